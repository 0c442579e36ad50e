using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>What a request about the alliance's tasks asks.</summary>
public enum UnionTaskAction
{
    GetList = 0,
    Join = 1,
    GetReward = 2,
    GetTaskRecord = 3,
    AllianceTaskNoticeAll = 4,
    AllianceTaskNoticeSingle = 5,
}

/// <summary>Where an ally task stands.</summary>
public enum AllianceLeaderTaskState
{
    Doing = 0,
    Finish = 1,
    GetedReward = 2,
}

/// <summary>The rewards of the alliance's tasks that wait for the player, which badges show, and the one request.</summary>
public static class AllianceTask
{
    /// <summary>The box index that claims every waiting box of the alliance's tasks at once, with the task id "0".</summary>
    public const int AllBoxes = 100;
    public const int AllyTaskClaim = 1;

    /// <summary>The data id of the countdown to the next reset of the tasks.</summary>
    public const string ResetTimerId = "AllianceTaskResetTime";

    public static int availableAlliancePrizeCount;
    public static int availableAllyPriceCount;
    public static Action? OnAllianceTaskAvailablePrizeCountUpdate;

    /// <summary>The kind on the wire: 0 for the alliance's tasks, 1 for any other.</summary>
    public static int KindOf(TaskType type) => type == TaskType.Alliance ? 0 : 1;

    public static void SendUnionTaskMessage(UnionTaskAction action, TaskType type, string taskId = "", int progress = 0) =>
        ANetManager.SocketGameSend(INSTRUCTION_UNION_TASK, stream =>
        {
            stream.WriteInt32((int)action);
            stream.WriteInt32(KindOf(type));
            if (action is UnionTaskAction.GetReward or UnionTaskAction.GetTaskRecord)
                stream.WriteString16(taskId);
            if (action == UnionTaskAction.GetReward)
                stream.WriteInt32(progress);
        });

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TASK_AVAILABLE_PRIZE_COUNT)]
    public static void ReadPrizeCounts(NetStream stream)
    {
        var alliance = stream.ReadInt32();
        availableAllyPriceCount = stream.ReadInt32();
        availableAlliancePrizeCount = alliance;
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_TASK_AVAILABLE_PRIZE_COUNT)]
    public static void ReadPrizeCounts() => OnAllianceTaskAvailablePrizeCountUpdate?.Invoke();

    /// <summary>Forgets the alliance's tasks at the return to login; ally tasks and records wait for their next push.</summary>
    public static void Clear()
    {
        AllianceAllianceTask.unionTasks.Clear();
        availableAlliancePrizeCount = 0;
    }

    /// <summary>Whether a list holds a task of the same id as the one given, and where.</summary>
    internal delegate bool FindsTask<T>(List<T> list, T task, out int index);

    /// <summary>
    /// Reads a push of tasks, and hands on the level that they go with. A count of at least <paramref name="fewestOfAList"/>
    /// brings the whole list, which replaces the one held once it has all been read; a smaller one brings one task, which
    /// replaces its namesake or joins the list. The countdown to the next reset comes last.
    /// </summary>
    internal static void ReadTasks<T>(
        NetStream stream, List<T> held, int fewestOfAList, FindsTask<T> containsItem, Action<string> setLevel)
        where T : INetRecord, new()
    {
        var level = stream.ReadString16();
        var count = stream.ReadInt32();
        List<T> tasks = [];
        for (var i = 0; i < (count >= fewestOfAList ? count : 1); i++)
            tasks.Add(stream.Read<T>());
        var reset = stream.Read<BuildingTimer>();

        // Nothing is taken before the whole push is read, so that one cut off leaves the tasks and their level as they were.
        if (count >= fewestOfAList)
        {
            held.Clear();
            held.AddRange(tasks);
        }
        else if (containsItem(held, tasks[0], out var index))
        {
            held[index] = tasks[0];
        }
        else
        {
            held.Add(tasks[0]);
        }

        setLevel(level);
        GameTimerManager.Add(ResetTimerId, reset, GameTimerType.UnionTaskTimer);
    }
}
