using Vorlund.LocalServer;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

public sealed class SocialJourneys
{
    [Fact]
    public void A_group_is_made_from_the_mail_box_talked_in_renamed_and_left()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("mail_view/btn_chat");
        // Without a group, the empty list's next step is the new group, which stands there alone.
        Assert.False(pilot.Has("btn_newGroup"));
        pilot.Tap("btn_next_chat");
        pilot.Wait(MemberPicker);
        Assert.False(pilot.Has("btn_quit"));
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("alliance_list/2/toggle_selected");
        pilot.Tap("btn_ok");
        pilot.Wait(ViewGroupChatLogic.DialogName);
        var group = chatGroup.groupsInfo[currentGroupId];
        Assert.Equal(ChatChannelType.GROUP, channel);
        Assert.Equal("(3)", pilot.Text("title_NotFixedNum"));
        Assert.Equal(group.groupName, pilot.Text("title_NotFixed"));
        Assert.True(pilot.Has("group_empty"));

        // A blank line is not sent; a typed one goes to the group's members and shows in its list.
        pilot.Type("input_chat", "   ");
        Assert.False(pilot.Find("btn_send").Require<Button>().Interactable);
        pilot.Type("input_chat", "Meet at 12,34");
        pilot.Tap("btn_send");
        var sent = GroupChatInfo.chatMsgs[^1];
        Assert.Equal(("0Meet at /pos/(12,34)", group.groupId), (sent.msgText, sent.groupId));
        Assert.Contains(sent, GroupChatListView.instance!.futureChatsCell.Keys);
        Assert.Equal("", ViewGroupChatLogic.msgText);
        Assert.False(pilot.Has("group_empty"));

        // A special emoji goes out as a line of its own, and another only after half a minute.
        pilot.Tap("btn_emojishow");
        pilot.Wait(ViewEmojiLogic.DialogName);
        pilot.Tap("btn_emojiSP");
        pilot.Tap("emojiSP_list/0/btn_emojiSPCell");
        Assert.Equal(("0/sp_ready/", group.groupId), (GroupChatInfo.chatMsgs[^1].msgText, GroupChatInfo.chatMsgs[^1].groupId));
        var lines = GroupChatInfo.chatMsgs.Count;
        pilot.Tap("emojiSP_list/1/btn_emojiSPCell");
        Assert.Contains("30 s", pilot.Text("generalTips"));
        Assert.Equal(lines, GroupChatInfo.chatMsgs.Count);
        pilot.Tap("btn_emojishow");

        // A member's line in a group is translated from its words, which the client sends with the request.
        var speaker = group.groupMembers.Keys.First(id => id != ANetModulesDataAtlas.userInfo.tavId);
        pilot.OnServer(player => ChatTalk.Say(
            player.Realm, new ChatLine(player.Realm.NextId(), 0, speaker, player.Realm.Now, "0Hold the bridge", GroupId: group.groupId)));
        var heard = GroupChatInfo.chatMsgs[^1];
        Assert.Equal(("0Hold the bridge", speaker), (heard.msgText, heard.speakerId));
        var cells = GroupChatListView.instance!;
        var bubble = (cells.futureChatsCell.GetValueOrDefault(heard) ?? cells.pastChatsCell[heard]).GetComponent<ViewChatNormalMapper>()!.chatBg!;
        pilot.Tap(bubble);
        pilot.Wait(ViewChatOperationLogic.DialogName);
        pilot.Tap("Btn_1");
        Assert.True(heard.isNeedDisplayTrans);
        Assert.Equal(("0Hold the bridge", "Hold the bridge"), (heard.translate, translateText));

        // What is typed and not sent stays as the group's draft, and is there again at the next opening.
        pilot.Type("input_chat", "Half a thought");
        pilot.Tap("btn_back");
        Assert.Equal((0L, "Half a thought"), (currentGroupId, group.draft));
        Assert.True(pilot.Has("btn_newGroup") && !pilot.Has("btn_next_chat"));
        // The three members' heads share the group's picture two by two.
        var head = pilot.Find("chat_list/0/mail_typeIcon");
        Assert.Equal(head.Parent!.WorldRect.Width / 2, head.WorldRect.Width, 0.5f);
        Assert.Equal(3, head.Parent.Children.Count(child => child.ActiveInHierarchy));
        pilot.Tap("chat_list/0/btn_info");
        pilot.Wait(ViewGroupChatLogic.DialogName);
        Assert.Equal("Half a thought", pilot.Find("input_chat").Require<TextField>().Text);
        Assert.Contains(sent, GroupChatListView.instance!.pastChatsCell.Keys);

        // The members' dialog renames the group, and the window's title follows.
        pilot.Tap("btn_members");
        pilot.Wait(MemberPicker);
        pilot.Tap("btn_rename");
        pilot.Type("name_input", "Lakeside");
        pilot.Tap("chat_groupRenameView/btn_rename");
        Assert.Equal("Lakeside", pilot.Text("title_NotFixed"));

        // The search lists the members ticked for good, and the players found; a tick and an untick leave nobody picked.
        pilot.Tap("btn_members");
        pilot.Wait(MemberPicker);
        pilot.Tap("toggle_search");
        var search = ViewSearchListAdapter.Instance!;
        Assert.Equal(3, ViewSearchListAdapter.alreadyGo.Count);
        var member = ViewSearchListAdapter.alreadyGo[1].GetComponentInChildren<Toggle>()!;
        pilot.Tap(member.Node);
        Assert.True(member.IsOn);
        pilot.Type("search_input", "Esk");
        pilot.Tap("text:Find");
        var found = Assert.Single(ViewSearchListAdapter.searchGo).GetComponentInChildren<Toggle>()!;
        pilot.Tap(found.Node);
        pilot.Tap(found.Node);
        Assert.Equal((2, 0), (ViewSearchListAdapter.newAddMembersId.Count, ViewAddMemberLogic.NewGroupMembersId.Count));
        var resultsAt = search.unInviteTitle!.AnchoredPosition.Y;
        pilot.Tap("text:Already in the group");
        Assert.Equal(resultsAt + 3 * search.cellHigh, search.unInviteTitle.AnchoredPosition.Y, 0.5f);
        pilot.Tap(found.Node);
        pilot.Tap("btn_ok");
        Assert.Equal(4, chatGroup.groupsInfo[group.groupId].groupMembers.Count);
        Assert.Equal("(4)", pilot.Text("title_NotFixedNum"));

        pilot.Tap("btn_members");
        pilot.Wait(MemberPicker);
        pilot.Tap("btn_quit");
        Assert.False(pilot.IsShown(ViewGroupChatLogic.DialogName));
        Assert.Empty(chatGroup.groupsInfo);
        Assert.DoesNotContain(GroupChatInfo.chatMsgs, line => line.groupId == group.groupId);
    }

    [Fact]
    public void A_red_packet_is_opened_its_record_read_and_one_sent_and_a_speaker_blocked()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => RedPackets.FromNeighbour(player.Realm, player.Realm.Neighbours.First()));
        pilot.OpenChat();

        // A neighbour's packet waits in world chat; a tap takes a share of its gold.
        var line = WorldChatInfo.chatMsgs.Find(line => line.msgType == MSGSTYPE_REDPACKET)!;
        var cell = ChatListView.instance!.pastChatsCell[line];
        Assert.Equal(("Tap to open", "redpacket"), LineLooks(cell));
        var gold = Gold;
        pilot.Tap(cell.FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        var share = Assert.Single(currentRedpacket.gotRoles);
        Assert.Equal(("You took a share", "redpacket_open"), LineLooks(cell)); // Its line shows it opened.
        Assert.Equal((ANetModulesDataAtlas.userInfo.tavId, gold + share.gotGold), (share.uid, Gold));
        Assert.True(pilot.Find("panel_get").ActiveInHierarchy);
        Assert.Equal(share.gotGold.ToString("#,0", CultureInfo.InvariantCulture), pilot.Text("redpacketNum"));

        // A second tap takes nothing more and shows the same share.
        pilot.Tap("lookbtn");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.True(pilot.Find("building_list/0/besttag").ActiveInHierarchy);
        Assert.False(pilot.Has("record_empty"));
        Assert.Contains("600", pilot.Text("chat_redPacketRecordView/redpacketNum"));
        pilot.Back();
        Assert.False(isLookRecord);
        pilot.Back();
        pilot.Tap(cell.FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        Assert.Equal(gold + share.gotGold, Gold);
        pilot.Back();

        // The player's own packet: a greeting is needed, the gold and the shares are checked as they are typed.
        pilot.Tap("btn_emojishow");
        pilot.Tap("btn_redPacket");
        pilot.Wait(ViewRedPacketListLogic.DialogName);
        pilot.Tap("redpacket_list/0/btn_redpacketCell");
        pilot.Wait(ViewRedPacketSendLogic.DialogName);
        var send = ViewRedPacketSendLogic.instance!;
        pilot.Type("input1", "99");
        pilot.Type("input2", "100");
        Assert.Equal((100, 10), (send.goldCount, send.shareCount));
        pilot.Type("input1", "500");
        pilot.Tap("btn_add2");
        pilot.Type("inputyouidea", "");
        pilot.Tap("chat_redpacketSendView/btn_send");
        Assert.Contains("greeting", pilot.Text("generalTips"));
        pilot.Type("inputyouidea", "Drinks are on me tonight");

        // The dialog takes any number of shares below the gold; the server says how many a packet can be split into.
        pilot.Type("input2", "101");
        Assert.Equal(101, send.shareCount);
        pilot.Tap("chat_redpacketSendView/btn_send");
        Assert.Contains("at most 100 shares", pilot.Text("generalTips"));
        Assert.True(pilot.IsShown(ViewRedPacketSendLogic.DialogName));
        Assert.Empty(pilot.TurnedDownRequests);
        pilot.Type("input2", "11");
        gold = Gold;
        pilot.Tap("chat_redpacketSendView/btn_send");
        Assert.False(pilot.IsShown(ViewRedPacketSendLogic.DialogName));
        Assert.Equal(gold - 500, Gold);
        var mine = WorldChatInfo.chatMsgs[^1];
        Assert.Equal(MSGSTYPE_REDPACKET, mine.msgType);
        Assert.Contains(mine, ChatListView.instance!.futureChatsCell.Keys);
        Assert.Equal(500, ANetModulesDataAtlas.userRedpacket.cumulativeSendGold);

        // The packets sent, from the list of packets to send.
        OpenMyRedPackets(pilot);
        Assert.True(pilot.Find("panel_redpacket1").ActiveInHierarchy);
        Assert.False(pilot.Has("panel_redpacket2"));
        pilot.Tap("btn_seeinfo1");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.Empty(currentRedpacket.gotRoles);
        Assert.Equal("Drinks are on me tonight", pilot.Text("chat_redPacketRecordView/remark"));
        Assert.Equal("Shares taken: 0", pilot.Text("listTitle_num"));
        pilot.Tap("record_empty/action");
        Assert.False(pilot.IsShown(ViewRedPacketRecordLogic.DialogName));
        pilot.Back();
        pilot.Back();
        Assert.False(pilot.IsShown(ViewRedPacketListLogic.DialogName));

        // Somebody else's line is blocked from its menu, and the block list lets the speaker back in.
        var other = WorldChatInfo.chatMsgs.FindLast(line => line.msgType == MSGSTYPE_NORMAL && line.speakerId != ANetModulesDataAtlas.userInfo.tavId)!;
        pilot.Tap(ChatListView.instance!.pastChatsCell[other].GetComponent<ViewChatNormalMapper>()!.chatBg!);
        pilot.Wait(ViewChatOperationLogic.DialogName);
        pilot.Tap("text:Block");
        pilot.Settle();
        Assert.Equal(other.speakerId, Assert.Single(ANetModulesDataAtlas.blackList).id);
        pilot.Tap("btn_blacklist");
        pilot.Wait(ViewShieldindUsersLogic.DialogName);
        Assert.Equal(other.speakerName, pilot.Text("black_list/0/hero_name"));
        // A speaker outside any alliance is said to have none, where the line told the player to join one.
        Assert.Equal("", other.AllianceName);
        Assert.Equal("No alliance", pilot.Text("black_list/0/alliance_name"));
        pilot.Tap("black_list/0/btn_cancel");
        Assert.Empty(ANetModulesDataAtlas.blackList);
        Assert.True(pilot.Find("black_empty").ActiveInHierarchy);
    }

    [Fact]
    public void A_packet_taken_out_by_others_shows_it_is_gone_and_who_took_it()
    {
        using var pilot = GamePilot.Start("veteran");
        var sender = pilot.OnServer(player => player.Realm.Neighbours.First());
        var takers = pilot.OnServer(player =>
        {
            RedPackets.FromNeighbour(player.Realm, sender);
            var packet = player.Realm.State<RedPacketState>().All[^1];
            var others = player.Realm.Players.Where(other => other != player && other != sender).Take(packet.Left.Count).ToList();
            foreach (var other in others)
            {
                packet.Taken.Add(new RedPacketShare(other.Id, other.Name, player.Realm.Now, packet.Left[0]));
                packet.Left.RemoveAt(0);
            }
            return others.Count;
        });
        pilot.OpenChat();
        var line = WorldChatInfo.chatMsgs.FindLast(line => line.msgType == MSGSTYPE_REDPACKET)!;
        var gold = Gold;
        pilot.Tap(ChatListView.instance!.pastChatsCell[line].FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        Assert.True(pilot.Find("panel_noget").ActiveInHierarchy);
        Assert.Equal(gold, Gold);
        var (name, greeting) = pilot.OnServer(_ => (sender.Name, "Gold for the brave!"));
        Assert.Equal((name, greeting), (pilot.Text("heroname2"), pilot.Text("remark2")));
        Assert.False(pilot.Has("panel_get"));

        pilot.Tap("lookotherbtn");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.Equal(takers, pilot.Find("building_list").GetComponentsInChildren<ViewRedPacketRecordMapper>().Count);
        Assert.Equal($"Shares taken: {takers}", pilot.Text("listTitle_num"));
    }

    /// <summary>
    /// The neighbours open the packets of world chat within minutes: a neighbour's that came as the player sent his own is all
    /// gone when he taps it some minutes on, and the record of his own names the neighbours who took each of its shares.
    /// </summary>
    [Fact]
    public void The_neighbours_open_the_packets_of_world_chat_within_minutes()
    {
        using var pilot = GamePilot.Start("veteran");
        var (sender, neighbours) = pilot.OnServer(player =>
        {
            var sender = player.Realm.Neighbours.First(ChatTalk.Plays);
            RedPackets.FromNeighbour(player.Realm, sender);
            return (sender.Name, player.Realm.Neighbours.Select(neighbour => neighbour.Name).ToList());
        });
        pilot.OpenChat();
        SendRedPacket(pilot, "Drinks are on me tonight");
        var own = Cell(WorldChatInfo.chatMsgs.FindLast(line => line.msgType == MSGSTYPE_REDPACKET && line.speakerId == ANetModulesDataAtlas.userInfo.tavId)!);
        // The player's own packet is for others to open, and its line says so rather than offer it to him.
        Assert.Equal("For others to open", LineLooks(own).Hint);
        pilot.Advance(10 * 60);
        // Once the neighbours have taken every share, his line shows it opened and all gone, though he never tapped it.
        Assert.Equal("All shares taken", LineLooks(own).Hint);
        Assert.EndsWith("_open", LineLooks(own).Picture);

        var line = WorldChatInfo.chatMsgs.FindLast(line => line.msgType == MSGSTYPE_REDPACKET && line.speakerName == sender)!;
        var gold = Gold;
        Assert.Equal(("Tap to open", "redpacket"), LineLooks(Cell(line))); // Nobody has told the game that it is gone.
        pilot.Tap(ChatListView.instance!.pastChatsCell[line].FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        Assert.True(pilot.Find("panel_noget").ActiveInHierarchy);
        Assert.Equal((sender, gold), (pilot.Text("heroname2"), Gold));
        pilot.Back();
        Assert.Equal(("All shares taken", "redpacket_open"), LineLooks(Cell(line))); // Its details said so.

        OpenMyRedPackets(pilot);
        pilot.Tap("btn_seeinfo1");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.Equal("Shares taken: 10", pilot.Text("listTitle_num"));
        var takers = Enumerable.Range(0, 10).Select(row => pilot.Text($"building_list/{row}/playername")).ToList();
        Assert.Equal(10, takers.Distinct().Count());
        Assert.All(takers, taker => Assert.Contains(taker, neighbours));
    }

    /// <summary>
    /// A golden packet looks golden wherever it shows: in the chat beside a lucky one, taken out, and in the history, sealed while
    /// shares are left and opened once they are all gone, as its chat line shows it. Every kind showed the lucky packet's picture
    /// but in the list of packets to send, and the history showed a packet all gone sealed.
    /// </summary>
    [Fact]
    public void Each_kind_of_red_packet_shows_its_own_picture_in_the_chat_opened_and_in_the_history()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => RedPackets.FromNeighbour(player.Realm, player.Realm.Neighbours.First()));
        pilot.OpenChat();
        pilot.Tap("btn_emojishow");
        pilot.Tap("btn_redPacket");
        pilot.Wait(ViewRedPacketListLogic.DialogName);
        var golden = pilot.Find("redpacket_list").GetComponentsInChildren<ViewRedPacketCellMapper>()
            .Single(cell => cell.itemId == "redpacket_golden");
        pilot.Tap(golden.Node.FindDescendant("btn_redpacketCell")!);
        pilot.Wait(ViewRedPacketSendLogic.DialogName);
        Assert.Equal("redpacket_golden", Picture(pilot.Find("chat_redpacketSendView/redpacketicon")));
        pilot.Tap("chat_redpacketSendView/btn_send");
        Assert.False(pilot.IsShown(ViewRedPacketSendLogic.DialogName));

        var packets = WorldChatInfo.chatMsgs.Where(line => line.msgType == MSGSTYPE_REDPACKET).ToList();
        Assert.Equal(["redpacket", "redpacket_golden"],
            packets.Select(line => Picture(Cell(line).FindDescendant("redpacket_icon")!)));
        OpenMyRedPackets(pilot);
        Assert.Equal("redpacket_golden", Picture(pilot.Find("redpacketicon1")));
        pilot.Back();
        pilot.Back();

        // Others take every share of the golden packet before its sender looks into it.
        pilot.OnServer(player =>
        {
            var packet = player.Realm.State<RedPacketState>().All[^1];
            foreach (var other in player.Realm.Players.Where(other => other != player).Take(packet.Left.Count).ToList())
            {
                packet.Taken.Add(new RedPacketShare(other.Id, other.Name, player.Realm.Now, packet.Left[0]));
                packet.Left.RemoveAt(0);
            }
        });
        pilot.Tap(Cell(packets[^1]).FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        Assert.True(pilot.Find("panel_noget").ActiveInHierarchy);
        Assert.Equal("redpacket_golden_open", Picture(pilot.Find("redpacket_opened")));
        pilot.Back();

        Assert.Equal("redpacket_golden_open", Picture(Cell(packets[^1]).FindDescendant("redpacket_icon")!));
        OpenMyRedPackets(pilot);
        Assert.Equal("redpacket_golden_open", Picture(pilot.Find("redpacketicon1")));
    }

    private static string? Picture(Node icon) => icon.GetComponentInChildren<Image>(includeInactive: true)?.Sprite?.Name;

    /// <summary>What a red packet's line says under its name, and its picture.</summary>
    private static (string Hint, string? Picture) LineLooks(Node cell) =>
        (cell.FindDescendant("redpacket_hint")!.Require<Label>().Text, Picture(cell.FindDescendant("redpacket_icon")!));

    private static Node Cell(ChatInfo.Chat line) => ChatListView.instance!.pastChatsCell.TryGetValue(line, out var cell)
        ? cell
        : ChatListView.instance.futureChatsCell[line];

    /// <summary>The invitation from a line's menu took the gold and said nothing, as if the press had been lost.</summary>
    [Fact]
    public void A_speaker_without_an_alliance_invited_from_the_line_menu_is_told_the_invitation_went()
    {
        using var pilot = GamePilot.Start("veteran");
        // The menu offers the leader the invitation while a place of the alliance is the one chosen on the map.
        pilot.EnterWorld();
        var fortress = pilot.OnServer(player => player.Realm.World().FortressOf(player.Alliance()!.Id)!.Tile);
        pilot.TapTile(fortress.X, fortress.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.Back();
        pilot.OpenChat();
        var other = WorldChatInfo.chatMsgs.FindLast(line => line.msgType == MSGSTYPE_NORMAL && line.Alliance == 0
            && line.speakerId != ANetModulesDataAtlas.userInfo.tavId)!;
        pilot.Tap(ChatListView.instance!.pastChatsCell[other].GetComponent<ViewChatNormalMapper>()!.chatBg!);
        pilot.Wait(ViewChatOperationLogic.DialogName);
        var gold = Gold;
        pilot.Tap("text:Invite to the alliance");
        pilot.Wait("secondConfirmation");
        pilot.Tap("secondConfirmation/text:OK");
        pilot.Wait("generalTips");
        Assert.Equal("The invitation has been sent.", pilot.Text("generalTips"));
        Assert.Equal(gold - GameConfig.unionInvitationPrice, Gold);
    }

    [Fact]
    public void A_packet_sent_long_ago_still_opens_its_record_from_the_history_after_many_others()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        SendRedPacket(pilot, "For the first rally");

        // More packets than the realm keeps come after it, a neighbour's every six hours for a fortnight.
        pilot.OnServer(player =>
        {
            foreach (var _ in Enumerable.Range(0, 60))
                RedPackets.FromNeighbour(player.Realm, player.Realm.Neighbours.First());
        });
        OpenMyRedPackets(pilot);
        pilot.Tap("btn_seeinfo1");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.Equal("For the first rally", pilot.Text("chat_redPacketRecordView/remark"));
    }

    /// <summary>
    /// The packet's own line came while the picker still held the list short, and the picker closed after it: the list was
    /// left part way to its end, with the packet and the lines before it below the input.
    /// </summary>
    [Fact]
    public void A_packet_sent_from_the_picker_of_a_full_alliance_chat_stands_in_sight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenChat();
        pilot.Tap("btn_alliance");
        foreach (var words in new[] { "First of the evening", "Second of the evening", "Third of the evening" })
        {
            pilot.Type("input_chat", words);
            pilot.Tap("btn_send");
        }
        pilot.Tap("btn_inputswitch");
        pilot.Tap("btn_emojishow");
        pilot.Tap("btn_redPacket");
        pilot.Wait(ViewRedPacketListLogic.DialogName);
        pilot.Tap("redpacket_list/0/btn_redpacketCell");
        pilot.Wait(ViewRedPacketSendLogic.DialogName);
        pilot.Tap("chat_redpacketSendView/btn_send");
        pilot.WaitUntil(() => !pilot.IsShown(ViewEmojiLogic.DialogName), "the picker to close");
        pilot.Run(1);

        var list = UnionChatListView.instance!;
        Assert.Equal(MSGSTYPE_REDPACKET, list.futureChatsCell.Keys.Last().msgType);
        Assert.True(list.IsListViewOnBottom(), "the list rests short of its newest line");
        var packet = Elements.ScreenRect(list.futureAllCell[^1]);
        Assert.True(packet.Bottom >= Elements.ScreenRect(list.Viewport).Bottom - 1, "the packet lies below the list's window");

        // The packet is for others: its sender is told so, where he took a share of it, and its gold stays in it.
        var button = list.futureChatsCell.First(pair => pair.Key.msgType == MSGSTYPE_REDPACKET).Value.FindDescendant("btn_redpacket")!;
        var gold = Gold;
        pilot.Tap(button);
        pilot.Wait("generalTips");
        Assert.Equal("Your red packet is for others to open. My red packets shows who took its shares.", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown(ViewRedPacketLogic.DialogName));
        Assert.Equal(gold, Gold);
        var (sender, greeting, tookOwn) = pilot.OnServer(player =>
        {
            var packet = player.Realm.State<RedPacketState>().All[^1];
            var tookOwn = packet.Taken.Exists(share => share.PlayerId == player.Id);
            foreach (var other in player.Realm.Players.Where(other => other != player && !packet.Taken.Exists(share => share.PlayerId == other.Id))
                .Take(packet.Left.Count).ToList())
            {
                packet.Taken.Add(new RedPacketShare(other.Id, other.Name, player.Realm.Now, packet.Left[0]));
                packet.Left.RemoveAt(0);
            }
            return (player.Name, packet.Greeting, tookOwn);
        });
        Assert.False(tookOwn);

        // Once others have taken every share, it opens on its greeting and its record.
        pilot.Tap(button);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        Assert.True(pilot.Find("panel_noget").ActiveInHierarchy);
        Assert.Equal((sender, greeting), (pilot.Text("heroname2"), pilot.Text("remark2")));
        Assert.Equal(gold, Gold);
        pilot.Tap("lookotherbtn");
        pilot.Wait(ViewRedPacketRecordLogic.DialogName);
        Assert.DoesNotContain(ANetModulesDataAtlas.userInfo.tavId, currentRedpacket.gotRoles.Select(share => share.uid));
    }

    /// <summary>Sends a packet of the first kind owned, of 500 gold in ten shares, into the chat's channel.</summary>
    private static void SendRedPacket(GamePilot pilot, string greeting)
    {
        pilot.Tap("btn_emojishow");
        pilot.Tap("btn_redPacket");
        pilot.Wait(ViewRedPacketListLogic.DialogName);
        pilot.Tap("redpacket_list/0/btn_redpacketCell");
        pilot.Wait(ViewRedPacketSendLogic.DialogName);
        pilot.Type("input1", "500");
        pilot.Type("inputyouidea", greeting);
        pilot.Tap("chat_redpacketSendView/btn_send");
        Assert.False(pilot.IsShown(ViewRedPacketSendLogic.DialogName));
    }

    /// <summary>The packets the player sent, from the chat's list of packets to send.</summary>
    private static void OpenMyRedPackets(GamePilot pilot)
    {
        if (!pilot.Has("btn_redPacket"))
            pilot.Tap("btn_emojishow");
        pilot.Tap("btn_redPacket");
        pilot.Wait(ViewRedPacketListLogic.DialogName);
        pilot.Tap("text:My red packets");
        pilot.Wait(ViewRedPSendRecordLogic.DialogName);
    }

    [Fact]
    public void Back_from_a_talk_opened_over_the_chat_a_typed_line_goes_to_the_tab_shown()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => RedPackets.FromNeighbour(player.Realm, player.Realm.Neighbours.First()));
        OpenPacketAndWriteToSender(pilot);

        // The first note to the sender makes the conversation, which takes the chat's place.
        pilot.Wait(ViewGroupChatLogic.DialogName);
        Assert.False(pilot.IsShown(ViewChatLogic.DialogName));
        pilot.Tap("chat_mainGroupView/btn_back");

        // The second finds it and opens it over the chat, which the way back returns to.
        OpenPacketAndWriteToSender(pilot);
        pilot.Wait(ViewGroupChatLogic.DialogName);
        Assert.True(pilot.Has(ViewChatLogic.DialogName));
        pilot.Tap("chat_mainGroupView/btn_back");
        Assert.True(pilot.IsShown(ViewChatLogic.DialogName) && !pilot.Has(ViewGroupChatLogic.DialogName));

        pilot.Type("input_chat", "Thanks for the gold");
        pilot.Tap("btn_send");
        Assert.Equal("", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
        var sent = WorldChatInfo.chatMsgs[^1];
        Assert.Equal((ANetModulesDataAtlas.userInfo.tavId, ChatChannelType.WORLD), (sent.speakerId, sent.channel));
        Assert.EndsWith("Thanks for the gold", sent.msgText);
    }

    private static void OpenPacketAndWriteToSender(GamePilot pilot)
    {
        pilot.OpenChat();
        var line = WorldChatInfo.chatMsgs.Find(line => line.msgType == MSGSTYPE_REDPACKET)!;
        pilot.Tap(ChatListView.instance!.pastChatsCell[line].FindDescendant("btn_redpacket")!);
        pilot.Wait(ViewRedPacketLogic.DialogName);
        pilot.Tap("Messagebtn");
    }

    [Fact]
    public void Friends_are_listed_accepted_refused_removed_and_their_boxes_opened()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenFriends();
        Assert.Equal((1, 2), (FriendBase.friends.Count, FriendBase.applicants.Count));
        Assert.Equal(FriendBase.RewardSlots, FriendBase.historyRewards.Count);
        var (first, second) = (FriendBase.applicants[0].gameFriend, FriendBase.applicants[1].gameFriend);

        // Accepting adds the friend at once; the server's lists then drop the applicant.
        pilot.Tap("friend_list/diff[1]:1/btn_agree");
        Assert.Contains(FriendBase.friends, friend => friend.gameFriend.tavID == first.tavID);
        Assert.DoesNotContain(FriendBase.applicants, applicant => applicant.gameFriend.tavID == first.tavID);
        pilot.Tap("friend_list/diff[1]:1/btn_refuse");
        Assert.Empty(FriendBase.applicants);
        Assert.DoesNotContain(FriendBase.friends, friend => friend.gameFriend.tavID == second.tavID);

        // A friend's first box is ready at every city level, and opens once; a locked one shows what it holds.
        var friend = FriendBase.friends[0];
        Assert.Equal([FriendReward.Ready, 2, 2], friend.friendRewards.Select(box => box.state));
        var backpack = PackMgr.Instance.DataSource.Values.Sum(item => item.count);
        pilot.Tap("friend_list/diff[3]:2/btn_box_animation4");
        pilot.Wait("getitemInfo");
        // A box's preview shows what it holds before it is opened: nothing is received yet.
        Assert.Equal("Rewards", pilot.Text("getitemInfo/getItemTitle"));
        pilot.Tap("getitemInfo/btn_get");
        Assert.Equal(FriendReward.Opened, FriendBase.friends[0].friendRewards[0].state);
        Assert.True(PackMgr.Instance.DataSource.Values.Sum(item => item.count) > backpack);

        pilot.Tap("friend_list/diff[3]:2/btn_delete");
        Assert.Single(FriendBase.friends);

        // Without the social network the invitation page lists nobody, its bar stays empty, and it offers to sign in, not out.
        pilot.Tap("tab_invite");
        Assert.Equal(0, pilot.Find("point_progressBar").GetComponentInChildren<Image>()!.FillAmount);
        Assert.Equal((true, false), (pilot.Has("denglufacebook"), pilot.Has("btn_logout")));
        Assert.Equal(FriendBase.RewardSlots, NewFriendManager.DefaultNewFriendInfo!.rewards.Count);
        Assert.Empty(NewFriendManager.DefaultNewFriendInfo.fbFriends);
    }

    /// <summary>
    /// A group's lines that came while it was closed stay counted on the Mail button and the mailbox's Chats tab after a
    /// reconnect and a start of the game, until the group is opened: the server sends each line once, and the count went with
    /// the login, so the mailbox showed nothing waiting.
    /// </summary>
    [Fact]
    public void A_groups_unread_lines_stay_counted_over_a_reconnect_and_a_restart_until_it_is_opened()
    {
        using var pilot = GamePilot.Start("veteran");
        var (group, ally) = TalkWithAnAlly(pilot);
        pilot.OnServer(player =>
        {
            foreach (var words in new[] { "0We do", "0Until dusk" })
                Answer(player, ally, group, words);
        });
        pilot.Settle();
        var mailBadge = int.Parse(pilot.Text("btn_mail_num"), CultureInfo.InvariantCulture);
        Assert.Equal(2, chatUnread);

        pilot.Reconnect();
        Assert.Equal((2, mailBadge), (chatUnread, int.Parse(pilot.Text("btn_mail_num"), CultureInfo.InvariantCulture)));
        pilot.Restart(again =>
        {
            OpenTheFirstGroup(again, unread: "2");
            again.Tap("btn_back");
            Assert.False(again.Has("num_new_chat"));
            again.Reconnect();
            Assert.Equal(0, chatUnread);
        });
    }

    /// <summary>
    /// An answer said in a group while the game was away comes with the next login, counted on the group's row, and once: the
    /// realm sent a group's lines only to the games that were in it, and the answer was lost.
    /// </summary>
    [Fact]
    public void A_groups_line_said_while_the_game_was_away_comes_with_the_next_login_once()
    {
        using var pilot = GamePilot.Start("veteran");
        var (group, ally) = TalkWithAnAlly(pilot);
        pilot.ExpectError("[Socket lost]", () =>
        {
            pilot.Server.DropConnections();
            pilot.OnServer(player => Answer(player, ally, group, "0I hold it"));
            pilot.Settle();
        });
        pilot.Tap($"{DialogNames.Reconnection}/Btn_sure");
        pilot.WaitForGame();

        Assert.Equal(1, chatUnread);
        pilot.Restart(again =>
        {
            OpenTheFirstGroup(again, unread: "1");
            Assert.Single(GroupChatInfo.chatMsgs, line => line.groupId == group && line.msgText.EndsWith("I hold it", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// A group's talk deleted from its row of the Chats tab goes without a question, whatever mail was read before: the row
    /// asked whether to delete a mail whose attachment was not claimed, that of the welcome read last.
    /// </summary>
    [Fact]
    public void A_groups_talk_deleted_from_the_chats_tab_asks_nothing_of_the_mail_read_before()
    {
        using var pilot = GamePilot.Start("veteran");
        var group = TalkInANewGroupFromTheMailBox(pilot);

        pilot.Tap("mail_view/btn_system");
        var welcome = pilot.Find("text:Welcome, Commander").GetComponentInParent<ViewReportCellMapper>()!;
        pilot.Tap(welcome.currentBtn!.Node);
        pilot.Wait("mail_system");
        pilot.Back();
        pilot.Tap("mail_view/btn_chat");
        pilot.Tap("chat_list/0/btn_delete");
        Assert.False(pilot.IsShown("generalTips_yesORno"));
        Assert.DoesNotContain(GroupChatInfo.chatMsgs, line => line.groupId == group);
        Assert.Contains(welcome.chatInfo, ReportInfo.chatMsgs);
        Assert.False(welcome.chatInfo.isGeted);
    }

    /// <summary>Makes a group of the player and an ally from the mailbox, says a line in it and goes back to the Chats tab.</summary>
    private static long TalkInANewGroupFromTheMailBox(GamePilot pilot)
    {
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("mail_view/btn_chat");
        pilot.Tap("btn_next_chat");
        pilot.Wait(MemberPicker);
        pilot.Tap("alliance_list/1/toggle_selected");
        pilot.Tap("btn_ok");
        pilot.Wait(ViewGroupChatLogic.DialogName);
        var group = currentGroupId;
        pilot.Type("input_chat", "Who holds the bridge?");
        pilot.Tap("btn_send");
        pilot.Tap("btn_back");
        return group;
    }

    /// <summary>A new group of the player and an ally, made and talked in from the mail box, and the ally, to answer there.</summary>
    private static (long Group, long Ally) TalkWithAnAlly(GamePilot pilot)
    {
        var group = chatGroup.groupsInfo[TalkInANewGroupFromTheMailBox(pilot)];
        pilot.Back();
        return (group.groupId, group.groupMembers.Keys.First(id => id != ANetModulesDataAtlas.userInfo.tavId));
    }

    /// <summary>Opens the first group of the mail box's Chats tab, once the tab has counted its unread lines.</summary>
    private static void OpenTheFirstGroup(GamePilot pilot, string unread)
    {
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("mail_view/btn_chat");
        Assert.Equal(unread, pilot.Text("num_new_chat"));
        pilot.Tap("chat_list/0/btn_info");
        pilot.Wait(ViewGroupChatLogic.DialogName);
    }

    private static void Answer(Player player, long ally, long group, string words) =>
        ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, ally, player.Realm.Now, words, GroupId: group));

    private static long Gold => ANetModulesDataAtlas.userInfo.money;
}
