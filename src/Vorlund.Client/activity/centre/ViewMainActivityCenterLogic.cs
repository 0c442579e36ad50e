using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The activity centre of a main-screen entry: the entry's activities as tabs, and beside them the panel of the one selected.
/// Its statics are also the front of the activity requests, which panels and other screens call.
/// </summary>
public sealed partial class ViewMainActivityCenterLogic : UIViewDataBind
{
    public const string MainView = "activity_MainView";
    public const string NewPlayerView = "activity_NewPlayerMainView";
    public const string SeasonView = "activity_SeasonMainView";
    public const string FestivalView = "activity_RobotMainView";
    public const string CrossServerView = "activity_MainView_CSBF";
    public const string OperationsView = "activity_MainView_YLZX";
    public const string MechsView = "activity_mechTrialsMain";
    public const int showRewardItemCount = 5;

    private const float ScrollSeconds = 0.5f;

    public static ViewMainActivityCenterLogic? instance;

    /// <summary>The main-screen entry shown, an <see cref="ActivityEntry"/>.</summary>
    public static int myType = ActivityEntry.Main;

    public static readonly Dictionary<string, Node> newActivityPanelsList = [];
    public static string activityType = "";
    public static string templateName = "";

    public Node? activityPanels;
    public float offectY = 3000;
    public Node? weekBtn;
    public AListView? alistView;

    /// <summary>Whether a centre is open and shown, and not on its way out (<see cref="ActivityCentre.IsShown"/>).</summary>
    public static bool IsShown => ActivityCentre.IsShown(instance);

    /// <summary>The View row of the centre of an entry.</summary>
    public static string ViewOf(int entry) => entry switch
    {
        ActivityEntry.Mechs => MechsView,
        ActivityEntry.Operations => OperationsView,
        ActivityEntry.CrossServer => CrossServerView,
        ActivityEntry.Festival => FestivalView,
        ActivityEntry.CombinedServers => SeasonView,
        ActivityEntry.NewPlayer => NewPlayerView,
        _ => MainView,
    };

    /// <summary>
    /// Opens the centre of <see cref="myType"/>, and shows the selection in it once it is open. A centre that is still not
    /// shown then is left alone: drawing its panel would ask to open it again, and again.
    /// </summary>
    public static void OpenMainActivityView()
    {
        var view = ViewOf(myType);
        if (AUILogic.ShowViewInState(view) is not null && IsShown)
            instance!.RefreshDialog_TopListItem(true);
    }

    /// <summary>Keeps the selection among the entry's activities, draws the tabs anew and scrolls to the selected one.</summary>
    public void RefreshDialog_TopListItem(bool needDoEvent)
    {
        var listed = activityInfo.GetActivitySummaryInfoList_ByHudIndex(myType);
        var position = listed.FindLastIndex(summary => summary.id == activityInfo.curActivityId);
        if (position < 0)
        {
            ADebug.Log("The activity {0} has closed.", activityInfo.curActivityId);
            if (listed is [var first, ..])
            {
                Select(first);
                ADebug.Log("The activity {0} is selected instead.", first.id);
            }

            position = 0;
        }

        RefreshDialog(needDoEvent);
        alistView?.GotoIndex(position, ScrollSeconds);
    }

    /// <summary>
    /// Draws the tabs anew, and the selected activity's panel too when asked. A centre whose entry lists no activity any more
    /// closes, for it has nothing left to show: it kept the last one's page, with its claims and a countdown, beside no tabs.
    /// A centre on its way out draws nothing: its panel, no longer shown, opened the centre again that the player had closed.
    /// </summary>
    public void RefreshDialog(bool needDoEvent)
    {
        if (Dialog.isClosing)
            return;
        if (!activityInfo.Lists(myType))
        {
            AUIManager.CloseDialog(Dialog);
            return;
        }

        weekBtn?.SetActive(ShowsWeekButton);
        RefreshTabItemList();
        if (needDoEvent)
            GetActivityDetailInfoHandlerDoEvent();
    }

    /// <summary>
    /// Draws the tabs anew; the chosen one keeps its place in sight when tabs before it have come or gone. The first tab, chosen
    /// in place of one whose run has ended, is brought into sight: the row stayed where the ended tab had been.
    /// </summary>
    public void RefreshTabItemList()
    {
        var chosen = activityInfo.curActivityId;
        activityInfo.CheckCurActivity();
        var from = SelectedTab();
        alistView?.Adapter?.Initialize();
        alistView?.RefreshDataFollowing(from, SelectedTab());
        if (activityInfo.curActivityId != chosen && SelectedTab() is >= 0 and var shown)
            alistView?.GotoIndex(shown, ScrollSeconds);
    }

    private int SelectedTab() => (alistView?.Adapter as ViewMainActivitysListAdapter)?.curTypeActivityList
        .FindLastIndex(summary => summary.id == activityInfo.curActivityId) ?? -1;

    /// <summary>Destroys the open centre at once.</summary>
    public static void DelectComponent() => instance.Live()?.DestroyNow();

    public void ShowWeekButton() => weekBtn?.SetActive(ShowsWeekButton);

    /// <summary>Makes an activity the selected one.</summary>
    public static void Select(ActivitySummaryInfo summary) =>
        (activityInfo.curActivityInfo, activityInfo.curActivityId, activityInfo.curActivityTypeStr) = (summary, summary.id, summary.type);

    private static bool ShowsWeekButton =>
        ActivityWeekCalendarView.weekCalendarInfo.hasWeedCalendar && isCrossServerWar != AGameConst.CrossServerType.CrossAfter;

    /// <summary>Shows the panel of a template, in place of the one shown before, which is destroyed.</summary>
    public static Node? CreateActivityPanel(Node? parent, string name) =>
        parent.Exists() ? ActivityPanels.Show(newActivityPanelsList, parent, name, destroyOthers: true) : null;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() => alistView = ActivityTabs.Begin(this);

    protected override void Bind(DataBind element)
    {
        if (!ActivityTabs.Bind<ViewMainActivitysListAdapter>(element, node => activityPanels = node,
            (_, list) => alistView = list) && element.key == "zl_red_tag")
            element.SetActive(ActivityWeekCalendarView.hasRedHint);
    }

    protected override void StartEnd()
    {
        if (Dialog.TemplateName == CrossServerView && AUIManager.IsDialogOpen(MainView))
            AUIManager.CloseDialog(MainView);
        weekBtn = GetDataBind("btn_week")?.Node;
        weekBtn?.SetActive(ShowsWeekButton);
    }

    /// <summary>
    /// Lets go of the details and panels that the centre showed, unless a centre opened while this one closed has taken them
    /// over, this kind or the operations centre: its details came before this one was gone, and the closing centre cleared them.
    /// </summary>
    protected override void OnDisable()
    {
        if (ActivityCentre.MayLetGo(this, instance))
        {
            isNewActivity = false;
            ViewNewActivityCenterLogic.activityId = 0;
            newActivityPanelsList.Clear();
            // The operations centre keeps its details in the same place: one opened while this one closed shows them.
            if (!ViewOperationsActivityCenterLogic.IsShown)
                activityInfo.activityDetailInfoMapper.Clear();
        }

        base.OnDisable();
    }
}
