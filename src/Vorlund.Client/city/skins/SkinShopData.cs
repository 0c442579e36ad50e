namespace Vorlund.Client.City;

/// <summary>Goods that activate or renew a base skin. Times are in seconds.</summary>
public sealed class SkinShopData
{
    public int sort;
    public GoldExchangeItem item = null!;

    /// <summary>Empty for goods that serve every skin.</summary>
    public string skinId = "";
    public long duration;
    public long cooldown;

    // The two items whose combined count pays for it.
    public string costItem = "", otherCostItem = "";
    public long lastBuyTime;

    public static SkinShopData Create(NetStream stream)
    {
        var goods = new SkinShopData
        {
            sort = stream.ReadInt32(),
            item = GoldExchangeItem.Read(stream, (ShopTabType)stream.ReadInt32()),
            skinId = stream.ReadString16(),
            duration = stream.ReadInt64(),
            cooldown = stream.ReadInt64(),
            costItem = stream.ReadString16(),
            otherCostItem = stream.ReadString16(),
            lastBuyTime = stream.ReadInt64(),
        };
        goods.item.boughtCount = stream.ReadInt32();
        return goods;
    }
}
