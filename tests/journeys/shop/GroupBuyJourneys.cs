using Vorlund.Client.Activities;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The group buy: its goods bought through the store, with or without a coupon, count toward the sums it shows.</summary>
public sealed class GroupBuyJourneys
{

    private static ChargeCouponInfo Coupons => ExchangeController.Instance.chargeCouponInfo;

    [Fact]
    public void WhatThePlayerBuysInTheGroupBuyAddsToTheirSpendingAndTheServers()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_groupBuy");
        Assert.Equal("Spent by all: $620.00", pilot.Text("groupBuyCount"));
        Assert.Equal("You spent: $0.00", pilot.Text("boughtCount"));
        Assert.Equal("Refund now: 5%", pilot.Text("revertPercent"));
        Assert.Equal(0.56f, ViewGroupBuy2.instance!.processText.Value, 2); // A little past the first stage.

        // A goods with more than three items shows them all on request, and is bought there with a coupon.
        pilot.Tap("moreInfoBtn");
        pilot.Wait(CommonExchangeItemView.ViewId);
        Assert.Equal(4, pilot.Find("gift_list").GetComponentsInChildren<ExchangeItemCell>().Count);
        pilot.Tap("btnBuy");
        pilot.Wait(ChargeCouponUseView.ViewId);
        pilot.Tap("coupon_use/buyBtn");
        pilot.AnswerYes();
        pilot.Tap("groupBuying_more/close");
        Assert.Equal("You spent: $2.99", pilot.Text("boughtCount"));
        Assert.Equal("Spent by all: $622.99", pilot.Text("groupBuyCount"));

        pilot.Tap("buyBtn[1]");
        pilot.AnswerYes();
        Assert.Equal("You spent: $12.98", pilot.Text("boughtCount"));
        Assert.Equal(1298, pilot.OnServer(player => player.State<ActivityBook>().Scores.Values.Single(score => score == 1298)));

        // Each hour of the run adds $20 spent by the others, which the open panel shows as the hour comes.
        pilot.Advance(pilot.OnServer(player => 3600 - (player.Realm.Now - ActivityCatalogue.Running<Vorlund.LocalServer.GroupBuy>(player)[0].Start) % 3600) + 1);
        Assert.Equal("Spent by all: $652.98", pilot.Text("groupBuyCount"));

        // The hour leaves the details of another activity shown meanwhile in their place, the only ones the client holds.
        pilot.OpenActivityTab("activity_firstCharge");
        var shown = ANetModulesDataAtlas.activityInfo.curActivityTypeStr;
        pilot.Advance(3600);
        Assert.Equal([shown], ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.Keys);
        pilot.OpenActivityTab("activity_groupBuy");
        Assert.Equal("Spent by all: $672.98", pilot.Text("groupBuyCount"));

        // The run ends with $2,052.98 spent by all ($600 at its start and $20 an hour for its 72 hours), past the stage of 10%:
        // a tenth of the player's $12.98 comes back to the coupon balance, once.
        var balance = Coupons.couponCount;
        pilot.Advance(3 * 24 * 3600);
        Assert.Equal(balance + 129, Coupons.couponCount);
        var last = pilot.OnServer(player => player.State<CouponRecordBook>().Records[0]);
        Assert.Equal((CouponRecords.Returned, 129), (last.Kind, last.Cents));
        pilot.Reconnect();
        pilot.Advance(7 * 24 * 3600);
        Assert.Equal(balance + 129, Coupons.couponCount);
    }
}
