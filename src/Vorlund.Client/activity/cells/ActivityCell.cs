namespace Vorlund.Client.Activities;

/// <summary>One row of an activity's panel. The record that makes it says how it is shown.</summary>
public class ActivityCell : INetRecord
{
    public ActivityCellType cellType;

    /// <summary>The key of the element that gives the row the activity's colour.</summary>
    public string colorKey = "";

    public virtual void ReadFromNet(NetStream stream) => cellType = (ActivityCellType)stream.ReadInt32();
}
