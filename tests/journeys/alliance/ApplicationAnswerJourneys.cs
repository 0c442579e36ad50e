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
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_apply");
        var officer = pilot.OnServer(player =>
        {
            var wardens = player.Realm.AllAlliances().Single(union => union.Tag == "NWD");
            Assert.Contains(player.Id, wardens.Applicants);
            var leader = player.Realm.FindPlayer(wardens.Members.Single(member => member.Rank == AllianceMember.Leader).PlayerId)!;
            leader.Answer(wardens, player, accepted: false);
            return leader.Name;
        });

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Alliance notice: Your application").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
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
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_apply");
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
        pilot.Tap(pilot.Find("text:Alliance notice: Your application").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        var answer = $"text:{officer} has turned down your application to Northern Wardens.";
        pilot.WaitUntil(() => pilot.Has(answer), "the notice to open on its answer");
        Assert.False(userInfo.isJoinUnion);
    }
}
