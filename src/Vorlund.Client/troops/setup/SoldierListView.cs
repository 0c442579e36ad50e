/*
 * Holds the rows of soldiers being chosen and binds each to a FormationCell with a slider. A
 * subclass picks rows and passes them to ListCandidates or ShowRows, which replaces
 * soldierListTotal and fills the list again. Cells report slider moves to OnSliderChangeCall,
 * which changes the row and refreshes the totals. Count, weight and power are summed from the rows
 * at each read, so there is no stored total to keep in step.
 */
namespace Vorlund.Client.Troops;

/// <summary>What the march screen and the preset editor share: a slider for each troop at home, within one capacity.</summary>
public abstract class SoldierListView : UIViewDataBind
{
    public UQVSimpleListView m_formationView = null!;
    public List<Toggle> m_toggles = [];
    public Node m_emptySoldiers = null!;
    public Label m_armyCapTxt = null!, m_armyWeightTxt = null!, m_armyPower = null!;
    public Button m_oneKeyConfigBtn = null!, m_weightFirstBtn = null!;

    public int marchCountMax;
    public int toggleIndex;

    /// <summary>
    /// Cells bound since the last ShowRows. It is a set because a cell that is bound again to
    /// another row still needs one refresh.
    /// </summary>
    private readonly HashSet<FormationCell> formationCells = [];

    /// <summary>The listed rows, which the cells edit in place.</summary>
    public List<ExpeditionSoldier> soldierListTotal { get; private set; } = [];

    public virtual int currentMarchCount => SoldierCounts.Places(soldierListTotal);

    /// <summary>
    /// Goes below zero when the capacity drops under what is already chosen; SoldierCounts.Fitting
    /// treats that as no room.
    /// </summary>
    public int remainder => marchCountMax - currentMarchCount;

    /// <summary>
    /// Each product is cut to a whole number before the sum, so two rows of 1.5 give 2, not 3.
    /// </summary>
    public virtual int totalWeight => soldierListTotal.Sum(row => (int)(row.FixedArmy.weight * row.soldierCount));

    public long totalBasePower => soldierListTotal.Sum(row => (long)(row.FixedArmy.fightingForce * row.soldierCount));

    protected static TeamExpitionController Controller => TeamExpitionController.GetInstance();

    /// <summary>The <see cref="toggleIndex"/> that the first tab stands for.</summary>
    protected abstract int FirstToggleIndex { get; }

    public abstract void OneKeyConfig(bool weightFirst);

    public virtual int OnSliderChangeCall(int delta, FormationCell cell)
    {
        // With 10 free places and a type that takes 3, a delta of 5 is cut to 3. A negative delta
        // is below any fitting count and passes whole, so soldiers can be taken out even when the
        // march is over capacity.
        var accepted = Math.Min(delta, SoldierCounts.Fitting(remainder, cell.fixedArmy));
        cell.soldier.soldierCount += accepted;
        RefreshCapAndWeight();
        return accepted;
    }

    protected abstract void OnToggleChosen();

    protected abstract void OnMarchMaxCountChanged();

    protected override void OnEnable() => ANotifications.OnMarchMaxCountChangedHandler += OnMarchMaxCountChanged;

    protected override void OnDisable() => ANotifications.OnMarchMaxCountChangedHandler -= OnMarchMaxCountChanged;

    protected virtual void RigistEvent()
    {
        m_oneKeyConfigBtn.OnClick.Add(() => OneKeyConfig(weightFirst: false));
        m_weightFirstBtn.OnClick.Add(() => OneKeyConfig(weightFirst: true));
        foreach (var (place, toggle) in m_toggles.Index())
            toggle.OnValueChanged.Add(_ => ChooseToggle(FirstToggleIndex + place));
        MarkToggles();
    }

    protected static IEnumerable<ExpeditionSoldier> RowsOf(IEnumerable<RoleArmy> chosen) => chosen.Select(army =>
        new ExpeditionSoldier { soldierFixedId = army.ID, soldierCount = army.expeditionCount, soldierMaxCount = army.count });

    /// <summary>
    /// Lists every candidate that can march, with its row among <paramref name="given"/> or with no soldiers chosen.
    /// </summary>
    protected void ListCandidates(IEnumerable<RoleArmy> candidates, IEnumerable<ExpeditionSoldier>? given)
    {
        // The ids in given must be unique, or ToDictionary throws. A given row whose army is not
        // among the candidates that can march is dropped.
        var rows = (given ?? []).ToDictionary(row => row.soldierFixedId);
        ShowRows(candidates.Where(CanMarch).Select(army =>
            rows.GetValueOrDefault(army.ID) ?? new ExpeditionSoldier { soldierFixedId = army.ID, soldierMaxCount = army.count }));

        static bool CanMarch(RoleArmy army) => army.count > 0
            && (AGameConst.ArmyType)army.M_Army.armyType is not (AGameConst.ArmyType.MilitaryFact or AGameConst.ArmyType.Robot);
    }

    protected void ShowRows(IEnumerable<ExpeditionSoldier> rows)
    {
        // The rows often arrive as a lazy query that makes new objects on each run. Copying them
        // into a list fixes the one set that the cells edit and the totals read.
        soldierListTotal = [.. rows];
        m_emptySoldiers.SetActive(soldierListTotal.Count == 0);
        // Cleared before SetData, because FillCell adds the cells as they are bound; clearing
        // afterwards could lose them.
        formationCells.Clear();
        m_formationView.SetData(soldierListTotal, FillCell, needPosition: false);
        RefreshCapAndWeight();
    }

    protected virtual void RefreshCapAndWeight()
    {
        m_armyCapTxt.Text = AGameTools.NumTotalString("/", marchCountMax, currentMarchCount);
        // Read once before the loop, since each read sums all rows again.
        var freePlaces = remainder;
        foreach (var cell in formationCells)
            cell.ShowReach(freePlaces);
    }

    private void FillCell(IUListItemView item, int index)
    {
        var cell = (FormationCell)item;
        formationCells.Add(cell);
        cell.SetCell(soldierListTotal[index], remainder, OnSliderChangeCall);
    }

    private void ChooseToggle(int index)
    {
        // A press on the current tab only restores its mark. Loading it again would throw away the
        // counts the player has set.
        var isNew = index != toggleIndex;
        toggleIndex = index;
        MarkToggles();
        if (isNew)
            OnToggleChosen();
    }

    private void MarkToggles()
    {
        // Sets the marks silently, as a notification would lead back into ChooseToggle.
        foreach (var (place, toggle) in m_toggles.Index())
            toggle.SetWithoutNotify(FirstToggleIndex + place == toggleIndex);
    }
}
