using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The dealer's black market: buying an offer, new goods for gold, and new goods when its countdown ends.</summary>
public sealed class BlackMarketJourneys
{
    private const string Market = ViewBlackMarketLogic.DialogName;

    /// <summary>
    /// The recharge shop that the market's gold button opens over it shows a pack's item on its card: the card took the
    /// market's row, which the pack's tile does not set, and failed on none.
    /// </summary>
    [Fact]
    public void APacksItemOpensOnItsCardInTheRechargeShopOverTheMarket()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        pilot.Tap($"{Market}/btn_gold");
        pilot.Wait("rechargeShopView");
        pilot.Tap("tab_packs");
        var tile = pilot.Find("tile").Require<CommonItemRewardCell>();
        pilot.Tap("tile");
        pilot.Wait("itemMoreInfo");
        Assert.Equal(tile.m_item!.itemName.ToI18NString(), pilot.Text("item_name"));
    }

    [Fact]
    public void TheDealerSellsItsOffersAndBringsNewGoodsForGoldOrWhenItsTimeIsUp()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        Assert.NotEmpty(blackMarketInfo.blackMarketItemList);
        Assert.NotEqual("", blackMarketInfo.superDiscount.blackMarketId);
        Assert.NotNull(TimerManager.GetTimerWithType(ViewBlackMarketLogic.RefreshTimerName));

        // A three-hour speed-up at six tenths of 320 gold.
        var offer = blackMarketInfo.blackMarketItemList.Find(entry => entry.blackMarketId == "bm_general_3H")!;
        var (gold, speedUps) = (Gold, PackMgr.Instance.GetItemCount("general_acc_3H"));
        var index = blackMarketInfo.blackMarketItemList.IndexOf(offer);
        pilot.AssertCentredOnButton($"offers/{index}/prize_now");
        pilot.Tap($"offers/{index}/btn_exchange");
        Assert.Equal((gold - 192, speedUps + 1), (Gold, PackMgr.Instance.GetItemCount("general_acc_3H")));
        Assert.Equal(offer.count - 1, blackMarketInfo.blackMarketItemList[index].count);

        // The super-value offer at the top.
        var super = blackMarketInfo.superDiscount;
        gold = Gold;
        pilot.Tap("btn_super_buy");
        Assert.Equal(gold - int.Parse(super.newPrice, CultureInfo.InvariantCulture), Gold);
        Assert.Equal(0, blackMarketInfo.superDiscount.count);
        Assert.False(pilot.Find("btn_super_buy").Require<Button>().Interactable);
        // Opened again, the market shows the sold-out offer greyed, where its buy button came up lit and the server refused it.
        pilot.BackOutOf(Market);
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        Assert.False(pilot.Find("btn_super_buy").Require<Button>().Interactable);

        // New goods for gold: the price of the next refresh rises, and the dealer's airship flies off once the market closes.
        var before = blackMarketInfo.blackMarketItemList.Select(entry => entry.blackMarketId).ToList();
        Assert.Equal(50, blackMarketInfo.refreashCost);
        gold = Gold;
        pilot.Tap("btn_refresh");
        Assert.Equal(gold - 50, Gold);
        Assert.Equal(100, blackMarketInfo.refreashCost);
        Assert.NotEqual(before, blackMarketInfo.blackMarketItemList.Select(entry => entry.blackMarketId));
        Assert.True(ViewBlackMarketLogic.isNeedCruise);
        pilot.BackOutOf(Market);
        Assert.False(ViewBlackMarketLogic.isNeedCruise);
        Assert.Equal(KirovDealerBehavior.KirovState.cruise, KirovDealerBehavior.instance!.kirovState);

        // Four hours on, the open market turns over by itself and the refresh is cheap again.
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        var shown = blackMarketInfo.blackMarketItemList.Select(entry => entry.blackMarketId).ToList();
        pilot.Advance(4 * 3600 + 5);
        pilot.Settle();
        Assert.Equal(50, blackMarketInfo.refreashCost);
        Assert.NotEqual(shown, blackMarketInfo.blackMarketItemList.Select(entry => entry.blackMarketId));
        Assert.Equal(0, pilot.OnServer(player => player.State<BlackMarketStall>().PaidRefreshes));
    }

    [Fact]
    public void AGiftPackOnSaleShowsItsDetailsAndSellsForGoldOrThroughTheStore()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        for (var refreshes = 0; refreshes < 3 && blackMarketInfo.superDiscount.goodsType != "money"; refreshes++)
            pilot.Tap("btn_refresh");
        var pack = blackMarketInfo.superDiscount;
        Assert.Equal(("bm_super_haste", "treasure_speed"), (pack.blackMarketId, pack.goodsId));
        Assert.Equal("Haste hoard", pilot.Text("item_name"));
        Assert.Equal("", pilot.Text("prop_num"));
        Assert.False(pilot.Has("panel_super/face_value")); // The speed-up's time, shown before, goes with it.
        // The pack's gold mark stands beside its tag, and the buy button keeps the card's middle: the mark above the button
        // pushed it down towards the card's edge.
        Assert.True(pilot.Has("panel_advert"));
        var (card, buy) = (Elements.ScreenRect(pilot.Find("panel_super")), Elements.ScreenRect(pilot.Find("btn_super_buy")));
        Assert.True(Math.Abs(card.Center.Y - buy.Center.Y) < 4, $"The buy button's middle is at {buy.Center.Y}, the card's at {card.Center.Y}.");

        // Its details: the gold and the items inside, and a buy button that goes to the store.
        pilot.Tap("prop_iconbg");
        pilot.Wait(ViewBlackMarketLogic.GiftDetailDialog);
        Assert.Equal(("Haste hoard", "500"), (pilot.Text("gift_name"), pilot.Text("gold_number")));
        Assert.Equal(["general_acc_1H:10", "research_acc_1H:5"], ViewTaskPrizeCellAdapter.rewards);
        var (gold, speedUps) = (Gold, PackMgr.Instance.GetItemCount("general_acc_1H"));
        pilot.Tap("btn_get");
        pilot.AnswerYes();
        Assert.Equal((gold + 500, speedUps + 10), (Gold, PackMgr.Instance.GetItemCount("general_acc_1H")));
        Assert.Equal(1, pilot.OnServer(player => player.State<ShopBook>().BoughtCount("point_treasure_speed")));
        pilot.BackOutOf(ViewBlackMarketLogic.GiftDetailDialog);

        // For gold at half of 1,600: the pack's own gold comes with it, and nothing of the store's is counted.
        (gold, speedUps) = (Gold, PackMgr.Instance.GetItemCount("general_acc_1H"));
        var research = PackMgr.Instance.GetItemCount("research_acc_1H");
        pilot.Tap("btn_super_buy");
        Assert.Equal((gold - 800 + 500, speedUps + 10, research + 5), (Gold, PackMgr.Instance.GetItemCount("general_acc_1H"), PackMgr.Instance.GetItemCount("research_acc_1H")));
        Assert.Equal(0, blackMarketInfo.superDiscount.count);
        Assert.Equal(1, pilot.OnServer(player => player.State<ShopBook>().BoughtCount("point_treasure_speed")));
    }

    [Fact]
    public void AnOfferThatCannotBePaidOrIsSoldOutIsRefused()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.Pay(Goods.Gold, player.Owned(Goods.Gold)));
        pilot.OpenBuilding("ArmsDealer", "Black market", Market);
        var offer = blackMarketInfo.blackMarketItemList.First(entry => entry.costType == "money");
        var index = blackMarketInfo.blackMarketItemList.IndexOf(offer);
        pilot.Tap($"offers/{index}/btn_exchange");
        Assert.Equal(offer.count, blackMarketInfo.blackMarketItemList[index].count);
        Assert.True(pilot.Find("btn_refresh/prize_exchange").GetComponent<Label>()!.Color == Theme.Color("bad"));
    }
}
