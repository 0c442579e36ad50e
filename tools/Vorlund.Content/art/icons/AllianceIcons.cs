using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>
/// The alliance's own pictures: the badges of the five science stages, a member's contribution and the alliance's points,
/// and the chests of its gifts and tasks.
/// </summary>
public sealed class AllianceIcons : IGenerator
{
    private static readonly (string Name, Tint Tint, int Stars)[] Stages =
    [
        ("allianceSkill_181", Green, 1),
        ("allianceSkill_186", Blue, 2),
        ("allianceSkill_194", Violet, 3),
        ("allianceSkill_210", Amber, 4),
        ("allianceSkill_232", Red, 5),
    ];

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Alliance");
        foreach (var (name, tint, stars) in Stages)
            sheet.Add(name, svg => StageBadge(svg, tint, stars));
        sheet.Add("lianmengjifen_r10", Medal);
        sheet.Add("lianmengjifeng_r11", svg => Pennant(svg, Blue), Coin);
        sheet.Add("allianceTask_box", svg => Chest(svg, Wood, Amber));
        sheet.Add("allianceTask_boxOpen", svg => Chest(svg, Wood.Darker(0.2), Yellow, open: true));
        sheet.Add("allianceGift_box", svg => Chest(svg, Violet, Amber));
    }

    /// <summary>A shield of the stage's colour with an atom on it and a pip for each stage reached.</summary>
    private static void StageBadge(Svg svg, Tint tint, int stars)
    {
        svg.Fill("M64 6L114 24V62Q112 100 64 122Q16 100 14 62V24Z", svg.Down(tint.Lighter(0.25), tint.Darker(0.35)), tint.Darker(0.6), 4);
        svg.Fill(Circle(64, 54, 24), new Paint(White.ToString(), 0.9));
        svg.Shape(Circle(64, 54, 8), tint.Darker(0.3));
        var start = 64 - (stars - 1) * 9;
        for (var i = 0; i < stars; i++)
            svg.Shape(Circle(start + 18 * i, 96, 6), Yellow);
    }

    /// <summary>A chest lit from the upper left; an open one shows its glowing inside under a raised lid.</summary>
    private static void Chest(Svg svg, Tint body, Tint bands, bool open = false)
    {
        svg.Fill(Rect(18, 60, 92, 52, 8), svg.Down(body.Lighter(0.2), body.Darker(0.3)), body.Darker(0.6), 3);
        if (open)
        {
            svg.Shape(Rect(22, 52, 84, 14, 4), Yellow.Lighter(0.4));
            svg.Fill("M18 50L28 14H100L110 50Z", svg.Down(body.Lighter(0.3), body.Darker(0.2)), body.Darker(0.6), 3);
        }
        else
        {
            svg.Fill("M18 62Q18 28 64 26Q110 28 110 62Z", svg.Down(body.Lighter(0.35), body.Darker(0.1)), body.Darker(0.6), 3);
        }
        svg.Shape(Rect(56, 56, 16, 24, 4), bands);
        svg.Shape(Rect(18, 84, 92, 6, 2), bands.Darker(0.2));
    }
}
