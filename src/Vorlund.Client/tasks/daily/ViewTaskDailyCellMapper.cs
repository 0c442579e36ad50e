/*
 * Draws one daily task in the list and answers taps on it. The list's adapter calls Show with an
 * entry, which sets the pictures, texts and progress and ties both buttons to Tap for that entry.
 * Tap either shows a tip for a task not open yet, or hands the entry to the details dialog through
 * a static field.
 */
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

    /// <summary>The whole row, beneath its Details: a task not open yet hides its Details and still answers a tap.</summary>
    public Button? rowBtn;

    public void Show(TaskDailyInnerInfo entry)
    {
        // These parts are required, and nothing is drawn if one is missing. The badge, the
        // percentage and the buttons may be absent.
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

        // Despite its name, isOpened is 1 for a task that is not open yet. Such a task shows
        // neither the unfinished nor the completed panel.
        var closed = entry.isOpened == 1;
        panelUncompleted.SetActive(!closed && entry.isCompleted != 1);
        panelCompleted.SetActive(!closed && entry.isCompleted == 1);
        icon.Grey = closed;
        iconCornor?.Grey = closed;
        if (closed)
            points.Color = Closed;
        points.Text = "+" + entry.Points;

        // A missing or zero stage gives 0 instead of a division by zero. A schedule of 3 with
        // stage 4 gives 0.75; 6 with 4 gives 1.5, which the text caps at 100 percent.
        var fraction = entry.extraInfo is { stage: > 0 } extra ? (float)entry.schedule / extra.stage : 0;
        processValue?.Text = AGameTools.FloatToPercentString(Math.Min(fraction, 1));
        processImage.FillAmount = fraction;
        AGameTools.AddListener(cellBtn, () => Tap(entry));
        AGameTools.AddListener(rowBtn, () => Tap(entry));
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
        rowBtn = GetDataBind("btn_cell")?.Button;
    }

    private static void Tap(TaskDailyInnerInfo entry)
    {
        if (entry.isOpened == 1)
        {
            ACommonDialogUtils.Instance.ShowTip(
                AGameTools.GetStringContentFormat("dailyTaskUnopen", entry.extraInfo?.buildinglevel ?? 0));
            return;
        }

        // Set before the dialog is shown, because the dialog takes its task from this field while
        // it binds its elements.
        ViewTaskDailyInfoLogic.taskDailyInnerInfo = entry;
        AGameTools.ShowDialog(ViewTaskDailyInfoLogic.DialogName);
    }
}
