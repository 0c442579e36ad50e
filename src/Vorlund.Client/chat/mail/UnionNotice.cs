using System.Text.Json;

namespace Vorlund.Client.Chat;

/// <summary>The body of an alliance notice: one the server wrote (type 0), whose title is a text id, or one a player wrote.</summary>
public sealed class UnionNotice
{
    public const int ByServer = 0;

    public string title = "";
    public string content = "";
    public long unionId;
    public string iconName = "";
    public int type;

    public string ShownTitle => type == ByServer ? AGameTools.GetStringContentFormat(title) : title;

    /// <summary>Null for a text that is no notice.</summary>
    public static UnionNotice? Parse(string text)
    {
        try
        {
            return ChatJson.Read<UnionNotice>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
