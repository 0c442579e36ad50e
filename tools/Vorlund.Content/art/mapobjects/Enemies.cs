/*
 * Adds the enemies' solids to the scene it is handed, for MapObjectArt to render. Positions are
 * units from the object's centre, with y growing toward the lower left and z upward. The small
 * camps share one lair and then add what tells them apart, while the crawler and the mech lay a
 * wider ground of their own. Parts are stacked by hand, so a changed height has to be carried
 * through to everything above it.
 */
namespace Vorlund.Content;

/// <summary>Models of the rebels, from a few riflemen to a heavy column, and of the bosses.</summary>
public static class Enemies
{
    private static readonly Tint Scorched = Soil.Mix(Iron, 0.35);

    public static void Raiders(Iso iso)
    {
        Lair(iso);
        iso.Tent(-18, -16, Red.Darker(0.2));
        iso.Campfire(20, -12);
        iso.Place(Infantry.Gunner, (-14, 24, 0), 0.6);
        iso.Place(Infantry.Rifleman, (18, 18, 0), 0.6);
    }

    /// <summary>
    /// The vehicle comes in as a model of its own, so the convoys in MapObjectArt's table differ in
    /// that argument alone.
    /// </summary>
    public static void Convoy(Iso iso, Action<Iso> vehicle)
    {
        Lair(iso);
        iso.Barrels(-6, -30, Red);
        iso.Place(vehicle, (2, 6, 0), 1.05);
    }

    /// <summary>
    /// A siege crawler on four legs. A higher tier stands on a wider scorch, carries a second gun deck and more rockets,
    /// and at the top a radar mast and armoured leg plates, so that each reads apart at a glance.
    /// </summary>
    public static void Crawler(Iso iso, Tint armour, Tint glow, int tier = 1)
    {
        // Radii for tiers 1 to 3 are 96, 102 and 108, with the ring at 70, 76 and 82 inside them.
        iso.Clearing(90 + 6 * tier, Scorched);
        iso.Ring((0, 0, 0), 64 + 6 * tier, 3, glow.Faded(0.6));
        if (tier >= 3)
            iso.Ring((0, 0, 0), 50, 2, glow.Faded(0.75));
        // The signs of x and y mirror one leg to four corners. Factors below 1 pull a joint
        // inward: a foot at 52 has its knee at about 46 and the thigh's inner end at about 23.
        foreach (var (x, y) in MapProps.Corners(52))
        {
            iso.Prism((x, y, 0), 6, 11, 7, Iron, 7);
            iso.Rod((x, y, 7), (x * 0.88, y * 0.88, 46), 4, armour, 7.5);
            iso.Ball((x * 0.88, y * 0.88, 48), 8, tier >= 3 ? armour.Darker(0.2) : Iron);
            iso.Rod((x * 0.82, y * 0.82, 47), (x * 0.45, y * 0.45, 38), 4.5, Slate);
            if (tier >= 3)
                iso.Box((x * 0.94, y * 0.94, 20), 9, 9, 14, armour.Darker(0.1), taper: 1.5).Band(0.7, 0.9, glow);
        }
        // The hull's levels add up: 26 + 12 is 38, 38 + 18 is 56, and 56 + 20 is 76, where the
        // second deck and the mast stand.
        iso.Prism((0, 0, 26), 8, 26, 12, Iron, 36).Band(0.5, 0.8, glow);
        iso.Prism((0, 0, 38), 8, 36, 18, armour, 30).Hazard(0, 0.25).Deck(Slate);
        iso.Box((0, 0, 56), 40, 34, 20, armour, taper: 3).Panel(Side.Left, 0.2, 0.8, 0.45, 0.7, glow).FlatRoof(Iron);
        foreach (var y in new[] { -8, 8 })
            iso.Gun((18, y, 67), (70, y, 78), 3.2);
        // One missile is placed for each y offset, so tiers 1, 2 and 3 carry 3, 4 and 5.
        var rockets = tier switch { 1 => new[] { -9, 0, 9 }, 2 => [-12, -4, 4, 12], _ => [-14, -7, 0, 7, 14] };
        foreach (var y in rockets)
            iso.Missile((-22, y, 79), (2, y, 100), 3);
        if (tier >= 2)
        {
            iso.Box((6, 0, 76), 22, 24, 11, armour.Darker(0.15), taper: 2).Band(0.3, 0.6, glow).FlatRoof(Slate);
            foreach (var y in new[] { -5, 5 })
                iso.Gun((14, y, 82), (54, y, 90), 2.4);
        }
        if (tier >= 3)
        {
            iso.Rod((-10, -12, 76), (-10, -12, 118), 1.8, Steel);
            iso.Disc((-10, -12, 118), 9, Chalk);
            iso.Light((-10, -12, 121), 2.5, glow);
        }
        iso.Light((0, 19, 67), 3.5, glow);
    }

    /// <summary>A mech that faces the lower left.</summary>
    public static void Titan(Iso iso)
    {
        iso.Clearing(92, Scorched);
        iso.Ring((0, 0, 0), 64, 3, Cyan.Faded(0.6));
        // Foot, shin and thigh end at 9, 35 and 55, where the hips begin.
        foreach (var x in new[] { -17, 17 })
        {
            iso.Box((x, 5, 0), 18, 32, 9, Iron, taper: 2);
            iso.Box((x, 0, 9), 16, 18, 26, Chalk, taper: -1.5).Band(0.75, 0.95, Blue);
            iso.Box((x * 0.85, 0, 35), 13, 14, 20, Slate);
        }
        iso.Box((0, 0, 55), 36, 22, 10, Iron).Hazard(0.3, 0.7);
        iso.Box((0, 0, 65), 42, 26, 32, Chalk, taper: -4).Band(0.8, 1, Blue).Sign(Side.Left, 17, Symbols.Bolt, height: 0.42);
        iso.Box((0, 2, 97), 17, 17, 15, Slate, taper: 1.5).Panel(Side.Left, 0.12, 0.88, 0.4, 0.7, Cyan);
        foreach (var x in new[] { -36, 36 })
        {
            iso.Box((x, 0, 62), 11, 12, 20, Iron);
            iso.Box((x, 0, 82), 21, 26, 19, Blue, taper: 3).Band(0, 0.25, Amber);
            iso.Rod((x, 6, 62), (x, 30, 62), 7, Steel);
            iso.Gun((x, 30, 62), (x, 52, 62), 2.8);
        }
        iso.Light((0, 12, 105), 3, Cyan);
    }

    private static void Lair(Iso iso)
    {
        iso.Clearing(50, Scorched);
        iso.Ring((0, 0, 0), 41, 2.5, Red.Faded(0.75));
        iso.Flag((-32, 2, 0), 44, Red);
    }
}
