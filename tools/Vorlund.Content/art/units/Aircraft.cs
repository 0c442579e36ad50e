/*
 * Builds aircraft out of simple solids. A model method adds its parts to the Iso it is given and
 * keeps nothing between calls, so it fits the Action<Iso> entries of UnitArt.Models and can be
 * turned, scaled and placed by the caller. Wings, Tail and Rotor hold shapes that more than one
 * model uses, and missiles come from the extension method in Vehicles. On the screen +x and +y
 * both lead downwards, so +y is the near side; several models add their -y parts first, then the
 * body, then the +y parts.
 */
namespace Vorlund.Content;

/// <summary>Models of aircraft, about 70 long, facing +x and resting just above the ground.</summary>
public static class Aircraft
{
    /// <summary>
    /// Lets the bare method name convert to Action&lt;Iso&gt; in UnitArt.Models, which an optional
    /// tint parameter would not allow.
    /// </summary>
    public static void Helicopter(Iso iso) => Helicopter(iso, Olive);

    public static void Helicopter(Iso iso, Tint tint)
    {
        iso.Pipe(Iron, 0.8, (-8, -7, 1), (12, -7, 1));
        Tail(iso, tint);
        iso.Pipe(tint, 8, (-4, 0, 13), (5, 0, 12));
        iso.Ball((9, 0, 13), 6.4, Cyan);
        iso.Line(Iron, 1, (-3, 6, 7), (-3, 8, 1), (6, 8, 1), (6, 6, 7));
        iso.Pipe(Iron, 0.8, (-8, 8, 1), (13, 8, 1));
        // The mast starts 4 below the hub, at 21, which is the top of the cabin: axis at 13 plus
        // radius 8.
        Rotor(iso, (0, 0, 25), 24);
    }

    public static void Gunship(Iso iso)
    {
        Tail(iso, Sand);
        iso.Box((-1, -11, 10), 8, 12, 1.5, Sand);
        // Axis at 7.5 and radius 1.8 put the missile's top at 9.3, just under the stub wing, whose
        // underside is at 10.
        iso.Missile((-6, -14, 7.5), (12, -14, 7.5), 1.8);
        iso.Profile(0, 10, Sand, (-12, 8), (20, 5), (27, 9), (8, 15), (4, 21), (-12, 20));
        iso.Profile(0, 7, Cyan, (22, 11), (15, 18), (6, 20), (8, 15));
        iso.Rod((-11, 7, 18), (2, 7, 18), 3, Iron);
        iso.Missile((-6, 14, 7.5), (12, 14, 7.5), 1.8);
        iso.Box((-1, 11, 10), 8, 12, 1.5, Sand);
        iso.Rod((22, 0, 4), (33, 0, 4), 0.9, Iron);
        Rotor(iso, (-2, 0, 26), 26);
    }

    public static void Fighter(Iso iso)
    {
        iso.Light((-30, 0, 8), 2.6, Amber);
        Wings(iso, 6, Steel, (12, 0), (-12, 26), (-19, 26), (-14, 5), (-26, 13), (-30, 13), (-26, 0));
        iso.Rod((-27, 0, 8), (18, 0, 8), 4, Steel);
        iso.Rod((18, 0, 8), (35, 0, 7), 4, Slate, 0);
        iso.Pipe(Cyan, 2.6, (8, 0, 12), (16, 0, 11.2));
        foreach (var side in new[] { -1, 1 })
        {
            iso.Profile(4 * side, 0.8, Blue, (-13, 11), (-24, 23), (-28, 23), (-26, 11));
            // The wing slab starts at 6 and is 1.3 thick, so 7.3 lays the star on its upper face.
            iso.Decal((-10, 16 * side, 7.3), 7, Symbols.GoldStar);
            iso.Missile((-20, 27 * side, 6.5), (-2, 27 * side, 6.5), 1);
        }
    }

    public static void Bomber(Iso iso)
    {
        Wings(iso, 10, Fir, (-24, 0), (-30, 15), (-35, 15), (-33, 0));
        // The far wing comes before the fuselage and the near one after it; keep the body between
        // the two calls.
        Wing(-1);
        iso.Rod((-35, 0, 11), (-14, 0, 9), 2, Fir, 5.5);
        iso.Pipe(Fir, 5.5, (-12, 0, 9), (24, 0, 9));
        iso.Ball((27, 0, 9.5), 4.4, Cyan);
        iso.Profile(0, 1, Yellow, (-21, 13), (-31, 28), (-36, 28), (-34, 13));
        Wing(1);

        void Wing(int side)
        {
            iso.Rod((0, 15 * side, 7), (15, 15 * side, 7), 2.8, Steel);
            iso.Rod((-4, 27 * side, 7), (10, 27 * side, 7), 2.8, Steel);
            // Multiplying y by side mirrors the outline. The slab's underside at 10 clears the
            // engines, which reach 7 + 2.8 = 9.8, and its top at 11.4 carries the star.
            iso.Slab(10, 1.4, Fir.Lighter(0.1), (13, 5 * side), (-4, 44 * side), (-11, 44 * side), (-6, 5 * side));
            iso.Decal((-4, 33 * side, 11.4), 7, Symbols.GoldStar);
        }
    }

    public static void StealthWing(Iso iso)
    {
        Wings(iso, 6, Slate.Mix(Violet, 0.2), (28, 0), (-2, 44), (-10, 42), (-4, 24), (-15, 13), (-11, 7), (-20, 0));
        // A bright line just inside the leading edge, at the height of the wing's upper face (6 +
        // 1.3).
        iso.Line(Violet.Lighter(0.3), 0.9, (-2, -41, 7.3), (25, 0, 7.3), (-2, 41, 7.3));
        iso.Box((-3, -11, 7.3), 14, 7, 3, Slate, taper: 1.5, round: 2);
        iso.Profile(0, 9, Slate, (-16, 7.3), (21, 7.3), (9, 13), (-4, 12));
        iso.Pipe(Violet, 1.8, (14, -2, 12), (14, 2, 12));
        iso.Box((-3, 11, 7.3), 14, 7, 3, Slate, taper: 1.5, round: 2);
    }

    public static void Airship(Iso iso)
    {
        iso.Box((8, 5, 0), 28, 12, 9, Iron, round: 3.5).Windows(1, glass: Yellow);
        iso.Profile(0, 1.2, Red, (-26, 32), (-38, 45), (-46, 45), (-43, 26));
        Wings(iso, 24, Red, (-26, 0), (-38, 21), (-46, 21), (-43, 0));
        (double X, double Radius)[] ribs = [(-44, 2), (-34, 9), (-20, 14), (-14, 15), (-9, 15.4), (10, 15.4), (15, 15), (26, 12),
            (34, 7), (38, 1)];
        // Pairs neighbouring ribs, so ten ribs give nine tapering sections that join without a
        // step. Sections 3, 5 and 8 are navy: two narrow bands and the nose. Adding a rib shifts
        // these indexes.
        foreach (var (index, (back, front)) in ribs.Zip(ribs.Skip(1)).Index())
        {
            iso.Rod((back.X, 0, 24), (front.X, 0, 24), back.Radius, index is 3 or 5 or 8 ? Navy : Steel, front.Radius, sides: 16);
        }

        iso.Rod((-10, 19, 14), (3, 19, 14), 3.2, Amber);
        // A rod only 0.4 long but 6 in radius makes the faint disc of a turning propeller.
        iso.Rod((3, 19, 14), (3.4, 19, 14), 6, White.Faded(0.4));
    }

    public static void Drone(Iso iso)
    {
        iso.Ball((8, 0, 4), 3.5, Cyan);
        iso.Line(Iron, 2.2, (-15, -15, 9), (15, 15, 9));
        iso.Line(Iron, 2.2, (15, -15, 9), (-15, 15, 9));
        iso.Prism((0, 0, 7), 6, 10, 6, Chalk, 7).Band(0.3, 0.55, Blue);
        // The crossed arms end at 15 along both axes, about 21.2 from the centre, to meet this
        // circle of radius 21; change them together. A rotor hub at 14 starts its mast at 10,
        // inside the motor, which ends at 11.
        foreach (var arm in Iso.Circle((0, 0, 8), 21, 4))
        {
            iso.Cylinder(arm, 2.4, 3, Blue);
            Rotor(iso, arm with { Z = 14 }, 10);
        }
    }

    /// <summary>A flat pair of wings, from the outline of the one toward +y.</summary>
    private static void Wings(Iso iso, double z, Tint tint, params (double X, double Y)[] half) =>
        iso.Slab(z, 1.3, tint, [.. half, .. Enumerable.Reverse(half[1..^1]).Select(p => (p.X, -p.Y))]);

    /// <summary>
    /// The boom widens from 1.3 to 4 and stops at x = -8, so a body must reach back that far to
    /// hide its open end.
    /// </summary>
    private static void Tail(Iso iso, Tint tint)
    {
        iso.Profile(0, 1.2, Red, (-29, 16), (-34, 27), (-38, 27), (-35, 14));
        iso.Rod((-34, 0, 17), (-8, 0, 14), 1.3, tint, 4);
    }

    private static void Rotor(Iso iso, Point3 hub, double radius)
    {
        iso.Cylinder(hub with { Z = hub.Z - 4 }, 1.3, 4, Iron);
        iso.Disc(hub, radius, White.Faded(0.15));
        var tips = Iso.Circle(hub, radius, 12);
        // One stroke draws four blades by returning to the hub between tips; every third of twelve
        // points is a quarter turn.
        iso.Line(Rubber, 1.5, tips[0], hub, tips[3], hub, tips[6], hub, tips[9]);
        iso.Dome(hub, 1.8, Steel);
    }
}
