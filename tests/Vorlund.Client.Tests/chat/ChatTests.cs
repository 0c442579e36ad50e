using System.Text;
using System.Text.Json;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Tests.Wire;

namespace Vorlund.Client.Tests;

public sealed class ChatTests : GameTest
{
    private const short NewMail = 7, WorldHistory = 8, NewWorldLines = 9, NewAllianceLines = 11, NewCrossAllianceLines = 17;
    private const byte Zero = 0, SystemMail = 7, Battle = 11;
    private const string Gifts = """[{"itemType":"item","itemId":"march_recall","num":2}]""";

    private static string StorePath => Path.Join(Platform.DataFolder, "AllReport", $"1{ANetManager.GameServerInstanceID}Report");

    [Fact]
    public void Lines_are_filed_in_order_without_those_of_blocked_speakers()
    {
        ANetModulesDataAtlas.blackList.Add(new BlackListMapper { id = 66 });
        Push(WorldHistory, Line(2), Line(9, speaker: 66), Line(1));
        Push(NewWorldLines, Line(3), Line(8, speaker: 66));
        Push(NewCrossAllianceLines, Line(4));
        Push(NewWorldLines, Line(5), new object[] { Zero });

        Assert.Equal([1, 2, 3], WorldChatInfo.chatMsgs.Select(line => line.msgId));
        Assert.Equal(4, Assert.Single(UnionChatInfo.chatMsgs).msgId);
        Assert.Equal((1, 1), (ViewChatLogic.worldChatUnread, ViewChatLogic.unionChatUnread));
    }

    [Fact]
    public void An_empty_line_of_the_players_own_keeps_the_alliance_lines_after_it()
    {
        Push(NewAllianceLines, Line(6, speaker: ANetModulesDataAtlas.userInfo.tavId, text: ""), Line(7));
        Assert.Equal([6, 7], UnionChatInfo.chatMsgs.Select(line => line.msgId));
    }

    [Fact]
    public void Mail_that_arrives_before_the_store_is_read_joins_it_and_a_repeat_keeps_its_marks()
    {
        Push(NewMail, Line(1, SystemMail), Line(2, SystemMail, attachment: Gifts));
        ReportInfo.chatMsgs.ForEach(mail => mail.isRead = true);
        Save();
        RestartHandler();

        Push(NewMail, Line(3, SystemMail), Line(1, SystemMail));
        CalculateReportUnreadNum();

        Assert.Equal([(3, false), (2, true), (1, true)], ReportInfo.chatMsgs.Select(mail => (mail.msgId, mail.isRead)));
        Assert.Equal(2, ChatJson.Read<List<GiftItem>>(ReportInfo.chatMsgs[1].msgAccessory)![0].num);
        Assert.Equal((1, 2), (systemUnread, systemImportentUnread));
    }

    [Fact]
    public void Mail_read_ahead_follows_the_last_write_keeps_to_its_player_and_sets_a_damaged_store_aside()
    {
        Push(NewMail, Line(1, SystemMail));
        ReportInfo.chatMsgs.ForEach(mail => mail.isRead = true);
        var whole = File.ReadAllBytes(StorePath);

        // The game before is still writing as the next login begins to read.
        SaveAllReport();
        RestartHandler();
        ReadReportsAhead();
        Push(NewMail, Line(2, SystemMail));
        Assert.Equal([(2, false), (1, true)], ReportInfo.chatMsgs.Select(mail => (mail.msgId, mail.isRead)));

        RestartHandler();
        ReadReportsAhead();
        ANetModulesDataAtlas.userInfo = new UserInfo { tavId = 2 };
        LoadAllReport();
        Assert.Empty(ReportInfo.chatMsgs);

        ANetModulesDataAtlas.userInfo = new UserInfo { tavId = 1 };
        File.WriteAllBytes(StorePath, whole[..(whole.Length / 2)]);
        RestartHandler();
        ReadReportsAhead();
        LoadAllReport();
        Assert.Empty(ReportInfo.chatMsgs);
        Assert.True(File.Exists(StorePath + ".damaged1"));
    }

    [Fact]
    public void Trimming_drops_the_oldest_mail_but_no_unclaimed_attachment()
    {
        ReportInfo.chatMsgs.AddRange(
            Enumerable.Range(1, 305).Select(id => new ChatInfo.Chat { msgId = id, time = id, msgAccessory = id <= 5 ? Gifts : "" }));
        Save();
        Assert.Equal(MaxReportSave, ReportInfo.chatMsgs.Count);
        Assert.Equal([11, 5, 4, 3, 2, 1], ReportInfo.chatMsgs.TakeLast(6).Select(mail => mail.msgId));
    }

    [Fact]
    public void A_failed_write_leaves_the_store_whole_and_a_damaged_store_is_set_aside()
    {
        Push(NewMail, Line(1, SystemMail));
        var whole = File.ReadAllBytes(StorePath);
        Directory.CreateDirectory(StorePath + ".tmp");
        Assert.NotNull(Record.Exception(() => CreateFile(Path.GetFileName(StorePath), [1], "AllReport")));
        Assert.Equal(whole, File.ReadAllBytes(StorePath));

        File.WriteAllBytes(StorePath, whole[..(whole.Length / 2)]);
        RestartHandler();
        LoadAllReport();
        Assert.Empty(ReportInfo.chatMsgs);
        Assert.True(File.Exists(StorePath + ".damaged1"));
        Assert.Throws<ArgumentException>(() => CreateFile("../elsewhere", [1], "Voice"));
    }

    [Fact]
    public void A_battle_report_is_read_whole_and_survives_being_shared()
    {
        static object[] Side(long id) => [0, id, Zero, Zero, 3, 1, "name", 0L, "", ""];
        object[] army = [1L, 2L, "name", "rifleman", 1, 2, 90L, 7L, 3L, 50L];
        object[] mech = ["mech", 1, 1, .. Enumerable.Range(0, 16).Cast<object>()];
        using var stream = Of(
            Zero, 0, "60", 1, "title", 1, 0, "ATTACK", Side(1), Side(0), 0, 0, 1, army, 0,
            1, 3, "x", 5, 0, 0, 1, 1L, 2L, "name", 2, mech, mech, 0);

        var report = ChatJson.FromPortable<FightReport>(ChatJson.ToPortable(FightReport.Create(stream)));

        Assert.Equal(0, stream.Remaining);
        Assert.Equal((true, 7, "3:x"), (report.IsAgainstMonster, report.army1![0].injured, report.buff1![0].buffId));
        Assert.Equal([4, 5, 6, 7, 4, 5, 6, 7], report.robot1[0].attr2);
        Assert.Throws<JsonException>(() => ChatJson.FromPortable<FightReport>(ChatJson.ToPortable("no report")));

        CalculateUnreadNum(new ChatInfo.Chat { reportType = Battle, fightReport = report });
        Assert.Equal((1, 0), (monsterReportUnread, battleReportUnread));
    }

    [Theory]
    [InlineData("""{'itemId':'say "hi"','other':1}""", "say \"hi\"")]
    [InlineData("""{'itemId':'it\'s'}""", "it's")]
    [InlineData("""{"itemId":"it's Ann's"} and more""", "it's Ann's")]
    public void Bodies_may_use_either_quote(string json, string expected) =>
        Assert.Equal(expected, ChatJson.Read<GiftItem>(json)!.itemId);

    private static void Push(short kind, params object[][] lines)
    {
        AModuleMessageHandlers.ChatMsgsHandler(Of(kind, lines.Length, lines));
        AModuleMessageHandlers.ChatMsgsEvent();
        AwaitWrites();
    }

    private static void Save()
    {
        SaveAllReport();
        AwaitWrites();
    }

    private static void AwaitWrites() =>
        Patience.Until(() => !MainThread.HasBackgroundWork, "the writes");

    private static object[] Line(
        long id, byte mailKind = 0, long speaker = 5, string? attachment = null, string text = "0hello") =>
    [
        (byte)1, 0L, id, Zero, mailKind, 1, speaker, 0L, "", Zero, Zero, "name", Zero, Zero, "", "NONE", id, "", Encoding.UTF8.GetBytes(text),
        attachment is null
            ? 0
            : DesDecrypt.Des3EncodeECB(Convert.FromBase64String(DesDecrypt.key), null, Encoding.UTF8.GetBytes(attachment))!,
        "000000",
    ];
}
