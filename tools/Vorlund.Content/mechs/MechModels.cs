/*
 * Builds models from primitives in a space with x forward, y sideways and z up, where a box is
 * given by the centre of its base and its sizes along x, y and z. Other classes take the Iso
 * methods as delegates and decide where to draw them, while Core and Shard draw on an Svg
 * directly. Pieces are stacked by hand, so a changed height has to move everything above it. The
 * two walking mechs share Biped and add their own forearms and weapons.
 */
namespace Vorlund.Content;

/// <summary>Models of the mechs, about 100 high and facing +x, of their equipment and materials, and the symbols of their items.</summary>
public static class MechModels
{
    public static void Warden(Iso iso)
    {
        // A halfWidth of 19 puts the arms at y = ±29, which is where the two forearms below are
        // placed.
        Biped(iso, Blue, Cyan, halfWidth: 19);
        iso.Box((8, -29, 46), 26, 12, 12, Slate, round: 3.5).Band(0.35, 0.65, Amber);
        iso.Rod((21, -29, 52), (40, -29, 52), 4.5, Iron);
        iso.Rod((40, -29, 52), (44, -29, 52), 5.5, Steel);
        iso.Box((5, 29, 46), 22, 10, 10, Slate, round: 3);
        iso.Box((20, 31, 18), 5, 26, 50, Chalk, round: 1.5).Panel(Side.Right, 0.12, 0.88, 0.08, 0.92, Navy)
            .Panel(Side.Right, 0.42, 0.58, 0.2, 0.8, Cyan);
    }

    public static void Lancer(Iso iso)
    {
        foreach (var y in new[] { -8, 8 })
            iso.Profile(y, 3, Red, (-14, 62), (-14, 80), (-34, 108), (-26, 74));
        Biped(iso, Chalk, Red, halfWidth: 13);
        iso.Box((6, -23, 46), 20, 9, 9, Red, round: 2.5);
        iso.Box((8, 23, 45), 32, 10, 11, Red, round: 3).Band(0.4, 0.6, Chalk);
        // The barrel starts at x = 24, the front face of the forearm (8 + 32 / 2), and the glass
        // lance continues it from 48 to 84.
        iso.Rod((24, 23, 51), (48, 23, 51), 3.4, Iron);
        iso.Rod((48, 23, 51), (84, 23, 51), 2.6, Glass, 0);
        iso.Light((49, 23, 51), 2.4, Cyan);
    }

    public static void Mammoth(Iso iso)
    {
        // Each leg stacks a foot of 6, a shin of 16 and a joint of 10, which adds up to 32, the
        // height at which the body starts.
        foreach (var (x, y) in new[] { (-22, -22), (22, -22), (-22, 22), (22, 22) })
        {
            iso.Box((x + 2, y, 0), 20, 16, 6, Iron, taper: 2, round: 4);
            iso.Box((x, y, 6), 13, 13, 16, Sand, round: 3.5).Hazard(0.1, 0.35);
            iso.Box((x, y, 22), 9, 9, 10, Iron, round: 2.5);
        }

        iso.Box((0, 0, 32), 62, 54, 20, Sand, taper: 3, round: 4).Band(0.15, 0.35, Orange);
        iso.Box((38, 0, 36), 16, 24, 16, Sand.Darker(0.15), taper: 2, round: 4).Band(0.5, 0.8, Glass);
        foreach (var y in new[] { -15, 15 })
        {
            iso.Box((-6, y, 52), 14, 10, 6, Iron, round: 3);
            iso.Box((-6, y, 58), 36, 22, 20, Olive, round: 4).Band(0.85, 1, Sand);
            // The rods start at x = 12, the front face of the pod (-6 + 36 / 2), and stand out by
            // 9.
            foreach (var (side, z) in new[] { (-5, 63), (5, 63), (-5, 72), (5, 72) })
                iso.Rod((12, y + side, z), (21, y + side, z), 3.6, Red, 0.6);
            iso.Rod((31, y * 1.2, 38), (60, y * 1.2, 38), 2.6, Iron);
        }
    }

    /// <summary>A power core, for the experience items.</summary>
    public static void Core(Svg svg) => new Iso(iso =>
    {
        iso.Cylinder((0, 0, 0), 20, 9, Slate).Band(0.3, 0.6, Amber);
        iso.Cylinder((0, 0, 9), 15, 30, Cyan).Band(0.35, 0.65, Glass);
        iso.Cylinder((0, 0, 39), 20, 8, Steel);
        iso.Dome((0, 0, 47), 9, Amber);
    }, hasShadows: false).FitOn(svg, 64, 64, 112);

    /// <summary>
    /// Paints three layers in order: a dark outline, the violet face inside it, and a lighter upper
    /// facet. The facet repeats three corners of the face, so those have to change together.
    /// </summary>
    public static void Shard(Svg svg)
    {
        svg.Fill("M70 6L116 50L84 122L14 92L26 34Z", Ink);
        svg.Fill("M68 18L104 52L78 110L26 86L35 40Z", Violet);
        svg.Fill("M68 18L104 52L62 66L35 40Z", Violet.Lighter(0.45));
    }

    /// <summary>Legs, trunk, head and upper arms; the forearms hang 10 further out than <paramref name="halfWidth"/>.</summary>
    public static void Cannon(Iso iso)
    {
        iso.Box((-10, 0, 0), 34, 30, 16, Slate, taper: 2).Band(0.6, 0.8, Amber);
        iso.Box((-4, 0, 16), 24, 20, 14, Iron);
        // Runs at z = 23, the middle of the housing, which spans 16 to 30, and starts 2 inside its
        // front face so that no gap shows.
        iso.Rod((6, 0, 23), (46, 0, 23), 5.5, Steel);
        iso.Rod((46, 0, 23), (54, 0, 23), 7, Iron);
        iso.Light((55, 0, 23), 3, Cyan);
    }

    public static void Plating(Iso iso)
    {
        iso.Box((0, 0, 0), 12, 46, 44, Blue, taper: 4).Band(0.1, 0.2, Chalk).Band(0.75, 0.85, Chalk);
        iso.Box((7, 0, 12), 4, 20, 20, Steel).Band(0.4, 0.6, Cyan);
    }

    public static void Reactor(Iso iso)
    {
        iso.Cylinder((0, 0, 0), 22, 10, Iron).Band(0.3, 0.7, Amber);
        iso.Cylinder((0, 0, 10), 14, 28, Glass).Band(0.2, 0.35, Cyan).Band(0.65, 0.8, Cyan);
        iso.Cylinder((0, 0, 38), 22, 8, Slate);
        iso.Light((0, 0, 24), 5, Cyan);
    }

    public static void Board(Iso iso)
    {
        iso.Box((0, 0, 0), 46, 46, 5, Green.Darker(0.35));
        iso.Box((0, 0, 5), 20, 20, 7, Iron).Band(0.5, 1, Slate);
        foreach (var (x, y) in new[] { (-16, -16), (16, -16), (-16, 16), (16, 16) })
            iso.Box((x, y, 5), 7, 7, 4, Amber);
        iso.Light((0, 0, 14), 2.5, Cyan);
    }

    public static void Ingot(Iso iso)
    {
        // The two lower bars leave a gap of 2 between them, from y = -1 to 1, and the third rests
        // across it at their height of 10.
        iso.Box((0, -9, 0), 40, 16, 10, Steel, taper: 2);
        iso.Box((0, 9, 0), 40, 16, 10, Steel.Darker(0.1), taper: 2);
        iso.Box((0, 0, 10), 40, 16, 10, Steel.Mix(Blue, 0.2), taper: 2);
    }

    public static void Servo(Iso iso)
    {
        iso.Box((0, 0, 0), 34, 26, 18, Slate).Band(0.7, 0.9, Orange);
        iso.Cylinder((0, 0, 18), 9, 12, Iron);
        iso.Rod((0, 0, 26), (30, 0, 26), 4, Steel);
    }

    public static void Circuit(Iso iso)
    {
        iso.Box((0, 0, 0), 44, 30, 4, Teal.Darker(0.3));
        foreach (var x in new[] { -12, 4, 16 })
            iso.Box((x, -4, 4), 8, 14, 5, Iron);
        iso.Light((-2, 8, 6), 2, Amber);
    }

    public static void Cell(Iso iso)
    {
        iso.Cylinder((0, 0, 0), 13, 40, Iron).Band(0.1, 0.8, Yellow);
        iso.Cylinder((0, 0, 40), 6, 5, Steel);
    }

    public static void Salvage(Iso iso)
    {
        iso.Box((-6, -6, 0), 26, 22, 12, Slate, taper: 2).Band(0.5, 0.7, Amber);
        iso.Box((10, 8, 0), 18, 18, 8, Iron);
        iso.Rod((-12, 8, 8), (14, -12, 20), 3, Steel);
        iso.Cylinder((6, -10, 12), 7, 6, Orange);
    }

    /// <summary>
    /// Draws what both walking mechs have in common. The legs stand at half of halfWidth plus 3 to
    /// each side and the arms at halfWidth + 10. For 13 that is 9.5 and 23, so the caller has to
    /// place its forearms at y = ±23.
    /// </summary>
    private static void Biped(Iso iso, Tint armour, Tint trim, double halfWidth)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var (leg, arm) = (side * (halfWidth * 0.5 + 3), side * (halfWidth + 10));
            iso.Box((4, leg, 0), 26, 14, 6, Iron, taper: 2, round: 4);
            iso.Box((0, leg, 6), 16, 14, 20, armour, taper: 1, round: 4).Band(0.72, 0.88, trim);
            iso.Pipe(Slate, 5, (0, leg, 28), (0, leg * 0.9, 40));
            iso.Ball((0, leg, 26), 5.5, Slate);
            iso.Pipe(Iron, 4.5, (0, arm * 0.9, 57), (0, arm, 66));
            // The shoulder is 19 wide, so its inner edge lies at halfWidth + 0.5, just clear of
            // the trunk, which ends at halfWidth.
            iso.Box((0, arm, 68), 22, 19, 15, armour, taper: 2.5, round: 4).Band(0.1, 0.3, trim);
        }

        iso.Box((0, 0, 42), 18, halfWidth * 1.7, 8, armour.Darker(0.2), round: 4);
        iso.Box((0, 0, 50), 13, halfWidth, 6, Iron, round: 3.5);
        iso.Box((0, 0, 56), 27, halfWidth * 2, 24, armour, taper: 1, round: 4).Panel(Side.Right, 0.2, 0.8, 0.25, 0.8, Iron);
        // The trunk's front face is at 13.5, so the light sits 1 ahead of it instead of being
        // buried.
        iso.Light((14.5, 0, 68), 2.6, trim);
        iso.Box((2, 0, 80), 15, 14, 13, Steel, taper: 1.5, round: 4).Band(0.4, 0.68, trim);
        iso.Rod((-2, 5, 93), (-6, 7, 106), 0.8, Iron);
    }
}
