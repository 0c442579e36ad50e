/*
 * Initialize takes one snapshot of the city's groups, and the list's counts, headers and rows are
 * read from it until the next call. RowsOf cuts a group's units afresh at each request, which
 * keeps the row count and the row contents in agreement.
 */
namespace Vorlund.Client.Troops;

/// <summary>The groups of the troop overview, and their rows.</summary>
public sealed class ViewForceDetailAdapter : ListViewAdapter
{
    private List<SoldierClassInfo> armyCountArray = [];

    public override void Initialize() => armyCountArray = SoldierClassInfo.OfCity();

    public override int GetCount() => armyCountArray.Count;

    /// <summary>
    /// Rounds up: five units give two rows, and an empty group gives none.
    /// </summary>
    public override int GetChildCount(int mainIndex) => RowsOf(mainIndex).Count();

    public override void FillItemData(Node item, int cellindex) =>
        item.GetComponentInChildren<ViewForceDetailSoldierMapper>()?.Show(armyCountArray[cellindex]);

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex) =>
        item.Require<ViewForceDetailCellMapper>().Show(RowsOf(mainIndex).ElementAt(cellIndex));

    private IEnumerable<FDSoldierInfo[]> RowsOf(int group) => armyCountArray[group].soldiers.Chunk(ViewForceDetailCellMapper.Slots);
}
