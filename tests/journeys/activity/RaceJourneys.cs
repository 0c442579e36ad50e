using System.Text.RegularExpressions;
using Vorlund.Client.Activities;
using Vorlund.Client.Chat;
using Vorlund.Client.World;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The commanders' race, the purchase drive and the rebels' attack, with their rankings and the rewards of a place.</summary>
public sealed class RaceJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.MainView;
    private const int CrystalWar = 101;
    private const string Confirmation = "secondConfirmation";

    private static string Title(UIViewDataBind panel) => panel["title"].Text.Text;

    /// <summary>Opens the commanders' race in the main centre.</summary>
    private static ViewActivityPersonalRaceLogic OpenCommandersRace(GamePilot pilot)
    {
        pilot.OpenTheActivityCentreOn("activity_commandersRace");
        return ViewActivityPersonalRaceLogic.instance!;
    }

    [Fact]
    public void TheRaceScoresDeedsClaimsItsGoalsAndRanksTheCommanders()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = OpenCommandersRace(pilot);
        Assert.Equal("Commanders' Race", Title(panel));
        Assert.Equal(("6500", "My points"), (pilot.Text("num_mypoint"), pilot.Text("text_mypoint")));
        var place = activityInfo.activityRankInfoList[0].myRank;
        Assert.Equal(place.ToString(), pilot.Text("num_myranking"));
        Assert.True(place > 1);
        Assert.Equal(RaceInfoType.isTarget, ListViewForActivityPersonalRaceInfo.isTargetOrRank);

        // The ways to score stand two to a row, parted by a rule with room on each side: a worth on the left ran into the
        // next way's name. A way alone has no rule beside it, and its worth stands under the worths of the rows above.
        var ways = pilot.Find("scrollrect").GetComponentsInChildren<ActivityInfoCellScoreType>();
        Assert.Equal(2, ways.Count);
        foreach (var way in ways)
        {
            var paired = way.desc2!.Text.Length > 0;
            Assert.Equal(paired, way.split!.Enabled);
            var (column, own) = (Elements.ScreenRect(ways[0].score1!.Node).Right, Elements.ScreenRect(way.score1!.Node).Right);
            Assert.True(Math.Abs(column - own) < 2, $"The worth {way.score1!.Text} ends at {own}, the first row's at {column}.");
            if (!paired)
                continue;
            var (worth, next) = (Elements.WordsRect(way.score1!), Elements.WordsRect(way.desc2));
            Assert.True(next.Left - worth.Right >= 48, $"The worth {way.score1!.Text} ends at {worth.Right}, the next way starts at {next.Left}.");
        }

        var speedUps = PackMgr.Instance.GetItemCount("general_acc_1H");
        pilot.Tap("scrollrect/btnget");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(speedUps + 2, PackMgr.Instance.GetItemCount("general_acc_1H"));
        pilot.Back();

        pilot.OnServer(player => player.Raise(new MonsterDefeated("monster", 10)));
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_commandersRace");
        Assert.Equal("10500", pilot.Text("num_mypoint"));

        pilot.Tap("btn_rankingperson");
        Assert.Equal(RaceInfoType.isRank, ListViewForActivityPersonalRaceInfo.isTargetOrRank);
        Assert.True(pilot.Has("scrollrect/activity_listCell_rankReward") || pilot.Find("scrollrect").GetComponentsInChildren<ActivityInfoCellRankReward>().Any());
        pilot.Tap("Panel_myrank");
        pilot.Wait(Activity_Tips_RankView.DialogName);
        Assert.Equal(("My place", "12"), (pilot.Text("text_myrank"), pilot.Text("num_myranking")));
        Assert.Single(Regex.Matches(pilot.Text(Activity_Tips_RankView.DialogName), "My place")); // The ranking names the place once.
        var ranked = activityInfo.activityRankInfoList[0].activityRankInnerInfoList;
        Assert.True(ranked.Count > 10);
        Assert.Contains(ranked, entry => entry.playerName == userInfo.userName);
    }

    /// <summary>
    /// A deed that scores while the race's panel is open, as a hunt whose battle ends then, shows at once in its points and
    /// place, where the panel kept those of its opening until its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenRacePanelCountsTheDeedsDoneWhileItIsOpen()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = OpenCommandersRace(pilot);
        Assert.Equal("6500", pilot.Text("num_mypoint"));

        pilot.OnServer(player => player.Raise(new MonsterDefeated("monster", 10)));
        pilot.Settle();
        Assert.Same(panel, ViewActivityPersonalRaceLogic.instance);
        Assert.Equal(("10500", activityInfo.activityRankInfoList[0].myRank.ToString()), (pilot.Text("num_mypoint"), pilot.Text("num_myranking")));
    }

    [Fact]
    public void ANewcomerWithNoPointsIsUnrankedAndTheRankingListsOnlyThoseWhoScored()
    {
        using var pilot = GamePilot.Start("new");
        OpenCommandersRace(pilot);
        Assert.Equal(("0", "Unranked"), (pilot.Text("num_mypoint"), pilot.Text("num_myranking")));
        var standing = activityInfo.activityRankInfoList[0];
        Assert.Equal(0, standing.myRank);
        Assert.DoesNotContain(standing.activityRankInnerInfoList, entry => entry.playerName == userInfo.userName || entry.playerScore == 0);

        // The first points rank the player among the others.
        pilot.OnServer(player => player.Raise(new MonsterDefeated("monster", 10)));
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_commandersRace");
        var place = activityInfo.activityRankInfoList[0].myRank;
        Assert.True(place > 0);
        Assert.Equal(place.ToString(), pilot.Text("num_myranking"));
    }

    [Fact]
    public void TheAlliancesRaceToHoldCitiesWithTheirRankingAndTheGroupBuySellsItsPacksOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_unionOccupyCity");
        Assert.NotNull(ViewActivityUnionOccupyCityLogic.instance);
        var standing = activityInfo.activityRankInfoList[0];
        Assert.Equal(standing.myScore.ToString(), pilot.Text("num_mypoint"));
        Assert.Equal(standing.myRank.ToString(), pilot.Text("num_myranking"));
        Assert.True(standing.activityRankInnerInfoList.Count >= 2); // The realm's other alliances race too.

        // The first goal is the alliance's level that it has; it is claimed once.
        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.Tap("scrollrect/btnget");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(food + 3, PackMgr.Instance.GetItemCount("add_food_10K"));
        pilot.Back();

        // The ranking lies under its tab, the alliances in their order.
        pilot.Tap("btn_ranking");
        Assert.True(pilot.Has("store_ranking") && !pilot.Has("scrollrect"));
        pilot.WaitUntil(() => pilot.Find("store_ranking").GetComponentsInChildren<ViewActivityRankCellMapper>().Any(), "the ranking");
        Assert.Equal(activityInfo.activityRankInfoList[0].activityRankInnerInfoList[0].playerName, pilot.Text("store_ranking/text_name"));
        pilot.Tap("btn_activityinfo");

        pilot.OpenActivityTab("activity_groupBuyPacks");
        var packs = ViewActivityGroupBuyLogic.instance!;
        Assert.Equal("Shared Packs", Title(packs));
        Assert.Equal(3, packs.detailInfo!.activityCellList.Count);
        var gold = Gold;
        pilot.Tap("scrollrect/btn_buy1");
        pilot.Wait(Confirmation);
        Assert.Contains("Supply Crate", pilot.Text("confirm_text"));
        pilot.Tap("btn_ok");
        Assert.Equal(gold - 200, Gold);
        Assert.Equal(ACGroupBuy.Claimable, ((ACGroupBuy)activityInfo.activityDetailInfoMapper[ActivityInfo.groupBuy].activityCellList[0]).flag);
        Assert.True(pilot.Has("scrollrect/btn_receive"));

        var metal = PackMgr.Instance.GetItemCount("add_metal_50K");
        pilot.Tap("scrollrect/btn_receive");
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Equal(metal + 2, PackMgr.Instance.GetItemCount("add_metal_50K"));
        Assert.True(pilot.Has("scrollrect/panel_received"));
    }

    [Fact]
    public void TheDrivesTitleIsTheOpenActivitysAndItsRankingLiesUnderItsTab()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open(ViewActivityCenterLogic.DialogName);
        pilot.Wait(ViewActivityCenterLogic.DialogName);
        pilot.Tap("store_list/4/btn_activity_detail_info");
        pilot.Wait(Centre);
        Assert.Equal(CrystalWar, ViewActivityCenterAdapter.activityId);

        pilot.OpenActivityTab("activity_purchaseDrive");
        var drive = ViewActivityCumulateLogic.instance!;
        Assert.Equal("Purchase Drive", Title(drive));
        Assert.Equal("30", pilot.Text("num_mypoint"));
        Assert.True(pilot.Has("scrollrect") && !pilot.Has("store_ranking"));

        pilot.OnServer(player => player.Raise(new GoodsPaid("pack", "pack", "", "", 2000)));
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_purchaseDrive");
        Assert.Equal("230", pilot.Text("num_mypoint"));
        Assert.Equal(2, activityInfo.GetActivitySummaryInfoList_ByActId(134).rewardCount);
        var gold = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap("scrollrect/btnget");
        Assert.Equal(gold + 3, PackMgr.Instance.GetItemCount("add_gold_100"));
        pilot.Back();

        pilot.Tap("btn_ranking");
        Assert.True(pilot.Has("store_ranking") && !pilot.Has("scrollrect"));
        var list = pilot.Find("store_ranking").GetComponentInChildren<ListView>()!;
        Assert.NotNull(list.GetComponent<ViewActivityRankAdapter>());
        Assert.True(pilot.Has("store_ranking/0/text_name"));

        // The goals are drawn anew on news from the server while the ranking hides them, and show once they come back.
        pilot.OnServer(player => player.Raise(new GoodsPaid("pack", "pack", "", "", 1000)));
        pilot.Tap("btn_activityinfo");
        Assert.True(pilot.Has("scrollrect") && !pilot.Has("store_ranking"));
        Assert.True(pilot.Has("scrollrect/btnget"));
    }

    /// <summary>
    /// An open rebels' panel shows each wave as it strikes, the first ten minutes after the call, with the cities that still
    /// stand, and the attack's end, where it kept the wave and the cities of its opening until its tab was chosen again.
    /// </summary>
    [Fact]
    public void AnOpenRebelsPanelShowsTheWavesAsTheyStrike()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = pilot.CallTheRebels();
        Assert.Equal("0", pilot.Text("panel_Conduct_rebel"));

        pilot.Advance(RebelAttack.WaveSeconds + 1);
        Assert.Same(panel, ViewActivityRebelMainLogic.instance);
        Assert.Equal("1", pilot.Text("panel_Conduct_rebel"));
        pilot.Advance(RebelAttack.WaveSeconds);
        Assert.Equal("2", pilot.Text("panel_Conduct_rebel"));
        var standing = pilot.OnServer(player =>
            player.Realm.MembersOf(player.Alliance()!).Count(member => member.Might() >= RebelAttack.Strength(player.Realm, 2)));
        Assert.Equal(standing, panel.detailInfo!.svrivorNum);

        pilot.Advance(RebelAttack.WaveSeconds * (RebelAttack.Waves - 2));
        Assert.Same(panel, ViewActivityRebelMainLogic.instance);
        Assert.Equal(ArmyRebelState.End, panel.detailInfo!.myState);
    }

    /// <summary>
    /// The rebels' waves are the bands of rebels of the map, from the weak to the strongest: the veteran's alliance stands
    /// whole through the first waves, and its cities fall over the attack as the waves outgrow them, each after holding some.
    /// The waves grew with the square of their number, so that every city had fallen by the third, one without holding any.
    /// </summary>
    [Fact]
    public void TheRebelsWavesClimbFromTheWeakBandsToTheStrongestAndEveryCityHoldsSome()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = pilot.CallTheRebels();
        pilot.Advance(RebelAttack.WaveSeconds * 2);
        Assert.Equal("2", pilot.Text("panel_Conduct_rebel"));
        Assert.Equal((0, panel.detailInfo!.allMemberNum), (panel.detailInfo.failNum, panel.detailInfo.svrivorNum));

        pilot.Advance(RebelAttack.WaveSeconds * (RebelAttack.Waves - 2));
        Assert.Equal(ArmyRebelState.End, panel.detailInfo!.myState);
        var (stands, mine, last, strongest) = pilot.OnServer(player =>
        {
            var window = ActivityCatalogue.Running<RebelAttack>(player).Single();
            RebelStand StandOf(Player member) => RebelAttack.Stand(member, window)!;
            var bands = player.Realm.Tables.Get<MonsterRow>().Where(row => row.IsBand);
            return (player.Realm.MembersOf(player.Alliance()!).Select(StandOf).ToList(), StandOf(player),
                RebelAttack.Strength(player.Realm, RebelAttack.Waves), (long)bands.Max(band => band.Power));
        });
        Assert.Equal(strongest, last);
        Assert.All(stands, stand => Assert.True(stand.Held >= 3, $"A city held {stand.Held} waves and fell to wave {stand.FellAt}."));
        Assert.True(stands.Select(stand => stand.FellAt).Distinct().Count() > 1, "Every city fell to the same wave.");
        Assert.Equal($"{mine.Held * 500}", pilot.Text("num_mypoint"));
    }

    /// <summary>
    /// A city that falls stays fallen: might gained afterwards brings back neither its place among the cities that stand nor
    /// the points of the waves that follow, where the panel worked the falls out again from the might of the moment.
    /// </summary>
    [Fact]
    public void ACityThatFellToAWaveStaysFallenWhateverMightItGainsAfterwards()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = pilot.CallTheRebels();
        var wave = 0;
        for (; panel.detailInfo!.failNum == 0 && wave < RebelAttack.Waves - 1; wave++)
            pilot.Advance(RebelAttack.WaveSeconds);
        var record = panel.detailInfo!;
        Assert.True(record.failNum > 0, "No city fell to the waves.");
        var (fallen, standing, points) = (record.failNum, record.svrivorNum, pilot.Text("num_mypoint"));

        // Every city, the fallen too, grows far past the strength of any wave: the falls stand, and only the cities that
        // still stand score for the next wave.
        pilot.OnServer(player =>
        {
            foreach (var member in player.Realm.MembersOf(player.Alliance()!))
                member.StartBuff(BonusId.Might, 24 * 3600, 100 * RebelAttack.Strength(player.Realm, RebelAttack.Waves));
        });
        pilot.Advance(RebelAttack.WaveSeconds);
        record = panel.detailInfo!;
        Assert.Equal(($"{wave + 1}", fallen, standing), (pilot.Text("panel_Conduct_rebel"), record.failNum, record.svrivorNum));
        Assert.Equal(record.roleFailNum == 0 ? $"{long.Parse(points, CultureInfo.InvariantCulture) + 500}" : points,
            pilot.Text("num_mypoint"));
    }

    /// <summary>
    /// A commander who joins an alliance while its rebels' attack goes on faces the waves that follow: his open panel shows
    /// each as it strikes, his city is struck by them and he scores for those it holds, not for those before he came. He had
    /// no timer of the waves, and his panel kept the wave of his opening. The attack stays the alliance's when its caller leaves.
    /// </summary>
    [Fact]
    public void OneWhoJoinsDuringTheAttackFacesTheWavesThatFollow()
    {
        using var pilot = GamePilot.Start("new");
        var (alliance, callerLogin) = pilot.OnServer(player =>
        {
            var open = player.Realm.AllAlliances().First(alliance => alliance.JoinRule.Length == 0);
            var caller = player.Realm.MembersOf(open).Skip(1).First();
            var window = ActivityCatalogue.Running<RebelAttack>(caller).Single();
            window.Plan.Kind.Launch(caller, window);
            return (open.Name, caller.Login);
        });
        pilot.Advance(RebelAttack.WaveSeconds * 2 + 60);
        pilot.OnServer(player =>
        {
            player.Enter(player.Realm.AllAlliances().Single(open => open.Name == alliance));
            player.StartBuff(BonusId.Might, 24 * 3600, RebelAttack.Strength(player.Realm, 3) - player.Might());
        });
        pilot.OpenTheActivityCentreOn("activity_rebels");
        var panel = ViewActivityRebelMainLogic.instance!;
        Assert.Equal(ArmyRebelState.OpenIn, panel.detailInfo!.myState);
        Assert.Equal(("2", "0"), (pilot.Text("panel_Conduct_rebel"), pilot.Text("num_mypoint")));

        // His city holds the third wave, which is as strong as it, and falls to the fourth.
        pilot.Advance(RebelAttack.WaveSeconds);
        Assert.Same(panel, ViewActivityRebelMainLogic.instance);
        Assert.Equal(("3", "500", 0), (pilot.Text("panel_Conduct_rebel"), pilot.Text("num_mypoint"), panel.detailInfo!.roleFailNum));
        pilot.Advance(RebelAttack.WaveSeconds);
        Assert.Equal(("4", "500", 1), (pilot.Text("panel_Conduct_rebel"), pilot.Text("num_mypoint"), panel.detailInfo!.roleFailNum));

        // The attack is the alliance's: it goes on when the member who called it leaves, where it ended with his going.
        pilot.OnServer(player =>
        {
            var caller = player.Realm.FindLogin(callerLogin)!;
            caller.Depart(caller.Alliance()!);
        });
        pilot.Advance(RebelAttack.WaveSeconds);
        Assert.Equal((ArmyRebelState.OpenIn, "5"), (panel.detailInfo!.myState, pilot.Text("panel_Conduct_rebel")));
    }

    /// <summary>
    /// A commander whose city fell to one alliance's rebels and who moves to another alliance under attack faces that one's
    /// waves afresh, and keeps the points of both for his own: he came with his record of the first attack, which counted
    /// him fallen in the second and let its waves pass him by.
    /// </summary>
    [Fact]
    public void OneWhoMovesToAnotherAllianceUnderAttackFacesItsWavesAfresh()
    {
        using var pilot = GamePilot.Start("new");
        var wardens = pilot.OnServer(player =>
        {
            var open = player.Realm.AllAlliances().First(alliance => alliance.JoinRule.Length == 0);
            player.Enter(open);
            var window = ActivityCatalogue.Running<RebelAttack>(player).Single();
            window.Plan.Kind.Launch(player, window);
            return player.Realm.AllAlliances().First(alliance => alliance != open).Name;
        });

        // His city holds the first wave and falls to the second, which is stronger than it.
        pilot.Advance(RebelAttack.WaveSeconds * 2 + 60);
        var fallen = pilot.OnServer(player => RebelAttack.Stand(player, ActivityCatalogue.Running<RebelAttack>(player).Single()))!;
        Assert.Equal((1, 2), (fallen.Held, fallen.FellAt));

        pilot.OnServer(player =>
        {
            var window = ActivityCatalogue.Running<RebelAttack>(player).Single();
            var next = player.Realm.AllAlliances().Single(alliance => alliance.Name == wardens);
            var caller = player.Realm.MembersOf(next).First(member => member.Kind == AccountKind.Neighbour);
            window.Plan.Kind.Launch(caller, window);
            player.Depart(player.Alliance()!);
            player.Enter(next);
            player.StartBuff(BonusId.Might, 24 * 3600, RebelAttack.Strength(player.Realm, 2) - player.Might());
        });
        pilot.OpenTheActivityCentreOn("activity_rebels");
        var panel = ViewActivityRebelMainLogic.instance!;
        Assert.Equal(("0", 0, "500"), (pilot.Text("panel_Conduct_rebel"), panel.detailInfo!.roleFailNum, pilot.Text("num_mypoint")));

        // The second alliance's first wave, no stronger than his city, strikes it: it holds.
        pilot.Advance(RebelAttack.WaveSeconds);
        Assert.Equal(("1", 0, "1000"), (pilot.Text("panel_Conduct_rebel"), panel.detailInfo!.roleFailNum, pilot.Text("num_mypoint")));
        var (forAlliance, members) = pilot.OnServer(player =>
        {
            var window = ActivityCatalogue.Running<RebelAttack>(player).Single();
            return (RebelAttack.Stand(player, window)!.Held, player.Realm.MembersOf(player.Alliance()!).Sum(member => RebelAttack.Stand(member, window)!.Held));
        });
        Assert.Equal(1, forAlliance);
        Assert.Equal($"{members * 500}", pilot.Text("num_alliancepoint"));
    }

    /// <summary>
    /// The call to arms tells how the attack stands: its next run, listed in the hour before it starts, is not started yet,
    /// where the dialog's first drawing kept "Under way" from its template until a reply drew it again.
    /// </summary>
    [Fact]
    public void TheRebelsCallToArmsBeforeTheNextRunSaysItHasNotStarted()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_rebels");
        pilot.Tap("btn_call");
        pilot.Wait(ViewActivityRebelLogic.DialogName);
        Assert.Equal("Under way", pilot.Text("activity_state"));
        pilot.Back();
        pilot.Back();

        pilot.Advance(pilot.OnServer(player =>
        {
            var window = ActivityCatalogue.Running<RebelAttack>(player).Single();
            return window.Start + window.Plan.Every - player.Realm.Now - ActivityPlan.Lead / 2;
        }));
        pilot.OpenTheActivityCentreOn("activity_rebels");
        pilot.Tap("btn_call");
        pilot.Wait(ViewActivityRebelLogic.DialogName);
        Assert.Equal(ActivityState.prepare, (ActivityState)activityInfo.rebelExtraInfo.state);
        Assert.Equal("Not started yet", pilot.Text("activity_state"));
    }

    [Fact]
    public void AnAllianceCallsTheRebelsAndHoldsOutWaveAfterWave()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_rebels");
        var panel = ViewActivityRebelMainLogic.instance!;
        Assert.Equal(ArmyRebelState.CanOpen, panel.detailInfo!.myState);
        Assert.True(pilot.Has("panel_NotOpened") && !pilot.Has("panel_Conduct") && !pilot.Has("panel_over"));
        Assert.False(pilot.Has("ListView_target"));

        pilot.Tap("btn_call");
        pilot.Wait(ViewActivityRebelLogic.DialogName);
        Assert.True(pilot.Find("btn_join").Require<Button>().Interactable);
        Assert.True(pilot.Find("btn_see").Require<Button>().Interactable);
        pilot.Tap("btn_join");
        Assert.Equal(0, ViewMainActivityCenterLogic.luanchActivityResult);
        Assert.False(pilot.Find("btn_join").Require<Button>().Interactable);
        pilot.Back();

        Assert.Equal(ArmyRebelState.OpenIn, ViewActivityRebelMainLogic.instance!.detailInfo!.myState);
        Assert.True(pilot.Has("panel_Conduct") && !pilot.Has("panel_NotOpened"));
        Assert.Equal("0", pilot.Text("panel_Conduct_rebel"));
        var record = ViewActivityRebelMainLogic.instance!.detailInfo!;
        Assert.Equal($"{record.svrivorNum}/{record.allMemberNum}", pilot.Text("panel_Conduct_survival"));
        Assert.True(record.allMemberNum > 1);

        ViewMainActivityCenterLogic.LuanchActivity(135);
        pilot.Settle();
        Assert.Contains("already called", pilot.Text("generalTips"));

        pilot.Advance(RebelAttack.WaveSeconds * 3);
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_rebels");
        Assert.Equal("3", pilot.Text("panel_Conduct_rebel"));

        pilot.Tap("btn_ranking");
        Assert.Equal(RaceInfoType.isRank1, ListViewForActivityPersonalRaceInfo.isTargetOrRank);
        Assert.True(pilot.Has("ListView_target") && !pilot.Has("panel_info"));
        pilot.Tap("btn_activityinfo");
        Assert.True(pilot.Has("panel_info") && !pilot.Has("ListView_target"));

        pilot.Advance(RebelAttack.WaveSeconds * RebelAttack.Waves);
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_rebels");
        Assert.Equal(ArmyRebelState.End, ViewActivityRebelMainLogic.instance!.detailInfo!.myState);
        Assert.True(pilot.Has("panel_over") && !pilot.Has("panel_Conduct"));

        // The search for rebels takes the player to the world and flies to a band of rebels: it asked for the trials' mech,
        // which stands only while it is out in their last stage, and so mostly found nothing.
        var searches = ViewSearchSlotLogic.count;
        pilot.Tap("btn_start");
        Assert.NotEqual(searches, ViewSearchSlotLogic.count);
        pilot.WaitForWorld();
        pilot.Advance(3);
        var camp = selectedCoordinate;
        var seen = MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos());
        Assert.True(Vector2.Distance(camp, seen) < 3, $"The camera looks at {seen}, not at the band at {camp}.");
        Assert.Equal(typeof(MapMonster), pilot.OnServer(player => player.Realm.World().At(new Tile((int)camp.X, (int)camp.Y))?.GetType()));
        Assert.IsType<WorldMonster>(AWorldMapLogic.Instance.GetWorldObjectByCoord((int)camp.X, (int)camp.Y));
    }

    /// <summary>
    /// The race's panel lists the rank rewards; as the race ends, the first place's come in a mail of the system, whose
    /// attachment is claimed there, and the race leaves the centre.
    /// </summary>
    [Fact]
    public void TheRaceLeaderFindsTheFirstPlacesRewardsInTheMailAsTheRaceEnds()
    {
        using var pilot = GamePilot.Start("veteran");
        var plan = ActivityCatalogue.Plans.Single(plan => plan.Kind is CommandersRace);
        pilot.OnServer(player => player.State<ActivityBook>().Add(plan.WindowAt(player)!, 1_000_000));
        pilot.OpenTheActivityCentreOn("activity_commandersRace");
        Assert.Equal("1", pilot.Text("num_myranking"));
        pilot.Tap("btn_rankingperson");
        Assert.Contains(pilot.Find("scrollrect").GetComponentsInChildren<ActivityInfoCellRankReward>(), cell => cell.Node.Active);

        var gold = Items("add_gold_1K");
        var left = pilot.OnServer(player => plan.WindowAt(player)!.End - player.Realm.Now);
        pilot.Advance(left - 60);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        Assert.False(pilot.Has("text:Commanders' race rewards"));
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        pilot.Advance(120);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        var cell = pilot.Find("text:Commanders' race rewards").GetComponentInParent<ViewReportCellMapper>()!;
        Assert.Equal(ViewSystemListAdapter.GiftMailIcon, cell.icon.Sprite?.Name);
        pilot.Tap(cell.currentBtn!.Node);
        pilot.Wait("mail_system");
        Assert.Contains("your place in it has earned these rewards", pilot.Text("mail_system"));
        pilot.Tap("btn_collect");
        pilot.Run(0.5);
        Assert.Equal(gold + 3, Items("add_gold_1K"));
        pilot.Advance(3600);
        Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.title == "mail_commandersRank_title");

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("activity_panel");
        pilot.Wait(Centre);
        Assert.DoesNotContain(activityInfo.activitySummaryInfoList, summary => summary.id == plan.Id);
    }
}
