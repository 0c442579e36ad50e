/*
 * StartBegin takes the player's own share of the selected march, and StartEnd lays it out by row.
 * Without a march or a share the list is empty, which hides the tiles.
 */
namespace Vorlund.Client.World;

/// <summary>The player's own soldiers in the selected march.</summary>
public sealed class ViewExpeditionTroopLogic : UIViewDataBind
{
    public Node soldiers = null!;

    public List<Troop> soldierList { get; private set; } = [];

    protected override void StartBegin() =>
        soldierList =
            ANetModulesDataAtlas.selectedExpeditionTroop?.playerTroopList.Find(share => share.playerInfo.IsSelf)?.troopList ?? [];

    protected override void StartEnd() => TroopTile.ShowByRow(soldiers, soldierList);
}
