/*
 * Supplies building blocks as extension methods on the scene, so that a model calls them like the
 * scene's own shapes. They keep no state and use no random numbers, so the same arguments give the
 * same shapes. Sizes are worked out from the arguments, and callers fit their own parts to the
 * result.
 */
namespace Vorlund.Content;

/// <summary>The ground, walls and tents that the map's objects share. A tile is 100 units a side.</summary>
public static class MapProps
{
    /// <summary>An irregular patch of bare ground that fades into the terrain.</summary>
    public static void Clearing(this Iso iso, double radius, Tint tint)
    {
        // The sheets go from wide and faint to narrow and solid, which makes the soft edge.
        foreach (var (share, alpha) in new[] { (1.0, 0.3), (0.9, 0.55), (0.78, 1) })
        {
            iso.Sheet(tint.Faded(alpha), [.. Enumerable.Range(0, 20).Select(step =>
            {
                var (sine, cosine) = Math.SinCos(step * Math.Tau / 20);
                // The two waves make about 6.05 and 3.02 turns in 20 steps, so the last point
                // meets the first without a jump. The reach stays within 12% of the radius.
                var reach = radius * share * (1 + 0.07 * Math.Sin(step * 1.9) + 0.05 * Math.Cos(step * 0.95));
                return new Point3(reach * cosine, reach * sine, 0);
            })]);
        }
    }

    /// <summary>A square of walls with a tower on each corner and a gate toward the lower left.</summary>
    public static void Ramparts(this Iso iso, double half, double height, Tint wall, Tint trim)
    {
        const double thickness = 7, gate = 15;
        // The length is the side less one tower radius at each end. With half 74 and height 18 the
        // tower is 11 and the wall 126.
        var (tower, length) = (5 + height / 3, 2 * half - 10 - 2 * height / 3);
        Wall((0, -half, 0), length, thickness);
        Wall((-half, 0, 0), thickness, length);
        Wall((half, 0, 0), thickness, length);
        // Each front piece runs from the gate to a tower: for a length of 126 it is 48 wide,
        // centred at 39, and so covers 15 to 63. Half the length must exceed the gate's 15, or no
        // wall is left.
        foreach (var side in new[] { -1, 1 })
            Wall((side * (gate + (length / 2 - gate) / 2), half, 0), length / 2 - gate, thickness);
        iso.Box((0, half, 0), 2 * gate, 12, height + 6, wall).Door(Side.Left, 0.55, 0.7).FlatRoof(trim);
        foreach (var (x, y) in Corners(half))
        {
            iso.Prism((x, y, 0), 8, tower + 1.5, height + 8, wall, tower).Band(0.72, 0.86, trim).Deck(Slate);
            iso.Dome((x, y, height + 8), tower * 0.6, trim);
        }

        void Wall(Point3 at, double width, double depth) => iso.Box(at, width, depth, height, wall, taper: 0.8).Band(0.7, 0.85, trim);
    }

    public static void Tent(this Iso iso, double x, double y, Tint tint, double size = 1) =>
        iso.Box((x, y, 0), 20 * size, 26 * size, 5 * size, tint.Darker(0.1)).Gable(11 * size, tint, tint.Darker(0.45));

    public static void Watchtower(this Iso iso, double x, double y, Tint roof)
    {
        iso.Lattice((x, y, 0), 13, 9, 24, Wood);
        iso.Box((x, y, 24), 13, 13, 8, Wood).Windows(1, 0.4, 0.95, Ink).Hip(6, roof);
    }

    public static void Campfire(this Iso iso, double x, double y)
    {
        iso.Cylinder((x, y, 0), 4.5, 2, Stone).Lid(0.7, Ink);
        iso.Light((x, y, 5), 2.5, Orange);
        iso.Billboard((x, y, 8), 12, Scenery.Flame);
    }

    /// <summary>
    /// The foot adds 4 to the height asked for, so a column of 30 ends 34 above its base.
    /// </summary>
    public static void Column(this Iso iso, Point3 at, double height, Tint tint)
    {
        iso.Box(at, 13, 13, 4, tint.Darker(0.1));
        iso.Cylinder((at.X, at.Y, at.Z + 4), 4.6, height, tint);
    }

    /// <summary>
    /// Takes half the side, not the distance to the centre; callers pass a smaller half to set
    /// things in from an edge.
    /// </summary>
    public static IEnumerable<(double X, double Y)> Corners(double half) =>
        [(-half, -half), (half, -half), (-half, half), (half, half)];
}
