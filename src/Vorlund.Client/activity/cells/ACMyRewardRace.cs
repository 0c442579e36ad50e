namespace Vorlund.Client.Activities;

/// <summary>A goal of a race, with its reward.</summary>
public sealed class ACMyRewardRace : ActivityCell
{
    public string goalDesc = "";

    /// <summary>As it is shown, with group separators.</summary>
    public string goal = "";
    public string reward = "";
    public RewardState rewardState;
    public long goal_long;
    public long curGoal;
    public int index;

    public override void ReadFromNet(NetStream stream)
    {
        goalDesc = stream.ReadString16();
        goal = stream.ReadString16();
        reward = stream.ReadString16();
        rewardState = (RewardState)stream.ReadInt32();
        goal_long = ActivityNumbers.Whole(goal);
    }

    /// <summary>The form of the stages of the mech trials, whose goal is a number and whose place comes first.</summary>
    public void ReadFromNet_MechTrials(NetStream stream)
    {
        index = stream.ReadInt32();
        goal_long = stream.ReadInt32();
        reward = stream.ReadString16();
        rewardState = (RewardState)stream.ReadInt32();
    }
}
