namespace Vorlund.Client.Alliances;

/// <summary>A tile that the alliance has marked, and why.</summary>
public sealed class UnionMark : INetRecord
{
    public int pos;
    public string msg = "";

    public void ReadFromNet(NetStream stream) => (pos, msg) = (stream.ReadInt32(), stream.ReadString16());
}
