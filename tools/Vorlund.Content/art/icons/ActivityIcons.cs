/*
 * Draws the pictures of the activity screens in one pass of Generate. Small icons go through an
 * IconSheet that pairs a main symbol with an optional second one, the crystal banner goes into the
 * same atlas as a sprite, and the group buy's pictures are written as files of their own. The
 * private methods are painters that draw on the Svg they receive and hold no state, so the order
 * of the entries does not affect how any picture looks.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The icons of the activity centres' tabs and entries, and the banners of their panels.</summary>
public sealed class ActivityIcons : IGenerator
{
    private const string Atlas = "Activity";

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("acicon_richangrenwu", Clipboard, GoldStar);
        sheet.Add("acicon_crystal", Crystals, Trophy);
        // Symbols that need only an Svg are passed by name; one that also takes a tint or text is
        // wrapped in a lambda that supplies it.
        sheet.Add("acicon_crystalSprint", Crystals, svg => Forward(svg, Yellow));
        sheet.Add("acicon_crystalRally", Crystals, People);
        sheet.Add("acicon_newcomer", Crystals, Helmet);
        sheet.Add("cz_7tian", svg => Calendar(svg, "7", Cyan));
        sheet.Add("cz_30tian", svg => Calendar(svg, "30", Amber));
        sheet.Add("cz_zhuanpan", Wheel);
        sheet.Add("hd_xinrenjidi", Base, Helmet);
        sheet.Add("huodongjianglitubiao", Gift, GoldStar);
        sheet.Add("hud_activityMain", Trophy, GoldStar);
        sheet.Add("hud_activityWelfare", Gift);
        sheet.Add("hud_activityNewcomer", Helmet, GoldStar);
        sheet.Add("hud_activityFestival", svg => Pennant(svg, Red), GoldStar);
        sheet.Add("hud_activityMechs", Cog, Bolt);
        sheet.Add("hud_activitySeason", Crown);
        sheet.Add("hud_activityOperations", Box, Coin);
        sheet.Add("hud_activityMerger", People, Crown);
        sheet.Add("acicon_exchange", Swap, Gift);
        sheet.Add("acicon_globalBuff", Bolt, GoldStar);
        sheet.Add("acicon_race", Trophy, Medal);
        sheet.Add("acicon_cumulate", Coin, Trophy);
        sheet.Add("acicon_rebel", Swords, Shield);
        sheet.Add("acicon_talent", Medal, Coin);
        sheet.Add("acicon_specialCharge", Gift, GoldStar);
        sheet.Add("acicon_superRebels", Radiation, Swords);
        sheet.Add("acicon_crossRuins", Tent, Crown);
        sheet.Add("acicon_occupyCity", Base, Crown);
        sheet.Add("acicon_groupBuyPacks", Box, People);
        // The size given here must match the 984 by 420 that CrystalBanner uses for its background
        // and ground.
        content.Sprite(Atlas, "activity_crystalbanner", Svg.Picture(984, 420, CrystalBanner));
        ShopPictures.Banner(content, "specialCharge", 960, 240, Palette.Violet, [Gift, Coin, GoldStar]);
        GroupBuyPacks(content);
    }

    /// <summary>The group buy's packs, whose pictures the server names.</summary>
    private static void GroupBuyPacks(ContentWriter content)
    {
        (string Name, Action<Svg> Symbol, Action<Svg> Mark)[] packs =
            [("groupbuy_supplies", Wheat, Box), ("groupbuy_builder", Hammer, Clock), ("groupbuy_guard", Shield, GoldStar)];
        // Each pack becomes a separate file whose path is built from its name, so renaming an
        // entry changes the path at which the picture is found.
        foreach (var (name, symbol, mark) in packs)
            content.File($"default/Game/Activity/{name}.svg", Svg.Picture(256, 256, svg =>
            {
                // Stamps are placed by their middle: the symbol covers x 18 to 218, and the mark,
                // drawn after it, covers 148 to 244 and so overlaps its lower right corner.
                svg.Stamp(symbol, 118, 128, 200);
                svg.Stamp(mark, 196, 196, 96);
            }));
    }

    /// <summary>A leaf of a calendar with a day's number drawn as bars, not text.</summary>
    private static void Calendar(Svg svg, string days, Tint tint)
    {
        svg.Shape(Rect(16, 24, 96, 92, 14), Chalk);
        svg.Shape(Rect(16, 24, 96, 26, 14), tint);
        svg.Bar("M40 14V34M88 14V34", Steel.Darker(0.4), 9);
        // The text is only compared, not drawn: "7" picks the strokes of a seven and any other
        // value those of a thirty, so a new number needs strokes of its own.
        var strokes = days == "7" ? "M44 66H84L58 104" : "M34 66H54L42 82Q58 84 52 98Q44 106 34 100M70 70Q94 64 92 86Q90 106 70 102Q62 86 70 70Z";
        svg.Bar(strokes, tint.Darker(0.35), 8);
    }

    private static void Wheel(Svg svg)
    {
        // The cyan disc of radius 40 covers all but the outer 12 of this one, which is left as the
        // rim.
        svg.Shape(Circle(64, 64, 52), Amber);
        svg.Fill(Circle(64, 64, 40), new Paint(Cyan.ToString()));
        // Four lines through the centre cut the disc into eight wedges. The diagonals run 28 each
        // way, about 40 in length, so they end at the rim like the straight ones; the hub then
        // hides the crossing.
        svg.Stroke("M64 24V104M24 64H104M36 36L92 92M92 36L36 92", White, 5);
        svg.Shape(Circle(64, 64, 10), Yellow);
        // The pointer comes last so that it lies over the rim, its tip at y 22 just short of the
        // coloured disc.
        svg.Shape("M56 4H72L64 22Z", Red);
    }

    private static void CrystalBanner(Svg svg)
    {
        svg.Fill(Rect(0, 0, 984, 420), svg.Down(Navy.Darker(0.55), Ink));
        svg.Glow(720, 210, 260, Cyan.Faded(0.35));
        svg.Fill("M0 330Q240 280 492 320T984 300V420H0Z", new Paint(Ink.ToString(), 0.85));
        (double X, double Y, double Size)[] crystals = [(640, 250, 220), (790, 270, 180), (900, 230, 140), (540, 290, 120), (720, 170, 110)];
        // The crystals are stamped in array order, so a later one lies over an earlier one where
        // they meet. They cover x 480 to 970, which leaves the left half of the banner free.
        foreach (var (x, y, size) in crystals)
            svg.Stamp(Crystals, x, y, size);
    }
}
