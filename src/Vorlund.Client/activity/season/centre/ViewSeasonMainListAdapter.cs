/*
 * Supplies the season centre's tile strip from the shared season list in activityInfo, read afresh
 * on each call instead of being copied, so the count and the tiles follow whatever the last list
 * push stored.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The tiles of the season centre, one to each activity of the season's list.</summary>
public sealed class ViewSeasonMainListAdapter : ListViewAdapter
{
    public static ViewSeasonMainListAdapter? instance;

    public override void Initialize() => instance = this;

    public override int GetCount() => activityInfo.seasonActivitySummaryInfoList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        // An index past the end of the list leaves the tile as it was instead of throwing.
        if (cellindex < activityInfo.seasonActivitySummaryInfoList.Count)
            item.Require<SeasonActivitysTagListTileItem>().SetItem(activityInfo.seasonActivitySummaryInfoList[cellindex], cellindex);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }
}
