namespace Vorlund.Client.Activities;

/// <summary>An alliance's race to destroy: its goals, then its score, then its description.</summary>
public sealed class ScoreDestUnionInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.Desc(this, stream, listed: true);
        RaceSteps.Score(this, stream, ActivityCellType.ACScoreNoRank, listed: true);
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACMyRewardRace, 0);
        CellOrder.RaceSort(activityCellList);
    }
}
