namespace Vorlund.Client.Tasks;

/// <summary>The details of a daily task, with its points and a way to where it is done.</summary>
public sealed class ViewTaskDailyInfoLogic : UIViewDataBind
{
    public const string DialogName = "taskDailyInfoView";

    /// <summary>The picture of every daily task's details.</summary>
    public const string Picture = "1RebelPlunder";

    public static ViewTaskDailyInfoLogic? instance;
    public static TaskDailyInnerInfo? taskDailyInnerInfo;

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (taskDailyInnerInfo is not { } entry)
            return;
        var task = entry.taskInfo;
        switch (element.key)
        {
            case "iamge_task":
                element.SetIcon(Picture);
                break;
            case "text_taskinfo":
                element.SetLocalized(task.taskDescription);
                break;
            case "btn_go":
                element.OnClick(() => Go(task));
                break;
        }
    }

    protected override void StartEnd() => ShowProgress();

    /// <summary>
    /// Counts the task's progress and points again from the daily tasks just pushed: the details of a task done while they were
    /// open went on reading it unfinished.
    /// </summary>
    public void RefreshProgress()
    {
        if (taskDailyInnerInfo is not { } shown)
            return;
        taskDailyInnerInfo = ViewTaskDailyAdapter.Load().Find(entry => entry.taskInfo.id == shown.taskInfo.id) ?? shown;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (taskDailyInnerInfo is not { } entry)
            return;
        var points = int.Parse(entry.Points, CultureInfo.InvariantCulture);
        var stage = entry.extraInfo?.stage ?? 0;
        // The task gives its points once, when it is done, as its row in the list says: the points are not paid for each step
        // of its progress.
        var earned = entry.isCompleted == 1 ? points : 0;
        var rtl = ALocalizeManager.Instance.IsRtl;
        // The title is a text of the template, filled with its own id at binding, so the task's name replaces it here.
        this["title_task"].SetLocalized(entry.taskInfo.taskName);
        this["completed_num"].SetLocalized("dailyTask_completed", rtl ? [stage, entry.schedule] : [entry.schedule, stage]);
        this["obtain_num"].SetLocalized("dailyTask_obtained", rtl ? [points, earned] : [earned, points]);
    }

    /// <summary>
    /// Leads to where the task is done, but not while a lesson runs: the way would lead beside the lesson's mask, with the
    /// input given back, as the task bar's does nothing then either. Like the task bar's, the way first goes to the city or
    /// the world map when the task is done there: a city task's way run on the world map flew the hidden city and left the
    /// mask's hole over a bubble that the world's screen does not show.
    /// </summary>
    private static void Go(Task2 task)
    {
        AUIManager.TryCloseDialog(DialogName);
        AUIManager.TryCloseDialog(ViewTaskDailyLogic.DialogName);
        AUIManager.TryCloseDialog("activity_MainView");
        ADebug.LogRoutineError(task.jumpto);
        if (!BGuide.Instance.IsGuideRunning())
            ViewHUDLogic.DoTask(task);
    }
}
