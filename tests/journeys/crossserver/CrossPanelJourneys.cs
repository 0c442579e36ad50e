using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The panels of the cross-server activities: the super rebels, the alliance ruins with their list, and the interstellar battlefield.</summary>
public sealed class CrossPanelJourneys
{
    /// <summary>Opens an activity's tab in the activity centre by its name and waits for the tab's panel.</summary>
    private static void OpenActivity(GamePilot pilot, string name, Func<bool> shown, string what)
    {
        if (!pilot.IsShown(ViewMainActivityCenterLogic.MainView))
        {
            pilot.Tap("activity_panel");
            pilot.Wait(ViewMainActivityCenterLogic.MainView);
        }

        pilot.OpenActivityTab(name);
        pilot.Settle();
        pilot.WaitUntil(shown, what);
    }

    private static void OpenSuperRebels(GamePilot pilot) =>
        OpenActivity(pilot, "activity_superRebels", () => ActivityCrossSuperRebelsLogic.instance.Exists(), "the super rebels' panel");

    private static void OpenRuins(GamePilot pilot) =>
        OpenActivity(pilot, "activity_crossRuins", () => ActivityCrossRuinsLogin.instance.Exists(), "the ruins' panel");

    /// <summary>Starts a veteran and opens one of the activity centre's panels.</summary>
    private static GamePilot StartOn(Action<GamePilot> open)
    {
        var pilot = GamePilot.Start("veteran");
        try
        {
            open(pilot);
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    [Fact]
    public void TheSuperRebelsShowTheBossesLeftTheirFirstRewardsAndLeadToTheWorld()
    {
        using var pilot = StartOn(OpenSuperRebels);
        var panel = ActivityCrossSuperRebelsLogic.instance!;
        var bosses = pilot.OnServer(player => SuperRebelsActivity.BossesLeft(player.Realm));
        Assert.True(bosses > 0);
        Assert.Equal(bosses.ToString(CultureInfo.InvariantCulture), panel.lastCount.Text);

        // Only the first of the two reward lists is shown, one cell for each of its four rewards.
        Assert.Equal(2, ActivityCrossSuperRebelsLogic.actInfo.rewards.Count);
        Assert.Equal(4, panel.itemCell.Count(cell => cell.Node.ActiveInHierarchy));
        pilot.Run(1.5);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", panel.timerText!.Text);
        pilot.Tap("cell1");
        pilot.Wait(ViewItemMoreInfoLogic.DialogName);
        pilot.Back();

        pilot.Tap("gotoBtn");
        pilot.WaitForWorld();
        Assert.False(pilot.IsShown(ViewMainActivityCenterLogic.MainView));
    }

    /// <summary>
    /// A boss that has fallen leaves the panel's count one short until midnight, when it is back on the map and counted again,
    /// where it never came back.
    /// </summary>
    [Fact]
    public void AFallenBossIsCountedAgainAfterMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        var all = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            world.Remove(world.All<MapBoss>().First());
            return world.All<MapBoss>().Count() + 1;
        });
        OpenSuperRebels(pilot);
        Assert.Equal($"{all - 1}", ActivityCrossSuperRebelsLogic.instance!.lastCount.Text);
        pilot.Back();

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 2);
        OpenSuperRebels(pilot);
        Assert.Equal($"{all}", ActivityCrossSuperRebelsLogic.instance!.lastCount.Text);
    }

    /// <summary>
    /// The main screen's warning of the battlefield's sign-up asks for the battlefield's details while the super rebels' panel is
    /// shown: their coming refilled the panel, which found no details of its own and logged them as missing.
    /// </summary>
    [Fact]
    public void TheSuperRebelsKeepTheirPanelWhenAnotherActivitysDetailsCome()
    {
        using var pilot = StartOn(OpenSuperRebels);
        var (panel, shown) = (ActivityCrossSuperRebelsLogic.instance!, ActivityCrossSuperRebelsLogic.actInfo);
        var count = panel.lastCount.Text;

        ViewMainActivityCenterLogic.GetActivityDetailInfo(BattlefieldActivity.PlanId, needSummaryList: false);
        pilot.Settle();
        Assert.Equal(SuperRebelsActivity.PlanId, activityInfo.curActivityId);
        Assert.Same(shown, ActivityCrossSuperRebelsLogic.actInfo);
        Assert.Equal(count, panel.lastCount.Text);
        Assert.Equal(4, panel.itemCell.Count(cell => cell.Node.ActiveInHierarchy));
    }

    [Fact]
    public void TheRuinsShowTheAlliancesBuffsAndEveryRuinWithItsHolderAndLeadToOne()
    {
        using var pilot = GamePilot.Start("veteran");
        var (own, other) = pilot.OnServer(player =>
        {
            var relics = player.Realm.World().All<MapRelic>().OrderBy(relic => relic.RowId, StringComparer.Ordinal).ToList();
            relics[0].AllianceId = player.Profile().AllianceId;
            relics[1].AllianceId = player.Realm.AllAlliances().First(alliance => alliance.Id != player.Profile().AllianceId).Id;
            return (relics[0].RowId, relics[1].RowId);
        });
        Assert.NotEqual(0, userInfo.unionId);
        OpenRuins(pilot);
        var panel = ActivityCrossRuinsLogin.instance!;
        Assert.Equal("1", panel.countText.Text);
        var info = ActivityCrossRuinsLogin.actInfo!;
        Assert.Equal(info.curBuffNameList[0], panel.ruinsMsg1[0].Text);
        Assert.Equal(info.curBuffNameList.Count, panel.ruinsMsg1.Count(text => text.Node.ActiveInHierarchy));

        pilot.Tap("detailBtn");
        pilot.Wait(ActivityCrossRuinsLogin.DetailDialog);
        pilot.Settle();
        var rows = pilot.Find("m_listView").GetComponentsInChildren<CrossRuinsCityDetailListItem>().OrderByDescending(row => row.Node.Position.Y).ToList();

        // The player's alliance's ruin first, in green, then the free one in grey, then another alliance's in red.
        Assert.Equal([own, other], [info.cityList[0].cityId, info.cityList[2].cityId]);
        Assert.Equal(AGameConst.ColorRGB_Green, rows[0].unionName.Color);
        Assert.Equal(("None yet", AGameConst.ColorRGB_Gray), (rows[1].unionName.Text, rows[1].unionName.Color));
        Assert.Equal(AGameConst.ColorRGB_Red, rows[2].unionName.Color);
        Assert.Equal([true, false, true], rows.Take(3).Select(row => row.lightObj.Active));

        var target = (rows[2].m_posX, rows[2].m_posY);
        Assert.Equal($"(X:{target.m_posX} Y:{target.m_posY})", rows[2].m_pos.Text);
        pilot.Tap(rows[2].gotoBtn.Node);
        pilot.WaitForWorld();
        pilot.Settle();
        Assert.False(pilot.IsShown(ActivityCrossRuinsLogin.DetailDialog));
        var seen = MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos());
        Assert.True(Vector2.Distance(new Vector2(target.m_posX, target.m_posY), seen) < 3, $"The camera looks at {seen}.");
    }

    /// <summary>
    /// The player chooses the battlefield's tab while the super rebels' details, which their panel asked for, are still on their
    /// way: their reply showed the battlefield's panel with no details of its own, which it logged as an error. The battlefield's
    /// own reply shows it, with its details.
    /// </summary>
    [Fact]
    public void ATabChosenWhileAnothersDetailsAreOnTheirWayShowsItsPanelWithItsOwn()
    {
        using var pilot = StartOn(OpenSuperRebels);
        var battlefield = pilot.Find("text:" + AGameTools.GetStringContentFormat("activity_interstellarWar"))
            .GetComponentInParent<MainActivitysTagListTileItem>()!.selectBtn!;

        ViewMainActivityCenterLogic.GetActivityDetailInfo(SuperRebelsActivity.PlanId, needSummaryList: false);
        pilot.WaitUntil(() => !ANetManager.NetSenderAction.Instance.HasWaitingMessages, "the request to be sent");
        battlefield.OnClick.Invoke();
        pilot.Settle();
        Assert.Equal(InterstellarActivity.PlanId, activityInfo.curActivityId);
        Assert.False(ActivityCrossSuperRebelsLogic.instance.Exists());
        Assert.NotNull(ActivityInterstellarBattlefieldLogic.instance.Live()?.detailInfo);
    }

    /// <summary>
    /// The battlefield's tab is chosen while the super rebels' details are still on their way, and the battlefield's own request is
    /// turned down, as for an activity that has just ended: no details of its own follow, so the refusal shows its panel, where
    /// the super rebels' panel stayed under the battlefield's tab.
    /// </summary>
    [Fact]
    public void ATabWhoseOwnDetailsAreRefusedShowsItsPanelBesideAnothersDetails()
    {
        using var pilot = StartOn(OpenSuperRebels);
        var battlefield = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main)
            .Single(summary => summary.id == InterstellarActivity.PlanId);

        // The tab is chosen after the super rebels' details came, and the server knows no such activity when it is asked. The
        // panel, drawn without details of its own, says so.
        ViewMainActivityCenterLogic.Select(battlefield);
        pilot.ExpectError($"{ActivityInfo.CrossServerWar} is Null", () =>
        {
            ViewMainActivityCenterLogic.GetActivityDetailInfo(-1, needSummaryList: false);
            pilot.WaitUntil(() => ViewMainActivityCenterLogic.activityDetailInfoResult != 0, "the refusal");
        });
        Assert.True(activityInfo.activityDetailInfoMapper.ContainsKey(ActivityInfo.SuperRebels));
        Assert.False(ActivityCrossSuperRebelsLogic.instance.Exists());
        Assert.True(ActivityInterstellarBattlefieldLogic.instance.Exists());
    }

    /// <summary>
    /// The chosen activity ends and leaves the list while its details are on their way, and the server turns the request down:
    /// the refusal drew the panel of the activity that had ended, which found no details and logged them as missing.
    /// </summary>
    [Fact]
    public void ARefusalOfAnActivityThatHasLeftTheListShowsNoPanelOfIt()
    {
        using var pilot = StartOn(OpenSuperRebels);
        var ended = new ActivitySummaryInfo { id = -1, type = ActivityInfo.SuperWeaponActvt, templateName = SuperWeapons.Template };
        Assert.DoesNotContain(activityInfo.GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType), summary => summary.id == ended.id);

        // The tab was chosen, and its template taken, while the activity was still listed.
        ViewMainActivityCenterLogic.Select(ended);
        ViewMainActivityCenterLogic.templateName = ended.templateName;
        ViewMainActivityCenterLogic.GetActivityDetailInfo(ended.id, needSummaryList: false);
        pilot.WaitUntil(() => ViewMainActivityCenterLogic.activityDetailInfoResult != 0, "the refusal");
        pilot.Settle();
        Assert.False(ActivitySuperWeaponLogic.instance.Exists());
        Assert.NotEqual(ended.id, activityInfo.curActivityId);
        Assert.True(pilot.IsShown(ViewMainActivityCenterLogic.MainView));
    }

    /// <summary>
    /// The daily tasks come while a tapped tab's details are on their way, and the centre draws itself anew: it drew the
    /// chosen activity's panel before its details had come, which found none and logged them as missing. The panel comes
    /// with its details.
    /// </summary>
    [Fact]
    public void TheDailyTasksComingBeforeATabsDetailsDrawNoPanelWithoutThem()
    {
        using var pilot = StartOn(OpenRuins);
        pilot.Unanswered(() => pilot.OpenActivityTab("activity_superRebels"));

        ViewMainActivityCenterLogic.instance!.RefreshDialog(true);
        pilot.Settle();
        Assert.False(ActivityCrossSuperRebelsLogic.instance.Exists());

        ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: false);
        pilot.WaitUntil(() => ActivityCrossSuperRebelsLogic.instance.Exists(), "the super rebels' panel");
    }

    /// <summary>
    /// Another tab is tapped while the ruins' panel is shown, and its details are slow to come: the panel stays in sight, and its
    /// button opened the ruins' list over the chosen activity's missing details, which it logged as an error, and showed no ruin.
    /// </summary>
    [Fact]
    public void TheRuinsListOpenedFromThePanelStillInSightAfterAnotherTabShowsTheRuins()
    {
        using var pilot = StartOn(OpenRuins);
        var ruins = ActivityCrossRuinsLogin.actInfo!;

        pilot.Unanswered(() => pilot.OpenActivityTab("activity_superRebels"));
        Assert.NotEqual(CrossRuinsActivity.PlanId, activityInfo.curActivityId);

        pilot.Tap("detailBtn");
        pilot.Wait(ActivityCrossRuinsLogin.DetailDialog);
        pilot.Settle();
        Assert.Same(ruins, CrossRuinsDetailView.instance!.detailInfo);
        Assert.Equal(ruins.cityList.Count,
            pilot.Find("m_listView").GetComponentsInChildren<CrossRuinsCityDetailListItem>().Count(row => row.Node.ActiveInHierarchy));
    }

    [Fact]
    public void TheInterstellarPanelShowsTheRankingsAndTellsWhoMaySignUp()
    {
        using var pilot = StartOn(started => OpenActivity(started, "activity_interstellarWar",
            () => ActivityInterstellarBattlefieldLogic.instance.Exists(), "the interstellar panel"));
        var panel = ActivityInterstellarBattlefieldLogic.instance!;
        Assert.All([panel.state0_WaitSignUp, panel.state0_WaitTeam, panel.state0_HasTeam, panel.State1_HasTeam, panel.State1_NoTeam, panel.State2_Wait],
            group => Assert.False(group.Active));
        Assert.Equal("Commanders of every server by their season score", pilot.Text("text_myranking"));
        pilot.Run(1.5);
        Assert.Matches(@"^\d+D \d\d:\d\d:\d\d$", pilot.Text("waitTime"));

        pilot.Tap("Panel_alliancerank");
        pilot.Wait(Activity_Tips_RankView.DialogName);
        Assert.Equal(RankedPanel.Alliance, ViewActivityRankAdapter.rankIndex);
        pilot.Back();

        // A base of level 14 is told that signing up is not for this panel, a lower one what it lacks.
        var level = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.level;
        Assert.True(level >= InterstellarBattlefield_WaitSignUp.SignUpLevel);
        pilot.Tap("signUpBtn");
        pilot.Wait("generalTips");
        Assert.Contains("cannot be done from here", pilot.Text("generalTips"));
        pilot.Back();
        BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.level = 13;
        pilot.Tap("signUpBtn");
        pilot.Wait("generalTips");
        Assert.Contains("must reach level 14", pilot.Text("generalTips"));
        BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.level = level;
    }
}
