using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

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

    /// <summary>The whole list, which may be empty, or with a negative count one task that changed.</summary>
    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_ALLY_TASK_LIST)]
    public static void ReadTasks(NetStream stream) =>
        AllianceTask.ReadTasks(
            stream, AllianceLeaderTasks, fewestOfAList: 0, ContainsItem, level => AllianceTaskRewardLevel = level);

    [Net(MOUDLE, DOEVNET, MODULE_UNION_ALLY_TASK_LIST)]
    public static void ReadTasks() => OnAllianceLeaderTaskUpdate?.Invoke();

    public void ReadFromNet(NetStream stream)
    {
        id = $"{stream.ReadInt32()}";
        state = (AllianceLeaderTaskState)stream.ReadInt32();
        schedule = stream.ReadInt64();
    }
}
