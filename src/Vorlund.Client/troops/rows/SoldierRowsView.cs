/*
 * Holds a line-up with one type to a row and one row to a type. It is kept twice, in
 * expeditionSoldiersDic and in the rows, and OnSelectSoldier and ClearRow change both together.
 * Soldiers arrive from a stored line-up through FillSoldiers or from the picker, and the controls
 * of a row come in through OnSliderValueChanged. These changes end in ShowFigures, which redraws
 * the counts and the places left.
 */
namespace Vorlund.Client.Troops;

/// <summary>A dialog that lines soldiers up in a top, a middle, a bottom and a sky row, within one capacity.</summary>
public abstract class SoldierRowsView : UIViewDataBind
{
    public const int SkyRow = 4;

    /// <summary>The row, from 1, that the soldier picker fills next.</summary>
    public static int requiredRow;

    /// <summary>The soldiers in the rows, by their id.</summary>
    public readonly OrderedDictionary<string, ExpeditionSoldier> expeditionSoldiersDic = [];
    /// <summary>
    /// The order matters: row n stands at index n - 1.
    /// </summary>
    public List<SoldierRowUI> soldierRowUIList = [];
    public int marchCountMax;

    public virtual int currentMarchCount => SoldierCounts.Places(expeditionSoldiersDic.Values);

    /// <summary>
    /// Can fall below zero, since fixed soldiers are placed without being cut to the capacity.
    /// </summary>
    public int remainder => marchCountMax - currentMarchCount;

    protected abstract Button expeditionButton { get; }

    public static ExpeditionSoldier AllOf(RoleArmy army, int row) =>
        new() { soldierFixedId = army.ID, soldierCount = army.count, soldierMaxCount = army.count, soldierRow = row, soldierCol = 1 };

    /// <summary>Puts as many as fit into the soldier's row. A type that stands in another row moves from there.</summary>
    public void OnSelectSoldier(ExpeditionSoldier soldier, FillMode mode)
    {
        if (soldier.soldierRow is < 1 or > SkyRow)
            return;

        // Both the type's earlier row and the target row are emptied before the count is cut, so
        // their places are free again. With a capacity of 100, 60 of it in the target row and 40
        // elsewhere, the newcomer gets 60 places and not 0.
        if (expeditionSoldiersDic.TryGetValue(soldier.soldierFixedId, out var earlier))
            ClearRow(soldierRowUIList[earlier.soldierRow - 1]);
        var row = soldierRowUIList[soldier.soldierRow - 1];
        ClearRow(row);
        if (mode == FillMode.Flexible)
            soldier.soldierCount = Math.Min(soldier.soldierCount, SoldierCounts.Fitting(remainder, soldier.FixedArmy));
        expeditionSoldiersDic[soldier.soldierFixedId] = soldier;
        row.Fill(soldier, mode);
        requiredRow = soldier.soldierRow;
        AUILogic.EnableCostButton(expeditionButton, isEnabled: true);
        ShowFigures();
    }

    public virtual void ClearAllRows()
    {
        soldierRowUIList.ForEach(ClearRow);
        ShowFigures();
    }

    protected void FillSoldiers(IEnumerable<ExpeditionSoldier> soldiers, FillMode mode)
    {
        ClearAllRows();
        // Earlier soldiers take their places first, so in flexible mode the later ones are cut
        // when space runs out.
        foreach (var soldier in soldiers)
            OnSelectSoldier(soldier, mode);
    }

    protected override void StartBegin()
    {
        // The soldier is not null here, because a row raises the event only while it is filled.
        foreach (var row in soldierRowUIList)
            row.CountRequested += count => OnSliderValueChanged(row.expeditionSoldier!, count);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_add_consume")
            actionInModuleBegin += () => ANetModulesDataAtlas.propType = MarchDialogs.StaminaProps;
        if (element.GetComponentInParent<SoldierRowUI>() is not { } row)
            return;

        // Any button in a row notes the row and its soldier for the picker; the delete button also
        // empties the row.
        actionInModuleBegin += () =>
        {
            requiredRow = soldierRowUIList.IndexOf(row) + 1;
            ViewSelectSoldiersLogic.previousSoldier = row.expeditionSoldier;
            if (button != row.deleteButton)
                return;
            ClearRow(row);
            ShowFigures();
        };
    }

    protected virtual void ShowFigures()
    {
        soldierRowUIList.ForEach(row => row.ShowCount(remainder));
        this["num_Army_cap"].SetText(AGameTools.NumTotalString("/", marchCountMax, currentMarchCount));
    }

    private void OnSliderValueChanged(ExpeditionSoldier soldier, int count)
    {
        // Fitting gives how many more can join: with 10 soldiers and space for 5 more, a request
        // for 30 yields 15, while a request for 4 is taken as it is.
        soldier.soldierCount = Math.Min(count, soldier.soldierCount + SoldierCounts.Fitting(remainder, soldier.FixedArmy));
        ShowFigures();
    }

    private void ClearRow(SoldierRowUI row)
    {
        // Must come before Clear, which forgets the soldier and with it the id.
        if (row.expeditionSoldier is { } soldier)
            expeditionSoldiersDic.Remove(soldier.soldierFixedId);
        row.Clear();
    }
}
