/*
 * Runs the page that switches between the alliance's tasks and the ally tasks. Choosing a toggle,
 * opening the view or reaching the end of the reset countdown sends a request for a list. The
 * answers arrive as static events, heard only while the view is enabled, and OnTaskUpdate then
 * refills the list of the current page. The timer handlers are static and reach the view through
 * Instance, doing nothing when there is none.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's tasks, each a bar through its reward boxes, and the ally tasks, on which only the leader acts; with a claim
/// of every waiting box, and the time to the next reset. Every change goes out as a request and comes back as a push.
/// </summary>
public sealed class ViewAllianceTaskLogic : UIViewDataBind
{
    public static ViewAllianceTaskLogic? instance;

    public Node allianceTaskPanel = null!, allyTaskPanel = null!, noTaskPanel = null!;
    public SimpleListView allianceListViewInstance = null!, allyListViewInstance = null!;
    public Label taskResetTimeText = null!;
    public Toggle allianceToggle = null!, allyToggle = null!;

    private TaskType currentPage = TaskType.None;

    public static ViewAllianceTaskLogic? Instance => instance.Live();

    public TaskType CurrentPage
    {
        get => currentPage;
        set
        {
            // Setting the page is what requests its list. A repeated value sends nothing, so
            // StartEnd, OnEnable and the toggles can each set the page without doubling the
            // request.
            if (currentPage == value)
                return;
            currentPage = value;
            if (value != TaskType.None)
                AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetList, currentPage);
        }
    }

    /// <summary>Switches a page's toggle on, as a lesson that leads from the ally tasks to the alliance's does.</summary>
    public static void OnToggle(TaskType type)
    {
        if (Instance is not { } view)
            return;
        (type == TaskType.Ally ? view.allyToggle : view.allianceToggle).IsOn = true;
    }

    public static bool UpdateEveryFrame(GameTimer timer)
    {
        // Countdowns of single tasks share this timer type under their own ids, so the data id has
        // to pick out the reset countdown. Time below zero shows as 0.
        if (Instance is { } view && timer.databaseId == AllianceTask.ResetTimerId)
            view.taskResetTimeText.Text = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));
        return false;
    }

    public static void OnEnd(GameTimer timer)
    {
        // The request is sent directly, because setting CurrentPage to the value it already has
        // would send nothing.
        if (Instance is { } view && timer.databaseId == AllianceTask.ResetTimerId)
            AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetList, view.CurrentPage);
    }

    public void OnTaskUpdate()
    {
        // A page is expected here, since OnDisable unsubscribes this method before it sets the
        // page to None.
        ADebug.Assert(CurrentPage != TaskType.None, $"Error page type : {CurrentPage}");
        // Both task events lead here, so the page in view, not the kind of push, decides what is
        // drawn.
        var ally = CurrentPage == TaskType.Ally;
        var count = ally ? AllianceLeaderTask.AllianceLeaderTasks.Count : AllianceAllianceTask.unionTasks.Count;
        allyTaskPanel.SetActive(ally && count > 0);
        allianceTaskPanel.SetActive(!ally && count > 0);
        noTaskPanel.SetActive(count == 0);
        GetDataBind("panel_claimAll")?.SetActive(!ally);
        var list = ally ? allyListViewInstance : allianceListViewInstance;
        // Each list gets its adapter at its first fill and keeps it; as the adapters read the
        // static lists, Fill alone brings in new data.
        if (list.CheckAdapterIsNull())
        {
            list.SetAdapter(ally
                ? list.Node.GetOrAddComponent<ViewAllyTaskAdapter>()
                : list.Node.GetOrAddComponent<ViewAllianceTaskAdapter>());
        }
        list.Fill();
    }

    /// <summary>
    /// These two elements take their look from the waiting count in Bind, so they are refreshed
    /// when that count changes.
    /// </summary>
    public void OnPrizeCountUpdate() => RefreshDataBind("btn_Akeytoget", "panel_alliance_task_count");

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        var waiting = AllianceTask.availableAlliancePrizeCount;
        switch (element.key)
        {
            case "list_alliance":
                allianceListViewInstance = element.Inside<SimpleListView>();
                break;
            case "list_ally":
                allyListViewInstance = element.Inside<SimpleListView>();
                break;
            case "Panel_taskAlliance":
                allianceTaskPanel = element.Node;
                break;
            case "Panel_taskAlly":
                allyTaskPanel = element.Node;
                break;
            case "panel_noitem":
                noTaskPanel = element.Node;
                break;
            case "btn_alliancetask":
                allianceToggle = element.Toggle;
                break;
            case "btn_allytask":
                allyToggle = element.Toggle;
                break;
            case "time_chongzhi":
                taskResetTimeText = element.Text;
                break;
            case "panel_alliance_task_count":
                element.SetActive(waiting > 0);
                element.Node.GetComponentInChildren<Label>()?.Text = $"{waiting}";
                break;
            case "btn_Akeytoget":
                AGameTools.MakeButtonGrayOrNormal(element.Button, gray: waiting == 0);
                element.OnClick(() =>
                {
                    // The count is read again at the tap, as the one held in waiting dates from
                    // the binding; with nothing to claim, no request goes out.
                    if (AllianceTask.availableAlliancePrizeCount != 0)
                        AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetReward, TaskType.Alliance, "0", AllianceTask.AllBoxes);
                });
                break;
        }
    }

    protected override void StartEnd()
    {
        allianceToggle.OnValueChanged.Add(on => ShowPage(on, TaskType.Alliance));
        allyToggle.OnValueChanged.Add(on => ShowPage(on, TaskType.Ally));
        // Requests the first list; if OnEnable has already chosen this page, the setter sends
        // nothing.
        CurrentPage = TaskType.Alliance;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The toggles are assigned in Bind, so without bound elements there is none to ask, and
        // StartEnd chooses the page. At a later opening, the toggle left on decides.
        if (dataBindsDic.Count > 0)
            CurrentPage = allyToggle.IsOn ? TaskType.Ally : TaskType.Alliance;
        AllianceAllianceTask.OnAllianceAllianceTaskUpdate += OnTaskUpdate;
        AllianceLeaderTask.OnAllianceLeaderTaskUpdate += OnTaskUpdate;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate += OnPrizeCountUpdate;
    }

    protected override void OnDisable()
    {
        AllianceAllianceTask.OnAllianceAllianceTaskUpdate -= OnTaskUpdate;
        AllianceLeaderTask.OnAllianceLeaderTaskUpdate -= OnTaskUpdate;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate -= OnPrizeCountUpdate;
        // With None held, the next OnEnable sees a change of page and requests a fresh list, even
        // for the page shown before.
        currentPage = TaskType.None;
        base.OnDisable();
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionTaskTimer, UpdateEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionTaskTimer, OnEnd);
    }

    private void ShowPage(bool isOn, TaskType page)
    {
        // The listener is also told when a toggle goes off; only the one switched on chooses the
        // page.
        if (!isOn)
            return;
        Dialog.SetDialogState(page == TaskType.Ally ? "ally" : "alliance");
        CurrentPage = page;
    }
}
