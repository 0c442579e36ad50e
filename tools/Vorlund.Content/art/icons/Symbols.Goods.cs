/*
 * Draws goods on a square of 128 units, each method painting onto the Svg it is handed. Flat
 * pictures are layered paths, where a later shape covers an earlier one, so the order of calls is
 * part of the drawing. The others go through Model, which builds a small isometric scene and fits
 * it to the square. Some pictures are built from others: Mithral is a tinted Gem, and Medal stamps
 * a whole Coin.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>Resources, money and prizes.</summary>
public static partial class Symbols
{
    public static void Wheat(Svg svg)
    {
        svg.Bar("M64 60V120", Amber, 5);
        // Each pair of leaves starts on the stalk at y and rises 32 units to its tips, while the
        // pairs are 24 apart. The pair at 104 therefore reaches up to 72, past the foot of the
        // next at 80, and no gap shows between them.
        foreach (var y in new[] { 104, 80, 56 })
        {
            svg.Shape($"M64 {y}q-34 2-38-32q34-2 38 32Z", Yellow);
            svg.Shape($"M64 {y}q34 2 38-32q-34-2-38 32Z", Amber);
        }

        svg.Shape("M64 50Q40 28 64 4Q88 28 64 50Z", Yellow);
    }

    public static void Metal(Svg svg) => Model(svg, iso =>
    {
        // Two bars lie side by side, and the third starts at z 9, the height of a bar, so it rests
        // on them. The pale patch at z + 9 lies on each bar's top and has to follow that height
        // too.
        foreach (var (y, z) in new[] { (-8, 0), (8, 0), (0, 9) })
        {
            iso.Box((0, y, z), 32, 15, 9, Steel.Mix(Blue, 0.12), taper: 1.2).Band(0, 0.16, Iron);
            iso.Patch((0, y, z + 9), 29, 12, Chalk);
        }
    });

    public static void Oil(Svg svg)
    {
        // The arc's radius of 40 is half the width from 24 to 104, which makes the drop's bottom
        // an exact half circle.
        svg.Shape("M64 6Q104 56 104 82A40 40 0 0 1 24 82Q24 56 64 6Z", Violet);
        svg.Stroke("M40 80Q40 100 58 105", White.Faded(0.7), 7);
    }

    public static void Alloy(Svg svg) => Model(svg, iso =>
    {
        foreach (var (y, z) in new[] { (-7, 7), (7, 7), (0, 19) })
        {
            iso.Rod((-14, y, z), (14, y, z), 7.6, Teal.Lighter(0.2), sides: 6);
            // A thinner, darker rod only 0.3 long marks the bar's end. It stands just proud of the
            // end face, as a mark level with it would share its plane.
            iso.Rod((14, y, z), (14.3, y, z), 4, Teal.Darker(0.4), sides: 6);
        }
    });

    public static void Mithral(Svg svg) => Gem(svg, "#ff7ab8");

    public static void Gem(Svg svg, Tint tint)
    {
        svg.Shape("M34 20H94L120 52 64 116 8 52Z", tint);
        // The facets are faded white and ink over the tint, so any tint gets the same light and
        // shade. They meet the outline along y 52, and have to move with it.
        svg.Fill("M34 20L44 52H8ZM64 20L84 52H44Z", White.Faded(0.45));
        svg.Fill("M84 52H120L64 116Z", Ink.Faded(0.25));
        svg.Fill("M44 52H84L64 116Z", White.Faded(0.2));
    }

    public static void Crystals(Svg svg) => Model(svg, iso =>
    {
        iso.Crystal((0, 0, 0), 40, Cyan);
        iso.Crystal((5, -1, 0), 27, Blue, 8);
        iso.Crystal((0, 6, 0), 24, Glass, -8);
    });

    public static void Ore(Svg svg) => Model(svg, iso =>
    {
        iso.Rock((0, 0, 0), 20, 18, Slate);
        iso.Crystal((-2, -2, 12), 20, Orange, 2);
        iso.Crystal((2, 11, 6), 15, Amber, -4);
        iso.Crystal((12, 2, 5), 14, Orange, 5);
    });

    public static void Girder(Svg svg) => Model(svg, iso =>
    {
        iso.Box((0, 0, 0), 36, 18, 3, Slate.Mix(Blue, 0.3));
        // The web stands on the lower flange at z 3 and is 14 high, so the upper flange starts at
        // 3 + 14 = 17.
        iso.Box((0, 0, 3), 36, 4, 14, Slate.Mix(Blue, 0.3));
        iso.Box((0, 0, 17), 36, 18, 3, Steel.Mix(Blue, 0.3));
    });

    public static void Coin(Svg svg)
    {
        svg.Shape(Circle(64, 64, 55), Amber);
        svg.Fill(Circle(64, 64, 42), svg.Down(Orange, Amber), Yellow.Lighter(0.3), 4);
        svg.Fill(Star(64, 66, 32, 14), svg.Down(White, Yellow));
    }

    public static void Chip(Svg svg)
    {
        svg.Shape(Circle(64, 64, 55), Red);
        svg.Fill(Gear(64, 64, 53, 36, 6), Chalk);
        // Covers the middle of the gear up to radius 36, so only its teeth, from 36 to 53, remain
        // as marks around the rim. Drawn any earlier, it would leave the whole gear showing.
        svg.Shape(Circle(64, 64, 36), Red);
        svg.Fill("M64 42L80 64 64 86 48 64Z", White);
    }

    /// <summary>The lucky chest's chip: the lucky wheel's, struck in gold.</summary>
    public static void GoldChip(Svg svg)
    {
        svg.Shape(Circle(64, 64, 55), Amber);
        svg.Fill(Gear(64, 64, 53, 36, 6), Yellow.Lighter(0.3));
        svg.Shape(Circle(64, 64, 36), Amber);
        svg.Fill("M64 42L80 64 64 86 48 64Z", White);
    }

    public static void Crown(Svg svg)
    {
        svg.Shape("M20 96L8 36 40 62 64 20 88 62 120 36 108 96Z", Yellow);
        svg.Shape(Rect(18, 94, 92, 16, 5), Amber);
        svg.Shape("M64 58L75 73 64 88 53 73Z", Red);
    }

    public static void Gift(Svg svg)
    {
        svg.Shape(Rect(20, 56, 88, 62, 5), Red);
        svg.Shape(Rect(12, 38, 104, 24, 5), Red.Lighter(0.15));
        // The bow and the band are one path, so they are painted as a single piece. The band runs
        // from 38 to 38 + 80 = 118, the foot of the box.
        svg.Shape("M64 38Q20 38 30 14Q50 2 64 38Q78 2 98 14Q108 38 64 38Z" + Rect(54, 38, 20, 80), Yellow);
    }

    public static void Medal(Svg svg)
    {
        svg.Shape("M24 6H54L76 54H50Z", Blue);
        svg.Shape("M104 6H74L52 54H78Z", Cyan);
        // The coin is shrunk to 90 of 128 units, giving a radius of about 39 around y 84. It
        // reaches from 45 to 123 and hides the ribbon ends at 54.
        svg.Stamp(Coin, 64, 84, 90);
    }

    public static void Trophy(Svg svg)
    {
        // The handles come first so that the bowl covers their inner ends.
        svg.Bar("M36 26H14Q12 62 44 66M92 26H114Q116 62 84 66", Amber, 6);
        svg.Shape("M32 12H96Q100 70 72 80V96H56V80Q28 70 32 12Z", Yellow);
        svg.Shape(Rect(36, 96, 56, 22, 5), Wood);
        svg.Fill(Star(64, 42, 18, 8), Orange);
    }

    public static void Blueprint(Svg svg)
    {
        svg.Shape(Rect(14, 22, 104, 84, 5), Blue);
        svg.Stroke("M44 90V58L72 38 100 58V90ZM62 90V70H82V90", White, 4);
        svg.Shape(Rect(8, 14, 20, 100, 10), Glass);
    }

    /// <summary>
    /// A separate overload rather than a default tint, because a method with an optional parameter
    /// can't be passed where an Action&lt;Svg&gt; is expected, as the icon sheets do.
    /// </summary>
    public static void Box(Svg svg) => Box(svg, Amber);

    public static void Box(Svg svg, Tint tint) => Model(svg, iso =>
    {
        // The iron strip keeps one width over the whole box: 0.2 of 30 is 6 on the side, 0.18 of
        // 33 is about 6 on the lid, and the patch on top is 6. Resizing the box or lid means new
        // fractions.
        iso.Box((0, 0, 0), 30, 30, 17, tint).Panel(Side.Left, 0.4, 0.6, 0, 1, Iron).Panel(Side.Left, 0.35, 0.65, 0.6, 0.95, Chalk);
        iso.Box((0, 0, 17), 33, 33, 5, tint.Lighter(0.1)).Panel(Side.Left, 0.41, 0.59, 0, 1, Iron);
        iso.Patch((0, 0, 22), 6, 33, Iron);
    });
}
