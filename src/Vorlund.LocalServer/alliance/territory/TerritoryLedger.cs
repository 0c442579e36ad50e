namespace Vorlund.LocalServer;

/// <summary>What each alliance's territory keeps beside the map: its colour, its stowed buildings, its tax and its records.</summary>
public sealed class TerritoryLedger
{
    public Dictionary<long, AllianceTerritory> Alliances { get; set; } = [];

    public AllianceTerritory Of(long allianceId) =>
        Alliances.TryGetValue(allianceId, out var territory) ? territory : Alliances[allianceId] = new AllianceTerritory
        {
            Colour = (int)(allianceId % TerritoryTaxes.ColourCount),
        };
}

/// <summary>One alliance's territory.</summary>
public sealed class AllianceTerritory
{
    /// <summary>The index of its AlliancePlotColor row.</summary>
    public int Colour { get; set; }

    /// <summary>Buildings taken off the map, which keep their level, and a fortress its damage, until they are placed again.</summary>
    public List<StowedBuilding> Stowed { get; set; } = [];

    /// <summary>Tax collected since the fortress stood, by resource.</summary>
    public Dictionary<string, long> Collected { get; set; } = [];

    /// <summary>When the fortress was last placed; tax that the land yielded before that is nobody's.</summary>
    public long PlacedAt { get; set; }

    /// <summary>When tax was last added to <see cref="Collected"/>.</summary>
    public long TaxedUntil { get; set; }

    /// <summary>Each member's share of the tax in tenths of a percent; a member who is not listed has the even share.</summary>
    public Dictionary<long, int> Shares { get; set; } = [];

    /// <summary>When each member last claimed their share, or joined the alliance since.</summary>
    public Dictionary<long, long> ClaimedAt { get; set; } = [];

    public List<TerritoryRecord> Occupations { get; set; } = [];

    public List<TerritoryRecord> Taxes { get; set; } = [];
}

/// <summary>
/// A building that has been taken back; <see cref="Id"/> is the one it had on the map, and <see cref="Course"/> the running
/// state of a fortress that was not whole and safe from nothing.
/// </summary>
public sealed record StowedBuilding(long Id, string Key, int Level, FortressCourse? Course = null);

/// <summary>A line of a territory's record: a text id and its arguments, which the client joins with ":".</summary>
public sealed record TerritoryRecord(int Colour, string TextId, string[] Arguments, long Time)
{
    public const int Listed = 30;

    public void Write(WireWriter writer) =>
        writer.Byte(0).Byte(Colour).String16(TextId).String16(string.Join(':', Arguments)).Int64(Time);
}
