/*
 * Two carousel pickers: one for the mech of a march being set up, one for guard duty. Each wires
 * its buttons after the base StartBegin and then calls Initialized(1), while RefreshButton fits
 * the confirm button to the mech it is given. In the march picker it also stores what the next tap
 * will do, and Choose writes the result into the mech's robotTempExpedition, the mark that later
 * refreshes read back.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Chooses the mech that goes with the march being set up, swaps it, or takes it down again.</summary>
public sealed class RobotSelectExpeditionView : RobotCarouselView
{
    // The button's faces, from the kit.
    public const string redBtn = "button_danger";
    public const string blueBtn = "button_secondary";
    public const string greenBtn = "button_good";

    private const string KitAtlas = "Kit";

    public Image m_sureImg = null!;
    public Label m_sureTxt = null!;
    public int hasTempExpedtion;

    /// <summary>
    /// The click handler is added once and reads this field at the tap, so RefreshButton can change
    /// what the button does without adding handlers.
    /// </summary>
    private Action? sureAction;

    /// <summary>Why a mech cannot go, or null.</summary>
    public static string? CantExpeditionReasons(Robot robot) => robot switch
    {
        { robotLeftHP: 0 } => RobotController.mech_no_select_tips2,
        { robotRepair: 1 } => RobotController.mech_no_select_tips1,
        { robotExpedition: 1 } => RobotController.mech_no_select_tips3,
        _ => null,
    };

    protected override string ParentKey => nameof(RobotSelectExpeditionView);

    protected override int StartIndex(int given) => given;

    protected override void StartBegin()
    {
        base.StartBegin();
        m_sureBtn.OnClick.Add(() => sureAction?.Invoke());
        Initialized(1);
    }

    protected override void RefreshButton(Robot? robot)
    {
        m_sureBtn.Node.SetActive(robot is { IsOwned: true });
        if (robot is null)
            return;

        // Clears the grey left by the mech shown before; the take-down branch returns before the
        // later call that would reset it.
        AGameTools.MakeRectTransformGray(m_sureBtn, false);
        hasTempExpedtion = Mechs.RobotDic.Values.Count(mech => mech.robotTempExpedition != 0);
        // If mech A is marked, the count is 1: A's button takes it down with 0, and B's offers a
        // swap. If no mech is marked, the button offers a plain send.
        if (hasTempExpedtion > 0 && robot.robotTempExpedition != 0)
        {
            Show(redBtn, RobotController.carry_down, () => Choose(robot, 0));
            return;
        }

        var isSwap = hasTempExpedtion > 0;
        m_sureTxt.Text = (isSwap ? RobotController.Mech_Change : RobotController.go_into_battle).ToI18NString();
        sureAction = () => ExpeditionTheRobot(robot);
        var ready = robot.robotRepair != 1 && robot.robotLeftHP >= 1;
        // A mech that cannot go wears the kit's greyed look, as every greyed button does, and its tap says why.
        var cannotGo = robot.robotExpedition == 1 || !ready;
        AGameTools.MakeRectTransformGray(m_sureBtn, cannotGo);
        if (!cannotGo)
            AGameTools.SetImageSprite(m_sureImg, KitAtlas, robot.robotGuard == 1 || isSwap ? blueBtn : greenBtn);
    }

    private void Show(string picture, string caption, Action action)
    {
        AGameTools.SetImageSprite(m_sureImg, KitAtlas, picture);
        m_sureTxt.Text = caption.ToI18NString();
        sureAction = action;
    }

    /// <summary>
    /// Tests the mech again at the tap and shows the first reason that holds: with no hit points
    /// left and a repair running, the hit points' reason wins. A mech on guard needs a confirmation
    /// before it is chosen.
    /// </summary>
    private void ExpeditionTheRobot(Robot robot)
    {
        if (CantExpeditionReasons(robot) is { } reason)
            AGameTools.ShowTip(reason);
        else if (robot.robotGuard == 1)
            ACommonDialogUtils.Confirm(RobotController.mech_getWar_tips1, () => Choose(robot, 1));
        else
            Choose(robot, 1);
    }

    /// <summary>
    /// The mark is written before the controller is called with the same mech, so the controller
    /// finds the new value on it.
    /// </summary>
    private void Choose(Robot robot, byte value)
    {
        robot.robotTempExpedition = value;
        Mechs.SelectTheRobotExpedition(robot);
        Close();
    }
}

/// <summary>Chooses a mech and puts it on guard duty, or shows its details.</summary>
public sealed class RobotSelectView : RobotCarouselView
{
    public Button m_detailBtn = null!;
    public Image m_sureImg = null!;

    protected override string ParentKey => nameof(RobotSelectView);

    /// <summary>Finds the shown mech again after a rebuild.</summary>
    protected override int StartIndex(int given) =>
        selectRobot is { } shown && m_RobotList.FindIndex(robot => robot?.robotId == shown.robotId) is >= 1 and var found ? found : given;

    protected override void StartBegin()
    {
        base.StartBegin();
        m_sureBtn.OnClick.Add(PostOnGuard);
        m_detailBtn.OnClick.Add(() =>
        {
            if (m_RobotList.ElementAtOrDefault(selectIndex) is { } robot)
                Mechs.ShowTheRobotDetail(robot);
        });
        Initialized(1);
    }

    protected override void RefreshButton(Robot? robot)
    {
        m_sureBtn.Node.SetActive(robot is { robotGuard: 0 });
        AGameTools.MakeRectTransformGray(m_sureBtn, robot?.robotExpedition == 1);
    }

    private void PostOnGuard()
    {
        if (selectRobot is { } robot)
            Mechs.InstallOrUnTheRobot(true, robot.robotServerId, _ => Live()?.Close());
    }

    /// <summary>
    /// Gives null once the view is destroyed, so a guard reply that arrives after the picker has
    /// gone closes nothing.
    /// </summary>
    private RobotSelectView? Live() => IsDestroyed ? null : this;
}
