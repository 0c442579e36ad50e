namespace Vorlund.Client.Troops;

/// <summary>Picks the soldier type for one row of a march or a preset.</summary>
public sealed class ViewSelectSoldiersLogic : UIViewDataBind
{
    public const string DialogName = "select_troops";

    public static ViewSelectSoldiersLogic? instance;

    /// <summary>What stands in the row now.</summary>
    public static ExpeditionSoldier? previousSoldier;

    /// <summary>The list's height grows with its rows between these, and scrolls beyond.</summary>
    private const float MinHeight = 300, MaxHeight = 720;

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        var box = this["soldier_list"];
        var list = box.Inside<ListView>();
        list.OnDataFillCompleted = () => box.Node.Parent!.Height = Math.Clamp(list.ContentLength, MinHeight, MaxHeight);
        list.Show<ViewSelectSoldiersAdapter>();
        this["empty"].SetActive(!ViewSelectSoldiersAdapter.Candidates(SoldierRowsView.requiredRow).Any());
    }
}
