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

    /// <summary>Puts the rewards already received last.</summary>
    public static int SortACMyRewardRace(ActivityCell? a, ActivityCell? b) =>
        a is ACMyRewardRace first && b is ACMyRewardRace second
            ? (first.rewardState == RewardState.received, first.index).CompareTo(
                (second.rewardState == RewardState.received, second.index))
            : -1;

    /// <summary>Puts the rewards that can be claimed first, and those already received last.</summary>
    public static int SortACMyRewardRush(ActivityCell? a, ActivityCell? b) =>
        a is ACMyRewardRush first && b is ACMyRewardRush second
            ? (Rank(first.rewardState), first.index).CompareTo((Rank(second.rewardState), second.index))
            : -1;

    public virtual void ReadFromNet(NetStream stream)
    {
    }

    private static int Rank(RewardState state) => state switch
    {
        RewardState.canReceive => 0,
        RewardState.received => 2,
        _ => 1,
    };
}
