namespace Vorlund.Client.Activities;

/// <summary>The wishing stones on sale beside a wishing pool, refilled by each of the pool's detail records.</summary>
public sealed class WishingPoolPackage
{
    public readonly List<WishingPoolPackageInfo> goldAndMoneyGoods = [];

    public void clearData() => goldAndMoneyGoods.Clear();

    public void ReadFromNet(NetStream stream)
    {
        var index = stream.ReadInt32();
        var tabType = (ShopTabType)stream.ReadInt32();
        goldAndMoneyGoods.Add(new WishingPoolPackageInfo { index = index, goodsInfo = GoldExchangeItem.Read(stream, tabType) });
    }

    /// <summary>Reads a count and that many goods in place of the ones held, in the order of their index; none when negative.</summary>
    public void ReadAll(NetStream stream)
    {
        var count = stream.ReadInt32();
        var read = new WishingPoolPackage();
        for (var goods = 0; goods < count; goods++)
            read.ReadFromNet(stream);
        clearData();
        goldAndMoneyGoods.AddRange(read.goldAndMoneyGoods.OrderBy(package => package.index));
    }
}

/// <summary>One goods of a wishing pool's sale.</summary>
public sealed class WishingPoolPackageInfo
{
    public int state = 1;
    public int index;
    public GoldExchangeItem goodsInfo = new();
}
