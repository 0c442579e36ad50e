/*
 * Reads the usual sections of a score race, then the game's text, count and map from the end of
 * the message. The goals are sorted while they are the only cells listed, so the title, ways to
 * score and rank bands stay below them in message order. Description and score are read but not
 * listed.
 */
namespace Vorlund.Client.Activities;

/// <summary>A score race of a mini game, whose goals count up to the score at most, and the game's own figures.</summary>
public sealed class ScoreRushGameInfo : ActivityDetailInfo
{
    public string activityInfo = "";
    public int trainCount;
    public readonly Dictionary<string, int> bulletMapper = [];

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        desc = RaceSteps.Desc(this, stream).desc;
        var score = RaceSteps.Score(this, stream, ActivityCellType.ACMyScore);
        // The goals are read with 0 and filled in here: a score of 500 gives 300 on a goal of 300,
        // and 500 on a goal of 1000.
        foreach (var goal in RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACScoreTargetCell, 0))
            goal.curGoal = Math.Min(goal.goal_long, score.scoreValue);
        CellOrder.RaceSort(activityCellList);
        RaceSteps.Title(this, stream);
        RaceSteps.ScoreTypes(this, stream);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell);
        activityInfo = stream.ReadString16();
        trainCount = stream.ReadInt32();
        bulletMapper.Clear();
        // The key is read before the value, as C# evaluates the indexer's argument first; a
        // repeated key overwrites the earlier count.
        stream.ReadEach(() => bulletMapper[stream.ReadString16()] = stream.ReadInt32());
    }
}
