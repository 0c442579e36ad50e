namespace Vorlund.Client.Mechs;

/// <summary>After an advance: the stars, the might and the figures before and after, and the mech acting out its new star.</summary>
public sealed class RobotAdvanceSucessView : UIViewDataBind
{
    private const string FigureTemplate = "default/Game/Prefabs/Building/GundamUi";

    public static RobotAdvanceSucessView? instance;

    /// <summary>The star rows before and after the advance, set by the page that asks for it.</summary>
    public static MechAdvancedAttribute? CurrAttribute, NextAttribute;

    public Label m_starLvTxt = null!, m_starNextLvTxt = null!, m_beforeFightTxt = null!, m_afterFightTxt = null!;
    public Label m_nameTxt = null!, m_startTxt = null!;
    public List<Label> m_attrTxts = [], m_attrNextTxts = [];
    public List<Node> m_arrows = [];
    public Button closeBtn = null!;
    public AnimatorLifeControl animatorCs = null!;
    public Node m_iconImg = null!;

    public Robot? m_Robot;
    public RobotShow? robotShow;
    public readonly List<bool> increatedList = [];

    // Attack, defence, load, hit points, speed, critical rate, evasion and hit rate: the table's rows after the might.
    private const int FirstPopupRow = 1;

    /// <summary>Closes the popup once its opening has played.</summary>
    public void CloseWhenShown()
    {
        if (!Dialog.isCloseOnFocusOutside)
            return;

        CurrAttribute = NextAttribute = null;
        Close();
    }

    public void OnAnimationEnd() => Dialog.isCloseOnFocusOutside = true;

    /// <summary>
    /// The figures gained and the might's flight to the centre's number wait while the popup is open, for they ran over its
    /// might and stats. The popup holds them itself, so that an advance whose popup does not open holds nothing.
    /// </summary>
    protected override void OnCreate()
    {
        RobotMainCenterView.instance.Live()?.SetNeedWait(true);
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        RobotMainCenterView.instance.Live()?.SetNeedWait(false);
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        instance = this;
        m_Robot = RobotController.GetInstance().ControlTheRobot;
        Draw();
        closeBtn.OnClick.Add(CloseWhenShown);
        Dialog.isCloseOnFocusOutside = false;
        animatorCs.Initialized(OnAnimationEnd);
    }

    private void Draw()
    {
        if (m_Robot is not { } robot || CurrAttribute is not { } before || NextAttribute is not { } after)
            return;

        m_starLvTxt.Text = $"{before.level}";
        m_starNextLvTxt.Text = $"{after.level}";
        var own = robot.CurrAttribute?.fightingForce ?? 0;
        m_beforeFightTxt.Text = MechTexts.Number(own + robot.equipFightingForce + before.fightingForce);
        m_afterFightTxt.Text = MechTexts.Number(own + robot.equipFightingForce + after.fightingForce);
        m_afterFightTxt.Color = Theme.Color(after.fightingForce > before.fightingForce ? "good" : "dim");
        m_nameTxt.Text = robot.FullName;
        m_startTxt.Text = $"+{after.level}";
        var (level, equipment) = (RobotAttributePanel.Figures(robot.CurrAttribute), RobotAttributePanel.EquipFigures(robot));
        var (was, will) = (RobotAttributePanel.Figures(before), RobotAttributePanel.Figures(after));
        increatedList.Clear();
        for (var row = FirstPopupRow; row < level.Length; row++)
        {
            var line = row - FirstPopupRow;
            var rises = will[row] > was[row];
            increatedList.Add(rises);
            m_attrTxts.ElementAtOrDefault(line)?.Text = MechTexts.Number(level[row] + equipment[row] + was[row]);
            if (m_attrNextTxts.ElementAtOrDefault(line) is { } next)
            {
                next.Text = MechTexts.Number(level[row] + equipment[row] + will[row]);
                next.Color = Theme.Color(rises ? "good" : "dim");
            }

            m_arrows.ElementAtOrDefault(line)?.SetActive(rises);
        }

        robotShow ??= AResource.Instantiate(FigureTemplate, m_iconImg).GetComponent<RobotShow>();
        robotShow?.Initialized(robot.army.id, robot.IsOwned);
        robotShow?.PlayOnce();
    }
}

/// <summary>After an assembly: the new mech, acting.</summary>
public sealed class RobotAssembledSucessView : UIViewDataBind
{
    private const string FigureTemplate = "default/Game/Prefabs/Building/GundamUi";

    public static RobotAssembledSucessView? instance;

    public Node m_robotTran = null!;
    public Label m_nameTxt = null!;

    public Robot? m_Robot;
    public RobotShow? robotShow;

    protected override void StartBegin()
    {
        instance = this;
        m_Robot = RobotController.GetInstance().ControlTheRobot;
        if (m_Robot is not { } robot)
            return;

        m_nameTxt.Text = robot.FullName;
        robotShow = AResource.Instantiate(FigureTemplate, m_robotTran).GetComponent<RobotShow>();
        robotShow?.Initialized(robot.army.id, robot.IsOwned);
        robotShow?.PlayOnce();
    }

    protected override void OnDisable()
    {
        BGuide.Instance.TriggerMechCombineOver();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        foreach (var panel in RobotInfoPanels())
            panel.RobotAssemblySuncess();
        base.OnDestroy();
    }

    /// <summary>The panels that show the new mech, whose figure now moves.</summary>
    private static IEnumerable<RobotInfoPanel> RobotInfoPanels() =>
        RobotMainCenterView.instance.Live()?.GetComponentsInChildren<RobotInfoPanel>() ?? [];
}
