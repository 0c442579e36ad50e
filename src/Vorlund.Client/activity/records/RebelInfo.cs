/*
 * Reads the state first, because it decides whether five figures of the running attack follow in
 * the message. The remaining sections go through RaceSteps in stream order. Description, score and
 * goals are read but not listed, so the cells are the ways to score, then two runs of rank bands
 * told apart by cell type.
 */
namespace Vorlund.Client.Activities;

public enum ArmyRebelState { NotYetBegun, NotOpen, CanOpen, OpenIn, End }

/// <summary>The rebels' attack: how it goes while it runs, the ways to score, and the players' and alliances' rank rewards.</summary>
public sealed class RebelInfo : ActivityDetailInfo
{
    public ArmyRebelState myState;
    public int attackNum;
    public int roleFailNum;
    public int failNum;
    public int svrivorNum;
    public int allMemberNum;

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        myState = (ArmyRebelState)stream.ReadInt32();
        // In other states the figures are not in the stream, and the fields keep their previous
        // values.
        if (myState == ArmyRebelState.OpenIn)
            (attackNum, roleFailNum, failNum, svrivorNum, allMemberNum) =
                (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        desc = RaceSteps.Desc(this, stream).desc;
        RaceSteps.Score(this, stream, ActivityCellType.ACMyScore);
        RaceSteps.ThreeGoals(this, stream, ActivityCellType.ACMyRewardRace, 0, listed: false);
        RaceSteps.ScoreTypes(this, stream);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell);
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankRewardCell1);
    }
}
