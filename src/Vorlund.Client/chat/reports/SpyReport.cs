namespace Vorlund.Client.Chat;

/// <summary>The JSON body of a scout report.</summary>
public sealed class SpyReport
{
    /// <summary>The kind of report that tells the player that the troops gathering on a field were scouted.</summary>
    public const byte GatherersScouted = 6;

    public byte spyType;

    /// <summary>1 for success.</summary>
    public byte spyResult;

    /// <summary>Seconds, as decimal text.</summary>
    public string time = "";
    public int position;
    public string form = "";
    public FightReport.People aimRole = new();
    public List<string> content = [];

    /// <summary>Whether the player did the scouting, rather than being scouted.</summary>
    public bool IsScoutedOther() => spyType is 0 or 1 or 2 or 3 or 8 or 10 or 12 or 14 or 16 or 18;

    /// <summary>
    /// Whether the report is one the player receives for scouting a city, a fortress, a resource point or a neutral city; the
    /// other kinds tell the player who scouted them. The report list and the report's view read the kind by this.
    /// </summary>
    public bool IsOwnScouting() => spyType is 0 or 1 or 2 or 3 or 10 or 15 or 17 or 19 or 23;
}
