using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class MembershipAllianceJourneys
{
    [Fact]
    public void A_newcomer_who_joins_finds_the_alliances_gifts_and_city_income_as_the_server_holds_them()
    {
        // The gifts' level read "Lv.0" with 0 of 0 points until the next login: joining sent neither the gifts nor the
        // cities' income.
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        var (level, exp) = pilot.OnServer(player =>
        {
            var chests = player.Realm.ChestsOf(player.Alliance()!);
            return (chests.Level, chests.Exp);
        });
        Assert.Equal("Lv.1", pilot.Text("level_uniongift"));
        Assert.Equal((level, exp), (UserUnion.unionGiftSet.level, UserUnion.unionGiftSet.exp));
        Assert.NotNull(AllianceCityController.GetInstance().Arg);

        // Below the level that opens them, the alliance's buildings and territory look grey from the first opening.
        Assert.InRange(UserUnion.level, 1, 4);
        foreach (var tile in new[] { "Btn_building1", "Btn_territory1" })
            Assert.True(pilot.Find(tile).GetComponentInChildren<Image>()!.Grey, tile);

        // Nor did it send the newcomer's office, which every member holds: the commander's profile named none, and the
        // alliance's badge left out its award to claim.
        var (office, awards) = pilot.OnServer(player =>
        {
            var held = player.Realm.OfficeOf(player.Id);
            return (held.Level, Enumerable.Range(1, held.Level).Count(level => !held.AwardsClaimed.Contains(level)));
        });
        Assert.Equal(office, MilitaryRankController.GetInstance().CurrMilitary?.level);
        Assert.Equal(awards, UserUnion.militaryRedPointNum);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Settle();
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        Assert.Equal(MilitaryRankController.GetInstance().CurrMilitary!.military!.name.ToI18NString(), pilot.Text("icon_mr_name"));
    }

    /// <summary>
    /// The chests that reached the alliance before a newcomer joined are the other members': his list and his badge leave them
    /// out, and the server will not open one for him, where he could open them all. One that comes after his joining is his.
    /// </summary>
    [Fact]
    public void A_newcomer_who_joins_opens_only_the_chests_that_come_after_his_joining()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        var before = pilot.OnServer(player => player.Realm.ChestsOf(player.Alliance()!).Chests
            .Where(chest => chest.EndsAt > player.Realm.Now).Select(chest => chest.Id).ToList());
        Assert.NotEmpty(before);
        Assert.Empty(ViewUnionGiftAdapter.Listed());
        Assert.Equal(0, UserUnion.CountUnopenedGifts());
        pilot.Tap("btn_uniongift");
        pilot.Wait("allianceGiftView");
        Assert.True(pilot.Has("gift_empty"));
        Assert.False(pilot.Has("Btn_open"));

        // Asked for by name all the same, the chest is refused and stays unopened.
        ViewUnionGiftLogic.gifts.Add(UserUnion.unionGiftSet.gifts.First(gift => gift.id == before[0]));
        UnionInfo.SendGetUnionGift();
        pilot.Settle();
        Assert.Empty(pilot.OnServer(player => player.Realm.GiftsOf(player.Id).Opened));

        // The next chest reaches the alliance within two hours.
        pilot.Advance(2 * 3600);
        var listed = ViewUnionGiftAdapter.Listed();
        Assert.NotEmpty(listed);
        Assert.DoesNotContain(listed, gift => before.Contains(gift.id));
        Assert.Equal(listed.Count, UserUnion.CountUnopenedGifts());
        pilot.Tap("Btn_open");
        pilot.WaitUntil(() => UserUnion.GetUserSelf()!.memberGift.gotGifts.Count == 1, "the chest to be opened");
        Assert.Equal(listed.Count - 1, UserUnion.CountUnopenedGifts());
    }

    /// <summary>
    /// Joining sent none of the rest of what a login brings of the alliance: the science list showed its stages with no science
    /// under them, the store said that it held nothing, with no time to its restocking, and the alliance's chat was empty,
    /// until the next login.
    /// </summary>
    [Fact]
    public void A_newcomer_who_joins_finds_the_alliances_sciences_store_and_chat_at_once()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            var realm = player.Realm;
            foreach (var alliance in realm.AllAlliances())
            {
                var speaker = alliance.Members[0].PlayerId;
                realm.State<ChatState>().Lines.Add(new ChatLine(realm.NextId(), alliance.Id, speaker, realm.Now, "0Welcome!"));
            }
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        var (sciences, lines) = pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            return (player.Realm.SciencesOf(alliance).Sciences.Count,
                player.Realm.State<ChatState>().Lines.Count(line => line.AllianceId == alliance.Id && line.GroupId == 0));
        });
        Assert.Equal(lines, AChatManager.UnionChatInfo.chatMsgs.Count);
        Assert.Contains(AChatManager.UnionChatInfo.chatMsgs, line => line.msgText.EndsWith("Welcome!", StringComparison.Ordinal));

        pilot.Tap("btn_allianceDonation");
        pilot.Wait("allianceScience_store");
        Assert.InRange(sciences, 1, int.MaxValue);
        Assert.Equal(sciences, UserUnion.scienceList.Count);
        Assert.Equal(sciences, pilot.Find("science_list").GetComponentsInChildren<ViewUnionDonationCell>().Count);
        pilot.Back();

        pilot.Tap("btn_store");
        pilot.Wait("alliance_store");
        Assert.Equal(ADataAtlasManager.GetRows<Allianceshop>().Count(), shopGoodsInfoList.Count);
        Assert.False(pilot.IsShown("panel_noitem"));
        Assert.NotEqual("", pilot.Text("tips_shuaxin"));
    }

    [Fact]
    public void A_newcomer_who_joins_from_the_chat_finds_the_alliances_lines_there()
    {
        // The alliance's tab took its lines as it first showed, with no alliance yet, and stayed empty after the join.
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_chat");
        pilot.Wait("chat_mainView");
        pilot.Tap("btn_alliance");
        pilot.Wait("allianceJoinView");
        pilot.Tap("btn_join");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        pilot.Tap("allianceView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceView"), "the alliance to close");
        Assert.False(pilot.Has("alliance_empty"));
        Assert.Contains("riflemen.", pilot.Text("chat_mainView"));
    }

    [Fact]
    public void A_newcomer_finds_an_alliance_joins_leaves_applies_and_founds_one_of_their_own()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        Assert.Equal(["NWD", "EMB"], recommendUnionList.Select(union => union.shortName));

        pilot.Type("InputField_search", "ember");
        pilot.Tap("btn_search");
        Assert.Equal("EMB", Assert.Single(searchUnionResult).shortName);
        pilot.Tap("btn_alliance");
        pilot.Wait("allianceInfoCheckView");
        Assert.Contains("Strike first", pilot.Text("text_message"));
        Assert.Single(searchUnionResult); // The card's look-up leaves the search alone.
        pilot.Back();

        // A search that finds nothing says so, and leads back to the recommended alliances.
        pilot.Type("InputField_search", "zzzz");
        pilot.Tap("btn_search");
        Assert.Empty(searchUnionResult);
        pilot.Tap("search_empty/action");
        Assert.False(pilot.Has("search_empty"));
        Assert.Contains("Northern Wardens", pilot.Text("allianceList"));

        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        Assert.Equal(("EMB", true), (UserUnion.shortName, userInfo.isJoinUnion));
        Assert.Contains(UserUnion.memberList, member => member.tavId == userInfo.tavId && member.rank == 5);

        // The alliance talked before the newcomer came, and its chat shows what its members said.
        pilot.Tap("btn_chat");
        pilot.Wait("chat_mainView");
        Assert.False(pilot.Has("alliance_empty"));
        Assert.Contains(AChatManager.UnionChatInfo.chatMsgs, line => line.msgText.EndsWith("riflemen.", StringComparison.Ordinal));
        pilot.Back();
        pilot.Wait("allianceView");

        // Leaving from the world redraws the hidden city, which shows as it should on the way back.
        pilot.Tap("allianceView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceView"), "the alliance to close");
        pilot.EnterWorld();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        Assert.False(pilot.Has("btn_allianceSet") && pilot.Find("btn_allianceSet").Active);
        pilot.Tap("btn_quit");
        // The question reads whole, where it showed the place of the alliance's name as it stood in the text: "Leave {0}?".
        pilot.Wait(DialogNames.YesOrNo);
        var question = pilot.Text(DialogNames.YesOrNo);
        Assert.Contains("Leave the alliance?", question);
        Assert.DoesNotContain("{0}", question);
        pilot.AnswerYes();
        pilot.WaitUntil(() => !userInfo.isJoinUnion, "leaving");
        Assert.False(pilot.IsShown("allianceView"));
        pilot.GoToCity();
        Assert.True(ButtonBuilding.FindBB("CityCenter")!.GetComponentsInChildren<DataBind>().Single(part => part.key == "defaultskin").Node.ActiveInHierarchy);

        // Led to the list from elsewhere, a player without an alliance is asked to find one; from the main screen not.
        pilot.Eval("ShowView('allianceListView','default')");
        pilot.Wait("allianceJoinView");
        pilot.Tap("btn_join");
        pilot.WaitUntil(() => !pilot.IsShown("allianceJoinView"), "the suggestion to close");
        pilot.Tap("allianceListView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceListView"), "the list to close");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Advance(1);
        Assert.False(pilot.IsShown("allianceJoinView"));

        // Having just left, the player waits an hour before applying anywhere, and the list counts it down.
        Assert.True(pilot.Has("panel_cd"));
        Assert.Matches("^(00:59:[0-5][0-9]|01:00:00)$", pilot.Text("cdtime"));
        pilot.Tap("Button_apply");
        pilot.Wait("generalTips");
        Assert.Contains("left an alliance a short while ago", pilot.Text("generalTips"));
        Assert.False(recommendUnionList.Find(union => union.shortName == "NWD")!.isApply);
        Assert.False(pilot.OnServer(player => player.Realm.AllAlliances().Single(union => union.Tag == "NWD")
            .Applicants.Contains(player.Id)));
        var gapAboveRows = GapAboveFirstRow();
        pilot.Advance(AllianceCooldown.Seconds);
        pilot.WaitUntil(() => !pilot.Has("panel_cd"), "the countdown to end");
        Assert.Null(userInfo.unionCD);
        // The list takes the countdown's room, its first row still at its top.
        pilot.Run(1);
        Assert.Equal(gapAboveRows, GapAboveFirstRow(), 1f);

        pilot.Tap("Button_apply");
        Assert.True(recommendUnionList.Find(union => union.shortName == "NWD")!.isApply);
        Assert.False(userInfo.isJoinUnion);
        Assert.True(pilot.OnServer(player => player.Realm.AllAlliances().Single(union => union.Tag == "NWD")
            .Applicants.Contains(player.Id)));
        // The row says that the application is sent, and offers no second one.
        Assert.Equal("Applied", pilot.Text("Button_apply"));
        Assert.False(pilot.Find("Button_apply").GetComponent<Button>()!.Interactable);

        pilot.Tap("btn_found");
        pilot.Wait("allianceFoundView");
        pilot.Type("name_input", " Iron  tide ");
        Assert.Equal("Irontide", pilot.Find("name_input").GetComponent<TextField>()!.Text);
        Assert.True(pilot.Find("allianceFoundView/yes").Active);
        pilot.Type("declaration_input", "nwd");
        Assert.Contains("taken", pilot.Text("generalTips"));
        Assert.True(pilot.Find("allianceFoundView/no (1)").Active);
        pilot.Type("declaration_input", "ir-t");
        Assert.Equal("IRT", pilot.Find("declaration_input").GetComponent<TextField>()!.Text);

        // Without the gold the server refuses, and nothing changes.
        pilot.OnServer(player => player.Pay(Goods.Gold, player.Owned(Goods.Gold)));
        pilot.Tap("btn_declaration");
        Assert.True(pilot.IsShown("allianceFoundView"));
        Assert.False(userInfo.isJoinUnion);
        pilot.Wait("secondConfirmation"); // The offer of gold that the shortage brings.
        pilot.Tap("secondConfirmation/close");
        pilot.WaitUntil(() => !pilot.IsShown("secondConfirmation"), "the offer of gold to close");

        pilot.OnServer(player => player.Grant(Goods.Gold, 600));
        pilot.Tap("btn_declaration");
        pilot.Wait("allianceView");
        Assert.Equal(("IRT", "Irontide", true, 100), (UserUnion.shortName, UserUnion.unionName, UserUnion.IamLeader(), userInfo.money));
        Assert.Equal("alliance_news_founded", Assert.Single(unionNewsList).stringcontentID);

        // Nobody in the new alliance has written yet, which its chat says on its own tab alone.
        pilot.Tap("btn_chat");
        pilot.Wait("chat_mainView");
        Assert.True(pilot.Has("alliance_empty"));
        pilot.Tap("btn_world");
        Assert.False(pilot.Has("alliance_empty"));
    }

    [Fact]
    public void A_member_raised_and_lowered_while_his_management_menu_is_open_finds_the_title_and_entries_of_each_rank()
    {
        // The menu kept the title and entries of the rank it opened with: a member made a Captain found neither the settings
        // nor the invitations there until he opened it again.
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");

        foreach (var (rank, officer) in (ReadOnlySpan<(int, bool)>)[(5, false), (3, true), (4, false), (5, false)])
        {
            pilot.OnServer(player =>
            {
                var alliance = player.Alliance()!;
                alliance.MemberOf(player)!.Rank = rank;
                player.PushMembers(2, [alliance.MemberOf(player)!]);
            });
            pilot.WaitUntil(() => UserUnion.GetUserSelf()?.rank == rank, $"the rank {rank} to arrive");
            Assert.Equal(UserUnion.GetRankName(rank), pilot.Text("manage_rank"));
            Assert.Equal((officer, officer, rank <= 4),
                (pilot.Has("btn_allianceSet"), pilot.Has("Btn_allianceInvite"), pilot.Has("btn_apply")));
            Assert.True(pilot.Has("btn_quit"));
            if (!officer)
                continue;
            // A Captain's settings offer him the declaration, where they held the alliance's flag alone.
            pilot.Tap("btn_allianceSet");
            pilot.Wait("AllianceSetView");
            Assert.True(pilot.Has("btn_reviseDeclaration"));
            pilot.Back();
            pilot.WaitUntil(() => !pilot.IsShown("AllianceSetView"), "the settings to close");
        }
    }

    [Fact]
    public void An_officer_who_leaves_an_alliance_with_a_member_away_finds_none_to_clear_in_the_one_she_founds()
    {
        // The mark of inactive members outlived the alliance that had them: a Marshal who left and founded her own found it
        // on the management entry, over a list of inactive members that named nobody.
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
            player.Enter(player.Realm.AllAlliances().Single(alliance => alliance.Tag == "NWD"), AllianceMember.Leader + 1));
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        Assert.True(pilot.Has("clear_tag"));
        pilot.LeaveAndOpenTheFounding();
        pilot.Type("name_input", "Lone Otters");
        pilot.Type("declaration_input", "LOT");
        pilot.Tap("btn_declaration");
        pilot.Wait("allianceView");
        Assert.False(pilot.Has("btn_mamage_num"));
        pilot.Tap("btn_manage");
        pilot.Wait("allianceManageView");
        Assert.False(pilot.Has("clear_tag"));
    }

    [Fact]
    public void A_charter_founds_an_alliance_in_place_of_gold()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.Grant(ViewCreateUnionLogic.LicenceItem, 1));
        pilot.OpenTheFounding();
        Assert.False(pilot.Has("btn_declaration"));
        var width = Elements.ScreenRect(pilot.Find("name_input")).Width;
        pilot.Type("name_input", "Charter Guild");
        // The mark comes in its own place: the field kept its width, where it narrowed to make room for it.
        Assert.True(pilot.Find("allianceFoundView/yes").Active);
        Assert.Equal(width, Elements.ScreenRect(pilot.Find("name_input")).Width, 1f);
        // The tag's letters enter as capitals as they are typed, and the tag is checked as its editing ends.
        pilot.Tap("declaration_input");
        Input.Feed.Type("chg");
        pilot.Settle();
        var tag = pilot.Find("declaration_input").GetComponent<TextField>()!;
        Assert.Equal(("CHG", true), (tag.Text, tag.IsFocused));
        Assert.False(pilot.Has("allianceFoundView/yes (1)"));
        tag.Unfocus();
        pilot.Settle();
        Assert.True(pilot.Find("allianceFoundView/yes (1)").Active);
        Assert.True(pilot.Find("btn_declaration2").GetComponent<Button>()!.Interactable);
        var gold = userInfo.money;
        pilot.Tap("btn_declaration2");
        pilot.Wait("allianceView");
        Assert.Equal((true, gold, 0L), (UserUnion.IamLeader(), userInfo.money,
            pilot.OnServer(player => player.Owned(ViewCreateUnionLogic.LicenceItem))));
    }

    /// <summary>
    /// The press on the close ends the edit, whose check brings the spinner up before the release: the click is still the
    /// close's, and only a press begun under the spinner is held back.
    /// </summary>
    [Fact]
    public void A_click_on_close_while_the_name_field_has_the_keyboard_closes_though_its_check_is_awaited()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        var listClose = Elements.ScreenRect(pilot.Find("allianceListView/close")).Center;
        pilot.Tap("btn_found");
        pilot.Wait("allianceFoundView");
        pilot.Tap("name_input");
        Input.Feed.Type("Irontide");
        pilot.Settle();
        Assert.True(pilot.Find("name_input").GetComponent<TextField>()!.IsFocused);

        pilot.Server.Outages.SocketIsDeaf = true; // The check stays unanswered, and its spinner up.
        pilot.Tap("allianceFoundView/close");
        Assert.True(WaitingSpinner.IsShown);
        pilot.WaitUntil(() => !pilot.IsShown("allianceFoundView"), "the founding to close");
        Input.Feed.Click(listClose);
        pilot.Settle();
        Assert.True(pilot.IsShown("allianceListView"));

        pilot.Server.Outages.SocketIsDeaf = false;
        pilot.WaitUntil(() => !WaitingSpinner.IsShown, "the spinner to give up", seconds: 12);
        pilot.Tap("allianceListView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceListView"), "the list to close");
    }

    [Fact]
    public void The_recommended_alliances_refresh_at_most_every_ten_seconds_and_join_at_once()
    {
        using var pilot = GamePilot.Start("new");

        // From the fourth level of the centre on, a commander without an alliance is invited to one as the main screen comes up.
        pilot.AwaitTheInvitationToAnAlliance();
        Assert.Equal("[EMB] Ember Pact", pilot.Text("alliancename"));
        pilot.Back();
        Assert.False(userInfo.isJoinUnion);

        pilot.Push(ANetCode.NTC_DTCD_UNION_RECC_ACTIVE_UNION_POINT, writer => writer.Byte(1));
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        pilot.Tap("allianceRecommendbtn");
        pilot.Wait("allianceRecommendView");
        Assert.Equal(["EMB", "NWD"], ViewUnionRecommendAdapter.recommendList.Select(union => union.shortName));
        Assert.True(pilot.Has("recommend_tag"));
        // The mark of the best match leaves the alliance's name whole.
        var name = pilot.Find("allianceRecommendView/alliance_name").Require<Label>();
        Assert.True(name.PreferredWidth <= name.Node.Rect.Width, $"\"{name.Text}\" needs {name.PreferredWidth} and has {name.Node.Rect.Width}");

        pilot.Tap("Button_Refresh");
        Assert.Equal("Refresh(10s)", pilot.Text("text_Refresh"));
        pilot.Advance(11);
        Assert.Equal("Refresh", pilot.Text("text_Refresh"));

        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        Assert.Equal(("EMB", false), (UserUnion.shortName, pilot.IsShown("allianceRecommendView")));
        Assert.False(ViewHudMoreLogic.needRecommenUnion);
    }

    /// <summary>How far below the top of the alliance list its first row begins.</summary>
    private static float GapAboveFirstRow()
    {
        var list = ViewSearchJoinUnionLogic.Instance!.listViewInstance.Node;
        var first = list.GetComponentsInChildren<ViewSearchJoinUnionMapper>().First(row => row.cellIndex == 0).Node;
        return Elements.ScreenRect(first).Top - Elements.ScreenRect(list.Parent!).Top;
    }
}
