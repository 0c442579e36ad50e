using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The operations centre: the activities of its entry as tabs, each with its countdown, and the selected one's panel beside
/// them. It keeps the goods of the operations shop that the feat pass sells.
/// </summary>
public sealed class ViewOperationsActivityCenterLogic : UIViewDataBind
{
    private const float ScrollSeconds = 0.5f;

    public static ViewOperationsActivityCenterLogic? instance;
    public static readonly List<OperationsShopItem> operationsShopItems = [];

    private static readonly Dictionary<string, Node> panels = [];

    public Node? activityPanels;
    public AListView? alistView;

    /// <summary>Whether the centre is open and shown, and not on its way out (<see cref="ActivityCentre.IsShown"/>).</summary>
    public static bool IsShown => ActivityCentre.IsShown(instance);

    /// <summary>On the return to login.</summary>
    public static void Clear() => operationsShopItems.Clear();

    public static void DelectComponent() => instance.Live()?.DestroyNow();

    /// <summary>
    /// Shows the selected activity's panel once its details have come, or its request was turned down, opening the centre
    /// first when it is not shown, on the tab of the selection (the entry's first activity when the selection has left it).
    /// A selection that has ended and left the list meanwhile shows no panel: the tabs are drawn anew without it.
    /// </summary>
    public static void ShowSelectedPanel()
    {
        if (IsShown)
        {
            var centre = instance!;
            if (centre.activityPanels.Exists() && SelectionIsListed())
                ActivityPanels.Show(panels, centre.activityPanels, ViewMainActivityCenterLogic.templateName, destroyOthers: true);
            centre.RefreshTabItemList();
            return;
        }

        if (AUILogic.ShowViewInState(ViewMainActivityCenterLogic.OperationsView) is null || instance.Live() is not { } opened)
            return;
        var listed = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Operations);
        var position = listed.FindIndex(summary => summary.id == activityInfo.curActivityId);
        if (position < 0 && listed is [var first, ..])
        {
            ViewMainActivityCenterLogic.Select(first);
            position = 0;
        }

        opened.RefreshDialog(true);
        opened.alistView?.GotoIndex(Math.Max(position, 0), ScrollSeconds);
    }

    private static bool SelectionIsListed() =>
        activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Operations).Exists(summary => summary.id == activityInfo.curActivityId);

    /// <summary>Draws the tabs anew, and the selected activity's panel too when asked.</summary>
    public void RefreshDialog(bool needDoEvent)
    {
        RefreshTabItemList();
        if (needDoEvent)
            ViewMainActivityCenterLogic.GetActivityDetailInfoHandlerDoEvent();
    }

    public void RefreshTabItemList()
    {
        activityInfo.CheckCurActivity();
        alistView?.Adapter?.Initialize();
        alistView?.RefreshData();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() => alistView = ActivityTabs.Begin(this);

    protected override void Bind(DataBind element) =>
        ActivityTabs.Bind<ViewOperationsActivitysListAdapter>(element, node => activityPanels = node,
            (_, list) => alistView = list);

    /// <summary>Lets go of the details and panels that the centre showed, unless one opened while it closed shows them now.</summary>
    protected override void OnDisable()
    {
        if (ActivityCentre.MayLetGo(this, instance))
        {
            ViewNewActivityCenterLogic.activityId = 0;
            panels.Clear();
            activityInfo.activityDetailInfoMapper.Clear();
        }

        base.OnDisable();
    }
}

/// <summary>The tabs of the operations centre: the activities of its entry, as they were when the tabs were last drawn.</summary>
public sealed class ViewOperationsActivitysListAdapter : ListViewAdapter
{
    public static ViewOperationsActivitysListAdapter? instance;

    public List<ActivitySummaryInfo> curTypeActivityList = [];

    public override void Initialize() =>
        curTypeActivityList = activityInfo.GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType);

    public override int GetCount() => curTypeActivityList.Count;

    public override int GetCellPrefabIndex(int index) => 0;

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex < curTypeActivityList.Count)
            item.Require<OperationsActivitysTagListTileItem>().SetItem(curTypeActivityList[cellindex], cellindex);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Initialize();
    }
}
