/*
 * Draws tools, weapons and base equipment on the same 128-unit square as the other symbols. Most
 * pictures are layered from back to front, so handles and poles depend on their place in the
 * order. Tilted tools are drawn upright inside a Stamp, which then places, scales and turns them,
 * so their paths stay simple to edit. Base and Tent are isometric scenes passed through Model
 * instead.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>Tools, weapons and other things of the base.</summary>
public static partial class Symbols
{
    /// <summary>
    /// The overload without a tint lets Shield be passed directly as an icon's drawing.
    /// </summary>
    public static void Shield(Svg svg) => Shield(svg, Blue);

    public static void Shield(Svg svg, Tint tint)
    {
        svg.Shape(ShieldOutline, Steel.Lighter(0.3));
        // The face is the outline again at 102 of 128, about 0.8 of its size, which leaves the
        // steel below showing as a border.
        svg.Stamp(face => face.Shape(ShieldOutline, tint), 64, 64, 102);
        // Shades the right half only. Its edge at x 101 follows the shrunken face, whose side lies
        // at 64 + 48 × 0.8, about 102, so a new stamp size needs a new path here.
        svg.Fill("M64 21Q82 31 101 31V61Q101 92 64 108Z", Ink.Faded(0.16));
    }

    public static void Swords(Svg svg)
    {
        foreach (var degrees in new[] { -42, 42 })
        {
            // The blade starts at y -6, above the square, and is enlarged to 136. The turn of 42
            // degrees brings its tip back inside, to about y 11.
            svg.Stamp(sword =>
            {
                sword.Bar("M64 96V122", Wood, 7);
                sword.Shape("M64 -6L74 10V92H54V10Z", Chalk);
                sword.Fill("M64 -4L73 10V92H64Z", Slate.Faded(0.45));
                sword.Shape(Rect(42, 90, 44, 10, 5), Amber);
            }, 64, 66, 136, degrees);
        }
    }

    public static void Helmet(Svg svg)
    {
        svg.Bar("M34 84Q64 128 94 84", Soil, 5);
        svg.Shape("M16 76Q14 18 64 18T112 76L121 90Q64 76 7 90Z", Olive.Lighter(0.1));
        svg.Fill(Star(64, 52, 19, 8), White);
    }

    public static void Hammer(Svg svg) => svg.Stamp(hammer =>
    {
        hammer.Shape(Rect(56, 34, 16, 94, 6), Wood);
        hammer.Shape("M26 10H84Q104 14 110 38Q96 30 84 40H26Z", Steel);
    }, 62, 66, 120, 38);

    /// <summary>
    /// The handle is 22 wide, from 53 to 75, so an arc of radius 11 rounds its end. The larger arcs
    /// leave the jaws open between x 52 and 76.
    /// </summary>
    public static void Wrench(Svg svg) => svg.Stamp(
        wrench => wrench.Shape("M52 2V28L64 35 76 28V2A29 29 0 0 1 75 55V116A11 11 0 0 1 53 116V55A29 29 0 0 1 52 2Z", Steel), 64,
        64, 132, 42);

    public static void Anvil(Svg svg)
    {
        svg.Shape("M6 44H120V60Q90 64 88 82L104 106H34L50 82Q48 70 36 68Q14 64 6 44Z", Slate.Lighter(0.2));
        svg.Shape(Star(72, 26, 22, 8, 6), Amber);
    }

    public static void Flask(Svg svg)
    {
        svg.Shape("M50 14H78V50L110 104Q116 118 100 118H28Q12 118 18 104L50 50Z", Chalk);
        // The liquid stays inside the glass: at y 76 the right wall stands at about x 93 and the
        // liquid ends at 87.
        svg.Fill("M41 76H87L104 105Q107 112 99 112H29Q21 112 24 105Z", svg.Down(Green, Teal));
        svg.Shape(Rect(43, 8, 42, 12, 5), Steel);
        svg.Fill(Circle(54, 96, 6) + Circle(74, 88, 4), White.Faded(0.8));
    }

    public static void Cog(Svg svg)
    {
        svg.Shape(Gear(64, 64, 57, 43), Steel);
        svg.Shape(Circle(64, 64, 19), Navy);
    }

    public static void Clock(Svg svg)
    {
        svg.Shape(Rect(52, 4, 24, 18, 4), Steel);
        svg.Shape(Circle(64, 70, 52), Blue);
        svg.Fill(Circle(64, 70, 40), svg.Down(White, Steel));
        // The wedge runs from twelve o'clock to the line of the lower hand, so it has to change
        // when that hand is moved.
        svg.Fill("M64 70V34A36 36 0 0 1 97 84Z", Cyan.Faded(0.5));
        svg.Stroke("M64 42V70L84 79", Iron, 7);
    }

    public static void Magnifier(Svg svg)
    {
        // The handle starts 41 units from the lens's centre, inside the rim's radius of 44, so the
        // rim drawn next hides the joint.
        svg.Bar("M82 82L112 112", Amber, 14);
        svg.Shape(Circle(53, 53, 44), Steel);
        svg.Fill(Circle(53, 53, 33), svg.Rounded(Cyan));
        svg.Stroke("M32 52Q33 34 50 31", White, 5);
    }

    public static void Clipboard(Svg svg)
    {
        svg.Shape(Rect(20, 14, 88, 106, 10), Wood);
        svg.Fill(Rect(29, 26, 70, 85, 4), svg.Down(White, Steel.Lighter(0.4)));
        svg.Shape(Rect(44, 7, 40, 22, 7), Steel);
        svg.Stroke("M37 50l7 7 11-14M37 76l7 7 11-14", Leaf, 6);
        svg.Stroke("M64 52H90M64 78H90M40 99H90", Slate, 5);
    }

    public static void Envelope(Svg svg)
    {
        svg.Shape(Rect(8, 26, 112, 80, 9), Cream);
        svg.Stroke("M14 100L52 64M114 100L76 64", Wood.Faded(0.6), 3);
        // Drawn after the fold lines, which end at y 64 on the flap's edges, so the flap covers
        // their ends. The seal in turn covers its tip.
        svg.Shape("M12 28H116L64 76Z", Chalk);
        svg.Shape(Circle(64, 72, 13), Red);
    }

    public static void Pennant(Svg svg, Tint tint)
    {
        svg.Shape("M28 16Q50 6 70 18T114 18L102 44 114 72Q92 84 70 72T28 70Z", tint);
        // The pole follows the cloth, to cover its straight edge at x 28.
        svg.Bar("M26 10V118", Steel, 6);
        svg.Stroke("M48 32L62 56 78 36", White, 7);
    }

    public static void Base(Svg svg) => Model(svg, iso =>
    {
        iso.Box((0, 0, 0), 40, 40, 15, Chalk, taper: 1).Windows(1).Door(Side.Left, 0.3).FlatRoof(Blue);
        // Walls of 15 and a roof allowance of 2 put the tower at 17. Each part then starts where
        // the last ends: 17 + 12 = 29, and 29 + 4 = 33 for the dome.
        iso.Prism((0, 0, 17), 8, 13, 12, Navy, 16).Band(0.25, 0.85, Glass);
        iso.Prism((0, 0, 29), 8, 17, 4, Amber, 13);
        iso.Dome((0, 0, 33), 9, Cyan);
    });

    public static void Tent(Svg svg) => Model(svg, iso =>
    {
        iso.Profile(0, 40, Olive.Lighter(0.15), (-20, 0), (20, 0), (17, 9), (0, 27), (-17, 9));
        // The opening lies at y 20, half the tent's length of 40, which is its front end.
        iso.Sheet(Ink, (-8, 20, 0), (8, 20, 0), (0, 20, 19));
    });
}
