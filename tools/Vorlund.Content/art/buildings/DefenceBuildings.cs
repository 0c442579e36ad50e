/*
 * Builds the wall, its gate and the three defence towers, which CityArt draws into sprites. Gate,
 * WallPiece and WallTower are laid out along x, and CityArt turns them by -90 degrees for the
 * other direction. Wall makes the stretch of wall used by both Gate and WallPiece, so a change
 * there shows in both.
 */
namespace Vorlund.Content;

/// <summary>Models of the wall and its towers. Wall pieces run along x.</summary>
public static class DefenceBuildings
{
    public const double WallLength = 60;

    /// <summary>
    /// The parts meet end to end: the doors reach 20 from the middle, a tower covers 20 to 44 and a
    /// short wall 44 to 74, so the gate is 148 long.
    /// </summary>
    public static void Gate(Iso iso)
    {
        iso.Patch((0, 0, 0), 40, 50, Asphalt);
        // The thin dark panel in the middle, 0.49 to 0.51, is the seam between the two door
        // leaves.
        iso.Box((0, 0, 0), 40, 6, 26, Iron.Lighter(0.15)).Ribs(5).Hazard(0.05, 0.22).Panel(Side.Left, 0.49, 0.51, 0, 1, Ink);
        iso.Box((0, 0, 26), 40, 18, 13, Steel).Sign(Side.Left, 12, Symbols.Shield).FlatRoof(Blue);
        foreach (var side in new[] { -1, 1 })
        {
            iso.Place(WallTower, (32 * side, 0, 0));
            Wall(iso, 59 * side, 30);
        }
    }

    public static void WallPiece(Iso iso) => Wall(iso, 0, WallLength);

    public static void WallTower(Iso iso)
    {
        iso.Box((0, 0, 0), 24, 26, 34, Steel, taper: 2).Band(0, 0.14, Slate).Band(0.62, 0.7, Blue);
        iso.Box((0, 0, 34), 22, 24, 10, Chalk, taper: -1).Windows(1, 0.1, 0.95).Hip(6, Blue);
        iso.Light((0, 0, 52), 1.3, Red);
    }

    public static void HeavyCannon(Iso iso)
    {
        iso.Pad(Stone, 80);
        iso.Prism((0, 0, 0), 8, 33, 14, Concrete, 27).Hazard(0.7, 0.95);
        iso.Cylinder((0, 0, 14), 21, 4, Iron);
        iso.Profile(0, 30, Olive, (-22, 18), (18, 18), (18, 27), (8, 38), (-18, 38));
        iso.Cylinder((-8, 4, 38), 5, 3, Olive.Darker(0.2));
        // Starts just inside the sloping front of the turret, which is 32.5 high at x = 13, so the
        // rear end of the barrel stays hidden.
        iso.Gun((13, 7, 31), (54, 7, 37), 2.6);
        iso.Gun((13, -7, 31), (54, -7, 37), 2.6);
        iso.Crate((32, 32, 0), tint: Olive);
    }

    public static void LaserTower(Iso iso)
    {
        iso.Pad(Steel.Darker(0.2), 80);
        iso.Prism((0, 0, 0), 8, 28, 9, Slate, 23).Band(0.4, 0.65, Red);
        iso.Box((0, 0, 9), 26, 26, 48, Chalk, taper: 7).Panel(Side.Left, 0.4, 0.6, 0.1, 0.9, Red)
            .Panel(Side.Right, 0.4, 0.6, 0.1, 0.9, Red);
        iso.Cylinder((0, 0, 57), 8, 5, Iron, 14).Lid(0.7, Red);
        iso.Crystal((0, 0, 62), 26, Red.Lighter(0.15));
        foreach (var claw in Iso.Circle((0, 0, 62), 13, 3))
        {
            // The copy with Z = 80 keeps x and y, so the claws stand upright around the crystal,
            // whose tip rises above them to 88.
            iso.Rod(claw, claw with { Z = 80 }, 2.4, Steel, 0.4, sides: 4);
        }

        iso.Light((0, 0, 80), 4.5, Red);
    }

    public static void ArcTower(Iso iso)
    {
        iso.Pad(Asphalt, 80);
        iso.Cylinder((0, 0, 0), 22, 11, Slate, 17).Windows(0.3, 0.7, Cyan);
        // A coil is a core of 8.5 and a ring of 3.5, hence the pitch of 12. Four of them end at 11
        // + 48 = 59, where the ball of radius 10 centred at 69 begins; the rings shrink from 17 to
        // 9.2.
        for (var coil = 0; coil < 4; coil++)
        {
            iso.Cylinder((0, 0, 11 + 12 * coil), 5, 8.5, Iron);
            iso.Cylinder((0, 0, 19.5 + 12 * coil), 17 - 2.6 * coil, 3.5, Orange).Lid(0.7, Brick);
        }

        iso.Ball((0, 0, 69), 10, Glass);
        iso.Billboard((0, 0, 69), 52, svg =>
        {
            svg.Glow(64, 64, 56, Cyan.Faded(0.7));
            svg.Stroke("M46 56L34 44 30 56 12 42M82 56L96 40 98 54 118 46M80 78L98 84 92 94 108 108M60 42L66 30 56 24 64 8",
                White, 2);
        });
        foreach (var post in Iso.Circle(default, 41, 4))
        {
            iso.Cylinder(post, 3.5, 11, Steel, 2);
            iso.Light(post with { Z = 13 }, 1.6, Cyan);
        }
    }

    /// <summary>
    /// Here x is the middle of the stretch, not its start.
    /// </summary>
    private static void Wall(Iso iso, double x, double length)
    {
        Point3[] Section(double at) => [(at, -8, 0), (at, 8, 0), (at, 5, 19), (at, -5, 19)];
        iso.Loft(Section(x - length / 2), Section(x + length / 2), Steel);
        iso.Box((x, 0, 19), length, 13, 3, Slate).Band(0.2, 0.6, Blue);
        // Starts half a pitch from the end, so the spacing of 15 carries on across joined pieces
        // when the length is a multiple of 15. A length of 60 around 0 gives -22.5, -7.5, 7.5 and
        // 22.5.
        for (var at = x - length / 2 + 7.5; at < x + length / 2; at += 15)
        {
            iso.Box((at, 4.5, 22), 8, 4, 4, Chalk);
            iso.Box((at, 9.5, 0), 5, 3, 13, Slate, taper: 0.6);
        }
    }
}
