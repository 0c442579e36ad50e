using Vorlund.LocalServer;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

public sealed class ChatJourneys
{
    [Fact]
    public void The_veteran_reads_the_strip_talks_in_world_chat_and_pulls_in_older_lines()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Contains("Rebels are gathering", StripText(pilot));

        // Older lines than the client was given wait on the server.
        pilot.OnServer(player => player.Realm.State<ChatState>().Lines.InsertRange(0, Enumerable.Range(1, 40)
            .Select(id => new ChatLine(id, 0, player.Realm.Neighbours.First().Id, player.Realm.Now - 90_000 + id * 60, $"0Old news {id}"))));
        pilot.OpenChat();
        var list = ChatListView.instance!;
        var held = WorldChatInfo.chatMsgs.Count;
        Assert.Equal(held, list.pastChatsCell.Count);
        // So few lines stand at the top of a list as high as its view, and the list stands at its end.
        pilot.Run(1);
        Assert.True(list.pastOffest < list.Viewport.Height);
        Assert.Equal((list.Viewport.Height, MathF.Round(list.Viewport.WorldRect.Top), true),
            (list.Node.Height, MathF.Round(list.Node.WorldRect.Top), list.IsListViewOnBottom()));

        pilot.Type("input_chat", "Meet me at 12,34 /smile/");
        Assert.True(pilot.Find("btn_send").Require<Button>().Interactable);
        pilot.Tap("input_chat");
        pilot.PressKey("Enter");
        var sent = WorldChatInfo.chatMsgs[^1];
        Assert.Equal(("0Meet me at /pos/(12,34) /smile/", ""), (sent.msgText, ViewChatLogic.msgText));
        Assert.Contains(sent, list.futureChatsCell.Keys);
        Assert.Contains("Meet me at", StripText(pilot));
        Assert.Contains("[NWD]VIP5Ironside", pilot.Text("chat_world_text")); // The level in its colour, no tag shown.

        // The field keeps the keyboard after Enter, so that the next line is typed straight away.
        Input.Feed.Type("And a second line");
        pilot.PressKey("Enter");
        Assert.Equal("0And a second line", WorldChatInfo.chatMsgs[^1].msgText);

        pilot.Drag(0, 300, 0, -300);
        pilot.Run(1);
        Assert.Equal(held + 2 + 11, list.pastChatsCell.Count + list.futureChatsCell.Count);
        Assert.Equal(("0Old news 11", "0Old news 40"), (WorldChatInfo.chatMsgs[0].msgText, WorldChatInfo.chatMsgs[29].msgText));

        // A line somebody else writes while the player reads older ones raises the badge.
        pilot.OnServer(player => ChatTalk.Say(player.Realm,
            new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id, player.Realm.Now, "0Anyone there?")));
        Assert.Equal(1, list.newUnreadChatSize);
        pilot.Tap("panel_newMessage");
        Assert.Equal(0, list.newUnreadChatSize);

        pilot.Tap("btn_alliance");
        Assert.Equal(ChatChannelType.GUILD, channel);
        // The send button wakes with the first letter typed, not once the field is left.
        pilot.Tap("input_chat");
        Assert.False(pilot.Find("btn_send").Require<Button>().Interactable);
        Input.Feed.Type("Alliance, rally at dusk");
        pilot.Settle();
        Assert.True(pilot.Find("btn_send").Require<Button>().Interactable);
        pilot.Tap("btn_send");
        Assert.Equal("0Alliance, rally at dusk", UnionChatInfo.chatMsgs[^1].msgText);
        Assert.Contains(UnionChatInfo.chatMsgs[^1], UnionChatListView.instance!.futureChatsCell.Keys);

        // The field takes no more than a line holds, so that what it shows is what goes out.
        var longLine = string.Concat(Enumerable.Repeat("Hold the gate. ", 10));
        pilot.Tap("input_chat");
        Input.Feed.Type(longLine);
        pilot.Settle();
        Assert.Equal(longLine[..100], pilot.Find("input_chat").Require<TextField>().Text);
        pilot.PressKey("Enter");
        Assert.Equal("0" + longLine[..100], UnionChatInfo.chatMsgs[^1].msgText);
    }

    /// <summary>
    /// A promotion that celebrates over the chat while a line is typed: the tap on Send that closes it leaves the line in
    /// the field, to go out with the next tap.
    /// </summary>
    [Fact]
    public void A_promotion_over_a_line_being_typed_keeps_the_line()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        pilot.Tap("input_chat");
        Input.Feed.Type("Hold the pass");
        pilot.Settle();
        var send = pilot.Where("btn_send").Split(' ').Select(float.Parse).ToArray();
        pilot.OnServer(player => player.Grant(Goods.Experience, 5_000_000));
        pilot.Wait("levelUpShowView");
        pilot.Run(1.5);
        pilot.TapAt(send[0], send[1]);
        pilot.WaitUntil(() => !pilot.IsShown("levelUpShowView"), "the promotion to close");

        Assert.Equal("Hold the pass", pilot.Find("input_chat").Require<TextField>().Text);
        pilot.Tap("btn_send");
        Assert.Equal("0Hold the pass", WorldChatInfo.chatMsgs[^1].msgText);
    }

    /// <summary>
    /// A line said outside an alliance shows no tag at the next login either, once the speaker has joined one, as it showed
    /// none when it came, where the login's lines gave it the tag of the alliance joined meanwhile; the lines said in the
    /// alliance carry its tag.
    /// </summary>
    [Fact]
    public void A_world_line_shows_at_the_next_login_the_tag_that_it_came_with()
    {
        using var pilot = GamePilot.Start("veteran");
        var tag = pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            alliance.Members.First(member => member.PlayerId != player.Id).Rank = AllianceMember.Leader;
            player.Depart(alliance);
            return alliance.Tag;
        });
        pilot.OpenChat();
        pilot.Tap("btn_world");
        pilot.Type("input_chat", "Anyone recruiting?");
        pilot.Tap("btn_send");
        Assert.Equal(("0Anyone recruiting?", ""), (WorldChatInfo.chatMsgs[^1].msgText, WorldChatInfo.chatMsgs[^1].AllianceName));
        pilot.OnServer(player => player.Enter(player.Realm.AllAlliances().First(alliance => alliance.Tag == tag)));
        pilot.Type("input_chat", "Found one");
        pilot.Tap("btn_send");
        Assert.Equal(("0Found one", tag), (WorldChatInfo.chatMsgs[^1].msgText, WorldChatInfo.chatMsgs[^1].AllianceName));

        pilot.Restart(again =>
        {
            string TagOf(string text) => WorldChatInfo.chatMsgs.Last(line => line.msgText == text).AllianceName;
            Assert.Equal(("", tag), (TagOf("0Anyone recruiting?"), TagOf("0Found one")));
        });
    }

    [Fact]
    public void A_line_typed_on_the_alliance_tab_after_leaving_the_alliance_is_answered_with_a_call_to_join_one()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        pilot.Tap("btn_alliance");
        pilot.Tap("chat_mainView/btn_back");

        // The chat opens again on the tab it showed last, and leads one who has left the alliance meanwhile to the alliances,
        // as the tab does.
        LeaveTheAlliance(pilot);
        pilot.OpenChat();
        Assert.Equal(ChatChannelType.GUILD, channel);
        ClosesTheCallToJoin(pilot);
        pilot.Type("input_chat", "Anyone still here?");
        pilot.Tap("btn_send");
        pilot.Wait("generalTips");
        Assert.Equal("Join an alliance first.", pilot.Text("generalTips"));
    }

    /// <summary>
    /// The main screen's strip keeps its alliance page for one outside any alliance, which names the alliance's chat, and a tap
    /// there leads him to the alliances he can join, where it opened an alliance chat he could not use.
    /// </summary>
    [Fact]
    public void The_strips_alliance_page_leads_one_outside_any_alliance_to_the_alliances()
    {
        using var pilot = GamePilot.Start("veteran");
        LeaveTheAlliance(pilot);
        pilot.Settle();
        var strip = pilot.Where("chat_list").Split(' ').Select(float.Parse).ToArray();
        pilot.Wheel(-1, strip[0], strip[1]);
        pilot.Wheel(-1, strip[0], strip[1]);
        Assert.False(ViewChatLogic.isWorld);
        pilot.OpenChat();
        Assert.Equal(ChatChannelType.GUILD, channel);
        ClosesTheCallToJoin(pilot);
        Assert.True(pilot.IsShown(ViewChatLogic.DialogName));

        // The world's tab leads nowhere.
        pilot.Tap("btn_world");
        pilot.Advance(1);
        Assert.False(pilot.IsShown("allianceJoinView"));
    }

    private static void LeaveTheAlliance(GamePilot pilot) => pilot.OnServer(player =>
    {
        var alliance = player.Alliance()!;
        alliance.Members.First(member => member.PlayerId != player.Id).Rank = AllianceMember.Leader;
        player.Depart(alliance);
    });

    /// <summary>Sees the call to join an alliance over the chat, and closes it once its tip has gone.</summary>
    private static void ClosesTheCallToJoin(GamePilot pilot)
    {
        pilot.Wait("allianceJoinView");
        Assert.Equal("Join an alliance first.", pilot.Text("generalTips"));
        pilot.WaitUntil(() => !pilot.IsShown("generalTips"), "the tip to go");
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceJoinView"), "the call to join to close");
    }

    [Fact]
    public void A_piece_shared_to_the_world_reads_in_the_chat_as_a_link_to_its_details()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.PushItems(player.AddPiece("equip3_1_1", WardrobeState.Unworn)));
        pilot.OpenStoredPiece("equip3_1_1");
        pilot.Tap("btn_shareWorld");
        pilot.Settle();
        AGameTools.ClearGameDialog();
        pilot.OpenChat();

        // The link is drawn in the accent, which reads on a bubble, and a tap on it shows the piece.
        var line = WorldChatInfo.chatMsgs[^1];
        Assert.StartsWith(MSG_HEAD_SHARE_EQUIP, line.msgText);
        var cell = ChatListView.instance!.futureChatsCell.GetValueOrDefault(line) ?? ChatListView.instance.pastChatsCell[line];
        var name = AGameTools.EquipmentName(ADataAtlasManager.GetDataWithTypeById<Equip>("equip3_1_1")!);
        var link = cell.GetComponentsInChildren<Label>().First(label => label.Text.Contains(name, StringComparison.Ordinal));
        Assert.Equal(Theme.Color("accent"), link.Color);
        pilot.Tap(link.Node);
        pilot.Wait("EquDetailsView");

        // The line keeps the piece as it was shared; the details show it as the player holds it now, worn once put on.
        pilot.Tap("btn_putOn");
        Assert.False(pilot.Has("generalTips"));
        pilot.Tap(link.Node);
        pilot.Wait("EquDetailsView");
        Assert.Equal((false, true), (pilot.Has("btn_putOn"), pilot.Has("btn_Unload")));
        AGameTools.ClearGameDialog();

        // Somebody else's piece can only be looked at, and shared.
        pilot.OnServer(player => ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id,
            player.Realm.Now, MSG_HEAD_SHARE_EQUIP + "{\"databaseId\":987654321,\"id\":\"equip3_1_1\",\"count\":1}")));
        pilot.OpenChat();
        var theirs = WorldChatInfo.chatMsgs[^1];
        cell = ChatListView.instance!.futureChatsCell.GetValueOrDefault(theirs) ?? ChatListView.instance.pastChatsCell[theirs];
        pilot.Tap(cell.GetComponentsInChildren<Label>().First(label => label.Text.Contains(name, StringComparison.Ordinal)).Node);
        pilot.Wait("EquDetailsView");
        Assert.Equal((false, false, false), (pilot.Has("btn_putOn"), pilot.Has("btn_Unload"), pilot.Has("btn_analysis")));
    }

    /// <summary>
    /// A speaker whose VIP time has run out keeps his level beside his name, greyed, and one whose time runs shows it in gold:
    /// the server sent a lapsed speaker's level as 0, so that the line showed no VIP at all.
    /// </summary>
    [Theory]
    [InlineData(false, "faint")]
    [InlineData(true, "gold")]
    public void A_speakers_vip_level_shows_beside_his_line_greyed_once_his_time_has_run_out(bool timeRuns, string colour)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        var level = pilot.OnServer(player =>
        {
            var speaker = player.Realm.Neighbours.First();
            var row = player.Realm.Tables.Get<ViplevelRow>().First(row => row.VipLevel == 3);
            speaker.State<VipState>().Points = row.Exp;
            if (timeRuns)
                speaker.AddVipTime(3600);
            ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, speaker.Id, player.Realm.Now, "0Who has seen my VIP card?"));
            return row.VipLevel;
        });
        pilot.Settle();

        var line = WorldChatInfo.chatMsgs[^1];
        var cell = ChatListView.instance!.futureChatsCell.GetValueOrDefault(line) ?? ChatListView.instance.pastChatsCell[line];
        var vip = cell.GetComponent<ViewChatNormalMapper>()!.vipLv!;
        Assert.Equal((true, $"VIP{level}", Theme.Color(colour)), (vip.Node.ActiveInHierarchy, vip.Text, vip.Color));
    }

    [Fact]
    public void A_long_history_keeps_only_the_lines_near_the_view_active_and_shows_the_others_when_scrolled_to()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        pilot.OnServer(player =>
        {
            var speaker = player.Realm.Neighbours.First();
            for (var line = 0; line < 150; line++)
                ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, speaker.Id, player.Realm.Now, $"0Line {line}"));
        });
        pilot.Settle();
        var list = ChatListView.instance!;
        var (oldest, newest) = (list.pastAllCell[^1], list.futureAllCell[^1]);

        // The list stays on the lines that it showed, with the new ones counted on the badge.
        Assert.Equal((true, false), (oldest.ActiveInHierarchy, newest.Active));
        Assert.True(list.newUnreadChatSize > 0);

        // At the newest line, as when the badge is tapped, the oldest rest.
        list.goEnd();
        pilot.WaitUntil(list.IsListViewOnBottom, "the newest line");
        Assert.Equal((false, true), (oldest.Active, newest.ActiveInHierarchy));

        // Scrolled back a little at a time, every line in view is active and none far from it.
        var view = list.Viewport.WorldRect;
        for (var step = 0; step < 12; step++)
        {
            list.Node.AnchoredPosition -= new Vector2(0, view.Height / 3);
            pilot.Run(0.05);
            foreach (var cell in list.futureAllCell.Concat(list.pastAllCell))
            {
                var (rect, shown) = (cell.WorldRect, list.Viewport.WorldRect);
                var far = Math.Max(shown.Bottom - rect.Top, rect.Bottom - shown.Top) - 4 * shown.Height;
                if (rect.Overlaps(shown))
                    Assert.True(cell.Active, $"{cell.Name} is in view and inactive, step {step}");
                else if (far > 0)
                    Assert.False(cell.Active, $"{cell.Name} lies far from the view and is active, step {step}");
            }
        }

        // And back at the top of the history, the other way round.
        list.Node.AnchoredPosition = list.Node.AnchoredPosition with { Y = 0 };
        pilot.Run(0.1);
        Assert.Equal((true, false), (oldest.ActiveInHierarchy, newest.Active));
    }

    [Fact]
    public void Emoji_links_and_the_clipboard_work_on_a_line()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();

        var line = WorldChatInfo.chatMsgs[^1];
        var viewport = pilot.Find("worldChat_list").Height;
        float HeadTop() => Elements.ScreenRect(pilot.Find("ui_head")).Top;
        float TabsTop() => Elements.ScreenRect(pilot.Find("ui_tabs")).Top;
        var (head, tabs) = (HeadTop(), TabsTop());
        void InPlace()
        {
            Assert.InRange(HeadTop(), head - 1, head + 1);
            Assert.InRange(TabsTop(), tabs - 1, tabs + 1);
        }

        // The picture at the foot of the lines would rise among them with the chat: it goes while the picker covers its place.
        var skyline = pilot.Find("chat_skyline");
        Assert.True(skyline.ActiveInHierarchy);
        pilot.Tap("btn_emojishow");
        pilot.Wait(ViewEmojiLogic.DialogName);
        Assert.True(pilot.Find("worldChat_list").Height < viewport);
        Assert.False(skyline.ActiveInHierarchy);
        pilot.Tap("emoji_list/1");
        Assert.Equal("/grin/", ViewChatLogic.msgText);
        pilot.Tap("btn_delete");
        Assert.Equal("", ViewChatLogic.msgText);

        // A line sent while the picker is open has the chat laid out again: its head and tabs stay where they were, and
        // come back to their places as the picker closes.
        pilot.Tap("emoji_list/1");
        pilot.Tap("btn_send");
        pilot.WaitUntil(() => WorldChatInfo.chatMsgs[^1].msgText.Contains("/grin/"), "the line to be sent");
        InPlace();
        pilot.Tap("btn_emojishow");
        pilot.WaitUntil(() => !pilot.IsShown(ViewEmojiLogic.DialogName), "the picker to close");
        Assert.Equal(viewport, pilot.Find("worldChat_list").Height);
        Assert.True(skyline.ActiveInHierarchy);
        InPlace();

        ViewChatLogic.clickChatInfo = line;
        pilot.Eval("ExecuteChatCopy()");
        Assert.Equal(line.msgText[1..], pilot.Host.Clipboard);

        // Where the system gives no access to a clipboard, the copy says so and the clipboard keeps what it held.
        pilot.Host.HasClipboard = false;
        ViewChatLogic.clickChatInfo = WorldChatInfo.chatMsgs.First(other => other.msgText.Length > 1 && other.msgText != line.msgText);
        pilot.Eval("ExecuteChatCopy()");
        Assert.True(pilot.Has("text:Can't access clipboard object."));
        Assert.Equal(line.msgText[1..], pilot.Host.Clipboard);
        pilot.Host.HasClipboard = true;
        ViewChatLogic.clickChatInfo = line;

        // What is typed goes to the clipboard as in any text field.
        pilot.Type("input_chat", "Copy me");
        pilot.Tap("input_chat");
        Input.Feed.HitKey(Key.A, KeyModifiers.Control);
        Input.Feed.HitKey(Key.C, KeyModifiers.Control);
        pilot.Settle();
        Assert.Equal("Copy me", pilot.Host.Clipboard);

        // The menu of somebody else's line translates it and reports it.
        var bubble = ChatListView.instance!.pastChatsCell[line].GetComponent<ViewChatNormalMapper>()!.chatBg!;
        pilot.Tap(bubble);
        pilot.Wait(ViewChatOperationLogic.DialogName);
        Assert.Equal(["p_chatTranslate", "p_chatShield", "p_illegalChat"], ViewChatOperationLogic.instance!.diplayModulesList);
        // Its buttons keep the window's margin from its edges, where they ran within a few points of them.
        var (window, first) = (pilot.Find("chat_operationView/bgm").WorldRect, pilot.Find("chat_operationView/Btn_1").WorldRect);
        Assert.True(Math.Min(first.Left - window.Left, window.Right - first.Right) >= 24 && window.Top - first.Top >= 24,
            $"the buttons at {first} crowd the edges of {window}");
        pilot.Tap("Btn_1");
        Assert.True(line.isNeedDisplayTrans);
        Assert.Equal(line.msgText, line.translate);

        // A touch beside the menu closes it: it had nothing to catch the touch, and stayed over the list as other lines came in.
        pilot.Tap(bubble);
        pilot.Wait(ViewChatOperationLogic.DialogName);
        pilot.TapAt(0, 700);
        pilot.Settle();
        Assert.False(pilot.IsShown(ViewChatOperationLogic.DialogName));
        pilot.Tap(bubble);
        Assert.Equal(["p_chatShield", "p_illegalChat"], ViewChatOperationLogic.instance!.diplayModulesList);
        pilot.Tap("Btn_2");
        pilot.Tap("Btn_sure");
        pilot.Wait("generalTips");
        Assert.Contains("moderator", pilot.Text("generalTips"));

        // A place named in a line asks before the flight, with its coordinates apart from the question.
        ChatListView.OfferJump("401,409");
        pilot.Wait("generalTips_yesORno");
        var question = pilot.Text("generalTips_yesORno");
        Assert.Contains("map? ", question);
        Assert.Contains("(401,409)", question);
    }

    [Fact]
    public void A_line_that_the_realm_has_let_go_of_is_not_translated_and_the_player_is_told_why()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        var old = WorldChatInfo.chatMsgs[0];

        // The realm keeps only its newest lines, and a busy day pushes out the oldest, which the client still shows.
        pilot.OnServer(player =>
        {
            var speaker = player.Realm.Neighbours.First();
            for (var count = 0; count < 400; count++)
                ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, speaker.Id, player.Realm.Now, "0Busy day"));
        });
        pilot.Settle();
        Assert.Contains(old, WorldChatInfo.chatMsgs);

        var untranslated = old.translate;
        ViewChatLogic.clickChatInfo = old;
        pilot.Eval("ExecuteChatTranslate()");
        pilot.Wait("generalTips");
        Assert.Contains("too old to translate", pilot.Text("generalTips"));
        Assert.Equal(untranslated, old.translate);
        // The line stays as it was: the menu offers to translate it again, and its bubble, drawn anew, shows its words alone.
        Assert.True(ACustomExpression.ChatIsNeedTrans());
        ChatListView.instance!.UpdateChatTranslateInfo(old);
        pilot.Settle();
        var words = string.Concat(ChatListView.instance.pastChatsCell[old].GetComponentsInChildren<Label>().Select(label => label.Text));
        Assert.Contains(old.msgText[1..], words, StringComparison.Ordinal);
        Assert.DoesNotContain(untranslated[1..], words, StringComparison.Ordinal);

        var kept = WorldChatInfo.chatMsgs[^1];
        ViewChatLogic.clickChatInfo = kept;
        pilot.Eval("ExecuteChatTranslate()");
        Assert.Equal(kept.msgText, kept.translate);
    }

    [Fact]
    public void A_voice_message_is_recorded_uploaded_and_played_back()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            for (var line = 0; line < 12; line++)
                ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id, player.Realm.Now, $"0Line {line}"));
        });
        pilot.OpenChat();
        // The mode switch that opens below the lines leaves the newest in sight.
        Assert.True(ChatListView.instance!.IsListViewOnBottom());
        pilot.Tap("btn_inputswitch");
        Assert.True(ChatListView.instance!.IsListViewOnBottom());
        pilot.Tap("Panel_InputSwitch3/text:Voice");
        Assert.Equal(1, type);

        pilot.Hold("btn_record", 1.5);
        Assert.Contains("2 seconds", pilot.Text("generalTips"));
        pilot.Hold("btn_record", 3.5);
        var voice = WorldChatInfo.chatMsgs[^1];
        Assert.Equal(MSGSTYPE_VOICE, voice.msgType);
        var (id, seconds) = (voice.msgText.Split('_')[0], voice.msgText.Split('_')[1]);
        Assert.Equal("3", seconds);
        Assert.True(ViewChatLogic.ReadVoiceFile(id, out _));

        // Played from the server's copy once the local one is gone, and kept again.
        DeleteFile(id, ViewChatLogic.VoiceFolder);
        pilot.Tap("btn_voice_me");
        Assert.Equal(voice.msgText, currentVoice);
        Assert.True(ViewChatLogic.ReadVoiceFile(id, out _));
        Assert.True(currentVoiceCell!.play!.Active);
        pilot.Advance(4);
        Assert.False(currentVoiceCell!.play!.Active);
        Assert.False(ViewChatLogic.IsPlainVoiceId("../evil"));
    }

    /// <summary>
    /// A sticker said last in a group stood in the mail box's row as the whole picture, over the group's name and time, where
    /// the main screen's strip names it.
    /// </summary>
    [Fact]
    public void A_sticker_said_last_in_a_group_is_named_in_the_mail_box_row()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("btn_ok");
        pilot.WaitUntil(() => currentGroupId != 0, "the group to open");
        pilot.Tap("btn_emojishow");
        pilot.Tap("btn_emojiSP");
        pilot.Tap("emojiSP_list/btn_emojiSPCell[1]");
        pilot.WaitUntil(() => GroupChatInfo.chatMsgs.Any(line => VorlundTools.IsSPEmoji(line.msgText[1..])), "the sticker to be sent");
        var preview = OpenGroupRows(pilot);
        Assert.Equal($"{ANetModulesDataAtlas.userInfo.userName} : [Sticker]", string.Concat(preview.GetComponentsInChildren<Label>().Select(label => label.Text)));
        Assert.DoesNotContain(preview.GetComponentsInChildren<Image>(), image => image.Node.Name == "ImageBlock");
    }

    /// <summary>The mail box's Chats tab, from the main screen, and the preview of its first group.</summary>
    private static Node OpenGroupRows(GamePilot pilot)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_chat");
        return pilot.Find("mail_content");
    }

    [Fact]
    public void A_chat_group_is_made_from_the_alliance_and_left()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        Assert.Equal([ANetModulesDataAtlas.userInfo.tavId], ViewAddMemberLogic.tempGroupMembersId);
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("alliance_list/2/toggle_selected");
        Assert.Equal(2, ViewAddMemberLogic.NewGroupMembersId.Count);
        pilot.Tap("toggle_search");
        // Enter in the search field finds, as the button does.
        pilot.Type("search_input", "Esk");
        pilot.Tap("search_input");
        pilot.PressKey("Enter");
        Assert.Equal("Eskil", Assert.Single(ViewSearchListAdapter.searchResults).name);
        pilot.Tap("btn_ok");
        var group = Assert.Single(chatGroup.groupsInfo.Values);
        Assert.Equal(3, group.groupMembers.Count);
        Assert.Equal(group.groupId, currentGroupId);

        // The mail box previews the group's latest line with its emoji drawn, as the chat draws them, not as their codes.
        pilot.Type("input_chat", "Onward /grin/");
        pilot.Tap("btn_send");
        pilot.WaitUntil(() => GroupChatInfo.chatMsgs.Any(line => line.msgText.Contains("/grin/")), "the line to be sent");
        var preview = OpenGroupRows(pilot);
        // The speaker stands before his words with a space on each side of the colon, as the main screen's strip writes him.
        Assert.StartsWith($"{ANetModulesDataAtlas.userInfo.userName} : Onward", string.Concat(preview.GetComponentsInChildren<Label>().Select(label => label.Text)));
        Assert.DoesNotContain("/grin/", string.Concat(preview.GetComponentsInChildren<Label>().Select(label => label.Text)));
        Assert.Contains(preview.GetComponentsInChildren<Image>(), image => image.Node.Name == "ImageBlock" && image.Sprite is not null);
        pilot.Tap("btn_info");
        pilot.WaitUntil(() => currentGroupId == group.groupId, "the group to open again");

        // A group of three can be renamed, with a name that has been checked.
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("btn_rename");
        pilot.Wait(ViewGroupRenameLogic.DialogName);
        pilot.Type("name_input", "abc");
        Assert.False(ViewGroupRenameLogic.isOk);
        pilot.Eval("GroupRename()");
        pilot.Type("name_input", "Lakeside");
        Assert.True(ViewGroupRenameLogic.isOk);
        pilot.Tap("chat_groupRenameView/btn_rename");
        Assert.Equal("Lakeside", chatGroup.groupsInfo[group.groupId].groupName);
        Assert.False(pilot.IsShown(ViewGroupRenameLogic.DialogName) || pilot.IsShown(AChatManager.MemberPicker));

        pilot.Eval("QuitGroup()");
        Assert.Empty(chatGroup.groupsInfo);
        Assert.Equal(0, currentGroupId);
    }

    /// <summary>
    /// The players picked on either tab stay picked as the player goes from one tab to the other: coming back to the
    /// alliance's members had let go of every pick, and the group was made without them.
    /// </summary>
    [Fact]
    public void Picks_on_both_tabs_of_the_member_picker_make_the_group()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("toggle_search");
        pilot.Type("search_input", "Esk");
        pilot.Tap("text:Find");
        pilot.Tap(Assert.Single(ViewSearchListAdapter.searchGo).GetComponentInChildren<Toggle>()!.Node);
        pilot.Tap("toggle_alliance");
        pilot.Settle();
        Assert.True(pilot.Find("alliance_list/1/toggle_selected").Require<Toggle>().IsOn);
        Assert.Equal(2, ViewAddMemberLogic.NewGroupMembersId.Count);

        pilot.Tap("alliance_list/2/toggle_selected");
        pilot.Tap("btn_ok");
        var group = Assert.Single(chatGroup.groupsInfo.Values);
        Assert.Equal(4, group.groupMembers.Count);
        Assert.Contains(group.groupMembers.Values, member => member.memberName == "Eskil");
    }

    [Fact]
    public void A_new_search_that_withdraws_the_only_pick_greys_the_confirm_again()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("toggle_search");
        pilot.Type("search_input", "Esk");
        pilot.Tap("text:Find");
        pilot.Tap(Assert.Single(ViewSearchListAdapter.searchGo).GetComponentInChildren<Toggle>()!.Node);
        var ok = pilot.Find("btn_ok").Require<Button>();
        Assert.True(ok.Interactable);

        // The next search takes back the pick among the last results, and the player alone makes no group.
        pilot.Tap("text:Find");
        Assert.Empty(ViewAddMemberLogic.NewGroupMembersId);
        Assert.False(ok.Interactable);
        pilot.Tap("btn_ok");
        pilot.Settle();
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Empty(chatGroup.groupsInfo);
    }

    [Fact]
    public void A_line_typed_in_world_chat_after_a_group_over_it_went_over_to_voice_goes_out_as_typed()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Open("default/Game/Prefabs/UIView/chat_AddMemberView");
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("alliance_list/2/toggle_selected");
        pilot.Tap("btn_ok");
        var group = Assert.Single(chatGroup.groupsInfo.Values);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Settle();

        // The group's talk opens over the world chat, as a player's card opens it, and goes over to voice.
        pilot.OpenChat();
        currentGroupId = group.groupId;
        pilot.Open("default/Game/Prefabs/UIView/" + ViewGroupChatLogic.DialogName);
        Assert.True(ViewChatLogic.instance.Exists());
        ViewGroupChatLogic.TurnToVoice();
        pilot.Settle();
        AUIManager.CloseDialog(ViewGroupChatLogic.DialogName);
        pilot.Settle();

        // The world chat still shows its keyboard, so its line is a typed one, not a voice clip that names no file.
        Assert.Equal(ChatChannelType.WORLD, channel);
        pilot.Type("input_chat", "Back in the world");
        pilot.Tap("btn_send");
        pilot.WaitUntil(() => WorldChatInfo.chatMsgs.Count > 0 && WorldChatInfo.chatMsgs[^1].msgText == "0Back in the world", "the line to be sent");
    }

    /// <summary>
    /// A line too long for the main screen's strip waits a second, then slides to its end at an even speed, and starts over
    /// from its start with the same wait.
    /// </summary>
    [Fact]
    public void A_long_line_slides_along_the_strip_at_an_even_speed()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id,
            player.Realm.Now, "0" + string.Concat(Enumerable.Repeat("The convoy leaves the northern gate at dawn. ", 4)))));
        var host = pilot.Find("chat_world_text").Find("RichText")!;
        pilot.Run(1.2);
        var speed = ViewHUDLogic.Instance!.duration / 1.2f;
        foreach (var _ in Enumerable.Range(0, 2))
            Assert.Equal(speed, pilot.SlideSpeed(host, seconds: 1), tolerance: 3);

        // Once it has shown its end, it comes back to its start and waits there, so that its first words are read again: it
        // stayed at its end through the wait and jumped back only as the next slide began.
        var start = host.Width / 2;
        pilot.WaitUntil(() => Math.Abs(host.AnchoredPosition.X - start) < 0.5f, "the line to come back to its start", seconds: 60);
        pilot.Run(0.8);
        Assert.Equal(start, host.AnchoredPosition.X, tolerance: 0.5f);
    }

    /// <summary>
    /// A line of the world that comes in while the alliance's long line holds at its end leaves that line where it is: it went
    /// back to its start and slid again, as if its text had changed.
    /// </summary>
    [Fact]
    public void A_new_world_line_leaves_the_alliances_sliding_line_be()
    {
        using var pilot = GamePilot.Start("veteran");
        var line = pilot.Find("chat_uni_text");
        var host = line.Find("RichText")!;
        var end = line.Width - (host.Width / 2);
        Assert.True(host.Width > line.Width, "the alliance's line slides");
        pilot.WaitUntil(() => Math.Abs(host.AnchoredPosition.X - end) < 0.5f, "the alliance's line to reach its end", seconds: 60);
        pilot.OnServer(player => ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id,
            player.Realm.Now, "0Hello")));
        pilot.Run(0.5);
        Assert.Contains("Hello", pilot.Text("chat_world_text"));
        Assert.Equal(end, host.AnchoredPosition.X, tolerance: 0.5f);
    }

    /// <summary>
    /// The lines that the strip shows as the game starts, before its pages are laid out, slide no further than to their ends:
    /// a line that fits stays where it is, and none leaves the strip empty.
    /// </summary>
    [Fact]
    public void The_strip_keeps_the_ends_of_its_first_lines_in_sight()
    {
        using var pilot = GamePilot.Start("veteran");
        var lines = new[] { "chat_world_text", "chat_uni_text" }.Select(key => pilot.Find(key)).ToList();
        foreach (var _ in Enumerable.Range(0, 8))
        {
            pilot.Run(1);
            foreach (var line in lines)
            {
                var host = line.Find("RichText")!;
                Assert.True(host.AnchoredPosition.X + host.Width / 2 >= Math.Min(host.Width, line.Width) - 1,
                    $"{line.Name} ends at {host.AnchoredPosition.X + host.Width / 2} in a strip {line.Width} wide");
            }
        }
    }

    /// <summary>
    /// A line that fits the strip reads from its left edge, as a sliding one starts: a shared report's name in its brackets
    /// and a word of two letters alike.
    /// </summary>
    [Fact]
    public void A_short_line_and_a_shared_report_read_from_the_strips_left_edge()
    {
        using var pilot = GamePilot.Start("veteran");
        var line = pilot.Find("chat_world_text");
        foreach (var (said, shown) in new[] { ("1123_Rebel Hunt_4", " : 【Battle report】"), ("0Hi", " : Hi") })
        {
            pilot.OnServer(player => ChatTalk.Say(player.Realm,
                new ChatLine(player.Realm.NextId(), 0, player.Realm.Neighbours.First().Id, player.Realm.Now, said)));
            pilot.WaitUntil(() => StripText(pilot).EndsWith(shown, StringComparison.Ordinal), "the strip to show " + shown);
            pilot.Look("strip-" + said[0] + ".png");
            var label = Assert.Single(line.GetComponentsInChildren<Label>());
            Assert.Equal(Elements.ScreenRect(line).Left, Elements.ScreenRect(label.Node).Left, tolerance: 1);
        }
    }

    /// <summary>
    /// The main screen shows one channel's newest line, and on its chat the count of the lines of the other that came unread:
    /// it had no such mark, and an alliance's talk came unseen while the strip showed the world.
    /// </summary>
    [Fact]
    public void The_strip_counts_the_unread_lines_of_the_channel_that_it_does_not_show()
    {
        using var pilot = GamePilot.Start("veteran");
        var (alliance, speaker) = pilot.OnServer(player =>
        {
            var ally = player.Realm.MembersOf(player.Alliance()!).First(member => member.Id != player.Id);
            return (player.Alliance()!.Id, ally.Id);
        });
        void Say(long channel, string words) => pilot.OnServer(player =>
            ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), channel, speaker, player.Realm.Now, "0" + words)));

        Assert.False(pilot.Has("chat_tag"));
        Say(alliance, "Rally at the fortress");
        Say(alliance, "Bring tanks");
        Say(0, "Anyone near the lakes?");
        pilot.Settle();
        Assert.True(pilot.Has("chat_tag"));
        Assert.Equal("2", pilot.Text("chat_tag_num"));
        pilot.Look("strip-unread.png");

        // Both read, the strip shows the alliance's page, and counts the world's lines that come since.
        pilot.OpenChat();
        pilot.Tap("btn_alliance");
        pilot.Back();
        pilot.Settle();
        Assert.False(pilot.Has("chat_tag"));
        Say(0, "Rebels by the north road");
        pilot.Settle();
        Assert.Equal("1", pilot.Text("chat_tag_num"));
        pilot.OpenChat();
        pilot.Tap("btn_world");
        pilot.Back();
        pilot.Settle();
        Assert.False(pilot.Has("chat_tag"));
    }

    private static string StripText(GamePilot pilot) =>
        string.Concat(pilot.Find("chat_world_text").GetComponentsInChildren<Label>().Select(label => label.Text));
}
