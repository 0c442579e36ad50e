/*
 * Pushes hand-written packets at a running client and checks the activity and shop models they
 * leave behind. The one test works through a single pilot, so each push meets the state of those
 * before it: summaries come before the detail that shares their timer, and shop goods before the
 * coupons. PushSummaries writes whole lists, while Goods writes just the block common to goods,
 * around which each push adds its own fields.
 */
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Journeys;

/// <summary>The models of activities and shop, filled through the socket. The pilot fails on any byte left unread.</summary>
public sealed class ActivityAndShopPushes : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start("veteran");

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void ActivitiesAreListedAndCachedAndGoodsAreGrouped()
    {
        PushSummaries(NTC_DTCD_GET_NEW_ACTVT_LIST, (7, "RechargeTalent", 60), (8, "RechargeDay", 60));
        PushSummaries(
            NTC_DTCD_GET_ACTVT_LIST, (1, "MechTrials", 60), (2, "ExchangeActvt", 60), (3, "LanternGather", 1), (4, "GroupBuy", 0));
        // Of the two pushed here, 7 is absent and turns up at the end of the general list below;
        // the negative ids were in neither push.
        Assert.Equal([8, -1, -2, -3], activityInfo.newActivitySummaryInfoList.Select(summary => summary.id));
        // Activity 4 came with zero seconds and is left out, while 3, with one second, stays.
        Assert.Equal([10000, 3, 2, 1, 7], activityInfo.activitySummaryInfoList.Select(summary => summary.id));
        // PushSummaries files each activity under the Main entry, yet the MechTrials one is found
        // under Mechs.
        Assert.Equal(1, activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Mechs).Single().id);

        pilot.Push(NTC_DTCD_GET_ACTVT_DETAIL, push => Goods(
            push.Int32(2).String16("red").String16("banner").String16("SeasonGiftActvt").String16("name").String16("about")
                .Int32(1).Int32(3).Int32(14), "season", "5"));
        Assert.Same(
            activityInfo.GetActivitySummaryInfoList_ByActId(2).timer, activityInfo.activityDetailInfoMapper.Values.Single().timer);
        // The keys keep the order of the wire, "b" before "a", not a sorted one.
        Assert.Equal(["b", "a"], activityInfo.seasonPackage.goldGoods.Single().goodsInfo.itemMapper.Keys);

        pilot.Push(NTC_DTCD_ACT_WEEKLY_CALENDAR, push => push.Int32(1).Int32(0).Int32(1).Int32(0).Int64(1_700_000_000_000).Int32(0));
        pilot.Push(NTC_DTCD_CROSS_ENTRANCE_HINT_IN_MAP,
            push => push.Int32(5).Int32(6).Int32(0).Int32(90).Int64(1).Int32(2).Int64(3).Int32(4));
        Assert.True(ActivityWeekCalendarView.hasRedHint);
        Assert.True(ViewHUDLogic.crossEntrance_HUD is { actType: 5, actId: 6, unionRank: 2, personalRank: 4 });
        Assert.NotNull(TimerManager.GetTimerWithType(CrossEntrance_HUD.timeKey));

        var shop = ExchangeController.Instance;
        pilot.Push(EXCHANGE_SHOP_INFO, push =>
        {
            Goods(push.Int32(3).Int32(2).Int32(1), "cheap", "1").String16("image").Int32(0);
            Goods(push.Int32(1).Int32(1), "special", "2").Int64(9).String16("sale").String16("image").Int32(0).Int64(10);
            Goods(push.Int32(6).Int32(1), "daily", "0").Int32(0);
        });
        // This second push adds the gold group and leaves the groups of the first in place, as the
        // checks below still find them.
        pilot.Push(
            EXCHANGE_SHOP_INFO, push => Goods(push.Int32(1).Int32(3).Int32(1), "gold", "4.99").Byte(1).Int32(50).Int32(2).Int32(0));
        // Goods gives all four the category ACC, yet "daily" and "gold" are not listed here.
        Assert.Equal(["special", "cheap"], shop.GetExchangeItemsWithCategory(SaleCategory.ACC).Select(goods => goods.id));
        Assert.Equal(1, shop.CountOfMustBuyFreeReward());
        Assert.Equal("Free", shop.GoldExchangeListWithTabType(ShopTabType.MUST_BUY)![0].NewPriceWithCurrency);

        // The rounds depend on their order: the hints rise to 2 when the balance grows from 100 to
        // 250, and fall to 1 when the same 250 comes again.
        foreach (var (balance, hints) in new[] { (100, 1), (250, 2), (250, 1) })
        {
            pilot.Push(NTC_DTCD_CHARGE_PERSONAL_COUPON, push => Goods(
                push.Int32(balance).Int32(1).Int32(99).String16("${0}").Int32(1).Int32(0).Int32(499).String16("${0}").Int32(2),
                "offer", "9"));
            Assert.Equal(hints, shop.chargeCouponInfo.GetRedHintCount());
        }

        // The balance counts hundredths, so the last 250 reads as 2.50 in the pushed "${0}"
        // format.
        Assert.Equal("$2.50", shop.chargeCouponInfo.CouponCountString);
    }

    /// <summary>
    /// Field order is the wire format. Callers write the group's head before the call and chain its
    /// trailing fields onto the returned writer.
    /// </summary>
    private static WireWriter Goods(WireWriter push, string id, string price) => push
        .String16(id).String16("product").Int32((int)SaleCategory.ACC).Int32(0).String16("name").String16("icon").Int32(1)
        .String16("9").String16(price).String16("${0}").String16("0").Int32(1).Int32(100)
        .List(["b", "a"], (items, item) => items.String16(item).Int32(1)).Int32(0);

    private void PushSummaries(int module, params (int Id, string Type, int Seconds)[] summaries) =>
        pilot.Push(module, push => push.List(summaries, (entry, summary) => entry
            .Int32(summary.Id).String16("template").String16(summary.Type).String16("name")
            .String16("icon").Int32(2).String16("").String16("")
            .String16(summary.Type).Int64(100).Int64(summary.Seconds).Int64(100).Int32(0).Int32(ActivityEntry.Main)));
}
