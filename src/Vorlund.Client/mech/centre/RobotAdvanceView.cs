/*
 * Draws the advance page for the mech that the controller holds, or for the last one shown when it
 * holds none. Initialized is the one redraw, run at start, on item changes while enabled, on the
 * controller's data updates, on a selection in the list and after a successful advance. A null
 * NextStarAttribute means the top star and chooses the full-star panel; otherwise ShowNextStar
 * compares the two stars. The figure is kept in robotShow and given each new mech.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The advance page of the mech centre: the figures at this star and the next, and the fragments that it takes.</summary>
public sealed class RobotAdvanceView : UIViewDataBind, IRobotChild
{
    private const string FigureTemplate = "default/Game/Prefabs/Building/GundamUi";

    public static RobotAdvanceView? instance;

    public RobotAttributePanel m_attrPanel = null!;
    public RobotSkillPanel skillPanel = null!;
    public Label m_nameTxt = null!, m_starTxt = null!, m_starLvTxt = null!, m_starNextLvTxt = null!;
    public Label m_advanExpendTxt = null!, m_canAdvanTipTxt = null!;
    public Image m_chipImg = null!;
    public Button m_advanceBtn = null!, m_expendGetBtn = null!;
    public Node m_advancePointTran = null!, fullStarPanel = null!, notFullStarPanel = null!, m_model = null!;
    public Node figureHolder = null!, topStarFigureHolder = null!, advanceButtons = null!;

    public Robot? m_Robot;
    public Item? advaceVChipItem;
    public RobotShow? robotShow;
    /// <summary>
    /// One flag for each figure, in the order of RobotAttributePanel.Figures, since the panel pairs
    /// them with its arrows by position. An attack going from 100 to 120 gives true, an unchanged
    /// one false.
    /// </summary>
    public readonly List<bool> Increated = [];

    public bool CanShowLock => false;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Whether each figure of the table rises at the next star.</summary>
    public static List<bool> Rises(MechAdvancedAttribute now, MechAdvancedAttribute next) =>
        [.. RobotAttributePanel.Figures(now).Zip(RobotAttributePanel.Figures(next), (before, after) => after > before)];

    public void Initialized()
    {
        m_Robot = Mechs.ControlTheRobot ?? m_Robot;
        // The reply to an advance can come after the page is closed, so a destroyed view stops
        // here before it touches its nodes.
        if (m_Robot is not { } robot || IsDestroyed)
            return;

        var next = robot.NextStarAttribute;
        fullStarPanel.SetActive(next is null);
        notFullStarPanel.SetActive(next is not null);
        // At the top star the page holds the mech over its star alone: nothing is left to advance, nor fragments to seek, and
        // the advance the page offered was one the server could only turn down.
        advanceButtons.SetActive(next is not null);
        // A single figure serves both panels: it hangs under m_model, which moves to the holder of
        // whichever panel is showing.
        m_model.SetParent(next is null ? topStarFigureHolder : figureHolder);
        m_nameTxt.Text = robot.FullName;
        m_starTxt.Text = MechTexts.Star(robot.CurrStarAttribute?.level ?? 0);
        if (next is not null && robot.CurrStarAttribute is { } now)
            ShowNextStar(robot, now, next);
        ModelInitialized(robot);
    }

    public void AdvanceTheRobot()
    {
        if (m_Robot is not { } robot)
            return;

        // Both rows are taken before the request goes out, so that the success view has the stars
        // as they stood before the advance.
        RobotAdvanceSucessView.CurrAttribute = robot.CurrStarAttribute;
        RobotAdvanceSucessView.NextAttribute = robot.NextStarAttribute;
        Mechs.AdvanceTheRobot(robot.robotServerId, () =>
        {
            Initialized();
            RobotMainCenterView.instance.Live()?.SetFightScore();
            ACustomExpression.DoModule("Successfully_mechAdvanced");
        });
    }

    public void ExpendGetJumpTo()
    {
        if (m_Robot is { } robot)
            Mechs.ShowGetRobotChipMethod(robot);
    }

    protected override void StartBegin()
    {
        instance = this;
        m_advanceBtn.OnClick.Add(AdvanceTheRobot);
        m_expendGetBtn.OnClick.Add(ExpendGetJumpTo);
        // SelectRobotCall is assigned, not added to, and RobotEquipPanel assigns it too, so
        // selections reach the page that set it last.
        RobotMainCenterView.instance.Live()?.panel.SelectRobotCall = OnSelected;
        // This registration lasts until the view is destroyed, unlike the item listener, which
        // OnDisable removes. The key must be the same in both calls, or the callback stays behind.
        Mechs.DataUpdateCall.RegistUpdateDataCall(nameof(RobotAdvanceView), _ => Initialized());
        WhenDestroyed(() => Mechs.DataUpdateCall.UnRegistUpdateDataCall(nameof(RobotAdvanceView)));
        Initialized();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onItemChange += Initialized;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= Initialized;
        base.OnDisable();
    }

    private void OnSelected(Robot robot)
    {
        m_Robot = robot;
        Initialized();
        robot.AttrAlterCall = () => RobotMainCenterView.instance.Live()?.OpenAttrAlterView();
    }

    private void ShowNextStar(Robot robot, MechAdvancedAttribute now, MechAdvancedAttribute next)
    {
        Increated.Clear();
        Increated.AddRange(Rises(now, next));
        m_attrPanel.Initialize(robot, robot.CurrAttribute, now, next, Increated);
        var (owned, needed) = (robot.robotChipNum, next.shardnum);
        m_starLvTxt.Text = $"+{now.level}";
        m_starNextLvTxt.Text = $"+{next.level}";
        m_advanExpendTxt.Text = AGameTools.GetStringContentFormat(RobotController.mech_stage_tips3, owned, needed);
        // Having exactly enough counts as enough: 12 of 20 gives the bad colour and a grey button,
        // 20 of 20 the accent colour and a normal one.
        m_advanExpendTxt.Color = Theme.Color(owned < needed ? "bad" : "accent");
        // Greyed in the look that every greyed button of the kit wears; it stays tappable.
        AGameTools.MakeRectTransformGray(m_advanceBtn, owned < needed);
        m_advancePointTran.SetActive(robot.CanAdvance);
        advaceVChipItem = ADataAtlasManager.GetDataWithTypeById<Item>(now.shardid);
        SoldierHelper.SetIcon(m_chipImg, advaceVChipItem?.iconId);
        // A base level equal to the limit already passes: with a limit of 10, level 9 is bad and
        // level 10 good.
        var baseTone = ANetModulesDataAtlas.userInfo.baseLevel < next.limitlevel ? "bad" : "good";
        m_canAdvanTipTxt.Text = AGameTools.GetStringContentFormat(RobotController.mech_stage_base_tips1,
            RichTextUtils.Colored($"{next.limitlevel}", baseTone), RichTextUtils.Colored($"{robot.robotStar + 1}", "good"));
        skillPanel.SkillFill(robot);
    }

    private void ModelInitialized(Robot robot)
    {
        robotShow ??= AResource.Instantiate(FigureTemplate, m_model).GetComponent<RobotShow>();
        robotShow?.Initialized(robot.army.id, robot.IsOwned);
    }
}
