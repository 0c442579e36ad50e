using Vorlund.Client.Activities;
using Vorlund.Client.Hud;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Journeys;

/// <summary>The activity entries of the main screen, the main, newcomers' and welfare centres, and the crystal war.</summary>
public sealed class ActivityCentreJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.MainView;
    private const int CrystalWar = 101, CrystalSprint = 102, CrystalRally = 103, NewcomerHunt = 104, GroupBuy = 105;
    private const int StaminaSupply = 112, FirstPurchase = 113, Lanterns = 114, SevenDayRush = 115, Coffee = 116, Battlefield = 120;
    private const int WishingPool = 171, WishingWell = 172;
    private const int NewcomerBuilder = 117, NewcomerMight = 118, SeasonGifts = 131, Exchange = 137, RealmBoost = 138;
    private const int CommandersRace = 133, PurchaseDrive = 134, Rebels = 135, TalentFund = 4, TreasureTrail = 136;
    private const int BeachDefence = TowerDefence.PlanId;
    private const int SuperRebels = SuperRebelsActivity.PlanId, CrossRuins = CrossRuinsActivity.PlanId, Interstellar = InterstellarActivity.PlanId;
    private const int CityHolders = 161, GroupBuyPacks = 162;

    [Fact]
    public void AVeteranClaimsHisOwnGoalsOfTheCrystalWarAndSeesTheRanking()
    {
        using var pilot = GamePilot.Start("veteran");
        var hud = ViewHUDLogic.Instance!;
        Assert.True(pilot.Has("activity_panel") && pilot.Has("newactivity") && pilot.Has("newPlayerActivity"));
        var waiting = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main).Sum(summary => summary.rewardCount);
        Assert.True(waiting >= 2);
        Assert.Equal(waiting.ToString(), hud.hudActivityCenter!.rewardCount!.Text);

        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        Assert.True(ViewTaskDailyLogic.IsDialogOpen);
        Assert.Equal([10000, Exchange, Lanterns, CrystalWar, CrystalSprint, CrystalRally, GroupBuy, StaminaSupply, FirstPurchase, Coffee, Battlefield,
                WishingPool, WishingWell, SeasonGifts, RealmBoost, CommandersRace, PurchaseDrive, Rebels, SuperRebels, CrossRuins, Interstellar, TreasureTrail, BeachDefence, CityHolders, GroupBuyPacks, TalentFund],
            Listed(ActivityEntry.Main));

        // Each tab reads apart from the others: the battlefield's sign-up and its standings across servers read alike.
        var names = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main).ConvertAll(summary => summary.name.ToI18NString());
        Assert.Equal([.. names.Distinct()], names);

        pilot.Tap("text:Crystal War");
        var panel = ViewActivityCrystalWarfareLogic.instance!;
        Assert.Equal("12000", pilot.Text("num_mypoint"));
        pilot.Tap("btn_activitytarget1");
        Assert.Equal(RaceInfoType.isTarget1, ListViewForActivityPersonalRaceInfo.isTargetOrRank);

        var speedUps = PackMgr.Instance.GetItemCount("general_acc_5M");
        pilot.Tap("scrollrect/btnget");
        Assert.Equal(speedUps + 5, PackMgr.Instance.GetItemCount("general_acc_5M"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(RewardState.received, Goal(panel, ActivityCellType.ACScoreTarget1Cell, 0).rewardState);
        Assert.Equal((waiting - 1).ToString(), hud.hudActivityCenter.rewardCount!.Text);

        // A received goal moves last; the goal now first is not reached, and its tap still reaches the server, which refuses it.
        Assert.Equal(RewardState.notAchieve, panel.detailInfo!.activityCellList.OfType<ACMyRewardRace>()
            .First(goal => goal.cellType == ActivityCellType.ACScoreTarget1Cell).rewardState);
        pilot.Tap("scrollrect/btnget");
        Assert.Contains("not been reached", pilot.Text("generalTips"));
        Assert.Equal(1, ViewMainActivityCenterLogic.activityRewardResult);
        ViewMainActivityCenterLogic.GetActivityReward(CrystalWar, 0, 1);
        pilot.Settle();
        Assert.Contains("already claimed", pilot.Text("generalTips"));
        Assert.Equal(speedUps + 5, PackMgr.Instance.GetItemCount("general_acc_5M"));

        pilot.Tap("Panel_myrank");
        pilot.Wait(Activity_Tips_RankView.DialogName);
        var ranked = activityInfo.activityRankInfoList[0].activityRankInnerInfoList;
        Assert.Contains(ranked, entry => entry.playerName == userInfo.userName);
        Assert.True(ranked.Count > 10);
        Assert.Equal(ranked.FindIndex(entry => entry.playerName == userInfo.userName) + 1, activityInfo.activityRankInfoList[0].myRank);
    }

    /// <summary>
    /// The alliance's crystals grow with its members' gathering hour by hour: an open panel shows the sum and offers the goal
    /// that it reaches, as the tab's red point counts it, where it kept the sum of its opening until the tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenCrystalWarOffersTheAllianceGoalThatTheHoursReach()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = OpenCrystalWar(pilot);
        var sum = pilot.Text("num_alliancepoint");
        Assert.Equal(RewardState.notAchieve, Goal(panel, ActivityCellType.ACScoreTargetCell, 0).rewardState);

        pilot.Advance(6 * 3600);
        Assert.Same(panel, ViewActivityCrystalWarfareLogic.instance);
        Assert.NotEqual(sum, pilot.Text("num_alliancepoint"));
        Assert.Equal(RewardState.canReceive, Goal(panel, ActivityCellType.ACScoreTargetCell, 0).rewardState);
        Assert.Equal(activityInfo.GetActivitySummaryInfoList_ByActId(CrystalWar).rewardCount,
            panel.detailInfo!.activityCellList.OfType<ACMyRewardRace>().Count(goal => goal.rewardState == RewardState.canReceive));
    }

    /// <summary>
    /// What the player's troops gather counts to his crystals and his alliance's as they leave the field: an open panel shows
    /// both sums and the goals that they reach, as the tab's red point counts them, where it kept the sums of its opening until
    /// its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenCrystalWarShowsWhatThePlayersTroopsGathered()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var field = pilot.PutNearHome(new MapField { Resource = Goods.Food, Amount = 800 }, 4, -2);
        pilot.SendTanks(Vorlund.Client.Troops.ExpeditionType.Expedition_Other, field, 1000);
        var panel = OpenCrystalWar(pilot);
        var (own, alliance) = (long.Parse(pilot.Text("num_mypoint")), long.Parse(pilot.Text("num_alliancepoint")));

        pilot.FinishMarch();
        pilot.FinishMarch();
        Assert.Equal(Vorlund.LocalServer.MarchState.Returning, pilot.OnServer(player => player.Outside()[0].State));
        Assert.Same(panel, ViewActivityCrystalWarfareLogic.instance);
        var gathered = pilot.OnServer(player => player.State<ActivityBook>().Score(ActivityCatalogue.Find(player, CrystalWar)!)) - own;
        Assert.True(gathered > 0, "the troops gathered nothing");
        Assert.Equal((own + gathered, alliance + gathered),
            (long.Parse(pilot.Text("num_mypoint")), long.Parse(pilot.Text("num_alliancepoint"))));
        Assert.Equal(activityInfo.GetActivitySummaryInfoList_ByActId(CrystalWar).rewardCount,
            panel.detailInfo!.activityCellList.OfType<ACMyRewardRace>().Count(goal => goal.rewardState == RewardState.canReceive));
    }

    /// <summary>The main screen asks of each entry whether it lists any activity: an entry that lists none is no fault to log.</summary>
    [Fact]
    public void AnEntryThatListsNoActivityLogsNoWarning()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.DoesNotContain(activityInfo.activitySummaryInfoList, summary => summary.hudIndex == ActivityEntry.CombinedServers);
        var warnings = new List<string>();
        EngineLog.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                lock (warnings)
                    warnings.Add(entry.Message);
            }
        };
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Crystal War");
        pilot.Back();
        lock (warnings)
            Assert.DoesNotContain(warnings, warning => warning.Contains("lists no activity", StringComparison.Ordinal));
        Assert.False(pilot.Has("Panel_hequActivity"));
    }

    /// <summary>
    /// A centre asked for while the one before is still closing opens with its details, and keeps them once the other is gone:
    /// the details were drawn into the closing centre, no centre opened, and the closing one then cleared them.
    /// </summary>
    [Fact]
    public void ACentreAskedForWhileAnotherClosesOpensWithItsDetails()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        // The back key, and at once what the mechs' entry does on a tap: the pilot's tap would wait for the closing centre,
        // which lies over the entry, to be gone.
        AUIManager.CloseDialog(Centre);
        Assert.True(ViewMainActivityCenterLogic.instance.Live() is { IsActiveAndEnabled: true }, "The centre went at once.");
        ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Mechs);
        pilot.Wait(ViewMainActivityCenterLogic.MechsView);
        pilot.Run(1);
        Assert.False(AUIManager.IsDialogOpen(Centre));
        Assert.True(ViewMainActivityCenterLogic.IsShown);
        Assert.IsType<MechSummonInfo>(Assert.Single(activityInfo.activityDetailInfoMapper.Values));
        Assert.Equal(7, ActivityMechSummonLogic.activityInfo!.myUseCount);
        Assert.True(pilot.Has("btn_fastBuild100"));
    }

    /// <summary>
    /// The operations, season and welfare centres, closed and at once asked for again from their entries, open anew with their
    /// details: the answer was drawn into the closing centre, none opened, and the closing one let go of what it had drawn.
    /// A list that comes while a centre closes leaves it closed, where the details that it asked for anew would open it again.
    /// </summary>
    [Theory]
    [InlineData("Operations_panel")]
    [InlineData("panel_CompetitionSeason")]
    [InlineData("newactivity")]
    public void ACentreClosedAndAtOnceAskedForAgainOpensWithItsDetails(string entry)
    {
        using var pilot = GamePilot.Start("veteran");
        (string View, Func<UIViewDataBind?> Centre, Action Open, Func<bool> ShowsDetails, Action? AskList) way = entry switch
        {
            "Operations_panel" => (ViewMainActivityCenterLogic.OperationsView, () => ViewOperationsActivityCenterLogic.instance,
                () => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Operations), () =>
                    ViewOperationsFeatActvtView.instance.Live() is { IsActiveAndEnabled: true } pass
                    && pass.Node.IsUnder(ViewOperationsActivityCenterLogic.instance!.Node)
                    && activityInfo.activityDetailInfoMapper.Values.Any(details => details is OperationsFeatActvtInfo),
                () => ViewMainActivityCenterLogic.GetActivitySummaryInfo(null)),
            "panel_CompetitionSeason" => (ViewSeasonActivityCenterLogic.SeasonView, () => ViewSeasonActivityCenterLogic.instance,
                ViewSeasonActivityCenterLogic.OpenFromEntry, () => pilot.Has("num_Progress") && pilot.Text("num_Progress") == "80,000/100,000",
                () => ViewSeasonActivityCenterLogic.GetActivitySeasonSummaryInfo(null)),
            _ => (ViewNewActivityCenterLogic.DialogName, () => ViewNewActivityCenterLogic.instance, ViewNewActivityCenterLogic.OpenFromEntry,
                () => ViewActivityRechargeCumulativeLogic.instance.Live() is { IsActiveAndEnabled: true } panel
                    && panel.Node.IsUnder(ViewNewActivityCenterLogic.instance!.Node)
                    && ViewNewActivityCenterLogic.activityId == activityInfo.newActivitySummaryInfoList[0].id, null),
        };
        var (view, centre, open, showsDetails, askList) = way;
        pilot.Tap(entry);
        pilot.Wait(view);
        Assert.True(showsDetails(), "The centre opened without its details.");
        var closing = centre()!;
        // The back key, and at once what the entry does on a tap, which the pilot's tap would hold back until the closing centre
        // over the entry had gone.
        AUIManager.CloseDialog(view);
        Assert.True(closing.IsActiveAndEnabled, "The centre went at once.");
        open();
        pilot.Wait(view);
        pilot.WaitUntil(() => !closing.Exists(), "the closed centre gone");
        pilot.Run(1);
        Assert.NotSame(closing, centre());
        Assert.True(pilot.IsShown(view));
        Assert.True(showsDetails(), "The centre opened again without its details.");

        if (askList is null)
            return;
        AUIManager.CloseDialog(view);
        askList();
        pilot.Run(3);
        Assert.False(pilot.IsShown(view), "The list opened the closed centre again.");
    }

    /// <summary>
    /// A centre that closes as something asks it to draw its selected panel anew (the welfare list's push, the talent fund's
    /// refresh) stays closed: it is no longer shown, and drawing it opened a centre again that the player had just closed.
    /// </summary>
    [Fact]
    public void ACentreAskedToDrawItsPanelAsItClosesStaysClosed()
    {
        using var pilot = GamePilot.Start("veteran");
        var closing = OpenTheCentreAndCloseIt(pilot);
        closing.RefreshDialog(true);
        pilot.WaitUntil(() => !closing.Exists(), "the closed centre gone");
        pilot.Run(3);
        Assert.False(AUIManager.IsDialogOpen(Centre), "The closed centre opened again.");
        Assert.False(ViewMainActivityCenterLogic.IsShown);
    }

    /// <summary>
    /// The operations centre asked for while the main centre closes keeps its details once the main one is gone, which let go of
    /// the details that both keep in one place.
    /// </summary>
    [Fact]
    public void TheOperationsCentreAskedForWhileTheMainOneClosesKeepsItsDetails()
    {
        using var pilot = GamePilot.Start("veteran");
        var closing = OpenTheCentreAndCloseIt(pilot);
        ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Operations);
        pilot.Wait(ViewMainActivityCenterLogic.OperationsView);
        pilot.WaitUntil(() => !closing.Exists(), "the main centre gone");
        pilot.Run(1);
        Assert.True(ViewOperationsActivityCenterLogic.IsShown);
        Assert.IsType<OperationsFeatActvtInfo>(Assert.Single(activityInfo.activityDetailInfoMapper.Values));
    }

    /// <summary>Opens the main centre from its entry and closes it as the back key does, handing back the centre on its way out.</summary>
    private static ViewMainActivityCenterLogic OpenTheCentreAndCloseIt(GamePilot pilot)
    {
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        var closing = ViewMainActivityCenterLogic.instance!;
        AUIManager.CloseDialog(Centre);
        return closing;
    }

    /// <summary>A tab tapped where the row's end cuts it off comes whole into the row, so that its name reads.</summary>
    [Fact]
    public void ATabTappedAtTheRowsEndComesWholeIntoSight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        var row = Elements.ScreenRect(pilot.Find("achieve_list"));
        var tab = pilot.Find(Centre).GetComponentsInChildren<MainActivitysTagListTileItem>()
            .Single(cell => Elements.ScreenRect(cell.Node) is var rect && rect.Left < row.Right && rect.Right > row.Right + 1);

        var point = new Vector2(row.Right - 10, Elements.ScreenRect(tab.Node).Center.Y) - Screen.Center;
        pilot.TapAt(point.X, point.Y);
        pilot.Run(1);

        Assert.Equal(tab.m_name!.Text, activityInfo.curActivityInfo.name.ToI18NString());
        var shown = Elements.ScreenRect(tab.Node);
        Assert.InRange(shown.Left, row.Left - 0.5f, row.Right);
        Assert.InRange(shown.Right, row.Left, row.Right + 0.5f);
    }

    [Fact]
    public void GatheringFillsTheGoalsAndTheCentreFollowsTheRealmsClock()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Crystal Rally");
        Assert.Equal(ActivityState.prepare, activityInfo.curActivityInfo.activityState);
        Assert.Equal(("0", "0"), (pilot.Text("num_mypoint"), pilot.Text("num_alliancepoint")));
        // The time counts down to the rally's start, and says so, where it read as the time left of a rally under way.
        var rally = ViewActivityCrystalWarfareLogic.instance!.detailInfo;
        Assert.True(pilot.Has(TimedActivityPanel.StartsInKey), $"The panel shows {rally?.name} in state {rally?.activityState}.");

        pilot.Tap("text:Crystal War");
        Assert.False(pilot.Has(TimedActivityPanel.StartsInKey));
        pilot.OnServer(player => player.Raise(new FieldGathered(new(0, 0), new Goods(Goods.Food, 30_000))));
        pilot.Tap("text:Crystal Sprint");
        pilot.Tap("text:Crystal War");
        pilot.Tap("btn_activitytarget1");
        var panel = ViewActivityCrystalWarfareLogic.instance!;
        Assert.Equal(RewardState.canReceive, Goal(panel, ActivityCellType.ACScoreTarget1Cell, 1).rewardState);
        Assert.Equal("42000", pilot.Text("num_mypoint"));

        // The sprint ends and the rally starts while the centre is open; neither needs a restart.
        pilot.Advance(3700);
        Assert.Equal([10000, Exchange, Lanterns, CrystalWar, CrystalRally, GroupBuy, StaminaSupply, FirstPurchase, Coffee, Battlefield,
                WishingPool, WishingWell, SeasonGifts, RealmBoost, CommandersRace, PurchaseDrive, Rebels, SuperRebels, CrossRuins, Interstellar, TreasureTrail, BeachDefence, CityHolders, GroupBuyPacks, TalentFund],
            Listed(ActivityEntry.Main));
        Assert.Equal(ActivityState.running, activityInfo.GetActivitySummaryInfoList_ByActId(CrystalRally).activityState);
        Assert.DoesNotContain(ViewMainActivitysListAdapter.instance!.curTypeActivityList, summary => summary.id == CrystalSprint);
    }

    [Fact]
    public void ACentreOpenOnTheDailyTasksTakesAwayTheTabsOfRunsThatEnd()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        Assert.True(ViewTaskDailyLogic.IsDialogOpen);
        Assert.Contains(ViewMainActivitysListAdapter.instance!.curTypeActivityList, summary => summary.id == CrystalSprint);

        // The sprint ends while the centre stays on the daily tasks, whose page fetches no details.
        pilot.Advance(3700);
        Assert.DoesNotContain(ViewMainActivitysListAdapter.instance!.curTypeActivityList, summary => summary.id == CrystalSprint);
        Assert.DoesNotContain(pilot.Find(Centre).GetComponentsInChildren<MainActivitysTagListTileItem>(), cell => cell.m_name?.Text == "Crystal Sprint");
        Assert.True(ViewTaskDailyLogic.IsDialogOpen);
    }

    [Fact]
    public void APushOfTheDailyTasksDrawsTheShownCentresPanelAnew()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Crystal War");
        pilot.Find("num_mypoint").Require<Label>().Text = "";

        pilot.Push(NTC_DTCD_DAILY_TASK, push => push.Int64(3600).Int32(missionList.gainTotalPoints).Int32(0).Int32(0));
        pilot.Settle();
        Assert.Equal(3600L, missionList.lastRefreshTime);
        Assert.Equal((CrystalWar, "12000"), (activityInfo.curActivityId, pilot.Text("num_mypoint")));
        Assert.True(pilot.IsShown(Centre));
    }

    [Fact]
    public void TheNewcomersAndTheWelfareCentresOpenFromTheirEntries()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("newPlayerActivity");
        pilot.Wait(ViewMainActivityCenterLogic.NewPlayerView);
        Assert.Equal([NewcomerHunt, SevenDayRush, NewcomerBuilder, NewcomerMight], Listed(ActivityEntry.NewPlayer));
        Assert.Equal(NewcomerHunt, activityInfo.curActivityId);
        Assert.NotNull(ViewActivityCrystalWarfareLogic.instance);
        Assert.Equal("Unranked", pilot.Text("num_allianceranking"));
        pilot.Back();

        pilot.Tap("newactivity");
        pilot.Wait(ViewNewActivityCenterLogic.DialogName);
        Assert.Equal([201, 202, 203, -1, -2, -3], activityInfo.newActivitySummaryInfoList.Select(summary => summary.id));
        Assert.Equal(201, ViewNewActivityCenterLogic.activityId);
        pilot.Back();

        // The merged realms' entry shows while its centre lists something, with its rewards and its flag, and hides after.
        var hud = ViewHUDLogic.Instance!;
        Assert.False(pilot.Has("Panel_hequActivity"));
        activityInfo.activitySummaryInfoList.Add(new ActivitySummaryInfo { id = 801, hudIndex = ActivityEntry.CombinedServers });
        activityInfo.activityRedHintInfoMapper[ActivityRedHintInfo.activityMain_HeQu] = new() { rewardCount = 2, isNewActivity = true };
        ViewHUDLogic.SetActivityTip();
        pilot.Settle();
        Assert.True(pilot.Has(ViewGiftShowLogic.ACTIVITY_HeQu_KEY) && pilot.Has("Panel_hequActivity/panelNewTag"));
        Assert.Equal("2", hud.hudHeQuActivityCenter!.rewardCount!.Text);
        activityInfo.activitySummaryInfoList.RemoveAll(summary => summary.id == 801);
        ViewHUDLogic.SetActivityTip();
        pilot.Settle();
        Assert.False(pilot.Has("Panel_hequActivity") || hud.hudHeQuActivityCenter.Node.Active);
    }

    [Fact]
    public void TheListOfAllActivitiesOrdersThemByStateAndOpensOnesDetails()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open(ViewActivityCenterLogic.DialogName);
        pilot.Wait(ViewActivityCenterLogic.DialogName);
        Assert.Equal([CrystalRally, 10000, Exchange, Lanterns, CrystalWar, CrystalSprint, NewcomerHunt, GroupBuy, StaminaSupply, FirstPurchase,
                SevenDayRush, Coffee, NewcomerBuilder, NewcomerMight, Battlefield, WishingPool, WishingWell, SeasonGifts, RealmBoost, CommandersRace,
                PurchaseDrive, Rebels, SuperRebels, CrossRuins, Interstellar, TreasureTrail, BeachDefence, CityHolders, GroupBuyPacks, TalentFund],
            activityInfo.activitySummaryInfoList.Where(summary => summary.hudIndex is ActivityEntry.Main or ActivityEntry.NewPlayer)
                .Select(summary => summary.id));
        Assert.Equal("Starts in 00:29:57", pilot.Text("store_list/0/time_over"));
        Assert.StartsWith("Finish the day's tasks", pilot.Text("store_list/1/activityinfo"), StringComparison.Ordinal); // the client's own card

        pilot.Tap("store_list/4/btn_activity_detail_info");
        pilot.Wait(Centre);
        Assert.Equal((CrystalWar, CrystalWar), (ViewActivityCenterAdapter.activityId, activityInfo.curActivityId));
        Assert.NotNull(ViewActivityCrystalWarfareLogic.instance);
    }

    private static int[] Listed(int entry) => [.. activityInfo.GetActivitySummaryInfoList_ByHudIndex(entry).Select(summary => summary.id)];

    private static ViewActivityCrystalWarfareLogic OpenCrystalWar(GamePilot pilot)
    {
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Crystal War");
        return ViewActivityCrystalWarfareLogic.instance!;
    }

    private static ACMyRewardRace Goal(ViewActivityCrystalWarfareLogic panel, ActivityCellType type, int index) =>
        panel.detailInfo!.activityCellList.OfType<ACMyRewardRace>().Single(goal => goal.cellType == type && goal.index == index);
}
