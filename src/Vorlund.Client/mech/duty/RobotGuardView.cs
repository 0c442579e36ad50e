/*
 * Switches the guard screen between an empty post and a mech on duty, following the controller's
 * current guard. The view fills itself at start, then registers the same method for data updates
 * until it is destroyed. It also passes that method to the duty panel, which hands it on with the
 * request to relieve the mech. Each panel reads the controller itself when the view initializes
 * it.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The city's guard: the mech on duty with a way to relieve it, or the empty post with a way to fill it.</summary>
public sealed class RobotGuardView : UIViewDataBind
{
    public static RobotGuardView? instance;

    public RobotGuardEmptyPanel m_emptyPanel = null!;
    public RobotGuardDutyPanel m_dutyPanel = null!;
    public Robot? dutyRobot;

    public void Initialized(bool _ = true)
    {
        if (IsDestroyed)
            return;

        dutyRobot = RobotController.GetInstance().GuarRobot;
        m_emptyPanel.Node.SetActive(dutyRobot is null);
        m_dutyPanel.Node.SetActive(dutyRobot is not null);
        if (dutyRobot is null)
            m_emptyPanel.Initialized();
        else
            m_dutyPanel.Initialized(Initialized);
    }

    protected override void StartBegin()
    {
        instance = this;
        Initialized();
        RobotController.GetInstance().DataUpdateCall.RegistUpdateDataCall(nameof(RobotGuardView), Initialized);
        WhenDestroyed(() => RobotController.GetInstance().DataUpdateCall.UnRegistUpdateDataCall(nameof(RobotGuardView)));
    }
}

/// <summary>The empty guard post, marked while some mech could take it.</summary>
public sealed class RobotGuardEmptyPanel : Component
{
    public Button m_addBtn = null!;
    public Node m_redPoint = null!;

    /// <summary>
    /// The red point needs at least one idle mech, while the button below looks only at how many
    /// mechs the player has. With mechs but none idle, the point is off and the selection still
    /// opens.
    /// </summary>
    public void Initialized() => m_redPoint.SetActive(RobotController.GetInstance().GetAllIdleStateRobots().Count > 0);

    public void GotoRuardSelect()
    {
        if (RobotController.GetInstance().HasGetNum < 1)
            AGameTools.ShowTip(RobotController.mech_have_no_tips);
        else
            ACustomExpression.DoModule("select_robot");
    }

    protected override void OnCreate() => m_addBtn.OnClick.Add(GotoRuardSelect);
}

/// <summary>The mech on guard duty, its might, and a way to relieve it.</summary>
public sealed class RobotGuardDutyPanel : Component
{
    public Button m_unInstall = null!;
    public Label m_fightPowerTxt = null!;
    public RobotInfoPanel? m_infoPanel;
    public Robot? dutyRobot;
    public Action<bool>? UnInstallCallbak;

    private static RobotController Mechs => RobotController.GetInstance();

    public void Initialized(Action<bool> relieved)
    {
        UnInstallCallbak = relieved;
        dutyRobot = Mechs.GuarRobot;
        if (dutyRobot is not { } robot)
            return;

        // The reset must come before the index is set to 1, so that the mech on duty is marked
        // after the shared temporary state has been reset.
        Mechs.RobotTempStateReset();
        robot.robotTempSelectIndex = 1;
        // The info panel's callback and the panel's own button lead to the same confirmation.
        m_infoPanel?.Initialized(robot, nameof(RobotGuardDutyPanel), _ => UnInstallRobot());
        m_fightPowerTxt.Text = MechTexts.Number(robot.totalFightingForce);
    }

    public void UnInstallRobot() => ACommonDialogUtils.Confirm(RobotController.mech_guard_tips3, () =>
    {
        // The mech is read when the player confirms, not when the question opens, so a refresh in
        // between decides which mech is sent; with none on duty nothing is sent.
        if (dutyRobot is { } robot)
            Mechs.InstallOrUnTheRobot(false, robot.robotServerId, UnInstallCallbak);
    });

    protected override void OnCreate() => m_unInstall.OnClick.Add(UnInstallRobot);
}
