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

    /// <summary>Reads the countdown to the next reset, which both task lists end with.</summary>
    internal static void ReadResetCountdown(NetStream stream)
    {
        var reset = stream.Read<BuildingTimer>();
        GameTimerManager.Add(ResetTimerId, reset, GameTimerType.UnionTaskTimer);
    }
}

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

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TASK)]
    public static void ReadTasks(NetStream stream)
    {
        var level = stream.ReadString16();
        var count = stream.ReadInt32();
        if (count >= 1)
        {
            List<AllianceAllianceTask> tasks = [];
            for (var i = 0; i < count; i++)
                tasks.Add(stream.Read<AllianceAllianceTask>());
            unionTasks.Clear();
            unionTasks.AddRange(tasks);
        }
        else
        {
            var task = stream.Read<AllianceAllianceTask>();
            if (ContainsItem(unionTasks, task, out var index))
                unionTasks[index] = task;
            else
                unionTasks.Add(task);
        }
        unionTaskRewardLevel = level;
        AllianceTask.ReadResetCountdown(stream);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_TASK)]
    public static void ReadTasks() => OnAllianceAllianceTaskUpdate?.Invoke();

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        targetType = stream.ReadInt32();
        currentCount = stream.ReadInt32();
        stream.ReadList(gotStates, state => state.ReadInt32());
        readyState = stream.ReadInt32();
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

/// <summary>A task of the alliance on which only its leader acts, with one reward.</summary>
public sealed class AllianceLeaderTask : INetRecord
{
    public static readonly List<AllianceLeaderTask> AllianceLeaderTasks = [];
    public static string AllianceTaskRewardLevel = "";
    public static Action? OnAllianceLeaderTaskUpdate;

    public string id = "";
    public AllianceLeaderTaskState state;
    public long schedule;

    /// <summary>The player may act on ally tasks.</summary>
    public static bool CheckIsAllianceLeader() => AllianceTaskRewardLevel == "1";

    public static bool ContainsItem(List<AllianceLeaderTask> list, AllianceLeaderTask task, out int index) =>
        (index = list.FindIndex(listed => listed.id == task.id)) >= 0;

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_ALLY_TASK_LIST)]
    public static void ReadTasks(NetStream stream)
    {
        var level = stream.ReadString16();
        var count = stream.ReadInt32();
        if (count >= 0)
        {
            List<AllianceLeaderTask> tasks = [];
            for (var i = 0; i < count; i++)
                tasks.Add(stream.Read<AllianceLeaderTask>());
            AllianceLeaderTasks.Clear();
            AllianceLeaderTasks.AddRange(tasks);
        }
        else
        {
            var task = stream.Read<AllianceLeaderTask>();
            if (ContainsItem(AllianceLeaderTasks, task, out var index))
                AllianceLeaderTasks[index] = task;
            else
                AllianceLeaderTasks.Add(task);
        }
        AllianceTaskRewardLevel = level;
        AllianceTask.ReadResetCountdown(stream);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_ALLY_TASK_LIST)]
    public static void ReadTasks() => OnAllianceLeaderTaskUpdate?.Invoke();

    public void ReadFromNet(NetStream stream)
    {
        id = $"{stream.ReadInt32()}";
        state = (AllianceLeaderTaskState)stream.ReadInt32();
        schedule = stream.ReadInt64();
    }
}

/// <summary>What one member has done toward an alliance task today and this week, and whether they may be reminded.</summary>
public sealed class AllianceTaskRecord : INetRecord
{
    public const int DaysInWeek = 7;

    public static readonly List<AllianceTaskRecord> UnionTaskRecords = [];
    public static string currentTaskID = "";
    public static bool showType;
    public static Action? OnUnionTaskRecordListUpdate;

    public long userId;
    public string userName = "";
    public string todayRecord = "", weekendRecord = "";
    public bool showNoticeButton;
    public bool isSelf;

    public static bool IsAnyoneNeedToNotice() => UnionTaskRecords.Exists(record => record.showNoticeButton);

    /// <summary>Reminds one member (or, with 0, all) and hides their buttons at once, before the server answers.</summary>
    public static void SendUnionTaskNotice(UnionTaskAction action, TaskType type, string taskId, long accountId)
    {
        ANetManager.SocketGameSend(INSTRUCTION_UNION_TASK, stream =>
        {
            stream.WriteInt32((int)action);
            stream.WriteInt32(AllianceTask.KindOf(type));
            stream.WriteString16(taskId);
            if (action == UnionTaskAction.AllianceTaskNoticeSingle)
                stream.WriteInt64(accountId);
        });
        NoticeCallBack(action == UnionTaskAction.AllianceTaskNoticeSingle ? accountId : 0);
    }

    public static void NoticeCallBack(long accountId)
    {
        foreach (var record in UnionTaskRecords.Where(record => accountId == 0 || record.userId == accountId))
            record.showNoticeButton = false;
        OnUnionTaskRecordListUpdate?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TASK_RECORD)]
    public static void ReadRecords(NetStream stream)
    {
        var taskId = stream.ReadString16();
        var shown = stream.ReadInt32() == 0;
        List<AllianceTaskRecord> records = [];
        var count = stream.ReadInt32();
        for (var i = 0; i < count; i++)
            records.Add(Read(stream, shown));
        UnionTaskRecords.Clear();
        UnionTaskRecords.AddRange(records);
        (currentTaskID, showType) = (taskId, shown);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_TASK_RECORD)]
    public static void ReadRecords() => OnUnionTaskRecordListUpdate?.Invoke();

    public void ReadFromNet(NetStream stream) => ReadFields(stream, showType);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3} {4}", userId, userName, todayRecord, weekendRecord, showNoticeButton);

    private static AllianceTaskRecord Read(NetStream stream, bool shown)
    {
        var record = new AllianceTaskRecord();
        record.ReadFields(stream, shown);
        return record;
    }

    private void ReadFields(NetStream stream, bool shown)
    {
        userId = stream.ReadInt64();
        userName = stream.ReadString16();
        todayRecord = stream.ReadString16();
        weekendRecord = stream.ReadString16();
        var notice = stream.ReadInt32();
        var own = ANetModulesDataAtlas.userInfo.tavId;
        if (shown)
        {
            todayRecord = todayRecord.ToI18NString();
            weekendRecord = AGameTools.NumTotalString("/", DaysInWeek, weekendRecord);
        }
        showNoticeButton = notice == 1 && userId != own;
        isSelf = userId == own;
    }
}
