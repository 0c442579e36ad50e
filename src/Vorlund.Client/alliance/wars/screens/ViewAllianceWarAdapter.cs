/*
 * Feeds both tabs of the war list from the battles of the page that is current at the moment of
 * the call, so the page id must be set before a list is refreshed. The prefab chosen for an index
 * and the mapper that fills it depend on the same battle type and must stay in step.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Gives each battle of the shown tab its cell: a single attack, a rally, or a boss rally with its limits.</summary>
public sealed class ViewAllianceWarAdapter : ListViewAdapter
{
    private const int SingleCell = 0, RallyCell = 1, ConditionsCell = 2;

    private static List<UnionBattleInfo> Battles => ViewAllianceWarLogic.GetDataSource(ViewAllianceWarLogic.Instance?.CurrentPageId ?? 0);

    public override int GetCount() => Battles.Count;

    /// <summary>
    /// A PVP battle takes the single cell whatever its limits. A rally with two limits takes cell 2
    /// while it gathers and cell 1 once it marches or when the own team defends; both carry the
    /// same mapper.
    /// </summary>
    public override int GetCellPrefabIndex(int index)
    {
        var battle = Battles[index];
        return battle.type == UnionBattleInfo.UnionBattleType.PVP ? SingleCell
            : battle.conditionDict.Count > 0 && !battle.IsSelfTeamDefense() && battle.state != UnionBattleInfo.Marching
                ? ConditionsCell : RallyCell;
    }

    public override void FillItemData(Node item, int cellindex)
    {
        var battle = Battles[cellindex];
        if (battle.type == UnionBattleInfo.UnionBattleType.PVP)
            item.Require<AllianceWarSingleCellMapper>().FillData(battle, cellindex);
        else
            item.Require<AllianceWarCellMapper>().FillData(battle, cellindex);
    }
}
