/*
 * Edits three numbered presets with the row controls inherited from SoldierRowsView. Turning a
 * toggle on sets toggleIndex, and RefreashDialog then reloads the rows from FormationPresets;
 * SendFormationInfo stores the rows under the same number. Changes stay in the rows until that
 * call, so going to another number drops what was not saved.
 */
namespace Vorlund.Client.Troops;

/// <summary>Edits the presets as four rows with one soldier type in each.</summary>
public sealed class ViewForceFormationLogic : SoldierRowsView
{
    public const string DialogName = "ForceFormationView";

    private const int Presets = 3;

    public static ViewForceFormationLogic? instance;

    public int toggleIndex { get; private set; } = 1;

    protected override Button expeditionButton => this["btn_hold"].Button;

    public void SendFormationInfo() => FormationPresets.Save(toggleIndex, expeditionSoldiersDic.Values);

    public override void ClearAllRows()
    {
        // FillSoldiers starts here and OnSelectSoldier enables the button again, so after a load
        // it stays grey if nothing was placed.
        base.ClearAllRows();
        AGameTools.MakeButtonGrayOrNormal(expeditionButton, gray: true);
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        this["btn_clear"].OnClick(ClearAllRows);
        // The toggle that goes off passes the current number, which Choose ignores, so one switch
        // causes one reload.
        foreach (var number in Enumerable.Range(1, Presets))
            this[$"toggle_{number}"].Toggle.OnValueChanged.Add(isOn => Choose(isOn ? number : toggleIndex));
    }

    protected override void StartEnd() => RefreashDialog();

    protected override void BindModule(DataBind element, Button button)
    {
        base.BindModule(element, button);
        if (element.key == "btn_add_Army_cap")
            actionInModuleBegin += MarchDialogs.AddSoldiersCapacity;
    }

    protected override void ShowFigures()
    {
        base.ShowFigures();
        this["num_Weight"].SetText((long)expeditionSoldiersDic.Values.Sum(soldier => soldier.FixedArmy.weight * soldier.soldierCount));
    }

    private void Choose(int number)
    {
        if (number == toggleIndex)
            return;
        toggleIndex = number;
        RefreashDialog();
    }

    private void RefreashDialog()
    {
        // The capacity must be set before the fill, which cuts the counts to it.
        marchCountMax = ANetModulesDataAtlas.userInfo.maxMarchCountBasic;
        FillSoldiers(FormationPresets.Fitted(toggleIndex) ?? [], FillMode.Flexible);
    }
}
