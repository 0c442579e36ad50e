/*
 * Builds the civic models from simple solids on an Iso, and CityArt.Models picks them by building
 * id. Points are (x, y, z) with z up; a solid stands on its z and is centred on its x and y, and
 * Side.Left is the wall facing +y, where the paths and most doors lie. Parts are stacked by hand:
 * the z of an upper part is the z of the lower one plus its height, with 2 more where a FlatRoof
 * lies between. Changing a height therefore means moving what stands on it. Stall and Ambulance
 * are shared or nested pieces placed by the building methods.
 */
namespace Vorlund.Content;

/// <summary>Models of the buildings that govern, heal, study and trade.</summary>
public static class CivicBuildings
{
    /// <summary>
    /// The central tower climbs 8, 42, 64, 77, 82: the base is 8 high, the next block adds 32 and a
    /// roof of 2, and then come 22, 13 and 5. The side wings start from the same base at 8.
    /// </summary>
    public static void CommandCentre(Iso iso)
    {
        iso.Pad(Concrete, 140);
        iso.Patch((0, 58, 0), 26, 20, Asphalt);
        iso.Box((0, -6, 0), 116, 104, 8, Slate, taper: 2).Band(0.6, 0.8, Cyan).Deck(Steel.Darker(0.15));
        // A ramp, drawn as a triangle in x and z and turned by 90 degrees to point along +y. It
        // rises from the ground at y = 62 to height 8 at y = 45, just inside the base, whose edge
        // is at -6 + 52 = 46. The lambda draws on the captured iso and ignores its parameter, so
        // it counts on Place turning that same object.
        iso.Place(_ => iso.Profile(0, 24, Steel, (45, 0), (62, 0), (45, 8)), (0, 0, 0), degrees: 90);
        iso.Box((0, -10, 8), 64, 60, 32, Chalk, taper: 3).Band(0, 0.14, Navy).Windows(2, 0.2, 0.95).FlatRoof(Blue);
        iso.Box((0, -10, 42), 36, 36, 22, Steel, taper: 2).Windows(2, 0.05, 0.8).Band(0.85, 1, Amber);
        iso.Prism((0, -10, 64), 8, 22, 13, Navy, 28).Band(0.22, 0.85, Glass).Ribs(6);
        iso.Prism((0, -10, 77), 8, 30, 5, Chalk, 25).Band(0, 0.35, Amber).Deck(Blue);
        iso.Dome((0, -10, 82), 14, Cyan, 10);
        iso.Antenna((-14, -22, 82), 30);
        iso.Antenna((-19, -10, 82), 18);
        iso.Box((0, 31, 8), 34, 22, 26, Chalk, taper: 1.5).Door(Side.Left, 0.46, 0.42)
            .Sign(Side.Left, 12, Symbols.GoldStar, height: 0.74)
            .FlatRoof(Amber);
        iso.Box((44, 8, 8), 24, 44, 15, Steel).Windows(1).FlatRoof(Amber, Slate);
        // The wing starts at 8, is 15 high and has a roof of 2, so its deck is at 25, for the vent
        // below as well.
        iso.Helipad((44, 17, 25), 11);
        iso.Vent((44, -5, 25));
        iso.Box((44, -38, 8), 22, 26, 32, Chalk, taper: 2).Windows(3).FlatRoof(Blue);
        iso.Cylinder((44, -38, 42), 4, 8, Slate);
        iso.Dish((44, -38, 57), 13);
        iso.Box((-44, 8, 8), 22, 46, 22, Steel).Windows(2).FlatRoof(Amber, Slate);
        iso.Flag((-46, 22, 32), 26, Blue);
        // Two small turrets on the base at 8: a ring 3 high, a dome on it at 11, and a barrel that
        // points towards +y.
        foreach (var x in new[] { -34, 32 })
        {
            iso.Cylinder((x, 38, 8), 6, 3, Iron);
            iso.Dome((x, 38, 11), 5.5, Blue);
            iso.Gun((x, 42, 14), (x, 53, 16), 1);
        }

        // The gap between -30 and 30 leaves room for the ramp, 24 wide, and for the lamps at -17
        // and 17.
        foreach (var x in new[] { -58, -44, -30, 30, 44 })
        {
            iso.Bush(x, 58, 4.5);
        }

        iso.Tree(60, 58);
        iso.Lamp(-17, 63);
        iso.Lamp(17, 63);
    }

    public static void ResearchCentre(Iso iso)
    {
        iso.Pad(Steel.Darker(0.1));
        iso.Cylinder((-8, -8, 0), 33, 20, Chalk).Band(0, 0.15, Navy).Windows(0.35, 0.75, Blue, 12).Lid(0.92, Teal);
        iso.Cylinder((-8, -8, 20), 24, 6, Chalk).Band(0.4, 0.7, Cyan);
        iso.Dome((-8, -8, 26), 22, Blue, 20);
        // The dome tops out at 26 + 20 = 46, so the mast starts one unit lower to leave no gap on
        // the curved top.
        iso.Cylinder((-8, -8, 45), 4, 7, Chalk, 1.5);
        iso.Light((-8, -8, 66), 4, Cyan);
        iso.Billboard((-8, -8, 66), 30, Symbols.Atom);
        iso.Box((0, 35, 0), 26, 20, 14, Chalk).Door(Side.Left, frame: Teal).FlatRoof(Teal);
        iso.Vent((0, 35, 16));
        foreach (var y in new[] { -26, -8, 10 })
        {
            iso.Cylinder((37, y, 0), 5.5, 19, Green).Band(0, 0.22, Slate).Band(0.86, 1, Chalk).Lid(1, Chalk);
        }

        iso.Tree(36, 36);
        iso.Bush(-32, 38);
    }

    public static void Hospital(Iso iso)
    {
        iso.Pad(Grass);
        iso.Patch((10, 30, 0), 72, 34, Asphalt);
        // The windows stop at 0.66 of the wall height, which keeps the crosses centred at 0.82
        // clear of them.
        iso.Box((-22, -16, 0), 40, 48, 46, Chalk).Band(0, 0.08, Teal).Windows(3, 0.1, 0.66)
            .Sign(Side.Left, 13, Symbols.Cross, height: 0.82).Sign(Side.Right, 13, Symbols.Cross, height: 0.82).FlatRoof(Teal, Chalk);
        // Lies on the roof: wall 46 plus roof 2. The helipad at 24 follows from 22 plus 2 in the
        // same way.
        iso.Decal((-22, -16, 48), 30, Symbols.Cross);
        iso.Box((21, -16, 0), 44, 44, 22, Chalk).Band(0, 0.15, Teal).Windows(2).FlatRoof(Steel);
        iso.Helipad((21, -16, 24), 18);
        iso.Box((-22, 16, 0), 26, 14, 11, Chalk).Door(Side.Left, frame: Teal).FlatRoof(Red);
        // The ambulance is modelled at vehicle size, so its body of 36 shrinks to about 20 here.
        iso.Place(Ambulance, (20, 30, 0), 0.55);
        iso.Tree(-39, 37);
    }

    public static void Embassy(Iso iso)
    {
        iso.Pad(Grass);
        iso.Patch((0, 30, 0), 24, 36, Cream);
        iso.Box((0, -10, 0), 84, 58, 4, Concrete);
        iso.Box((0, -18, 4), 76, 36, 26, Cream).Windows(2, glass: Blue).Door(Side.Left, 0.12, 0.5).FlatRoof(Chalk, Navy);
        iso.Cylinder((0, -18, 32), 15, 11, Cream).Windows(0.25, 0.8, Navy);
        iso.Dome((0, -18, 43), 15, Amber, 17);
        iso.Flag((0, -18, 59), 15, Blue);
        // Four columns 11 apart, from 4 to 24 in height, where the underside of the pediment lies.
        foreach (var x in new[] { -16.5, -5.5, 5.5, 16.5 })
        {
            iso.Cylinder((x, 14, 4), 2.3, 20, Chalk);
        }

        // The outline is given in x and z: a slab from 24 to 26 with a gable up to 35. Centred on
        // y = 9.5 and 17 deep, it covers y = 1 to 18 and so reaches over the columns at y = 14.
        iso.Profile(9.5, 17, Chalk, (-22, 24), (22, 24), (22, 26), (0, 35), (-22, 26));
        foreach (var (x, tint) in new[] { (-40, Red), (-26, Green), (24, Amber), (40, Violet) })
        {
            iso.Flag((x, 40, 0), 24, tint);
        }
    }

    public static void EquipmentLab(Iso iso)
    {
        iso.Pad(Asphalt);
        iso.Prism((-10, -10, 0), 6, 36, 26, Iron.Lighter(0.12), 32).Band(0.7, 0.8, Orange).Windows(1, 0.2, 0.6, Amber);
        iso.Prism((-10, -10, 26), 6, 33, 10, Violet.Darker(0.15), 20);
        // Lid sizes are shares of the radius and the larger one comes first: 12 in orange, then
        // 8.25 in yellow, which leaves a glowing ring.
        iso.Cylinder((-10, -10, 36), 15, 4, Steel).Lid(0.8, Orange).Lid(0.55, Yellow);
        iso.Light((-10, -10, 50), 5, Amber);
        iso.Billboard((-10, -10, 56), 24, Symbols.Swords);
        iso.Chimney((34, -32, 0), 6, 48, Slate);
        iso.Box((-10, 34, 0), 28, 18, 15, Slate).Door(Side.Left).FlatRoof(Violet);
        iso.Cylinder((30, 26, 0), 9, 4, Steel).Lid(0.7, Orange);
        iso.Pipe(Amber, 2.2, (39, 4, 2), (39, 2, 24), (32, 22, 29), (30, 26, 18));
        iso.Light((30, 26, 12), 2.2, Cyan);
    }

    public static void OrePurifier(Iso iso)
    {
        iso.Pad(Concrete);
        iso.Cylinder((0, -6, 0), 25, 12, Slate, 22).Windows(0.3, 0.7, Cyan);
        iso.Cylinder((0, -6, 12), 16, 3, Steel).Lid(0.8, Cyan);
        iso.Crystal((0, -6, 15), 22, Violet);
        // The faded glass encloses the crystal drawn before it. It reaches from 15 to 47, ten
        // units above the crystal's tip, and carries the collar that starts at 47.
        iso.Cylinder((0, -6, 15), 16, 32, Glass.Faded(0.35));
        iso.Cylinder((0, -6, 47), 18, 5, Steel).Band(0.3, 0.7, Amber);
        iso.Cylinder((0, -6, 52), 7, 13, Slate, 17).Hollow().Lid(0.5, Orange);
        iso.Silo((-35, 10, 0), 9, 26, Chalk, Violet);
        iso.Silo((35, -28, 0), 9, 32, Chalk, Violet);
        // Both pipes rise from a silo to 49, about the middle of the collar at 47 to 52, and end
        // roughly 19 from its axis, just outside its radius of 18.
        iso.Pipe(Amber, 1.8, (-35, 10, 32), (-35, 10, 49), (-17, 2, 49));
        iso.Pipe(Amber, 1.8, (35, -28, 38), (35, -28, 49), (16, -17, 49));
        iso.Box((4, 33, 0), 14, 26, 5, Iron).Hazard(0.2, 0.8);
        iso.Crystal((4, 27, 5), 9, Cyan);
        iso.Crystal((4, 39, 5), 9, Green);
        iso.Rock((33, 28, 0), 11, 9, Orange.Darker(0.2));
    }

    public static void TradeCentre(Iso iso)
    {
        iso.Pad(Cream.Darker(0.1));
        iso.Box((-20, -22, 0), 34, 34, 58, Teal.Darker(0.2)).Windows(7, 0.05, 0.97).FlatRoof(Chalk);
        iso.Billboard((-20, -22, 71), 19, Symbols.Coin);
        iso.Box((21, -22, 0), 44, 34, 22, Cream).Windows(1, 0.55, 0.95).Door(Side.Left, 0.4, 0.42).Vault(11, Amber, Glass);
        iso.Stall(-30, 24, Red);
        iso.Stall(-2, 28, Blue);
        iso.Crates(31, 14);
        iso.Barrels(32, 35, Green);
    }

    public static void Depot(Iso iso)
    {
        iso.Pad(Concrete);
        iso.Box((-24, -8, 0), 38, 70, 20, Steel).Ribs().Door(Side.Left, 0.55, 0.75).Vault(15, Orange, Chalk);
        iso.Box((18, -24, 0), 36, 40, 16, Steel).Ribs().Door(Side.Left, 0.55, 0.75).Vault(13, Orange, Chalk);
        iso.Container((30, 14, 0), Blue);
        iso.Container((30, 26, 0), Red);
        iso.Container((30, 38, 0), Green.Darker(0.2));
        // Rests on the two containers at y = 14 and 26, midway between them and one container
        // height up.
        iso.Container((30, 20, 9), Yellow);
        iso.Crates(2, 38);
        iso.Barrels(-38, 39, Blue);
    }

    public static void SupplyOffice(Iso iso)
    {
        iso.Pad(Grass, 88);
        iso.Patch((0, 28, 0), 18, 26, Cream);
        iso.Box((0, -6, 0), 50, 44, 24, Cream).Windows(1, 0.55, 0.95).Door(Side.Left, 0.26, 0.48, frame: Red).FlatRoof(Red, Chalk);
        // A gift box with its ribbon: the panels take the middle fifth of both visible walls, 4.8
        // of 24 here and 5.4 of 27 on the lid, and so line up with the crossed strips, 5 wide, on
        // top at 47.
        iso.Box((0, -6, 26), 24, 24, 17, Red).Panel(Side.Left, 0.4, 0.6, 0, 1, Yellow).Panel(Side.Right, 0.4, 0.6, 0, 1, Yellow);
        iso.Box((0, -6, 43), 27, 27, 4, Red.Lighter(0.1)).Panel(Side.Left, 0.4, 0.6, 0, 1, Yellow)
            .Panel(Side.Right, 0.4, 0.6, 0, 1, Yellow);
        iso.Patch((0, -6, 47), 27, 5, Yellow);
        iso.Patch((0, -6, 47), 5, 27, Yellow);
        iso.Billboard((0, -6, 53), 20, svg => svg.Shape("M64 96Q0 96 14 44Q44 20 64 96Q84 20 114 44Q128 96 64 96Z", Yellow));
        foreach (var (x, y, z, tint) in new[] { (-34, 28, 40, Blue), (-27, 33, 33, Amber), (36, -22, 44, Green) })
        {
            // The string ends 4 below the balloon's centre while the radius is 5, so its tip is
            // hidden inside the ball.
            iso.Line(Chalk, 0.4, (x, y, 0), (x, y, z - 4));
            iso.Ball((x, y, z), 5, tint);
        }

        iso.Crates(27, 30, Teal);
    }

    public static void BroadcastStation(Iso iso)
    {
        iso.Pad(Concrete, 88);
        iso.Cylinder((-14, -16, 0), 9, 62, Chalk, 3.5).Band(0.5, 0.6, Red);
        // Widens from 6 to 14 to meet the round studio above, which has a radius of 14.
        iso.Cylinder((-14, -16, 62), 6, 5, Steel, 14);
        iso.Cylinder((-14, -16, 67), 14, 7, Blue).Windows(0.2, 0.8, Glass);
        iso.Dome((-14, -16, 74), 13, Chalk, 6);
        iso.Antenna((-14, -16, 79), 20);
        iso.Box((8, 17, 0), 52, 30, 18, Blue).Windows(1, 0.45, 0.9).Door(Side.Left, 0.2, 0.4, frame: Chalk).FlatRoof(Chalk);
        iso.Cylinder((21, 16, 20), 3, 6, Slate);
        iso.Dish((21, 16, 32), 11);
        iso.Vent((-8, 19, 20));
        iso.Tree(28, -26);
    }

    public static void NoticeBoard(Iso iso)
    {
        iso.Pad(Grass, 70);
        iso.Box((-20, 0, 0), 4, 4, 16, Slate);
        iso.Box((20, 0, 0), 4, 4, 16, Slate);
        // Panel takes shares of the wall, left to right and then bottom to top. The blue one goes
        // first because it lies under the others; the text bars share the left edge 0.52 and clear
        // the globe at 0.26.
        iso.Box((0, 0, 16), 62, 4, 36, Iron).Panel(Side.Left, 0.03, 0.97, 0.06, 0.94, Blue).Sign(Side.Left, 25, Symbols.Globe, 0.26)
            .Panel(Side.Left, 0.52, 0.92, 0.68, 0.82, Yellow).Panel(Side.Left, 0.52, 0.92, 0.5, 0.57, White)
            .Panel(Side.Left, 0.52, 0.86, 0.36, 0.43, White).Panel(Side.Left, 0.52, 0.76, 0.22, 0.29, White);
        foreach (var x in new[] { -22, 0, 22 })
        {
            iso.Light((x, 3, 54), 1.4, Yellow);
            iso.Bush(x, 16, 5);
        }
    }

    public static void BlackMarket(Iso iso)
    {
        iso.Pad(Soil.Lighter(0.15), 92);
        iso.Box((-12, -16, 0), 50, 42, 16, Violet.Darker(0.35)).Ribs(7).Door(Side.Left, 0.3, 0.8).Hip(18, Violet.Darker(0.15));
        iso.Flag((-12, -16, 34), 16, Rubber);
        iso.Container((-28, 32, 0), Brick);
        iso.Stall(28, -8, Violet);
        iso.Crates(28, 30, Olive);
        iso.Box((2, 30, 0), 20, 14, 3, Wood);
        // Radius 2 at height 5 rests on the crate, which is 3 high.
        iso.Missile((-8, 27, 5), (16, 27, 5), 2);
        iso.Missile((-8, 33, 5), (16, 33, 5), 2);
        iso.Lamp(-38, 12);
    }

    /// <summary>
    /// A market stall centred on x and y. The awning is five strips 4 wide, from x - 10 to x + 10,
    /// one unit past the posts on both sides.
    /// </summary>
    private static void Stall(this Iso iso, double x, double y, Tint awning)
    {
        iso.Box((x, y, 0), 18, 14, 6, Wood).Deck(Yellow);
        iso.Line(Iron, 0.8, (x - 9, y + 8, 0), (x - 9, y + 8, 14));
        iso.Line(Iron, 0.8, (x + 9, y + 8, 0), (x + 9, y + 8, 14));
        for (var stripe = 0; stripe < 5; stripe++)
        {
            // Cross-section of the awning at one x: 14 high at the back and front, with a ridge of
            // 20 between. Loft spans two of these, and because strips 0, 2 and 4 take the awning
            // tint, both ends are coloured.
            Point3[] Edge(double at) => [(at, y - 9, 14), (at, y - 2, 20), (at, y + 9, 14)];
            iso.Loft(Edge(x - 10 + 4 * stripe), Edge(x - 6 + 4 * stripe), stripe % 2 == 0 ? awning : Chalk);
        }
    }

    /// <summary>
    /// Points along +x, with its light ahead of the body.
    /// </summary>
    private static void Ambulance(Iso iso)
    {
        Vehicles.Lorry(iso, Chalk);
        iso.Box((-9, 0, 11), 36, 20, 15, Chalk).Band(0, 0.15, Red).Sign(Side.Left, 11, Symbols.Cross, height: 0.58);
        iso.Light((16, 0, 23), 2, Blue);
    }
}
