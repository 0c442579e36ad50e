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
        sheet.Add("allianceGift_supply", SupplyCrate);
        sheet.Add("allianceGift_field", FieldLocker);
        sheet.Add("allianceGift_war", WarChest);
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

    /// <summary>The supply chest: a flat-lidded crate of planks, braced across, with iron corners and a green strap.</summary>
    private static void SupplyCrate(Svg svg)
    {
        svg.Fill(Ellipse(64, 114, 50, 8), Ink.Faded(0.25));
        svg.Fill(Rect(16, 46, 96, 64, 5), svg.Down(Wood.Lighter(0.25), Wood.Darker(0.3)), Wood.Darker(0.6), 3);
        svg.Stroke("M19 67H109M19 88H109", Wood.Darker(0.45), 3);
        svg.Stroke("M24 52L104 104", Wood.Darker(0.3), 7);
        svg.Fill(Rect(10, 32, 108, 18, 4), svg.Down(Wood.Lighter(0.4), Wood.Darker(0.1)), Wood.Darker(0.6), 3);
        foreach (var x in new[] { 16, 100 })
            svg.Shape(Rect(x, 94, 12, 16, 2), Iron.Lighter(0.3));
        svg.Shape(Rect(54, 30, 20, 80, 3), Green.Darker(0.1));
        svg.Shape(Rect(58, 56, 12, 12, 2), Steel);
    }

    /// <summary>The field chest: an army footlocker with a round lid, two steel straps and a handle at the side.</summary>
    private static void FieldLocker(Svg svg)
    {
        svg.Fill(Ellipse(64, 114, 52, 8), Ink.Faded(0.25));
        svg.Bar("M8 70V88", Iron.Lighter(0.2), 6);
        svg.Bar("M120 70V88", Iron.Lighter(0.2), 6);
        svg.Fill(Rect(14, 60, 100, 50, 6), svg.Down(Olive.Lighter(0.15), Olive.Darker(0.35)), Olive.Darker(0.65), 3);
        svg.Fill("M14 62Q14 30 64 28Q114 30 114 62Z", svg.Down(Olive.Lighter(0.35), Olive.Darker(0.1)), Olive.Darker(0.65), 3);
        foreach (var x in new[] { 32, 86 })
            svg.Shape($"M{x} 30H{x + 10}V110H{x}Z", Steel.Darker(0.1));
        svg.Shape(Rect(14, 60, 100, 6, 2), Steel.Darker(0.25));
        svg.Shape(Rect(56, 56, 16, 20, 4), Steel);
        svg.Fill(Star(64, 90, 10, 4), White.Faded(0.85));
    }

    /// <summary>The war chest: a tall chest of dark red under a peaked lid, gold at every corner, crossed swords before it.</summary>
    private static void WarChest(Svg svg)
    {
        Tint crimson = "#9e2b35";
        svg.Fill(Ellipse(64, 116, 54, 8), Ink.Faded(0.25));
        svg.Fill(Rect(14, 58, 100, 54, 6), svg.Down(crimson.Lighter(0.2), crimson.Darker(0.35)), crimson.Darker(0.6), 3);
        svg.Fill("M10 60L22 24H106L118 60Z", svg.Down(crimson.Lighter(0.35), crimson.Darker(0.1)), crimson.Darker(0.6), 3);
        svg.Shape(Rect(10, 56, 108, 8, 3), Amber);
        foreach (var (x, y) in new[] { (14, 98), (100, 98), (20, 26), (94, 26) })
            svg.Shape(Rect(x, y, 14, 14, 3), Yellow.Darker(0.1));
        svg.Stamp(Swords, 64, 86, 54);
        svg.Shape(Rect(56, 50, 16, 20, 4), Yellow);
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
