/*
 * Models the scenes that need no finished building: vacant and working plots, ruins, vegetation,
 * rocks, fire and smoke. Most methods add solids to the Iso they are given and keep no state, so
 * they can be placed alone or inside another scene at any scale. Flame differs: it paints a flat
 * picture on an Svg, which MilitaryBuildings.WarHall shows as a billboard.
 */
namespace Vorlund.Content;

/// <summary>Models of what stands on a plot without a building, and of the land around.</summary>
public static class Scenery
{
    public static void EmptyPlot(Iso iso)
    {
        iso.Patch((0, 0, 0), 88, 88, Soil.Lighter(0.12));
        iso.Patch((0, 0, 0), 76, 76, Soil.Lighter(0.2));
        var corners = Iso.Circle(default, 58, 4);
        // The four points serve both as stakes and as the ends of the dashed border.
        foreach (var (index, corner) in corners.Index())
        {
            // The remainder joins the last corner, index 3, back to corner 0, which closes the
            // border.
            iso.Dashes(corner, corners[(index + 1) % 4], 7, Cream);
            iso.Cylinder(corner, 1.3, 6, Chalk).Band(0.55, 1, Red);
        }

        iso.Decal((0, 0, 0), 28, svg => svg.Fill(Symbols.CrossOutline, Cream));
    }

    public static void ConstructionSite(Iso iso)
    {
        iso.Pad(Soil.Lighter(0.2));
        iso.Box((4, 0, 0), 54, 50, 3, Concrete);
        // The walls start at z 3, on top of the slab, and their unequal heights of 16 and 11 make
        // the building look half done.
        iso.Box((4, -22, 3), 52, 4, 16, Brick);
        iso.Box((-20, 0, 3), 4, 40, 11, Brick);
        foreach (var corner in Iso.Circle((4, 0, 3), 33, 4))
        {
            iso.Box(corner, 3, 3, 30, Red.Darker(0.1));
        }

        // The posts rise from z 3 to 33, and this line joins their tops. The first point is
        // repeated at the end because four points alone would leave one side open.
        iso.Line(Red, 2, [.. Iso.Circle((4, 0, 33), 33, 4), Iso.Circle((4, 0, 33), 33, 4)[0]]);
        iso.Crane(-36, -34, 62, 58);
        // A top radius of 0.5 turns the cylinder into a cone, a heap of sand.
        iso.Cylinder((-34, 34, 0), 10, 10, Sand, 0.5);
        iso.Crates(38, 34);
        iso.Box((4, 44, 2), 30, 1.5, 4, Yellow).Hazard();
    }

    /// <summary>Stands in front of a building while it is upgraded.</summary>
    public static void Scaffolding(Iso iso)
    {
        iso.Crane(-40, 40, 66, 52);
        foreach (var y in new[] { -34, -18, -2 })
        {
            iso.Lattice((44, y, 0), 12, 12, 30, Steel);
        }

        // The planks lie at z 30 on the three towers. They cover y -41 to 5 and the towers -40 to
        // 4, so they overhang by 1 at each end.
        iso.Box((44, -18, 30), 13, 46, 1.5, Wood);
        iso.Box((14, 48, 1), 40, 1.5, 5, Yellow).Hazard();
        iso.Box((48, 28, 1), 1.5, 30, 5, Yellow).Hazard();
    }

    public static void Ruins(Iso iso)
    {
        iso.Pad(Stone.Darker(0.25), 92);
        iso.Disc((10, 10, 0), 24, Ink.Faded(0.35));
        iso.Profile(-28, 5, Concrete, (-32, 0), (32, 0), (32, 12), (20, 16), (12, 9), (2, 27), (-12, 22), (-20, 40), (-32, 36));
        // Profile draws an outline of x and height at a fixed y, so the second wall is built the
        // same way and then turned by 90 degrees to stand across the first.
        iso.Place(_ => iso.Profile(32, 5, Concrete, (-25, 0), (28, 0), (24, 14), (10, 10), (2, 25), (-10, 22), (-25, 36)),
            (0, 0, 0), degrees: 90);
        iso.Rod((-16, -10, 1), (14, -18, 22), 1.5, Brick, sides: 4);
        // Each entry is x, y and size; the height is 0.7 of the size, so rubble stays low however
        // large it is.
        foreach (var (x, y, size) in new[] { (0, 4, 13), (24, 18, 9), (-10, 30, 7), (32, -8, 6), (14, 36, 4) })
        {
            iso.Rock((x, y, 0), size, size * 0.7, Stone);
        }

        iso.Smoke((0, 4, 12), 13, Iron);
    }

    public static void PineGrove(Iso iso)
    {
        // Each entry is x, y and height. No pad is laid, so the trees stand on whatever ground the
        // scene has.
        foreach (var (x, y, height) in new[] { (-20, -18, 48), (10, -24, 40), (-26, 12, 38), (2, 4, 52), (28, 0, 32), (4, 30, 30) })
        {
            iso.Pine(x, y, height);
        }
    }

    public static void Grove(Iso iso)
    {
        iso.Tree(-16, -16, 44);
        iso.Tree(20, -12, 34, Amber.Mix(Leaf, 0.35));
        iso.Tree(-8, 20, 36, Grass);
        iso.Bush(20, 18, 6);
    }

    public static void Rocks(Iso iso)
    {
        iso.Rock((-6, -6, 0), 20, 15, Stone);
        iso.Rock((22, 2, 0), 10, 10, Stone.Darker(0.1));
        iso.Rock((0, 22, 0), 8, 7, Stone.Lighter(0.1));
        iso.Bush(17, 19);
    }

    /// <summary>
    /// A fire among charred beams: tongues of flame that swell from a round foot and lean as they rise, lit like every solid,
    /// red and orange around a yellow core, over a glow on the ground.
    /// </summary>
    public static void Fire(Iso iso)
    {
        var charred = Iron.Darker(0.35);
        iso.Patch((0, 0, 0), 46, 40, Soil.Darker(0.45).Faded(0.8));
        iso.Light((0, 0, 2), 9, Orange);
        iso.Rod((-20, -6, 2), (18, 10, 4), 2.6, charred);
        iso.Rod((-8, 18, 2), (10, -18, 6), 2.2, Wood.Darker(0.5));
        iso.Box((16, -14, 0), 9, 7, 5, charred);
        iso.Box((-16, 14, 0), 7, 8, 4, Stone.Darker(0.4));
        // The outer tongues are red-orange and the core is pale yellow; the core's tongues reach
        // 26 at most, under the tallest outer one at 38.
        var (outer, core) = (Orange.Mix(Red, 0.3).Lighter(0.15), Yellow.Lighter(0.3));
        (double X, double Y, double Height, double Lean, double Radius)[] tongues =
        [
            (-12, -4, 24, -5, 6), (9, -9, 28, 4, 6.5), (1, 11, 22, 3, 6), (13, 7, 18, 6, 5),
            (-11, 11, 17, -4, 5), (0, -1, 38, 2, 8.5),
        ];
        foreach (var (x, y, height, lean, radius) in tongues)
            Tongue(x, y, height, lean, radius, outer);
        foreach (var (x, y, height, radius) in new[] { (-3.0, 6.0, 22.0, 5.0), (7, 1, 26, 5), (2, 10, 15, 4) })
            Tongue(x, y, height, 2, radius, core);
        iso.Light((2, 4, 5), 6, Amber);
        // Sparks float at z 30 to 52. Writing the first entry with decimals makes the whole array
        // one of doubles.
        foreach (var (x, y, z) in new[] { (-14.0, 2.0, 32.0), (10, -12, 40), (4, 12, 30), (-2, -8, 52) })
            iso.Light((x, y, z), 1.6, Amber);

        // The ball's centre is as high as its radius, so it rests on the ground, and the rod rises
        // out of it to a point. For (9, -9, 28, 4, 6.5) the ball has radius 5.2 and the rod runs
        // from z 3.9 to a tip at (13, -11, 28).
        void Tongue(double x, double y, double height, double lean, double radius, Tint tint)
        {
            iso.Ball((x, y, radius * 0.8), radius * 0.8, tint);
            iso.Rod((x, y, radius * 0.6), (x + lean, y - lean / 2, height), radius, tint, endRadius: 0.3);
        }
    }

    /// <summary>A column of smoke that leans away with the wind, paler and wider as it rises.</summary>
    public static void Smoke(Iso iso)
    {
        (double X, double Y, double Z, double Radius)[] puffs =
        [
            (0, 0, 8, 7), (-4, 3, 14, 7), (3, -3, 18, 8), (-1, 0, 26, 9), (6, -6, 32, 10), (1, -3, 40, 10),
            (10, -10, 46, 11), (5, -7, 54, 12), (15, -15, 60, 12), (10, -13, 68, 13),
        ];
        // The ten puffs mix in 0 to 9 / 12 = 0.75 of the paler stone, from bottom to top. The
        // divisor must stay a double, as whole-number division would give 0 for them all, and it
        // limits how many puffs can be added before the share passes 1.
        foreach (var (index, (x, y, z, radius)) in puffs.Index())
            iso.Ball((x, y, z), radius, Slate.Darker(0.35).Mix(Stone, index / 12.0));
    }

    /// <summary>
    /// Three layers are painted from back to front on a 128-unit square: a glow, the red and orange
    /// flame, then a smaller yellow one inside it.
    /// </summary>
    public static void Flame(Svg svg)
    {
        svg.Glow(64, 76, 64, Amber.Faded(0.6));
        svg.Fill("M66 4Q70 34 90 52Q112 82 92 108Q64 132 36 108Q16 82 40 50Q42 64 50 66Q46 30 66 4Z", svg.Down(Red, Orange, Amber));
        svg.Fill("M66 56Q90 88 78 108Q64 120 50 108Q40 88 66 56Z", svg.Down(Yellow, White));
    }
}
