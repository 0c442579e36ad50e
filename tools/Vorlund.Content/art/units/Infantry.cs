/*
 * Builds foot soldiers from one shared figure. A public method picks the colours and passes
 * Soldier a callback that adds the weapon, and Soldier runs it partway through the body, so that
 * the near arm follows the weapon. Packs and jets that sit behind the figure are added before
 * Soldier is called.
 */
namespace Vorlund.Content;

/// <summary>Models of foot soldiers, about 50 high and facing +x.</summary>
public static class Infantry
{
    public static void Rifleman(Iso iso) => Soldier(iso, Olive, Olive.Darker(0.15), () =>
    {
        iso.Box((5, 4, 25), 14, 2.2, 3.2, Wood);
        iso.Rod((12, 4, 27), (25, 4, 27), 0.9, Iron);
    });

    public static void Gunner(Iso iso) => Soldier(iso, Sand, Sand.Darker(0.25), () =>
    {
        iso.Box((7, 4, 23), 14, 4, 5, Iron, round: 1);
        iso.Rod((14, 4, 26), (27, 4, 26), 2, Slate);
        iso.Box((8, 5, 17), 6, 5, 6, Amber, round: 1.5);
        iso.Light((29, 4, 26), 1.6, Amber);
    });

    public static void Bazooka(Iso iso) => Soldier(iso, Slate, Navy, () =>
    {
        iso.Rod((-16, 8, 32), (15, 8, 36), 3, Olive);
        iso.Rod((15, 8, 36), (19, 8, 36.5), 3, Chalk, 4);
        iso.Rod((19, 8, 36.5), (27, 8, 37.5), 4, Red, 0);
    });

    public static void Sniper(Iso iso)
    {
        // A cloak wider than the body, 20 against 12.5, and set behind it, so its edges show on
        // both sides.
        iso.Box((-6, 0, 6), 9, 20, 28, Fir.Darker(0.1), taper: 3, round: 2.5);
        Soldier(iso, Fir, Leaf, () =>
        {
            iso.Box((5, 4, 26), 16, 2.2, 3, Iron);
            iso.Rod((13, 4, 28), (36, 4, 28), 0.8, Iron);
            iso.Rod((6, 4, 31), (14, 4, 31), 1.4, Rubber);
            iso.Light((14.5, 4, 31), 0.9, Red);
        });
    }

    /// <summary>
    /// Lifts figure and jets together by 8. The callback ignores its argument and draws on the
    /// captured iso, so it relies on Place moving that same object while the callback runs.
    /// </summary>
    public static void JetTrooper(Iso iso) => iso.Place(_ =>
    {
        foreach (var y in new[] { -7, 7 })
        {
            // The flame grows from a point at 4 to radius 3 at 19, where the tank begins; the tank
            // ends at 36 under its cone.
            iso.Cylinder((-9, y, 4), 0.2, 15, Amber, 3).Band(0.6, 1, Yellow.Lighter(0.5));
            iso.Cylinder((-9, y, 19), 3.8, 17, Chalk).Band(0, 0.2, Iron);
            iso.Cylinder((-9, y, 36), 3.8, 7, Red, 0);
        }

        Soldier(iso, Blue, Chalk, () => iso.Box((10, 4, 25), 18, 3, 3.5, Iron, round: 1), visor: Amber);
    }, (0, 0, 8));

    public static void ExoTrooper(Iso iso) => Soldier(iso, Steel, Iron, () =>
    {
        iso.Dome((0, 9, 30), 6, Amber);
        iso.Box((10, 5, 22), 22, 5, 6, Iron, round: 1.5).Band(0.4, 0.65, Cyan);
        iso.Light((23, 5, 25), 2, Cyan);
    }, visor: Cyan, build: 1.35);

    /// <summary>
    /// Build widens the trunk, limbs and stance but leaves heights and the head alone, so a build
    /// of 1.35 is stockier, not taller. A visor replaces the skin and eyes with a helmeted head and
    /// glass, and turns the near hand to iron.
    /// </summary>
    private static void Soldier(Iso iso, Tint uniform, Tint helmet, Action weapon, Tint? visor = null, double build = 1)
    {
        // One foot is forward and one back, for a stride; both legs meet the trunk's underside at
        // 17.
        foreach (var (x, y) in new[] { (4.0, -3.6 * build), (-3.0, 3.8 * build) })
        {
            iso.Box((x + 1.2, y, 0), 8 * build, 4.8 * build, 4, Rubber, taper: 0.6, round: 1.5);
            iso.Pipe(uniform.Darker(0.12), 2.7 * build, (x, y, 6), (x * 0.7 + 2, y, 11), (0, y * 0.8, 17));
        }

        // The shoulder moves with build but the elbow and hand are fixed, so the hand stays at the
        // weapon, whose coordinates are not scaled.
        iso.Pipe(uniform, 2.2 * build, (0, -7.5 * build, 30), (7, -5, 25), (13, 2, 25));
        iso.Box((-6.5, 0, 21), 5, 10, 11, helmet.Darker(0.1), round: 1.5);
        iso.Box((0, 0, 17), 8.5 * build, 12.5 * build, 16, uniform, taper: 0.4, round: 2.5).Band(0.05, 0.2, Soil.Darker(0.3))
            .Panel(Side.Right, 0.12, 0.88, 0.3, 0.88, helmet);
        iso.Ball((0.5, 0, 37.5), 5, visor is null ? Skin : helmet);
        if (visor is { } glass)
        {
            iso.Pipe(glass, 1.5, (4.6, -2.4, 37.5), (4.6, 2.4, 37.5));
        }
        else
        {
            iso.Line(Ink, 1.1, (5, -1.4, 37.6), (5, -1.4, 37));
            iso.Line(Ink, 1.1, (4.8, 2.2, 37.6), (4.8, 2.2, 37));
        }

        iso.Dome((0, 0, 40.6), 5.7, helmet, 5.2);
        // Runs after the trunk and head but before the near arm, which reaches across the weapon
        // at y = 4.
        weapon();
        iso.Pipe(uniform, 2.3 * build, (0, 7.8 * build, 30), (0, 9 * build, 23.5), (6, 8, 24));
        iso.Ball((8, 7.5, 24.5), 2.1 * build, visor is null ? Skin : Iron);
    }
}
