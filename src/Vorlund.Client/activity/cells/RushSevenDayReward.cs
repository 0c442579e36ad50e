namespace Vorlund.Client.Activities;

/// <summary>The reward of one day of the seven-day rush.</summary>
public sealed class RushSevenDayReward : ActivityCell
{
    public RewardState rewardState;
    public string reward = "";
    public int index;

    public override void ReadFromNet(NetStream stream) => (rewardState, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
}
