using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An alliance level: the points that reaching it costs, the seats, and how many members each rank may hold.</summary>
public sealed record AllianceRow(int Level, int Expend, int Num, int Marks, string Clientneed, List<string>? Members) : Row
{
    /// <summary>The most members of a rank at this level; none for a rank that the row leaves out.</summary>
    public int SeatsOfRank(int rank) => Members?
        .Select(entry => entry.Split(':'))
        .FirstOrDefault(parts => parts[0] == $"{rank}") is [_, var count]
        ? int.Parse(count, CultureInfo.InvariantCulture)
        : 0;
}

/// <summary>What an alliance of a level may hold, and what founding one costs.</summary>
public static class AllianceLevels
{
    private const int FirstLevel = 1;

    /// <summary>A commander whose centre has this level founds an alliance without paying.</summary>
    public const int FreeFoundingLevel = 7;

    public static AllianceRow? LevelRow(this Realm realm, int level) => realm.Tables.Get<AllianceRow>().Find($"{level}");

    public static int Seats(this Realm realm, Alliance alliance) =>
        (realm.LevelRow(alliance.Level)?.Num ?? 0) + realm.ScienceSeats(alliance);

    /// <summary>The gold that founding costs: the figure in brackets at the end of the first level's condition.</summary>
    public static int FoundingPrice(this Realm realm)
    {
        var condition = realm.LevelRow(FirstLevel)?.Clientneed ?? "";
        var open = condition.IndexOf('(', StringComparison.Ordinal);
        return open < 0 ? 0 : int.Parse(condition[(open + 1)..^1], CultureInfo.InvariantCulture);
    }
}
