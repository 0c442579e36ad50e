/*
 * Draws the marks shown with troops and the city's move mode, and writes them to the "Badges"
 * atlas. Generate is the only entry point and takes two routes: 128-unit square icons go through
 * an IconSheet, while digits, plates and plot markers have other sizes and go straight to
 * ContentWriter.Sprite. Branches and Digits are fixed tables, and a sprite's name often carries
 * the number that picked its drawing. Digits serves both the level digits and the numerals on the
 * tier marks.
 */
using static Vorlund.Content.Paths;

namespace Vorlund.Content;

/// <summary>Marks of a troop's branch, tier and range, level digits, and the markers of the city's move mode.</summary>
public sealed class Badges : IGenerator
{
    /// <summary>Pen strokes on a grid 40 wide and 64 high.</summary>
    private static readonly string[] Digits =
    [
        "M20 10Q31 10 31 32T20 54Q9 54 9 32T20 10Z", "M12 19L23 10V54", "M10 19Q14 8 23 10Q35 15 27 30L10 54H31",
        "M10 14Q30 4 30 20Q29 30 18 31Q32 32 31 44Q28 60 9 51", "M26 54V10L7 41H33", "M29 10H12L11 29Q32 23 31 42Q28 60 9 51",
        "M28 11Q9 8 9 38Q9 54 20 54T31 41Q29 22 10 35", "M9 10H31L16 54",
        "M20 31Q8 26 11 16Q20 4 29 16Q32 26 20 31Q5 38 10 49Q20 60 30 49Q35 38 20 31Z",
        "M12 53Q31 56 31 26Q31 10 20 10T9 23Q11 42 30 29",
    ];

    /// <summary>
    /// Silhouettes are drawn on the 128-unit icon grid. A null Name means that the row still gets
    /// its sprite under Alias but no content.Icon entry.
    /// </summary>
    private static readonly (string? Name, string Alias, Tint Tint, string Silhouette)[] Branches =
    [
        ("bubing", "gw_tubiao2", Leaf, "M32 72Q30 32 64 32T96 72L103 82Q64 74 25 82ZM44 84H84Q80 102 64 102T44 84Z"),
        ("zhanche", "gw_tubiao4", Orange, "M22 78V58H36L44 40H76L86 58 106 62V78Z" + Circle(42, 84, 11) + Circle(86, 84, 11)),
        ("tanke", "gw_tubiao3", Red, "M38 62L44 42H72L75 47H108V55H78L80 62Z" + Rect(22, 66, 84, 24, 12)),
        ("feiji", "gw_tubiao1", Blue, "M64 18L72 48 106 72V81L72 72 70 90 82 100V105L64 101 46 105V100L58 90 56 72 22 81V72L56 48Z"),
        ("chengfang", "gw_tubiao5", Slate, "M32 98V32H46V44H57V32H71V44H82V32H96V98H74V76Q64 62 54 76V98Z"),
        (null, "gw_tubiao6", Violet, Rect(54, 24, 20, 14) + "M24 42H104V74H90V58H82V78L88 102H70L64 82 58 102H40L46 78V58H38V74H24Z"),
    ];

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Badges");
        foreach (var (name, alias, tint, silhouette) in Branches)
        {
            sheet.Add(alias, svg =>
            {
                svg.Shape(Circle(64, 64, 60), tint.Darker(0.15));
                svg.Fill(silhouette, White);
            });
            if (name is not null)
            {
                content.Icon(name, "Badges", alias);
            }
        }

        // Tiers count from 1, so Tier takes the tint at tier - 1 but the numeral at tier. Digits
        // holds ten strokes, 0 to 9, which limits this to nine qualities.
        foreach (var tier in Enumerable.Range(1, QualityFrames.Qualities.Count))
        {
            sheet.Add($"tier_{tier}", svg => Tier(svg, tier));
        }

        foreach (var range in Enumerable.Range(1, 4))
        {
            sheet.Add($"attackRange_{range}", svg => Range(svg, range));
        }

        foreach (var digit in Enumerable.Range(0, 10))
        {
            content.Sprite("Badges", $"citybuildlv{digit}", Svg.Picture(40, 64, svg => svg.Bar(Digits[digit], White, 8)));
        }

        sheet.Add("soldierLVgold", Symbols.GoldStar);
        sheet.Add("soldierLVyin", svg => svg.Shape(Star(64, 68, 60, 27), Steel));
        content.Sprite("Badges", "jibiedi", Svg.Picture(128, 44, svg => svg.Fill(Rect(0, 0, 128, 44, 22), Ink.Faded(0.75))));
        content.Sprite("Badges", "soldierLVGoldBg", Svg.Picture(128, 44, svg => svg.Shape(Rect(2, 2, 124, 40, 20), Amber)));
        content.Sprite("Badges", "dikuai", PlotMarker(Cyan));
        content.Sprite("Badges", "yidong", PlotMarker(Green));
    }

    private static void Tier(Svg svg, int tier)
    {
        svg.Shape("M64 4L116 30V98L64 124 12 98V30Z", QualityFrames.Qualities[tier - 1].Tint.Darker(0.2));
        // Scaling by 1.45 turns the 40 by 64 digit grid into 58 by 92.8, and the shift to (35, 18)
        // centres that on the 128-unit hexagon.
        svg.Group("translate(35 18) scale(1.45)", digit => digit.Bar(Digits[tier], White, 8));
    }

    private static void Range(Svg svg, int range)
    {
        svg.Shape(Circle(64, 64, 60), Iron);
        for (var bar = 0; bar < 4; bar++)
        {
            // Height grows by 14 as the top rises by 14, so each bar ends at y 92. With range 2,
            // bars 0 and 1 are yellow and bars 2 and 3 stay dark.
            svg.Fill(Rect(27 + 20 * bar, 72 - 14 * bar, 14, 20 + 14 * bar, 3), bar < range ? Yellow : Slate.Darker(0.2));
        }
    }

    private static string PlotMarker(Tint tint) =>
        Svg.Picture(360, 180, svg => svg.Fill("M180 4L354 90 180 176 6 90Z", svg.Outward(tint.Faded(0.15), tint.Faded(0.55)),
            tint, 5));
}
