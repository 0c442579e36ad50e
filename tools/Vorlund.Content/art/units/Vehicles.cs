/*
 * Builds wheeled vehicles and tanks from shared bases. The truck models start with Lorry and mount
 * their load on its bed at 11; the tank models start with Hull and mount turrets on its deck at
 * 14, so a change to either height must be carried through to the models on it. Gun and Missile
 * are extension methods on Iso, which the other model classes also use. Nothing is kept between
 * calls.
 */
namespace Vorlund.Content;

/// <summary>Models of wheeled vehicles and tanks, about 60 long and facing +x.</summary>
public static class Vehicles
{
    public static void ScoutCar(Iso iso)
    {
        Wheels(iso, 20, -12, 12);
        iso.Box((0, 0, 5), 40, 20, 8, Olive, round: 4).Sign(Side.Left, 7, Symbols.GoldStar).Panel(Side.Right, 0.3, 0.7, 0.2, 0.8, Iron);
        iso.Box((-5, 0, 13), 22, 19, 8, Olive, taper: 1.8, round: 4).Windows(1, 0.05, 0.95);
        iso.Cylinder((-6, 0, 21), 4, 2.5, Iron);
        iso.Box((-5, 0, 23.5), 8, 3, 3, Iron, round: 1);
        iso.Rod((-1, 0, 25), (12, 0, 26), 0.9, Iron);
        // Headlights adds 1 to x, so the lamps centre at 21.5 and their radius of 1.4 brings them
        // up to the body's front at 20.
        Headlights(iso, 20.5, 7, 10);
    }

    public static void ArmouredCar(Iso iso)
    {
        Wheels(iso, 22, -16, -3, 14);
        iso.Profile(0, 22, Sand, (-24, 5), (21, 5), (28, 11), (16, 18), (-24, 18));
        iso.Prism((-4, 0, 18), 6, 9, 7, Sand.Darker(0.1), 7).Band(0.3, 0.55, Red);
        iso.Rod((4, 0, 22), (24, 0, 23), 1.2, Iron);
        iso.Antenna((-20, -7, 18), 14);
    }

    public static void FlakTruck(Iso iso)
    {
        Lorry(iso, Slate);
        iso.Cylinder((-11, 0, 11), 9, 3, Iron);
        iso.Box((-11, 0, 14), 14, 12, 11, Slate, taper: 1.5, round: 3.5);
        foreach (var y in new[] { -8, 8 })
        {
            iso.Rod((-15, y, 18), (-4, y, 28), 2.6, Amber);
            // The barrel starts where its sleeve ends and continues the climb.
            iso.Rod((-4, y, 28), (11, y, 42), 1.1, Iron);
        }
    }

    public static void RocketTruck(Iso iso)
    {
        Lorry(iso, Fir);
        iso.Box((-10, 0, 11), 10, 10, 8, Iron, round: 3);
        // Two rows of three, lower row first. The upper row is raised 5 and moved back 2.5, nearly
        // square to tubes that climb 14 in 29, so the rows stay parallel and level at the ends.
        // Dividing by 2.0 keeps the half that integer division would drop.
        foreach (var (y, z) in new[] { (-6, 0), (0, 0), (6, 0), (-6, 5), (0, 5), (6, 5) })
        {
            iso.Rod((-25 - z / 2.0, y, 15 + z), (4 - z / 2.0, y, 29 + z), 2.8, Olive);
            iso.Rod((4 - z / 2.0, y, 29 + z), (9 - z / 2.0, y, 31.4 + z), 2.3, Red, 0);
        }
    }

    public static void MissileCarrier(Iso iso)
    {
        Lorry(iso, Navy);
        // The prop ends at 25, inside the missile: at x = -4 the missile's axis is at about 29 and
        // its radius is 4.6.
        iso.Rod((-2, 0, 11), (-4, 0, 25), 1.8, Steel);
        iso.Missile((-27, 0, 16), (26, 0, 46), 4.6);
    }

    public static void BeamCarrier(Iso iso)
    {
        Lorry(iso, Chalk);
        iso.Cylinder((-11, 0, 11), 9, 10, Iron, 6).Band(0.3, 0.55, Cyan);
        iso.Ball((-11, 0, 28), 8.5, Steel);
        iso.Rod((-6, 0, 30), (14, 0, 34), 2.4, Iron);
        foreach (var step in new[] { 0, 1, 2 })
        {
            // Rings that shrink towards the muzzle, with radii 6.5, 5.3 and 4.1. Their heights
            // follow the barrel, which rises 4 in 20, so a step of 6 in x adds 1.2 in z.
            iso.Rod((-2 + 6 * step, 0, 30.8 + 1.2 * step), (6 * step, 0, 31.2 + 1.2 * step), 6.5 - 1.2 * step, Cyan);
        }

        iso.Light((19, 0, 35), 2.6, Cyan);
    }

    /// <summary>A flat-bed lorry; its bed is 11 high.</summary>
    public static void Lorry(Iso iso, Tint tint)
    {
        // Axles at -19 and -8 carry the bed and the one at 17 the cab.
        Wheels(iso, 20, -19, -8, 17);
        iso.Box((-9, 0, 6), 36, 20, 5, tint.Darker(0.2), round: 4);
        iso.Box((17, 0, 5), 16, 20, 8, tint, round: 4).Panel(Side.Right, 0.3, 0.7, 0.2, 0.8, Iron);
        iso.Box((16, 0, 13), 14, 20, 8, tint, taper: 1.4, round: 4).Windows(1, 0, 1);
        Headlights(iso, 25.5, 7, 9);
    }

    public static void LightTank(Iso iso)
    {
        Hull(iso, 40, 24, Olive);
        iso.Cylinder((-1, 0, 14), 9, 7, Olive, 7.5).Lid(0.45, Olive.Darker(0.25));
        Gun(iso, (7, 0, 17.5), (27, 0, 18.5), 1.3);
    }

    public static void BattleTank(Iso iso)
    {
        Hull(iso, 50, 28, Sand);
        iso.Box((-3, 0, 14), 26, 20, 8, Sand, taper: 2.4, round: 4).Sign(Side.Left, 6, Symbols.GoldStar);
        iso.Cylinder((-6, 2, 22), 3.6, 2, Sand.Darker(0.2));
        Gun(iso, (9, 0, 18), (39, 0, 19), 1.6);
        iso.Antenna((-12, -6, 22), 12);
    }

    public static void SiegeTank(Iso iso)
    {
        Hull(iso, 52, 28, Slate);
        iso.Box((-11, 0, 14), 26, 24, 15, Slate, taper: 2, round: 4).Hazard(0.1, 0.3);
        // The thick mount ends at the exact point where the barrel starts, so move both together.
        iso.Rod((0, 0, 22), (11, 0, 30), 4.4, Slate.Darker(0.2));
        Gun(iso, (11, 0, 30), (32, 0, 45), 2.5);
    }

    public static void HeavyTank(Iso iso)
    {
        Hull(iso, 56, 36, Fir);
        iso.Prism((-4, 0, 14), 8, 17, 11, Fir, 13).Band(0.35, 0.55, Yellow);
        iso.Cylinder((-8, 3, 25), 4.5, 2.5, Iron);
        Gun(iso, (10, -4.5, 20), (41, -4.5, 21), 1.9);
        Gun(iso, (10, 4.5, 20), (41, 4.5, 21), 1.9);
    }

    public static void RailTank(Iso iso)
    {
        Hull(iso, 54, 30, Chalk);
        iso.Profile(0, 20, Navy, (-22, 14), (12, 14), (8, 23), (-16, 26));
        iso.Box((27, -3, 18), 36, 2, 4, Steel);
        // The glowing bolt runs between the two rails at y = -3 and 3, and is added after the far
        // rail and before the near one.
        iso.Pipe(Cyan, 1.2, (11, 0, 21), (44, 0, 21));
        iso.Box((27, 3, 18), 36, 2, 4, Steel).Band(0.4, 0.6, Cyan);
        iso.Light((47, 0, 20), 2, Cyan);
    }

    public static void FortressTank(Iso iso)
    {
        Hull(iso, 64, 42, Iron.Lighter(0.1));
        iso.Box((-5, 0, 14), 36, 26, 13, Red.Darker(0.15), taper: 2.5, round: 4).Band(0.15, 0.3, Amber);
        iso.Prism((-8, 0, 27), 6, 8, 6, Iron, 6).Band(0.35, 0.7, Amber);
        Gun(iso, (-2, 0, 30), (14, 0, 32), 1);
        foreach (var side in new[] { -1, 1 })
        {
            Gun(iso, (12, 5 * side, 21), (48, 5 * side, 22), 2.4);
            // The pod is centred at 17.5 and 9 wide, so its inner face is at 13, touching the
            // turret's side (26 / 2). Its front is at x = -2, where the two rocket tips start.
            iso.Box((-11, 17.5 * side, 19), 18, 9, 11, Slate, round: 2.5).Panel(Side.Right, 0.1, 0.9, 0.1, 0.9, Ink);
            iso.Rod((-2, 17.5 * side, 22), (3, 17.5 * side, 22), 2.2, Amber, 0);
            iso.Rod((-2, 17.5 * side, 27), (3, 17.5 * side, 27), 2.2, Amber, 0);
        }
    }

    /// <summary>
    /// The shaft takes the first 78 percent and the red cone the rest. The fins stand out along y
    /// and z, not square to the shaft, so the missile must run mainly along x; one laid along y
    /// would flatten its side fins to a line.
    /// </summary>
    public static void Missile(this Iso iso, Point3 tail, Point3 nose, double radius)
    {
        var root = tail.Toward(nose, 0.26);
        // The -y fin comes before the shaft, so it needs no offset by the radius at its root; the
        // top and +y fins follow the shaft and start from its surface.
        iso.Sheet(Red.Darker(0.2), root, tail with { Y = tail.Y - 2.4 * radius }, tail);
        iso.Rod(tail, tail.Toward(nose, 0.78), radius, Chalk);
        iso.Sheet(Red, root with { Z = root.Z + radius }, tail with { Z = tail.Z + 2.4 * radius }, tail with { Z = tail.Z + radius });
        iso.Sheet(Red, root with { Y = root.Y + radius }, tail with { Y = tail.Y + 2.6 * radius }, tail with { Y = tail.Y + radius });
        iso.Rod(tail.Toward(nose, 0.78), nose, radius, Red, 0);
    }

    /// <summary>A gun barrel with its muzzle.</summary>
    public static void Gun(this Iso iso, Point3 breech, Point3 muzzle, double radius)
    {
        // Three rods end to end: a sleeve 1.4 times as thick, the bare barrel, and a muzzle 1.45
        // times as thick over the last 12 percent. For a barrel from x = 7 to 27 they meet at 14
        // and 24.6.
        iso.Rod(breech, breech.Toward(muzzle, 0.35), radius * 1.4, Slate);
        iso.Rod(breech.Toward(muzzle, 0.35), breech.Toward(muzzle, 0.88), radius, Slate);
        iso.Rod(breech.Toward(muzzle, 0.88), muzzle, radius * 1.45, Iron);
    }

    /// <summary>A tracked hull, 14 high.</summary>
    private static void Hull(Iso iso, double length, double width, Tint tint)
    {
        var end = length / 2;
        // About one wheel to 9 of length, rounded down: 40 gives 4 and 64 gives 7. The length must
        // be at least 18, since a single wheel makes the spacing below 0 / 0.0, which is NaN.
        var wheels = (int)(length / 9);
        iso.Box((0, 0, 3), length - 6, width - 14, 6, tint.Darker(0.3), round: 4);
        foreach (var side in new[] { -1, 1 })
        {
            // The track is 7 wide and centred 3.5 inside the edge, so its outer face lies at half
            // the width; the two tracks fill the 14 left free by the lower box.
            iso.Profile(side * (width / 2 - 3.5), 7, Rubber, (4 - end, 0), (end - 5, 0), (end, 4), (end, 9), (-end, 9), (-end, 4));
            for (var wheel = 0; wheel < wheels; wheel++)
            {
                // Spreads the wheels evenly from 6 ahead of the back to 7 short of the front: -14,
                // -5, 4 and 13 for a length of 40.
                var x = double.Lerp(6 - end, end - 7, wheel / (wheels - 1.0));
                iso.Rod((x, side * width / 2, 4.2), (x, side * (width / 2 + 0.6), 4.2), 3.1, Slate);
            }
        }

        // The deck spans the full width and starts at 9, where the tracks end, so it covers them.
        iso.Profile(0, width, tint, (-end, 9), (end + 1, 9), (end - 8, 14), (2 - end, 14));
        iso.Patch((6 - end, 0, 14), 4, width * 0.6, Iron);
    }

    /// <summary>
    /// Track is the distance between the wheels' inner faces; the tyres add 3 on each side and the
    /// caps 0.4 more. Radius and axle height are both 5, so the tyres touch the ground.
    /// </summary>
    private static void Wheels(Iso iso, double track, params double[] axles)
    {
        foreach (var (x, side) in axles.SelectMany(x => new[] { (x, -1), (x, 1) }))
        {
            iso.Rod((x, side * track / 2, 5), (x, side * (track / 2 + 3), 5), 5, Rubber);
            iso.Rod((x, side * (track / 2 + 3), 5), (x, side * (track / 2 + 3.4), 5), 2.4, Steel);
        }
    }

    /// <summary>
    /// Callers pass an x half a unit ahead of the bodywork; the added 1 leaves the lamps just clear
    /// of it.
    /// </summary>
    private static void Headlights(Iso iso, double x, double y, double z)
    {
        iso.Ball((x + 1, -y, z), 1.4, Yellow);
        iso.Ball((x + 1, y, z), 1.4, Yellow);
    }
}
