namespace Vorlund.Content;

/// <summary>
/// How a building grows with its level. It starts smaller than its plot; at the second tier it has filled more of it and
/// lights its forecourt; at the third it stands at full size under flags; at the top a gilded rail runs round its front and
/// beacons burn on its corners. The client picks the tier from the level (<c>BuildingTiers</c>); the first tier's
/// picture keeps the plain name.
/// </summary>
public static class LevelTiers
{
    public const int Count = 4;

    private static readonly double[] Scales = [0.84, 0.92, 1, 1];

    public static string SpriteName(string kind, int tier) => tier == 1 ? $"city_{kind}" : $"city_{kind}_tier{tier}";

    public static Action<Iso> Of(string kind, Action<Iso> model, int tier) => kind == BuildingKinds.Wall
        ? iso => iso.Place(scene => Gate(scene, tier), default, degrees: -90)
        : iso => Grounds(iso, model, tier, kind == BuildingKinds.Centre ? 66 : 44);

    private static void Grounds(Iso iso, Action<Iso> model, int tier, double half)
    {
        iso.Place(model, default, Scales[tier - 1]);
        if (tier >= 2)
        {
            // The front corner points at the viewer, and the side corners to the left and right.
            iso.Lamp(half, half - 14);
            iso.Lamp(half - 14, half);
        }
        if (tier >= 3)
        {
            iso.Flag((half, -half + 4, 0), 30, Blue);
            iso.Flag((-half + 4, half, 0), 30, Blue);
        }
        if (tier >= 4)
        {
            iso.Railing((half + 3, -half, 0), (half + 3, half + 3, 0), Amber);
            iso.Railing((half + 3, half + 3, 0), (-half, half + 3, 0), Amber);
            foreach (var corner in new Point3[] { (half + 3, -half, 0), (-half, half + 3, 0) })
            {
                iso.Cylinder(corner, 2.2, 9, Stone.Lighter(0.2)).Band(0.7, 1, Amber);
                iso.Light(corner with { Z = 11 }, 2.4, Amber);
            }
        }
    }

    /// <summary>The gate stands in the wall's line, so it grows upward: beacons, then flags, then a gilded crown.</summary>
    private static void Gate(Iso iso, int tier)
    {
        DefenceBuildings.Gate(iso);
        if (tier >= 2)
        {
            foreach (var x in new[] { -17.0, 17 })
                iso.Light((x, 0, 41), 2, tier >= 4 ? Amber : Red);
        }
        if (tier >= 3)
        {
            iso.Flag((-24, 4, 0), 46, Blue);
            iso.Flag((24, 4, 0), 46, Blue);
        }
        if (tier >= 4)
            iso.Box((0, 0, 39), 30, 12, 3, Amber).Band(0, 1, Amber.Lighter(0.2));
    }
}
