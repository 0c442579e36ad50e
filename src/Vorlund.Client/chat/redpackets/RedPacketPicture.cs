using System.Text.Json;

namespace Vorlund.Client.Chat;

/// <summary>
/// The picture of a kind of red packet: the icon of its item's row, and once it is taken out, the icon of the same name with
/// "_open" after it. A kind that the tables do not know, or one drawn without an opened picture, shows the plain packet.
/// </summary>
public static class RedPacketPicture
{
    public const string Plain = "redpacket";
    public const string OpenedSuffix = "_open";

    public static string Sealed(string? itemId) =>
        ADataAtlasManager.GetDataWithTypeById<Item>(itemId)?.iconId is { Length: > 0 } icon ? icon : Plain;

    public static string Opened(string? itemId) =>
        ADataAtlasManager.GetDataWithTypeById<Iconlist>(Sealed(itemId) + OpenedSuffix)?.id ?? Plain + OpenedSuffix;

    /// <summary>The item of the packet that a chat line carries, or none when its text names no packet.</summary>
    public static string? ItemOf(ChatInfo.Chat? line) => PacketOf(line)?.itemId;

    /// <summary>The packet that a chat line carries, or none when its text names no packet.</summary>
    public static EasyRedpacket? PacketOf(ChatInfo.Chat? line)
    {
        try
        {
            return ChatJson.Read<EasyRedpacket>(line?.msgText);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Show(Image? image, string? itemId, bool opened = false) =>
        AGameTools.SetImageSprite(image, opened ? Opened(itemId) : Sealed(itemId));
}
