namespace Vorlund.Client.Alliances;

/// <summary>A land that was won or lost.</summary>
public sealed class OccupyLandRecord : LandRecord
{
    public int pos;

    /// <summary>RRGGBBAA.</summary>
    public string color = "";

    public OccupyLandRecord ChangeRecord(UnionRecord record)
    {
        color = record.color switch
        {
            1 => "FF0000FF",
            2 => "00FF00FF",
            3 => "0000FFFF",
            _ => "FFFFFFFF",
        };
        var arguments = TakeText(record);
        FormatText(arguments);
        pos = NumberOrZero.Int(arguments[^1]);
        return this;
    }
}
