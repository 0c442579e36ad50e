namespace Vorlund.LocalServer.Tests;

/// <summary>The purchases of a limited offer, counted in its window.</summary>
public sealed class OfferWindowTests
{
    /// <summary>
    /// A realm saved before the offers were counted by window holds the count under the offer's plain id: the offer stays
    /// bought up for the window in which the realm is read again, and comes back in the next one.
    /// </summary>
    [Fact]
    public void ACountKeptUnderThePlainIdHoldsForTheCurrentWindowAndNotTheNext()
    {
        var realm = new GameRealm();
        var player = realm.Veteran;
        var offer = ShopGoods.Rows(realm.Realm).Find("offer_builder")!;
        Assert.Equal((ShopGoods.SpecialOffer, 1), (offer.Tab, offer.BuyLimit));
        Assert.True(ShopGoods.CanBuy(player, offer));

        player.State<ShopBook>().Bought[offer.Id] = 1;
        Assert.Equal(1, ShopGoods.BoughtCount(player, offer));
        Assert.False(ShopGoods.CanBuy(player, offer));
        Assert.False(ShopGoods.IsListed(player, offer));
        Assert.DoesNotContain(offer.Id, player.State<ShopBook>().Bought.Keys);

        var windowEnd = ShopGoods.WindowEnd(realm.Realm, offer.Hours) / 1000;
        realm.AdvanceTo(windowEnd - realm.Realm.OpenedAt + 1);
        Assert.Equal(0, ShopGoods.BoughtCount(player, offer));
        Assert.True(ShopGoods.CanBuy(player, offer));
    }
}
