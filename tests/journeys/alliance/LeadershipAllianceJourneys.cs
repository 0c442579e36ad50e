using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class LeadershipAllianceJourneys
{
    [Fact]
    public void The_leader_edits_the_alliance_appoints_hands_on_the_lead_leaves_and_dissolves_a_new_one()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        Assert.Contains("joined", pilot.Text("text_news_blue"));
        pilot.Tap("btn_news");
        Assert.Equal(UserUnion.memberList.Count, pilot.Find("news_list").GetComponentInChildren<AListView>()!.CellsCount);
        pilot.Tap("btn_close");

        Assert.Equal("2", pilot.Text("btn_help_num"));
        pilot.Tap("btn_help");
        pilot.Wait("allianceHelpView");
        Assert.Equal(2, pilot.Find("help_list").GetComponentInChildren<ListView>()!.Node.ChildCount);
        var helpAll = pilot.Find("btn_helpAll");
        pilot.Tap(helpAll);
        pilot.WaitUntil(() => pilot.Has("panel_text"), "the help list to empty");
        Assert.Equal(0, UserUnion.GetUnionHelperNum());
        Assert.False(helpAll.Parent!.Active); // no empty footer band below the empty list
        pilot.Tap("allianceHelpView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceHelpView"), "the help list to close");

        pilot.Tap("renzheng_type1_button");
        pilot.Wait("allianceVerificationView");
        pilot.Tap("type1_button");
        Assert.Contains("name of the account", pilot.Text("generalTips"));
        long GoldBags() => pilot.OnServer(player => player.Owned("add_gold_100"));
        var bagsBefore = GoldBags();
        pilot.Type("inputfield1", "northern_wardens");
        pilot.Tap("inputfield1");
        pilot.PressKey("Enter"); // Enter in the name binds, as the button does.
        Assert.Equal("northern_wardens", pilot.Text("inputfield2"));
        Assert.Equal((byte)1, vertifications["wechat_union"].statetype);
        Assert.Equal(bagsBefore + 2, GoldBags()); // The reward of the first binding.
        pilot.Tap("allianceVerificationView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceVerificationView"), "the binding to close");
        Assert.False(pilot.Has("renzheng_type1_button"));
        Assert.True(pilot.Has("verified_button"));

        // The alliance's country flag changes for nothing, and the chooser shows no price for it.
        pilot.Tap("btn_replaceflag");
        pilot.Wait("CountryFlagView");
        Assert.False(pilot.Has("flagPrice_icon"));
        var gold = userInfo.money;
        pilot.Tap("text:Sweden");
        pilot.Tap("changeBtn");
        pilot.WaitUntil(() => UserUnion.nationalFlag == "SE", "the alliance's country flag");
        Assert.Equal(gold, userInfo.money);

        // The notice keeps an emoji as its code, and the panel draws the code as the chat does.
        pilot.Tap("btn_noticeEdit");
        pilot.Wait("alliance_declaration");
        Assert.Equal("Notice", pilot.Text("title"));
        pilot.Type("declarationInput", "Gather at dawn. \U0001F600");
        pilot.Tap("btn_save");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_declaration"), "the notice dialog to close");
        Assert.Equal("Gather at dawn.  /wy/ ", UserUnion.innerNotice);
        Assert.Contains("dawn", pilot.Text("text_notice"));
        Assert.DoesNotContain("/wy/", pilot.Text("text_notice"));
        Assert.NotNull(Assert.Single(pilot.Find("text_notice").GetComponentsInChildren<Image>()).Sprite);

        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        pilot.Tap("btn_allianceSet");
        pilot.Wait("AllianceSetView");

        pilot.Tap("btn_reviseName");
        pilot.Wait("alliance_name");
        pilot.Type("nameInput", "Bad|Name");
        Assert.True(pilot.Find("alliance_name/wrong").Active);
        pilot.Type("nameInput", "Shieldwall");
        Assert.True(pilot.Find("alliance_name/right").Active);
        gold = userInfo.money;
        pilot.Tap("btn_revise");
        pilot.Confirm();
        pilot.WaitUntil(() => !pilot.IsShown("alliance_name"), "the rename dialog to close");
        Assert.Equal(("Shieldwall", gold - 500), (UserUnion.unionName, userInfo.money));

        // The tag's dialog asks for a tag in its field too, where the field asked for a name of 3 to 20 characters.
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the last tip to go");
        pilot.Tap("btn_reviseAllianceNameAbb");
        pilot.Wait("alliance_name");
        Assert.Equal("3 letters or digits", pilot.Text("alliance_name/nameInput/hint"));
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("alliance_name"), "the tag dialog to close");

        pilot.Tap("btn_reviseOfficeName");
        pilot.Wait("alliance_appellation");
        Assert.Equal((UserUnion.GetRankName(1), UserUnion.GetRankName(4)), (pilot.Text("nameInput_1"), pilot.Text("nameInput_4"))); // The hints.
        pilot.Type("nameInput_2", "Warden");
        pilot.Type("nameInput_3", "Warden");
        Assert.True(pilot.Find("panel_judge3/wrong").Active); // A title twice is refused before the server is asked.
        pilot.Type("nameInput_4", "Ser!geant");
        Assert.True(pilot.Find("panel_judge4/wrong").Active); // The server's answer lands on the slot that asked.
        Assert.True(pilot.Find("panel_judge2/right").Active);
        pilot.Type("nameInput_4", "");
        pilot.Type("nameInput_3", "Scout");
        pilot.Tap("btn_revise");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_appellation"), "the titles dialog to close");
        Assert.Equal(("Warden", "Scout"), (UserUnion.GetRankName(2), UserUnion.GetRankName(3)));

        pilot.Tap("btn_reviseRecruit");
        pilot.Wait("alliance_recruit");
        pilot.Tap("btn_on");
        pilot.Tap("btn_save");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_recruit"), "the recruit dialog to close");
        Assert.True(UserUnion.isOpenRecruit());

        // Neither way is lit before one is chosen, so that choosing joining by the rules, with the limits as they stand, may
        // be saved at once: the rules' tab was lit from the start, and a tap on it did nothing.
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the last tip to go");
        pilot.Tap("btn_reviseRecruit");
        pilot.Wait("alliance_recruit");
        Assert.Equal((false, false), (pilot.Find("btn_on").Require<Toggle>().IsOn, pilot.Find("btn_off").Require<Toggle>().IsOn));
        pilot.Tap("btn_off");
        Assert.True(pilot.Find("btn_off").Require<Toggle>().IsOn);
        pilot.Tap("btn_save");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_recruit"), "the recruit dialog to close");
        Assert.False(UserUnion.isOpenRecruit());

        // An emptied field stands for the limit that it shows, and that limit is what goes out.
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the last tip to go");
        pilot.Tap("btn_reviseRecruit");
        pilot.Wait("alliance_recruit");
        pilot.Tap("btn_off");
        pilot.Type("levelInput", "");
        pilot.Type("powerInput", "20000");
        pilot.Tap("btn_save");
        pilot.WaitUntil(() => !pilot.IsShown("alliance_recruit"), "the recruit dialog to close");
        Assert.Equal((false, 5, 20000), (UserUnion.isOpenRecruit(), UserUnion.recruitLimitLevel, UserUnion.recruitLimitFight));

        pilot.Tap("btn_reviseFlag");
        pilot.Wait("allianceFlagView");
        pilot.Tap("flag_list/2");
        gold = userInfo.money;
        pilot.Tap("btn_revise");
        pilot.Confirm();
        pilot.WaitUntil(() => !pilot.IsShown("allianceFlagView"), "the flag chooser to close");
        Assert.Equal(("lvse", gold - 200), (UserUnion.flagIcon, userInfo.money));
        foreach (var under in (string[])["allianceManageView", "allianceView"])
            Assert.Equal("lvse", pilot.Find(under + "/alliance_flag").Require<Image>().Sprite?.Name);

        pilot.Tap("AllianceSetView/close");
        pilot.WaitUntil(() => !pilot.IsShown("AllianceSetView"), "the settings to close");

        // Two neighbours have applied: one is taken in, the other turned away.
        Assert.Equal(2, UserUnion.applyInfoList.Count);
        pilot.Tap("btn_apply");
        pilot.Wait("allianceApplyListView");
        var members = UserUnion.memberList.Count;
        pilot.Tap("Btn_agree");
        pilot.WaitUntil(() => UserUnion.applyInfoList.Count == 1, "the first application to be answered");
        Assert.Equal(members + 1, UserUnion.memberList.Count);
        pilot.Tap("Btn_refuse");
        pilot.WaitUntil(() => pilot.Has("panel_text"), "the applications to be answered");
        Assert.Equal(members + 1, UserUnion.memberList.Count);
        pilot.Tap("allianceApplyListView/close");

        // Later a computer-run member asks for help again, and another commander applies.
        pilot.Advance(40 * 60);
        pilot.WaitUntil(() => (UserUnion.applyInfoList.Count, UserUnion.GetUnionHelperNum()) == (1, 1), "a new application and call for help");

        // A neighbour without an alliance answers an invitation at once.
        pilot.Tap("Btn_allianceInvite");
        pilot.Wait("allianceInviteView");
        Assert.Equal("200", pilot.Text("gold_num")); // What the server takes for an invitation.
        // A name that nobody without an alliance bears says so; the next search that finds someone lists them.
        pilot.Type("name_input", "zzqq");
        pilot.Tap("btn_search");
        Assert.True(pilot.Has("search_empty"));
        pilot.Tap("search_empty/action");
        Assert.Equal("", ViewUnionInvitationLogic.Instance!.searchName.Text);
        Assert.True(pilot.Has("search_empty")); // Still the search's answer until the next search.
        pilot.Type("name_input", "a");
        pilot.Tap("btn_search");
        Assert.NotEmpty(searchBriefList);
        Assert.False(pilot.Has("search_empty"));
        var invited = searchBriefList[0].tavId;
        gold = userInfo.money;
        pilot.Tap("playerList/btn_cell");
        pilot.Wait("secondConfirmation");
        Assert.Equal("200", pilot.Text("prize_accelerate"));
        pilot.Tap("btn_accelerate");
        pilot.WaitUntil(() => UserUnion.memberList.Exists(member => member.tavId == invited), "the invited player to join");
        Assert.Equal(gold - 200, userInfo.money);
        pilot.Tap("allianceInviteView/close");

        // A mail to every member; the alliance, its flag and the kind in it are the server's, whatever the client wrote.
        pilot.Tap("Btn_allianceAllMail");
        pilot.Wait("allianceMailView");
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the last tip to go");
        pilot.Tap("btn_send");
        Assert.Contains("subject", pilot.Text("generalTips"));
        pilot.Type("InputField_name", "Muster");
        pilot.Type("InputField_content", "Gather at the fortress at dawn.");
        pilot.Tap("btn_send");
        var mail = AChatManager.ReportInfo.chatMsgs.Single(line => line.reportType == AGameConst.REPORTTYPE_UNION_NOTICE && line.title == "Muster");
        var sent = ChatJson.Read<UnionNotice>(mail.msgText)!;
        Assert.Equal(("Muster", "Gather at the fortress at dawn.", UserUnion.unionId, 1), (sent.title, sent.content, sent.unionId, sent.type));
        Assert.Equal(("", ""), (ViewUnionNoticeLogic.title, ViewUnionNoticeLogic.content));
        Assert.False(pilot.IsShown(ViewUnionNoticeLogic.DialogName), "The mail that came back closes its editor.");
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_CHATTEXT_SEND, stream =>
        {
            stream.WriteByte(2);
            stream.WriteByte(4);
            stream.WriteString16("""{"title":"Forged","content":"Hello","unionId":999,"iconName":"hongse","type":0}""");
            stream.WriteInt64(0);
        });
        pilot.Settle();
        var forged = ChatJson.Read<UnionNotice>(AChatManager.ReportInfo.chatMsgs.Single(line => line.title == "Forged").msgText)!;
        Assert.Equal(("Forged", UserUnion.unionId, UserUnion.flagIcon, 1), (forged.title, forged.unionId, forged.iconName, forged.type));

        // The member who stopped playing is cleared out. Their panel is that of a member of the player's own alliance, though
        // another alliance's card, looked at on the way, has left that alliance selected.
        Assert.True(redTagFlag);
        selectedUnion = UnionBriefInfo.CreateDummy();
        pilot.Tap("btn_clear");
        pilot.Wait("alliance_clearMainView");
        Assert.False(redTagFlag);
        var away = Assert.Single(ViewUnionMemberClearListAdapter.inactiveMemList);
        pilot.Tap("button_info");
        pilot.Wait("allianceMemberInfoView");
        Assert.Matches(@"^\d+,\d+$", pilot.Text("member_coordinate"));
        Assert.True(pilot.Has("Btn_expel"));
        pilot.Tap("allianceMemberInfoView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceMemberInfoView"), "the member's panel to close");
        pilot.Tap("clearAllMem");
        pilot.Wait("secondConfirmation_normal");
        // What cannot be undone is confirmed in red, as the button that asked it.
        Assert.True(DangerAnswer.IsDanger(pilot.Find("btn_ok")));
        pilot.Confirm();
        pilot.WaitUntil(() => !UserUnion.memberList.Exists(member => member.tavId == away.tavId), "the inactive member to go");
        Assert.Empty(ViewUnionMemberClearListAdapter.inactiveMemList);
        pilot.Tap("alliance_clearMainView/close");
        pilot.Tap("btn_allianceSet");
        pilot.Wait("AllianceSetView");

        // What the client hides, the server refuses all the same, with its tip. Meanwhile another member leads, as after a
        // hand-over: an alliance always has its leader.
        var deputyRank = 0;
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            var deputy = alliance.Members.First(member => member.PlayerId != player.Id);
            (deputyRank, deputy.Rank) = (deputy.Rank, AllianceMember.Leader);
            alliance.MemberOf(player)!.Rank = 5;
            player.PushMembers(alliance);
        });
        (unionNameType, newUnionName) = (UnionInfo.InnerNoticeText, "Nobody reads this.");
        pilot.Eval("SaveUnionDeclaration()");
        Assert.Contains("rank may not", pilot.Text("generalTips"));
        Assert.Equal("Gather at dawn.  /wy/ ", UserUnion.innerNotice);
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            alliance.Members.First(member => member.PlayerId != player.Id).Rank = deputyRank;
            alliance.MemberOf(player)!.Rank = AllianceMember.Leader;
            player.PushMembers(alliance);
        });
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the last tip to go");
        newUnionName = new string('x', ViewEditUnionDeclarationLogic.LongestNotice + 1);
        pilot.Eval("SaveUnionDeclaration()");
        Assert.Contains("too long", pilot.Text("generalTips"));
        Assert.Equal("Gather at dawn.  /wy/ ", UserUnion.innerNotice);

        pilot.Tap("AllianceSetView/close");
        pilot.Tap("allianceManageView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceManageView"), "the management menu to close");

        // The members, by rank: the newest ordinary member is made a Sergeant.
        pilot.Tap("btn_member");
        pilot.Wait("allianceMemberView");
        pilot.Tap("class_name[4]");
        var ordinary = UserUnion.memberList.FindAll(member => member.rank == 5);
        Assert.Equal(ordinary.Count, pilot.Find("member_list").GetComponentsInChildren<ViewUnionMembersMapper>().Count);
        pilot.Tap("member_list/btn_cell");
        pilot.Wait("allianceMemberInfoView");
        var sergeant = selectedMember!;
        Assert.Equal(5, sergeant.rank);
        var home = MapTool.Position2Coordinate(sergeant.coords);
        Assert.Equal(FormattableString.Invariant($"{(int)home.X},{(int)home.Y}"), pilot.Text("member_coordinate"));
        pilot.Tap("btn_memberInfo");
        pilot.Wait("hero_info");
        Assert.Equal((sergeant.tavId, true), (selectedTavID, comeFromUnion));
        pilot.Tap("hero_info/close");
        pilot.WaitUntil(() => !pilot.IsShown("hero_info"), "the profile to close");
        pilot.Tap("btn_appoint");
        pilot.Wait("allianceAppointOffice");
        Assert.Equal(("Warden", "Scout", "Sergeant"), (pilot.Text("btn_fiveStar"), pilot.Text("btn_General"), pilot.Text("btn_lieutenantGeneral")));
        pilot.Tap("btn_lieutenantGeneral");
        pilot.Wait("secondConfirmation_normal");
        Assert.False(DangerAnswer.IsDanger(pilot.Find("btn_ok")));
        pilot.Confirm();
        pilot.WaitUntil(() => !pilot.IsShown("allianceMemberInfoView"), "the appointment to be made");
        Assert.Equal(4, UserUnion.memberList.Find(member => member.tavId == sergeant.tavId)!.rank);

        // An ordinary member is expelled: the panel closes on the tip, and the server has let them go.
        members = UserUnion.memberList.Count;
        pilot.Tap("member_list/btn_cell");
        pilot.Wait("allianceMemberInfoView");
        var expelled = selectedMember!;
        Assert.Equal(5, expelled.rank);
        pilot.Tap("Btn_expel");
        pilot.Wait("secondConfirmation_normal");
        Assert.True(DangerAnswer.IsDanger(pilot.Find("btn_ok")));
        pilot.Confirm();
        pilot.WaitUntil(() => !pilot.IsShown("allianceMemberInfoView"), "the member panel to close");
        Assert.Contains("expelled", pilot.Text("generalTips"));
        Assert.Equal(members - 1, UserUnion.memberList.Count);
        Assert.Equal(0, pilot.OnServer(player => player.Realm.FindPlayer(expelled.tavId)!.Profile().AllianceId));

        pilot.Tap("class_name[1]");
        pilot.Tap("member_list/btn_heroinfoleft");
        pilot.Wait("allianceMemberInfoView");
        Assert.Equal(2, selectedMember!.rank);
        pilot.Tap("btn_appoint");
        pilot.Wait("allianceAppointOffice");
        Assert.True(UserUnion.hasCanOperateBuild);
        pilot.Tap("btn_demise");
        pilot.Confirm();
        pilot.WaitUntil(() => !UserUnion.IamLeader(), "the lead to pass");
        Assert.Equal(2, UserUnion.GetUserSelf()!.rank);
        // Only the leader raises buildings in the alliance's cities: the Buildings entry no longer marks work for him.
        Assert.False(UserUnion.hasCanOperateBuild);
        pilot.WaitUntil(() => !pilot.IsShown("allianceMemberInfoView"), "the lead to be handed on");
        foreach (var dialog in new[] { "allianceMemberView", "allianceView" })
        {
            pilot.Tap($"{dialog}/close");
            pilot.WaitUntil(() => !pilot.IsShown(dialog), $"{dialog} to close");
        }
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        // A marshal's share of the cities' income is raised by 4 % where the leader's was by 5 %: 7,488 food an hour of 7,200.
        Assert.Equal("+7488/h", pilot.Text("cityaddicon_num1"));
        Assert.False(pilot.Has("btn_building_numbg"));
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        pilot.LeaveAndOpenTheFounding();
        Assert.Equal("freeofcharge".ToI18NString(), pilot.Text("gold_num"));
        pilot.Type("name_input", "Lone Wolves");
        pilot.Type("declaration_input", "LNW");
        var charters = pilot.OnServer(player => player.Owned(ViewCreateUnionLogic.LicenceItem));
        pilot.Tap("btn_declaration2"); // A commander of this level founds for nothing, and keeps the charter.
        pilot.Wait("allianceView");
        Assert.Equal(charters, pilot.OnServer(player => player.Owned(ViewCreateUnionLogic.LicenceItem)));
        // A new alliance holds no city, and its panel shows no city income.
        Assert.Empty(UserUnion.occupiedCitys);
        Assert.False(pilot.Has("panel_havecity"));
        // Its store counts down to its first restock and its tasks to their new day, as every alliance's do.
        pilot.Tap("btn_store");
        pilot.Wait("alliance_store");
        Assert.Matches(@"^\d+:\d\d:\d\d$", pilot.Text("tips_shuaxin"));
        // Nobody has bought from it yet: its records say so, and lead back.
        pilot.Tap("btn_records");
        pilot.Wait("allianceStoreRecordView");
        Assert.Contains("Nothing is recorded", pilot.Text("record_empty"));
        pilot.Tap("record_empty/action");
        pilot.WaitUntil(() => !pilot.IsShown("allianceStoreRecordView"), "the records to close");
        pilot.Back();
        pilot.Tap("Btn_allianceTask");
        pilot.Wait("allianceTaskView");
        Assert.Matches(@"^\d+:\d\d:\d\d$", pilot.Text("time_chongzhi"));
        pilot.Back();
        // The chests that reach every alliance now and then reach it too; till the first, its gifts say that none has come.
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        Assert.Contains("No chests yet", pilot.Text("gift_empty"));
        Assert.False(pilot.Has("btn_delete")); // Nothing to clear, so no clear of all, nor a bare foot.
        // Its note breaks between its sentences, where "hours." stood alone under the rest.
        var note = pilot.Find("gift_empty").GetComponentInChildren<Label>()!;
        var lines = note.Lines.Select(line => note.Text[line.Start..Math.Min(line.End, note.Text.Length)].Trim()).ToList();
        Assert.True(lines.All(line => line.EndsWith('.')), string.Join(" / ", lines));
        pilot.Advance(2 * 3600);
        pilot.WaitUntil(() => ViewUnionGiftAdapter.Listed().Count == 1, "the first chest");
        Assert.False(pilot.Has("gift_empty"));
        Assert.False(pilot.Has("btn_delete")); // A chest still to open is nothing to clear.
        pilot.Back();
        // Computer-run commanders nearby have joined it meanwhile, as anybody may; they leave again before it is dissolved.
        Assert.True(pilot.OnServer(player => player.Alliance()!.Members.Count) > 1);
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            foreach (var member in player.Realm.MembersOf(alliance).Where(member => member != player).ToList())
                member.Depart(alliance);
        });
        pilot.Settle();
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        // Dissolving is asked with a way back: Cancel keeps the alliance.
        pilot.Tap("dismiss");
        pilot.Wait(DialogNames.YesOrNo);
        Assert.Contains("alliance_dismiss_confirm".ToI18NString(), pilot.Text(DialogNames.YesOrNo));
        pilot.Tap("btn_cancel");
        pilot.Settle();
        Assert.False(pilot.IsShown(DialogNames.YesOrNo));
        Assert.True(userInfo.isJoinUnion);
        pilot.Tap("dismiss");
        pilot.AnswerYes();
        pilot.WaitUntil(() => !userInfo.isJoinUnion, "dissolving");
        Assert.False(pilot.IsShown(DialogNames.YesOrNo));
        Assert.False(pilot.OnServer(player => player.Realm.AllAlliances().Exists(union => union.Tag == "LNW")));
    }

    /// <summary>
    /// A member expelled with the button of her own row stayed in the list of inactive members, and could be expelled again,
    /// where the button that expels them all emptied it; the heading over the emptied list counts none.
    /// </summary>
    [Fact]
    public void An_inactive_member_expelled_from_her_row_leaves_the_list_of_inactive_members()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        pilot.Tap("btn_clear");
        pilot.Wait("alliance_clearMainView");
        var away = Assert.Single(ViewUnionMemberClearListAdapter.inactiveMemList);
        pilot.Tap("button_clear");
        pilot.Confirm();
        pilot.WaitUntil(() => !UserUnion.memberList.Exists(member => member.tavId == away.tavId), "the inactive member to go");
        pilot.WaitUntil(() => ViewUnionMemberClearListAdapter.inactiveMemList.Count == 0, "the list to leave her out");
        Assert.True(pilot.Has("alliance_clearMainView/noInactiveMemPanel"));
        Assert.False(pilot.Has("alliance_clearMainView/button_clear"));
        // The heading counts none away with the empty list, where it went on reading 1.
        Assert.Equal(AGameTools.GetStringContentFormat("Info_Inactive_Member", "0"), pilot.Text("alliance_clearMainView/infoTitle"));
    }

    [Fact]
    public void An_officer_marks_a_tile_for_the_alliance_and_a_mark_without_words_is_refused()
    {
        using var pilot = GamePilot.Start("veteran");
        var tile = pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(4, -4)));
        pilot.EnterWorld();
        pilot.TapTile(tile.X, tile.Y);
        pilot.TapPopup("Mark");
        pilot.Wait("world_allianceSignNameView");
        pilot.Tap("Btn_sure");
        Assert.Contains("few words", pilot.Text("generalTips"));
        Assert.Single(marks);
        pilot.Type("InputField_name", "Iron deposits");
        pilot.Tap("Btn_sure");
        Assert.Equal(2, marks.Count);
        Assert.Equal(tile.Position, pilot.OnServer(player => player.Alliance()!.Marks[^1].Position));
        pilot.WaitUntil(() => !pilot.IsShown("world_allianceSignNameView"), "the naming to close once the mark is set");

        // The list of marks: a description is changed within its 60 characters, and a mark removed.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_marks");
        pilot.Wait(ViewCheckAllianceMarkLogic.DialogName);
        pilot.WaitUntil(() => pilot.Has("troops_build"), "the fortress");
        var fortress = pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!.Tile);
        Assert.Equal(fortress.Position, ViewCheckAllianceMarkLogic.AllianceFortressPos);
        Assert.Equal((FormattableString.Invariant($"x:{tile.X} y:{tile.Y}"), FormattableString.Invariant($"x:{fortress.X} y:{fortress.Y}")),
            (pilot.Text("num_coordinate_2"), pilot.Text("num_coordinate_build")));
        Assert.Equal(("Mark 2", "Iron deposits"), (pilot.Text("text_name_2"), pilot.Find("inputfield_2").Require<TextField>().Text));
        Assert.False(pilot.Has("troops_3"));
        pilot.Type("inputfield_2", new string('x', 61));
        Assert.Contains("too long", pilot.Text("generalTips"));
        Assert.Equal("Iron deposits", pilot.Find("inputfield_2").Require<TextField>().Text);
        pilot.Type("inputfield_2", new string('x', 60));
        pilot.WaitUntil(() => marks[1].msg.Length == 60, "the new description");
        Assert.Equal(new string('x', 60), pilot.OnServer(player => player.Alliance()!.Marks[^1].Text));
        UpdateTarget(marks[1].pos, add: true, new string('y', 61)); // As a client that does not check would.
        pilot.Advance(1);
        Assert.Equal((2, new string('x', 60)), pilot.OnServer(player => (player.Alliance()!.Marks.Count, player.Alliance()!.Marks[^1].Text)));
        pilot.Type("inputfield_1", "");
        Assert.Equal("Muster here", pilot.Find("inputfield_1").Require<TextField>().Text);
        pilot.Tap("btn_delete_2");
        pilot.WaitUntil(() => marks.Count == 1, "the mark to go");
        Assert.False(pilot.Has("troops_2"));
        pilot.Tap("btn_jump_build");
        pilot.WaitUntil(() => !pilot.IsShown(ViewCheckAllianceMarkLogic.DialogName), "the list to close");
        AssertViewing(new Vector2(fortress.X, fortress.Y));

        // A member's panel flies the map to the member's base.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_member");
        pilot.Wait("allianceMemberView");
        pilot.Tap("class_name[4]");
        pilot.Tap("member_list/btn_cell");
        pilot.Wait("allianceMemberInfoView");
        var home = MapTool.Position2Coordinate(selectedMember!.coords);
        pilot.Tap("btn_Coordinate");
        pilot.WaitUntil(() => !pilot.IsShown("allianceMemberInfoView") && !pilot.IsShown("allianceView"), "the dialogs to close");
        AssertViewing(home);

        void AssertViewing(Vector2 tile)
        {
            pilot.Advance(3);
            pilot.WaitForWorld();
            Assert.InRange(Vector2.Distance(tile, MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos())), 0, 3);
        }
    }
}
