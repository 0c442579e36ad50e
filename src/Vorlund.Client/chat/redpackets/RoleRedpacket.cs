namespace Vorlund.Client.Chat;

/// <summary>The red packets that the player has sent and taken.</summary>
public sealed class RoleRedpacket : INetRecord
{
    public long cumulativeSendGold;
    public long cumulativeGotGold;
    public List<EasyRedpacket> sendedRedpacket = [];
    public List<EasyRedpacket> gotRedpacket = [];

    public void ReadFromNet(NetStream stream)
    {
        cumulativeSendGold = stream.ReadInt64();
        cumulativeGotGold = stream.ReadInt64();
        sendedRedpacket = ChatJson.Read<List<EasyRedpacket>>(stream.ReadString16()) ?? [];
        gotRedpacket = ChatJson.Read<List<EasyRedpacket>>(stream.ReadString16()) ?? [];
    }
}
