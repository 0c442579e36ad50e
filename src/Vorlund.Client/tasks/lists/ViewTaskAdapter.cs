/*
 * Builds the flat row list that the task list view draws for one category. OnItemExtendsFunc
 * empties the three collections, takes the missions that taskType selects, files each through
 * CategoryTaskWithChildBranchID, and then flattens the two groupings into taskList1. GetCount,
 * GetCellPrefabIndex and FillItemData read only that result, so a change in the missions or in
 * taskType shows after another OnItemExtendsFunc. The static taskType is also read by
 * ViewTaskCellMapper for its icon and its claim.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tasks;

/// <summary>
/// The tasks of one category: first those whose rewards wait, then those in progress under the title of their branch, each in the
/// order in which the server sent them.
/// </summary>
public sealed class ViewTaskAdapter : ListViewAdapter
{
    public const int taskMaxCount = 4;
    public const int maxReward = 3;

    /// <summary>The category shown, kept for as long as the game runs.</summary>
    public static string? taskType;

    /// <summary>
    /// Swapped for the chosen category's dictionary on a rebuild; FillItemData looks up a row's
    /// progress in it by task id.
    /// </summary>
    public Dictionary<string, MissionInfo> missionMapper = [];
    public readonly List<Task2> completedTaskList = [];
    public readonly OrderedDictionary<int, List<Task2>> branchIDTaskMapper = [];
    public readonly List<TaskCell> taskList1 = [];
    /// <summary>
    /// Capped at taskMaxCount, so 7 claimable tasks count as 4 here, while the rows in taskList1
    /// are not capped.
    /// </summary>
    public int completedTaskCount;

    public override void Initialize() => OnItemExtendsFunc();

    public override int GetCount() => taskList1.Count;

    /// <summary>
    /// The cell type doubles as the prefab index, so the title prefab has to stand at 0 and the
    /// task prefab at 1.
    /// </summary>
    public override int GetCellPrefabIndex(int index) => taskList1[index].cellType;

    public void OnItemExtendsFunc()
    {
        // Emptied first, because the steps below only append and a second call would otherwise
        // double the rows.
        taskList1.Clear();
        completedTaskList.Clear();
        branchIDTaskMapper.Clear();
        if (Category(taskType) is { } category)
        {
            (missionMapper, completedTaskCount) = (category.Missions, Math.Min(category.Claimable, taskMaxCount));
            foreach (var mission in missionMapper.Values)
                CategoryTaskWithChildBranchID(mission);
        }

        // Added even when nothing is claimable, so the list has at least this row. With 2
        // claimable tasks and one branch of 3, taskList1 holds 1 + 2 + 1 + 3 = 7 rows.
        taskList1.Add(new TaskCell(TaskCell.Title, "completedTask"));
        taskList1.AddRange(completedTaskList.Select(task => new TaskCell(TaskCell.Task, task, isCompleteTask: true)));
        foreach (var (branch, tasks) in branchIDTaskMapper)
        {
            // A branch without a Task1 row still gets a title, under the text id "task".
            var title = ADataAtlasManager.GetDataWithTypeById<Task1>(branch.ToString(CultureInfo.InvariantCulture));
            taskList1.Add(new TaskCell(TaskCell.Title, title?.typeName ?? "task"));
            taskList1.AddRange(tasks.Select(task => new TaskCell(TaskCell.Task, task, isCompleteTask: false)));
        }
    }

    /// <summary>Files a task among the claimable ones or under its branch. A task without a row is left out.</summary>
    public void CategoryTaskWithChildBranchID(MissionInfo mission)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Task2>(mission.missonId) is not { } task)
            return;
        if (mission.IsClaimable)
        {
            completedTaskList.Add(task);
            return;
        }

        // The first mission of a branch creates its list, and the ordered dictionary then keeps
        // branches in the order of their first unclaimed mission.
        if (!branchIDTaskMapper.TryGetValue(mission.childBranchId, out var tasks))
            branchIDTaskMapper[mission.childBranchId] = tasks = [];
        tasks.Add(task);
    }

    public override void FillItemData(Node item, int cellindex)
    {
        // Title entries carry no task2, so the task is touched only in the other branch. A task
        // whose id is not a key of missionMapper shows progress 0.
        var entry = taskList1[cellindex];
        if (entry.cellType == TaskCell.Title)
            item.Require<ViewTaskCellTittleMapper>().Show(entry.title);
        else
            item.Require<ViewTaskCellMapper>().Show(entry, missionMapper.GetValueOrDefault(entry.task2!.id)?.schedule ?? 0);
    }

    /// <summary>Fills the first reward slots of a task: resources, then items, then troops.</summary>
    public static void SetReward(Task2 task, IReadOnlyList<Node> slots, int most)
    {
        // With 5 slots, most = 3 and 2 rewards, the first 2 slots are filled and the other 3 are
        // hidden.
        var rewards = ViewTaskLogic.RewardsOf(task).Take(Math.Min(most, slots.Count)).ToList();
        for (var slot = 0; slot < slots.Count; slot++)
        {
            slots[slot].SetActive(slot < rewards.Count);
            if (slot >= rewards.Count)
                continue;
            AGameTools.SetImageSprite(slots[slot].FindDescendant("itemicon")?.GetComponent<Image>(), rewards[slot].IconId);
            slots[slot].FindDescendant("item_num")?.GetComponent<Label>()?.Text = rewards[slot].Count;
        }
    }

    /// <summary>
    /// Null for a null or unknown category, which leaves the list with the completed title alone.
    /// </summary>
    private static (Dictionary<string, MissionInfo> Missions, int Claimable)? Category(string? category) => category switch
    {
        "Base" => (missionList.baseMissionMapper, missionList.baseMissionCompletedCount),
        "Alliance" => (missionList.allianceMissionMapper, missionList.allianceMissionCompletedCount),
        "Country" => (missionList.countryMissionMapper, missionList.countryMissionCompletedCount),
        "Glory" => (missionList.gloryMissionMapper, missionList.gloryMissionCompletedCount),
        _ => null,
    };
}
