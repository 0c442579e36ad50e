namespace Vorlund.Client.Activities;

/// <summary>What an activity's panel shows. The push fills the header, and the subclass of each type reads the body.</summary>
public class ActivityDetailInfo : INetRecord
{
    public int id;
    public string type = "";
    public string name = "";
    public string desc = "";
    public string actColor = "";
    public string bigImage = "";
    public ActivityState activityState;

    /// <summary>As a rule the very timer of the activity's summary.</summary>
    public BuildingTimer timer = new();
    public List<ActivityCell> activityCellList = [];

    /// <summary>Puts the rewards already received last, each group by place, and anything that is no goal after the goals.</summary>
    public static int SortACMyRewardRace(ActivityCell? a, ActivityCell? b) => RaceKey(a).CompareTo(RaceKey(b));

    /// <summary>Puts the rewards that can be claimed first and those already received last, each group by place.</summary>
    public static int SortACMyRewardRush(ActivityCell? a, ActivityCell? b) => RushKey(a).CompareTo(RushKey(b));

    public virtual void ReadFromNet(NetStream stream)
    {
    }

    private static (int, int) RaceKey(ActivityCell? cell) =>
        cell is ACMyRewardRace goal ? (goal.rewardState == RewardState.received ? 1 : 0, goal.index) : (2, 0);

    private static (int, int) RushKey(ActivityCell? cell) =>
        cell is ACMyRewardRush target ? (CellOrder.RushRank(target.rewardState), target.index) : (3, 0);
}
