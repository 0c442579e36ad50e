namespace Vorlund.Client.Activities;

/// <summary>A newcomer's race of might: targets of might, the claimable first.</summary>
public class NewRoleFightScoreInfo : ActivityDetailInfo
{
    public readonly List<NewRoleFightScoreReward> newRoleFightScoreRewardList = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.RushTargets(this, stream, curIsLong: true);
        CellOrder.RushSort(activityCellList);
    }
}
