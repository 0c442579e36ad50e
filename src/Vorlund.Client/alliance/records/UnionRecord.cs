namespace Vorlund.Client.Alliances;

/// <summary>One line of the alliance's news, purchases or battles.</summary>
public sealed class UnionRecord : INetRecord
{
    public const byte MemberPurchase = 1, Stocking = 2, Battle = 3, MemberSale = 4, News = 5;

    public byte recordType;
    public byte color;
    public string stringcontentID = "";

    /// <summary>The arguments of the text, joined by ":".</summary>
    public string paramsList = "";
    public long time;

    public void ReadFromNet(NetStream stream)
    {
        recordType = stream.ReadByte();
        color = stream.ReadByte();
        stringcontentID = stream.ReadString16();
        paramsList = stream.ReadString16();
        time = stream.ReadInt64();
    }
}
