using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The shop: a purchase that the stand-in store pays, one that is cancelled, goods for gold and free goods.</summary>
public sealed class ShopJourneys
{
    private const string Shop = ExchangeShopView.DialogName;
    private const string Confirmation = "generalTips_yesORno";

    [Fact]
    public void AGoldPackIsPaidOnceAndACancelledPaymentChangesNothing()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("tab_gold");
        var gold = Gold;

        // Each pack's tag and price lie within its card, which does not crowd them out over its edges.
        foreach (var card in pilot.Find(Shop).GetComponentsInChildren<GoldItemCell>().Select(cell => cell.Node))
        {
            foreach (var part in new[] { "gold_tag", "gold_btn" }.Select(name => card.FindDescendant(name)!.WorldRect))
                Assert.True(part.Bottom >= card.WorldRect.Bottom && part.Top <= card.WorldRect.Top, $"{part} sticks out of {card.WorldRect}.");
        }

        pilot.Tap("gold_btn");
        pilot.AnswerYes();
        Assert.Equal(gold + 200, Gold); // The first purchase of the handful doubles it.
        // Bought once, the handful offers its bonus, where its tag read "Bonus" over a bonus of +0.
        Assert.Equal("+5", pilot.Find(Shop).GetComponentsInChildren<GoldItemCell>()[0].Node.FindDescendant("gold_extra")!.Require<Label>().Text);
        var reserve = ExchangeController.m_payReserve;
        Assert.Contains("vorlund.money.099", reserve, StringComparison.Ordinal);

        pilot.Tap("gold_btn");
        pilot.Wait(Confirmation);
        pilot.Tap("btn_cancel");
        Assert.Contains("cancelled", pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(gold + 200, Gold);

        // The client repeats the completion of the first order: the server does not pay it twice.
        new IapTest().pay("vorlund.money.099", "0.99", "money_099", "shop_gold_handful", reserve, "");
        pilot.AnswerYes();
        Assert.Equal(gold + 200, Gold);
        Assert.Equal(1, pilot.OnServer(player => player.State<ShopBook>().BoughtCount("money_099")));
    }

    [Fact]
    public void DailyGoodsAreClaimedOrBoughtWithGoldAndAnOfferThroughTheStore()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenShopOn("tab_daily");
        Assert.Equal(1, ExchangeController.Instance.CountOfMustBuyFreeReward());

        // A former price reads as one beside the gold price, and a free gift shows none.
        var cells = pilot.Find(Shop).GetComponentsInChildren<MustBuyCell>().Select(cell => cell.Node).ToList();
        Assert.Equal(["", "Was 300"], cells.Take(2).Select(cell => cell.FindDescendant("wasPrice") is { ActiveInHierarchy: true } was
            ? string.Join(" ", was.GetComponentsInChildren<Label>().Select(label => label.Text)) : ""));
        Assert.Equal(("Free", false),
            (cells[0].FindDescendant("goldPrize")!.Require<Label>().Text, cells[0].FindDescendant("goldIcon")!.ActiveInHierarchy));
        var speedUps = ItemCount("general_acc_5M");

        pilot.Tap("freeGetBtn");
        Assert.Equal(speedUps + 2, ItemCount("general_acc_5M"));
        Assert.Equal(0, ExchangeController.Instance.CountOfMustBuyFreeReward());
        var gold = Gold;
        pilot.Tap("buyBtn");
        pilot.Confirm();
        Assert.Equal(gold - 150, Gold);

        pilot.Tap("tab_offers");
        Assert.Equal("Was", pilot.Find("m_oldPrice").Parent!.GetComponentsInChildren<Label>()[0].Text); // before the former price
        var permits = ItemCount("building_permit");
        pilot.Tap("category1");
        pilot.Tap("m_btnBuy");
        pilot.AnswerYes();
        Assert.Equal(permits + 1, ItemCount("building_permit"));

        // The offer sells once: bought, it leaves the page, where it stayed with its price and a buy that the server refused.
        var offers = pilot.Find(Shop).GetComponentsInChildren<ItemTreasureTab>().First(tab => tab is not SaleTreasureTab);
        Assert.Equal(["offer_warlord"], offers.goldExchangeInfos.Select(goods => goods.id));
        Assert.Equal("offer_warlord", offers.SelectedTreasure?.id);

        // Each pack shows its own contents, also the second one chosen: the first is now the offer that is left.
        pilot.Tap("tab_packs");
        Assert.Contains("Attack Boost", pilot.Text("page_packs/itemContent"), StringComparison.Ordinal);
        pilot.Tap("page_packs/category2");
        Assert.DoesNotContain("Attack Boost", pilot.Text("page_packs/itemContent"), StringComparison.Ordinal);
        pilot.Tap("tab_offers");

        // When the offers' window closes, the server sends the next window, and the open page counts down to its end.
        var left = TimeSpan.Parse(pilot.Text("timerLabel"), CultureInfo.InvariantCulture);
        pilot.Advance((long)left.TotalSeconds + 60);
        Assert.InRange(TimeSpan.Parse(pilot.Text("timerLabel"), CultureInfo.InvariantCulture), TimeSpan.FromHours(23), TimeSpan.FromHours(24));

        // The next window offers again what was bought in the last: bought once, an offer never came back, while the page
        // counted down to the next offers.
        Assert.Equal(["offer_builder", "offer_warlord"], offers.goldExchangeInfos.Select(goods => goods.id));
        pilot.Tap(offers.GetComponentsInChildren<ExchangeTreasureCell>().First(cell => cell.packName.Text == "Builder's offer").packButton.Node);
        pilot.Tap("m_btnBuy");
        pilot.AnswerYes();
        Assert.Equal(permits + 2, ItemCount("building_permit"));
    }

    /// <summary>
    /// A purchase draws the packs' page anew on the category that the player chose, with the pack just bought, where it went
    /// back to the limited packs.
    /// </summary>
    [Fact]
    public void APurchaseKeepsThePacksCategoryInSight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenShopOn("tab_packs");
        pilot.Tap("page_packs/category5");
        var packs = pilot.Find(Shop).GetComponentsInChildren<SaleTreasureTab>().Single();
        var vipDays = ItemCount("vipTime_1D");
        pilot.Tap("page_packs/m_btnBuy");
        pilot.AnswerYes();
        Assert.Equal((vipDays + 1, SaleCategory.GROWUP, "pack_growth"), (ItemCount("vipTime_1D"), packs.CurrentSaleCategory, packs.SelectedTreasure?.id));

        pilot.Tap("page_packs/m_btnBuy");
        pilot.AnswerYes();
        Assert.Equal(vipDays + 2, ItemCount("vipTime_1D"));
    }

    /// <summary>
    /// With the limited offers bought up, the offers' page says so and counts down to the next ones; the packs' page, which
    /// counts nothing down, says so without the count, where it read "Next offers in" with no time after it.
    /// </summary>
    [Fact]
    public void OnlyThePageThatCountsDownTellsWhenTheNextOffersCome()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenShopOn("tab_offers");
        for (var offer = 0; offer < 2; offer++)
        {
            pilot.Tap("page_offers/m_btnBuy");
            pilot.AnswerYes();
        }

        Assert.False(ExchangeController.Instance.AnyGiftWithType(ShopTabType.SPECIAL_OFFER));
        Assert.True(pilot.Has("page_offers/emptyPanel"));
        Assert.Matches(@"^\d+:\d\d:\d\d$", pilot.Text("page_offers/nextTime"));

        pilot.Tap("tab_packs");
        Assert.True(pilot.Has("page_packs/emptyPanel"));
        Assert.False(pilot.Has("page_packs/nextTime"));
        Assert.DoesNotContain("Next offers", pilot.Text("page_packs/emptyPanel"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The daily goods are sold so many times a day: at midnight the open page offers the gift and the full day's limits
    /// again, where they stayed bought up for good. So does the free pack of the speed-ups, the daily haste, which left its
    /// page for good once taken.
    /// </summary>
    [Fact]
    public void TheDailyGoodsComeBackAtMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("tab_offers");
        pilot.Tap("page_offers/category2");
        var offers = pilot.Find(Shop).GetComponentsInChildren<ItemTreasureTab>().First(tab => tab is not SaleTreasureTab);
        pilot.Tap(offers.GetComponentsInChildren<ExchangeTreasureCell>().First(cell => cell.packName.Text == "Daily haste").packButton.Node);
        pilot.Tap("page_offers/m_btnBuy");
        Assert.DoesNotContain("pack_daily_speed", offers.goldExchangeInfos.Select(goods => goods.id));
        pilot.Tap("tab_daily");
        pilot.Tap("freeGetBtn");
        pilot.Tap("buyBtn");
        pilot.Confirm();
        Assert.Equal((0, "Left today: 2"), (ExchangeController.Instance.CountOfMustBuyFreeReward(), SpeedUpsLeft(pilot)));

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal((1, "Left today: 3"), (ExchangeController.Instance.CountOfMustBuyFreeReward(), SpeedUpsLeft(pilot)));
        var speedUps = ItemCount("general_acc_5M");
        pilot.Tap("freeGetBtn");
        Assert.Equal(speedUps + 2, ItemCount("general_acc_5M"));

        pilot.Tap("tab_offers");
        pilot.Tap("page_offers/category2");
        Assert.Contains("pack_daily_speed", offers.goldExchangeInfos.Select(goods => goods.id));

        // The second of the daily goods, the hour of haste.
        static string SpeedUpsLeft(GamePilot pilot) =>
            pilot.Find(Shop).GetComponentsInChildren<MustBuyCell>()[1].Node.FindDescendant("limitTips")!.Require<Label>().Text;
    }

    [Fact]
    public void TheChargeShopSellsItsBannersGoodsOncePerLimitAndShowsTheirDetails()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        Assert.True(pilot.Find("recommend_page").Active); // The main screen's gold opens the picks.

        // The pack's two goods stand in the middle of the room between its name and its buy, where a bare band lay above the
        // buy, and a drag across them turns the strip's page as one over its picture does.
        const string Pack = "recommend_list/treasure_speed/";
        var (name, goods, buy) = (Box(Pack + "gift_name"), Box(Pack + "prize_list"), Box(Pack + "btn_buy"));
        Assert.InRange(name.Bottom - goods.Top - (goods.Bottom - buy.Top), -2f, 2f);
        var across = pilot.Where(Pack + "prize_list").Split(' ').Select(float.Parse).ToArray();
        pilot.Drag(across[0], across[1], across[0] - 700, across[1]);
        pilot.Run(1);
        Assert.True(pilot.Has("Button_left2"));
        pilot.Tap("Button_left2");
        pilot.Run(1);
        var speedUps = ItemCount("general_acc_1H");
        pilot.Tap("recommend_list/treasure_speed/btn_buy");
        pilot.AnswerYes();
        Assert.Equal(speedUps + 10, ItemCount("general_acc_1H"));

        // The arrows page through banners of different kinds, and stop at the strip's last one.
        pilot.Tap("Button_right2");
        pilot.Run(1);
        pilot.Tap("Button_right2");
        pilot.Run(1);
        Assert.Equal((true, false), (pilot.Has("Button_left2"), pilot.Has("Button_right2")));
        pilot.Tap("Toggle_hot"); // Its strip was made while its page was hidden.
        Assert.True(pilot.Has("hot_list/treasure_builder/btn_buy"));
        // The once-only pack keeps no countdown of years, and names its former price as one.
        Assert.False(pilot.Has("hot_list/treasure_builder/limit_time"));
        Assert.Equal("Was $19.99", pilot.Text("hot_list/treasure_builder/prize_old_row"));

        pilot.Tap("Toggle_floor");
        Assert.True(pilot.Has("ListView_gift/banner_starter"));

        // The starter offer counts down its first week; as that ends, the page is built anew without the countdown.
        Assert.True(pilot.Has("ListView_gift/banner_starter/limit_time"));
        var weekEnd = 7 * TimeSpan.SecondsPerDay;
        Global.serverLiveTime = weekEnd;
        pilot.Run(0.1);
        Assert.True(Global.serverLiveTime > weekEnd);
        Assert.False(pilot.Has("ListView_gift/banner_starter/limit_time"));
        var (gold, vipDays) = (Gold, ItemCount("vipTime_1D"));

        pilot.Tap("banner_vip/btn_check1");
        pilot.Wait(ChargeShopBanner.GiftDetailView);
        Assert.Equal("15 days of VIP", pilot.Text("gift_name"));
        pilot.Tap("btn_get");
        pilot.AnswerYes();
        Assert.Equal((gold + 300, vipDays + 15), (Gold, ItemCount("vipTime_1D")));
        pilot.Tap("giftView2/close");

        gold = Gold;
        pilot.Tap("ListView_gift/banner_starter/btn_buy");
        pilot.AnswerYes();
        Assert.Equal(gold + 2400, Gold); // The first purchase doubles the gold of its charge point.
        Assert.Equal(1, ANetModulesDataAtlas.chargesShopLimitInfo.BannerLimitMapper["banner_starter"]);
        Assert.True(ANetModulesDataAtlas.chargesShopLimitInfo.lastChargeTime >= 0);

        pilot.Tap("rechargeShopView/close");
        Assert.False(pilot.IsShown(Shop));
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("Toggle_floor");
        Assert.False(pilot.Has("banner_starter")); // Sold out: its condition no longer holds.
        Assert.Equal(1, pilot.OnServer(player => player.State<ShopBook>().BannersBought["banner_starter"]));

        Rect Box(string element) => Elements.ScreenRect(pilot.Find(element));
    }

    [Fact]
    public void TheVipCardsNameTheirGoodsUnderTheirTitleAndKeepTheirPriceAtTheFoot()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("Button_right2");
        pilot.Run(1);

        string Name(string key) => string.Join(' ', pilot.Text("card_vip/" + key).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(("300 Gold", "VIP Time (1 day)", "700 Gold"), (Name("itemname1"), Name("itemname2"), Name("itemname1b")));
        // Gold shows no plate for a face value it does not have; the day of VIP shows its own.
        Assert.Equal((false, true), (pilot.Has("card_vip/face_plate1"), pilot.Has("card_vip/face_plate2")));

        // The goods follow the title and the price follows the goods with no empty band between them, and the price stands
        // at the card's foot: the card is as tall as what it shows, where it stretched to the page with a band above the price.
        var card = pilot.Find("card_vip/pannel_card1").WorldRect;
        var title = pilot.Find("card_vip/time_get_1").WorldRect;
        var goods = pilot.Find("card_vip/itemrow1").WorldRect;
        var lastGoods = pilot.Find("card_vip/itemrow2").WorldRect;
        var price = pilot.Find("card_vip/btn_buy_1").WorldRect;
        Assert.True(title.Bottom - goods.Top < 40, $"the title ends at {title.Bottom}, the goods start at {goods.Top}");
        Assert.True(lastGoods.Bottom - price.Top < 40, $"the goods end at {lastGoods.Bottom}, the price starts at {price.Top}");
        Assert.True(price.Bottom - card.Bottom < 60, $"the price ends at {price.Bottom}, the card at {card.Bottom}");
    }

    private static long ItemCount(string id) =>
        PackMgr.Instance.GetItemCount(id);

    [Fact]
    public void TheRechargeRewardBannerShowsThePurchaseDrivesGoalsAndAPurchaseMakesTheFirstClaimable()
    {
        using var pilot = GamePilot.Start("veteran");
        var drive = ANetModulesDataAtlas.activityInfo.chargeRewardActivityInfo;
        Assert.Equal(("1000", "30", 4), (drive.target, drive.score, drive.chargeRewardInnerInfos.Count));
        Assert.All(drive.chargeRewardInnerInfos, tier => Assert.Equal(RewardState.notAchieve, tier.rewardState));
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("Toggle_floor");
        Assert.Contains("30", pilot.Text("banner_rewards/tips_2"));

        pilot.Tap("ListView_gift/banner_starter/btn_buy");
        pilot.AnswerYes();
        Assert.Equal(RewardState.canReceive, drive.chargeRewardInnerInfos[0].rewardState);

        // The banner fills itself as it is made: the page shows the goal reached when it is opened again.
        pilot.Tap("rechargeShopView/close");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("Toggle_floor");
        var gold = ItemCount("add_gold_100");
        pilot.Tap("banner_rewards/bg0_btnget");
        Assert.Equal(gold + 3, ItemCount("add_gold_100"));
        Assert.Equal(RewardState.received, drive.chargeRewardInnerInfos[0].rewardState);
        Assert.True(pilot.Has("banner_rewards/bg0_panel_received") && !pilot.Has("banner_rewards/bg0_btnget"));
    }
}
