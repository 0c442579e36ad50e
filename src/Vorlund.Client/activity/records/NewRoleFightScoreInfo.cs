namespace Vorlund.Client.Activities;

/// <summary>A newcomer's race of might: targets of might, the claimable first.</summary>
public class NewRoleFightScoreInfo : ActivityDetailInfo
{
    public readonly List<NewRoleReward> newRoleFightScoreRewardList = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.RushTargets(this, stream, curIsLong: true);
        CellOrder.RushSort(activityCellList);
    }
}

/// <summary>A newcomer's race of building: targets of the Command Centre's level, the claimable first.</summary>
public sealed class NewRoleBuildingLevelInfo : ActivityDetailInfo
{
    public readonly List<NewRoleReward> newRoleBuildingLevelRewardList = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.RushTargets(this, stream, curIsLong: true);
        CellOrder.RushSort(activityCellList);
    }
}

/// <summary>A reward of a newcomer's race.</summary>
public sealed class NewRoleReward : INetRecord
{
    public RewardState rewardState;
    public string reward = "";

    public void ReadFromNet(NetStream stream) => (rewardState, reward) = ((RewardState)stream.ReadInt32(), stream.ReadString16());
}
