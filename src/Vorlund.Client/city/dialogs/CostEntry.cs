namespace Vorlund.Client.City;

/// <summary>An entry of a row's cost list, such as "food:1200".</summary>
public readonly record struct CostEntry(string Id, long Amount)
{
    public static CostEntry Parse(string entry)
    {
        var fields = entry.Split(':');
        return new CostEntry(fields[0], long.Parse(fields[1], CultureInfo.InvariantCulture));
    }
}
