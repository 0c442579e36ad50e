/*
 * Holds one offer as sent, used by BlackMarketInfo both for the super discount and for each entry
 * of its list.
 */
namespace Vorlund.Client.Data;

/// <summary>One offer of the black market.</summary>
public class BlackMarketInnerInfo : INetRecord
{
    public string blackMarketId = "";
    public string goodsType = "";
    public string goodsId = "";
    public string goodsData = "";
    public string costType = "";
    public string oldPrice = "";
    public string newPrice = "";
    public int count;

    /// <summary>
    /// Fields are set while reading, so a broken-off read leaves a half-filled offer;
    /// BlackMarketInfo therefore reads into new objects.
    /// </summary>
    public virtual void ReadFromNet(NetStream stream)
    {
        blackMarketId = stream.ReadString16();
        goodsType = stream.ReadString16();
        goodsId = stream.ReadString16();
        goodsData = stream.ReadString16();
        costType = stream.ReadString16();
        oldPrice = stream.ReadString16();
        newPrice = stream.ReadString16();
        count = stream.ReadInt32();
    }
}
