using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tasks;

/// <summary>One daily task of the list: its row, its target, its progress, and whether it is done or not open yet.</summary>
public sealed class TaskDailyInnerInfo
{
    public Task2 taskInfo = null!;
    public Activeextrainfo? extraInfo;
    public int schedule;
    public int isCompleted;

    /// <summary>1 while the server sends no record for the task, which is not open yet.</summary>
    public int isOpened;

    /// <summary>The points that the task gives.</summary>
    public string Points => taskInfo.rewardList.FirstOrDefault()?.Split(':').ElementAtOrDefault(1) ?? "0";
}

/// <summary>The day's tasks: open ones before those not open yet, unfinished before finished.</summary>
public sealed class ViewTaskDailyAdapter : ListDataAdapter
{
    private const string Daily = "active";

    public List<TaskDailyInnerInfo> taskDailyInfoList = [];

    public static List<TaskDailyInnerInfo> Load()
    {
        List<TaskDailyInnerInfo> entries = [];
        foreach (var task in ADataAtlasManager.GetRows<Task2>().Where(task => task.mainID == Daily))
        {
            var entry = new TaskDailyInnerInfo { taskInfo = task, extraInfo = ADataAtlasManager.GetDataWithTypeById<Activeextrainfo>(task.id) };
            if (missionList.dailyMissionMapper.TryGetValue(task.id, out var mission))
                (entry.schedule, entry.isCompleted) = (task.stage == 0 ? 0 : mission.schedule / task.stage, mission.awardState);
            else
                entry.isOpened = 1;
            entries.Add(entry);
        }

        return [.. entries.OrderBy(entry => entry.isOpened * 100 + entry.isCompleted)];
    }

    public override void Initialize() => taskDailyInfoList = Load();

    public override int GetCount() => taskDailyInfoList.Count;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewTaskDailyCellMapper>().Show(taskDailyInfoList[cellindex]);
}
