/*
 * Takes the open report from ViewFightReportLogic, shows its outcome and title, and leaves the
 * rows to ViewFightReportInfoAdapter. That adapter reads the static reportInfo, so StartBegin must
 * set it before StartEnd shows the list.
 */
namespace Vorlund.Client.Chat;

/// <summary>The army summary of the open battle report: each side's units with their survivors, losses, wounded and kills.</summary>
public sealed class ViewFightReportInfoLogic : UIViewDataBind
{
    public const string DialogName = "mail_fightReportInfo";

    public static ViewFightReportInfoLogic? instance;
    public static FightReport reportInfo = new();

    public ListViewDiff report_list = null!;

    protected override void StartBegin()
    {
        instance = this;
        reportInfo = ViewFightReportLogic.reportInfo;
        // Only outcome 0 counts as lost; every other value shows the win picture.
        var isLost = ViewFightReportLogic.OutcomeOf(reportInfo) == 0;
        this["pic_fail"].SetActive(isLost);
        this["pic_win"].SetActive(!isLost);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "title_fight")
            element.SetText(AGameTools.GetStringContentFormat(reportInfo.title));
    }

    protected override void StartEnd() => report_list.Show<ViewFightReportInfoAdapter>();
}
