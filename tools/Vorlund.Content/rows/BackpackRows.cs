/*
 * Writes the chests and their contents, then the lists of items that dialogs offer for a resource,
 * an effect or a city buff, and finally the plunder limits by level. The offers are not listed by
 * hand: each is a filter over ItemRows.All, so a new item with a matching yield or effect joins
 * its dialog by itself. Each offer has two lists, one of all matching items and one of those that
 * have a price.
 */
namespace Vorlund.Content;

/// <summary>The chests, the items that each item dialog offers, and the plunder limits.</summary>
public sealed class BackpackRows : IGenerator
{
    private const int FirstChestRank = 1;
    private const int LevelsToABand = 5;

    /// <summary>Each kind of city buff, with the effect code of its items.</summary>
    private static readonly (string Id, string Effect, string Name, string Tip)[] CityBuffs =
    [
        ("WAR_PROTECT", "shield", "Peace Shield", "Stops attacks and scouts, until you march on another player."),
        ("QUEUE_ADD", "8", "Second Builder", "Build or upgrade two buildings at once."),
        ("RESOURCE_COLLECTION", "gather", "Gathering Boost", "Your troops gather resources faster."),
        ("ATK_ADD", "attack", "Attack Boost", "Your troops deal more damage."),
        ("DEF_ADD", "defence", "Defence Boost", "Your troops withstand more damage."),
        ("TROOPS_LIMIT", "marchSize", "March Expansion", "Each of your marches holds more troops."),
        ("ANTI_SCOUT", "antiScout", "Radar Jammer", "Nobody can scout your base."),
        ("lessUpkeep", "upkeep", "Field Rations", "Your troops eat less food."),
    ];

    /// <summary>
    /// Effect is compared as text with an item's Effect, so a code has to match it exactly; Id
    /// becomes the row's id.
    /// </summary>
    private static readonly (string Id, string Effect)[] Shelves =
        [("viptime", "285"), ("vippoint", "284"), ("copper", "265"), ("gem", "264"), ("titanium", "353")];

    /// <summary>
    /// One limit per band of five levels, lowest band first. Adding a limit extends the range
    /// covered by five levels.
    /// </summary>
    private static readonly int[] PlunderLimits = [300_000, 1_000_000, 2_500_000, 5_000_000, 10_000_000, 20_000_000];

    public void Generate(ContentWriter content)
    {
        // The index passed here keeps the chests' ranks apart: 1 for the first and 2 for the
        // second.
        WriteChest(content, 0, "chest_supplies", "item_chest", "Resource Crate", "Holds packs of food, metal and oil.",
            ["item:add_food_10K:2", "item:add_metal_10K:2", "item:add_oil_2500:1"]);
        WriteChest(content, 1, "chest_speedUps", "item_gift", "Speed-up Crate", "Holds speed-ups for building and for any job.",
            ["item:general_acc_5M:6", "item:build_acc_1H:1"]);
        foreach (var resource in new[] { "food", "metal", "oil", "alloy", "mithral" })
            WriteOffer(content, "Cityres", resource, item => item.Yield == resource);
        foreach (var (id, effect) in Shelves)
            WriteOffer(content, "Viptimeshop", id, item => item.Effect == effect);
        WriteCityBuffs(content);
        WritePlunderLimits(content);
    }

    private static void WriteChest(ContentWriter content, int index, string id, string icon, string name, string text, string[] items)
    {
        // The chest is written as an item and again as a box under the same id, which ties the
        // item to its contents.
        ItemRows.WriteItem(
            content, new(id, ItemType.Chest, icon, name, text) { Quality = 4, Use = ItemUse.Many }, FirstChestRank + index);
        content.Row("Itembox", new { id, boxtype = 1, itemlist = items });
    }

    private static void WriteOffer(ContentWriter content, string table, string id, Func<ItemKind, bool> belongs)
    {
        // The list is built once because both columns read it. A filter that matches nothing still
        // gives a row, with two empty lists.
        var items = ItemRows.All.Where(belongs).ToList();
        content.Row(table, new { id, normalList = Ids(items), shopList = PricedIds(items) });
    }

    private static void WriteCityBuffs(ContentWriter content)
    {
        foreach (var (id, effect, name, tip) in CityBuffs)
        {
            // At least one item must carry the effect, since the buff borrows the icon of the
            // first match; with none, items[0] throws. The order of ItemRows.All therefore decides
            // the icon.
            var items = ItemRows.All.Where(item => item.Effect == effect).ToList();
            var tipId = content.Text($"citybuff_{id}_tip", tip);
            content.Row("Citybuff", new
            {
                id,
                buffName = content.Text($"citybuff_{id}_name", name),
                buffDes = tipId,
                buffTip = tipId,
                buffIcon = items[0].Icon,
                normalList = Ids(items),
                shopList = PricedIds(items),
            });
        }
    }

    private static void WritePlunderLimits(ContentWriter content)
    {
        foreach (var (band, limitnum) in PlunderLimits.Index())
        {
            // Bands meet without gaps or overlap: band 0 covers levels 1 to 5, band 1 covers 6 to
            // 10, and the last, band 5, covers 26 to 30. The variable limitnum also names the
            // row's property, so renaming it changes the row.
            content.Row("Resourcesplunder",
                new { id = $"{band + 1}", level = band * LevelsToABand + 1, maxlevel = (band + 1) * LevelsToABand, limitnum });
        }
    }

    private static string[] Ids(IEnumerable<ItemKind> items) => [.. items.Select(item => item.Id)];

    /// <summary>
    /// An item priced at zero stays in normalList but is left out of shopList.
    /// </summary>
    private static string[] PricedIds(IEnumerable<ItemKind> items) => Ids(items.Where(item => item.Price > 0));
}
