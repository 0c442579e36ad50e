namespace Vorlund.Client.Tasks;

/// <summary>A daily task: its icon and badge, name, points and progress; a tap opens its details, or says when it opens.</summary>
public sealed class ViewTaskDailyCellMapper : ListViewCell
{
    private static readonly Color Closed = new(0.5f, 0.5f, 0.5f, 1);

    public Image? icon;
    public Image? iconCornor;
    public Label? points;
    public Label? processValue;
    public Node? panelUncompleted;
    public Node? panelCompleted;
    public Image? processImage;
    public Label? taskName;
    public Button? cellBtn;

    public void Show(TaskDailyInnerInfo entry)
    {
        if (!points.Exists() || !taskName.Exists() || !panelUncompleted.Exists() || !panelCompleted.Exists()
            || !processImage.Exists() || !icon.Exists())
        {
            ADebug.LogError("some component is miss");
            return;
        }

        AGameTools.SetImageSprite(icon, entry.taskInfo.iconId);
        var badge = entry.extraInfo?.icon ?? "";
        iconCornor?.Node.SetActive(badge != "");
        if (badge != "")
            AGameTools.SetImageSprite(iconCornor, badge);
        taskName.Text = entry.taskInfo.taskName.ToI18NString();

        var closed = entry.isOpened == 1;
        panelUncompleted.SetActive(!closed && entry.isCompleted != 1);
        panelCompleted.SetActive(!closed && entry.isCompleted == 1);
        icon.Grey = closed;
        iconCornor?.Grey = closed;
        if (closed)
            points.Color = Closed;
        points.Text = "+" + entry.Points;

        var fraction = entry.extraInfo is { stage: > 0 } extra ? (float)entry.schedule / extra.stage : 0;
        processValue?.Text = AGameTools.FloatToPercentString(Math.Min(fraction, 1));
        processImage.FillAmount = fraction;
        AGameTools.AddListener(cellBtn, () => Tap(entry));
    }

    protected override void StartBegin()
    {
        icon = GetDataBind("cell_icon")?.Image;
        iconCornor = GetDataBind("cell_icontips")?.Image;
        points = GetDataBind("dailyTaskPoints")?.Text;
        processValue = GetDataBind("dailyTaskProcessValue")?.Text;
        panelUncompleted = GetDataBind("Panel_notCompleted")?.Node;
        panelCompleted = GetDataBind("Panel_completed")?.Node;
        processImage = GetDataBind("tag_progress")?.Image;
        taskName = GetDataBind("task_name")?.Text;
        cellBtn = GetDataBind("btn_cityTask")?.Button;
    }

    private static void Tap(TaskDailyInnerInfo entry)
    {
        if (entry.isOpened == 1)
        {
            ACommonDialogUtils.Instance.ShowTip(
                AGameTools.GetStringContentFormat("dailyTaskUnopen", entry.extraInfo?.buildinglevel ?? 0));
            return;
        }

        ViewTaskDailyInfoLogic.taskDailyInnerInfo = entry;
        AGameTools.ShowDialog(ViewTaskDailyInfoLogic.DialogName);
    }
}

/// <summary>The details of a daily task, with its points and a way to where it is done.</summary>
public sealed class ViewTaskDailyInfoLogic : UIViewDataBind
{
    public const string DialogName = "taskDailyInfoView";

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
                element.SetIcon(task.iconId);
                break;
            case "text_taskinfo":
                element.SetLocalized(task.taskDescription);
                break;
            case "title_task":
                element.SetLocalized(task.taskName);
                break;
            case "btn_go":
                element.OnClick(() => Go(task));
                break;
        }
    }

    protected override void StartEnd()
    {
        if (taskDailyInnerInfo is not { } entry)
            return;
        var points = int.Parse(entry.Points, CultureInfo.InvariantCulture);
        var stage = entry.extraInfo?.stage ?? 0;
        var rtl = ALocalizeManager.Instance.IsRtl;
        this["completed_num"].SetLocalized("dailyTask_completed", rtl ? [stage, entry.schedule] : [entry.schedule, stage]);
        this["obtain_num"].SetLocalized("dailyTask_obtained", rtl ? [points * stage, points * entry.schedule] : [points * entry.schedule, points * stage]);
    }

    private static void Go(Task2 task)
    {
        AUIManager.TryCloseDialog(DialogName);
        AUIManager.TryCloseDialog(ViewTaskDailyLogic.DialogName);
        AUIManager.TryCloseDialog("activity_MainView");
        ADebug.LogRoutineError(task.jumpto);
        ProtoExpression.ExecuteExpressionPostfix(task.jumpto);
    }
}
