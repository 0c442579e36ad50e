/*
 * Three end-to-end tests drive the client through a GamePilot on the "veteran" player and check
 * each step twice: in what the screen shows, and in the client's stores or the server's state read
 * through OnServer. Every test starts and disposes its own pilot, but the steps inside one build
 * on each other, so counts read early are the baseline for later asserts. Time passes through
 * Advance, and Settle comes before results that a tap did not bring about.
 */
using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The supply exchange, the realm's boost and the talent fund in the main activity centre.</summary>
public sealed class RealmEventJourneys
{
    /// <summary>
    /// Names the view to wait for after opening the centre, and the root under which the tabs are
    /// searched.
    /// </summary>
    private const string Centre = ViewMainActivityCenterLogic.MainView;
    /// <summary>
    /// The activity's id, used both to look up its summary and to send a claim for it.
    /// </summary>
    private const int Exchange = 137;
    /// <summary>
    /// In seconds, the unit that Advance is given here.
    /// </summary>
    private const long Day = 24 * 3600;


    /// <summary>
    /// Trades are numbered from 0 by their row. The exchange must be open, since the button is
    /// looked up on screen at each call.
    /// </summary>
    private static bool Usable(GamePilot pilot, int trade) => pilot.Find($"scrollrect/{trade}/btnget").Require<Button>().Interactable;

    [Fact]
    public void TradesTakeTheirPartsUntilTheyRunShortAndTheReminderIsKeptByTheServer()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_exchangeFair");
        Assert.NotNull(ViewActivityExchangeLogic.instance);
        Assert.Equal("Supply Exchange", ViewActivityExchangeLogic.instance!["title"].Text.Text);
        Assert.True(Usable(pilot, 0) && Usable(pilot, 2) && !Usable(pilot, 3));
        // Indexes start at 0, so trade 2 shows three items and trade 1 only one.
        Assert.True(pilot.Has("scrollrect/2/panel_item2") && !pilot.Has("scrollrect/2/panel_item3") && !pilot.Has("scrollrect/1/panel_item1"));
        Assert.True(pilot.Has("scrollrect/2/itembg3") && !pilot.Has("scrollrect/2/itembg4"));

        // Baseline for the two claims below. Each takes 5 food and gives 2 gold, so 10 food pays
        // for exactly two: 10, 5, 0, while gold goes up by 2, then 4.
        var (food, gold) = (PackMgr.Instance.GetItemCount("add_food_10K"), PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.Equal(10, food);
        pilot.Tap("scrollrect/0/btnget");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal((food - 5, gold + 2), (PackMgr.Instance.GetItemCount("add_food_10K"), PackMgr.Instance.GetItemCount("add_gold_100")));
        pilot.Back();
        pilot.Tap("scrollrect/0/btnget");
        Assert.Equal((0, gold + 4), (PackMgr.Instance.GetItemCount("add_food_10K"), PackMgr.Instance.GetItemCount("add_gold_100")));
        pilot.Back();

        // The backpack's change greys the trade at once; the server refuses it anyway.
        Assert.False(Usable(pilot, 0));
        // Calls the claim directly, since the greyed button would not send it. The refusal shows
        // as a tip and the gold stays at +4.
        ViewMainActivityCenterLogic.GetActivityReward(Exchange, 1, 0);
        pilot.Settle();
        Assert.Contains("do not hold all", pilot.Text("generalTips"));
        Assert.Equal(gold + 4, PackMgr.Instance.GetItemCount("add_gold_100"));

        // A trade counts towards the red point only once its reminder is on: 0 here, 1 after the
        // toggle.
        Assert.Equal(0, activityInfo.GetActivitySummaryInfoList_ByActId(Exchange).rewardCount);
        pilot.Tap("scrollrect/1/toggle");
        Assert.Equal(1, pilot.OnServer(player => player.State<ExchangeReminders>().On.Count));
        Assert.Equal(1, activityInfo.GetActivitySummaryInfoList_ByActId(Exchange).rewardCount);
        var trades = activityInfo.activityDetailInfoMapper[ActivityInfo.exchangeActvt].activityCellList.OfType<ExchangeEvent>().ToList();
        // One value per trade, in order: only the trade at index 1, whose toggle was tapped, shows
        // its point.
        Assert.Equal([0, 1, 0, 0], trades.Select(trade => trade.showRedPoint));
        Assert.True(pilot.Find("scrollrect/1/toggle").Require<Toggle>().IsOn);
        pilot.Tap("scrollrect/1/toggle");
        Assert.Empty(pilot.OnServer(player => player.State<ExchangeReminders>().On.ToList()));
        Assert.False(pilot.Find("scrollrect/1/toggle").Require<Toggle>().IsOn);
    }

    [Fact]
    public void AReminderFollowsThePartsThatThePlayerSpendsOrGainsElsewhere()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_exchangeFair");
        pilot.Tap("scrollrect/1/toggle");
        pilot.Back();
        var entry = ViewHUDLogic.Instance!.hudActivityCenter!;
        // The entry's total may include other activities, so it is read after the toggle and later
        // compared by difference, not with a fixed number.
        var waiting = int.Parse(entry.rewardCount!.Text);
        Assert.Equal(1, activityInfo.GetActivitySummaryInfoList_ByActId(Exchange).rewardCount);

        // Spent elsewhere, as on a speed-up, the parts no longer pay for the trade: its red point and the entry's count go down.
        var held = PackMgr.Instance.GetItemCount("general_acc_1H");
        // Pays all that is held, on the server alone, so the client's counts can only follow from
        // what the server tells it.
        pilot.OnServer(player => player.Pay("general_acc_1H", held));
        pilot.Settle();
        Assert.Equal(0, activityInfo.GetActivitySummaryInfoList_ByActId(Exchange).rewardCount);
        // An entry with nothing waiting is hidden, so its label is not read then and counts as 0.
        // With 1 waiting, 0 is expected; with 3, 2.
        Assert.Equal(waiting - 1, entry.Node.Active ? int.Parse(entry.rewardCount.Text) : 0);

        // Gained elsewhere, as from a mail, they pay for it again: the reminder shows again.
        pilot.OnServer(player => player.Grant("general_acc_1H", 3));
        pilot.Settle();
        Assert.Equal(1, activityInfo.GetActivitySummaryInfoList_ByActId(Exchange).rewardCount);
        Assert.Equal(waiting.ToString(), entry.rewardCount.Text);
    }

    [Fact]
    public void TheRealmsBoostSpeedsTheRulesUpWhileItRunsAndGoesWithItsEnd()
    {
        using var pilot = GamePilot.Start("veteran");
        // Compared to six decimals, as the bonus is a fraction: 0.2 here is the "+20%" on the
        // panel.
        Assert.Equal(0.2, pilot.OnServer(player => player.Bonus(BonusId.BuildSpeed, BonusSource.Activity)), 6);
        pilot.OpenTheActivityCentreOn("activity_realmBoost");
        Assert.NotNull(ViewActivityGlobalBuffLogic.instance);
        Assert.Equal(("Realm Boost", "Construction speed", "+20%"), (ViewActivityGlobalBuffLogic.instance!["title"].Text.Text, pilot.Text("text_buff1"), pilot.Text("num_buff1")));
        Assert.Equal(("Healing speed", "+25%"), (pilot.Text("text_buff4"), pilot.Text("num_buff4")));
        Assert.True(pilot.Has("bufficon4") && !pilot.Has("bufficon5") && !pilot.Has("text_buff7"));
        // Only days and hours are compared, because the minutes and seconds depend on the moment
        // of reading.
        Assert.StartsWith("5D 23:", pilot.Text("time_residuetime"));

        // Under six days were left, so six days and a minute passes the end whatever the exact
        // remainder.
        pilot.Advance(6 * Day + 60);
        Assert.Equal(0, pilot.OnServer(player => player.Bonus(BonusId.BuildSpeed, BonusSource.Activity)));
        Assert.DoesNotContain(activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main), summary => summary.name == "activity_realmBoost");
    }

    [Fact]
    public void TheTalentFundIsAskedForThroughTheWelfareCentreAndClaimedThere()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        // The talent fund's tab stands last in the main list, under the id shared with the welfare
        // centre.
        Assert.Equal(MainActivitysTagListTileItem.SharedWithWelfare, activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main)[^1].id);
        pilot.OpenActivityTab("activity_rechargeTalent");
        Assert.NotNull(ViewActivityRechargeTalentLogic.instance);
        // His $9.99 and $4.99 packs count as $10 and $5.
        Assert.Equal(15, ViewActivityRechargeTalentLogic.GetTalentInfo()!.curCharge);
        Assert.Equal("Bought so far: $15", pilot.Text("tips"));
        // A tier's progress stops at its own goal: 15 bought reads 10 / 10 here, but 15 / 30 on
        // the next tier.
        Assert.Equal("Buy $10 in whole dollars (10 / 10)", pilot.Text("tier_list/0/text_desc"));
        Assert.Equal("Buy $30 in whole dollars (15 / 30)", pilot.Text("tier_list/1/text_desc"));
        Assert.Equal("$15 counted so far", pilot.Text("tier_list/0/m_tip"));
        Assert.False(pilot.Has("tier_list/0/text_process"));
        // Searches again at each call, so it still finds the tab after a redraw. Single also fails
        // if the tab is missing or appears twice.
        MainActivitysTagListTileItem Tab() => pilot.Find(Centre).GetComponentsInChildren<MainActivitysTagListTileItem>()
            .Single(cell => cell.m_name?.Text == "Talent Fund");
        // One claim waits: 15 reaches the tier of 10 but not that of 30.
        Assert.Equal((true, "1"), (Tab().redHint is { ActiveInHierarchy: true }, Tab().m_redHint_num?.Text));

        var experience = PackMgr.Instance.GetItemCount("add_exp_5K");
        pilot.Tap("tier_list/0/btnget");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(experience + 2, PackMgr.Instance.GetItemCount("add_exp_5K"));
        Assert.Equal(RewardState.received, ViewActivityRechargeTalentLogic.GetTalentInfo()!.activityCellList.OfType<AC_RechargeTalent>()
            .Single(tier => tier.index == 0).state);
        // The tab's red point follows the claim at once, not only when the tabs are drawn again.
        Assert.False(Tab().redHint is { ActiveInHierarchy: true });

        // As the fund's run ends, the open centre takes its tab and panel away, which stayed with their claims.
        pilot.Advance(pilot.OnServer(player => Recharges.Listed(player).Single(run => run.Plan.Id == Recharges.TalentId).End - player.Realm.Now) + 10);
        Assert.DoesNotContain(activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main), summary => summary.id == MainActivitysTagListTileItem.SharedWithWelfare);
        Assert.DoesNotContain(pilot.Find(Centre).GetComponentsInChildren<MainActivitysTagListTileItem>(), cell => cell.m_name?.Text == "Talent Fund");
        // Passes when the panel is gone as well as when it is merely inactive, since the pattern
        // does not match null.
        Assert.False(ViewActivityRechargeTalentLogic.instance.Live() is { IsActiveAndEnabled: true });
    }
}
