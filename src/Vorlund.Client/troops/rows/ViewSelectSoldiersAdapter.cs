/*
 * Lists the armies that suit requiredRow and puts the chosen one into the line-up being edited.
 * Target is the preset dialog while that is open, otherwise the march dialog, and its instance
 * must be set by then.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The troops at home that fit the row being filled.</summary>
public sealed class ViewSelectSoldiersAdapter : ItemsAdapter<RoleArmy>
{
    private static bool isFormation => AUIManager.IsDialogOpen(ViewForceFormationLogic.DialogName);

    private static SoldierRowsView Target => isFormation ? ViewForceFormationLogic.instance! : ViewConfirmExpeditionLogic.Instance!;

    /// <summary>Those that prefer the row come first, then the others by type; within each, the strongest.</summary>
    public static IEnumerable<RoleArmy> Candidates(int row) =>
        from army in ArmyMgr.Instance.GetArmyListByState(ArmyState.defend)
        let type = (ArmyType)army.M_Army.armyType
        where army.count > 0 && (row == SoldierRowsView.SkyRow ? type == ArmyType.AirCom : type <= ArmyType.TankFact)
        let prefersRow = army.M_Army.location?.StartsWith($"{row}", StringComparison.Ordinal) == true
        orderby prefersRow ? 0 : army.M_Army.armyType, army.M_Army.fightingForce * army.count descending
        select army;

    public override void FillItemData(Node item, int cellindex)
    {
        var army = Items[cellindex];
        item.Require<ViewSelectSoldiersMapper>()
            .Show(army, Target.expeditionSoldiersDic.ContainsKey(army.ID), () => OnSelectSoldier(army));
    }

    /// <summary>
    /// For row 2, a location starting with "2" sorts as 0, ahead of the types above 0. Strength is
    /// force times count, so 20 soldiers of force 3 precede 5 of force 10.
    /// </summary>
    protected override IEnumerable<RoleArmy> LoadItems() => Candidates(SoldierRowsView.requiredRow);

    private static void OnSelectSoldier(RoleArmy army)
    {
        // Choosing the type that is already in the row just closes the picker and keeps its count;
        // another type is offered in full and cut to the capacity.
        if (ViewSelectSoldiersLogic.previousSoldier?.soldierFixedId != army.ID)
            Target.OnSelectSoldier(SoldierRowsView.AllOf(army, SoldierRowsView.requiredRow), FillMode.Flexible);
        AUIManager.CloseDialog(ViewSelectSoldiersLogic.DialogName);
    }
}
