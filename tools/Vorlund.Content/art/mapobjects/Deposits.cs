/*
 * Builds the gathering sites as isometric scenes, one method for each kind of deposit. Each lays a
 * clearing first and then sets rocks, machinery and the goods themselves on it by fixed
 * coordinates. Mithral and WorldCrystal have no parts of their own: both go through Outcrop, and
 * differ in tints and scale.
 */
namespace Vorlund.Content;

/// <summary>Models of the fields and mines that troops gather from.</summary>
public static class Deposits
{
    public static void Food(Iso iso)
    {
        iso.Clearing(54, Soil);
        iso.Box((-20, -26, 0), 26, 20, 13, Red.Darker(0.08)).Ribs(4).Door(Side.Left, 0.45, 0.75, frame: Chalk).Gable(10, Slate, Chalk);
        iso.Silo((6, -30, 0), 7, 24, Chalk, Amber);
        iso.Rod((24, -28, 4.5), (24, -19, 4.5), 4.5, Yellow);
        // The rows lie 11 apart and are 8 deep, which leaves furrows of 3. Subtracting 3 × row²
        // shortens them ever faster, to 70, 67, 58 and 43, so the field narrows towards its last
        // row, while row % 2 alternates two shades.
        for (var row = 0; row < 4; row++)
            iso.Box((0, -4 + 11 * row, 0), 70 - 3 * row * row, 8, 7, Yellow.Mix(Amber, 0.15 + 0.12 * (row % 2)), taper: 0.8).Ribs(1.8);
    }

    public static void Metal(Iso iso)
    {
        iso.Clearing(52, Stone.Darker(0.15));
        iso.Rock((-16, -16, 0), 25, 36, Steel.Darker(0.2));
        iso.Rock((18, -24, 0), 14, 20, Slate);
        iso.Rock((-28, 18, 0), 12, 15, Steel);
        iso.Lattice((22, 4, 0), 16, 7, 34, Orange);
        iso.Rod((22, 2, 37), (22, 6, 37), 6, Iron);
        // Two bars, 9 wide and 10 apart, carry a third at z 5, which is the height of a bar.
        foreach (var (x, z) in new[] { (-5, 0), (5, 0), (0, 5) })
            iso.Box((x, 26, z), 9, 18, 5, Chalk, taper: 1.2);
    }

    public static void Oil(Iso iso)
    {
        iso.Clearing(52, Sand.Darker(0.12));
        iso.Disc((16, 22, 0), 17, Ink.Mix(Violet, 0.3));
        iso.Disc((13, 20, 0), 9, Violet.Darker(0.25));
        iso.Cylinder((-20, -22, 0), 13, 22, Chalk).Band(0.45, 0.7, Violet).Lid(0.8, Steel);
        iso.Box((12, -10, 0), 42, 13, 3, Iron);
        iso.Lattice((12, -10, 3), 12, 4, 26, Iron);
        // The beam passes x 12 at a height of about 29.7, just over the frame's top at 3 + 26 =
        // 29, so it appears to rest there. Its raised end at 30, 35 lies within the red head, and
        // the line below drops from the head to the ground.
        iso.Rod((-4, -10, 25), (30, -10, 35), 2.4, Amber);
        iso.Profile(-10, 5, Red, (28, 42), (34, 40), (37, 32), (35, 25), (30, 30));
        iso.Line(Iron, 1, (35, -10, 26), (35, -10, 0));
        iso.Barrels(-24, 16, Violet);
    }

    public static void Alloy(Iso iso)
    {
        iso.Clearing(52, Brick.Mix(Sand, 0.5));
        iso.Rock((-18, -14, 0), 23, 30, Brick);
        iso.Rock((-24, 22, 0), 11, 14, Orange);
        iso.Cylinder((20, -18, 0), 13, 20, Slate, 9).Band(0.7, 0.85, Orange).Lid(0.8, Yellow);
        iso.Light((20, -18, 23), 3, Amber);
        // The third rod lies midway between the lower two, at y 18.5, and 7 higher, so it sits in
        // the groove between them.
        foreach (var (y, z) in new[] { (14, 4), (23, 4), (18.5, 11) })
            iso.Rod((0, y, z), (30, y, z), 4.2, Orange.Lighter(0.15), sides: 6);
    }

    public static void Mithral(Iso iso) => Outcrop(iso, Slate, Green.Mix(Teal, 0.5).Lighter(0.2));

    public static void Gold(Iso iso)
    {
        iso.Clearing(98, Sand);
        iso.Rock((-26, -30, 0), 50, 74, Soil.Lighter(0.3));
        iso.Rock((36, -50, 0), 26, 40, Soil.Lighter(0.2));
        iso.Box((-16, 22, 0), 32, 18, 26, Wood).Panel(Side.Left, 0.18, 0.82, 0, 0.8, Ink).Gable(8, Brick);
        iso.Line(Iron, 1.4, (-21, 32, 0), (-21, 76, 0));
        iso.Line(Iron, 1.4, (-11, 32, 0), (-11, 76, 0));
        // The cart stands midway between the rails at x -21 and -11. It starts at z 1 and is 9
        // high, so its load is placed at z 10.
        iso.Box((-16, 56, 1), 12, 17, 9, Iron, taper: -1.5);
        iso.Rock((-16, 56, 10), 6, 7, Yellow);
        iso.Lattice((44, 0, 0), 22, 9, 52, Wood);
        iso.Rod((44, -2, 56), (44, 2, 56), 9, Red);
        // Height is 1.2 times the size, so the largest nugget, of size 16, is about 19 high. The
        // light that follows is set at z 20, just above it.
        foreach (var (x, y, size) in new[] { (30, 44, 16), (54, 34, 10), (14, 64, 8), (-58, 26, 12) })
            iso.Rock((x, y, 0), size, size * 1.2, Yellow.Mix(Amber, 0.3));
        iso.Light((30, 44, 20), 3, Yellow);
    }

    /// <summary>
    /// The same outcrop as Mithral's at 1.9 times the size, so a change to Outcrop shows in both.
    /// </summary>
    public static void WorldCrystal(Iso iso) =>
        iso.Place(scene => Outcrop(scene, Navy.Mix(Stone, 0.4), Violet.Lighter(0.15)), (0, 0, 0), 1.9);

    /// <summary>
    /// Takes all its colours from two tints: the rocks are shades of the ground, and the ring,
    /// crystals and light are shades of the glow. A new kind of crystal field needs only another
    /// pair.
    /// </summary>
    public static void Outcrop(Iso iso, Tint ground, Tint glow)
    {
        iso.Clearing(50, ground);
        iso.Ring((0, 0, 0), 33, 2, glow.Faded(0.6));
        iso.Rock((-22, -18, 0), 14, 16, ground.Lighter(0.15));
        iso.Crystal((-2, -4, 0), 52, glow);
        iso.Crystal((16, -12, 0), 34, glow.Darker(0.12), 0.3);
        iso.Crystal((-16, 12, 0), 30, glow.Darker(0.08), -0.3);
        iso.Crystal((16, 14, 0), 20, glow.Lighter(0.2), 0.15);
        iso.Rock((0, 28, 0), 7, 7, ground.Lighter(0.2));
        iso.Light((2, 2, 30), 5, glow);
    }
}
