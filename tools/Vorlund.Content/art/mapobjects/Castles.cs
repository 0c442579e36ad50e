/*
 * Builds cities, outposts and towns by adding parts to the Iso scene passed in. Each method lays
 * the ground first, then walls, main building and surroundings. City and Fortress work out their
 * sizes from a tier or stage, and City leaves its central building to Keep. Parts are stacked by
 * hand: the z of one is the summed height of those below it, so a changed height has to be carried
 * on upwards.
 */
namespace Vorlund.Content;

/// <summary>Models of the players' cities, which grow with their level, of their outposts, and of the neutral cities.</summary>
public static class Castles
{
    public const int Tiers = 6;

    /// <summary>
    /// Suits tiers from 1 up and doesn't clamp the number. Additions are cumulative, so tier 6 has
    /// everything the lower tiers have.
    /// </summary>
    public static void City(Iso iso, int tier)
    {
        var trim = tier switch { < 3 => Blue, < 5 => Cyan.Darker(0.15), _ => Amber };
        // Half the side of the walled square: 62 at tier 1 and 82 at tier 6. The pad, walls, road
        // and corner buildings are all placed from it, so they spread together. The pad's extra 18
        // leaves 9 units outside the walls on each side.
        var half = 58 + 4 * tier;
        iso.Pad(tier < 3 ? Sand : Concrete, 2 * half + 18);
        // The road runs from y 4 to half + 8, out past the front wall. At tier 1 its centre is 37
        // and its length 66, so it ends at 70 while the wall is at 62. Half is always even here,
        // so the integer division loses nothing.
        iso.Patch((0, half / 2 + 6, 0), 20, half + 4, Asphalt);
        iso.Ramparts(half, 5 + 2.2 * tier, tier < 3 ? Stone.Lighter(0.25) : tier < 6 ? Steel : Slate, trim);
        Keep(iso, tier, trim);

        var edge = half - 22;
        iso.Box((-edge, edge - 6, 0), 24, 34, 12, Olive).Windows(1).Vault(7, Olive.Lighter(0.15));
        iso.Box((edge - 4, edge - 2, 0), 28, 26, 13 + tier, Chalk).Windows(1).Door(Side.Left).Gable(8, Amber);
        iso.Silo((edge, -edge + 2, 0), 9, 22 + 3 * tier, Chalk, trim);
        iso.Flag((-20, half - 16, 0), 30 + 2 * tier, trim);
        if (tier >= 2)
            iso.Chimney((-edge, -edge, 0), 5, 40 + 4 * tier);
        if (tier >= 3)
        {
            iso.Box((edge + 2, 2, 0), 22, 34, 16 + 4 * tier, Steel).Windows(tier - 1).FlatRoof(trim);
            iso.Box((-edge - 2, -4, 0), 20, 30, 12 + 7 * tier, Chalk).Windows(tier).FlatRoof(Navy);
        }
        // Shares its x and y with the building added at tier 3, and stands 12 above that
        // building's walls: at tier 4 they are 40 high and the dish is at 52. The two formulas
        // have to change together.
        if (tier >= 4)
            iso.Dish((-edge - 2, -4, 24 + 7 * tier), 12);
        if (tier >= 5)
            iso.Box((0, -edge - 4, 0), 34, 18, 16 * tier, Navy, taper: 2).Windows(6).FlatRoof(trim);
    }

    public static void Fortress(Iso iso, int stage)
    {
        iso.Pad(Concrete, 86);
        iso.Ramparts(34, 5 + 3 * stage, stage == 1 ? Stone.Lighter(0.2) : Steel, stage == 3 ? Amber : Blue);
        // Stages 1 to 3 give 23, 32 and 41. The dome and the guns take their z from this, so they
        // rise with the tower.
        var height = 14 + 9 * stage;
        iso.Prism((0, -2, 0), 8, 21, height, Chalk, 18).Band(0.55, 0.75, Glass).Band(0.88, 1, Blue).Deck(Slate);
        iso.Dome((0, -2, height), 11, stage == 3 ? Amber : Blue, 9);
        for (var barrel = 0; barrel < stage; barrel++)
        {
            // Spaces the barrels 5 apart and centres the row on the tower's y of -2: one barrel at
            // -2, two at -4.5 and 0.5, three at -7, -2 and 3.
            var y = -2 + 5 * barrel - 2.5 * (stage - 1);
            iso.Gun((7, y, height + 4), (28, y, height + 11), 1.5);
        }
    }

    public static void FortressSite(Iso iso)
    {
        // The same pad as Fortress, so the site and the finished building cover equal ground.
        iso.Pad(Soil, 86);
        iso.Prism((0, 0, 0), 8, 24, 12, Concrete, 22).Hazard(0.6, 1).Deck(Slate);
        iso.Crane(-32, -30, 52, 46);
        iso.Crates(28, 28);
        iso.Container((-22, 34, 0), Blue);
    }

    public static void Camp(Iso iso)
    {
        iso.Clearing(52, Sand);
        iso.Watchtower(-26, -26, Olive);
        iso.Box((12, -22, 0), 38, 22, 9, Olive).Door(Side.Right).Vault(9, Olive.Lighter(0.12));
        iso.Tent(-22, 14, Cream);
        iso.Tent(8, 16, Olive, 0.85);
        iso.Flag((30, 4, 0), 34, Blue);
        iso.Sandbags((-26, 36, 0), (18, 36, 0));
        iso.Crates(32, 22);
    }

    public static void Stronghold(Iso iso)
    {
        iso.Clearing(44, Soil.Lighter(0.2));
        iso.Tent(-8, -10, Olive, 1.3);
        iso.Antenna((-28, -18, 0), 34);
        iso.Barrels(20, -20, Red);
        iso.Sandbags((-24, 26, 0), (22, 26, 0));
        iso.Sandbags((28, -8, 0), (28, 22, 0));
    }

    /// <summary>A walled town of five tiles a side; the capital has a taller spire and golden roofs.</summary>
    public static void Town(Iso iso, bool isCapital)
    {
        var trim = isCapital ? Amber : Teal;
        iso.Pad(Concrete, 380);
        iso.Patch((0, 0, 0), 34, 372, Asphalt);
        iso.Patch((0, 0, 0), 340, 30, Asphalt);
        iso.Ramparts(172, 24, Cream, trim);
        // Used for both x and y, which gives 16 blocks. The wide gap between -78 and 78 leaves
        // room for the crossing roads and the spire.
        int[] streets = [-130, -78, 78, 130];
        foreach (var (index, (x, y)) in streets.SelectMany(x => streets.Select(y => (x, y))).Index())
        {
            // The index term varies neighbours by 0 to 28 in steps of 7, and the last term lowers
            // blocks towards positive x and y. The first block, at -130, -130, is about 40.6 high.
            // The last, at 130, 130, is only about 3.4, for which the window division gives 0,
            // hence the Max with 1.
            var height = 22 + index * 7 % 5 * 7 - (x + y) / 14.0;
            var block = iso.Box((x, y, 0), 38, 36, height, index % 3 == 0 ? Steel : Chalk).Windows(Math.Max(1, (int)height / 13));
            if (index % 3 == 1)
                block.Hip(12, index % 2 == 0 ? Brick : trim);
            else
                block.FlatRoof(index % 2 == 0 ? trim : Navy);
        }
        foreach (var along in new[] { 72, 104, 136 })
        {
            // Lines the roads at 32 to either side, but skips the two rows where both coordinates
            // would be negative.
            foreach (var (x, y) in new[] { (along, 32), (along, -32), (32, along), (-32, along), (-along, 32), (32, -along) })
                iso.Tree(x, y, 24);
        }
        // Everything above the base is placed from this height: for the capital the cylinder
        // starts at 24 + 120 = 144, the dome at 154 and the antenna at 175. The windows grow with
        // it, 5 rows or 8.
        var spire = isCapital ? 120 : 70;
        iso.Prism((0, 0, 0), 8, 56, 24, Chalk, 52).Windows(1).Band(0.85, 1, trim).Deck(Steel);
        iso.Prism((0, 0, 24), 8, 34, spire, Chalk, 22).Windows(spire / 14).Band(0.94, 1, trim);
        iso.Cylinder((0, 0, 24 + spire), 29, 10, Navy).Band(0.25, 0.8, Glass);
        iso.Dome((0, 0, 34 + spire), 24, trim, 22);
        iso.Antenna((0, 0, 55 + spire), 26);
    }

    public static void Pass(Iso iso)
    {
        iso.Clearing(210, Stone.Lighter(0.15));
        iso.Patch((0, 0, 0), 52, 340, Asphalt);
        iso.Dashes((0, 30, 0), (0, 165, 0), 7, Cream);
        // Multiplying x by side mirrors each part across the road, so both flanks stay alike. Only
        // the gatehouse, centred on x 0, is built outside the loop.
        foreach (var side in new[] { -1, 1 })
        {
            iso.Rock((side * 158, -4, 0), 44, 84, Stone);
            iso.Rock((side * 128, -62, 0), 30, 52, Stone);
            iso.Box((side * 92, 0, 0), 52, 26, 44, Steel, taper: 2).Band(0.75, 0.88, Teal).Ribs(10);
            iso.Prism((side * 52, 0, 0), 8, 22, 78, Cream, 18).Windows(3, 0.4, 0.85).Band(0.88, 1, Teal).Deck(Slate);
            iso.Dome((side * 52, 0, 78), 11, Teal);
            iso.Gun((side * 52, 8, 83), (side * 52, 32, 88), 1.8);
            iso.Place(Fortifications.Bunker, (side * 70, 84, 0), 0.9);
            iso.Pine(side * 128, 66, 48);
        }
        iso.Box((0, 0, 0), 64, 28, 56, Cream).Door(Side.Left, 0.7, 0.66)
            .Sign(Side.Left, 14, Symbols.GoldStar, height: 0.84).FlatRoof(Teal);
    }

    private static void Keep(Iso iso, int tier, Tint trim)
    {
        // From tier 1 to 6 the hall grows from 21 to 36 and the tower from 0 to 35.
        var (hall, tower) = (18 + 3 * tier, 7 * (tier - 1));
        iso.Box((0, -6, 0), 48 + tier, 48 + tier, hall, Chalk, taper: 2).Band(0, 0.14, Navy)
            .Windows(2).Door(Side.Left, 0.3, 0.45).FlatRoof(trim);
        // At tier 1 there is no tower, and the lookout stands straight on the hall. At tier 2 the
        // tower is 7 high, which divides to 0 windows, so Max keeps one.
        if (tower > 0)
            iso.Box((0, -6, hall + 2), 32, 32, tower, Steel, taper: 1.5).Windows(Math.Max(1, tower / 10));
        // The 2 makes room for the hall's flat roof. The lookout, dome and antenna are all stacked
        // from here.
        var top = hall + 2 + tower;
        iso.Prism((0, -6, top), 8, 16, 9, Navy, 21).Band(0.2, 0.85, Glass).Deck(Chalk);
        iso.Dome((0, -6, top + 9), 14, tier < 5 ? Cyan : Amber, 11);
        iso.Antenna((0, -6, top + 19), 12 + 2 * tier);
    }
}
