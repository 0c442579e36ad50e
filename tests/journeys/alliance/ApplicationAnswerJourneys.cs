using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class ApplicationAnswerJourneys
{
    /// <summary>
    /// A beginner who applied to the veteran's alliance from the alliance list hears of its refusal by a notice of the alliance
    /// in his mail box, which names the alliance and the officer who answered.
    /// </summary>
    [Fact]
    public void An_applicant_turned_down_finds_the_answer_in_his_mail()
    {
        using var pilot = ApplyToTheWardens();
        var officer = pilot.OnServer(player =>
        {
            var (wardens, leader) = Wardens(player);
            Assert.Contains(player.Id, wardens.Applicants);
            leader.Answer(wardens, player, accepted: false);
            return leader.Name;
        });

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Alliance notice : Your application").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        var answer = $"text:{officer} has turned down your application to Northern Wardens.";
        pilot.WaitUntil(() => pilot.Has(answer), "the notice to open on its answer");
        // The alliance that turned him down is not his own, and the notice's heading does not call it so.
        Assert.Equal("From the alliance:", pilot.Text("title_from"));
        Assert.False(userInfo.isJoinUnion);
    }

    /// <summary>
    /// A beginner's application that waits while the veteran is away is answered by a computer-run officer of the alliance, whose
    /// notice comes as he plays: nobody but the veteran answered, and the application waited for good.
    /// </summary>
    [Fact]
    public void An_application_that_waits_is_answered_by_a_computer_run_officer()
    {
        using var pilot = ApplyToTheWardens();
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        pilot.Advance(AllianceMembership.AnsweredWithin + 5);
        var officer = pilot.OnServer(player =>
        {
            var wardens = player.Realm.AllAlliances().Single(union => union.Tag == "NWD");
            Assert.DoesNotContain(player.Id, wardens.Applicants);
            // The officer next to the leader, who plays.
            return player.Realm.FindPlayer(wardens.Members.Single(member => member.Rank == AllianceMember.Leader + 1).PlayerId)!.Name;
        });
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Alliance notice : Your application").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        var answer = $"text:{officer} has turned down your application to Northern Wardens.";
        pilot.WaitUntil(() => pilot.Has(answer), "the notice to open on its answer");
        Assert.False(userInfo.isJoinUnion);
    }

    /// <summary>
    /// A beginner whose application is accepted while the alliance list is still open sees the list as a member does: her own
    /// alliance's row, which offered Apply, leaves it, and the way to found one goes.
    /// </summary>
    [Fact]
    public void An_applicant_taken_in_while_the_list_is_open_is_offered_no_application_to_her_alliance()
    {
        using var pilot = ApplyToTheWardens();
        var wardensId = pilot.OnServer(player =>
        {
            var (wardens, leader) = Wardens(player);
            leader.Answer(wardens, player, accepted: true);
            return wardens.Id;
        });

        pilot.WaitUntil(() => userInfo.isJoinUnion, "the player to be in the alliance");
        Assert.True(pilot.IsShown("allianceListView"));
        Assert.Equal(wardensId, userInfo.unionId);
        var rows = pilot.Find("allianceListView").GetComponentsInChildren<ViewSearchJoinUnionMapper>()
            .Where(row => row.Node.ActiveInHierarchy);
        Assert.DoesNotContain(rows, row => row.unionBriefInfo.unionId == wardensId);
        Assert.DoesNotContain(UnionInfo.recommendUnionList, union => union.unionId == wardensId);
        Assert.False(pilot.Has("btn_found"));
    }

    /// <summary>
    /// The alliance list left open while the application waits reads Applied on the alliance's row until the answer comes, and
    /// then offers Apply again, on the row and on the alliance's card, so that the beginner turned down may try once more.
    /// </summary>
    [Fact]
    public void An_open_list_offers_to_apply_again_once_the_application_is_answered()
    {
        using var pilot = ApplyToTheWardens();
        Assert.Contains("Applied", pilot.Text("allianceListView"));

        pilot.Advance(AllianceMembership.AnsweredWithin + 5);
        Assert.DoesNotContain("Applied", pilot.Text("allianceListView"));
        pilot.Tap("btn_alliance");
        pilot.Wait("allianceInfoCheckView");
        Assert.Contains("Apply", pilot.Text("allianceInfoCheckView"));
        Assert.DoesNotContain("Applied", pilot.Text("allianceInfoCheckView"));
        pilot.Tap("allianceInfoCheckView/close");

        pilot.Tap("Button_apply");
        Assert.True(pilot.OnServer(player => player.Realm.AllAlliances().Single(union => union.Tag == "NWD").Applicants.Contains(player.Id)));
        Assert.Contains("Applied", pilot.Text("allianceListView"));
    }

    /// <summary>A beginner who has applied to the veteran's alliance from the alliance list, which stays open.</summary>
    private static GamePilot ApplyToTheWardens()
    {
        var pilot = GamePilot.Start("new");
        try
        {
            pilot.Tap("btn_uni");
            pilot.Wait("allianceListView");
            pilot.Tap("Button_apply");
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    private static (LocalServer.Alliance Wardens, Player Leader) Wardens(Player player)
    {
        var wardens = player.Realm.AllAlliances().Single(union => union.Tag == "NWD");
        return (wardens, player.Realm.FindPlayer(wardens.Members.Single(member => member.Rank == AllianceMember.Leader).PlayerId)!);
    }
}
