using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The pictures of the exchange, the realm's boost, the races, the rebels and the talent purchases among the activities.</summary>
public sealed class EventPanelRows : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var sheet = new IconSheet(content, "Activity");
        sheet.Add("acicon_exchange", Swap, Gift);
        sheet.Add("acicon_globalBuff", Bolt, GoldStar);
        sheet.Add("acicon_race", Trophy, Medal);
        sheet.Add("acicon_cumulate", Coin, Trophy);
        sheet.Add("acicon_rebel", Swords, Shield);
        sheet.Add("acicon_talent", Medal, Coin);
        sheet.Add("acicon_specialCharge", Gift, GoldStar);
        sheet.Add("acicon_occupyCity", Base, Crown);
        sheet.Add("acicon_groupBuyPacks", Box, People);
        // The group buy's packs, whose pictures the server names.
        (string Name, Action<Svg> Symbol, Action<Svg> Mark)[] packs =
            [("groupbuy_supplies", Wheat, Box), ("groupbuy_builder", Hammer, Clock), ("groupbuy_guard", Shield, GoldStar)];
        foreach (var (name, symbol, mark) in packs)
            content.File($"default/Game/Activity/{name}.svg", Svg.Picture(256, 256, svg =>
            {
                svg.Stamp(symbol, 118, 128, 200);
                svg.Stamp(mark, 196, 196, 96);
            }));
        ShopPictures.Banner(content, "specialCharge", 960, 240, Palette.Violet, [Gift, Coin, GoldStar]);
    }
}
