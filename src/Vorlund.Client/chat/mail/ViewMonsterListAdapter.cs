/*
 * Lists either monster fights or scout reports, whichever ViewMailLogic.currentClickReport names.
 * Read filters the shared report messages by that value, and ShowEmptyHint chooses its texts and
 * picture by it. Fill passes each row to the cell with the selection list and the edit state.
 */
namespace Vorlund.Client.Chat;

/// <summary>The sub-list of the report tab: fights against monsters, or scout reports, newest first.</summary>
public sealed class ViewMonsterListAdapter : MailTabAdapter<ViewMonsterListAdapter>
{
    public SpyReport spyReport = new();

    /// <summary>The pictures of the two kinds, as the report tab shows them.</summary>
    private const string MonsterIcon = "shouchengchenggong", ScoutIcon = "zhengcha";

    private static bool IsMonsters => ViewMailLogic.currentClickReport == ViewMailLogic.MONSTERBATTLE;

    protected override bool IsEditing => ViewMailListViewLogic.instance.Live()?.isBatchMode == true;

    /// <summary>
    /// A fight counts as one against monsters when it is a battle report that IsPlayerFight
    /// rejects. A value other than the two kinds gives an empty list, for which the scout hints
    /// show, since IsMonsters is then false.
    /// </summary>
    protected override List<ChatInfo.Chat> Read() => ViewMailLogic.currentClickReport switch
    {
        ViewMailLogic.MONSTERBATTLE => AChatManager.ReportInfo.chatMsgs.FindAll(mail =>
            mail.IsBattleReport && !ViewMailLogic.IsPlayerFight(mail)),
        ViewMailLogic.SCOUT => AChatManager.ReportInfo.chatMsgs.FindAll(mail =>
            mail.reportType == AGameConst.REPORTTYPE_INVESTIGATION_REPORT),
        _ => [],
    };

    protected override void ShowEmptyHint()
    {
        if (ViewMailListViewLogic.instance.Live() is not { } view)
            return;
        var isEmpty = mails.Count == 0;
        view.textPanel.SetActive(isEmpty);
        view.textPanelText.Text = AGameTools.GetStringContentFormat(IsMonsters ? "mail_nonews_hint4" : "mail_nonews_hint5");
        view["image_empty"].SetIcon(IsMonsters ? MonsterIcon : ScoutIcon);
        view["text_remind_next"].SetText(
            AGameTools.GetStringContentFormat(IsMonsters ? "mail_reports_empty_next" : "mail_reports_scout_empty_next"));
        // Batch mode leaves the edit button as it stands, even when the list is empty.
        if (!view.isBatchMode)
            view["btn_edit"].SetActive(!isEmpty);
    }

    protected override void Fill(ViewReportCellMapper cell, ChatInfo.Chat mail) => cell.FillReport(mail, SelectReportsDict, IsEditing);
}
