namespace Vorlund.Client.Shops;

/// <summary>An offer of the item store, with its stock and any discount.</summary>
public sealed class GoldShopInfo
{
    public string id = "";

    /// <summary>The stock left; -1 for no limit.</summary>
    public int count;
    public Shop? shop;
    public bool isDiscount;

    /// <summary>The percentage of the normal price that is paid.</summary>
    public int discount;
    public int currentPrice;

    public GoldShopInfo ReadFromNet(NetStream stream, bool isDiscount)
    {
        (id, count, this.isDiscount) = (stream.ReadString16(), stream.ReadInt32(), isDiscount);
        shop = ADataAtlasManager.GetDataWithTypeById<Shop>(id);
        if (isDiscount)
            (discount, currentPrice) = (stream.ReadInt32(), stream.ReadInt32());
        return this;
    }
}
