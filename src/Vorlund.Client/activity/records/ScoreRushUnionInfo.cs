namespace Vorlund.Client.Activities;

/// <summary>An alliance race that lists everything in the order received, with the heading of its rank rewards.</summary>
public sealed class ScoreRushUnionInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.Desc(this, stream, listed: true);
        RaceSteps.Score(this, stream, ActivityCellType.ACMyScore, listed: true);
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACMyRewardRace, 0);
        RaceSteps.Title(this, stream);
        RaceSteps.ScoreTypes(this, stream);
        activityCellList.Add(RaceSteps.RankTitle());
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankReward);
    }
}
