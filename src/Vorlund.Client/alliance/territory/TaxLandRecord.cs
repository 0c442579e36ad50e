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
            FormatText(SentenceArguments());
        time = record.time;
        return this;
    }

    private string Argument(int index) => paramss.ElementAtOrDefault(index) ?? "";

    /// <summary>The arguments as the sentence reads them: the resource by its name, and the amount with thousands separators.</summary>
    private string[] SentenceArguments()
    {
        var arguments = (string[])paramss.Clone();
        if (arguments.Length > 3 && resType.Length > 0)
            arguments[3] = AGameTools.GetStringContentFormat(resType);
        if (arguments.Length > 4 && long.TryParse(taxValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            arguments[4] = amount.ToString("#,##0", CultureInfo.InvariantCulture);
        return arguments;
    }
}
