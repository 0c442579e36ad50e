using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>The troops of one march or garrison. Its opener sets the list, and may have the counts hidden.</summary>
public sealed class ExpeditionTroopDetailView : UIViewDataBind
{
    private const string Hidden = "????";

    public Node m_formationView = null!;
    public Template cell = null!;
    public List<Troop> soldierList = [];

    /// <summary>
    /// The next step that an empty list offers in place of training, where its opener knows a better one. Set before the list
    /// opens; it lasts for one opening.
    /// </summary>
    public static EmptyStep? emptyStep;

    /// <summary>
    /// The module of the empty list's button, its text, what a click prepares before the module runs, and what the list says in
    /// place of "There are no troops to show.", if anything.
    /// </summary>
    public sealed record EmptyStep(string Module, string Text, Action Prepare, string? Note = null);

    // Not on creation, so that an opener may also set the inputs after opening the dialog.
    protected override void OnStart()
    {
        soldierList = troopList ?? selectedExpeditionTroop?.playerTroopList.Find(part => part.playerInfo.IsSelf)?.troopList ?? [];
        this["panel_empty"].SetActive(soldierList.Count == 0);
        if (emptyStep is { } step)
        {
            this["btn_emptyStep"].SetLocalized(step.Text);
            if (step.Note is { } note)
                this["text_empty"].SetLocalized(note);
        }
        foreach (var troop in soldierList)
        {
            var view = cell.Instantiate(m_formationView).Require<ViewSoldierProductCellInfoMapper>();
            view.FillSoldier(troop);
            if (ShowDetailInfoBool)
                continue;

            SoldierHelper.SetCount(view.soldier.count, Hidden);
            SoldierHelper.SetCount(view.soldier.hpTxt, Hidden);
            view.soldier.hpImg?.FillAmount = 1;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_emptyStep" || emptyStep is not { } step)
            return;
        element.moduleID = step.Module;
        actionInModuleBegin = step.Prepare;
    }

    protected override void OnDisable() => (ShowDetailInfoBool, troopList, emptyStep) = (true, null, null);
}
