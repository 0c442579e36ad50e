namespace Vorlund.Client.Mechs;

/// <summary>The mech seat of the march set-up: the mech that goes along, an empty seat to add one, or a lock.</summary>
public sealed class ExpeditionRobotPanel : Component
{
    public Node m_lockPanel = null!, m_emptyPanel = null!, m_expeditionPanel = null!, m_detoryPanel = null!;
    public Button m_installBtn = null!, m_unInstallBtn = null!, m_repairBtn = null!, m_fastBtn = null!;

    /// <summary>The seated mech itself, which leads to the picker to swap it or take it down.</summary>
    public Button? m_changeBtn;

    /// <summary>The empty seat as a whole, whose words a player taps as readily as its add button.</summary>
    public Button? m_emptyBtn;
    public RobotBaseInfoPanel m_robotPanel = null!;
    public RobotShow? robotShow;
    public Node? m_canExpeditionMark;

    private static RobotController Mechs => RobotController.GetInstance();

    public Robot? m_Robot { get; private set; }

    public void Initialized(Robot? robot)
    {
        m_Robot = robot;
        var chosen = robot is { robotTempExpedition: not 0 };
        if (chosen)
            m_robotPanel.Initialized(robot!);
        var open = Mechs.Opened;
        m_lockPanel.SetActive(!open);
        m_emptyPanel.SetActive(open && !chosen);
        m_expeditionPanel.SetActive(chosen);
        m_unInstallBtn.Node.SetActive(chosen);
        m_detoryPanel.SetActive(robot is { robotLeftHP: 0 });
        m_repairBtn.Node.SetActive(robot is not null && robot.robotHpPercent < 1);
        m_fastBtn.Node.SetActive(robot is { robotRepair: 1 });
        if (robotShow is not null && robot is not null)
            robotShow.Initialized(robot.army.id, robot.IsOwned);
    }

    public void InstallARobot()
    {
        if (!Mechs.Opened)
            AGameTools.ShowTip(RobotController.mech_unlock_tips);
        else
            ACustomExpression.DoModule("mechSelectViewExpedition");
    }

    public void UnInstallTheRobot()
    {
        m_Robot?.robotTempExpedition = 0;
        m_Robot = null;
        Mechs.SelectTheRobotExpedition(null);
    }

    public void OpenRepairView()
    {
        Mechs.ControlTheRobot = m_Robot;
        ACustomExpression.DoModule("mechRepairConfirmView");
    }

    /// <summary>A march's mech is repaired where it stands; the seat offers no speed-up.</summary>
    public void SpeedUp() => AGameTools.ShowTip("mech_no_speedup");

    protected override void OnCreate()
    {
        m_installBtn.OnClick.Add(InstallARobot);
        m_changeBtn?.OnClick.Add(InstallARobot);
        m_emptyBtn?.OnClick.Add(InstallARobot);
        m_unInstallBtn.OnClick.Add(UnInstallTheRobot);
        m_repairBtn.OnClick.Add(OpenRepairView);
        m_fastBtn.OnClick.Add(SpeedUp);
    }

    protected override void OnEnable() =>
        Mechs.RobotSelectCall.RegistUpdateDataCall(nameof(ExpeditionRobotPanel), Initialized);

    protected override void OnDisable() => Mechs.RobotSelectCall.UnRegistUpdateDataCall(nameof(ExpeditionRobotPanel));
}

/// <summary>The seat's mech: name, star, level and hit points.</summary>
public sealed class RobotBaseInfoPanel : Component
{
    public Label m_nameTxt = null!, m_starTxt = null!, m_lvTxt = null!, m_hpTxt = null!;
    public Image? m_hpImg, m_iconImg;

    public void Initialized(Robot robot)
    {
        m_nameTxt.Text = robot.FullName;
        m_starTxt.Text = MechTexts.Star(robot.robotStar);
        m_lvTxt.Text = AGameTools.GetStringContentFormat("lv4", robot.robotLv);
        m_hpImg?.FillAmount = Math.Max(0, robot.robotHpPercent);
        m_hpTxt.Text = robot.CurrHpStr;
        AGameTools.SetImageSprite(m_iconImg, robot.army.iconId);
    }
}
