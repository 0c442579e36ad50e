namespace Vorlund.Client.Activities;

/// <summary>The alliances' race to hold cities: the alliance's score, its goals, the ways to score and the rank rewards.</summary>
public sealed class UnionOccupyCityInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.Desc(this, stream, listed: true);
        var union = new ACUnionScore { cellType = ActivityCellType.ACUnionScore, colorKey = actColor };
        union.ReadFromNet(stream);
        activityCellList.Add(union);
        var goals = RaceSteps.CountedGoals(this, stream);
        foreach (var goal in goals)
            goal.goal = AGameTools.GetStringContentFormat("allianceUpgrade_text", goal.goal);
        if (goals.Count > 1)
            CellOrder.RaceSort(activityCellList);
        RaceSteps.ScoreTypes(this, stream);
        activityCellList.Add(RaceSteps.RankTitle());
        RaceSteps.RankBands(this, stream, ActivityCellType.ACRankReward);
    }
}
