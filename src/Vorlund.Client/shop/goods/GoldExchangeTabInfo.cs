namespace Vorlund.Client.Shops;

/// <summary>The goods of one tab of the shop.</summary>
public sealed class GoldExchangeTabInfo : INetRecord
{
    public ShopTabType tabType;
    public readonly List<GoldExchangeItem> goldExchangeItemList = [];

    /// <summary>When the next special offers start, in milliseconds since 1970.</summary>
    public long limitNextEndTime;

    public void ReadFromNet(NetStream stream)
    {
        tabType = (ShopTabType)stream.ReadInt32();
        stream.ReadList(goldExchangeItemList, entry => GoldExchangeItem.Read(entry, tabType));
        if (tabType == ShopTabType.SPECIAL_OFFER)
            limitNextEndTime = stream.ReadInt64();
    }
}
