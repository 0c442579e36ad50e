/*
 * Fills one row of either task list from a pushed task and the data row of the same id, and turns
 * taps into requests. For an alliance task, FillData parses the thresholds, lets FillBoxes show
 * the reward boxes, and then sets the bar from BarValue and BoxPositions. A tap on a reached box
 * sends a claim; on another it hands the rewards to the prize view. The ally cell picks its
 * buttons by the task's state and whether the player leads. Neither cell changes the task itself,
 * so a claim shows only after a push has refilled the list.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// An alliance task: its name, explanation and stars, a bar through its reward boxes, and a way to where it is done. A reached
/// box is claimed with a tap; any other shows what it holds.
/// </summary>
public sealed class ViewAllianceTaskCell : ListViewCell
{
    public const string GoKey = "Btn_ teamjoin";

    public static readonly string[] GetItemPanelTitle = ["UnionTask_10_name", "UnionTask_11_name", "UnionTask_12_name"];

    /// <summary>
    /// Indexed by targetType for tasks of type 5 and 6, so 2 gives metal; soldiers is indexed
    /// likewise for type 7, where 0 means all.
    /// </summary>
    public readonly string[] resourceNames = ["", "food", "metal", "oil", "alloy"];
    public readonly string[] soldiers =
        ["all", "titleTypeIcon_soldier", "titleTypeIcon_chariot", "titleTypeIcon_tank", "titleTypeIcon_airplane", "text_trap"];

    public AllianceAllianceTask? unionTask;
    public Alliancetask? alliancetask;

    /// <summary>The bar's value between the boxes at positions <paramref name="x"/> of a parent <paramref name="width"/> wide.</summary>
    public static float BarValue(IReadOnlyList<long> thresholds, long count, IReadOnlyList<float> x, float width, bool rightToLeft)
    {
        var n = thresholds.Count;
        if (n == 0)
            return 0;
        // Finds the first threshold that the count has not passed, taking them as rising; one met
        // exactly still counts. With 10, 20 and 40 and a count of 30, k is 2, prev 20 and next 40.
        var k = Enumerable.Range(0, n).FirstOrDefault(i => thresholds[i] >= count, -1);
        long next, prev;
        // Above the last threshold the whole bar is one stretch from 0, so the rate exceeds 1 and
        // Math.Min cuts it: 50 of 40 gives 1.25, then 1.
        if (k < 0)
            (next, prev, k) = (thresholds[n - 1], 0, n - 1);
        else
            (next, prev) = (thresholds[k], k >= 1 ? thresholds[k - 1] : 0);
        // A first threshold of 0 makes both ends 0; the stretch then counts as full instead of
        // dividing by zero.
        var rate = next == prev ? 1 : (float)(count - prev) / (next - prev);
        var r = x[n - 1];
        if (!rightToLeft)
        {
            // Positions are taken as parts of the last one, r, which puts the last box at 1. In
            // the example above, with boxes at 1/3, 2/3 and 1, a rate of 0.5 gives 2/3 + 1/6,
            // about 0.83. A non-zero prev implies that k is at least 1, which keeps x[k - 1] in
            // range.
            var start = prev != 0 ? x[k - 1] / r : 0;
            var span = prev != 0 ? x[k] - x[k - 1] : x[k];
            return Math.Min(start + rate * span / r, 1);
        }
        var baseRtl = prev != 0 ? (width + x[k - 1]) / (width - r) : 0;
        var spanRtl = prev != 0 ? x[k] - x[k - 1] : width + x[k];
        return Math.Min(baseRtl + rate * spanRtl / (width - r), 1);
    }

    /// <summary>A box's threshold as shown: resource tasks count in units of the resource's weight.</summary>
    public static long ShownThreshold(long threshold, int taskType, string resource)
    {
        if (taskType is not (5 or 6))
            return threshold;
        // Integer division drops the remainder, so 2500 at a weight of 1000 shows 2. A resource
        // without a row counts as weight 0, and that shows 0 instead of dividing by it.
        var weight = ADataAtlasManager.GetDataWithTypeById<Resourcestype>(resource)?.weight ?? 0;
        return weight == 0 ? 0 : threshold / weight;
    }

    public override string GetID() => unionTask?.id ?? $"{cellIndex}";

    public void SetReadyTime(string text) => this["time_readytime"].SetText(text);

    public void SetReadyTimePanelActive(bool active) => this["Panel_readytime"].SetActive(active);

    public override void FillData(object data, int cellIndex)
    {
        var task = unionTask = (AllianceAllianceTask)data;
        this.cellIndex = cellIndex;
        if ((alliancetask = ADataAtlasManager.GetDataWithTypeById<Alliancetask>(task.id)) is not { } row)
            return;
        this["heroName"].SetLocalized(row.taskname);
        this["taskicon"].SetIcon(row.taskicon);
        this["text_help"].SetText(Explanation(row, task.targetType));
        var stars = this["starPanel"].Node.Children;
        foreach (var (index, star) in stars.Index())
        {
            if (star.GetComponentInChildren<Toggle>(includeInactive: true) is not { } toggle)
                continue;
            toggle.Interactable = false;
            toggle.IsOn = index < row.star;
        }
        // Text that is no number becomes 0 and is not dropped, which keeps each threshold at the
        // same index as its box, state and reward.
        var thresholds = row.taskcondition.Select(text => long.TryParse(text, CultureInfo.InvariantCulture, out var t) ? t : 0).ToList();
        var resource = resourceNames.ElementAtOrDefault(task.targetType) ?? "";
        // Must come before the bar is set: it switches the boxes on and off, and BoxPositions
        // counts the active ones to give BarValue a position for each threshold.
        FillBoxes(task, row, thresholds, resource);
        // Going needs both a target and a box still to be reached; otherwise the disabled button
        // takes the place of the live one.
        var canGo = row.umpToUI is { Length: > 0 } && !task.isTaskComplete;
        this[GoKey].SetActive(canGo);
        this["Btn_unable_go"].SetActive(!canGo);
        this["Panel_readytime"].SetActive(task.timer is not null);
        var most = thresholds.Count > 0 ? ShownThreshold(thresholds[^1], row.tasktype, resource) : 0;
        this["number_slider"].SetText(AGameTools.NumTotalString("/", most, task.currentCount));
        this["help_progressBar"].Slider.Value = BarValue(thresholds, task.currentCount, BoxPositions(), PanelWidth(), rightToLeft: false);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == GoKey)
            element.OnClick(Go);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "button_helpme")
            return;
        actionInModuleBegin += () =>
        {
            // Emptied before the request, so that the list does not hold another task's members
            // while the answer is awaited. The task id is read when the action runs, so a refilled
            // cell asks for the task it has now.
            AllianceTaskRecord.UnionTaskRecords.Clear();
            AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetTaskRecord, TaskType.Alliance, unionTask?.id ?? "");
        };
    }

    /// <summary>
    /// The row's tasktype decides what targetType means: an index into resourceNames or soldiers, a
    /// plain number for 10, or for 11 a choice between two words, passed for two places in the
    /// text.
    /// </summary>
    private string Explanation(Alliancetask row, int targetType) => row.tasktype switch
    {
        5 or 6 => AGameTools.GetStringContentFormat(row.taskdesc, (resourceNames.ElementAtOrDefault(targetType) ?? "").ToI18NString()),
        7 => AGameTools.GetStringContentFormat(row.taskdesc, (soldiers.ElementAtOrDefault(targetType) ?? "").ToI18NString()),
        10 => AGameTools.GetStringContentFormat(row.taskdesc, targetType),
        11 => AGameTools.GetStringContentFormat(row.taskdesc, (targetType == 1 ? "tanxian" : "xunbao").ToI18NString(),
            (targetType == 1 ? "tanxian" : "xunbao").ToI18NString()),
        _ => row.taskdesc.ToI18NString(),
    };

    private void FillBoxes(AllianceAllianceTask task, Alliancetask row, List<long> thresholds, string resource)
    {
        var rewards = AllianceAllianceTask.GetRewardByUnionLevel(row);
        foreach (var (k, box) in this["giftPanel"].Node.Children.Index())
        {
            box.SetActive(k < thresholds.Count);
            if (k >= thresholds.Count)
                continue;
            var state = task.gotStates.ElementAtOrDefault(k);
            box.FindDescendant("Text")?.GetComponent<Label>()?.Text =
                $"{ShownThreshold(thresholds[k], row.tasktype, resource)}";
            box.FindDescendant("image_boxopen")?.SetActive(state == AllianceAllianceTask.Claimed);
            if (box.FindDescendant("btn_box") is not { } boxNode)
                continue;
            boxNode.SetActive(state != AllianceAllianceTask.Claimed);
            boxNode.FindDescendant("ready")?.SetActive(state == AllianceAllianceTask.Reached);
            var button = boxNode.Require<Button>();
            var index = k;
            // The handler holds the state and rewards of this fill, so the cell must be filled
            // again before a tap can act on a newer state.
            button.OnClick.Set(() =>
            {
                if (state == AllianceAllianceTask.Reached)
                {
                    AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetReward, TaskType.Alliance, task.id, index);
                    return;
                }
                // The prize view gets its content through static members, so they are set before
                // ShowView opens it.
                ViewTaskPrizeCellAdapter.rewards = [.. (rewards.ElementAtOrDefault(index) ?? "").Split(':')];
                // Boxes past the third share the last title, so that index 4 still gives
                // UnionTask_12_name.
                ANetModulesDataAtlas.getItemInfoPanelTitleStringID = GetItemPanelTitle[Math.Min(index, GetItemPanelTitle.Length - 1)];
                ViewTaskPrizeLogic.isPrizeReady = false;
                ACustomExpression.ShowView("prizeInfo");
            });
        }
    }

    private static float PanelWidth() => 1;

    /// <summary>The boxes close equal stretches of the bar, the last at its end.</summary>
    private List<float> BoxPositions()
    {
        // Three active boxes give 1/3, 2/3 and 1.
        var shown = this["giftPanel"].Node.Children.Count(box => box.Active);
        return [.. Enumerable.Range(1, shown).Select(box => (float)box / shown)];
    }

    private void Go()
    {
        // A jump is held back while a guide runs and until the forced guide is over.
        if (alliancetask?.umpToUI is not { Length: > 0 } expression || BGuide.Instance.IsGuideRunning() || !BGuide.Instance.IsForceGuideOver())
            return;
        ProtoExpression.ExecuteExpressionInfix(expression);
    }
}

/// <summary>An ally task: its progress and reward, and the buttons that fit its state and whether the player leads.</summary>
public sealed class ViewAllyTaskCell : ListViewCell
{
    public AllianceLeaderTask? task;
    public UnionLeaderTask? allytask;

    public override void FillData(object data, int cellIndex)
    {
        task = (AllianceLeaderTask)data;
        this.cellIndex = cellIndex;
        if ((allytask = ADataAtlasManager.GetDataWithTypeById<UnionLeaderTask>(task.id)) is not { } row)
            return;
        this["task_icon"].SetIcon(row.icon);
        this["allytaskname_text"].SetLocalized(row.name);
        this["allytaskdes_text"].SetLocalized(row.desc, row.condition);
        this["panel_reward_cishu"].SetActive(row.type == "normal_task");
        this["allytask_jindu"].SetText(AGameTools.NumTotalString("/", row.condition, task.schedule));
        // A schedule of 3 against a condition of 4 gives 0.75; a condition of 0 or less gives an
        // empty bar and no division.
        this["task_progressBar"].Slider.Value = row.condition > 0 ? (float)task.schedule / row.condition : 0;
        var leader = AllianceLeaderTask.CheckIsAllianceLeader();
        this["Panel_Btn_go"].SetActive(task.state == AllianceLeaderTaskState.Doing && leader);
        this["Panel_Btn_unablego"].SetActive(task.state == AllianceLeaderTaskState.Doing && !leader);
        this["Panel_Btn_get"].SetActive(task.state == AllianceLeaderTaskState.Finish);
        this["panelGet"].SetActive(task.state == AllianceLeaderTaskState.Finish && leader);
        this["Panel_btn_geted"].SetActive(task.state == AllianceLeaderTaskState.GetedReward);
        AGameTools.AddListener(this["Panel_Btn_get"].Node.GetComponentInChildren<Button>(), () =>
            AllianceTask.SendUnionTaskMessage(UnionTaskAction.GetReward, TaskType.Ally, row.id, AllianceTask.AllyTaskClaim));
        AGameTools.AddListener(this["Panel_Btn_go"].Node.GetComponentInChildren<Button>(), () =>
        {
            if (row.umpToUI is { Length: > 0 } && !BGuide.Instance.IsGuideRunning() && BGuide.Instance.IsForceGuideOver())
                ProtoExpression.ExecuteExpressionInfix(row.umpToUI);
        });
        ShowRewards(row);
    }

    private void ShowRewards(UnionLeaderTask row)
    {
        foreach (var (k, slot) in this["rewardGroup"].Node.Children.Index())
        {
            // An entry has the form kind:id:count, so item:12:5 shows the icon of item 12 and x5.
            // A slot with no entry, or with fewer than three parts, is hidden, and further parts
            // are ignored.
            var entry = row.rewards.ElementAtOrDefault(k)?.Split(':');
            slot.SetActive(entry is { Length: >= 3 });
            if (entry is not [var kind, var id, var count, ..])
                continue;
            var icon = kind switch
            {
                "item" => ADataAtlasManager.GetDataWithTypeById<Item>(id)?.iconId,
                "resource" => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id)?.iconId,
                _ => null,
            };
            AGameTools.SetImageSprite(slot.GetComponentInChildren<Image>(includeInactive: true), icon);
            slot.GetComponentInChildren<Label>(includeInactive: true)?.Text = $"x{count}";
        }
    }
}
