/*
 * Builds the larger landmarks out of the scene's shapes and the shared props of MapProps. Most
 * models lay their ground first and then stack parts whose z values are the sums of the heights
 * below. The alliance's working buildings share a concrete pad with corner posts, while the
 * fortress and its ruin share a plan of ramparts. MapObjectArt gives each model its size in tiles,
 * so a wider ground here may need a new count there.
 */
namespace Vorlund.Content;

/// <summary>Models of the ruins, the relics and the alliances' buildings.</summary>
public static class Sites
{
    private static readonly Tint Weathered = Cream.Mix(Stone, 0.45);

    public static void Dungeon(Iso iso)
    {
        iso.Clearing(200, Stone.Mix(Sand, 0.4));
        // The terraces end at 20, 44 and 84, and their centres move back from -20 to -36. That
        // leaves steps of 32 and 26 at the front but just 12 and 14 at the back.
        iso.Box((0, -20, 0), 170, 150, 20, Weathered, taper: 6).Ribs(16);
        iso.Box((0, -30, 20), 124, 106, 24, Weathered, taper: 7).Band(0.6, 0.72, Teal);
        iso.Box((0, -36, 44), 74, 66, 40, Slate, taper: 6).Panel(Side.Left, 0.3, 0.7, 0, 0.7, Cyan).FlatRoof(Weathered);
        iso.Crystal((0, -36, 86), 50, Cyan);
        iso.Light((0, -36, 112), 9, Cyan);
        // The gatehouse spans y 55 to 81, so its back meets the front edge of the lowest terrace.
        iso.Box((0, 68, 0), 54, 26, 34, Slate, taper: 3).Panel(Side.Left, 0.22, 0.78, 0, 0.76, Ink).Hazard(0.82, 1);
        // The first four columns line both sides of the approach to the gate; the uneven heights
        // make them look broken.
        foreach (var (x, y, height) in
            new[] { (-46, 104, 46), (46, 104, 20), (-46, 146, 16), (46, 146, 40), (120, 30, 52), (124, -30, 24), (-122, 20, 44) })
            iso.Column((x, y, 0), height, Weathered);
        // A fallen column: the rod's radius equals its height above the ground, so it rests on it.
        iso.Rod((78, 92, 5), (112, 108, 5), 5, Weathered);
        iso.Rock((-104, 88, 0), 18, 20, Stone);
        iso.Rock((116, -92, 0), 22, 30, Stone);
        iso.Tree(-128, -52, 44);
    }

    public static void Relic(Iso iso, Tint glow, Action<Svg> emblem)
    {
        iso.Clearing(98, Stone.Mix(Sand, 0.4));
        iso.Prism((0, 0, 0), 8, 74, 7, Weathered, 70).Deck(Weathered.Darker(0.12));
        iso.Ring((0, 0, 7), 40, 3, glow);
        iso.Box((0, 0, 7), 34, 34, 12, Slate, taper: 3).Band(0.4, 0.65, glow);
        iso.Box((0, 0, 19), 21, 21, 58, Weathered, taper: 4).Panel(Side.Left, 0.4, 0.6, 0.1, 0.9, glow)
            .Panel(Side.Right, 0.4, 0.6, 0.1, 0.9, glow);
        // The two far columns are 44 high and the nearer ones 30 and 18, which keeps the middle in
        // view.
        foreach (var (x, y, height) in new[] { (-54, 0, 44), (0, -54, 44), (54, 0, 30), (0, 54, 18) })
            iso.Column((x, y, 7), height, Cream);
        iso.Light((0, 0, 98), 8, glow);
        iso.Billboard((0, 0, 98), 40, emblem);
    }

    public static void AllianceFortress(Iso iso)
    {
        iso.Pad(Slate.Lighter(0.2), 176);
        // The towers' feet reach 74 + 12.5 = 86.5, just inside the pad's half width of 88.
        iso.Ramparts(74, 18, Navy.Lighter(0.25), Amber);
        iso.Prism((0, -4, 0), 6, 52, 28, Steel, 46).Windows(2).Band(0.88, 1, Amber).Deck(Navy);
        iso.Box((0, -4, 28), 44, 44, 48, Chalk, taper: 4).Sign(Side.Left, 26, Symbols.Shield)
            .Sign(Side.Right, 26, Symbols.Shield).FlatRoof(Amber);
        iso.Prism((0, -4, 78), 4, 18, 34, Blue, 0);
        iso.Light((0, -4, 114), 4, Cyan);
        iso.Flag((-50, 50, 0), 50, Blue);
        iso.Flag((52, -52, 0), 56, Blue);
    }

    /// <summary>
    /// Uses the same pad and rampart square as AllianceFortress, with walls of 8 instead of 18.
    /// Ramparts works out the towers from the wall's height, so they shrink too.
    /// </summary>
    public static void RuinedFortress(Iso iso)
    {
        iso.Pad(Soil, 176);
        iso.Ramparts(74, 8, Stone, Iron);
        iso.Prism((0, -4, 0), 6, 46, 18, Concrete, 42).Hazard(0.7, 1).Deck(Iron);
        iso.Crane(-48, -50, 86, 70);
        iso.Rock((48, 44, 0), 13, 12, Stone);
    }

    public static void Warehouse(Iso iso)
    {
        AlliancePad(iso, 170);
        // At 54 wide, the halls cover x -65 to -11 and -5 to 49, with a gap of 6 between them.
        foreach (var x in new[] { -38, 22 })
            iso.Box((x, -18, 0), 54, 92, 26, Chalk).Band(0, 0.15, Navy).Door(Side.Left, 0.55, 0.8).Vault(20, Blue);
        iso.Silo((66, -50, 0), 11, 50, Steel, Amber);
        iso.Container((-46, 56, 0), Orange);
        iso.Container((-46, 56, 9), Teal);
        iso.Crates(60, 50);
        iso.Place(scene => Vehicles.Lorry(scene, Blue), (10, 56, 0), 0.7);
    }

    /// <summary>A field of the wild, fenced in and worked with heavy machines.</summary>
    public static void SuperMine(Iso iso, Action<Iso> deposit)
    {
        AlliancePad(iso, 170);
        // The deposit is the same model that stands alone on a single tile, enlarged to fill this
        // pad.
        iso.Place(deposit, (8, 8, 0), 1.35);
        iso.Crane(-68, -66, 78, 64);
        iso.Silo((-68, 40, 0), 10, 36, Chalk, Blue);
    }

    public static void Tower(Iso iso)
    {
        iso.Pad(Slate.Lighter(0.2), 66);
        // The levels meet at 12, 52 and 58, and the guns leave the turret at 65, half way up its
        // 14.
        iso.Prism((0, 0, 0), 6, 27, 12, Navy.Lighter(0.2), 22).Hazard(0, 0.3);
        iso.Prism((0, 0, 12), 6, 16, 40, Chalk, 12).Band(0.4, 0.55, Blue);
        iso.Cylinder((0, 0, 52), 19, 6, Iron).Band(0.3, 0.7, Cyan);
        iso.Box((0, 0, 58), 24, 22, 14, Blue, taper: 3);
        iso.Gun((10, -5, 65), (38, -5, 72), 2);
        iso.Gun((10, 5, 65), (38, 5, 72), 2);
    }

    public static void Satellite(Iso iso)
    {
        AlliancePad(iso, 220);
        iso.Cylinder((-20, -20, 0), 44, 26, Chalk).Windows(0.35, 0.75, Blue, 14).Lid(0.9, Navy);
        iso.Cylinder((-20, -20, 26), 16, 34, Steel, 9);
        iso.Dish((-20, -20, 88), 54);
        // The panels stand 40 apart and slope from a height of 16 down to 3.
        foreach (var y in new[] { -50, -10, 30, 70 })
            iso.Profile(y, 30, Navy.Lighter(0.15), (56, 0), (56, 16), (86, 3), (86, 0));
        iso.Box((-30, 68, 0), 70, 32, 20, Chalk).Windows(1).Door(Side.Left).FlatRoof(Blue);
    }

    /// <summary>
    /// The rocket's body runs from the pad's top at 12 to 96, where the nose narrows to a radius of
    /// 1. The iso.Silo calls place the scene's own tank shape and do not come back to this method.
    /// </summary>
    public static void Silo(Iso iso)
    {
        AlliancePad(iso, 220);
        iso.Prism((0, 0, 0), 8, 66, 12, Concrete, 58).Hazard(0.3, 0.8).Deck(Iron);
        iso.Lattice((-36, -8, 12), 22, 16, 104, Red);
        iso.Cylinder((0, 0, 12), 15, 84, Chalk).Band(0.1, 0.2, Navy).Band(0.75, 0.85, Red);
        iso.Cylinder((0, 0, 96), 15, 36, Red, 1);
        iso.Box((-52, 80, 0), 50, 26, 20, Steel, taper: 3).Sign(Side.Left, 15, Symbols.Radiation).FlatRoof(Amber);
        iso.Silo((84, -40, 0), 11, 30, Chalk, Orange);
        iso.Silo((84, -12, 0), 11, 30, Chalk, Orange);
    }

    public static void Detector(Iso iso)
    {
        AlliancePad(iso, 220);
        iso.Ring((0, 0, 0), 84, 3, Green);
        foreach (var (x, y, radius) in new[] { (-18, -18, 42), (62, -34, 22), (-34, 62, 22) })
        {
            iso.Cylinder((x, y, 0), radius * 0.8, radius, Steel).Band(0.7, 0.9, Green);
            // The ball's centre is at 1.6 radii and its base is one radius high, so the ball sinks
            // in by 0.4. For a radius of 42 it reaches down to 25.2 inside a base of 42.
            iso.Ball((x, y, radius * 1.6), radius, Chalk);
        }
        iso.Lattice((58, 58, 0), 20, 5, 54, Red);
        iso.Light((58, 58, 58), 3, Red);
    }

    public static void Hall(Iso iso)
    {
        AlliancePad(iso, 220);
        iso.Box((0, -24, 0), 160, 90, 40, Cream).Windows(2).FlatRoof(Blue);
        iso.Cylinder((0, -24, 42), 34, 16, Chalk).Windows(0.2, 0.8, Blue, 12);
        iso.Dome((0, -24, 58), 32, Amber, 28);
        iso.Flag((0, -24, 85), 28, Blue);
        // The porch spans y 21 to 51, so its back meets the hall's front wall.
        iso.Box((0, 36, 0), 64, 30, 34, Chalk).Door(Side.Left, 0.3, 0.6)
            .Sign(Side.Left, 11, Symbols.GoldStar, height: 0.82).Hip(10, Blue);
        // The trees start at 52 to either side, clear of the porch, which ends at 32.
        foreach (var x in new[] { -78, -52, 52, 78 })
            iso.Tree(x, 70, 30);
    }

    private static void AlliancePad(Iso iso, double size)
    {
        iso.Pad(Concrete, size);
        // Posts stand 8 in from the edge: at 77 on a pad of 170 and at 102 on one of 220.
        foreach (var (x, y) in MapProps.Corners(size / 2 - 8))
            iso.Prism((x, y, 0), 4, 6, 14, Navy, 4).Band(0.65, 0.9, Cyan);
    }
}
