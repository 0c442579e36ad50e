using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>An alliance's invitation in the mail box: read, written back to, refused where it is not open, and accepted once.</summary>
public sealed class InvitationJourneys
{
    [Fact]
    public void A_newcomer_reads_an_invitation_writes_to_the_inviter_and_joins_once()
    {
        using var pilot = GamePilot.Start("new");
        var (ember, leader) = pilot.OnServer(player =>
        {
            var alliance = player.Realm.AllAlliances().Single(alliance => alliance.Invited.Contains(player.Id));
            var head = alliance.Members.Single(member => member.Rank == AllianceMember.Leader);
            return (alliance.Name, player.Realm.FindPlayer(head.PlayerId)!.Name);
        });
        OpenInvitation(pilot);
        Assert.Equal(ember, pilot.Text("allianceName"));
        Assert.Equal(leader, pilot.Text("hero_name"));
        Assert.StartsWith($"[{ember}]{leader} invites you", pilot.Text("text_content"));
        Assert.Matches(@"^\d{4}/\d{2}/\d{2}$", pilot.Text("title_date"));
        Assert.Matches(@"^\d{2}:\d{2}$", pilot.Text("title_time"));
        Assert.Matches(@"^\d+/\d+$", pilot.Text("AllianceMemberNum"));
        Assert.True(pilot.Find("btn_join").Require<Button>().Interactable);

        // Writing back opens a private conversation with the inviter; closing the invitation forgets the partner.
        pilot.Tap("btn_SendMail");
        pilot.Wait("chat_mainGroupView");
        Assert.Contains(AChatManager.chatGroup.groupsInfo.Values, group => group.groupName == leader);
        pilot.Back();
        pilot.Settle();
        pilot.Back();
        pilot.Settle();
        Assert.Equal((0L, ""), (AChatManager.currentPredictiveChatPartner, AChatManager.currentPredictiveChatPartnerName));

        // An answer to an alliance that never invited the player is refused, and nothing changes.
        var other = pilot.OnServer(player => player.Realm.AllAlliances().First(alliance => !alliance.Invited.Contains(player.Id)).Id);
        ViewAllianceInviteLogic.currentInviteUnionId = other;
        ViewAllianceInviteLogic.SendAgreeToJoinAlliance(ViewAllianceInviteLogic.Join);
        pilot.Wait("generalTips");
        Assert.Contains("no longer open", pilot.Text("generalTips"));
        Assert.False(userInfo.isJoinUnion);

        OpenInvitation(pilot);
        pilot.Tap("btn_join");
        pilot.WaitUntil(() => userInfo.isJoinUnion, "joining");
        Assert.Equal(ember, UnionInfo.UserUnion.unionName);
        Assert.False(pilot.OnServer(player => player.Realm.AllAlliances().Exists(alliance => alliance.Invited.Contains(player.Id))));

        // The answer closes the invitation, back to the mail box; opened again, it offers no answer.
        Assert.Equal((false, true), (pilot.IsShown(ViewAllianceInviteLogic.DialogName), pilot.IsShown("mail_view")));
        OpenInvitation(pilot);
        Assert.False(pilot.Find("btn_join").Require<Button>().Interactable || pilot.Find("btn_refuse").Require<Button>().Interactable);

        // Deleting the open invitation closes it with the other report dialogs, and the mail box lists it no more.
        pilot.Eval("ExecuteDeleteMail()");
        pilot.Settle();
        Assert.Equal((false, true), (pilot.IsShown(ViewAllianceInviteLogic.DialogName), pilot.IsShown("mail_view")));
        Assert.False(pilot.Has("text:Alliance invitation"));
    }

    /// <summary>
    /// A join turned down while the player waited to join again left the invitation marked answered, with no answer to give
    /// once the wait was over, though the alliance held it open.
    /// </summary>
    [Fact]
    public void An_invitation_whose_join_was_turned_down_is_answered_once_the_wait_is_over()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.StartAllianceCooldown());
        OpenInvitation(pilot);
        pilot.Tap("btn_join");
        pilot.Wait("generalTips");
        Assert.Contains("left an alliance", pilot.Text("generalTips"));
        Assert.False(userInfo.isJoinUnion);

        OpenInvitation(pilot);
        Assert.True(pilot.Find("btn_join").Require<Button>().Interactable);
        Assert.True(pilot.Find("btn_refuse").Require<Button>().Interactable);

        // The mark taken back is kept with the mail, as the mark of an answer is.
        pilot.Restart(next =>
        {
            next.Advance(AllianceCooldown.Seconds);
            OpenInvitation(next);
            next.Tap("btn_join");
            next.WaitUntil(() => userInfo.isJoinUnion, "joining");
            OpenInvitation(next);
            Assert.False(next.Find("btn_join").Require<Button>().Interactable);
        });
    }

    /// <summary>
    /// An answer still on its way as the player goes back to the login is forgotten with his mail: the next account to log
    /// in on the same run of the game took it for its own, and a refusal of any of its requests to the alliance took back
    /// the mark of the first account's invitation.
    /// </summary>
    [Fact]
    public void An_answer_on_its_way_is_forgotten_on_the_return_to_the_login()
    {
        using var pilot = GamePilot.Start("new");
        OpenInvitation(pilot);
        pilot.Unanswered(() => pilot.Tap("btn_join"));
        Assert.True(ViewAllianceInviteLogic.IsAnswerOnItsWay);

        StoredCredentials.Store(new Credentials("veteran", new ServerOptions().SamplePassword));
        Global.instance.GoBackLogin();
        Assert.False(ViewAllianceInviteLogic.IsAnswerOnItsWay);
        pilot.WaitForGame();
        Assert.Equal("veteran", StoredCredentials.Name);
        Assert.True(userInfo.isJoinUnion);
    }

    [Fact]
    public void A_long_invitation_shows_its_whole_text_in_a_scroll_above_the_answers()
    {
        using var pilot = GamePilot.Start("new");
        var mail = AChatManager.ReportInfo.chatMsgs.Single(mail => mail.reportType == AGameConst.REPORTTYPE_UNION_INVITE);
        var invitation = ViewAllianceInviteLogic.Parse(mail.msgText);
        invitation.inviteRoleName = string.Join(' ', Enumerable.Repeat("Longwinded", 240));
        mail.msgText = ChatJson.Write(invitation);

        OpenInvitation(pilot);
        Assert.EndsWith("side by side.", pilot.Text("text_content"));
        Assert.NotNull(pilot.Find("text_content").GetComponentInParent<ScrollView>());
        pilot.Tap("btn_join");
        pilot.WaitUntil(() => userInfo.isJoinUnion, "joining");
    }

    private static void OpenInvitation(GamePilot pilot)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Alliance invitation").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        pilot.Wait(ViewAllianceInviteLogic.DialogName);
    }
}
