namespace Vorlund.Client.Activities;

/// <summary>A score race of the player: three goals against the score, the ways to score and the rank rewards.</summary>
public sealed class ScoreRushInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        desc = RaceSteps.Desc(this, stream).desc;
        var score = RaceSteps.Score(this, stream, ActivityCellType.ACMyScore);
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACScoreTargetCell, score.scoreValue);
        CellOrder.RaceSort(activityCellList);
        RaceSteps.Title(this, stream);
        RaceSteps.ScoreTypes(this, stream, coloured: false);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell);
    }
}
