/*
 * Fills three atlases, "Hud", "Menu" and "Bubbles", with the interface's coloured icons. Generate
 * makes one IconSheet per atlas and hands it to the method that lists that atlas's names and
 * drawings. Most drawings come from Symbols, and the private methods at the end supply the few
 * that are composed here. MechHead and Alliance each appear in two atlases, so a change to either
 * shows in both.
 */
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The coloured icons of the main screen, the ring menus and the bubbles above buildings.</summary>
public sealed class InterfaceIcons : IGenerator
{
    public void Generate(ContentWriter content)
    {
        AddMainScreen(new IconSheet(content, "Hud"));
        AddRingMenu(new IconSheet(content, "Menu"));
        AddBubbles(new IconSheet(content, "Bubbles"));
    }

    /// <summary>
    /// Add takes an Action&lt;Svg&gt;, so a symbol that needs no tint is passed by name, while
    /// Arrow, Pin and Pennant are wrapped in a lambda that fixes their colour.
    /// </summary>
    private static void AddMainScreen(IconSheet sheet)
    {
        sheet.Add("hud_world", Globe);
        sheet.Add("hud_city", Base);
        sheet.Add("hud_tasks", Clipboard);
        sheet.Add("hud_items", Box);
        sheet.Add("hud_mail", Envelope);
        sheet.Add("hud_alliance", Alliance);
        sheet.Add("hud_search", Magnifier);
        sheet.Add("hud_chat", Speech);
        sheet.Add("hud_vip", Crown);
        // A second drawing becomes a badge: the sheet stamps the first at size 110 around (56,
        // 56), then this one at size 66 around (94, 94), over its lower right.
        sheet.Add("hud_shop", Box, Coin);
        sheet.Add("hud_events", Gift);
        sheet.Add("hud_ranking", Trophy);
        sheet.Add("hud_medals", Medal);
        sheet.Add("hud_settings", Cog);
        sheet.Add("hud_builder", Hammer);
        sheet.Add("hud_friends", People);
        sheet.Add("hud_buffs", Base, svg => Arrow(svg, Green));
        sheet.Add("hud_bookmark", GoldStar);
        sheet.Add("hud_location", svg => Pin(svg, Red));
        sheet.Add("hudtishi", Clipboard, Question);
        sheet.Add("hud_tasks_done", Clipboard, Gift);
        sheet.Add("hud_xtb", Helmet);
        sheet.Add("hud_jijie", svg => Pennant(svg, Red));
        sheet.Add("hud_zhuzha", Tent);
        sheet.Add("hud_zhufang", Shield);
        sheet.Add("hud_caiji", Wheat, Metal);
        sheet.Add("hud_jzz", Hammer);
        sheet.Add("hud_fuben", Swords);
        sheet.Add("hud_notice", Info);
        sheet.Add("hud_mail_important", Envelope, GoldStar);
        sheet.Add("hud_more", Tiles);
        sheet.Add("hud_map", FoldedMap);
        sheet.Add("hud_mech", MechHead);
        sheet.Add("hud_lock", Padlock);
        sheet.Add("hud_vip_off", svg => svg.Shape("M22 100L12 36 42 62 64 22 86 62 116 36 106 100Z", Steel.Darker(0.3)));
        // The tip lies at (116, 64), so the unturned pointer faces right.
        sheet.Add("hud_pointer", svg => svg.Shape("M20 12L116 64 20 116 42 64Z", Yellow));
        // Radius 58 plus half the stroke of 8 reaches 62, which keeps the ring within the 64 units
        // from centre to edge.
        sheet.Add("hud_dial", svg => svg.Stroke(Paths.Circle(64, 64, 58), White, 8));
        sheet.Add("hud_sleep", svg => svg.Bar("M20 70H52L20 108H52M68 20H112L68 72H112", Cyan, 12));
    }

    private static void AddRingMenu(IconSheet sheet)
    {
        sheet.Add("menu_upgrade", svg => Arrow(svg, Green));
        sheet.Add("menu_details", Info);
        sheet.Add("menu_build", Hammer);
        sheet.Add("menu_train", Helmet);
        sheet.Add("menu_troops", People);
        sheet.Add("menu_skills", Helmet, GoldStar);
        sheet.Add("menu_mech", MechHead);
        // Speed-ups share the Forward symbol and are told apart by colour: cyan here, yellow with
        // a coin for gold, and green for the "free" bubble.
        sheet.Add("menu_speedup", svg => Forward(svg, Cyan));
        sheet.Add("menu_speedup_gold", svg => Forward(svg, Yellow), Coin);
        sheet.Add("menu_boost", Cog, svg => Arrow(svg, Green));
        sheet.Add("menu_research", Flask);
        sheet.Add("menu_heal", Cross);
        sheet.Add("menu_repair", Wrench);
        sheet.Add("menu_forge", Anvil);
        sheet.Add("menu_refine", svg => Gem(svg, Violet));
        sheet.Add("menu_trade", Swap);
        sheet.Add("menu_power", Bolt);
        sheet.Add("menu_fuel", Radiation);
        sheet.Add("menu_defence", Shield);
        sheet.Add("menu_attack", Swords);
        sheet.Add("menu_rally", svg => Pennant(svg, Red));
        sheet.Add("menu_scout", Eye);
        sheet.Add("menu_gather", Wheat, Metal);
        // The same pennant in red stands for a rally, so the tint alone separates the two entries.
        sheet.Add("menu_occupy", svg => Pennant(svg, Blue));
        sheet.Add("menu_recall", svg => Turn(svg, Amber));
        sheet.Add("menu_move", Base, Swap);
        sheet.Add("menu_help", Hand);
        sheet.Add("menu_overview", Blueprint);
        sheet.Add("menu_cancel", Close);
        sheet.Add("menu_remove", Hammer, Close);
    }

    private static void AddBubbles(IconSheet sheet)
    {
        sheet.Add("free", svg => Forward(svg, Green));
        sheet.Add("soldierok", Helmet);
        sheet.Add("zhuangbeiwancheng", Swords);
        sheet.Add("helpall", Hand, Alliance);
    }

    /// <summary>
    /// Tiles of 43 with a margin of 16 and a gap of 10 fill the icon exactly: 16 + 43 + 10 + 43 +
    /// 16 = 128.
    /// </summary>
    private static void Tiles(Svg svg)
    {
        svg.Shape(Paths.Rect(16, 16, 43, 43, 10), Cyan);
        svg.Shape(Paths.Rect(69, 16, 43, 43, 10), Steel);
        svg.Shape(Paths.Rect(16, 69, 43, 43, 10), Steel);
        svg.Shape(Paths.Rect(69, 69, 43, 43, 10), Amber);
    }

    /// <summary>
    /// The three panels share their edges at x 46 and 82 and slant in turn, and the darker middle
    /// one makes the folds visible. Moving a fold means changing both panels that meet there. Route
    /// and pin come last, to lie on the paper.
    /// </summary>
    private static void FoldedMap(Svg svg)
    {
        svg.Shape("M10 40L46 28V102L10 114Z", Green);
        svg.Shape("M46 28L82 40V114L46 102Z", Green.Darker(0.2));
        svg.Shape("M82 40L118 28V102L82 114Z", Green);
        svg.Stroke("M22 92Q40 66 62 84T106 80", White, 5);
        svg.Stamp(pin => Pin(pin, Red), 76, 40, 70);
    }

    /// <summary>
    /// The side plates are one path with two parts mirrored about x 64, so a point moved on one
    /// side needs its twin moved too. The visor is painted after the helmet and its crest, which it
    /// partly covers.
    /// </summary>
    private static void MechHead(Svg svg)
    {
        svg.Shape("M10 20L28 46V88L12 78ZM118 20L100 46V88L116 78Z", Amber);
        svg.Shape("M40 22H88L104 44V88L80 116H48L24 88V44Z", Steel);
        svg.Shape("M56 12H72L70 44H58Z", Blue);
        svg.Fill("M32 54L64 62 96 54V72L64 80 32 72Z", Cyan, Cyan.Darker(0.7), 4);
        svg.Stroke("M54 92V106M64 94V108M74 92V106", Steel.Darker(0.6), 4);
    }

    private static void Padlock(Svg svg)
    {
        // The shackle goes first so that the body, starting at y 56, hides its ends at y 60. Its
        // legs stand 44 apart, twice the arc's radius of 22, which makes the top a half circle.
        svg.Bar("M42 60V42A22 22 0 0 1 86 42V60", Steel, 12);
        svg.Shape(Paths.Rect(24, 56, 80, 60, 12), Yellow);
        svg.Stroke("M64 76V96", Yellow.Darker(0.7), 12);
    }

    /// <summary>
    /// Shield paints straight onto the same canvas, so it has to run before the chevrons.
    /// </summary>
    private static void Alliance(Svg svg)
    {
        Shield(svg);
        svg.Stroke("M44 60L64 42 84 60M44 84L64 66 84 84", White, 10);
    }
}
