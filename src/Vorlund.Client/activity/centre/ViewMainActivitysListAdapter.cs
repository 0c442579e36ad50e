using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The tabs of the main centre: the activities of its entry, as they were when the tabs were last drawn.</summary>
public sealed class ViewMainActivitysListAdapter : ListViewAdapter
{
    public static ViewMainActivitysListAdapter? instance;

    public List<ActivitySummaryInfo> curTypeActivityList = [];

    public override void Initialize() =>
        curTypeActivityList = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType);

    public override int GetCount() => curTypeActivityList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex < curTypeActivityList.Count)
            item.Require<MainActivitysTagListTileItem>().SetItem(curTypeActivityList[cellindex], cellindex);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Initialize();
    }
}
