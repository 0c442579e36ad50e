using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The boons of the alliance's buildings, as their level figures show them, and the super mines' own icons.</summary>
public sealed class TerritoryIcons : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Territory");
        sheet.Add("TerritoryBuff_Taxation", Coin);
        sheet.Add("TerritoryBuff_Mining", Ore);
        sheet.Add("TerritoryBuff_Injuries", Cross);
        sheet.Add("TerritoryBuff_Protection", Shield);
        sheet.Add("TerritoryBuff_Storage", Box);
        sheet.Add("TerritoryBuff_TakeOut", Wheat);
        sheet.Add("lm_jianzhutiaodi", svg => Band(svg, Slate));
        sheet.Add("lm_jianzhutiaodih", svg => Band(svg, Red));
        sheet.Add("lm_jianzhutiaodil", svg => Band(svg, Green));
        sheet.Add("superFoodIcon", Wheat);
        sheet.Add("superMetalIcon", Metal);
        sheet.Add("superOilIcon", Oil);
        sheet.Add("superAlloyIcon", Alloy);
    }

    /// <summary>The ground of a troop's row: the player's own, a foe's, or another's.</summary>
    private static void Band(Svg svg, Tint tint) =>
        svg.Fill("M4 12Q4 4 12 4H116Q124 4 124 12V116Q124 124 116 124H12Q4 124 4 116Z",
            svg.Down(tint.Darker(0.45), tint.Darker(0.7)), tint.Darker(0.2), 3);
}
