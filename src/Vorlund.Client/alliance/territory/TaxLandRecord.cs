namespace Vorlund.Client.Alliances;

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
