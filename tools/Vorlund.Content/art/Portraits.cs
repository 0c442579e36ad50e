/*
 * Draws the portraits and writes the table rows and icons that refer to them. Every figure is a
 * Sitter, a set of colours with one or two drawing methods, which Draw assembles in a fixed order
 * from the backdrop to the extras. Only the entries of Sitters get a row in the Heroicon table;
 * the rebel and the tutorial's speakers are sprites reached through icons. All drawing methods
 * share a grid of 128 by 128, so Head, Shoulders, hats and beards fit each other by their
 * coordinates alone.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>The commander portraits and their rows.</summary>
public sealed class Portraits : IGenerator
{
    private const string Atlas = "Portraits";
    private const string DailyTaskPicture = "1RebelPlunder";
    private const int Size = 256;
    /// <summary>
    /// Indexes 0 to 7 are free and marked as default; from 8 on a portrait costs Price.
    /// </summary>
    private const int FreePortraits = 8;
    private const int Price = 200;
    private const string Shoulders = "M8 128Q10 102 34 97L52 89H76L94 97Q118 102 120 128Z";
    private const string Head = "M41 46Q41 22 64 22T87 46V60Q86 76 74 84Q64 90 54 84Q42 76 41 60Z";

    private static readonly Tint Tan = "#d19a6a";
    private static readonly Tint Brown = "#96603f";
    private static readonly Tint Auburn = "#b5482a";
    private static readonly Tint Blond = "#e8c068";

    /// <summary>
    /// A sitter's place is its id and part of its sprite's name, so new ones belong at the end: one
    /// put in the middle would renumber all that follow, and could move a portrait across the free
    /// limit.
    /// </summary>
    private static readonly Sitter[] Sitters =
    [
        new(Blue, Skin, Soil, Olive, PeakedCap), new(Teal, Skin, Auburn, Navy, Beret, HasLongHair: true),
        new(Orange, Brown, Rubber, Olive, Helmet, Beard), new(Violet, Tan, Rubber, Slate, Fringe, Headset, HasLongHair: true),
        new(Red, Skin, Chalk, Navy, PeakedCap, Beard), new(Cyan, Tan, Rubber, Wood, ShortHair, Sunglasses),
        new(Leaf, Brown, Rubber, Sand, Beret, HasLongHair: true), new(Navy, Skin, Blond, Fir, Fringe, HasLongHair: true),
        new(Amber, Tan, Steel, Iron, ShortHair, EyePatch), new(Blue, Brown, Rubber, Chalk, PeakedCap, Sunglasses),
        new(Slate, Skin, Violet, Iron, Fringe, EyePatch, HasLongHair: true), new(Green, Skin, Auburn, Sand, Helmet, Headset),
    ];

    /// <summary>
    /// Kept out of Sitters, so that it gets no row and no price.
    /// </summary>
    private static readonly Sitter Rebel = new(Red.Darker(0.3), Tan, Rubber, Iron, Helmet, Scarf);

    /// <summary>The tutorial's speakers, by their icon ids: the secretary, the adjutant and Kali.</summary>
    private static readonly (string Icon, string Sprite, Sitter Sitter)[] Speakers =
    [
        ("nv", "guide_secretary", new(Cyan.Darker(0.2), Skin, Blond.Darker(0.2), Navy, Fringe, Headset, HasLongHair: true)),
        ("boy3", "guide_adjutant", new(Green.Darker(0.25), Tan, Soil, Olive, PeakedCap)),
        ("kali", "guide_kali", new(Violet.Darker(0.2), Brown, Rubber, Slate, Beret, Sunglasses, HasLongHair: true)),
    ];

    /// <summary>
    /// Top is drawn over the face and Extra over Top. HasLongHair adds hair behind the head and
    /// also changes the brows, the lash lines and the mouth.
    /// </summary>
    private sealed record Sitter(
        Tint Backdrop, Tint Skin, Tint Hair, Tint Uniform, Action<Svg, Sitter> Top, Action<Svg, Sitter>? Extra = null,
        bool HasLongHair = false);

    public void Generate(ContentWriter content)
    {
        foreach (var (index, sitter) in Sitters.Index())
        {
            var name = $"portrait_{index}";
            Write(content, name, svg => Draw(svg, sitter));
            var isFree = index < FreePortraits;
            content.Row("Heroicon", new
            {
                nId = index,
                id = $"{index}",
                heroIcon = name,
                heroPic = name,
                price = isFree ? 0 : Price,
                isdefault = isFree ? "1" : "0",
                country = Array.Empty<string>(),
            });
        }

        Write(content, "gw3", svg => Draw(svg, Rebel));

        // The details of every daily task show one picture, the rebels.
        content.Icon(DailyTaskPicture, Atlas, "gw3");
        foreach (var (icon, sprite, sitter) in Speakers)
        {
            Write(content, sprite, svg => Draw(svg, sitter));
            content.Icon(icon, Atlas, sprite);
        }

        // The task guide's talks show Kali under an icon id of their own.
        content.Icon("talkman_girl", Atlas, "guide_kali");

        // A silhouette without a face: shoulders and neck are joined in one path, and the head is
        // filled in the same ink, so no seams show.
        Write(content, "hero_jianying", svg =>
        {
            svg.Fill(Rect(0, 0, 128, 128), svg.Down(Slate, Iron));
            svg.Fill(Shoulders + Rect(53, 70, 22, 24), Ink);
            svg.Fill(Head, Ink);
        });
    }

    /// <summary>
    /// The figures are drawn on their grid of 128, and Stamp puts them centred on a picture of
    /// Size.
    /// </summary>
    private static void Write(ContentWriter content, string name, Action<Svg> draw) =>
        content.Sprite(Atlas, name, Svg.Square(Size, svg => svg.Stamp(draw, Size / 2, Size / 2, Size)));

    /// <summary>
    /// The order matters: the long hair lies behind, the uniform's collar and neck come before the
    /// head that overlaps them, and headwear and extras cover what is beneath.
    /// </summary>
    private static void Draw(Svg svg, Sitter sitter)
    {
        svg.Fill(Rect(0, 0, 128, 128), svg.Down(sitter.Backdrop.Darker(0.15), sitter.Backdrop.Darker(0.6)));
        svg.Glow(64, 60, 60, sitter.Backdrop.Lighter(0.6).Faded(0.8));
        if (sitter.HasLongHair)
        {
            // Drawn before the uniform and the face, which cover its middle and leave the hair
            // showing at the sides and above the shoulders.
            svg.Fill("M35 50Q34 16 64 16T93 50Q94 76 100 92Q84 104 64 96Q44 104 28 92Q34 76 35 50Z",
                svg.Down(sitter.Hair, sitter.Hair.Darker(0.45)));
        }

        DrawUniform(svg, sitter);
        DrawFace(svg, sitter);
        sitter.Top(svg, sitter);
        sitter.Extra?.Invoke(svg, sitter);
    }

    /// <summary>
    /// Shirt and tie come first, then the neck over their upper ends, then the lapels over the
    /// neck's sides; braid, star and ribbons lie on top.
    /// </summary>
    private static void DrawUniform(Svg svg, Sitter sitter)
    {
        svg.Fill(Shoulders, Cloth(svg, sitter.Uniform));
        svg.Fill("M52 92L64 122 76 92Z", Chalk);
        svg.Fill("M61 102H67L69 116 64 124 59 116Z", Ink);
        svg.Fill("M54 76H74V93L64 103 54 93Z", sitter.Skin.Darker(0.24));
        svg.Fill("M52 88L42 96 48 108 44 112 64 128ZM76 88L86 96 80 108 84 112 64 128Z", sitter.Uniform.Darker(0.28));
        svg.Stroke("M20 106L36 99M108 106L92 99", Yellow, 4.5);
        svg.Fill(Star(97, 118, 6, 2.6), Yellow);
        svg.Fill(Rect(22, 116, 8, 5), Red);
        svg.Fill(Rect(30, 116, 8, 5), Cyan);
    }

    private static void DrawFace(Svg svg, Sitter sitter)
    {
        var skin = sitter.Skin;
        // The ears reach from x 36 to 44 and 84 to 92; the head, drawn next, hides their inner
        // parts.
        svg.Fill(Ellipse(40, 58, 4, 7) + Ellipse(88, 58, 4, 7), skin.Darker(0.14));
        svg.Fill(Head, svg.Across(skin.Lighter(0.14), skin, skin.Mix(Brick, 0.25).Darker(0.12)));
        svg.Fill("M48 56Q54 50 60 56Q54 60 48 56ZM68 56Q74 50 80 56Q74 60 68 56Z", White);
        svg.Fill(Circle(54.5, 55.4, 2.5) + Circle(73.5, 55.4, 2.5), Ink);
        svg.Stroke("M48 55.5Q54 50.5 60 55.5M68 55.5Q74 50.5 80 55.5", Ink, sitter.HasLongHair ? 1.5 : 0.9);
        // Long-haired sitters get thinner brows, 1.6 against 2.8, just as their lash lines above
        // are thicker, 1.5 against 0.9.
        svg.Stroke("M47 49Q53 46.5 60 49.5M68 49.5Q75 46.5 81 49", sitter.Hair.Darker(0.3), sitter.HasLongHair ? 1.6 : 2.8);
        svg.Fill("M65 56L69 68Q65 71 60 68L65 67Z", skin.Mix(Brick, 0.4).Darker(0.15));
        if (sitter.HasLongHair)
        {
            svg.Fill("M56 75Q64 72.5 72 75Q64 82 56 75Z", Red.Mix(skin, 0.3).Darker(0.15));
        }
        else
        {
            svg.Stroke("M56 76Q65 78.5 72 75", skin.Darker(0.5), 1.7);
        }
    }

    /// <summary>
    /// Shades from light at the left to dark at the right, as the face does, so that cloth, hair
    /// and skin seem lit from one side.
    /// </summary>
    private static Paint Cloth(Svg svg, Tint tint) => svg.Across(tint.Lighter(0.2), tint, tint.Darker(0.35));

    private static void ShortHair(Svg svg, Sitter sitter) =>
        svg.Fill("M40 56Q32 26 48 20Q62 10 80 18Q96 24 88 56L84 40Q76 38 72 32Q58 40 45 37Z", Cloth(svg, sitter.Hair));

    private static void Fringe(Svg svg, Sitter sitter) =>
        svg.Fill("M38 66Q30 18 64 17T90 66Q86 44 74 33Q62 46 44 46Z", Cloth(svg, sitter.Hair));

    /// <summary>
    /// The first fill is the hair left visible at the temples; crown, band, peak and cord follow,
    /// each over the edge of the one before.
    /// </summary>
    private static void PeakedCap(Svg svg, Sitter sitter)
    {
        svg.Fill("M40 40H45L43 58 40 54ZM88 40H83L85 58 88 54Z", sitter.Hair);
        svg.Fill("M40 34L29 22Q64 -2 99 22L88 34Z", Cloth(svg, sitter.Uniform));
        svg.Fill("M40 31Q64 26 88 31V39H40Z", Red.Darker(0.25));
        svg.Fill("M38 39Q64 33 90 39Q84 47 64 47T38 39Z", Rubber);
        svg.Stroke("M41 38Q64 33 87 38", Yellow, 1.6);
        svg.Fill("M64 15L71 22 64 30 57 22Z", Yellow);
    }

    /// <summary>
    /// Fringe is called first, so hair shows below the cloth; a sitter with a beret needs no hair
    /// method of its own.
    /// </summary>
    private static void Beret(Svg svg, Sitter sitter)
    {
        Fringe(svg, sitter);
        svg.Fill("M39 34Q34 12 62 11Q94 11 102 34Q100 44 88 38Q64 26 39 34Z", Cloth(svg, sitter.Uniform.Darker(0.1)));
        svg.Fill("M51 17L56 23 51 29 46 23Z", Yellow);
    }

    /// <summary>
    /// Draws no hair, so a sitter's hair colour shows here only in the brows, a beard or long hair.
    /// </summary>
    private static void Helmet(Svg svg, Sitter sitter)
    {
        svg.Fill("M34 58Q28 12 64 12T94 58L87 56 85 43Q64 38 43 43L41 56Z", Cloth(svg, sitter.Uniform));
        svg.Stroke("M36 33Q64 26 92 33", Rubber, 4);
        svg.Fill(Rect(45, 23, 17, 12, 5) + Rect(66, 23, 17, 12, 5), svg.Down(Glass, Blue), Rubber, 2.5);
    }

    /// <summary>
    /// The second outline runs against the direction of the first, which cuts a hole in the beard
    /// and leaves the mouth visible.
    /// </summary>
    private static void Beard(Svg svg, Sitter sitter) => svg.Fill(
        "M41 60Q46 72 54 71Q64 67 74 71Q82 72 87 60Q88 92 64 95Q40 92 41 60ZM56 75Q64 82 72 75Z", Cloth(svg, sitter.Hair));

    /// <summary>
    /// Lenses and bridge are one path, so the yellow outline runs round the whole and not between
    /// the parts.
    /// </summary>
    private static void Sunglasses(Svg svg, Sitter sitter) =>
        svg.Fill("M44 51H84V55Q83 64 75 64T66 54H62Q61 64 53 64T44 55Z", svg.Down(Ink, Navy), Yellow, 1.1);

    /// <summary>
    /// The patch spans x 67 to 82 and so hides the eye at 73.5; it is filled after the strap to
    /// cover it there.
    /// </summary>
    private static void EyePatch(Svg svg, Sitter sitter)
    {
        svg.Stroke("M50 38L87 60", Ink, 1.8);
        svg.Fill("M67 50H82Q82 63 74 63T67 50Z", Ink);
    }

    /// <summary>
    /// The microphone's arm is stroked first, so that the left ear cup and the microphone at (53,
    /// 79) cover its ends.
    /// </summary>
    private static void Headset(Svg svg, Sitter sitter)
    {
        svg.Stroke("M38 62Q40 78 52 79", Iron, 2);
        svg.Fill(Rect(32, 49, 10, 19, 4) + Rect(86, 49, 10, 19, 4) + Circle(53, 79, 3), Iron, Cyan, 1);
    }

    /// <summary>
    /// Hides the face from about y 62 down, mouth included, so the rebel shows only the eyes under
    /// the helmet. It is red whatever the sitter's uniform is.
    /// </summary>
    private static void Scarf(Svg svg, Sitter sitter) =>
        svg.Fill("M39 62Q64 66 64 60Q64 66 89 62Q90 90 64 108Q38 90 39 62Z", Cloth(svg, Red));
}
