using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The pictures of the mail box: the kinds of mail and report, their grounds, and the banners of a battle's outcome.</summary>
public sealed class MailIcons : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Mail");
        sheet.Add("mailIconBg_flag", svg => Disc(svg, Slate));
        sheet.Add("youjianlv", svg => Disc(svg, Green));
        sheet.Add("youjianhong", svg => Disc(svg, Red));
        sheet.Add("xitong", Envelope, Info);
        sheet.Add("jiangzhang816", Envelope, Gift);
        sheet.Add("zhengcha", Eye);
        sheet.Add("mailIcon_detective", Eye, Magnifier);
        sheet.Add("mailIcon_gather", Wheat, Metal);
        sheet.Add("systemNpchead", svg => Portrait(svg, Navy, Steel));
        sheet.Add("weizhi", svg => Portrait(svg, Iron, Slate), Question);
        sheet.Add("jingyingshouwei", svg => Portrait(svg, Red, Amber), GoldStar);
        sheet.Add("putongshouwei", svg => Portrait(svg, Olive, Sand));
        // The outcome of a battle as the report's side saw it: swords for an attack, a shield for a defence. A won attack shows
        // "shouchengchenggong" and a won defence "jingongchenggong", while a lost attack shows "jingongshibai".
        sheet.Add("shouchengchenggong", Swords, GoldStar);
        sheet.Add("jingongshibai", Swords, Ban);
        sheet.Add("jingongchenggong", Shield, GoldStar);
        sheet.Add("shouchengshibai", Shield, Ban);
        sheet.Add("Draw1113", Swords, Swap);
        sheet.Add("nofighting1113", svg => Pennant(svg, Blue), Question);
        sheet.Add("report_victory", Trophy);
        sheet.Add("report_defeat", Shield, svg => Turn(svg, Red));
        sheet.Add("meAttack", svg => Disc(svg, Blue), Swords);
        sheet.Add("meDefense", svg => Disc(svg, Blue), Shield);
        sheet.Add("enemyAttack", svg => Disc(svg, Red), Swords);
        sheet.Add("enemyDefense", svg => Disc(svg, Red), Shield);
    }

    /// <summary>A round ground lit from the upper left, on which a kind's icon stands.</summary>
    private static void Disc(Svg svg, Tint tint)
    {
        svg.Fill(Circle(64, 64, 60), svg.Down(tint.Lighter(0.3), tint.Darker(0.35)), tint.Darker(0.6), 3);
        svg.Fill(Circle(52, 46, 34), new Paint(White.ToString(), 0.12));
    }

    /// <summary>A head and shoulders in a uniform of one colour, for a sender or defender without a portrait.</summary>
    private static void Portrait(Svg svg, Tint uniform, Tint skin)
    {
        svg.Shape("M14 124Q16 84 64 80Q112 84 114 124Z", uniform);
        svg.Shape(Circle(64, 48, 28), skin);
        svg.Shape("M34 40Q36 12 64 12Q92 12 94 40Q64 28 34 40Z", uniform.Darker(0.3));
    }
}
