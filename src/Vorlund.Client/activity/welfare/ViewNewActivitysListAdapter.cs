/*
 * Feeds the welfare tabs to their list: the count and each tile's summary come from the same
 * activity list, matched by cell index.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The tabs of the welfare centre, read from the live list at every fill.</summary>
public sealed class ViewNewActivitysListAdapter : ListViewAdapter
{
    public static ViewNewActivitysListAdapter? instance;

    public override int GetCount() => activityInfo.newActivitySummaryInfoList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        // An index past the end, as when the list shrank after the count, leaves the tile
        // untouched.
        if (cellindex < activityInfo.newActivitySummaryInfoList.Count)
            item.Require<NewActivitysTagListTileItem>().SetItem(activityInfo.newActivitySummaryInfoList[cellindex], cellindex);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
