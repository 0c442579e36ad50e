namespace Vorlund.Client.Chat;

/// <summary>Who a report is about: a player by name, a monster by its row's name.</summary>
public static class ReportNames
{
    /// <summary>The other side of a battle report: the defender for the attacker, and the attacker for the defender.</summary>
    public static string Opponent(FightReport report) =>
        (report.peopleSide == "ATTACK" ? report.people2 : report.people1).info is { } enemy ? Of(enemy) : "";

    /// <summary>
    /// The side of a battle report, with a monster's row turned into its name; a place that nobody holds, as a city of the
    /// realm's own, is named by a text.
    /// </summary>
    public static string Of(FightReport.People.Info side) => Of(side.uid, side.name);

    /// <summary>
    /// Whose troops fought: a player's by name; with no player, a monster's by its row's name, and guards that are no monster
    /// of the map, as in the ruins, by the text that their name gives.
    /// </summary>
    public static string Of(long uid, string name) => uid != 0
        ? name
        : ADataAtlasManager.GetDataWithTypeById<Monster>(name) is { } monster
            ? AGameTools.GetStringContentFormat(monster.name)
            : AGameTools.GetStringContentFormat(name);

    /// <summary>What a scout report looked at; a city of the realm's own is named by its row, which gives its name.</summary>
    public static string Target(SpyReport report) => report.aimRole.info switch
    {
        null => "",
        var city when report.spyType is NeutralCity or NeutralCityScouted
            && ADataAtlasManager.GetDataWithTypeById<Npccity>(city.name) is { } row => AGameTools.GetStringContentFormat(row.cityname),
        var aim => Of(aim),
    };

    /// <summary>
    /// The kinds of scout report of a city of the realm's own: the player's own scout of one, and a scout of the player's troops
    /// in one.
    /// </summary>
    private const int NeutralCity = 3, NeutralCityScouted = 7;

    /// <summary>A number field of a report line, which counts as 0 when it is missing or is no number.</summary>
    public static long Number(string? field) =>
        long.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A decimal field, 0 when it is missing or is no number.</summary>
    public static double Decimal(string? field) =>
        double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The value of a result line "KEY|value", 0 when it has none or it is no number.</summary>
    public static long ValueOf(string entry) => Number(entry.Split('|') is [_, var value, ..] ? value : null);

    /// <summary>A coordinate as the reports write it.</summary>
    public static string Coordinate(int position)
    {
        var tile = MapTool.Position2Coordinate(position);
        return $"X:{tile.X},Y:{tile.Y}";
    }
}
