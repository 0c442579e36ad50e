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
        var (product, banner, price) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
        (produceID, bannerID, value) = (product, banner, price);
    }
}
