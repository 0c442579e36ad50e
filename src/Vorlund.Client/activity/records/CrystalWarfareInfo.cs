namespace Vorlund.Client.Activities;

/// <summary>
/// The crystal war: goals of the alliance's crystals and goals of the player's own, which list by place side by side, and the
/// alliances' rank rewards.
/// </summary>
public sealed class CrystalWarfareInfo : ActivityDetailInfo
{
    /// <summary>What the alliance has gathered.</summary>
    public long allianceValue;

    public ACMyScore myScore = new();

    public override void ReadFromNet(NetStream stream)
    {
        desc = RaceSteps.Desc(this, stream).desc;
        myScore = RaceSteps.Score(this, stream, ActivityCellType.ACMyScore);
        allianceValue = stream.ReadInt64();
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACScoreTargetCell, allianceValue);
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACScoreTarget1Cell, myScore.scoreValue);
        CellOrder.RaceSort(activityCellList);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell1);
    }
}
