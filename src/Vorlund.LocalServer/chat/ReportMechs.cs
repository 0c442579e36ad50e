namespace Vorlund.LocalServer;

public sealed partial record MechAttributeRow
{
    public double Attack { get; init; }
    public double Defense { get; init; }
    public double FightingForce { get; init; }
}

public sealed partial record MechAdvancedAttributeRow
{
    public double Attack { get; init; }
    public double Defense { get; init; }
    public double FightingForce { get; init; }
}

/// <summary>
/// A mech in a battle report: its kind, level and stars, and four lines of what its level and its stars give, and what it
/// fought with in all, the pieces that it wears with their gems counted, as the mech screens add it up.
/// </summary>
public sealed record ReportMech(string ArmyId, int Level, int Star, List<int[]> Attributes);

/// <summary>The mech of one troop in a battle; a troop without one has none in <see cref="Mechs"/>.</summary>
public sealed record ReportRobot(long Uid, long TroopId, string Name, List<ReportMech> Mechs);

/// <summary>Which mechs stood in a battle: the mech that went with the attacking march, and the defender's guard at home.</summary>
public static class ReportMechs
{
    private const int Unused = 0;

    public static void Write(WireWriter writer, ReportRobot robot)
    {
        writer.Int64(robot.Uid).Int64(robot.TroopId).String16(robot.Name).Int32(robot.Mechs.Count);
        foreach (var mech in robot.Mechs)
        {
            writer.String16(mech.ArmyId).Int32(mech.Level).Int32(mech.Star);
            foreach (var values in mech.Attributes)
                writer.Int32(Unused).Int32(values[0]).Int32(values[1]).Int32(values[2]);
        }
    }

    /// <summary>A player's troop in a battle, with the mech that fought in it: its march's, or the guard of its own city.</summary>
    public static ReportRobot Of(Player player, long troopId, Mech? mech) =>
        new(player.Id, troopId, player.Name, mech is null ? [] : [Describe(player, mech)]);

    private static ReportMech Describe(Player player, Mech mech)
    {
        var level = player.MechLevelRow(mech);
        var star = player.MechStarRow(mech.Kind, mech.Star);
        int[] Line(double byLevel, double byStars, double byPieces) =>
            [(int)byLevel, (int)byStars, (int)(byLevel + byStars + byPieces)];
        return new ReportMech(mech.Kind, mech.Level, mech.Star,
        [
            Line(level.HitPoints, star?.HitPoints ?? 0, player.WornAdds(mech, "hitPoints")),
            Line(level.Attack, star?.Attack ?? 0, player.WornAdds(mech, "attack")),
            Line(level.Defense, star?.Defense ?? 0, player.WornAdds(mech, "defense")),
            Line(level.FightingForce, star?.FightingForce ?? 0, player.WornMight(mech)),
        ]);
    }
}
