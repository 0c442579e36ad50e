namespace Vorlund.Client.Activities;

/// <summary>One tier of the recharge reward.</summary>
public sealed class ChargeRewardInnerInfo : INetRecord
{
    public string rewards = "";
    public int target;
    public RewardState rewardState;

    /// <summary>Its position, from 0.</summary>
    public int index;

    public void ReadFromNet(NetStream stream)
    {
        rewards = stream.ReadString16();
        target = stream.ReadInt32();
        rewardState = (RewardState)stream.ReadInt32();
    }
}
