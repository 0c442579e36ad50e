namespace Vorlund.Client.Troops;

/// <summary>Picks the soldier type for one row of a march or a preset.</summary>
public sealed class ViewSelectSoldiersLogic : UIViewDataBind
{
    public const string DialogName = "select_troops";

    public static ViewSelectSoldiersLogic? instance;

    /// <summary>What stands in the row now.</summary>
    public static ExpeditionSoldier? previousSoldier;

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        this["soldier_list"].Inside<ListView>().Show<ViewSelectSoldiersAdapter>();
        this["empty"].SetActive(!ViewSelectSoldiersAdapter.Candidates(SoldierRowsView.requiredRow).Any());
    }
}
