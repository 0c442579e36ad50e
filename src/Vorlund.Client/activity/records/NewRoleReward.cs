namespace Vorlund.Client.Activities;

/// <summary>A reward of a newcomer's race.</summary>
public abstract class NewRoleReward : INetRecord
{
    public RewardState rewardState;
    public string reward = "";

    public void ReadFromNet(NetStream stream) => (rewardState, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
}

/// <summary>A reward of the newcomers' race of might.</summary>
public sealed class NewRoleFightScoreReward : NewRoleReward;

/// <summary>A reward of the newcomers' race of building.</summary>
public sealed class NewRoleBuildingLevelReward : NewRoleReward;
