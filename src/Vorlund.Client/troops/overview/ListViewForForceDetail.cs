using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>A column that fills itself once with the troops at home: by kind, the strongest first, and fortifications last.</summary>
public sealed class ListViewForForceDetail : Component
{
    public Template titleSoldierTemplate = null!, titleTrapTemplate = null!, soldierRowTemplate = null!;

    protected override void OnStart()
    {
        var units = ArmyMgr.Instance.GetArmyListByState(ArmyState.defend)
            .Select(troops => new FDSoldierInfo(troops.M_Army, troops.count))
            .OrderByDescending(unit => unit.army.fightingForce).ToLookup(unit => unit.army.Type());
        titleSoldierTemplate.Instantiate(Node);
        for (var type = ArmyType.SoldiersCamp; type <= ArmyType.AirCom; type++)
            AddRows(units[type]);

        var traps = units[ArmyType.MilitaryFact];
        var title = titleTrapTemplate.Instantiate(Node).Require<ViewForceDetailTrapsMapper>();
        title.trapCount.Text = $"{traps.Sum(trap => trap.soldierCount)}";
        AddRows(traps);
    }

    private void AddRows(IEnumerable<FDSoldierInfo> units)
    {
        foreach (var row in units.Chunk(ViewForceDetailCellMapper.Slots))
            soldierRowTemplate.Instantiate(Node).Require<ViewForceDetailCellMapper>().Show(row);
    }
}
