using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The merge of the season's servers: choosing a new server, inviting the alliance, following the leader, the merge done.</summary>
public sealed class SeasonMergeJourneys
{
    private const string MergeDialog = SeasonCombineView.DialogName;

    private static SeasonCombineController Controller => SeasonCombineController.Instance;

    private static SeasonServerCell Target(int index) =>
        SeasonCombineView.instance!.toCombineSerList1.Children[index].GetComponent<SeasonServerCell>()!;

    private static bool MarkedApplied(int index) => Target(index).m_applyStateTxt!.Node.ActiveInHierarchy;

    private static string? Application(GamePilot pilot) =>
        pilot.OnServer(player => player.Realm.SeasonMergeBook().Applications.GetValueOrDefault(player.Id));

    [Fact]
    public void ALeaderChoosesANewServerInvitesTheAllianceAndSeesTheMergeDone()
    {
        using var pilot = GamePilot.Start("veteran");
        // The merge's two entries: its countdown, and the merge under its caption, which had none.
        Assert.True(pilot.Find("btn_activity_hequ").ActiveInHierarchy);
        Assert.Equal("9D 23:59", pilot.Text("hequ_count"));
        Assert.Equal("Merge", pilot.Text("btn_activity_hequ"));
        Assert.False(pilot.Has("leader_invite_mark"));

        pilot.Tap("btn_activity_hequ");
        pilot.Wait(MergeDialog);
        var view = SeasonCombineView.instance!;
        // Five servers are merged, so their row scrolls from its start; the first target that is not full is chosen.
        Assert.Equal((0, 60), (view.leftSpace, view.intervalSpace));
        Assert.Equal((false, true), (view.leftArrow!.ActiveInHierarchy, view.rightArrow!.ActiveInHierarchy));
        Assert.Equal((1, "102"), (view.selcetIndex, view.selectServerId));
        Assert.Equal("Apply", pilot.Text("m_applyBtnTxt"));

        // The lights of the servers are told apart in a list of their own, which leaves the merge dialog its refresh.
        pilot.Tap("btn_serverStates");
        pilot.Wait(SeasonServerListView.DialogName);
        Assert.Contains("cannot be chosen", pilot.Text(SeasonServerListView.DialogName));
        pilot.Back();
        Assert.False(pilot.Has(SeasonServerListView.DialogName));
        Assert.NotNull(Controller.refreshCall);

        pilot.Tap("m_applyBtn");
        pilot.Wait("generalTips_yesORno");
        Assert.Contains("server 102", pilot.Text("generalTips_yesORno"));
        pilot.Tap("Btn_sure");
        pilot.WaitUntil(() => Controller.seasonCombineData?.mySelectSerIndex == 1, "the application");
        Assert.Equal("102", Application(pilot));
        Assert.Equal("Cancel application", pilot.Text("m_applyBtnTxt"));
        Assert.Equal((false, true, false), (MarkedApplied(0), MarkedApplied(1), MarkedApplied(2)));

        // The full server cannot be chosen.
        pilot.Tap(Target(0).m_onSelBtn!.Node);
        Assert.Equal("Apply", pilot.Text("m_applyBtnTxt"));
        pilot.Tap("m_applyBtn");
        pilot.AnswerYes();
        pilot.Wait("generalTips");
        Assert.Contains("full", pilot.Text("generalTips"));
        Assert.Equal("102", Application(pilot));
        pilot.Back();

        // The leader invites the alliance to the chosen server; the computer-run members answer in their own ways.
        pilot.Tap(Target(2).m_onSelBtn!.Node);
        pilot.Tap("m_allianceApplyBtn");
        pilot.Wait(SeasonCombineController.MembersDialog);
        Assert.False(pilot.Has("m_serverTxt"));
        Assert.All(Controller.seasonMembers, member => Assert.Equal("1", member.serverid));
        pilot.Tap("m_inviteBtn");
        pilot.Wait("generalTips_yesORno");
        Assert.Contains("server 103", pilot.Text("generalTips_yesORno"));
        pilot.Tap("Btn_sure");
        pilot.WaitUntil(() => !pilot.IsShown(SeasonCombineController.MembersDialog), "the member list to close");
        Assert.Equal("103", Application(pilot));

        pilot.Tap("m_allianceApplyBtn");
        pilot.Wait(SeasonCombineController.MembersDialog);
        Assert.Equal("Your leader chose: Ironhold", pilot.Text("m_serverTxt"));
        var states = Controller.seasonMembers.Select(member => member.GetState(seenByLeader: true)).ToList();
        Assert.Equal(["Invited", "Ironhold", "Refused"], states.Distinct().Order());
        var rows = SeasonCombineAllianceMemberView.instance!.m_seasonServerGrid!.GetComponentsInChildren<SeasonCombineAllianceMemberCell>();
        Assert.Equal("Refused", rows[2].m_stateTxt.Text);
        pilot.Back();
        pilot.Back();

        // Ten days on the merge is done: the dialog shows where the servers went.
        pilot.Advance(SeasonMerges.ChoosingLasts);
        pilot.WaitUntil(() => Controller.seasonCombineData?.seasonStage == 1, "the merge");
        pilot.Tap("btn_activity_hequ");
        pilot.Wait(MergeDialog);
        Assert.False(pilot.Has("m_beCombineGroup"));
        Assert.Contains("Northern Reach, Amber Coast", pilot.Text("m_beCombineSersTxt"));
        // Nothing is left to ask for: no buttons, and no empty footer band where they stood.
        Assert.False(pilot.Has("m_applyBtn") || SeasonCombineView.instance!.m_applyBtn.Node.Parent!.ActiveInHierarchy);
        Assert.Equal(2, SeasonCombineView.instance!.selcetIndex);
        pilot.Back();

        pilot.Advance(SeasonMerges.MergedLasts);
        pilot.WaitUntil(() => !Controller.seasonOpen, "the end of the merge");
        Assert.False(pilot.Has("btn_activity_hequ"));
    }

    [Fact]
    public void AMemberFollowsTheLeadersServer()
    {
        using var pilot = GamePilot.Start("veteran");
        // Another member leads the alliance, and has invited everyone to the third new server.
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            var (own, other) = (alliance.MemberOf(player)!, alliance.Members.First(member => member.PlayerId != player.Id));
            (own.Rank, other.Rank) = (other.Rank, AllianceMember.Leader);
            player.Realm.SeasonMergeBook().Invitations[alliance.Id] = "103";
            player.Realm.SeasonMergeBook().Answers[player.Id] = SeasonMerges.Invited;
        });
        pilot.Reconnect();
        pilot.WaitUntil(() => Controller.HasLeaderChoice, "the leader's choice");
        pilot.Settle();
        Assert.True(pilot.Has("leader_invite_mark"), pilot.Tree("giftShow"));

        pilot.Tap("leader_invite_mark");
        pilot.Wait("generalTips_yesORno");
        Assert.Contains("move to Ironhold", pilot.Text("generalTips_yesORno"));
        pilot.Tap("text:Follow");
        pilot.WaitUntil(() => !Controller.HasLeaderChoice, "the answer");
        Assert.False(pilot.Has("leader_invite_mark"));
        Assert.Equal("103", Application(pilot));
        Assert.Equal("Ironhold", pilot.OnServer(player => player.Realm.SeasonMergeBook().Answers[player.Id]));
    }

    /// <summary>
    /// A newcomer who joins the computer-run Ember Pact hears its leader's choice at once, and again after a reconnect. The merge's
    /// entry opens the merge with the leader's question over it; he declines, and the alliance's list still names the leader's server and those of its
    /// computer-run members who follow.
    /// </summary>
    [Fact]
    public void ANewcomerInAComputerRunAllianceAnswersItsLeadersChoice()
    {
        using var pilot = GamePilot.Start("new");
        var server = pilot.OnServer(player =>
        {
            player.Enter(player.Realm.AllAlliances().Single(alliance => alliance.Name == "Ember Pact"));
            return player.Realm.SeasonMergeBook().Invitations.GetValueOrDefault(player.Profile().AllianceId);
        });
        Assert.NotNull(server);
        pilot.WaitUntil(() => Controller.HasLeaderChoice, "the leader's choice");
        pilot.Reconnect();
        pilot.WaitUntil(() => Controller.HasLeaderChoice, "the leader's choice again");
        pilot.Settle();
        Assert.True(pilot.Has("leader_invite_mark"));
        var name = Controller.allianceLeaderApplyServerName;
        Assert.Contains(name, new[] { "Aurora Reach", "Ironhold" });

        pilot.Tap("btn_activity_hequ");
        pilot.Wait("generalTips_yesORno");
        Assert.True(pilot.IsShown(MergeDialog));
        Assert.Contains($"move to {name}", pilot.Text("generalTips_yesORno"));
        pilot.Tap("text:Refuse");
        pilot.WaitUntil(() => !Controller.HasLeaderChoice, "the answer");
        Assert.False(pilot.Has("leader_invite_mark"));
        Assert.Equal(SeasonMerges.Refused, pilot.OnServer(player => player.Realm.SeasonMergeBook().Answers[player.Id]));
        Assert.Null(Application(pilot));

        pilot.Tap("m_allianceApplyBtn");
        pilot.Wait(SeasonCombineController.MembersDialog);
        Assert.Equal($"Your leader chose: {name}", pilot.Text("m_serverTxt"));
        Assert.False(pilot.Has("m_inviteBtn"));
        // A member sees where those who followed go, and no more of the others' answers.
        var rows = SeasonCombineAllianceMemberView.instance!.m_seasonServerGrid!.GetComponentsInChildren<SeasonCombineAllianceMemberCell>();
        Assert.Equal(Controller.seasonMembers.Count, rows.Count);
        Assert.Contains(rows, row => row.m_stateTxt.Text == name);
        Assert.Contains(rows, row => row.m_stateTxt.Text == "Not applied");
    }
}
