using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The tab icons of the operations centre's activities and of the mech events.</summary>
public sealed class OperationsIcons : IGenerator
{
    private const string Atlas = "Activity";

    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, Atlas);
        sheet.Add("acicon_featPass", Medal, GoldStar);
        sheet.Add("acicon_scoreExchange", Coin, Swap);
        sheet.Add("acicon_giftShop", Gift, Coin);
        sheet.Add("acicon_mechSummon", Cog, GoldStar);
        sheet.Add("acicon_mechTrials", Cog, Swords);
    }
}
