namespace Vorlund.Client.Activities;

/// <summary>The goods on sale beside the mech summon, refilled by each of its detail records.</summary>
public sealed class MechSummonPackage
{
    public readonly List<MechSummonPackageInfo> goldAndMoneyGoods = [];

    public void clearData() => goldAndMoneyGoods.Clear();

    /// <summary>Reads a count and that many goods, and only then takes them in place of those held, in the order of their places.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var read = stream.ReadAll(ReadGoods);
        clearData();
        goldAndMoneyGoods.AddRange(read);
        CellOrder.StableSort(goldAndMoneyGoods, package => package.index);
    }

    private static MechSummonPackageInfo ReadGoods(NetStream stream)
    {
        var index = stream.ReadInt32();
        var tabType = (ShopTabType)stream.ReadInt32();
        return new MechSummonPackageInfo { index = index, goodsInfo = GoldExchangeItem.Read(stream, tabType) };
    }
}

/// <summary>One goods of the mech summon's sale.</summary>
public sealed class MechSummonPackageInfo
{
    public int state = 1;
    public int index;
    public GoldExchangeItem goodsInfo = new();
}
