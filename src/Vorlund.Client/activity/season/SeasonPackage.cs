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
        var read = stream.ReadAll(Read);
        clearData();
        foreach (var package in read)
        {
            if (package.goodsInfo.tabType == ShopTabType.SEASON_GOLD_GIFT)
                goldGoods.Add(package);
            else if (package.goodsInfo.tabType == ShopTabType.SEASON_MONEY_GIFT)
                moneyGoods.Add(package);
        }
    }

    private static SeasonPackageInfo Read(NetStream stream) =>
        new(stream.ReadInt32(), GoldExchangeItem.Read(stream, (ShopTabType)stream.ReadInt32()));
}
