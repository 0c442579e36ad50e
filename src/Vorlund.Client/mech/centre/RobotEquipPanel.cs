/*
 * Shows the chosen mech with its worn parts and decides what a tap on a part opens. A selection in
 * the list redraws both the info panel and the part cells; a data update of the controller redraws
 * only the info panel, while item changes redraw the cells through RefreshEquip. A tap leads to
 * the details of a worn piece, or to the forging offer for an empty part.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The first page of the mech centre: the chosen mech, and the four parts that it wears.</summary>
public sealed class RobotEquipPanel : UIViewDataBind, IRobotChild
{
    private const string AssemblyLesson = "mech_combine_teach";

    public static RobotEquipPanel? instance;

    public bool isTestGuide;
    public RobotInfoPanel m_robotInfoPanel = null!;
    public Button? m_chipSourceBtn;
    public List<RobotMainEquipCell> equipCells = [];

    public Robot? m_Robot;
    public RobotListPanel? robotListPanel;

    public bool CanShowLock => true;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>The worn pieces of a mech by part, empty where it wears nothing.</summary>
    public static List<PackRobotEquipItem?> WornBy(Robot robot) =>
        ANetModulesDataAtlas.userInfo.RobotEquipDic.GetValueOrDefault(robot.robotServerId)
            ?? [.. new PackRobotEquipItem?[Robot.PartCount]];

    public void RefreshEquip()
    {
        if (m_Robot is not { } robot)
            return;

        var worn = WornBy(robot);
        // A cell's place in equipCells is its part number and also the index into the worn list,
        // so the cells must stand in part order. A worn list that is too short gives empty slots.
        foreach (var (part, cell) in equipCells.Take(Robot.PartCount).Index())
            cell.SetCell(part, worn.ElementAtOrDefault(part), () => OnSlot(part));
    }

    public void OpenChipSourceView() => ACustomExpression.DoModule("p_mechLaboratory_tips");

    public void JumpRefresh(Robot robot)
    {
    }

    protected override void StartEnd()
    {
        instance = this;
        Mechs.DataUpdateCall.RegistUpdateDataCall(nameof(RobotEquipPanel), _ => OnDataUpdate());
        WhenDestroyed(() => Mechs.DataUpdateCall.UnRegistUpdateDataCall(nameof(RobotEquipPanel)));
        m_chipSourceBtn?.OnClick.Add(OpenChipSourceView);
        m_chipSourceBtn?.Node.SetActive((int)ANetModulesDataAtlas.isCrossServerWar != 1);

        // A lesson's talk opened while the centre is still being made would lie under it: the lesson waits for the next frame.
        Tweens.After(0, () => this.Live()?.CheckTriggerGudie());
        robotListPanel = RobotMainCenterView.instance.Live()?.panel;
        // The callback slot holds one receiver and is shared with RobotAdvanceView, so whichever
        // page assigns it last hears the selections.
        robotListPanel?.SelectRobotCall = OnSelectedEvent;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onItemChange += RefreshEquip;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshEquip;
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "go_dunglon_tips")
            element.SetActive(Mechs.RedPointLab == 1);
    }

    private void OnDataUpdate()
    {
        // When the controller's choice has been cleared, the page goes on showing its last mech.
        m_Robot = Mechs.ControlTheRobot ?? m_Robot;
        if (m_Robot is { } robot)
            m_robotInfoPanel.Initialized(robot, nameof(RobotEquipPanel), null);
    }

    private void OnSelectedEvent(Robot robot)
    {
        // Parts count from 0, so -1 means that none is chosen; a part picked on the previous mech
        // must not carry over.
        RobotMainCenterView.selectEquPart = -1;
        m_Robot = robot;
        m_robotInfoPanel.Initialized(robot, nameof(RobotEquipPanel), null);
        RefreshEquip();
        m_robotInfoPanel.m_useExpPanel?.Node.SetActive(false);
        // The centre is looked up when the call is made, not now, so a call after it has closed
        // does nothing.
        robot.AttrAlterCall = () => RobotMainCenterView.instance.Live()?.OpenAttrAlterView();
    }

    private void OnSlot(int part)
    {
        if (m_Robot is not { } robot)
            return;

        // The worn piece is looked up again at the tap, so the choice follows the present
        // equipment and not what the cell last drew.
        if (WornBy(robot).ElementAtOrDefault(part) is { } piece)
        {
            RobotMainCenterView.selectEquPart = part;
            ViewRobotEquDetails(robot, piece);
        }
        else
            MechEquForgingView.Offer(robot, part);
    }

    private static void ViewRobotEquDetails(Robot robot, PackRobotEquipItem piece)
    {
        // The controller must hold this mech before the details open; OnDataUpdate will then show
        // it too.
        Mechs.ControlTheRobot = robot;
        ViewRobotEquDetailsLogic.Open(robot, piece);
    }

    private void CheckTriggerGudie()
    {
        var guide = BGuide.Instance;
        // The test flag skips both conditions. Otherwise the lesson must be due and no other guide
        // may be triggering.
        if (!isTestGuide && (!guide.IsLessonDue(AssemblyLesson) || guide.IsGuideTriggering()))
            return;

        guide.TriggerMechCombineTeach();
        guide.SendTriggerGuideCompleteOnceTime(AssemblyLesson);
    }
}
