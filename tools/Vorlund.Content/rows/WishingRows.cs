using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>The wishing stone that the wishing pools take, with its icon, the pools' icon, and the pictures of the stone packs.</summary>
public sealed class WishingRows : IGenerator
{
    /// <summary>After the basic set, whose ranks count from 1.</summary>
    private const int Rank = 910;

    public void Generate(ContentWriter content)
    {
        var items = new IconSheet(content, "Items");
        items.Add("item_wishStone", svg => Gem(svg, Cyan), GoldStar);
        items.Add("wishStone_few", svg => Gem(svg, Cyan));
        items.Add("wishStone_many", svg => Gem(svg, Cyan), svg => Gem(svg, Amber));
        items.Add("wishStone_heap", Crystals, GoldStar);
        new IconSheet(content, "Activity").Add("acicon_wishingPool", svg => Gem(svg, Cyan), Coin);
        ItemRows.WriteItem(content,
            new ItemKind(Stone, ItemType.Special, "item_wishStone", "Wishing Stone",
                "Makes one wish at a wishing pool. Each wish gives an item, and may win gold.")
            {
                Quality = 4,
            },
            Rank);
    }

    public const string Stone = "wishing_stone";
}
