/*
 * Replaces the data tables with a few small rows, then checks what the task screens make of reward
 * strings and points, and that broken pushes leave missions and timers alone. Reward strings go
 * through ViewTaskPrizeCellAdapter.Read, whose PrizeForm says how a string is split and which
 * kinds it knows; Describe turns the results into short texts to compare. The push tests read one
 * good record, then a cut one with other values, and look for the first.
 */
using Vorlund.Client.Tasks;

namespace Vorlund.Client.Tests;

/// <summary>How the reward preview reads each screen's reward strings, and where the daily points bar stands.</summary>
public sealed class TaskModelTests : UITest
{
    /// <summary>
    /// Runs before each test case, so a test may replace further tables without disturbing the rows
    /// set here.
    /// </summary>
    public TaskModelTests()
    {
        ADataAtlasManager.ReplaceDataWithType<Item>("""[{"id": "potion", "iconId": "item_gift", "itemName": "potion_name", "itemLevel": 3}]""");
        ADataAtlasManager.ReplaceDataWithType<Resourcestype>("""[{"id": "food", "iconId": "foodbig", "name": "food"}]""");
        ADataAtlasManager.ReplaceDataWithType<Equip>("""[{"id": "sword", "iconId": "item_attack", "equipName": "sword_name", "equipQuality": 4}]""");
        ADataAtlasManager.ReplaceDataWithType<Alliancetaskreward>("""[{"id": "box", "taskreward": ["item:potion:5", "resource:food:3"]}]""");
        // The thresholds 20, 40 and 80 are unevenly spaced on purpose for the bar test: equal
        // distances on the bar then cannot come from the points alone.
        ADataAtlasManager.ReplaceDataWithType<Activereward>("""
            [{"id": "1", "points": 20, "commanderlv": ["1", "30"], "rewardlevel": 1, "reward": []},
             {"id": "2", "points": 40, "commanderlv": ["1", "30"], "rewardlevel": 2, "reward": []},
             {"id": "3", "points": 80, "commanderlv": ["1", "30"], "rewardlevel": 3, "reward": []}]
            """);
    }

    /// <summary>
    /// Kinds are matched by exact spelling, so "Item" yields nothing in the General form, and an
    /// unknown id is dropped without a fault. RushItem ignores its first part, and ItemCount has no
    /// kind at all. A resource has no level and shows -1.
    /// </summary>
    [Theory]
    [InlineData(PrizeForm.General, "resource:food:1000", "food x1000 -1")]
    [InlineData(PrizeForm.General, "item:potion:2", "potion_name x2 3")]
    [InlineData(PrizeForm.General, "Item:potion:2", "")]
    [InlineData(PrizeForm.General, "equip:sword:1", "")]
    [InlineData(PrizeForm.General, "item:nothing:1", "")]
    [InlineData(PrizeForm.GeneralHashed, "resource#food#7", "food x7 -1")]
    [InlineData(PrizeForm.Ruins, "resource:food:1000", "")]
    [InlineData(PrizeForm.Ruins, "ResourcesType:food:9", "food x9 -1")]
    [InlineData(PrizeForm.Ruins, "Equip:sword:1", "sword_name x1 4")]
    [InlineData(PrizeForm.Ruins, "MATERIAL:potion:6", "potion_name x6 3")]
    [InlineData(PrizeForm.RushItem, "anything#potion#2", "potion_name x2 3")]
    [InlineData(PrizeForm.RushItem, "else#potion#2", "potion_name x2 3")]
    [InlineData(PrizeForm.ItemCount, "potion:4", "potion_name x4 3")]
    [InlineData(PrizeForm.ItemsOnly, "resource:food:5", "")]
    [InlineData(PrizeForm.ItemsOnly, "item:potion:5", "potion_name x5 3")]
    public void EachScreenWritesItsRewardsInItsOwnForm(PrizeForm form, string reward, string expected) =>
        Assert.Equal(expected, string.Join(";", ViewTaskPrizeCellAdapter.Read(form, [reward]).Select(Describe)));

    [Fact]
    public void TheAllianceTaskNamesItsRewardRowInTheFirstStringAlone()
    {
        // "box" is looked up as a row, which gives the potion x5; the row's food is left out. Had
        // the second string been read, a potion x9 would appear as well.
        var entries = ViewTaskPrizeCellAdapter.Read(PrizeForm.AllianceTaskRow, ["box", "item:potion:9"]);
        Assert.Equal(["potion_name x5 3"], entries.Select(Describe));
        Assert.Empty(ViewTaskPrizeCellAdapter.Read(PrizeForm.AllianceTaskRow, ["none"]));
    }

    /// <summary>
    /// Each of the three boxes takes a third of the bar. 60 points lie halfway between 40 and 80,
    /// so the fill is (2 + 0.5) / 3; 200 points stop at the full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(20, 1, 1 / 3f)]
    [InlineData(40, 2, 2 / 3f)]
    [InlineData(60, 2, 2.5f / 3)]
    [InlineData(200, 3, 1f)]
    public void ThePointsBarReachesTheBoxesAtEqualDistances(int points, int reached, float fill)
    {
        Assert.Equal(reached, ViewTaskDailyLogic.ReachedBoxes(points));
        Assert.Equal(fill, ViewTaskDailyLogic.BarFill(reached, 3, points), 3);
    }

    [Fact]
    public void AClaimedTaskShowsItsItemsOfEachKindWithTheirOwnIcons()
    {
        ADataAtlasManager.ReplaceDataWithType<Army>("""[{"id": "rifle", "iconId": "unit_rifleman"}]""");
        ADataAtlasManager.ReplaceDataWithType<Task2>("""
            [{"id": "t", "rewardList": ["food:100", "food:0"], "armyReward": ["rifle:3"],
              "itemReward": ["resource:food:5", "material:potion:2", "item:potion:0", "gem:potion:1"]}]
            """);

        // The order is rewardList, itemReward, armyReward, and entries with a count of 0 drop out.
        // The unknown kind "gem" keeps its place with an empty icon, even though its id names an
        // existing item. The flag is true for the two resources alone.
        Assert.Equal(
            [("foodbig", 100, true), ("foodbig", 5, true), ("item_gift", 2, false), ("", 1, false), ("unit_rifleman", 3, false)],
            ViewTaskLogic.ClaimedRewardsOf(ADataAtlasManager.GetRow<Task2>("t")));
    }

    [Fact]
    public void ADailyPushThatBreaksOffChangesNeitherCountdownPointsBoxesNorTasks()
    {
        var missions = new MissionList();
        object[] Task(string id, int progress, byte state) => [id, 0, progress, state];
        // Countdown, points, a count of boxes with an id and a byte for each, then a count of
        // tasks.
        missions.ReadDailyFromNet(Wire.Of(3600L, 40, 1, "1", (byte)2, 1, Task("kill", 3, 0)));

        // The cut removes the state of "gather" and part of its progress, so the countdown,
        // points, boxes and the whole "kill" task with progress 5 precede the failure.
        var cutOff = Wire.Of(7200L, 90, 2, "1", (byte)2, "2", (byte)1, 2, Task("kill", 5, 1), Task("gather", 1, 0)).GetBuffer();
        Assert.ThrowsAny<Exception>(() => missions.ReadDailyFromNet(new NetStream(cutOff[..^4])));

        // The countdown is kept both as a number and in a running timer, and both must stay at
        // 3600.
        Assert.Equal((3600L, 3600L, 40), (missions.lastRefreshTime, missions.lastRefreshTimer.last, missions.gainTotalPoints));
        Assert.Equal(new Dictionary<string, int> { ["1"] = 2 }, missions.dailyTaskTreasureBoxInfo);
        Assert.Equal([("kill", 3, 0)], missions.dailyMissionMapper.Values.Select(task => (task.missonId, task.schedule, task.awardState)));
    }

    [Fact]
    public void ALeaderCheckThatBreaksOffLeavesTheRunningCountdownAlone()
    {
        object[] Check(long end) => [(byte)1, 0L, end, 0L, 5, 1, "target", (byte)1, (byte)0];
        // Reading has a side effect: it starts the shared timer under TimerKey, which is what the
        // broken read could disturb.
        Assert.True(NetStreamExtensions.Read<LeaderCheckData>(Wire.Of(Check(3600L))).isOpen);
        Assert.Equal(3600L, TimerManager.GetTimerWithType(LeaderCheckData.TimerKey)?.last);

        var cutOff = Wire.Of(Check(7200L)).GetBuffer();
        // Just the two closing bytes are missing, so the end time 7200 has been read. The timer
        // may therefore start only once the whole record is in.
        Assert.ThrowsAny<Exception>(() => NetStreamExtensions.Read<LeaderCheckData>(new NetStream(cutOff[..^2])));
        Assert.Equal(3600L, TimerManager.GetTimerWithType(LeaderCheckData.TimerKey)?.last);
    }

    /// <summary>
    /// An item reads as "potion_name x2 3": name, count, level.
    /// </summary>
    private static string Describe(TaskRewardItem reward) => $"{reward.nameId} x{reward.count} {reward.level}";
}
