using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>A column that fills itself once with the troops at home: by kind, the strongest first, and fortifications last.</summary>
public sealed class ListViewForForceDetail : Component
{
    public Template titleSoldierTemplate = null!, titleTrapTemplate = null!, soldierRowTemplate = null!;

    /// <remarks>
    /// Sorted in place and picked out by kind: an ordering by a number and a lookup by kind are generic code made for those
    /// types, which the runtime compiled on the main thread in the list's first frame, some twenty methods.
    /// </remarks>
    protected override void OnStart()
    {
        var units = ArmyMgr.Instance.GetArmyListByState(ArmyState.defend)
            .Select(troops => new FDSoldierInfo(troops.M_Army, troops.count)).ToList();
        SortStrongestFirst(units);
        titleSoldierTemplate.Instantiate(Node);
        for (var type = ArmyType.SoldiersCamp; type <= ArmyType.AirCom; type++)
            AddRows(OfType(units, type));

        var traps = OfType(units, ArmyType.MilitaryFact);
        var title = titleTrapTemplate.Instantiate(Node).Require<ViewForceDetailTrapsMapper>();
        title.trapCount.Text = $"{traps.Sum(trap => trap.soldierCount)}";
        AddRows(traps);
    }

    /// <summary>Stable, as the ordering was: units of equal strength keep the order in which they came.</summary>
    private static void SortStrongestFirst(List<FDSoldierInfo> units)
    {
        for (var next = 1; next < units.Count; next++)
        {
            var unit = units[next];
            var place = next;
            for (; place > 0 && units[place - 1].army.fightingForce < unit.army.fightingForce; place--)
                units[place] = units[place - 1];
            units[place] = unit;
        }
    }

    private static List<FDSoldierInfo> OfType(List<FDSoldierInfo> units, ArmyType type) =>
        units.FindAll(unit => unit.army.Type() == type);

    private void AddRows(IEnumerable<FDSoldierInfo> units)
    {
        foreach (var row in units.Chunk(ViewForceDetailCellMapper.Slots))
            soldierRowTemplate.Instantiate(Node).Require<ViewForceDetailCellMapper>().Show(row);
    }
}
