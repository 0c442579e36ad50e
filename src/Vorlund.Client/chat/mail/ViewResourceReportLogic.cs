namespace Vorlund.Client.Chat;

/// <summary>Every gathering report: a header of the place and time, what was gathered, taxed or earned, and what came with it.</summary>
public sealed class ViewResourceReportLogic : UIViewDataBind
{
    public const string DialogName = "mail_ResourceReportView";

    public static ViewResourceReportLogic? instance;

    public Node textPanel = null!;
    public Label textPanelText = null!;
    public ListViewDiff report_list = null!;

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        var unread = AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.reportType == AGameConst.REPORTTYPE_ENEMY_OR_COLLECTION && !mail.isRead);
        ViewMailLogic.SetRead(unread);
        if (unread.Count > 0)
            ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
        report_list.Show<ViewResourceReportAdapter>();
    }
}
