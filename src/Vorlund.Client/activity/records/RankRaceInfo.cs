namespace Vorlund.Client.Activities;

/// <summary>A race told by its ranking: the ways to score, the ranked players and the rank rewards.</summary>
public class RankRaceInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        desc = RaceSteps.Desc(this, stream).desc;
        RaceSteps.Score(this, stream, ActivityCellType.ACMyScore);
        RaceSteps.Title(this, stream);
        RaceSteps.ScoreTypes(this, stream);
        RaceSteps.RankMessages(this);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell);
    }
}

/// <summary>The race of might.</summary>
public sealed class ScoreRushFightRankInfo : RankRaceInfo;

/// <summary>The alliances' race of might, without goals.</summary>
public sealed class FightRankUnionWithOutTask : RankRaceInfo;

/// <summary>The players' score race, without goals.</summary>
public sealed class ScoreRoleRushWithOutTask : RankRaceInfo;
