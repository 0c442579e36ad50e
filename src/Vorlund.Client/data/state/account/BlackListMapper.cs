/*
 * Describes one blocked player as read from the server, with head icon and union.
 */
namespace Vorlund.Client.Data;

/// <summary>A player whom this one has blocked.</summary>
public class BlackListMapper : INetRecord
{
    public long id;
    public string name = "";
    public byte iconType;
    public byte iconId;
    public string iconName = "";
    public long unionId;
    public string unionName = "";

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt64();
        name = stream.ReadString16();
        UserInfo.ReadHead(stream, ref iconType, ref iconId, ref iconName);

        unionId = stream.ReadInt64();
        // The name is on the wire only after a non-zero id; reading it regardless would eat into
        // what follows.
        if (unionId != 0)
            unionName = stream.ReadString16();
    }
}
