namespace Vorlund.Client.Activities;

/// <summary>A gift package of the season. Its state is the number of purchases left, or negative without a limit.</summary>
public sealed record SeasonPackageInfo(int state, GoldExchangeItem goodsInfo);

/// <summary>The season's gift packages, by what they are paid with.</summary>
public sealed class SeasonPackage
{
    public readonly List<SeasonPackageInfo> goldGoods = [];
    public readonly List<SeasonPackageInfo> moneyGoods = [];

    public void clearData()
    {
        goldGoods.Clear();
        moneyGoods.Clear();
    }

    /// <summary>Reads a count and that many packages, and only then takes them in place of those held.</summary>
    public void ReadAll(NetStream stream)
    {
        var read = new SeasonPackage();
        stream.ReadEach(() => read.ReadFromNet(stream));
        clearData();
        goldGoods.AddRange(read.goldGoods);
        moneyGoods.AddRange(read.moneyGoods);
    }

    /// <summary>Adds one package to the list of what it is paid with; one of another tab is dropped.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var package = new SeasonPackageInfo(stream.ReadInt32(), GoldExchangeItem.Read(stream, (ShopTabType)stream.ReadInt32()));
        if (package.goodsInfo.tabType == ShopTabType.SEASON_GOLD_GIFT)
            goldGoods.Add(package);
        else if (package.goodsInfo.tabType == ShopTabType.SEASON_MONEY_GIFT)
            moneyGoods.Add(package);
    }
}
