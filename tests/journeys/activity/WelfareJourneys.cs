using Vorlund.Client.Activities;
using Vorlund.Client.Chat;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The Supply Office and the welfare centre: the sign-ins, the purchase activities, the VIP day and the online reward; its lucky wheel has journeys of its own.</summary>
public sealed class WelfareJourneys
{
    private const string Office = "WelfareCenter";

    /// <summary>Opens the welfare centre from its button on the main screen.</summary>
    private static void OpenCentre(GamePilot pilot)
    {
        pilot.Tap("newactivity");
        pilot.Wait(ViewNewActivityCenterLogic.DialogName);
    }

    /// <summary>
    /// A machine that sleeps past the end of a purchase activity is told of the turns it slept through without that run,
    /// which had ended by the waking: the list sent at an earlier turn named it with no time left, and the game dropped it
    /// with a warning.
    /// </summary>
    [Fact]
    public void ASleepPastAPurchaseActivitysEndListsOnlyTheRunsThatGoOn()
    {
        using var pilot = GamePilot.Start("veteran");
        var ends = pilot.OnServer(player => Recharges.Listed(player).Min(window => window.End) - player.Realm.Now);
        pilot.ClearLog();
        pilot.Advance(ends + 3 * 3600);
        Assert.DoesNotContain(pilot.Log, entry => entry.Message.Contains("has no time left", StringComparison.Ordinal));
    }

    [Fact]
    public void AVeteranSignsInForTheWeekAndForTheMonth()
    {
        // The sixth of the month, after five days that the veteran has signed.
        using var pilot = GamePilot.Start(new PilotOptions { Account = "veteran", StartTime = new DateTimeOffset(2026, 6, 6, 9, 0, 0, TimeSpan.Zero) });
        Assert.True(NewActivitySignInLogic.GetCanReceive() && ViewMonthSignLogic.GetCanReceive());
        OpenCentre(pilot);
        pilot.Tap("text:Daily Sign-in");
        Assert.NotNull(NewActivitySignInLogic.instance);
        Assert.Equal("x3", pilot.Text("res_nmb2"));
        Assert.True(pilot.Has("panel_hook3") && !pilot.Has("panel_hook4"));
        Assert.True(pilot.Has("toggle_forth") && !pilot.Has("toggle_third"));

        // A day other than today shows its reward, and cannot be claimed.
        pilot.Tap("btn_sign6");
        pilot.Wait("SignInItemDetail");
        Assert.False(ViewSignInItemDetailLogic.canReceive);
        pilot.Back();

        var gold = PackMgr.Instance.GetItemCount("add_gold_10");
        pilot.Tap("btn_accept");
        Assert.Equal((4, 1), (signInRewardMapper[0].checkCount, signInRewardMapper[0].isChecked));
        Assert.Equal(gold + 5, PackMgr.Instance.GetItemCount("add_gold_10"));
        Assert.True(pilot.Has("panel_hook4") && !pilot.Has("toggle_forth"));
        // A signed day's card is greyed with its picture, but for its check mark; a day to come keeps its colours.
        Assert.True(pilot.Find("btn_sign4").Require<Shape>().Grey && pilot.Find("signIn_box4").Require<Image>().Grey);
        Assert.DoesNotContain(pilot.Find("panel_hook4").GetComponentsInChildren<Visual>(), visual => visual.Grey);
        Assert.False(pilot.Find("btn_sign5").Require<Shape>().Grey || pilot.Find("cell_bg5").Require<Image>().Grey);
        Assert.Equal("Signed In Today", pilot.Text("txt_accept"));
        Assert.False(NewActivitySignInLogic.GetCanReceive());
        pilot.Tap("btn_accept");
        Assert.Contains("already signed in", pilot.Text("generalTips"));
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the tip to go");

        // The month: today is its sixth day, which has no VIP bonus; the panel is the ring's dialog's grid.
        pilot.Tap("text:Monthly Sign-in");
        Assert.NotNull(ViewMonthSignLogic.instance?.rewardList);
        Assert.Contains("5 days", pilot.Text("sign_time"));
        Assert.True(pilot.Has("store_list/5/cell_select") && pilot.Has("store_list/4/cell_signOK"));
        Assert.True(pilot.Has("store_list/4/cell_tag") && pilot.Has("store_list/4/iamge_multiple2"));
        var copper = PackMgr.Instance.GetItemCount("add_copper_1K");
        pilot.Tap("store_list/5");
        pilot.Wait("SignInItemDetail");
        Assert.True(ViewSignInItemDetailLogic.canReceive);
        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown("SignInItemDetail"));
        Assert.Equal((6, 1), (signInRewardMapper[1].checkCount, signInRewardMapper[1].isChecked));
        Assert.Equal(copper + 1, PackMgr.Instance.GetItemCount("add_copper_1K"));
        Assert.True(pilot.Has("store_list/5/cell_signOK") && !pilot.Has("store_list/5/cell_select"));
        pilot.Back();

        pilot.OpenBuilding(Office, "Monthly gifts", ViewMonthSignLogic.DialogName);
        Assert.Contains("6 days", pilot.Text("sign_time"));
        Assert.Equal(30, ViewMonthSignLogic.instance!.rewardList!.Node.Children.Count(cell => cell.Active));

        // The next day both calendars can be signed again. The office's week dialog claims today's day from its details, and
        // shows the claim when it is opened again.
        pilot.Back();
        pilot.Advance(24 * 3600);
        Assert.True(NewActivitySignInLogic.GetCanReceive() && ViewMonthSignLogic.GetCanReceive());
        pilot.OpenBuilding(Office, "Weekly gifts", ViewSignInLogic.DialogName);
        Assert.Contains("4 days", pilot.Text("text_continueSign"));
        Assert.True(pilot.Has("panel_hook4") && !pilot.Has("panel_hook5") && pilot.Has("toggle_fifth"));
        Assert.Equal("x1", pilot.Text("res_nmb5"));
        pilot.Tap("btn_sign6");
        pilot.Wait("SignInItemDetail");
        Assert.False(ViewSignInItemDetailLogic.canReceive);
        pilot.Back();
        pilot.Tap("btn_sign5");
        pilot.Wait("SignInItemDetail");
        Assert.True(ViewSignInItemDetailLogic.canReceive);
        var hours = PackMgr.Instance.GetItemCount("build_acc_1H");
        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown("SignInItemDetail"));
        Assert.Equal((5, 1), (signInRewardMapper[0].checkCount, signInRewardMapper[0].isChecked));
        Assert.Equal(hours + 1, PackMgr.Instance.GetItemCount("build_acc_1H"));
        Assert.True(pilot.Has("toggle_fifth"));
        pilot.Back();
        pilot.OpenBuilding(Office, "Weekly gifts", ViewSignInLogic.DialogName);
        Assert.True(pilot.Has("panel_hook5") && !pilot.Has("toggle_fifth") && !pilot.Has("toggle_sixth"));
    }

    [Fact]
    public void ASignInPanelLeftOpenPastMidnightOffersTheNewDay()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenCentre(pilot);
        pilot.Tap("text:Daily Sign-in");
        pilot.Tap("btn_accept");
        Assert.Equal("Signed In Today", pilot.Text("txt_accept"));

        // The new day's sign-in is offered at once, where the panel read "Signed In Today", greyed, until it was drawn again.
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal("Sign In", pilot.Text("txt_accept"));
        Assert.DoesNotContain(pilot.Find("btn_accept").GetComponentsInChildren<Visual>(), visual => visual.Grey);

        // The month's marks the new day as the one to sign, once today's is signed.
        pilot.Tap("text:Monthly Sign-in");
        pilot.Tap("store_list/0");
        pilot.Wait("SignInItemDetail");
        pilot.Tap("btn_ok");
        Assert.True(pilot.Has("store_list/0/cell_signOK") && !pilot.Has("store_list/1/cell_select"));
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.True(pilot.Has("store_list/1/cell_select"));
        Assert.True(ViewMonthSignLogic.GetCanReceive());
    }

    [Fact]
    public void AWeekOfSignInsBeginsAgainOnAnOpenPanelWithNoDayGreyed()
    {
        // The veteran has signed three days of the seven; he signs the other four, each at its midnight, on the open panel.
        using var pilot = GamePilot.Start("veteran");
        OpenCentre(pilot);
        pilot.Tap("text:Daily Sign-in");
        var name = pilot.Find("day5").Require<Label>().Color;
        for (var day = 4; day <= WeekSignInView.Days; day++)
        {
            pilot.Tap("btn_accept");
            Assert.Equal(day, signInRewardMapper[0].checkCount);
            pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        }

        // The new week's first day waits, and no day is drawn as signed, where the days of the week before stayed greyed.
        Assert.Equal(0, signInRewardMapper[0].checkCount);
        Assert.True(pilot.Has("toggle_frist") && !pilot.Has("panel_hook1"));
        Assert.Equal(name, pilot.Find("day1").Require<Label>().Color);
        for (var day = 1; day <= WeekSignInView.Days; day++)
            Assert.False(pilot.Find($"btn_sign{day}").Require<Shape>().Grey || pilot.Find($"signIn_box{day}").Require<Image>().Grey);
        pilot.Tap("btn_accept");
        Assert.True(pilot.Find("btn_sign1").Require<Shape>().Grey && !pilot.Find("btn_sign2").Require<Shape>().Grey);
    }

    /// <summary>
    /// The veteran's pack earned a bonus of Pack Bonus that he leaves unclaimed: as the run ends it comes by mail, once, and so do
    /// the marks of Big Spender and the day of Daily Supplies as theirs end, where their rewards were lost with the panel.
    /// </summary>
    [Fact]
    public void ThePurchaseActivitiesMailTheRewardsLeftUnclaimedAsTheyEnd()
    {
        using var pilot = GamePilot.Start("veteran");
        var (gold, speedUps) = (Holdings.Items("add_gold_100"), Holdings.Items("general_acc_1H"));
        var left = pilot.OnServer(player => Recharges.Plans.Single(plan => plan.Type == "RechargeSingle").WindowAt(player)!.End - player.Realm.Now);
        pilot.Advance(left + 60);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Pack Bonus: rewards").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        pilot.Wait("mail_system");
        pilot.Tap("btn_collect");
        pilot.Run(0.5);
        Assert.Equal((gold + 1, speedUps + 1), (Holdings.Items("add_gold_100"), Holdings.Items("general_acc_1H")));

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Advance(4 * 24 * 3600);
        int Mails(string kind) => AChatManager.ReportInfo.chatMsgs.Count(mail => mail.title == $"mail_{kind}GoalReward_title");
        Assert.Equal((1, 1, 1), (Mails("rechargeSingle"), Mails("rechargeCumulative"), Mails("rechargeDay")));
    }

    [Fact]
    public void ANewcomersWeekOfSignInsCountsItsDaysInWholeWordsFromNone()
    {
        using var pilot = GamePilot.Start("new");
        OpenCentre(pilot);
        // The days with a purchase are counted in the plural from none, as the sign-ins are.
        pilot.Tap("text:Daily Supplies");
        Assert.Equal(0, ViewActivityRechargeDayLogic.instance!.Record!.curDay);
        Assert.Contains("on 0 days of the event", pilot.Text("tips"));
        pilot.Tap("text:Daily Sign-in");
        Assert.Contains("on 0 of the seven days", pilot.Text("text_continueSign"));

        pilot.Tap("btn_accept");
        Assert.Contains("on 1 of the seven days", pilot.Text("text_continueSign"));
    }

    /// <summary>
    /// A purchase activity that ends leaves the open centre's tabs, and comes back with its next run, where its tab stayed
    /// until the next login and showed an empty page.
    /// </summary>
    [Fact]
    public void APurchaseActivityLeavesTheCentreAsItEndsAndComesBackWithItsNextRun()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenCentre(pilot);
        Assert.Contains("Pack Bonus", Tabs());

        var (ends, next) = pilot.OnServer(player =>
        {
            var window = Recharges.Listed(player).Single(window => window.Plan.Type == "RechargeSingle");
            return (window.End - player.Realm.Now, window.Start + window.Plan.Every - player.Realm.Now);
        });
        // The centre is left on a tab after it, which stays in sight as the tab before it leaves and comes back.
        pilot.Tap("text:Monthly Sign-in");
        pilot.Advance(ends + 10);
        Assert.DoesNotContain("Pack Bonus", Tabs());
        AssertInTheRow("text:Monthly Sign-in");
        pilot.Advance(next - ends);
        Assert.Contains("Pack Bonus", Tabs());
        AssertInTheRow("text:Monthly Sign-in");
        pilot.Tap("text:Pack Bonus");
        Assert.Contains("Claimed 0 of 3", pilot.Text(ViewNewActivityCenterLogic.DialogName), StringComparison.Ordinal);

        List<string?> Tabs() => [.. pilot.Find(ViewNewActivityCenterLogic.DialogName).GetComponentsInChildren<NewActivitysTagListTileItem>()
            .Where(cell => cell.Node.ActiveInHierarchy).Select(cell => cell.m_name?.Text)];

        void AssertInTheRow(string name)
        {
            var row = Elements.ScreenRect(ViewNewActivityCenterLogic.instance!.alistView!.Node.Parent!);
            var tab = Elements.ScreenRect(pilot.Find(name));
            Assert.True(tab.Left >= row.Left - 1 && tab.Right <= row.Right + 1, $"The chosen tab lies at {tab}, out of the row {row}.");
        }
    }

    /// <summary>
    /// The centre open on a purchase activity as its run ends shows the first activity in its place, where the ended one's
    /// page stayed beside tabs that no longer held it, with a claim that the run no longer took.
    /// </summary>
    [Fact]
    public void ACentreOpenOnAPurchaseActivityAsItEndsShowsTheFirstInstead()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenCentre(pilot);
        pilot.Tap("text:Pack Bonus");
        Assert.True(ViewActivityRechargeSingleLogic.instance.Live() is { IsActiveAndEnabled: true });

        pilot.Advance(pilot.OnServer(player =>
            Recharges.Listed(player).Single(window => window.Plan.Type == "RechargeSingle").End - player.Realm.Now) + 10);
        var first = activityInfo.newActivitySummaryInfoList[0];
        Assert.Equal((first.id, "RechargeCumulative"), (ViewNewActivityCenterLogic.activityId, first.type));
        Assert.False(ViewActivityRechargeSingleLogic.instance.Live() is { IsActiveAndEnabled: true });
        Assert.True(ViewActivityRechargeCumulativeLogic.instance.Live() is { IsActiveAndEnabled: true });
    }

    [Fact]
    public void AVeteranClaimsTheTiersOfThePurchaseActivitiesThatHisPurchasesReached()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenCentre(pilot);
        var panel = ViewActivityRechargeCumulativeLogic.instance!;
        // The $4.99 and $19.99 packs that he bought count as $5 and $20.
        Assert.Equal(25f, panel.Record!.curCharge, 0.001f);
        Assert.Equal([5f, 20f, 50f, 100f], panel.Record.targetDict);
        Assert.Equal("Buy $5 in all (5 / 5)", pilot.Text("tier_list/0/text_desc"));
        Assert.Equal("25", pilot.Text("charge_total"));
        // The tab marks the two tiers waiting, as the welfare centre's entry counts them.
        var tab = pilot.Find(ViewNewActivityCenterLogic.DialogName).GetComponentsInChildren<NewActivitysTagListTileItem>()
            .Single(cell => cell.m_name?.Text == "Big Spender");
        Assert.Equal((true, "2"), (tab.redHint is { ActiveInHierarchy: true }, tab.m_redHint_num?.Text));
        // The bar's four segments share the width of its area, and fill from mark to mark.
        var segments = pilot.Find("achieve_list/Grid").Children.Where(cell => cell.Active).ToList();
        Assert.Equal(4, segments.Count);
        Assert.All(segments, cell => Assert.Equal(ViewActivityRechargeCumulativeLogic.scrollRect!.Node.Width / 4, cell.Width, 0.5f));
        Assert.Equal([1f, 1f, 0.167f, 0f], segments.Select(cell => cell.Require<ProgressCell>().m_Progress!.FillAmount),
            (a, b) => Math.Abs(a - b) < 0.01f);

        var gold = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap("tier_list/0/btnget");
        Assert.Equal(gold + 2, PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(RewardState.received, panel.Record.activityCellList.OfType<AC_RechargeCumulative>().Single(tier => tier.index == 0).state);

        // Claimed tiers move last, and keep their button for the server to decide; a tier not reached is refused by the
        // server, and changes nothing.
        pilot.WaitUntil(() => !pilot.IsShown(DialogNames.RewardList), "the rewards to go");
        Assert.Equal(1, ((AC_RechargeCumulative)panel.Record.activityCellList[0]).index);
        Assert.True(pilot.Has("tier_list/3/hasGetT") && pilot.Has("tier_list/3/btnget") && !pilot.Has("tier_list/3/noGetT"));
        pilot.Tap("tier_list/1/btnget");
        Assert.Contains("not been reached", pilot.Text("generalTips"));
        Assert.Equal(1, ViewNewActivityCenterLogic.activityRewardResult);

        pilot.Tap("text:Daily Supplies");
        Assert.Equal(1, ViewActivityRechargeDayLogic.instance!.Record!.curDay);
        Assert.Contains("1 day", pilot.Text("tips"));
        // Shown again, the tiers start from the top; drawn again after a claim, they stay where the player left them.
        var tiers = ViewActivityRechargeDayLogic.instance.m_listView!.Node.GetComponentInParent<ScrollView>()!;
        tiers.VerticalPosition = 0;
        ViewActivityRechargeDayLogic.RefreshPanel(false);
        Assert.Equal(0, tiers.VerticalPosition, 0.01f);
        ViewActivityRechargeDayLogic.RefreshPanel(true);
        Assert.Equal(1, tiers.VerticalPosition, 0.01f);
        pilot.Tap("text:Pack Bonus");
        // A tier that pays once reads as well as one that pays three times.
        Assert.Equal(("Claimed 0 of 3", "Claimed 0 of 1"), (pilot.Text("tier_list/0/text_process"), pilot.Text("tier_list/2/text_process")));
        pilot.Tap("tier_list/0/btnget");
        Assert.Equal(gold + 3, PackMgr.Instance.GetItemCount("add_gold_100"));
    }

    [Fact]
    public void APlayerWithoutVipIsToldOfTheBonusOfAVipDay()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            player.State<SignInBook>().Signed[SignIns.Month] = 4;
            SignIns.Push(player, SignIns.Month);
        });
        pilot.OpenBuilding(Office, "Monthly gifts", ViewMonthSignLogic.DialogName);
        pilot.Wait(ViewVipActiveLogic.DialogName);
        Assert.Equal("A VIP of level 2 or more gets today's reward 2 times over. Activate your VIP to get the bonus.", pilot.Text("tips"));
        pilot.Back();
        pilot.Back();

        // Spared once, the tip comes again at the next opening.
        ViewMonthSignLogic.IsShowActiveVIP = false;
        pilot.OpenBuilding(Office, "Monthly gifts", ViewMonthSignLogic.DialogName);
        pilot.Run(1);
        Assert.False(pilot.IsShown(ViewVipActiveLogic.DialogName));
        pilot.Back();
        pilot.OpenBuilding(Office, "Monthly gifts", ViewMonthSignLogic.DialogName);
        pilot.Wait(ViewVipActiveLogic.DialogName);
    }

    /// <summary>
    /// The main screen's gift and the centre's own bubble (the week's sign-in, for a newcomer) stand over the same spot, and
    /// the gift stays in front after a restart as it did before: the bubble drawn last covered it, so the centre showed its
    /// calendar and the gift could not be tapped.
    /// </summary>
    [Fact]
    public void TheGiftOverTheCentreStaysInFrontOfItsOwnBubbleAfterARestart()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Wait("HUD");
        pilot.Restart(again =>
        {
            again.Wait("HUD");
            Assert.Equal("cz_7tian", ButtonBuilding.FindBB(Office)!.getCurrentPick());
            again.TapInCity(ViewHUDLogic.Instance!.activityPick!.Sign);
            again.Wait(ViewMainActivityCenterLogic.MainView);
        });
    }

    [Fact]
    public void TheOnlineRewardCountsDownOverTheCityAndIsClaimedFromItsBubble()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => ViewDailyOnlineLogic.onlineRewardProgress.Exists(), "the countdown over the city");
        Assert.Equal("online_1", dailyOnlineRewardInfo.onlineRewardId);
        Assert.Null(ViewDailyOnlineLogic.onlineRewardPick);

        pilot.Advance(121);
        Assert.Equal(1, dailyOnlineRewardInfo.isOver);
        Assert.False(ViewDailyOnlineLogic.onlineRewardProgress.Exists());
        var pick = ViewDailyOnlineLogic.onlineRewardPick!;
        pilot.TapInCity(pick.Sign);
        pilot.Wait(ViewDailyOnlineLogic.DialogName);
        var food = PackMgr.Instance.GetItemCount("add_food_10K");

        // The claim's answer closes the dialog before the next step of the chain arrives.
        var claimedStep = "";
        AUIManager.FindDialog(ViewDailyOnlineLogic.DialogName)!.AddBeginClose(_ => claimedStep = dailyOnlineRewardInfo.onlineRewardId);
        pilot.Tap("btn_receive");
        Assert.Equal("online_1", claimedStep);
        Assert.False(pilot.IsShown(ViewDailyOnlineLogic.DialogName));
        Assert.Equal(food + 1, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.Equal(("online_2", 0), (dailyOnlineRewardInfo.onlineRewardId, dailyOnlineRewardInfo.isOver));
        Assert.False(pick.Exists());
        Assert.True(ViewDailyOnlineLogic.onlineRewardProgress.Exists());
    }

    /// <summary>
    /// At midnight the chain begins again for a player in the game, where the step of the day before stayed on the city and
    /// its claim was refused as not yet due.
    /// </summary>
    [Fact]
    public void TheOnlineRewardsChainBeginsAgainAtMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(121);
        pilot.TapInCity(ViewDailyOnlineLogic.onlineRewardPick!.Sign);
        pilot.Wait(ViewDailyOnlineLogic.DialogName);
        pilot.Tap("btn_receive");
        Assert.Equal("online_2", dailyOnlineRewardInfo.onlineRewardId);

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal(("online_1", 0), (dailyOnlineRewardInfo.onlineRewardId, dailyOnlineRewardInfo.isOver));
        Assert.True(ViewDailyOnlineLogic.onlineRewardProgress.Exists());
        pilot.Advance(121);
        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.TapInCity(ViewDailyOnlineLogic.onlineRewardPick!.Sign);
        pilot.Wait(ViewDailyOnlineLogic.DialogName);
        pilot.Tap("btn_receive");
        Assert.Equal((food + 1, "online_2"), (PackMgr.Instance.GetItemCount("add_food_10K"), dailyOnlineRewardInfo.onlineRewardId));
    }
}
