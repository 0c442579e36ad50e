namespace Vorlund.Client.Shops;

/// <summary>The last purchase that the server has confirmed.</summary>
public sealed class PurchaseRecordInfo : INetRecord
{
    public string produceID = "";
    public string bannerID = "";

    /// <summary>The amount paid, in US cents.</summary>
    public int value;

    public void ReadFromNet(NetStream stream)
    {
        produceID = stream.ReadString16();
        bannerID = stream.ReadString16();
        value = stream.ReadInt32();
    }
}
