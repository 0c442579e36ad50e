using Vorlund.Client.Alliances;
using static Vorlund.Client.Tests.Wire;

namespace Vorlund.Client.Tests;

/// <summary>The two task pushes: where a count brings a whole list and where one task, and what a lone task replaces.</summary>
public sealed class AllianceTaskPushTests : GameTest
{
    private static readonly object[] ResetCountdown = ["AllianceTaskResetTime", 0L, 3600L, 0L];

    private static object[] Task(string id, int count) => [id, 1, count, 0, 0, 0];

    private static object[] AllyTask(int id, int state) => [id, state, 0L];

    [Fact]
    public void An_alliance_task_push_brings_a_list_from_one_task_on_and_else_one_task_for_its_namesake()
    {
        AllianceAllianceTask.unionTasks.Clear();
        AllianceAllianceTask.ReadTasks(Of("2", 2, Task("a", 1), Task("b", 2), ResetCountdown));
        Assert.Equal(["a", "b"], AllianceAllianceTask.unionTasks.Select(task => task.id));
        Assert.Equal("2", AllianceAllianceTask.unionTaskRewardLevel);

        AllianceAllianceTask.ReadTasks(Of("3", 0, Task("a", 9), ResetCountdown));
        AllianceAllianceTask.ReadTasks(Of("3", 0, Task("c", 4), ResetCountdown));
        Assert.Equal([("a", 9), ("b", 2), ("c", 4)], AllianceAllianceTask.unionTasks.Select(task => (task.id, task.currentCount)));

        AllianceAllianceTask.ReadTasks(Of("3", 1, Task("d", 5), ResetCountdown));
        Assert.Equal(["d"], AllianceAllianceTask.unionTasks.Select(task => task.id));
    }

    /// <summary>A push of either list cut off in its reset countdown leaves the tasks and their level as they were.</summary>
    [Fact]
    public void A_task_push_cut_off_in_its_countdown_leaves_the_tasks_and_their_level()
    {
        AllianceAllianceTask.ReadTasks(Of("2", 2, Task("a", 1), Task("b", 2), ResetCountdown));
        AllianceLeaderTask.ReadTasks(Of("1", 2, AllyTask(7, 0), AllyTask(8, 0), ResetCountdown));
        foreach (var (read, body) in new (Action<NetStream>, object[])[]
        {
            (AllianceAllianceTask.ReadTasks, ["3", 1, Task("c", 5), ResetCountdown]),
            (AllianceAllianceTask.ReadTasks, ["3", 0, Task("a", 9), ResetCountdown]),
            (AllianceLeaderTask.ReadTasks, ["4", 1, AllyTask(9, 1), ResetCountdown]),
            (AllianceLeaderTask.ReadTasks, ["4", -1, AllyTask(7, 1), ResetCountdown]),
        })
        {
            var cut = Of(body).GetBuffer();
            Assert.Throws<EndOfStreamException>(() => read(new NetStream(cut[..^1])));
        }

        Assert.Equal([("a", 1), ("b", 2)], AllianceAllianceTask.unionTasks.Select(task => (task.id, task.currentCount)));
        Assert.Equal([("7", 0), ("8", 0)], AllianceLeaderTask.AllianceLeaderTasks.Select(task => (task.id, (int)task.state)));
        Assert.Equal(("2", "1"), (AllianceAllianceTask.unionTaskRewardLevel, AllianceLeaderTask.AllianceTaskRewardLevel));
    }

    /// <summary>The office tasks' push, whole list or one task, cut off in its red points leaves the tasks as they were.</summary>
    [Fact]
    public void An_office_task_push_cut_off_leaves_the_tasks_as_they_were()
    {
        object[] countdown = ["MilitaryTask", 0L, 3600L, 0L];
        MilitaryRankController.UpdateTasks(Of(2, countdown, "task_a", 1, 0, "task_b", 5, 1, 1));
        foreach (var body in new[] { Of(-1, "task_a", 9, 2, 0), Of(1, countdown, "task_c", 3, 0, 0) })
        {
            var cut = body.GetBuffer();
            Assert.Throws<EndOfStreamException>(() => MilitaryRankController.UpdateTasks(new NetStream(cut[..^1])));
        }

        Assert.Equal(
            [("task_a", 1, MilitaryTask.Doing), ("task_b", 5, MilitaryTask.Done)],
            MilitaryRankController.GetInstance().miliTasks!.Select(task => (task.taskId, task.currNum, task.taskState)).Order());
        Assert.Equal(1, UnionInfo.UserUnion.militaryTaskRedPointNum);
    }

    [Fact]
    public void An_ally_task_push_of_none_empties_the_list_and_a_negative_count_brings_one_task()
    {
        AllianceLeaderTask.AllianceLeaderTasks.Clear();
        AllianceLeaderTask.ReadTasks(Of("1", 2, AllyTask(7, 0), AllyTask(8, 0), ResetCountdown));
        AllianceLeaderTask.ReadTasks(Of("1", -1, AllyTask(8, 1), ResetCountdown));
        AllianceLeaderTask.ReadTasks(Of("1", -1, AllyTask(9, 0), ResetCountdown));
        Assert.Equal(["7", "8", "9"], AllianceLeaderTask.AllianceLeaderTasks.Select(task => task.id));
        Assert.Equal(1, (int)AllianceLeaderTask.AllianceLeaderTasks[1].state);
        Assert.True(AllianceLeaderTask.CheckIsAllianceLeader());

        AllianceLeaderTask.ReadTasks(Of("0", 0, ResetCountdown));
        Assert.Empty(AllianceLeaderTask.AllianceLeaderTasks);
    }
}
