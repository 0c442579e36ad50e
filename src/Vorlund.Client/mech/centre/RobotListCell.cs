namespace Vorlund.Client.Mechs;

/// <summary>One mech in the mech centre's strip, or in a troop list: its picture, level, star, hit points and duties.</summary>
public sealed class RobotListCell : Component
{
    private const int TimerSuffix = 4;

    public Image? m_iconImg, m_iconSelectedImg, m_hpSlider;
    public Label? m_nameTxt, m_selNameTxt, m_robotLvTxt, m_starTxt, m_hpTxt, m_redPointNumTxt, m_leftUseTime;
    public Node? m_lockMark, m_destoryedMark, m_repairMark, m_expeditionMark, m_guardMark, m_pointTrans, m_SelectTran;
    public Button? m_selectBtn;

    public Robot? m_Robot;
    public int index;
    public int selectIndex = -1;
    public Action<int>? selectCallBack;
    public string timeStr = "";
    public string timerId = "";

    /// <summary>The countdowns that the cell follows, which let go of it as it goes; a cell that follows none has none.</summary>
    private BindUpdateCall<GameTimer>? followed;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Fills a cell of the strip, which follows the mech's countdowns.</summary>
    public void SetCell(Robot? robot, int position, int current, Action<int>? select, bool showTotalHp)
    {
        if (robot is null)
            return;

        (index, selectIndex, selectCallBack) = (position, current, select);
        SetCell(robot);
        m_hpTxt?.Text = robot.CurrHpStr;
        followed = Mechs.EveryFrameCall;
        followed.RegistUpdateDataCall(nameof(RobotListCell) + robot.robotId, UpdateUseTimeEveryFrame);
        if (m_selectBtn is { } button)
        {
            button.OnClick.Set(SelectTheRobot);
        }
    }

    /// <summary>Shows a mech without following it.</summary>
    public void SetCell(Robot robot)
    {
        m_Robot = robot;
        AGameTools.SetImageSprite(m_iconImg, robot.army.iconId);
        AGameTools.SetImageSprite(m_iconSelectedImg, robot.army.iconId);
        m_nameTxt?.Text = robot.FullName;
        m_selNameTxt?.Text = robot.FullName;
        m_robotLvTxt?.Text = AGameTools.GetStringContentFormat("Lv_tag", robot.robotLv);
        m_starTxt?.Text = MechTexts.Star(robot.robotStar);
        m_hpSlider?.FillAmount = Math.Max(0, robot.robotHpPercent);
        m_hpTxt?.Text = robot.CurrHpStr;
        m_lockMark?.SetActive(robot.hasGet == 0);
        m_destoryedMark?.SetActive(robot.Damaged);
        m_repairMark?.SetActive(robot.robotRepair == 1);
        m_expeditionMark?.SetActive(robot.robotExpedition == 1);
        m_guardMark?.SetActive(robot.robotGuard == 1);
        m_leftUseTime?.Node.SetActive(robot.robotRepair == 1 || robot.leftTime > 0);
        RefrehRedPoint();
        SelectMarkVisible(selectIndex);
    }

    public void RefrehRedPoint()
    {
        var count = m_Robot?.redPointNum ?? 0;
        m_pointTrans?.SetActive(count > 0);
        m_redPointNumTxt?.Text = $"{count}";
    }

    public void SelectMarkVisible(int current)
    {
        selectIndex = current;
        m_SelectTran?.SetActive(index == current);
    }

    public void SelectTheRobot() => selectCallBack?.Invoke(index);

    /// <summary>The mechs' controller outlives the strip, and held each cell that it ever followed, with its dialog.</summary>
    protected override void OnDestroy() => followed?.UnRegistUpdateDataCallsOf(this);

    private void UpdateUseTimeEveryFrame(GameTimer timer)
    {
        timerId = timer.databaseId[..^TimerSuffix];
        if (m_Robot is null || timerId != m_Robot.robotId || IsDestroyed)
            return;

        timeStr = VLTime.SecondsAsFormattedString((long)timer.leftSeconds);
        m_leftUseTime?.Text = timeStr;
        if (timer.leftSeconds < 1 && Mechs.GetTheRobotByArmyId(m_Robot.army.id) is { } fresh)
            SetCell(fresh);
    }
}
