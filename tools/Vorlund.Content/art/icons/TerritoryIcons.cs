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
        sheet.Add("superFoodIcon", Wheat);
        sheet.Add("superMetalIcon", Metal);
        sheet.Add("superOilIcon", Oil);
        sheet.Add("superAlloyIcon", Alloy);
    }
}
