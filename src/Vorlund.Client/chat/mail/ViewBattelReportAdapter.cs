namespace Vorlund.Client.Chat;

/// <summary>The fight tab of the mail box: battles against players, and marches that found no battle, newest first.</summary>
public sealed class ViewBattelReportAdapter : MailTabAdapter<ViewBattelReportAdapter>
{
    protected override bool IsEditing => ViewMailLogic.Instance?.isBatchMode == true;

    protected override List<ChatInfo.Chat> Read() =>
        AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.IsBattleReport && ViewMailLogic.IsPlayerFight(mail));

    protected override void ShowEmptyHint()
    {
        if (ViewMailLogic.Instance is { } box && Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(mails.Count == 0, "mail_nonews_hint6");
    }

    protected override void Fill(ViewReportCellMapper cell, ChatInfo.Chat mail) => cell.FillReport(mail, SelectReportsDict, IsEditing);
}
