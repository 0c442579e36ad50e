using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>The troops of one march or garrison. Its opener sets the list, and may have the counts hidden.</summary>
public sealed class ExpeditionTroopDetailView : UIViewDataBind
{
    private const string Hidden = "????";

    public Node m_formationView = null!;
    public Template cell = null!;
    public List<Troop> soldierList = [];

    // Not on creation, so that an opener may also set the inputs after opening the dialog.
    protected override void OnStart()
    {
        soldierList = troopList ?? selectedExpeditionTroop?.playerTroopList.Find(part => part.playerInfo.IsSelf)?.troopList ?? [];
        this["panel_empty"].SetActive(soldierList.Count == 0);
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

    protected override void OnDisable() => (ShowDetailInfoBool, troopList) = (true, null);
}
