using System.Globalization;
using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The cross-server battlefield: the sign-up, teams founded and joined, their running, the battlefields and the rankings.</summary>
public sealed class BattlefieldJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.MainView;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    private static void SignUp(GamePilot pilot)
    {
        pilot.Tap("applyBtn");
        pilot.Wait("generalTips_yesORno");
        Assert.False(DangerAnswer.IsDanger(pilot.Find("Btn_sure")));
        pilot.Tap("text:Sign up");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams");
    }

    private static BattleTeam? ServerTeam(GamePilot pilot) =>
        pilot.OnServer(player => player.Realm.State<BattlefieldBook>().TeamOf(player.Id));

    /// <summary>A screen of the sign-up phase shows the time left from its first frame, before the countdown's next tick.</summary>
    private static void AssertCountdownShown(GamePilot pilot) =>
        Assert.Matches(@"\d+:\d\d:\d\d", pilot.Text("applyTimeTxt"));

    [Fact]
    public void ACommanderSignsUpFoundsATeamRunsItAndDissolvesIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        Assert.Equal((BFApplyState.HAS_NOT_APPLY, CrossServerState.Before), (Controller.bFApplyState, Controller.crossServerState));
        Assert.True(pilot.Find("redPoint").ActiveInHierarchy);

        // The season's awards, personal first, for either tier.
        pilot.Tap("tipBtn");
        pilot.Wait("CrossServiceBF_help");
        Assert.Equal(["personal_reward", "alliance_reward"], Controller.serverAwards!.Where(row => row.isTitle).Select(row => row.title));
        pilot.Tap("tab1");
        pilot.Settle();
        Assert.Contains(Controller.serverAwards!, row => row.reward.Contains("shield_3D", StringComparison.Ordinal));
        pilot.Back();

        SignUp(pilot);
        Assert.True(pilot.OnServer(player => player.Realm.State<BattlefieldBook>().SignedUp.Contains(player.Id)));
        AssertCountdownShown(pilot);
        Assert.Equal(BFCrossServerController.ChooseTeamTemplate, GroupContainerLogic.instance!.templateName);

        // The player's tier comes first, and a team of the other tier turns the player away before anything is sent.
        Assert.All(Controller.canApplingGroups!.Take(2), team => Assert.Equal(0, team.groupType));
        pilot.Tap("m_groupSimpleListView/2/m_joinBtn");
        pilot.Wait("generalTips");
        Assert.Contains("level 25", pilot.Text("generalTips"));
        pilot.Back();

        // The rankings of the player's tier, then of the other, each asked for once.
        pilot.Tap("rankBtn");
        pilot.Wait("CrossServiceBF_rank");
        Assert.Equal("Unranked", pilot.Text("myRankCell/rankTxt"));
        Assert.Null(Controller.GetRanks(1));
        pilot.Tap("tab1");
        pilot.Settle();
        Assert.Equal(1, GroupRankView.instance!.matchType);
        Assert.Equal(Controller.GetRanks(1)![0].fullName, pilot.Text("first1"));
        pilot.Back();

        var gold = Holdings.Gold;
        pilot.Tap("createGroupBtn");
        pilot.Wait("CrossServiceBF_FoundTeam");
        pilot.Type("nameInput", " Star Forge ");
        pilot.Type("shortNameInput", "sf-g");
        Assert.Equal(("StarForge", "SFG"), (pilot.Find("nameInput").Require<TextField>().Text, pilot.Find("shortNameInput").Require<TextField>().Text));
        pilot.Type("noticeInput", "Bring your best troops.");
        pilot.Tap("switchBtn2");
        pilot.Tap("createBtn");
        pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team's screen");
        AssertCountdownShown(pilot);
        var team = ServerTeam(pilot)!;
        Assert.Equal(("StarForge", "SFG", "14;0", 0), (team.Name, team.Tag, team.Recruits, team.Type));
        Assert.Equal(gold - 500, Holdings.Gold);
        Assert.True(Controller.myGroup!.IamLeader);

        // The new team has no points yet: its leader stands unranked, and the ranking lists only those who have scored.
        pilot.Tap("rankbtn");
        pilot.Wait("CrossServiceBF_rank");
        Assert.Equal("Unranked", pilot.Text("myRankCell/rankTxt"));
        Assert.All(Controller.GetRanks(0)!, row => Assert.True(row.playerScore > 0, $"{row.fullName} ranked {row.playerRank} with no points"));
        pilot.Back();

        // A commander of another server applies at once; the leader sees it, and that the team holds no battlefield.
        Assert.True(GroupView.Instance!.managePoint.ActiveInHierarchy && GroupView.Instance.fieldPoint.ActiveInHierarchy);
        pilot.Tap("groupManagerBtn");
        pilot.Wait("CrossServiceBF_ManageTeam");
        Assert.False(GroupManagerView.Instance!.leaveGroupBtn.Node.ActiveInHierarchy);
        Assert.True(GroupManagerView.Instance.applyRedPoint.ActiveInHierarchy);
        pilot.Tap("applyListBtn");
        pilot.Wait("CrossServiceBF_ApplyList");
        pilot.Tap("acceptBtn");
        pilot.WaitUntil(() => Controller.myGroup?.groupMemberCount == 2, "the applicant to join");
        Assert.Empty(Controller.appliers!);
        pilot.Back();
        Assert.False(GroupManagerView.Instance.applyRedPoint.ActiveInHierarchy);
        pilot.Back();

        // The new member's card lets the leader remove them.
        pilot.Tap("memberVerticalGrid/showBtn[1]");
        pilot.Wait("CrossServiceBF_MemberInfo");
        pilot.Tap("kickoutBtn");
        pilot.Wait("generalTips_yesORno");
        // The red Remove asks in red, as the red buttons whose questions a Module row asks do.
        Assert.True(DangerAnswer.IsDanger(pilot.Find("Btn_sure")));
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => Controller.myGroup?.groupMemberCount == 1, "the member to be removed");
        Assert.Equal(TeamEvent.Left, ServerTeam(pilot)!.History[0].Kind);

        // The notice, the condition to join and the name.
        pilot.Tap("groupManagerBtn");
        pilot.Wait("CrossServiceBF_ManageTeam");
        pilot.Tap("noticeAlertBtn");
        pilot.Wait("CrossServiceBF_declaration");
        pilot.Type("m_declareInput", "Rally at the gate each evening.");
        pilot.Tap("saveButton");
        pilot.WaitUntil(() => !pilot.IsShown("CrossServiceBF_declaration"), "the notice to be saved");
        Assert.Equal("Rally at the gate each evening.", Controller.myGroup!.groupNotice);
        pilot.Tap("recruitAlertBtn");
        pilot.Wait("CrossServiceBF_recruit");
        pilot.Type("m_levelInput", "40");
        Assert.Equal("24", pilot.Find("m_levelInput").Require<TextField>().Text);
        pilot.Tap("closeBtn");
        pilot.Tap("alert");
        pilot.WaitUntil(() => Controller.myGroup!.emptyRecurit, "the team to be opened to all");
        gold = Holdings.Gold;
        pilot.Tap("nameAlertBtn");
        pilot.Wait("CrossServiceBF_name");
        pilot.Type("m_nameInput", "Star Forge");
        Assert.True(GroupEditNameView.Instance!.nameNO.ActiveInHierarchy);
        pilot.Type("m_nameInput", "Forge Riders");
        Assert.True(GroupEditNameView.Instance!.nameYES.ActiveInHierarchy);
        pilot.Tap("alert");
        pilot.WaitUntil(() => Controller.myGroup?.groupName == "ForgeRiders", "the new name");
        Assert.Equal(gold - GroupInfo.namePrice, Holdings.Gold);
        pilot.Back();

        // The leader claims a battlefield of the team's tier, and can give only that one up.
        pilot.Tap("selectBattleBtn");
        pilot.Wait("CrossServiceBF_BFList");
        pilot.Tap("m_fieldSimpleListView/0/applyBtn");
        pilot.WaitUntil(() => Controller.IamField, "the battlefield to be claimed");
        Assert.Equal(1, pilot.Find("m_fieldSimpleListView").GetComponentsInChildren<BattleFiledCell>().Count(row => row.cancelBtn.Node.ActiveInHierarchy));
        Assert.Equal(0, pilot.Find("m_fieldSimpleListView").GetComponentsInChildren<BattleFiledCell>().Count(row => row.applyBtn.Node.ActiveInHierarchy));
        pilot.Back();
        Assert.False(GroupView.Instance!.fieldPoint.ActiveInHierarchy);

        pilot.Tap("delicateBtn");
        Assert.True(GroupView.Instance!.recordPanel.extensionPanel.ActiveInHierarchy);

        // A ranking request replaces the handler of the one before it; the next reply that succeeds runs it, once.
        List<int> answered = [];
        Controller.SendGroupGetRankList(() => answered.Add(0), 0);
        Controller.SendGroupGetRankList(() => answered.Add(1), 1);
        pilot.Settle();
        Assert.Equal([1], answered);
        Assert.NotNull(Controller.GetRanks(1));

        // A leader must dissolve the team before withdrawing.
        pilot.Tap("cancelApplyBtn");
        pilot.Wait("secondConfirmation_normal");
        Assert.Contains("dissolve it", pilot.Text("secondConfirmation_normal"));
        // What only tells why nothing was done is no question, and its OK stays as it is, whatever asked it.
        Assert.False(DangerAnswer.IsDanger(pilot.Find("btn_ok")));
        pilot.Tap("text:OK");
        pilot.Tap("groupManagerBtn");
        pilot.Wait("CrossServiceBF_ManageTeam");
        pilot.Tap("breakGroupBtn");
        pilot.Wait("generalTips_yesORno");
        Assert.True(DangerAnswer.IsDanger(pilot.Find("Btn_sure")));
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams again");
        Assert.Null(ServerTeam(pilot));

        pilot.Tap("cancelApplyBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up again");
        Assert.False(pilot.OnServer(player => player.Realm.State<BattlefieldBook>().SignedUp.Contains(player.Id)));
    }

    /// <summary>A tier whose awards or ranking are refused or never answered leaves the shown tier's tab lit over its rows.</summary>
    [Fact]
    public void ARankingRefusedOrUnansweredLeavesTheShownTiersTabLitOverItsRows()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();

        // The other tier's awards are never answered: the first tier's tab stays lit over its awards.
        pilot.Tap("tipBtn");
        pilot.Wait("CrossServiceBF_help");
        var awards = GroupAwardView.instance!;
        pilot.Unanswered(() => pilot.Tap("tab1"));
        Assert.True(awards.toggles[0].IsOn && !awards.toggles[1].IsOn, "The other tier's tab is lit over the first tier's awards.");
        Assert.DoesNotContain(Controller.serverAwards!, row => row.reward.Contains("shield_3D", StringComparison.Ordinal));
        pilot.Tap("tab1");
        pilot.Settle();
        Assert.True(awards.toggles[1].IsOn && !awards.toggles[0].IsOn);
        Assert.Contains(Controller.serverAwards!, row => row.reward.Contains("shield_3D", StringComparison.Ordinal));
        pilot.Back();

        SignUp(pilot);
        pilot.Tap("rankBtn");
        pilot.Wait("CrossServiceBF_rank");
        var view = GroupRankView.instance!;
        var shown = pilot.Text("first1");
        Assert.Equal(Controller.GetRanks(0)!.FirstOrDefault()?.fullName ?? "", shown);

        void AssertTierZeroShown(string after)
        {
            Assert.True(view.toggles[0].IsOn && !view.toggles[1].IsOn, $"The other tier's tab is lit after {after}.");
            Assert.Equal((0, shown), (view.matchType, pilot.Text("first1")));
            Assert.Null(Controller.GetRanks(1));
        }

        // The server turns the request away.
        pilot.Server.Outages.SocketIsDeaf = true;
        pilot.Tap("tab1");
        pilot.Server.Outages.SocketIsDeaf = false;
        // Its refusal arrives as the line hands a reply on: the result, its event, and the spinner gone.
        BFCrossServerController.GroupRankListDeseralize(new NetStream([1]));
        BFCrossServerController.GroupRankListDoEvent();
        ANetManager.OnRecieveResponse?.Invoke();
        pilot.Settle();
        AssertTierZeroShown("a refusal");

        // The request is never answered.
        pilot.Unanswered(() => pilot.Tap("tab1"));
        AssertTierZeroShown("no answer");

        // Asked again, the tier comes with its tab.
        pilot.Tap("tab1");
        pilot.Settle();
        Assert.True(view.toggles[1].IsOn && !view.toggles[0].IsOn);
        Assert.Equal((1, Controller.GetRanks(1)![0].fullName), (view.matchType, pilot.Text("first1")));
        var veterans = pilot.Text("first1");

        // The rankings opened again ask for the player's tier, which opens them; the other tier keeps its own rows.
        pilot.Back();
        pilot.Tap("rankBtn");
        pilot.Wait("CrossServiceBF_rank");
        Assert.Equal(shown, pilot.Text("first1"));
        pilot.Tap("tab1");
        pilot.Settle();
        Assert.Equal(veterans, pilot.Text("first1"));
    }

    /// <summary>A name check that is never answered leaves the founding of the team to hear its own reply.</summary>
    [Fact]
    public void ANameCheckNeverAnsweredLeavesTheFoundingItsOwnReply()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        SignUp(pilot);
        pilot.Tap("createGroupBtn");
        pilot.Wait("CrossServiceBF_FoundTeam");
        pilot.Unanswered(() => pilot.Type("nameInput", "Star Forge"));

        pilot.Type("nameInput", "Iron Wake");
        pilot.Type("shortNameInput", "irw");
        pilot.Tap("createBtn");
        pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team's screen");
        Assert.Equal(("IronWake", "IRW"), (ServerTeam(pilot)!.Name, ServerTeam(pilot)!.Tag));
    }

    /// <summary>A commander with points finds his own row under his name, not under the caption of one without a place.</summary>
    [Fact]
    public void ARankedCommandersOwnRowCarriesHisName()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.JoinOpenTeam();
        pilot.OnServer(player => ServerTeam(pilot)!.Members.Single(member => member.Id == player.Id).Score = 4_000);
        pilot.Tap("rankbtn");
        pilot.Wait("CrossServiceBF_rank");
        var own = Controller.GetRanks(GroupInfo.MyTier)!.Single(row => row.isMe);
        Assert.Equal((own.playerRankStr, "Northern Reach-Ironside"), (pilot.Text("myRankCell/rankTxt"), pilot.Text("myRankCell/nameTxt")));
    }

    [Fact]
    public void TheMainScreensTipCountsDownToTheEndOfTheSignUpAndLeadsToIt()
    {
        using var pilot = GamePilot.Start("veteran");
        var tip = ViewHUDLogic.Instance!.crossServerWaringTip!;
        Assert.True(tip.Node.ActiveInHierarchy);
        // The entrance of the cross-server events stands beside it while those run, and is no part of the sign-up.
        Assert.True(ViewHUDLogic.Instance.crossEntranceTipBtn!.ActiveInHierarchy);
        pilot.Run(1);
        Assert.Matches(@"^\d+D \d\d:\d\d:\d\d$", tip.timeText.Text);
        Assert.Equal(("Interstellar War", "1"), (tip.nameText.Text, tip.redHintText.Text));

        pilot.Tap("crossServerWaringTip");
        pilot.Wait(Centre);
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up");
        // The sign-up's tab bears the red point that the tip counts and the sign-up's button shows.
        Assert.Equal("1", CentreTabs.ChosenRedPoint(Centre));
        Assert.True(GroupApplyView.instance!.redPoint.ActiveInHierarchy);
        SignUp(pilot);
        pilot.Run(1);
        Assert.False(tip.redHint.ActiveInHierarchy);
        Assert.Null(CentreTabs.ChosenRedPoint(Centre));
    }

    /// <summary>
    /// The tip's countdown shows the days alone from a hundred on, so that a countdown of thousands of days, as a garbled push
    /// brings, stays within its box, where "10876D 02:54:54" ran out of it.
    /// </summary>
    [Fact]
    public void TheMainScreensTipShowsALongCountdownWithinItsBox()
    {
        using var pilot = GamePilot.Start("veteran");
        var tip = ViewHUDLogic.Instance!.crossServerWaringTip!;
        foreach (var (seconds, shown) in new[] { (99 * 86400 + 86399, "99D 23:59:5"), (940_000_000, "10879D"), (int.MaxValue, "24855D") })
        {
            pilot.Push(ANetCode.NTC_DTCD_CROSS_HINT_IN_MAP,
                push => push.Int32(ViewHUDLogic.crossServerWaring_HUD_Tip.actId).Int32(0).Int32(seconds).Int32(1));
            pilot.Run(1.5);
            Assert.StartsWith(shown, tip.timeText.Text);
            Assert.False(tip.timeText.IsCutOff, tip.timeText.Text);
        }
    }

    [Fact]
    public void ABaseBelowTheSignUpLevelSeesNoTipUntilItsCommandCentreReachesIt()
    {
        using var pilot = GamePilot.Start("new");
        var tip = ViewHUDLogic.Instance!.crossServerWaringTip!;
        Assert.False(tip.Node.ActiveInHierarchy);
        pilot.OnServer(player =>
        {
            var centre = player.FindBuilding(BuildingKind.Centre)!;
            centre.Level = InterstellarBattlefield_WaitSignUp.SignUpLevel;
            player.Raise(new BuildingFinished(centre));
        });
        pilot.WaitUntil(() => tip.Node.ActiveInHierarchy, "the sign-up tip");
        Assert.Equal("1", tip.redHintText.Text);
    }

    [Fact]
    public void AMemberRemovedWhileTheLineWasDownFindsTheTeamChoiceAfterLoggingInAgain()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.JoinOpenTeam();
        Assert.NotNull(ServerTeam(pilot));

        // The leader removes the player while the line is down: only the next login tells of it.
        pilot.OnServer(player => player.Realm.State<BattlefieldBook>().TeamOf(player.Id)!.Members.RemoveAll(member => member.Id == player.Id));
        pilot.Reconnect();
        Assert.Null(Controller.myGroup);

        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams");
        Assert.Equal(BFCrossServerController.ChooseTeamTemplate, GroupContainerLogic.instance!.templateName);
    }

    [Fact]
    public void AMemberJoinsAnOpenTeamSeesTheOthersAndLeaves()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        SignUp(pilot);

        // A team with a condition takes an application, from a commander who meets it too, as its card says; it promised
        // that he joined at once. Its leader, of another server, answers at once: he meets the condition, and is taken in,
        // where he waited on the list for ever. He leaves it again for an open one, which takes the player at once.
        pilot.Tap("m_groupSimpleListView/0/m_detailBtn");
        pilot.Wait("CrossServiceBF_viewTeam");
        Assert.Equal("Asks for base level 16 and 20,000 might; its leader answers each application.", pilot.Text("groupJoinConditionTxt"));
        Assert.True(BFCrossServerController.MyBaseLv >= 16 && userInfo.fightingForce >= 20_000);
        pilot.Back();
        pilot.Tap("m_groupSimpleListView/0/m_applyBtn");
        pilot.Wait("generalTips");
        Assert.Equal("Corwin has taken you into Salt Hawks.", pilot.Text("generalTips"));
        pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team that took him in");
        Assert.Equal("Salt Hawks", ServerTeam(pilot)!.Name);
        Assert.False(pilot.OnServer(player => player.Realm.State<BattlefieldBook>().Teams.Exists(team => team.Applicants.Exists(each => each.Id == player.Id))));
        pilot.Back();
        pilot.Tap("groupManagerBtn");
        pilot.Wait("CrossServiceBF_ManageTeam");
        pilot.Tap("leaveGroupBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams again");
        pilot.Tap("m_groupSimpleListView/1/m_detailBtn");
        pilot.Wait("CrossServiceBF_viewTeam");
        Assert.Equal("[DLN]Dawn Lancers", pilot.Text("groupNameTxt"));
        pilot.Tap("groupJoinBtn");
        pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team's screen");
        Assert.Equal("Dawn Lancers", ServerTeam(pilot)!.Name);
        Assert.False(Controller.myGroup!.IamLeader);
        Assert.False(GroupView.Instance!.managePoint.ActiveInHierarchy || GroupView.Instance.fieldPoint.ActiveInHierarchy);

        // The leader, of another server, has claimed a field of the team's tier for it as the player came in, so that the team
        // fights; only he chooses it, and a member cannot give it up.
        Assert.True(Controller.IamField);
        pilot.Tap("selectBattleBtn");
        pilot.Wait("CrossServiceBF_BFList");
        var fields = pilot.Find("m_fieldSimpleListView").GetComponentsInChildren<BattleFiledCell>();
        Assert.DoesNotContain(fields, row => row.applyBtn.Node.ActiveInHierarchy);
        var held = Assert.Single(fields, row => row.cancelBtn.Node.ActiveInHierarchy);
        Assert.Equal(ServerTeam(pilot)!.GroundId, held.field!.filedId);
        pilot.Tap(held.cancelBtn.Node);
        pilot.Wait("generalTips");
        Assert.Contains("leader", pilot.Text("generalTips"));
        Assert.Equal(held.field.filedId, ServerTeam(pilot)!.GroundId);
        pilot.Back();
        pilot.Back();

        pilot.Tap("groupManagerBtn");
        pilot.Wait("CrossServiceBF_ManageTeam");
        Assert.False(GroupManagerView.Instance!.breakGroupBtn.Node.ActiveInHierarchy);
        pilot.Tap("anotherGroupBtn");
        pilot.Wait("CrossServiceBF_otherTeam");
        var rows = pilot.Find("m_groupSimpleListView").GetComponentsInChildren<GroupInfoCell>();
        Assert.DoesNotContain(rows, row => row.m_group!.groupId == Controller.myGroup!.groupId);
        Assert.All(rows, row => Assert.False(row.m_joinBtn.Node.ActiveInHierarchy || row.m_applyBtn.Node.ActiveInHierarchy));
        pilot.Back();
        pilot.Tap("leaveGroupBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:OK");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams again");
        Assert.Null(ServerTeam(pilot));
    }

    private static long[] TeamScores(GamePilot pilot) => pilot.OnServer(player =>
        player.Realm.State<BattlefieldBook>().Teams.Select(team => team.Members.Sum(member => member.Score)).ToArray());

    private static long PhaseLeft(GamePilot pilot) => pilot.OnServer(player => BattlefieldSeason.PhaseAt(player).Ends - player.Realm.Now);

    private static string Residue() => string.Join(' ',
        GroupApplyView.instance!.GetDataBind("txt_residuetime_test")!.Node.GetComponentsInChildren<Label>().Select(label => label.Text));

    private static void ReopenBattlefield(GamePilot pilot)
    {
        pilot.BackToMainScreen();
        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up screen");
    }

    [Fact]
    public void TheRoundGoesFromTheSignUpToItsBattleAndThenCountsDownToTheNext()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up screen");
        Assert.True(GroupApplyView.instance!.panelStart.ActiveInHierarchy);
        Assert.Equal("Sign-up ends in", Residue());
        Assert.Matches(@"\d:\d\d:\d\d$", GroupApplyView.instance.applyTimeTxt.Text);
        Assert.True(GroupApplyView.instance.applyBtn.Node.ActiveInHierarchy);
        var before = TeamScores(pilot);

        // The sign-up closes and the battle begins: the entrance of the main screen counts it down, and signing up is over.
        pilot.Advance(PhaseLeft(pilot) + 60);
        Assert.Equal(CrossServerState.Crossing, Controller.crossServerState);
        Assert.InRange(ViewHUDLogic.crossEntrance_HUD.lastTime, 1, 3600);
        Assert.True(ViewHUDLogic.Instance!.crossEntranceTipBtn!.ActiveInHierarchy);
        Assert.False(ViewHUDLogic.Instance.crossServerWaringTip!.Node.ActiveInHierarchy);
        ReopenBattlefield(pilot);
        Assert.False(GroupApplyView.instance!.panelStart.ActiveInHierarchy || GroupApplyView.instance.panelOver.ActiveInHierarchy);
        Assert.Equal("", Residue());
        Assert.False(GroupApplyView.instance.applyBtn.Node.ActiveInHierarchy);

        // After the battle every team of the other servers has fought, and the screen counts down to the next war.
        pilot.Advance(PhaseLeft(pilot) + 60);
        Assert.Equal(CrossServerState.After, Controller.crossServerState);
        Assert.True(TeamScores(pilot).Zip(before).All(pair => pair.First > pair.Second));
        ReopenBattlefield(pilot);
        Assert.True(GroupApplyView.instance!.panelOver.ActiveInHierarchy);
        Assert.Equal("The next war begins in", Residue());
        Assert.Matches(@"\d:\d\d:\d\d$", GroupApplyView.instance.nextTime.Text);
        Assert.False(GroupApplyView.instance.applyBtn.Node.ActiveInHierarchy);
        Assert.True(Controller.leftTimeInt > 0);
    }

    /// <summary>
    /// The main screen's entrance shows the battle while it is fought and the score rush again once it is over, counting down to
    /// the rush's end: its countdown had run out with the battle's, and the entrance kept "00:00:00" and the player's standing
    /// from the battle's start ("Unranked", 0) over the rush that the server sent.
    /// </summary>
    [Fact]
    public void TheEntranceTurnsBackToTheScoreRushAsTheBattleEnds()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/personalRankText").Length > 0, "the entrance's texts");
        var rush = (pilot.Text("crossEntranceTipBtn/personalRankText"), pilot.Text("crossEntranceTipBtn/personalScoreText"));
        Assert.Equal(("25", "6400"), rush);

        pilot.Advance(PhaseLeft(pilot) + 1);
        Assert.Equal(BattlefieldActivity.PlanId, ViewHUDLogic.crossEntrance_HUD.actId);
        Assert.Equal("Unranked", pilot.Text("crossEntranceTipBtn/personalRankText"));

        pilot.Advance(PhaseLeft(pilot) + 2);
        pilot.Advance(1.5); // the texts are written on the countdown's ticks
        Assert.Equal(CrossScoreRush.PlanId, ViewHUDLogic.crossEntrance_HUD.actId);
        Assert.Equal(rush, (pilot.Text("crossEntranceTipBtn/personalRankText"), pilot.Text("crossEntranceTipBtn/personalScoreText")));
        var left = pilot.OnServer(player => CrossScoreRush.Window(player)!.End - player.Realm.Now);
        Assert.InRange(TimeSpan.Parse(pilot.Text("crossEntranceTipBtn/timeText").Replace("D ", ".", StringComparison.Ordinal),
            CultureInfo.InvariantCulture).TotalSeconds, left - 5, left + 5);
    }

    /// <summary>
    /// A machine that sleeps past the battle's start, and later past its end, has the entrance count the battle and then the
    /// score rush down from the waking to their ends, where each counted from its turn as if it came at the waking: as much
    /// too long as the machine slept past it.
    /// </summary>
    [Fact]
    public void TheEntranceCountsDownToTheRealEndsAfterASleepPastTheBattlesStartAndEnd()
    {
        using var pilot = GamePilot.Start("veteran");
        long Shown() => TimerManager.GetTimerWithType(CrossEntrance_HUD.timeKey)!.leftSeconds;

        pilot.Advance(PhaseLeft(pilot) + 600);
        Assert.Equal(BattlefieldActivity.PlanId, ViewHUDLogic.crossEntrance_HUD.actId);
        var battleLeft = PhaseLeft(pilot);
        Assert.InRange(Shown(), battleLeft - 2, battleLeft);

        pilot.Advance(PhaseLeft(pilot) + 600);
        Assert.Equal(CrossScoreRush.PlanId, ViewHUDLogic.crossEntrance_HUD.actId);
        var rushLeft = pilot.OnServer(player => CrossScoreRush.Window(player)!.End - player.Realm.Now);
        Assert.InRange(Shown(), rushLeft - 2, rushLeft);
    }

    /// <summary>
    /// The centre left open on the battlefield's tab through the battle keeps that tab in sight as the battle ends, when the
    /// daily tasks' tab before it leaves the row; the row stayed where it was scrolled, and the chosen tab slid out of sight.
    /// </summary>
    [Fact]
    public void TheChosenTabStaysInSightAsTheBattleEndsAndATabBeforeItLeaves()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up screen");
        var tabs = () => ViewMainActivityCenterLogic.instance!.alistView!.CellsCount;
        var before = tabs();
        pilot.Advance(PhaseLeft(pilot) + 60);
        // The screen left open shows each phase as it comes: it went on saying "Sign-up ends in" over a Sign up button, with
        // the countdown of the battle and then of the next war.
        Assert.False(GroupApplyView.instance!.panelStart.ActiveInHierarchy || GroupApplyView.instance.applyBtn.Node.ActiveInHierarchy);
        Assert.Equal("", Residue());
        pilot.Advance(PhaseLeft(pilot) + 60);
        Assert.Equal(CrossServerState.After, Controller.crossServerState);
        Assert.True(GroupApplyView.instance!.panelOver.ActiveInHierarchy);
        Assert.False(GroupApplyView.instance.panelStart.ActiveInHierarchy || GroupApplyView.instance.applyBtn.Node.ActiveInHierarchy);
        Assert.Equal("The next war begins in", Residue());
        Assert.Equal(before - 1, tabs());
        var row = Elements.ScreenRect(ViewMainActivityCenterLogic.instance!.alistView!.Node.Parent!);
        var tab = Elements.ScreenRect(pilot.Find("text:Interstellar War"));
        Assert.True(tab.Left >= row.Left - 1 && tab.Right <= row.Right + 1, $"The chosen tab lies at {tab}, out of the row {row}.");
        Assert.True(GroupContainerLogic.instance.Exists());
    }

    /// <summary>
    /// A game that has heard nothing of the sign-up, which only its own phase tells of, as after a start in the battle or after
    /// it, names the level from which bases may sign up, where it read "Open to bases of level 0 and above".
    /// </summary>
    [Fact]
    public void AGameStartedAfterTheSignUpNamesTheLevelItAskedFor()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(PhaseLeft(pilot) + 60);
        Assert.Equal(0, Controller.baseLvLimit);
        pilot.OpenBattlefield();
        pilot.WaitUntil(() => GroupApplyView.instance.Exists(), "the sign-up screen");
        Assert.Equal("Open to bases of level 14 and above.", pilot.Text("conditionText"));
    }

    /// <summary>
    /// The screens of a signed-up commander, with a team and without, stay open as the sign-up closes, and their countdown then
    /// runs to the battle's end and after it to the next war: each says what it counts down to, where both went on reading
    /// "Sign-up ends in".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATeamsScreenLeftOpenIntoTheBattleSaysWhatItsCountdownRunsTo(bool inATeam)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBattlefield();
        SignUp(pilot);
        if (inATeam)
        {
            pilot.Tap("m_groupSimpleListView/1/m_detailBtn");
            pilot.Wait("CrossServiceBF_viewTeam");
            pilot.Tap("groupJoinBtn");
            pilot.WaitUntil(() => GroupView.Instance.Exists(), "the team's screen");
        }

        Assert.Equal("Sign-up ends in", pilot.Text("countdownCaption"));
        pilot.Advance(PhaseLeft(pilot) + 1);
        Assert.Equal(CrossServerState.Crossing, Controller.crossServerState);
        Assert.True(inATeam ? GroupView.Instance.Exists() : GroupChooseView.instance.Exists());
        Assert.Equal("The war ends in", pilot.Text("countdownCaption"));
        var shown = TimeSpan.Parse(pilot.Text("applyTimeTxt"), CultureInfo.InvariantCulture).TotalSeconds;
        Assert.InRange(shown, PhaseLeft(pilot) - 5, PhaseLeft(pilot) + 5);

        pilot.Advance(PhaseLeft(pilot) + 60);
        Assert.Equal(CrossServerState.After, Controller.crossServerState);
        Assert.Equal("The next war begins in", pilot.Text("countdownCaption"));
    }

    /// <summary>
    /// As the season ends, a commander of a team that has scored finds the awards of his place and of his team's in the mail, and
    /// the rankings start again from nothing; no season used to end.
    /// </summary>
    [Fact]
    public void TheSeasonsEndBringsItsAwardsByMail()
    {
        using var pilot = GamePilot.Start("veteran");
        var end = pilot.OnServer(player =>
        {
            var team = player.Realm.State<BattlefieldBook>().Teams.First(team => team.Type == 1);
            team.Members.Add(new TeamMember { Id = player.Id, Name = player.Name, Score = 100_000 });
            return BattlefieldSeason.NextSeasonEnd(player.Realm, player.Realm.Now);
        });
        pilot.Advance(pilot.OnServer(player => end - player.Realm.Now) + 5);

        pilot.OpenSystemMail("Interstellar War season rewards");
        Assert.Contains("your place among the commanders of your tier has earned these rewards", pilot.Text("mail_system"));
        Assert.Equal(["mail_battlefieldRank_title", "mail_battlefieldTeamRank_title"],
            AChatManager.ReportInfo.chatMsgs.Select(mail => mail.title).Where(title => title.StartsWith("mail_battlefield", StringComparison.Ordinal)).Order());
        var shields = pilot.OnServer(player => player.ItemCount("shield_3D"));
        pilot.Tap("btn_collect");
        pilot.Run(0.5);
        Assert.Equal(shields + 1, pilot.OnServer(player => player.ItemCount("shield_3D")));
        Assert.Equal(0, pilot.OnServer(player => BattlefieldSeason.Standing(player).Place));
    }
}
