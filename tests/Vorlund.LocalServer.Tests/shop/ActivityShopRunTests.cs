namespace Vorlund.LocalServer.Tests;

/// <summary>The goods of an activity's own shop, whose limits count in each run of that activity.</summary>
public sealed class ActivityShopRunTests
{
    [Theory]
    [InlineData("summon_stones_free", MechSummon.Type)]
    [InlineData("season_gold_march", SeasonGifts.Type)]
    [InlineData("festival_coins_10", FestivalWheel.Type)]
    public void GoodsBoughtUpInOneRunAreOfferedAgainInTheNext(string id, string sellerType)
    {
        var realm = new GameRealm();
        var player = realm.Veteran;
        var goods = ShopGoods.Rows(realm.Realm).Find(id)!;
        var run = SellingRun();
        for (var bought = 0; bought < goods.BuyLimit; bought++)
            ShopGoods.CountPurchase(player, goods);
        Assert.False(ShopGoods.CanBuy(player, goods));

        // A count kept under the plain id, as a realm saved before held it, still holds for the run in which it is read.
        player.State<ShopBook>().Bought.Clear();
        player.State<ShopBook>().Bought[goods.Id] = goods.BuyLimit;
        Assert.False(ShopGoods.CanBuy(player, goods));

        realm.AdvanceTo(run.Start + run.Plan.Every - realm.Realm.OpenedAt + 1);
        Assert.NotEqual(run.Key, SellingRun().Key);
        Assert.Equal(0, ShopGoods.BoughtCount(player, goods));
        ShopGoods.CountPurchase(player, goods);
        Assert.Equal(1, ShopGoods.BoughtCount(player, goods));
        Assert.Single(player.State<ShopBook>().Bought.Keys, key => key.StartsWith(goods.Id, StringComparison.Ordinal));

        ActivityWindow SellingRun() => ActivityCatalogue.Listed(player)
            .Single(window => window.IsRunning && window.Plan.Type == sellerType);
    }
}
