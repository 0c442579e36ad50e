namespace Vorlund.Client.Alliances;

/// <summary>One line of the territory's records.</summary>
public abstract class LandRecord
{
    /// <summary>Empty when the text does not fit its arguments.</summary>
    public string showStr = "";
    public string stringcontentID = "";
    public string paramsList = "";

    /// <summary>Takes over the text and returns its arguments.</summary>
    protected string[] TakeText(UnionRecord record)
    {
        (stringcontentID, paramsList) = (record.stringcontentID, record.paramsList);
        return paramsList.Split(':');
    }

    protected void FormatText(string[] arguments)
    {
        try
        {
            showStr = string.Format(CultureInfo.InvariantCulture, stringcontentID.ToI18NString(), arguments);
        }
        catch (FormatException error)
        {
            ADebug.LogError(error.Message);
        }
    }
}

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
        pos = UnionWire.NumberOrZero(arguments[^1]);
        return this;
    }
}

/// <summary>Tax that a player paid for gathering on the alliance's land.</summary>
public sealed class TaxLandRecord : LandRecord
{
    public long time;
    public string[] paramss = [];

    /// <summary>In brackets, or empty.</summary>
    public string unionName = "";
    public string playerName = "";
    public string landPos = "";
    public string resType = "";
    public string taxValue = "";

    /// <summary>The resource's sprite.</summary>
    public string resTypeStr => resType is "food" or "metal" or "oil" or "alloy" or "mithral" ? $"{resType}big" : "";

    public TaxLandRecord ChangeRecord(UnionRecord record)
    {
        paramss = TakeText(record);
        unionName = paramss[0].Length > 0 ? $"[{paramss[0]}]" : "";
        (playerName, landPos, resType, taxValue) = (Argument(1), Argument(2), Argument(3), Argument(4));
        if (paramss.Length > 1)
            FormatText(paramss);
        time = record.time;
        return this;
    }

    private string Argument(int index) => paramss.ElementAtOrDefault(index) ?? "";
}
