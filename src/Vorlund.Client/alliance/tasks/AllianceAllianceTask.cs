/*
 * Holds the alliance's tasks as last pushed, in one static list beside the level that picks their
 * rewards. The DESERIALIZE handler passes that list to AllianceTask.ReadTasks, which has each task
 * read itself and then replaces the whole list or a single entry. The DOEVNET handler only raises
 * the event on which the task page redraws. A task's own countdown is registered with
 * GameTimerManager under the task's id.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>A task of the whole alliance: its progress fills a bar with reward boxes, which each member opens once reached.</summary>
public sealed class AllianceAllianceTask : INetRecord
{
    public const int Reached = 0, Claimed = 3;

    public static readonly List<AllianceAllianceTask> unionTasks = [];
    public static string unionTaskRewardLevel = "0";
    public static Action? OnAllianceAllianceTaskUpdate;

    public readonly List<int> gotStates = [];
    public string id = "";
    public int targetType;
    public int currentCount;
    public int readyState;
    public BuildingTimer? timer;

    /// <summary>No box is still to be reached.</summary>
    public bool isTaskComplete => !gotStates.Exists(state => state is 1 or 2);

    /// <summary>
    /// Levels "1" to "4" have a reward list of their own; other text, such as the initial "0",
    /// falls back to taskreward, and a null list becomes an empty one.
    /// </summary>
    public static List<string> GetRewardByUnionLevel(Alliancetask row) => unionTaskRewardLevel switch
    {
        "1" => row.taskreward_1,
        "2" => row.taskreward_2,
        "3" => row.taskreward_3,
        "4" => row.taskreward_4,
        _ => row.taskreward,
    } ?? [];

    public static bool ContainsItem(List<AllianceAllianceTask> list, AllianceAllianceTask task, out int index) =>
        (index = list.FindIndex(listed => listed.id == task.id)) >= 0;

    /// <summary>The whole list, or with a count below 1 (the server sends 0) one task that changed.</summary>
    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TASK)]
    public static void ReadTasks(NetStream stream) =>
        AllianceTask.ReadTasks(stream, unionTasks, fewestOfAList: 1, ContainsItem, level => unionTaskRewardLevel = level);

    [Net(MOUDLE, DOEVNET, MODULE_UNION_TASK)]
    public static void ReadTasks() => OnAllianceAllianceTaskUpdate?.Invoke();

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        targetType = stream.ReadInt32();
        currentCount = stream.ReadInt32();
        stream.ReadList(gotStates, state => state.ReadInt32());
        readyState = stream.ReadInt32();
        // Zero means that no countdown follows in the stream, so none may be read here, and one
        // registered earlier under this id is withdrawn.
        if (stream.ReadInt32() == 0)
        {
            timer = null;
            GameTimerManager.Remove(GameTimerType.UnionTaskTimer, id);
            return;
        }
        timer = stream.Read<BuildingTimer>();
        GameTimerManager.Add(id, timer, GameTimerType.UnionTaskTimer);
    }
}
