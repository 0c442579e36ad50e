namespace Vorlund.LocalServer;

/// <param name="Troops">Entries of "row:column:army id:count".</param>
public sealed partial record MonsterRow(int Level, List<string> Troops, double Power) : Row
{
    /// <summary>Whether it is a band of rebels of the wilds, not a boss.</summary>
    public bool IsBand => Id.StartsWith("monster", StringComparison.Ordinal);
}

public sealed partial record ResourcefieldRow(string Type, int Level, int Total) : Row
{
    /// <summary>The text id of its name on the map.</summary>
    public string Name { get; init; } = "";
}

public sealed partial record WorldbuildinglevelRow(List<string>? BuildCostList, int Time) : Row;

/// <param name="Coordinate">Its tile, as "x:y".</param>
public sealed partial record NpccityRow(int Level, int Type, string Cityname, string Coordinate, int Techpoint) : Row;

/// <param name="Occupationtime">Seconds for which an alliance's troops hold it before it is the alliance's.</param>
/// <param name="Protectiontime">Seconds for which nobody else may take it once it has been taken.</param>
public sealed partial record RemainRow(int Type, int CenterX, int CenterY, List<string> Buff, long Occupationtime, long Protectiontime) : Row;
