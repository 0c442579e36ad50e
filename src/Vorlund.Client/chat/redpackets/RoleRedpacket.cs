namespace Vorlund.Client.Chat;

/// <summary>The red packets that the player has sent and taken.</summary>
public sealed class RoleRedpacket : INetRecord
{
    public long cumulativeSendGold;
    public long cumulativeGotGold;
    public List<EasyRedpacket> sendedRedpacket = [];
    public List<EasyRedpacket> gotRedpacket = [];

    /// <summary>Read whole before any field changes, so that a record cut off leaves the totals and lists as they were.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var (sent, got) = (stream.ReadInt64(), stream.ReadInt64());
        var (sentJson, gotJson) = (stream.ReadString16(), stream.ReadString16());
        var sentList = ChatJson.Read<List<EasyRedpacket>>(sentJson) ?? [];
        var gotList = ChatJson.Read<List<EasyRedpacket>>(gotJson) ?? [];
        (cumulativeSendGold, cumulativeGotGold, sendedRedpacket, gotRedpacket) = (sent, got, sentList, gotList);
    }
}
