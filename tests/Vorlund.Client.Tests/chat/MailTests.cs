/*
 * Checks how mails are sorted into tabs, selected, deleted and claimed, and how shared reports and
 * scouting lines are read. Most tests call static methods of ViewMailLogic, with mails built in
 * place and only the fields that matter set. Deletion works on both the passed selection and the
 * shared AChatManager.ReportInfo.chatMsgs, so that test fills and checks the two. Garrison lines
 * go through the nested Rows class into ReadCommon, which appends to the list it is given.
 */
using System.IO.Compression;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Tests;

public sealed class MailTests : GameTest
{
    /// <summary>
    /// A battle report has two homes: with type 0 and opponent 0 it is an ordinary report, but an
    /// opponent uid such as 77, or the type NoBattle alone, moves it to the fight tab. Kind 9 falls
    /// to chat.
    /// </summary>
    [Theory]
    [InlineData(REPORTTYPE_SYSTEM_MAIL, 0, 0L, MailType.system)]
    [InlineData(REPORTTYPE_UNION_NOTICE, 0, 0L, MailType.system)]
    [InlineData(REPORTTYPE_INVESTIGATION_REPORT, 0, 0L, MailType.report)]
    [InlineData(REPORTTYPE_ENEMY_OR_COLLECTION, 0, 0L, MailType.report)]
    [InlineData(REPORTTYPE_BATTLE_REPORT, 0, 0L, MailType.report)]
    [InlineData(REPORTTYPE_BATTLE_REPORT, 0, 77L, MailType.fightReport)]
    [InlineData(REPORTTYPE_BATTLE_REPORT, FightReport.NoBattle, 0L, MailType.fightReport)]
    [InlineData(9, 0, 0L, MailType.chat)]
    public void Each_kind_of_entry_has_its_tab(byte kind, byte fightType, long opponent, MailType tab)
    {
        var mail = new ChatInfo.Chat { reportType = kind };
        (mail.fightReport.type, mail.fightReport.people2.info) = (fightType, new() { uid = opponent });
        Assert.Equal(tab, ViewMailLogic.GetMailType(mail));
    }

    [Fact]
    public void A_second_select_all_empties_what_was_selected_one_by_one_before()
    {
        List<ChatInfo.Chat> shown = [new() { msgId = 1 }, new() { msgId = 2 }, new() { msgId = 3 }];
        List<ChatInfo.Chat> selection = [shown[1]];
        // Mail 2 is already selected, so this call must add only 1 and 3; adding 2 again would
        // give 1, 2, 2, 3 below.
        ViewMailLogic.SelectAll(shown, selection, toggle: null);
        Assert.Equal([1, 2, 3], selection.Select(mail => mail.msgId).Order());
        ViewMailLogic.SelectAll(shown, selection, toggle: null);
        Assert.Empty(selection);
    }

    [Fact]
    public void A_locked_mail_is_neither_deleted_nor_claimed()
    {
        // The attachment gives the last assertion its meaning: without one, IsHaveItem could
        // answer false for want of an item, not because of the lock.
        var locked = new ChatInfo.Chat { msgId = 5, isLock = true, msgAccessory = """[{"itemType":"item","itemId":"x","num":1}]""" };
        var open = new ChatInfo.Chat { msgId = 6 };
        AChatManager.ReportInfo.chatMsgs.AddRange([locked, open]);
        List<ChatInfo.Chat> selection = [locked, open];
        ViewMailLogic.DeleteAll(selection);
        Assert.Equal([locked], AChatManager.ReportInfo.chatMsgs);
        Assert.Equal([locked], selection);
        Assert.False(ViewMailLogic.IsHaveItem(locked));
    }

    /// <summary>
    /// The first character is dropped and the id ends before the underscore; an id with path
    /// characters, or an empty one, gives null.
    /// </summary>
    [Theory]
    [InlineData("110001ShareReport_I won", "10001ShareReport")]
    [InlineData("1../AllReport_caption", null)]
    [InlineData("1a/b_caption", null)]
    [InlineData("1_caption", null)]
    public void Only_plain_ids_name_a_shared_report(string line, string? id) => Assert.Equal(id, ViewMailLogic.ShareIdOf(line));

    [Fact]
    public void A_shared_file_that_inflates_beyond_any_report_opens_nothing()
    {
        // Zeros compress well, so a small file inflates to one byte over the limit.
        var bomb = SVZip.ConvertBytesZlib(new byte[ViewMailLogic.MostSharedBytes + 1], CompressionMode.Compress);
        ViewMailLogic.currentClickReportInChat = "before";
        ViewMailLogic.OpenShared(ViewMailLogic.SharedScout, bomb);
        Assert.Equal("before", ViewMailLogic.currentClickReportInChat);
    }

    [Fact]
    public void A_garrison_line_makes_a_title_for_each_defender_and_a_row_for_each_unit()
    {
        // After the line's key come six fields a unit. Both A records share one defender row,
        // while B opens another, whose 2 is not among B's own fields.
        string[] fields =
        [
            "SPY_CITY_GARRISON_ARMY_NP", "A", "5", "0$3", "1", "s1", "10", "A", "5", "0$3", "2", "s2", "20", "B", "7", "?", "1", "s3", "5",
        ];
        List<CellWrapper> rows = [];
        Rows.Lines(fields, rows);
        Assert.Equal(
            [ViewInvestigationReportAdapter.TITLE, ViewInvestigationReportAdapter.DEFENDER, ViewInvestigationReportAdapter.UNIT,
                ViewInvestigationReportAdapter.UNIT, ViewInvestigationReportAdapter.DEFENDER, ViewInvestigationReportAdapter.UNIT],
            rows.Select(row => row.CellPrefabIndex));
        Assert.Equal(["SPY_CITY_GARRISON_ARMY_NP", "2", "B", "7"], rows[4].cellSourceData);
    }

    [Fact]
    public void Counts_that_are_no_numbers_count_as_nothing()
    {
        Assert.Equal([0, 0, 12], new[] { "", "x", "12" }.Select(ReportNames.Number));
        Assert.Equal(0, ReportNames.ValueOf("TROOPS_TYPE_DIE_NUM"));
    }

    /// <summary>Reads the lines that every kind of target reads alike.</summary>
    private sealed class Rows : ViewInvestigationReportAdapter
    {
        /// <summary>
        /// Inheriting from the adapter gives the test access to ReadCommon without building a view.
        /// </summary>
        public static void Lines(string[] fields, List<CellWrapper> rows) => ReadCommon(fields, rows);

        protected override void Read(string[] fields, List<CellWrapper> rows) => ReadCommon(fields, rows);
    }
}
