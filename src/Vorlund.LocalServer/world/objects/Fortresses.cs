using System.Globalization;

namespace Vorlund.LocalServer;

/// <param name="MaxBuildCount">Entries of "lowest centre level:highest:count".</param>
public sealed partial record WorldbuildingRow(List<string>? MaxBuildCount) : Row;

public sealed partial record WorldbuildinglevelRow
{
    /// <summary>Building kinds, each followed by a level.</summary>
    public List<string>? NeedBuildingIDList { get; init; }
}

/// <summary>The accepted name that the player's next fortress march takes along.</summary>
public sealed class FortressNaming
{
    public string Next { get; set; } = "";
}

/// <summary>How many fortresses a player may have, how high, and under which names.</summary>
public static class Fortresses
{
    private const int ValidateName = 143, OfFortress = 1;
    private const int ShortestName = 2, LongestName = 16;

    public static int FortressLimit(this Player player) =>
        (player.Realm.Tables.Get<WorldbuildingRow>()["fortress"].MaxBuildCount ?? [])
            .Select(entry => Array.ConvertAll(entry.Split(':'), part => int.Parse(part, CultureInfo.InvariantCulture)))
            .FirstOrDefault(band => band[1] >= player.LevelOf(BuildingKind.Centre))?[2] ?? 1;

    /// <summary>The row of a fortress level; refused if the player's centre is too low for it.</summary>
    public static WorldbuildinglevelRow RequireFortressLevel(this Player player, int level)
    {
        var row = player.Realm.Tables.Get<WorldbuildinglevelRow>()[$"fortress{level}"];
        var needed = row.NeedBuildingIDList?.Find(id =>
            id.StartsWith(BuildingKind.Centre, StringComparison.Ordinal))?[BuildingKind.Centre.Length..];
        Refusal.If(
            int.Parse(needed ?? "0", CultureInfo.InvariantCulture) > player.LevelOf(BuildingKind.Centre), "msg_fortress_centre");
        return row;
    }

    [Instruction(ValidateName, ByteOperation = OfFortress)]
    private static void OnValidateName(Request request)
    {
        var name = request.String16().Trim();
        Refusal.Unless(name.Length is >= ShortestName and <= LongestName && name.All(c => char.IsLetterOrDigit(c) || c == ' '),
            "msg_fortress_name");
        request.Player.State<FortressNaming>().Next = name;
    }
}
