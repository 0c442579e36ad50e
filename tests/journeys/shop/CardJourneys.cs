using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The cards of the shop and the month cards: bought through the store, then their gold claimed once a day.</summary>
public sealed class CardJourneys
{
    private const string Shop = ExchangeShopView.DialogName;

    [Fact]
    public void ACardGivesItsGoldOnceADayAndOpensItsGiftWhileItRuns()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("tab_cards");
        Assert.Equal("30", pilot.Text("card_month/leftDays"));
        Assert.False(pilot.Has("card_month/btnGetReward"));

        // The gift of a card that does not run offers the card itself, at the card's price.
        // A card's gold comes a day at a time with its claims: buying it gives none at once.
        var unbought = Gold;
        pilot.Tap("card_week/btnInnerGift");
        pilot.Wait(ChargeCardInnerGiftView.ViewId);
        Assert.Contains("week card", pilot.Text("tips"), StringComparison.Ordinal);
        pilot.Tap("btnBuy");
        pilot.Wait("secondConfirmation_normal");
        Assert.Equal("$0.99", pilot.Text("secondConfirmation_normal/btn_ok"));
        pilot.Tap("secondConfirmation_normal/btn_ok");
        pilot.AnswerYes();
        Assert.Equal(7, ExchangeController.Instance.chargeCards["1"].days);
        Assert.False(pilot.IsShown(ChargeCardInnerGiftView.ViewId)); // The goods' push closed it.

        pilot.Tap("card_month/btnBuy");
        pilot.AnswerYes();
        Assert.Equal("30", pilot.Text("card_month/leftDays"));
        Assert.Equal("Days left", pilot.Text("card_month/dailyTips"));
        Assert.Equal(2, ExchangeController.Instance.CountOfExchangeCardReward());
        Assert.Equal(unbought, Gold);

        var gold = Gold;
        pilot.Tap("card_month/btnGetReward");
        Assert.Equal(gold + 100, Gold);
        pilot.Tap("card_month/btnGetReward");
        Assert.Contains("Already claimed", pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(gold + 100, Gold);
        ExchangeController.ReceiveChargeCardReward("9"); // No such card: refused, nothing granted.
        pilot.Wait("generalTips");
        Assert.Equal(gold + 100, Gold);

        // While the card runs its gift can be bought, once.
        var shields = PackMgr.Instance.GetItemCount("shield_8H");
        pilot.Tap("card_month/btnInnerGift");
        pilot.Wait(ChargeCardInnerGiftView.ViewId);
        pilot.Tap("btnBuy");
        pilot.AnswerYes();
        Assert.Equal(shields + 1, PackMgr.Instance.GetItemCount("shield_8H"));
        pilot.Tap("card_month/btnInnerGift");
        pilot.Wait(ChargeCardInnerGiftView.ViewId);
        Assert.Equal("You have bought this gift already.", pilot.Text("tips"));
        pilot.Tap("btnBuy");
        Assert.Contains("bought this gift", pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(1, pilot.OnServer(player => player.State<ShopBook>().BoughtCount("gift_month")));

        // A new day opens the claim again.
        pilot.Tap("giftView_monthcard/close");
        pilot.Advance(TimeSpan.SecondsPerDay);
        pilot.Reconnect();
        Assert.Equal(1, ExchangeController.Instance.chargeCards["0"].canReceive);
    }

    /// <summary>
    /// At midnight a running card counts a day less and offers the new day's gold on the open shop, where the card kept the day
    /// before, its gold claimed, until the next login.
    /// </summary>
    [Fact]
    public void ARunningCardOffersTheNewDaysGoldAtMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenShopOn("tab_cards");
        pilot.Tap("card_week/btnBuy");
        pilot.AnswerYes();
        pilot.Tap("card_week/btnGetReward");
        Assert.Equal(("7", false), (pilot.Text("card_week/leftDays"), Claimable(pilot)));

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal(("6", true), (pilot.Text("card_week/leftDays"), Claimable(pilot)));
        var gold = Gold;
        pilot.Tap("card_week/btnGetReward");
        Assert.Equal((gold + 60, false), (Gold, Claimable(pilot)));

        // The claim's button stays grey and lit alike, its red point shown only while the day's gold waits.
        static bool Claimable(GamePilot pilot) => pilot.Find("card_week").GetComponentInChildren<ChargeCardCell>()!.btnGetRewardTag.Active;
    }

    [Fact]
    public void AMonthCardIsBoughtFromItsBannerAndClaimedFromItsDialog()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("btn_monthcards");
        pilot.Wait(ViewMonthCardInfoLogic.ViewId);
        Assert.True(pilot.Has("panel_unget_small"));
        Assert.False(pilot.Has("panel_getting_small"));

        // The strip of adverts leads to an activity.
        pilot.Tap("shopBannerFat/text:Crystal War");
        pilot.Wait("activity_MainView");
        pilot.Back();
        Assert.True(pilot.IsShown(ViewMonthCardInfoLogic.ViewId));

        // Its buy button leads to the card's banner on the charge shop's page, scrolled to it.
        pilot.Tap("Button_buy1");
        Assert.False(pilot.IsShown(ViewMonthCardInfoLogic.ViewId));
        Assert.True(pilot.Has("page_recharge"));
        Assert.True(pilot.Find("floor").Active);
        Assert.True(pilot.Find("ListView_store").GetComponent<ScrollView>()!.VerticalPosition < 1);
        var gold = Gold;
        pilot.Tap("banner_monthcards/btn_buy_1");
        pilot.AnswerYes();
        Assert.Equal(gold + 300, Gold);
        Assert.Equal((30, 1), (ANetModulesDataAtlas.monthCardInfo.smallDays, ANetModulesDataAtlas.monthCardInfo.smallCanReceive));
        // The open page shows the card just bought running, with today's claim in place of its details.
        Assert.Equal("30 days left", pilot.Text("banner_monthcards/time_get_1"));
        Assert.True(pilot.Has("banner_monthcards/btn_get1"));
        Assert.False(pilot.Has("banner_monthcards/btn_check1"));
        pilot.Tap("banner_monthcards/btn_buy_2");
        pilot.AnswerYes();
        Assert.Equal(1, ANetModulesDataAtlas.monthCardInfo.bigCanReceive);

        // The banner, drawn anew, claims today's gold of each card from its own side; the dialog shows that the small card's
        // waits until tomorrow.
        pilot.Tap("rechargeShopView/close");
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("Toggle_floor");
        gold = Gold;
        pilot.Tap("banner_monthcards/btn_get2");
        Assert.Equal((gold + 300, 0, 1), (Gold, ANetModulesDataAtlas.monthCardInfo.bigCanReceive, ANetModulesDataAtlas.monthCardInfo.smallCanReceive));
        gold = Gold;
        pilot.Tap("banner_monthcards/btn_get1");
        Assert.Equal(gold + 100, Gold);
        pilot.Tap("btn_monthcards");
        pilot.Wait(ViewMonthCardInfoLogic.ViewId);
        Assert.Equal("30 days left", pilot.Text("text_daynum1"));
        Assert.False(pilot.Find("Button_get1").GetComponent<Button>()!.Interactable);

        pilot.Advance(TimeSpan.SecondsPerDay);
        pilot.Reconnect();
        pilot.Tap("btn_gold");
        pilot.Wait(Shop);
        pilot.Tap("btn_monthcards");
        pilot.Wait(ViewMonthCardInfoLogic.ViewId);
        Assert.Equal("29 days left", pilot.Text("text_daynum1"));
        gold = Gold;
        pilot.Tap("Button_get1");
        Assert.Equal(gold + 100, Gold);
        Assert.Equal(0, ANetModulesDataAtlas.monthCardInfo.smallCanReceive);
        // The claim refreshes the shop but not the dialog, whose button stays lit until the dialog is drawn again.
        Assert.True(pilot.Find("Button_get1").GetComponent<Button>()!.Interactable);

        // A card is sold only through the store: the card's own purchase request is turned down and changes nothing.
        pilot.Eval("BuyMonthCard(1)");
        Assert.Contains("sold in the shop", pilot.Text("generalTips"));
        Assert.Equal((gold + 100, 29), (Gold, ANetModulesDataAtlas.monthCardInfo.smallDays));

        // A second claim from the lit button is turned down and gives nothing; the dialog opened again shows the claim.
        pilot.Tap("Button_get1");
        Assert.Equal((gold + 100, 0), (Gold, ANetModulesDataAtlas.monthCardInfo.smallCanReceive));
        pilot.Tap(ViewMonthCardInfoLogic.ViewId + "/close");
        pilot.Tap("btn_monthcards");
        pilot.Wait(ViewMonthCardInfoLogic.ViewId);
        Assert.False(pilot.Find("Button_get1").GetComponent<Button>()!.Interactable);
    }
}
