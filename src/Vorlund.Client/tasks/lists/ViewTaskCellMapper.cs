/*
 * Draws one task row and wires its actions. StartBegin finds the parts by their binding keys, Show
 * fills them from a TaskCell, and BindModule ties the row's button to whatever goBtnAction holds
 * when it runs. Parts that were not found are skipped, so StartBegin has to come before Show. The
 * icon panel and the claim both depend on the static ViewTaskAdapter.taskType.
 */
namespace Vorlund.Client.Tasks;

/// <summary>A task of the list: its icon, name, first rewards and progress, a claim button once done, and its details.</summary>
public sealed class ViewTaskCellMapper : ListViewCell
{
    private const string GloryCategory = "Glory";

    public Image? normalIcon;
    public Image? gloryIcon;
    public Node? panelNormal;
    public Node? panelGlory;
    public Label? taskText;
    public Slider? taskProgressBar;
    public Label? taskProgressNum;
    public Node[] rewardArray = [];
    public Node? panelGo;
    public Button? goBtn;
    public Node? panelGet;
    public Button? getBtn;
    public Action? goBtnAction;
    public bool isDone;

    public void Show(TaskCell entry, int schedule)
    {
        var task = entry.task2!;
        var glory = ViewTaskAdapter.taskType == GloryCategory;
        panelGlory?.SetActive(glory);
        panelNormal?.SetActive(!glory);
        AGameTools.SetImageSprite(glory ? gloryIcon : normalIcon, task.iconId);
        taskText?.Text = task.taskName.ToI18NString();

        panelGet?.SetActive(entry.isCompleteTask);
        if (entry.isCompleteTask && getBtn.Exists())
        {
            getBtn.OnClick.Set(() => Claim(task));
        }

        // Kept in a field because BindModule's handler reads it at call time, so the button
        // follows the task shown last.
        goBtnAction = () =>
        {
            ViewTaskLogic.dialogStateID = ViewTaskLogic.ListState;
            ViewTaskLogic.instance.Live()?.SetTaskReward(task);
        };
        // The tuple assigns from left to right, so both bounds are set before the value: stage 10
        // and schedule 4 give 4 on a bar from 0 to 10.
        if (taskProgressBar.Exists())
            (taskProgressBar.MinValue, taskProgressBar.MaxValue, taskProgressBar.Value) = (0, task.stage, schedule);
        taskProgressNum?.Text = ViewTaskLogic.ProgressText(schedule, task.stage);
        ViewTaskAdapter.SetReward(task, rewardArray, ViewTaskAdapter.maxReward);
    }

    protected override void StartBegin()
    {
        normalIcon = GetDataBind("task_icon")?.Image;
        gloryIcon = GetDataBind("task_icon_hz")?.Image;
        panelNormal = GetDataBind("panel_icon_task")?.Node;
        panelGlory = GetDataBind("panel_icon_hz")?.Node;
        taskText = GetDataBind("task_text")?.Text;
        taskProgressBar = GetDataBind("task_progressBar")?.Slider;
        taskProgressNum = GetDataBind("task_num")?.Text;
        panelGo = GetDataBind("Panel_Btn_go")?.Node;
        goBtn = panelGo?.GetComponentInChildren<Button>(includeInactive: true);
        panelGet = GetDataBind("Panel_Btn_get")?.Node;
        getBtn = GetDataBind("btn_get")?.Button;
        // Keys reward1 to reward5; missing ones are dropped, so the array holds up to five nodes
        // without nulls. Show passes maxReward, so slots past the third are hidden.
        rewardArray = [.. Enumerable.Range(1, 5).Select(slot => GetDataBind($"reward{slot}")?.Node).OfType<Node>()];
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_task_nor")
            actionInModuleBegin += () => goBtnAction?.Invoke();
    }

    private static void Claim(Task2 task)
    {
        if (ViewTaskLogic.instance.Live() is { } view)
            ViewTaskLogic.dialogStateID = view.thisDialog.tabName;
        // Stored before the request goes out. The request names the category, or the task's mainID
        // when taskType is null.
        ViewTaskLogic.fixedTaskRewardInfo = task;
        ViewTaskLogic.GetTaskRewardNormal(task.id, ViewTaskAdapter.taskType ?? task.mainID);
    }
}
