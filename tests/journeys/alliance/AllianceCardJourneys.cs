using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class AllianceCardJourneys
{
    [Fact]
    public void An_officer_reads_the_cards_of_applicants_and_invitees_invites_from_one_and_reads_the_bonuses()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            var (self, captain) = (alliance.MemberOf(player)!, alliance.Members.First(member => member.Rank == 3));
            (self.Rank, captain.Rank) = (3, AllianceMember.Leader);
            player.PushMembers(alliance);
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");

        // An applicant's card offers no invitation.
        pilot.Tap("btn_apply");
        pilot.Wait("allianceApplyListView");
        pilot.Tap("applyList/btn_cell");
        pilot.Wait(ViewInviteOrApplyUserLogic.DialogName);
        Assert.Equal(UserUnion.applyInfoList[0].name, pilot.Text("player_name"));
        Assert.False(pilot.Has("btn_invitation"));
        // An applicant holds no office in an alliance of his own, and his card says so, as his profile does, where it called
        // him a Recruit.
        Assert.Equal("None", pilot.Text("name_militaryRank"));
        pilot.Tap("btn_info");
        pilot.Wait("hero_info");
        Assert.Equal("None", pilot.Text("icon_mr_name"));
        pilot.Tap("hero_info/close");
        pilot.WaitUntil(() => !pilot.IsShown("hero_info"), "the profile to close");
        pilot.Tap($"{ViewInviteOrApplyUserLogic.DialogName}/close");
        pilot.WaitUntil(() => !pilot.IsShown(ViewInviteOrApplyUserLogic.DialogName), "the card to close");
        Assert.Equal(0, AChatManager.currentPredictiveChatPartner);

        // An officer of the third rank takes an applicant in.
        var members = UserUnion.memberList.Count;
        pilot.Tap("Btn_agree");
        pilot.WaitUntil(() => UserUnion.memberList.Count == members + 1, "the applicant to join");
        pilot.Tap("allianceApplyListView/close");

        // A player without an alliance is invited from the card, which closes and takes the row off the list.
        pilot.Tap("Btn_allianceInvite");
        pilot.Wait("allianceInviteView");
        pilot.Type("name_input", "a");
        pilot.Tap("btn_search");
        var invited = searchBriefList[0];
        var listed = searchBriefList.Count;
        pilot.Tap("playerList/btn_card");
        pilot.Wait(ViewInviteOrApplyUserLogic.DialogName);
        Assert.Equal(invited.name, pilot.Text("player_name"));
        pilot.Tap("btn_invitation");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => !pilot.IsShown(ViewInviteOrApplyUserLogic.DialogName), "the card to close");
        Assert.Equal(listed - 1, searchBriefList.Count);
        Assert.DoesNotContain(invited, searchBriefList);
        pilot.WaitUntil(() => UserUnion.memberList.Exists(member => member.tavId == invited.tavId), "the invited player to join");
        pilot.Tap("allianceInviteView/close");
        pilot.Tap("allianceManageView/close");

        // The bonuses list each science that has a level.
        pilot.Tap("btn_member");
        pilot.Wait("allianceMemberView");
        pilot.Tap("btn_addition");
        pilot.Wait(ViewAllianceAdditionLogic.DialogName);
        var researched = UserUnion.scienceList.Count(science => science.level > 0);
        Assert.Equal(researched, pilot.Find("lines").GetComponentsInChildren<AdditionCellMapper>().Count);
        pilot.Tap("allianceScienceButton");
        pilot.Wait("allianceScience_store");
    }

    /// <summary>
    /// An invitation that the server turns down, as of a player who has just left an alliance, is told by the server's tip
    /// alone, from the list's row and from the player's card: the row stays and the card stays open, where the game said that
    /// the invitation had been sent and took the row off the list. One that the server takes is told as sent.
    /// </summary>
    [Fact]
    public void An_invitation_that_the_server_turns_down_is_not_told_as_sent_and_the_row_stays()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        pilot.Tap("Btn_allianceInvite");
        pilot.Wait("allianceInviteView");
        var (cooling, other) = (userBriefList[0], userBriefList[1]);
        pilot.OnServer(player => player.Realm.FindPlayer(cooling.tavId)!.StartAllianceCooldown());

        pilot.Tap("playerList/btn_cell");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        AssertToldCooling(pilot);
        Assert.Contains(cooling, userBriefList);

        pilot.Tap("playerList/btn_card");
        pilot.Wait(ViewInviteOrApplyUserLogic.DialogName);
        pilot.Tap("btn_invitation");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        AssertToldCooling(pilot);
        Assert.True(pilot.IsShown(ViewInviteOrApplyUserLogic.DialogName));
        Assert.Contains(cooling, userBriefList);
        pilot.Tap($"{ViewInviteOrApplyUserLogic.DialogName}/close");
        pilot.WaitUntil(() => !pilot.IsShown(ViewInviteOrApplyUserLogic.DialogName), "the card to close");

        var row = userBriefList.IndexOf(other);
        pilot.Tap($"playerList/btn_cell[{row}]");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        Assert.True(TellsSent(pilot));
        Assert.DoesNotContain(other, userBriefList);
        Assert.Contains(cooling, userBriefList);
    }

    /// <summary>The tip on screen is the server's, that the player may not join yet, and no other follows it.</summary>
    private static void AssertToldCooling(GamePilot pilot)
    {
        pilot.Wait("generalTips");
        Assert.Equal("msg_alliance_invitee_cooling".ToI18NString(), pilot.Text("generalTips"));
        Assert.False(TellsSent(pilot));
    }

    /// <summary>Whether the tip that an invitation has been sent comes within a few seconds.</summary>
    private static bool TellsSent(GamePilot pilot)
    {
        var sent = "text:" + "invitation_msg_sent".ToI18NString();
        for (var step = 0; step < 24; step++)
        {
            if (pilot.Has(sent))
                return true;
            pilot.Run(0.25);
        }
        return false;
    }

    /// <summary>
    /// An alliance's level reads as a level does after a name, alike on the game's invitation to it, on its own panel and on
    /// its card, where those three wrote it in a form of their own.
    /// </summary>
    [Fact]
    public void An_alliances_level_reads_alike_on_the_invitation_to_it_its_panel_and_its_card()
    {
        using var pilot = GamePilot.Start("new");
        pilot.AwaitTheInvitationToAnAlliance();
        var level = ViewSystemInvitationLogic.recommendedUnion!.level;
        Assert.True(level > 0);
        Assert.Equal($"Level {level}", pilot.Text("allianceInviteEntrance/alliance_levelname"));

        pilot.Tap("joinBtn");
        pilot.WaitUntil(() => userInfo.isJoinUnion, "joining");
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        Assert.Equal(level, UserUnion.level);
        Assert.Equal($"Level {level}", pilot.Text("allianceView/alliance_levelname"));

        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        pilot.Tap("btn_myAlliance");
        pilot.Wait("allianceInfoCheckView");
        Assert.Equal($"Level {level}", pilot.Text("allianceInfoCheckView/alliance_levelname"));
    }

    [Fact]
    public void Contacting_the_leader_before_the_members_have_come_asks_for_no_conversation()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("btn_alliance");
        pilot.Wait("allianceInfoCheckView");

        // As in the moment before the member list comes: the card knows no leader yet.
        searchedUnion.lookMemberInfoList.Clear();
        pilot.Tap("btn_contactLeader");
        Assert.False(pilot.IsShown("generalTips"));
        Assert.False(pilot.IsShown(AChatManager.GroupDialog));
    }

    /// <summary>
    /// The card's way in read "Apply or join" whatever the alliance asked, and a card opened on an alliance that holds the
    /// player's application offered to send it again, which the server then refused as sent already.
    /// </summary>
    [Fact]
    public void An_alliances_card_offers_to_join_or_to_apply_as_its_row_does_and_reads_applied_once_sent_when_opened_again()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        string Way() => pilot.Text("allianceInfoCheckView/btn_applyJoin");

        pilot.Tap("btn_alliance[1]");
        pilot.Wait("allianceInfoCheckView");
        Assert.Equal("[EMB]Ember Pact", pilot.Text("allianceInfoCheckView/alliance_name"));
        Assert.Equal("Join", Way());
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceInfoCheckView"), "the card to close");

        pilot.Tap("btn_alliance[0]");
        pilot.Wait("allianceInfoCheckView");
        Assert.Equal("Apply", Way());
        pilot.Tap("btn_applyJoin");
        pilot.Wait(ViewConfirmJoinUnionLogic.DialogName);
        pilot.Tap("btn_confirm");
        pilot.WaitUntil(() => !pilot.IsShown(ViewConfirmJoinUnionLogic.DialogName), "the application to go");
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceInfoCheckView"), "the card to close");

        pilot.Tap("btn_alliance[0]");
        pilot.Wait("allianceInfoCheckView");
        pilot.WaitUntil(() => Way() == "Applied", "the card to read the application sent");
        Assert.False(pilot.Find("allianceInfoCheckView/btn_applyJoin").Require<Button>().Interactable);
        Assert.False(userInfo.isJoinUnion);
    }

    /// <summary>An alliance without a declaration or a rule showed an empty box under its figures on its card.</summary>
    [Fact]
    public void An_alliance_that_has_written_nothing_shows_no_empty_box_on_its_card()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.Realm.AllAlliances().Single(union => union.Tag == "EMB").Notice = "");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("btn_alliance[1]");
        pilot.Wait("allianceInfoCheckView");
        pilot.WaitUntil(() => pilot.Text("allianceInfoCheckView/name_allianceMaster") == "Eskil", "the alliance's summary");
        Assert.False(pilot.Has("allianceInfoCheckView/text_message"));
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceInfoCheckView"), "the card to close");

        pilot.Tap("btn_alliance[0]");
        pilot.Wait("allianceInfoCheckView");
        pilot.WaitUntil(() => pilot.Text("allianceInfoCheckView/name_allianceMaster") == "Ironside", "the alliance's summary");
        Assert.Contains("We hold the north together", pilot.Text("allianceInfoCheckView/text_message"));
    }

    [Fact]
    public void A_letter_recommends_an_open_alliance_whose_join_button_joins_once()
    {
        using var pilot = GamePilot.Start("new");

        // Joining from an alliance's card asks first; "Not now" changes nothing.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("btn_alliance");
        pilot.Wait("allianceInfoCheckView");
        pilot.Tap("btn_applyJoin");
        pilot.Wait(ViewConfirmJoinUnionLogic.DialogName);
        pilot.Tap("btn_cancel");
        pilot.WaitUntil(() => !pilot.IsShown(ViewConfirmJoinUnionLogic.DialogName), "the question to close");
        Assert.False(userInfo.isJoinUnion);
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        pilot.OnServer(player => player.MailRecommendation());
        pilot.WaitUntil(() => AChatManager.ReportInfo.chatMsgs.Exists(mail => mail.reportType == AGameConst.REPORTTYPE_UNION_RECOMMEND),
            "the letter");
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_info5");
        pilot.Wait(ViewAllianceRecommendLogic.DialogName);
        Assert.Equal("Ember Pact", pilot.Text("allianceName"));
        Assert.Matches(@"^\d{4}/\d{2}/\d{2}$", pilot.Text("title_date"));
        pilot.Tap("btn_join");
        pilot.WaitUntil(() => userInfo.isJoinUnion, "joining");
        Assert.Equal("EMB", UserUnion.shortName);
        Assert.False(pilot.Find("btn_join").Require<Button>().Interactable);

        // The mail box is written in the background; the run ends once it has been.
        pilot.WaitUntil(() => !MainThread.HasBackgroundWork, "the mail box to be saved");
    }
}
