namespace Vorlund.Client.Chat;

/// <summary>The mechs of the open battle report, the reader's own first: one foldable section to each troop's mech.</summary>
public sealed class ViewFightReportRobotLogic : UIViewDataBind
{
    public const string DialogName = "mail_fightReportRobot";

    public static ViewFightReportRobotLogic? instance;

    public FightReport reportInfo = new();

    protected override void StartBegin()
    {
        instance = this;
        reportInfo = ViewFightReportLogic.reportInfo;
    }

    protected override void StartEnd()
    {
        var (own, other) = reportInfo.peopleSide == "ATTACK"
            ? (reportInfo.robot1, reportInfo.robot2)
            : (reportInfo.robot2, reportInfo.robot1);
        Node.GetComponentInChildren<ViewFightReportRobotAdapter>(includeInactive: true)?.FillItemData(own, other);
    }
}
