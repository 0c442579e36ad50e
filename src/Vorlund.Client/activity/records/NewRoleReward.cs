namespace Vorlund.Client.Activities;

/// <summary>A reward of a newcomer's race.</summary>
public sealed class NewRoleReward : INetRecord
{
    public RewardState rewardState;
    public string reward = "";

    public void ReadFromNet(NetStream stream) => (rewardState, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
}
