using Vorlund.Client.Hud;
using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The gifts that the shop offers by itself: the first purchase gift, and a gift pack for a day.</summary>
public sealed class GiftOfferJourneys
{
    private const string Confirmation = "generalTips_yesORno";

    [Fact]
    public void TheFirstPurchaseGiftIsBoughtOnceAndThenLeavesTheMainScreen()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.True(FirstGiftOffer.canGetGift);
        pilot.Tap("hudGiftFrist");
        pilot.Wait(GiftFristView.ViewId);
        Assert.Equal("$0.99", pilot.Text("text_get"));
        Assert.Equal("Was $9.99", pilot.Text("text_goldnum_old"));
        Assert.Equal(5, pilot.Find("m_Grid").ChildCount);
        Assert.Contains("x3", pilot.Text("m_Grid"), StringComparison.Ordinal);

        var (gold, shields) = (Gold, PackMgr.Instance.GetItemCount("shield_8H"));
        pilot.Tap("btnGetReward");
        pilot.AnswerYes();
        Assert.Equal((gold + 300, shields + 1), (Gold, PackMgr.Instance.GetItemCount("shield_8H")));
        Assert.False(FirstGiftOffer.canGetGift);
        Assert.False(pilot.IsShown(GiftFristView.ViewId)); // The withdrawn offer closed it.
        Assert.False(pilot.Has("hudGiftFrist"));

        // The entry follows the gift at each refresh of the activity entries.
        FirstGiftOffer.canGetGift = true;
        ViewHUDLogic.RefreshHudActivity();
        pilot.Settle();
        Assert.True(pilot.Has("hudGiftFrist"));
        FirstGiftOffer.canGetGift = false;
        ViewHUDLogic.RefreshHudActivity();
        pilot.Settle();
        Assert.False(pilot.Has("hudGiftFrist"));
    }

    [Fact]
    public void AGiftPackOfADayOpensByItselfCountsDownAndIsWithdrawnOnceBought()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(ViewFirstGoodsLogic.IsOffered); // Only for commanders of three days and more.
        Assert.False(pilot.Has("dailyRecommendation"));
        // Goods that are not offered are not sold, whatever the client asks for.
        ExchangeController.Pay(GiftOffers.ConditionGift, "vorlund.gift.hospital", "2.99", "shop_cond_gift_hospital", GiftOffers.ConditionGiftId(pilot.OnServer(player => player.Realm)), "");
        pilot.Settle();
        Assert.False(pilot.IsShown(Confirmation));
        Assert.Empty(pilot.OnServer(player => player.State<ShopBook>().Orders));

        pilot.Advance(3 * TimeSpan.SecondsPerDay);
        pilot.Reconnect();
        pilot.Wait(ViewFirstGoodsLogic.DialogName);
        Assert.True(pilot.Has("dailyRecommendation"));
        Assert.Equal("Field Hospital Pack", pilot.Text("giftname"));
        // The offer has most of a day left, but its countdown starts at an hour, on the main screen and in the dialog alike.
        Assert.InRange(Countdown(pilot.Text("num_buytime")), 3590, 3600);
        Assert.InRange(Countdown(pilot.Text("name_activity_sp2")), 3590, 3600);
        pilot.Advance(600); // The heartbeats start it again from an hour.
        Assert.InRange(Countdown(pilot.Text("name_activity_sp2")), 3560, 3600);
        // Closed, the offer opens again from its button on the main screen.
        pilot.BackToMainScreen();
        Assert.False(pilot.IsShown(ViewFirstGoodsLogic.DialogName));
        pilot.Tap("dailyRecommendation");
        pilot.Wait(ViewFirstGoodsLogic.DialogName);
        var offer = ViewFirstGoodsLogic.firstGoodsSimplyInfo.gId;
        ExchangeController.Pay(GiftOffers.ConditionGift, "vorlund.gift.hospital", "2.99", "shop_cond_gift_hospital", "cond_gift_hospital_1", "");
        pilot.Settle();
        Assert.False(pilot.IsShown(Confirmation)); // Only under the id of the day on which it is offered.

        var healing = PackMgr.Instance.GetItemCount("cure_acc_1H");
        pilot.Tap("btn_get");
        pilot.AnswerYes();
        Assert.Equal(healing + 5, PackMgr.Instance.GetItemCount("cure_acc_1H"));
        Assert.False(pilot.IsShown(ViewFirstGoodsLogic.DialogName));
        Assert.False(ViewFirstGoodsLogic.IsOffered);
        Assert.False(pilot.Has("dailyRecommendation"));
        Assert.Equal(offer, pilot.OnServer(player => player.State<ShopBook>().Orders.Single(order => order.State == ShopOrderState.Paid).Extra));

        // After a first purchase the first purchase gift is withdrawn, and no longer sold.
        ExchangeController.Pay(GiftOffers.FirstGift, "vorlund.gift.first", "0.99", "shop_first_gift", "", "");
        pilot.Settle();
        Assert.False(pilot.IsShown(Confirmation));
        Assert.DoesNotContain(pilot.OnServer(player => player.State<ShopBook>().Orders), order => order.State == ShopOrderState.Open);
    }

    [Fact]
    public void AGiftPackOpenedAsItsDayEndsClosesOnceTheServersClockHasPassedTheEnd()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(3 * TimeSpan.SecondsPerDay);
        pilot.Reconnect();
        pilot.Wait(ViewFirstGoodsLogic.DialogName);
        pilot.BackToMainScreen();

        // The main screen opens the offer by itself after 20 frames over the city; here the last of them is one in which hours
        // pass, as after a long pause. The dialog takes over the main screen's countdown before that has counted them.
        var secondsLeft = ViewFirstGoodsLogic.firstGoodsSimplyInfo.expireTime / TimeSpan.MillisecondsPerSecond - Global.serverTimeJava;
        ViewFirstGoodsLogic.openFlag = true;
        pilot.Run(20, frameSeconds: 1);
        Assert.False(pilot.IsShown(ViewFirstGoodsLogic.DialogName));
        pilot.Advance(secondsLeft + 600);
        Assert.True(Global.serverTimeJava * TimeSpan.MillisecondsPerSecond > ViewFirstGoodsLogic.firstGoodsSimplyInfo.expireTime);
        Assert.False(pilot.IsShown(ViewFirstGoodsLogic.DialogName)); // Its day has ended, and the server sells it no more.
    }

    /// <summary>
    /// The offer opens by itself once the server's clock is known, which a game that has just started learns from the first
    /// heartbeat that is answered: opened before, it counted an hour for the half hour left to the offer's end of day, and the
    /// main screen showed that hour too.
    /// </summary>
    [Fact]
    public void AGiftPackOfferedBeforeTheServersClockIsKnownWaitsForItAndCountsItsLastHalfHour()
    {
        using var pilot = GamePilot.Start("veteran");
        var realmNow = pilot.Server.Run(realm => realm.Now);
        var halfHourBeforeMidnight = 3 * TimeSpan.SecondsPerDay + TimeSpan.SecondsPerDay - realmNow % TimeSpan.SecondsPerDay - 1800;
        pilot.Restart(afterSeconds: halfHourBeforeMidnight, entered: false, secondRun: again =>
        {
            again.Server.Outages.HeartbeatsGoUnanswered = true;
            again.WaitForGame();
            again.Run(3);
            Assert.True(ViewFirstGoodsLogic.IsOffered);
            Assert.False(again.IsShown(ViewFirstGoodsLogic.DialogName));
            Assert.Equal("", again.Text("name_activity_sp2"));

            again.Server.Outages.HeartbeatsGoUnanswered = false;
            again.WaitUntil(() => Global.serverTimeJava != 0, "the next heartbeat's reply", seconds: 31);
            again.Wait(ViewFirstGoodsLogic.DialogName);
            Assert.InRange(Countdown(again.Text("num_buytime")), 1740, 1800);
            Assert.InRange(Countdown(again.Text("name_activity_sp2")), 1740, 1800);
        });
    }

    /// <summary>The seconds of a countdown shown as "h:mm:ss" or "mm:ss".</summary>
    private static int Countdown(string text) => text.Split(':').Aggregate(0, (seconds, part) => seconds * 60 + int.Parse(part));
}
