namespace Vorlund.Client.Data;

/// <summary>One target of the leader check, and whether it is met.</summary>
public class LeaderCheckTarget : INetRecord
{
    public string content = "";
    public bool isOK;

    public void ReadFromNet(NetStream stream)
    {
        content = stream.ReadString16();
        isOK = stream.ReadFlag();
    }
}
