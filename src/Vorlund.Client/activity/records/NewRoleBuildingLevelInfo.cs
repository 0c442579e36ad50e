namespace Vorlund.Client.Activities;

/// <summary>A newcomer's race of building: targets of the Command Centre's level, the claimable first.</summary>
public sealed class NewRoleBuildingLevelInfo : ActivityDetailInfo
{
    public readonly List<NewRoleBuildingLevelReward> newRoleBuildingLevelRewardList = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.RushTargets(this, stream, curIsLong: true);
        CellOrder.RushSort(activityCellList);
    }
}
