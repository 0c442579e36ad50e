/*
 * Lists the description first and then one cell per city in the order received, numbered from 0
 * and given the activity's colour before the cell reads its own fields.
 */
namespace Vorlund.Client.Activities;

/// <summary>The cities of the world to take, each with its rewards.</summary>
public sealed class OccupyAllCity : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        RaceSteps.Desc(this, stream, listed: true);
        var index = 0;
        stream.ReadEach(() =>
        {
            var city = new ACOccupyWorldCell { cellType = ActivityCellType.ACOccupyWorld, index = index++, colorKey = actColor };
            city.ReadFromNet(stream);
            activityCellList.Add(city);
        });
    }
}
