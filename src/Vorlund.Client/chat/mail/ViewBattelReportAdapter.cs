namespace Vorlund.Client.Chat;

/// <summary>The fight tab of the mail box: battles against players, and marches that found no battle, newest first.</summary>
public sealed class ViewBattelReportAdapter : MailTabAdapter
{
    public static ViewBattelReportAdapter? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static List<ChatInfo.Chat> SelectReportsDict = [];

    public static void SetTextPanel() => instance.Live()?.ShowEmptyHint();

    /// <summary>A new report goes on top, unless the box is in edit mode.</summary>
    public static void InsertAtIndex(int index, ChatInfo.Chat mail) => instance.Live()?.Insert(index, mail);

    protected override Dictionary<long, ChatInfo.Chat> Shown => reportsDict;

    protected override bool IsEditing => ViewMailLogic.Instance?.isBatchMode == true;

    public override void Initialize()
    {
        instance = this;
        base.Initialize();
    }

    protected override List<ChatInfo.Chat> Read() =>
        AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.IsBattleReport && ViewMailLogic.IsPlayerFight(mail));

    protected override void ShowEmptyHint()
    {
        if (ViewMailLogic.Instance is { } box && Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(mails.Count == 0, "mail_nonews_hint6");
    }

    protected override void Fill(ViewReportCellMapper cell, ChatInfo.Chat mail) => cell.FillReport(mail, SelectReportsDict, IsEditing);
}
