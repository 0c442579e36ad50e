using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Tests;

public sealed class ChatContentTests : GameTest
{
    [Theory]
    [InlineData("0Hello there", DisplaySource.ChatView, "Hello there")]
    [InlineData("1r77_Battle at the lake", DisplaySource.ChatView, "Battle at the lake")]
    [InlineData("1r77_Battle at the lake", DisplaySource.HUD, "【Battle report】")]
    [InlineData("2r78_Scouted Jorund", DisplaySource.HUD, "【Scout Report】")]
    [InlineData("1r77_Battle at the lake", DisplaySource.Notice, "1r77_Battle at the lake")]
    [InlineData("4Northern Wardens|12|1", DisplaySource.ChatView, "Second 【Northern Wardens】")]
    [InlineData("4Northern Wardens|12|7", DisplaySource.ChatView, "First 【Northern Wardens】")]
    [InlineData("""5{"systemChatContent":"{0} and {1} and {2}","systemChatPara":"0$plain|2$kept|nodollar"}""", DisplaySource.HUD,
        "plain and 2$kept and nodollar")]
    [InlineData("3as it stands", DisplaySource.ChatView, "3as it stands")]
    public void A_line_reads_by_its_kind_and_where_it_is_shown(string text, DisplaySource source, string shown)
    {
        ChatListView.UnionInviteStrs.AddRange(["First {0}", "Second {0}"]);
        Assert.Equal(shown, ChatListView.ProcessChatContent(new ChatInfo.Chat { msgText = text }, source));
    }

    [Fact]
    public void Voice_and_red_packet_lines_show_their_kind()
    {
        Assert.Equal("[Voice message]", ChatListView.ProcessChatContent(new ChatInfo.Chat { msgType = MSGSTYPE_VOICE, msgText = "x_3_1_1_1" }, DisplaySource.HUD));
        Assert.Equal("[Red packet]", ChatListView.ProcessChatContent(new ChatInfo.Chat { msgType = MSGSTYPE_REDPACKET }, DisplaySource.ChatView));
    }

    /// <summary>A line names its packet's kind, whose picture it shows; a kind unknown or a text that names none shows the plain one.</summary>
    [Theory]
    [InlineData("""{"redpacketId":7,"itemId":"redpacket_golden"}""", "redpacket_golden", "redpacket_golden_open")]
    [InlineData("""{"redpacketId":7,"itemId":"redpacket_lucky"}""", "redpacket", "redpacket_open")]
    [InlineData("""{"redpacketId":7,"itemId":"no_such_packet"}""", "redpacket", "redpacket_open")]
    [InlineData("{not a packet", "redpacket", "redpacket_open")]
    [InlineData("", "redpacket", "redpacket_open")]
    public void A_red_packet_line_shows_the_picture_of_its_kind(string text, string sealedPicture, string openedPicture)
    {
        var item = RedPacketPicture.ItemOf(new ChatInfo.Chat { msgType = MSGSTYPE_REDPACKET, msgText = text });
        Assert.Equal((sealedPicture, openedPicture), (RedPacketPicture.Sealed(item), RedPacketPicture.Opened(item)));
    }

    /// <summary>
    /// A packet's line reads what the game knows of it: the player's share first, then that it is all gone, from the sender's
    /// history or from the details of a tap, and else whose packet it is.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, RedPacketLineState.ToOpen)]
    [InlineData(true, false, false, false, RedPacketLineState.ForOthers)]
    [InlineData(true, false, true, false, RedPacketLineState.AllGone)]
    [InlineData(false, false, false, true, RedPacketLineState.AllGone)]
    [InlineData(false, true, false, false, RedPacketLineState.Taken)]
    [InlineData(false, true, false, true, RedPacketLineState.Taken)]
    public void A_red_packet_line_reads_what_is_known_of_its_packet(
        bool isMine, bool taken, bool sentAllTaken, bool tappedAllGone, RedPacketLineState state)
    {
        const long packet = 7;
        var history = ANetModulesDataAtlas.userRedpacket;
        history.sendedRedpacket = ChatJson.Read<List<EasyRedpacket>>(
            $$"""[{"redpacketId":{{packet}},"itemId":"redpacket_lucky","allTaken":{{(sentAllTaken ? "true" : "false")}}}]""")!;
        if (taken)
            history.gotRedpacket = [new EasyRedpacket { redpacketId = packet }];
        if (tappedAllGone)
            RedPacketLine.Learn(new Redpacket { id = packet, redpacketNum = 1, gotRoles = [new SmallRedpacket { uid = 99 }] }, player: 1);
        Assert.Equal(state, RedPacketLine.StateOf(packet, isMine));
    }

    [Theory]
    [InlineData("Hi /smile/", "Hi ")]
    [InlineData("Hi /nothing/", "Hi /nothing")]
    [InlineData("/smile/ there", "/smile/ ther")]
    [InlineData("", "")]
    public void Delete_takes_a_whole_known_emoji_or_else_one_character(string text, string left)
    {
        RichTextManager.Instance.SpriteDict = new() { ["/smile/"] = new Emojilist { id = "/smile/" } };
        Assert.Equal(left, ViewEmojiLogic.DelEmojiFromString(text));
    }

    [Fact]
    public void The_picker_sorts_by_the_picture_number_and_one_without_sorts_first()
    {
        string[] names = ["emoji_10", "emoji_2", "plain", "emoji_1", "emoji_x"];
        var sorted = names.Select(name => new Emojilist { uID = name }).OrderBy(ViewEmojiListAdapter.SortKey).Select(row => row.uID);
        Assert.Equal(["plain", "emoji_x", "emoji_1", "emoji_2", "emoji_10"], sorted);
    }

    [Theory]
    [InlineData("12025-03-05-09-07-00", true)]
    [InlineData("abc-DEF-123", true)]
    [InlineData("", false)]
    [InlineData("../etc", false)]
    [InlineData("a/b", false)]
    [InlineData("naïve", false)]
    public void Only_a_plain_clip_id_is_fetched(string id, bool isPlain) => Assert.Equal(isPlain, ViewChatLogic.IsPlainVoiceId(id));

    [Fact]
    public void Escaped_text_is_read_in_whole_groups_of_six() =>
        Assert.Equal(("", "Hi"), (ViewChatLogic.UnicodeToString("\\u004"), ViewChatLogic.UnicodeToString("\\u0048\\u0069\\u00")));
}

public sealed class TextHyperlinkTests : GameTest
{
    [Fact]
    public void Links_are_coloured_and_counted_without_the_tags_of_those_before()
    {
        var label = new Node("text").AddComponent(new TextHyperlink());
        var drawn = label.GetOutputText("See [https://example.org/news] and [plain], not (99999,1)");
        var accent = RichTextUtils.KitHex("accent"); // Read on the dark panel of the announcements, as every link in the game is.
        Assert.Equal($"See <color=#{accent}>[https://example.org/news]</color> and <color=#{accent}>[plain]</color>, not (99999,1)", drawn);
        Assert.Equal(
            [(4, 29, HylinkEventType.URL), (35, 41, HylinkEventType.URL)],
            label.m_HrefInfos.Select(link => (link.startIndex, link.endIndex, link.eventType)));
    }

    [Theory]
    [InlineData("https://example.org/a?b=1", "https://example.org/a?b=1")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("plain", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_a_web_address_is_offered_to_the_browser(string text, string? address) =>
        Assert.Equal(address, TextHyperlink.WebAddress(text));
}

public sealed class ChatMenuTests : GameTest
{
    [Theory]
    [InlineData(100, 0)]
    [InlineData(300, 45)]
    [InlineData(200, -55)]
    [InlineData(-300, -45)]
    public void The_menu_moves_across_only_for_a_tap_far_from_the_middle(float distance, float across) =>
        Assert.Equal(across, ViewChatOperationLogic.Across(distance));

    [Fact]
    public void The_menu_stays_within_the_screen_for_its_rows()
    {
        var menu = new ViewChatOperationLogic();
        Assert.Equal((-760f, 610f, 20f), (menu.Upward(-5000, 40), menu.Upward(5000, 40), menu.Upward(20, 40)));
        menu.maxYOffset = 800;
        Assert.Equal(760f, menu.Upward(5000, 40));
    }

    [Fact]
    public void Block_is_no_choice_in_the_team_chat() =>
        Assert.DoesNotContain(ViewChatOperationLogic.Candidates(isTeamChat: true), candidate => candidate.StartsWith("p_chatShield"));
}
