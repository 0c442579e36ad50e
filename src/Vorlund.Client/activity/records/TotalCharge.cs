namespace Vorlund.Client.Activities;

/// <summary>The cumulative purchases: what the player has paid in, and the goals it reaches.</summary>
public sealed class TotalCharge : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.Desc(this, stream, listed: true);
        var cumulate = new ACCumulate { cellType = ActivityCellType.ACCharge };
        cumulate.ReadFromNet(stream);
        activityCellList.Add(cumulate);
        RaceSteps.CountedGoals(this, stream);
    }
}
