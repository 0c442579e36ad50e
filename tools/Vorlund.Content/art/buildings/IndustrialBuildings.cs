/*
 * Builds the models of farms, mines, works and power stations, which CityArt.Models picks by
 * building id. The methods are independent of each other, except that NuclearReactor draws its two
 * towers through CoolingTower. Coordinates are worked out by hand: z is up, solids stand on their
 * z, and a FlatRoof adds 2 to what stands above it. Where a part touches, feeds or carries
 * another, their numbers belong together and have to change together.
 */
namespace Vorlund.Content;

/// <summary>Models of the buildings that make resources and electricity.</summary>
public static class IndustrialBuildings
{
    public static void Farm(Iso iso)
    {
        iso.Pad(Grass);
        iso.Patch((0, 24, 0), 90, 42, Soil);
        iso.Box((-22, -24, 0), 32, 38, 18, Red.Darker(0.08)).Ribs(4).Door(Side.Left, 0.42, 0.75, frame: Chalk)
            .Gable(14, Slate, Chalk);
        iso.Silo((10, -32, 0), 10, 38, Chalk, Amber);
        iso.Silo((33, -32, 0), 9, 28, Steel, Amber);
        // A bale lying along y: its centre is as high as its radius of 4, so it touches the
        // ground.
        iso.Rod((22, -12, 4), (22, -4, 4), 4, Yellow);
        iso.Rod((34, -12, 4), (34, -4, 4), 4, Yellow);
        for (var row = 0; row < 4; row++)
        {
            // Rows at 9, 19, 29 and 39 lie within the soil patch, which covers y = 3 to 45.
            var y = 9 + 10 * row;
            iso.Box((-19, y, 0), 46, 7, 6, Yellow.Mix(Amber, 0.25), taper: 0.8).Ribs(1.8);
            for (var plant = 0; plant < 4; plant++)
            {
                // The mix share is 0 or 1, so rows alternate between plain Green and plain Leaf.
                iso.Dome((12 + 9 * plant, y, 0), 3.7, Green.Mix(Leaf, row % 2), 4.5);
            }
        }
    }

    public static void Smelter(Iso iso)
    {
        iso.Pad(Stone);
        iso.Chimney((-32, -32, 0), 6, 58, Brick);
        iso.Box((-24, 6, 0), 36, 50, 20, Brick).Windows(1, 0.45, 0.9, Amber).Door(Side.Left, 0.4, 0.4, frame: Iron)
            .Gable(11, Iron.Lighter(0.15), Brick);
        iso.Cylinder((18, -18, 0), 20, 22, Slate).Band(0.8, 0.92, Iron).Windows(0.2, 0.55, Amber, 6);
        iso.Cylinder((18, -18, 22), 20, 24, Slate, 11).Band(0.75, 0.88, Orange).Lid(0.8, Orange).Lid(0.5, Yellow);
        iso.Light((18, -18, 49), 3.5, Amber);
        // The channel of molten metal runs from y = 2, the furnace's edge at -18 + 20, to 24, one
        // short of the ladle's rim at 25.
        iso.Box((18, 13, 0), 9, 22, 4, Iron).Deck(Amber);
        iso.Cylinder((18, 32, 0), 7, 8, Iron, 9).Lid(0.8, Orange).Lid(0.55, Yellow);
        // Two bars on the ground and a third across the gap between them, at 4, the height of a
        // bar.
        foreach (var (y, z) in new[] { (12, 0), (20, 0), (16, 4) })
        {
            iso.Box((38, y, z), 14, 7, 4, Chalk, taper: 1);
        }

        iso.Rock((-6, 39, 0), 7, 6, Iron);
    }

    public static void Refinery(Iso iso)
    {
        iso.Pad(Concrete);
        iso.Cylinder((-30, -30, 0), 7, 60, Steel).Band(0.3, 0.34, Iron).Band(0.55, 0.59, Iron).Band(0.8, 0.92, Violet);
        iso.Cylinder((-30, -30, 60), 2, 9, Iron);
        iso.Billboard((-30, -30, 75), 11, Scenery.Flame);
        iso.Silo((-10, -34, 0), 6, 42, Steel, Violet);
        iso.Silo((25, -22, 0), 18, 22, Chalk, Violet);
        iso.Cylinder((-26, 18, 0), 11, 8, Slate);
        iso.Ball((-26, 18, 21), 16, Chalk);
        iso.Pipe(Amber, 1.7, (-30, -20, 40), (-30, -10, 40), (-30, -10, 4), (3, -10, 4));
        iso.Box((22, 24, 0), 40, 14, 3, Iron);
        iso.Lattice((22, 24, 3), 10, 2, 20, Steel);
        // The pump's beam tilts about its middle, (22, 24, 24), right above the lattice that ends
        // at 23. The profile below forms its head, and the line hangs from there to the base at 3.
        iso.Rod((6, 24, 20), (38, 24, 28), 2, Violet, sides: 4);
        iso.Profile(24, 4, Amber, (37, 33), (42, 30), (44, 24), (42, 19), (38, 23));
        iso.Line(Iron, 0.7, (42, 24, 19), (42, 24, 3));
        iso.Rod((7, 26, 11), (7, 29, 11), 6, Red);
        iso.Barrels(-2, 40, Violet);
    }

    public static void AlloyPlant(Iso iso)
    {
        iso.Pad(Asphalt.Lighter(0.2));
        foreach (var x in new[] { -30, -4, 22 })
        {
            // Dividing by 4.0 keeps the fraction, giving heights of 34.5, 41 and 47.5 for the
            // three columns. The cap on the next line repeats the expression and must match it to
            // sit on top.
            iso.Prism((x, -28, 0), 6, 12, 42 + x / 4.0, Steel).Band(0.55, 0.62, Teal).Band(0.7, 0.77, Teal);
            iso.Prism((x, -28, 42 + x / 4.0), 6, 12, 7, Teal, 6).Deck(Glass);
            iso.Pipe(Chalk, 2, (x, -15, 34), (x, 0, 34), (x, 0, 22));
        }

        iso.Box((-6, 6, 0), 72, 30, 18, Chalk).Band(0, 0.2, Teal).Windows(1, 0.4, 0.9).Door(Side.Right, 0.5, frame: Teal)
            .FlatRoof(Teal);
        foreach (var x in new[] { -26, -8, 10, 28 })
        {
            // Radius 6 at height 6 lays the tube on the ground. The thin dark disc on its front
            // end makes it look hollow.
            iso.Rod((x, 30, 6), (x, 41, 6), 6, Teal.Lighter(0.3));
            iso.Rod((x, 41, 6), (x, 41.3, 6), 2.5, Iron);
        }
    }

    public static void MithralMine(Iso iso)
    {
        Tint mithral = "#ff7ab8";
        iso.Pad(Stone.Darker(0.2));
        iso.Rock((-20, -20, 0), 27, 38, Slate);
        iso.Crystal((-24, -20, 32), 28, mithral, -2);
        iso.Crystal((-8, -22, 22), 22, mithral, 7);
        iso.Crystal((-26, 2, 10), 22, mithral, -6);
        iso.Box((26, -14, 0), 26, 26, 10, Iron).Hazard(0.6, 1);
        iso.Lattice((26, -14, 10), 20, 8, 40, Red);
        // The winding wheel is a short rod along y, centred at 54 above the lattice that ends at
        // 50. The smaller disc sits on the face towards +y as its hub.
        iso.Rod((26, -15.5, 54), (26, -12.5, 54), 8, Steel);
        iso.Rod((26, -12.5, 54), (26, -12, 54), 5.5, Iron);
        iso.Box((-16, 30, 0), 34, 22, 14, Steel).Windows(1).Gable(7, mithral.Darker(0.3));
        iso.Box((26, 26, 0), 16, 12, 8, Iron, taper: -1.5);
        iso.Crystal((23, 26, 8), 11, mithral, -2);
        iso.Crystal((30, 26, 8), 9, mithral, 2);
    }

    public static void TitaniumQuarry(Iso iso)
    {
        iso.Pad(Sand.Darker(0.1));
        // The discs lie flat at height 0, so the depth of the pit comes from shade and size alone:
        // the radius goes 31, 24.5, 18, 11.5 while the soil darkens. The largest has to come first
        // or it would cover the others. The shift of 1.5 per step leaves a wider ledge on the far
        // side, as if looking down into a hole.
        for (var step = 0; step < 4; step++)
        {
            iso.Disc((12 + step * 1.5, 14 + step * 1.5, 0), 31 - 6.5 * step, Soil.Darker(0.18 * step));
        }

        iso.Rock((-28, -28, 0), 18, 22, Brick);
        iso.Crystal((-26, -24, 16), 14, Amber, 3);
        iso.Rock((-36, 30, 0), 9, 9, Brick);
        iso.Crystal((-34, 32, 6), 9, Amber);
        iso.Box((20, -32, 0), 34, 22, 7, Rubber).Ribs();
        iso.Box((20, -32, 7), 28, 20, 16, Amber).Windows(1, 0.45, 0.95).FlatRoof(Iron);
        iso.Rod((16, -22, 18), (16, 14, 22), 3, Amber, sides: 4);
        iso.Line(Iron, 0.7, (16, -32, 25), (16, -26, 46), (16, 14, 24));
        // Circle gives points in the ground plane. Using X as y and Y as height stands the ring
        // upright around (y 16, z 20), the axis of the wheel; 17.5 is 20 less half the height of a
        // bucket.
        foreach (var bucket in Iso.Circle(default, 16, 10))
        {
            iso.Box((21, 16 + bucket.X, 17.5 + bucket.Y), 5, 5, 5, Iron);
        }

        iso.Rod((20, 16, 20), (24, 16, 20), 14, Steel);
        iso.Rod((24, 16, 20), (25, 16, 20), 5, Orange);
    }

    public static void PowerPlant(Iso iso)
    {
        iso.Pad(Concrete);
        iso.Chimney((-30, -32, 0), 7, 54);
        iso.Chimney((-10, -32, 0), 7, 46);
        iso.Box((-16, 2, 0), 54, 42, 24, Navy.Lighter(0.15)).Band(0.82, 0.92, Yellow).Sign(Side.Left, 17, Symbols.Bolt, 0.25, 0.42)
            .Door(Side.Left, 0.3, 0.5, 0.7).FlatRoof(Steel);
        // Stands on the roof at 24 + 2.
        iso.Vent((-28, 2, 26), 12);
        iso.Vent((-6, 2, 26), 12);
        iso.Lattice((32, -24, 0), 16, 3, 52, Steel);
        iso.Line(Steel, 1.2, (32, -37, 44), (32, -11, 44));
        // The cable drops steeply and then flattens through a middle point, which makes it sag. It
        // ends at 17, the top of the first insulator: a box of 10 plus 7.
        iso.Line(Iron, 0.4, (32, -11, 44), (32, 2, 26), (32, 16, 17));
        foreach (var y in new[] { 16, 35 })
        {
            iso.Box((31, y, 0), 16, 13, 10, Slate).Ribs(2);
            iso.Cylinder((31, y, 10), 2.5, 7, Orange).Band(0.3, 0.45, Chalk).Band(0.65, 0.8, Chalk);
            iso.Light((31, y, 19), 1.5, Cyan);
        }

        iso.Railing((-44, 44, 0), (14, 44, 0), Yellow);
    }

    public static void NuclearReactor(Iso iso)
    {
        iso.Pad(Concrete);
        CoolingTower(iso, -24, 14, 44);
        CoolingTower(iso, -4, -27, 54);
        iso.Cylinder((25, 14, 0), 19, 20, Chalk).Band(0, 0.2, Slate).Windows(0.5, 0.8, Green);
        iso.Dome((25, 14, 20), 19, Green.Mix(Teal, 0.4), 17);
        iso.Light((25, 14, 38), 1.8, Green);
        iso.Box((6, 40, 0), 26, 13, 13, Steel).Sign(Side.Left, 10, Symbols.Radiation).FlatRoof(Yellow);
        iso.Barrels(38, -30, Yellow);
    }

    /// <summary>
    /// Three stacked sections take 0.4, 0.3 and 0.3 of the height, and each begins with the radius
    /// at which the one below ends: 20, 14.5, 12.5, then out to 14. That gives the waisted shape
    /// without steps; at height 44 the joints lie at 17.6 and 30.8.
    /// </summary>
    private static void CoolingTower(Iso iso, double x, double y, double height)
    {
        iso.Cylinder((x, y, 0), 20, height * 0.4, Chalk, 14.5).Windows(0, 0.2, Iron, 10);
        iso.Cylinder((x, y, height * 0.4), 14.5, height * 0.3, Chalk, 12.5);
        iso.Cylinder((x, y, height * 0.7), 12.5, height * 0.3, Chalk, 14).Band(0.5, 0.8, Red).Lid(0.86, Slate);
        // Starts 2 below the rim, so the smoke seems to come from inside the dark mouth drawn by
        // the lid.
        iso.Smoke((x, y, height - 2), 17);
    }
}
