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
        Band(content, "lm_jianzhutiaodi", Slate);
        Band(content, "lm_jianzhutiaodih", Red);
        Band(content, "lm_jianzhutiaodil", Green, top: 0.68, bottom: 0.82);
        sheet.Add("superFoodIcon", Wheat);
        sheet.Add("superMetalIcon", Metal);
        sheet.Add("superOilIcon", Oil);
        sheet.Add("superAlloyIcon", Alloy);
    }

    /// <summary>
    /// The ground of a troop's row: the player's own, a foe's, or another's, shaded from top to bottom under a rim of the bright
    /// tint. Green is so light that the player's own sinks further into shade, or the row's grey state would fade on it.
    /// A row is far wider than the picture, so its corners and rim keep their size as it stretches.
    /// </summary>
    private static void Band(ContentWriter content, string name, Tint tint, double top = 0.45, double bottom = 0.7) =>
        content.Sprite("Territory", name, Svg.Picture(IconSheet.Size, IconSheet.Size, svg =>
            svg.Fill("M4 12Q4 4 12 4H116Q124 4 124 12V116Q124 124 116 124H12Q4 124 4 116Z",
                svg.Down(tint.Darker(top), tint.Darker(bottom)), tint.Darker(0.2), 3), "data-slice=\"16\""));
}
