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
        sheet.Add("hud_shop", Box, Coin);
        sheet.Add("hud_events", Gift);
        sheet.Add("hud_ranking", Trophy);
        sheet.Add("hud_settings", Cog);
        sheet.Add("hud_builder", Hammer);
        sheet.Add("hud_friends", People);
        sheet.Add("hud_buffs", Base, svg => Arrow(svg, Green));
        sheet.Add("hud_bookmark", GoldStar);
        sheet.Add("hud_location", svg => Pin(svg, Red));
        sheet.Add("hudtishi", Clipboard, Question);
        sheet.Add("hud_xtb", svg => Forward(svg, Green));
        sheet.Add("hud_jijie", svg => Pennant(svg, Red));
        sheet.Add("hud_zhuzha", Tent);
    }

    private static void AddRingMenu(IconSheet sheet)
    {
        sheet.Add("menu_upgrade", svg => Arrow(svg, Green));
        sheet.Add("menu_details", Info);
        sheet.Add("menu_build", Hammer);
        sheet.Add("menu_train", Helmet);
        sheet.Add("menu_troops", People);
        sheet.Add("menu_skills", Helmet, GoldStar);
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

    private static void Alliance(Svg svg)
    {
        Shield(svg);
        svg.Stroke("M44 60L64 42 84 60M44 84L64 66 84 84", White, 10);
    }
}
