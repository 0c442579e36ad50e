/*
 * Holds the general signs and the outlines shared by the icon generators, along with Model, the
 * bridge from isometric scenes to flat icons. A symbol taking only an Svg can be handed to an icon
 * sheet as it is, while one that also takes a Tint is wrapped in a lambda by its caller. Sheets
 * layer several symbols in one icon, so all keep to the same 128-unit square. Model centres its
 * scene at 64, 64 in 118 units, leaving a small margin.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>Flat pictures of 128 units that icons, badges and signs are put together from.</summary>
public static partial class Symbols
{
    /// <summary>
    /// Bare path data, so that the same shape can be drawn in other tints or sizes: Shield draws
    /// this one twice, and the power icons draw BoltOutline in cyan. Changing an outline changes
    /// every such use.
    /// </summary>
    public const string ShieldOutline = "M64 8Q86 22 112 22V60Q112 100 64 121Q16 100 16 60V22Q42 22 64 8Z";
    public const string BoltOutline = "M76 6L24 72H56L46 122 104 50H70Z";
    public const string CrossOutline = "M48 14H80V48H114V80H80V114H48V80H14V48H48Z";

    public static void Bolt(Svg svg) => svg.Shape(BoltOutline, Yellow);

    public static void Cross(Svg svg) => svg.Shape(CrossOutline, Green);

    public static void GoldStar(Svg svg)
    {
        svg.Shape(Star(64, 68, 60, 27), Yellow);
        // Each arm gets one shaded half: a triangle from the centre to the point at 72 × i degrees
        // and the notch 36 degrees further on, so 72 and 108 for the second arm. Radii of 58 and
        // 26, against the star's 60 and 27, keep the shade inside its edge.
        svg.Fill(string.Concat(Enumerable.Range(0, 5).Select(i =>
            Polygon(new Vector2(64, 68), Around(64, 68, 58, 72 * i), Around(64, 68, 26, 72 * i + 36)))), Orange.Faded(0.45));
    }

    public static void Heart(Svg svg)
    {
        // Each lobe spans about 57 units, so its radius of 29 makes nearly a half circle. SVG
        // enlarges an arc whose radius is less than half its span, so a smaller number here would
        // not flatten the lobe.
        svg.Shape("M64 114Q8 76 8 44A29 29 0 0 1 64 34A29 29 0 0 1 120 44Q120 76 64 114Z", Green);
        svg.Stroke("M24 62H46L56 42 70 84 80 62H104", White, 7);
    }

    public static void Forward(Svg svg, Tint tint)
    {
        svg.Shape("M10 22L66 64 10 106Z", tint);
        // Starts 4 units before the first arrow's tip at 66, and covers it, so the two read as
        // overlapping.
        svg.Shape("M62 22L120 64 62 106Z", tint);
    }

    public static void Arrow(Svg svg, Tint tint) => svg.Shape("M64 8L114 64H86V118H42V64H14Z", tint);

    public static void Turn(Svg svg, Tint tint)
    {
        // The arc's radius of 31 is half the drop from 44 to 106, which turns the shaft straight
        // back. Its start at x 42 is hidden by the head drawn next.
        svg.Bar("M42 44H76A31 31 0 0 1 76 106H36", tint, 17);
        svg.Shape("M8 44L50 10V78Z", tint);
    }

    public static void Pin(Svg svg, Tint tint)
    {
        // The head is a half circle of radius 42 around 64, 48, the same centre as the hole below.
        svg.Shape("M64 122Q22 74 22 48A42 42 0 0 1 106 48Q106 74 64 122Z", tint);
        svg.Fill(Circle(64, 48, 17), White, tint.Darker(0.5), 3);
    }

    public static void Globe(Svg svg)
    {
        svg.Fill(Circle(64, 64, 56), svg.Rounded(Blue.Mix(Cyan, 0.5)), Navy, 3);
        svg.Fill("M30 22Q46 10 62 12L66 26 52 36 54 48 40 52 46 62 62 66 68 80 56 96 50 112 40 92 36 72 18 56 16 42Z"
            + "M86 18Q112 32 117 62L108 84 98 92 92 70 78 62 80 46 92 40 80 30Z", svg.Down(Green.Lighter(0.3), Leaf));
        svg.Stroke("M22 44Q32 22 54 17", White.Faded(0.6), 4);
    }

    public static void People(Svg svg)
    {
        // The two smaller figures come first, so that the large blue one stands in front of them.
        foreach (var (x, y, size, tint) in new[] { (30, 60, 84, Slate), (98, 60, 84, Slate), (64, 68, 112, Blue) })
        {
            svg.Stamp(person =>
            {
                person.Shape("M24 116Q24 66 64 66T104 116Z", tint);
                person.Shape(Circle(64, 40, 25), Skin);
            }, x, y, size);
        }
    }

    public static void Atom(Svg svg)
    {
        // One flat ellipse turned three times. A half turn maps it onto itself, so steps of 60
        // degrees spread the orbits evenly, and 180 would only repeat the first.
        foreach (var degrees in new[] { 0, 60, 120 })
        {
            svg.Stamp(orbit => orbit.Stroke(Ellipse(64, 64, 56, 21), Glass, 5), 64, 64, 128, degrees);
        }

        svg.Fill(Circle(64, 64, 13), svg.Rounded(Amber));
    }

    public static void Radiation(Svg svg)
    {
        svg.Shape(Circle(64, 64, 58), Yellow);
        // A blade spans 60 degrees and is followed by a gap of 60: the first runs from 30 to 90,
        // the next from 150 to 210. The extra outer corner at radius 50 bows the edge outwards,
        // where a straight line between the corners at 48 would dip to about 42.
        var blades = Enumerable.Range(0, 3).Select(i => Polygon(
            Around(64, 64, 15, 120 * i + 30), Around(64, 64, 48, 120 * i + 30), Around(64, 64, 50, 120 * i + 60),
            Around(64, 64, 48, 120 * i + 90), Around(64, 64, 15, 120 * i + 90)));
        svg.Fill(string.Concat(blades) + Circle(64, 64, 9), Ink);
    }

    public static void Speech(Svg svg)
    {
        svg.Shape("M30 18H98Q120 18 120 40V68Q120 90 98 90H60L30 116V90Q8 90 8 68V40Q8 18 30 18Z", Chalk);
        svg.Fill(Circle(38, 54, 8) + Circle(64, 54, 8) + Circle(90, 54, 8), Blue);
    }

    public static void Info(Svg svg)
    {
        svg.Shape(Circle(64, 64, 54), Blue);
        // The dot is a line only half a unit long, which gets its size from the stroke's width.
        // Question makes its dot the same way.
        svg.Stroke("M64 60V94M64 36V36.5", White, 16);
    }

    public static void Close(Svg svg) => svg.Bar("M28 28L100 100M100 28L28 100", Red, 22);

    /// <summary>
    /// The slash ends about 47 units from the centre, so it meets the ring at 48 without crossing
    /// it.
    /// </summary>
    public static void Ban(Svg svg) => svg.Bar(Circle(64, 64, 48) + "M31 31L97 97", Red, 14);

    public static void Question(Svg svg)
    {
        svg.Shape(Circle(64, 64, 54), Amber);
        svg.Stroke("M46 48Q48 30 66 31Q84 33 82 50Q80 58 64 66V74M64 96V96.5", White, 13);
    }

    public static void Swap(Svg svg)
    {
        svg.Shape("M14 28H76V8L118 40 76 70V50H14Z", Amber);
        svg.Shape("M114 78H52V58L10 90 52 120V100H114Z", Cyan);
    }

    public static void Hand(Svg svg)
    {
        svg.Bar("M42 66V26M58 62V16M74 62V19M89 68V33M42 94L20 68", Skin, 11);
        // The palm is filled after the fingers and thumb, to hide where their lines end.
        svg.Fill("M36 62H95V86Q95 108 78 112H52Q36 104 36 86Z", svg.Down(Skin, Skin.Darker(0.15)));
        svg.Shape(Rect(42, 104, 48, 18, 4), Blue);
    }

    public static void Eye(Svg svg)
    {
        svg.Shape("M6 64Q64 -4 122 64Q64 132 6 64Z", Chalk);
        svg.Shape(Circle(64, 64, 26), Cyan);
        svg.Fill(Circle(64, 64, 12), Ink);
    }

    /// <summary>Draws a small isometric model as a flat picture.</summary>
    public static void Model(Svg svg, Action<Iso> model) => new Iso(model, hasShadows: false).FitOn(svg, 64, 64, 118);
}
