namespace Vorlund.Client.Alliances;

/// <summary>
/// One alliance building's level, the next, their figures and the crystals that going on costs, with the alliance points when
/// its level row asks for them too, as the warehouse's does, and what the next level needs of the alliance. Whatever the server answers, the dialog shows the building as the
/// latest list has it.
/// </summary>
public sealed class AllianceBuildingLevelUp : UIViewDataBind
{
    public const string DialogName = "allianceBuilding_LvUp";

    public static AllianceBuildingLevelUp? instance;

    public Dialog thisDialog = null!;
    public Node m_currLvPanel = null!;
    public Node m_arrow = null!;
    public Node m_nextLvPanel = null!;
    public Label m_currLvText = null!;
    public Label m_nextLvText = null!;
    public Node m_propertyView = null!;
    public Template propertyTemplate = null!;
    public Button m_upBtn = null!;
    public Node m_maxLvTip = null!;
    public Node m_costRow = null!;
    public Label m_upLvCost = null!;
    public Label m_ownTotalTxt = null!;
    public Node m_pointsCostRow = null!;
    public Label m_upLvPoints = null!;
    public Node m_conditionRow = null!;
    public Label m_conditionTxt = null!;
    public Image m_conditionMark = null!;

    public AllianceBuildingInfo? build;

    public void Init()
    {
        if (build is null)
            return;
        var isBelowTop = build.level < build.maxLevel;
        m_nextLvPanel.SetActive(isBelowTop);
        m_arrow.SetActive(isBelowTop);
        m_currLvText.Text = LevelText(build.level);
        if (isBelowTop)
            m_nextLvText.Text = LevelText(build.level + 1);
        m_upBtn.Node.SetActive(isBelowTop);
        m_maxLvTip.SetActive(!isBelowTop);

        ShowCrystals(isBelowTop);
        ShowPointsCost(isBelowTop);
        ShowCondition();
        SetGrid();
    }

    /// <summary>
    /// The crystals that the next level costs, a row that only a level below the top has, and those the alliance holds now,
    /// at any level: a level-up to the top leaves no cost to show, nor the crystals held before it was paid.
    /// </summary>
    private void ShowCrystals(bool isBelowTop)
    {
        var crystals = UnionInfo.UserUnion.crystalOwn;
        m_ownTotalTxt.Text = Amounts.Format(crystals);
        var cost = isBelowTop && build!.AbuildLevel?.buildCostList?.FirstOrDefault()?.Split(':') is [_, var figure, ..]
            ? figure
            : null;
        m_costRow.SetActive(cost is not null);
        if (cost is null)
            return;
        m_upLvCost.Text = Amounts.Format(NumberOrZero.Int(cost));
        m_upLvCost.Color = Theme.Color(crystals < NumberOrZero.Int(cost) ? "bad" : "gold");
    }

    /// <summary>The alliance points that the level row's costs name beside the crystals: the server takes both.</summary>
    private void ShowPointsCost(bool isBelowTop)
    {
        var points = isBelowTop ? PointsCost(build!.AbuildLevel) : 0;
        m_pointsCostRow.SetActive(points > 0);
        if (points <= 0)
            return;
        m_upLvPoints.Text = Amounts.Format(points);
        m_upLvPoints.Color = Theme.Color(UnionInfo.UserUnion.donation < points ? "bad" : "gold");
    }

    /// <summary>
    /// What the next level needs, red with a cross while the alliance falls short of it, as the server then refuses the
    /// level-up, and with a tick once it is met, as the requirements of a building's upgrade read.
    /// </summary>
    private void ShowCondition()
    {
        var condition = build!.NextCondition;
        m_conditionRow.SetActive(condition.Length > 0);
        m_conditionTxt.Text = condition;
        m_conditionTxt.Color = Theme.Color(build.NextConditionMet ? "text" : "bad");
        m_conditionMark.ShowMark(build.NextConditionMet);
    }

    private static long PointsCost(AllianceBuildingLevel? row) =>
        (row?.buildCostList ?? []).Select(entry => entry.Split(':'))
            .Where(parts => parts is [PointsKey, _]).Sum(parts => NumberOrZero.Long(parts[1]));

    private const string PointsKey = "allianceContr";

    public new void Close() => AUIManager.CloseDialog(thisDialog);

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        build = AllianceBuildingController.Instance.CurrHandleBuilding;
        Init();
        AGameTools.AddListener(m_upBtn, UpTheBuildLevel);
    }

    private static string LevelText(int level) =>
        string.Format(CultureInfo.InvariantCulture, StringContentHelper.LV_S_String, level);

    private void SetGrid()
    {
        var rows = build!.currListProperty;
        if (ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter && rows.Count > 0)
            rows.RemoveAt(0);
        GameUtility.SetList<AllianceBuildingLevelUpCell>(rows.Count, m_propertyView, propertyTemplate,
            (cell, index) => cell.SetCell(rows[index]));
    }

    private void UpTheBuildLevel()
    {
        var controller = AllianceBuildingController.Instance;
        var id = build?.id;
        controller.LevelUpTheBuild(_ =>
        {
            if (controller.unionLandList.Find(entry => entry.id == id) is { } fresh)
                build = controller.CurrHandleBuilding = fresh;
            if (instance.Live() is not null)
                Init();
            controller.CurrHandleCall?.Invoke();
        }, MapTool.Coordinate2Position(build!.position));
    }
}
