using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tasks;

/// <summary>
/// The task dialog: the main task, the branch tasks of one category, and the details of one task with its rewards; and the claims
/// of instruction 62, from there, from the list and from the main screen's task bar.
/// </summary>
public sealed partial class ViewTaskLogic
{
    public const string DialogName = "task";
    public const string MainState = "taskMain", ListState = "taskList_base", InfoState = "taskInfo";

    private const string MainCategory = "Main", GloryCategory = "Glory";
    private const int CountryLevel = 8;
    private const float TaskBarLockSeconds = 5;
    private const int RewardsPerPopup = 4;
    private const string NoCount = "0";

    public static ViewTaskLogic? instance;
    public static Task2? mainTask;

    /// <summary>The task whose claim is under way; its rewards fly once the claim succeeds.</summary>
    public static Task2? fixedTaskRewardInfo;

    /// <summary>The state to return to after a claim, and from the details.</summary>
    public static string dialogStateID = MainState;
    public static bool isRecord;
    public static bool isRecordGet;
    public static byte getTaskRewardResult;

    public ViewTaskRewardMapper[] taskRewardMapperArray = [];
    public Dialog thisDialog = null!;
    public string selectedTaskTypeID = "";
    public string selectedTaskID = "";

    private bool isSubscribed;

    private static readonly (string Key, string Category, string Title)[] CategoryButtons =
    [
        ("btn_cityTask", "Base", "Base_name"), ("btn_unionTask", "Alliance", "Alliance_name"),
        ("btn_countryTask", "Country", "Country_name"), ("btn_story", GloryCategory, "Glory_name"),
    ];

    private static readonly string[] RedHitKeys =
    [
        "tag_cityTask", "tag_unionTask", "tag_countryTask", "tag_story", "num_cityTask", "num_unionTask", "num_countryTask",
        "num_story", "task_icon_recommend", "task_info_recommend", "task_progress_fill", "task_num_recommend", "panel_get",
        "panel_go",
    ];

    /// <summary>The row of the main task, or null when there is none.</summary>
    public static Task2? MainTask => mainTask = missionList.mainMission is { } mission
        ? ADataAtlasManager.GetDataWithTypeById<Task2>(mission.missonId)
        : null;

    private static int CityLevel => BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;

    /// <summary>The progress of a task as the player reads it: done so far, then the target, each with its thousands comma.</summary>
    public static string ProgressText(int schedule, int stage) => AGameTools.NumTotalString("/", Amounts.Format(stage), Amounts.Format(schedule));

    public void SetTaskReward(Task2 taskInfo)
    {
        foreach (var view in new[] { this, instance }.OfType<ViewTaskLogic>().Distinct())
            (view.selectedTaskTypeID, view.selectedTaskID) = (taskInfo.mainID, taskInfo.id);

        var found = missionList.TryGetMissionInfoWithID(taskInfo.id, out var mission);
        var (schedule, claimable) = found ? (mission!.schedule, mission.IsClaimable) : (0, false);
        var glory = taskInfo.mainID == GloryCategory;
        this["panel_icon_hz"].SetActive(glory);
        this["task_icon"].SetActive(!glory);
        this[glory ? "task_icon_hz" : "task_icon"].SetIcon(taskInfo.iconId);

        this["task_type"].SetLocalized(ADataAtlasManager.GetDataWithTypeById<Task1>(taskInfo.mainID)?.typeName ?? taskInfo.mainID);
        this["task_name"].SetLocalized(taskInfo.taskName);
        this["task_num"].SetText(ProgressText(schedule, taskInfo.stage));
        this["task_info"].SetLocalized(taskInfo.taskDescription);
        var bar = this["task_progressBar"].Slider;
        (bar.MinValue, bar.MaxValue, bar.Value) = (0, taskInfo.stage, schedule);

        var get = this["btn_get"].Button;
        get.Enabled = claimable;
        AGameTools.MakeButtonGrayOrNormal(get, gray: !claimable);
        ShowRewardSlots(taskInfo);
    }

    public void RefreshRedHit() => RefreshDataBind(RedHitKeys);

    /// <summary>
    /// Draws the open details anew from the task lists just pushed, so that a task done meanwhile shows its progress and its
    /// claim. A task that the lists no longer hold has just been claimed: its claim's answer leaves the details.
    /// </summary>
    public void RefreshDetails()
    {
        if (thisDialog.Live()?.tabName != InfoState || !missionList.TryGetMissionInfoWithID(selectedTaskID, out _)
            || ADataAtlasManager.GetDataWithTypeById<Task2>(selectedTaskID) is not { } task)
            return;
        SetTaskReward(task);
    }

    public void RefreshAchievementBadge() => RefreshDataBind("tag_achievement", "num_achievement");

    public void RefreashDialog()
    {
        RefreshRedHit();
        RefreashTaskList();
    }

    public void RefreashTaskList()
    {
        if (instance.Live()?.GetDataBind("task_list") is not { } element)
            return;
        var list = element.Inside<AListView>();
        list.Adapter?.Initialize();
        list.ReFillData();
    }

    public void CloseDialog() => Close();

    protected override void StartBegin()
    {
        instance = this;
        if (!isSubscribed)
        {
            // The achievements to claim change with a claim there, and with any training or healing that completes one.
            isSubscribed = true;
            ANotifications.OnHonorWallChangedHandler += RefreshAchievementBadge;
            WhenDestroyed(() => ANotifications.OnHonorWallChangedHandler -= RefreshAchievementBadge);
        }

        thisDialog = Dialog;
        dialogStateID = MainState;
        taskRewardMapperArray = [.. GetComponentsInChildren<ViewTaskRewardMapper>(includeInactive: true)];
    }

    protected override void StartEnd()
    {
        var level = CityLevel;
        this["btn_countryTask"].Button.Enabled = level > CountryLevel - 1;
        this["tag_countryTask"].SetActive(level >= CountryLevel && missionList.countryMissionCompletedCount > 0);
        this["country_mask"].SetActive(level < CountryLevel);
        this["country_mask"].OnClick(() => AGameTools.ShowTip("task_deblocking_tips"));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "task_bg_btn":
                button.Enabled = MainTask is not null;
                actionInModuleBegin += () =>
                {
                    if (MainTask is { } task)
                    {
                        SetTaskReward(task);
                        dialogStateID = MainState;
                    }
                };
                break;
            case "btn_addfood" or "btn_addmetal" or "btn_addoil" or "btn_addalloy":
                BindResourceButton(element);
                break;
            case "backbtn_base":
                button.OnClick.Add(() => this["title"].SetLocalized(DialogName));
                break;
            default:
                if (Array.FindIndex(CategoryButtons, entry => entry.Key == element.key) is var index and >= 0)
                    BindCategoryButton(element, button, CategoryButtons[index]);
                break;
        }
    }

    protected override void Bind(DataBind element)
    {
        var mission = missionList.mainMission;
        var task = MainTask;
        switch (element.key)
        {
            case "task_list":
                var list = element.Inside<AListView>();
                list.GetComponent<ViewTaskAdapter>()?.Destroy();
                list.Adapter = list.Node.AddComponent<ViewTaskAdapter>();
                break;
            case "tag_cityTask" or "tag_unionTask" or "tag_countryTask" or "tag_story":
                element.SetActive(ClaimableCount(element.key["tag_".Length..]) != 0);
                break;
            case "num_cityTask" or "num_unionTask" or "num_countryTask" or "num_story":
                element.SetText(ClaimableCount(element.key["num_".Length..]).ToString(CultureInfo.InvariantCulture));
                break;
            case "tag_achievement":
                element.SetActive(AGameTools.GetCompleteHonorCount() > 0);
                break;
            case "num_achievement":
                element.SetText(AGameTools.GetCompleteHonorCount().ToString(CultureInfo.InvariantCulture));
                break;
            case "task_icon_recommend" when task is not null:
                element.SetIcon(task.iconId);
                break;
            case "task_info_recommend":
                element.SetLocalized(task?.taskDescription ?? "MainTaskAllCompleted");
                break;
            case "task_progress_fill":
                var share = task is null || mission is null ? 1 : Math.Min((float)mission.schedule / task.stage, 1);
                element.Node.LocalScale = new Vector3(float.IsNaN(share) ? 1 : share, 1, 1);
                break;
            case "task_num_recommend":
                element.SetText(task is null || mission is null ? "1/1" : ProgressText(mission.schedule, task.stage));
                break;
            case "panel_get":
                element.SetActive(mission is { IsClaimable: true });
                break;
            case "panel_go":
                element.SetActive(mission is { IsClaimable: false });
                break;
            case "backbtn_info":
                element.OnClick(() => thisDialog.SetDialogState(dialogStateID));
                break;
        }
    }

    protected override void OnDestroy()
    {
        ViewTaskPrizeCellAdapter.ClearData();
        base.OnDestroy();
    }

    private static int ClaimableCount(string category) => category switch
    {
        "cityTask" => missionList.baseMissionCompletedCount,
        "unionTask" => missionList.allianceMissionCompletedCount,
        "countryTask" => missionList.countryMissionCompletedCount,
        "story" => missionList.gloryMissionCompletedCount,
        _ => 0,
    };

    private void ShowRewardSlots(Task2 task)
    {
        var rewards = RewardsOf(task).Take(taskRewardMapperArray.Length).ToList();
        for (var slot = 0; slot < taskRewardMapperArray.Length; slot++)
        {
            var mapper = taskRewardMapperArray[slot];
            mapper.Node.SetActive(slot < rewards.Count);
            if (slot < rewards.Count)
                mapper.Show(rewards[slot]);
        }
    }

    private void BindResourceButton(DataBind element)
    {
        var index = Array.IndexOf(["btn_addfood", "btn_addmetal", "btn_addoil", "btn_addalloy"], element.key);
        actionInModuleBegin += () => ViewResPropsMainLogic.toggleIndex = index;
        var level = CityLevel;
        element.SetActive(element.key switch
        {
            "btn_addoil" => level >= 10,
            "btn_addalloy" => level >= 15,
            _ => true,
        });
    }

    private void BindCategoryButton(DataBind element, Button button, (string Key, string Category, string Title) entry)
    {
        button.OnClick.Add(() =>
        {
            ViewTaskAdapter.taskType = entry.Category;
            RefreashTaskList();
            this["title"].SetLocalized(entry.Title);
        });
        if (ClaimableCount(entry.Key["btn_".Length..]) == 0)
            Tweens.After(6, () =>
            {
                if (element.Live()?.GetComponent<Animator>() is { } animator)
                    animator.Enabled = false;
                element.Live()?.Node.LocalEulerAngles = Vector3.Zero;
            }, element);
    }
}
