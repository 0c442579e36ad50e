/*
 * Builds the basic items in memory as ItemKind records and writes them out as item rows, shop rows
 * and texts. The private families (speed-ups, packs, buffs, specials, gold chips) derive ids,
 * names, qualities and mostly prices from a few figures, and All joins them in a fixed order.
 * Generate numbers the items by their place in that order and passes them to WriteItem, which is
 * public so that other code can write an item in the same way. Ids are put together from amounts
 * and durations, and MapObjectRows spells out some of them for its loot, so a changed figure can
 * break a reference there.
 */
using System.Globalization;

namespace Vorlund.Content;

/// <summary>The basic items, their texts and the shop rows that price them.</summary>
public sealed class ItemRows : IGenerator
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    // The gold chips came last, and keep their place after the items that came before them.
    public static IEnumerable<ItemKind> All => [.. SpeedUps(), .. Packs(), .. Buffs(), .. Specials(), .. GoldChips()];

    /// <summary>
    /// The rank follows from the place in All: the first item gets 10, the second 20. It is also
    /// the row's nId, so an item put in the middle of a family renumbers all that come after it;
    /// new families belong at the end of All.
    /// </summary>
    public void Generate(ContentWriter content)
    {
        foreach (var (index, item) in All.Index())
        {
            WriteItem(content, item, rank: 10 * (index + 1));
        }
    }

    /// <summary>
    /// The first text argument becomes part of the id and the icon, and the second is the effect
    /// code. General speed-ups cost the full price, and those tied to one kind of job 0.8 of it.
    /// </summary>
    private static IEnumerable<ItemKind> SpeedUps() =>
    [
        .. SpeedUps("general", "267", "", "any job", 1),
        .. SpeedUps("build", "268", "Building ", "a construction or upgrade", 0.8),
        .. SpeedUps("research", "269", "Research ", "a research project", 0.8),
        .. SpeedUps("produce", "270", "Training ", "the training of troops", 0.8),
        .. SpeedUps("cure", "271", "Healing ", "the healing of troops", 0.8),
        .. SpeedUps("forge", "313", "Forging ", "the forging of equipment", 0.8),
        MarchSpeedUp("march", "272", "March", 25), MarchSpeedUp("march", "272", "March", 50),
        MarchSpeedUp("rally", "316", "Rally", 25), MarchSpeedUp("rally", "316", "Rally", 50),
    ];

    /// <summary>
    /// One item for each of five durations, with qualities 1 to 5. The exponent 0.8 makes longer
    /// ones cheaper by the minute: a general speed-up costs 5 for a minute and 130 for an hour (5 ×
    /// 60^0.8 is about 132, tidied to two digits), where sixty single minutes cost 300.
    /// </summary>
    private static IEnumerable<ItemKind> SpeedUps(string queue, string effect, string title, string job, double priceFactor) =>
        new[] { Minute, 5 * Minute, Hour, 3 * Hour, 8 * Hour }.Select((seconds, step) =>
            new ItemKind($"{queue}_acc_{TimeCode(seconds)}", ItemType.SpeedUp, $"item_speedup_{queue}",
                $"{title}Speed-up ({NameDuration(seconds)})", $"Takes {Duration(seconds)} off {job}.")
            {
                Effect = effect,
                Amount = seconds,
                Quality = step + 1,
                Price = Figures.Tidy(5 * priceFactor * Math.Pow(seconds / Minute, 0.8)),
            });

    /// <summary>
    /// Amount is a fraction here and not seconds as in the queue speed-ups: 25 percent gives 0.25,
    /// quality 3 and price 100. The rally version is typed Special, so WriteItem gives it a
    /// numberSign and a sell of 0, while the march version gets 1 for both.
    /// </summary>
    private static ItemKind MarchSpeedUp(string march, string effect, string title, int percent) =>
        new($"{march}_acc_{percent}", march == "march" ? ItemType.SpeedUp : ItemType.Special, $"item_speedup_{march}",
            $"{title} Speed-up ({percent}%)", $"Cuts the time that a {march} has left by {percent}%.")
        {
            Effect = effect,
            Amount = percent / 100.0,
            Quality = 2 + percent / 25,
            Price = percent * 4,
        };

    /// <summary>
    /// Each line gives the id part, type, yield, name, effect code, price of the smallest pack and
    /// amounts. The two lines named Titanium yield the same resource under different ids and effect
    /// codes; the second borrows the icon of the first, since its own id part would give
    /// item_titanium. Gold has a first price of 0, which makes all its packs cost 0 and keeps them
    /// out of the shop.
    /// </summary>
    private static IEnumerable<ItemKind> Packs() =>
    [
        .. Packs("food", ItemType.Resource, "food", "Food", "0", 10, [1_000, 10_000, 50_000, 150_000, 500_000]),
        .. Packs("metal", ItemType.Resource, "metal", "Metal", "0", 10, [1_000, 10_000, 50_000, 150_000, 500_000]),
        .. Packs("oil", ItemType.Resource, "oil", "Oil", "0", 10, [250, 2_500, 12_000, 40_000, 125_000]),
        .. Packs("alloy", ItemType.Resource, "alloy", "Alloy", "0", 15, [100, 1_000, 3_000, 10_000, 30_000]),
        .. Packs("mithral", ItemType.Resource, "mithral", "Mithral", "0", 30, [100, 1_000, 5_000]),
        .. Packs("khorium", ItemType.Resource, "khorium", "Titanium", "263", 20, [100, 1_000, 5_000]),
        .. Packs("titanium", ItemType.Resource, "khorium", "Titanium", "353", 70, [500, 2_000])
            .Select(pack => pack with { Icon = "item_khorium" }),
        .. Packs("silver", ItemType.Resource, "silver", "Steel", "266", 20, [1_000, 10_000, 50_000]),
        .. Packs("copper", ItemType.Resource, "copper", "Lucky Chips", "265", 50, [1_000, 5_000]),
        .. Packs("gold", ItemType.Gold, "goldcoin", "Gold", "0", 0, [10, 100, 500, 1_000]),
        .. Packs("exp", ItemType.Experience, "item_yield_exp", "Commander XP", "281", 20, [500, 5_000, 20_000]),
        .. Packs("physicalStrength", ItemType.Stamina, "item_yield_stamina", "Stamina", "0", 25, [10, 50]),
        .. Packs("vipPoint", ItemType.VipPoints, "item_yield_vip", "VIP Points", "284", 20, [10, 100, 1_000]),
    ];

    /// <summary>The chips that pay for the lucky chest's boxes after the first, 1, 2, 4 and so on, 255 for all nine.</summary>
    private static IEnumerable<ItemKind> GoldChips() =>
        Packs("gem", ItemType.Resource, "gem", "Gold Chips", "264", 10, [10, 100, 500]);

    /// <summary>
    /// The first amount is the base of the price, so list amounts from small to large; quality also
    /// rises by one with each step. Ten times the food costs about seven times as much: 1,000 for
    /// 10, 10,000 for 71 (10 × 10^0.85, tidied).
    /// </summary>
    private static IEnumerable<ItemKind> Packs(string what, ItemType type, string yield, string name, string effect,
        int firstPrice, int[] amounts) =>
        amounts.Select((amount, step) =>
            new ItemKind($"add_{what}_{AmountCode(amount)}", type, $"item_{what}", $"{Grouped(amount)} {name}",
                $"Gives {Grouped(amount)} {name} when used.")
            {
                Effect = effect,
                Amount = amount,
                Yield = yield,
                Quality = step + 1,
                Use = ItemUse.Many,
                Price = Figures.Tidy(firstPrice * Math.Pow((double)amount / amounts[0], 0.85)),
            });

    /// <summary>
    /// The first argument makes the id and the icon, the second is the effect code. Where the id
    /// has no picture of its own name, the record is copied with another icon.
    /// </summary>
    private static IEnumerable<ItemKind> Buffs() =>
    [
        .. Buffs("shield", "shield", "Peace Shield", "Nobody can attack or scout your base", 1, 500, [8 * Hour, Day, 3 * Day]),
        .. Buffs("attack", "attack", "Attack Boost", "Your troops deal 20% more damage", 0.2, 250, [12 * Hour, Day]),
        .. Buffs("defence", "defence", "Defence Boost", "Your troops have 20% more defence", 0.2, 250, [12 * Hour, Day]),
        .. Buffs("gather", "gather", "Gathering Boost", "Your troops gather 50% faster", 0.5, 250, [8 * Hour, Day]),
        .. Buffs("marchSize", "marchSize", "March Expansion", "Your marches hold 25% more troops", 0.25, 600, [4 * Hour]),
        .. Buffs("antiScout", "antiScout", "Radar Jammer", "Nobody can scout your base", 1, 200, [Day]),
        .. Buffs("upkeep", "upkeep", "Field Rations", "Your troops eat 50% less food", 0.5, 200, [Day]),
        .. Buffs("vipTime", "285", "VIP Time", "Your VIP privileges are active", 1, 50, [Hour, Day, 7 * Day]),
        // The trials that the lessons on VIP and on the second builder hand over.
        .. Buffs("vip", "285", "VIP Trial", "Your VIP privileges are active", 1, 50, [Day])
            .Select(trial => trial with { Icon = "item_vipTime" }),
        .. Buffs("add_queue", "8", "Builder's Trial", "Opens a second build queue", 1, 100, [8 * Hour])
            .Select(trial => trial with { Icon = "hud_builder" }),
        .. Buffs("queue", "8", "Second Builder", "Opens a second build queue", 1, 250, [2 * Day])
            .Select(lease => lease with { Icon = "hud_builder" }),
        OutputBoost("food", "Farm", "22"), OutputBoost("metal", "Smelter", "23"),
        OutputBoost("oil", "Refinery", "24"), OutputBoost("alloy", "Alloy Plant", "25"),
    ];

    /// <summary>
    /// The first time in the list costs firstPrice, and longer ones grow with the power 0.7 of the
    /// ratio: a shield costs 500 for 8 hours, 1,100 for a day and 2,300 for three days. Qualities
    /// start at 3, so a fourth time would reach 6.
    /// </summary>
    private static IEnumerable<ItemKind> Buffs(string id, string effect, string name, string benefit, double amount,
        int firstPrice, int[] times) =>
        times.Select((seconds, step) =>
            new ItemKind($"{id}_{TimeCode(seconds)}", ItemType.TimedBuff, $"item_{id}", $"{name} ({NameDuration(seconds)})",
                $"{benefit} for {Duration(seconds)}.")
            {
                Effect = effect,
                Amount = amount,
                Seconds = seconds,
                Quality = step + 3,
                Use = ItemUse.Single,
                Price = Figures.Tidy(firstPrice * Math.Pow((double)seconds / times[0], 0.7)),
            });

    /// <summary>
    /// Amount is what is added, as in the other boosts, so 1 stands for 100 percent more, which is
    /// the doubling that the text promises.
    /// </summary>
    private static ItemKind OutputBoost(string resource, string building, string effect) =>
        new($"{resource}_produce_add", ItemType.TimedBuff, $"item_boost_{resource}", $"{building} Boost",
            $"Doubles the output of one {building} for a day.")
        {
            Effect = effect,
            Amount = 1,
            Seconds = Day,
            Price = 40,
            Use = ItemUse.Single,
        };

    /// <summary>
    /// Items that keep the default use are marked as used from another screen; the random and the
    /// alliance relocation are set to single use instead. The fuel rods at the end carry their
    /// running time both as Amount and as Seconds and cost 20 an hour: 20, 160 and 480.
    /// </summary>
    private static IEnumerable<ItemKind> Specials() =>
    [
        Special("Random_Chronosphere", "relocate_random", "Random Relocation", "Moves your base to a random place.", 200) with
        {
            Use = ItemUse.Single,
        },
        Special("Accurate_Chronosphere", "relocate", "Precise Relocation",
            "Moves your base to a place that you pick on the world map.", 1500),
        Special("Alliance_Chronosphere", "relocate_alliance", "Alliance Relocation", "Moves your base into your alliance's land.",
            800) with
        {
            Use = ItemUse.Single,
        },
        Special("march_recall", "recall", "March Recall", "Turns one of your marches back home.", 50) with { Effect = "311" },
        Special("rally_recall", "recall_rally", "Rally Recall", "Turns a rally that you lead back home.",
            200) with { Effect = "312" },
        Special("modify_userName", "rename", "Name Tag", "Changes your commander's name.", 200),
        Special("userSkill_resetting", "reset_skills", "Skill Reset", "Returns all your commander's skill points.", 1000),
        Special("userArmy_resetting", "reset_troops", "Doctrine Reset", "Returns all the points of a troop skill tree.", 1000),
        Special("reinforce_wall", "repair", "Wall Repair Kit", "Restores some of your wall's defence at once.", 100),
        Special(BaseSkins.Fragment, "skinFragment", "Skin Fragment", "Makes, levels up and refits skins for your Command Centre.", 100),
        Special("building_permit", "permit", "Master Blueprint", "Needed for the highest levels of the Command Centre.", 500),
        Special("allianceLicence", "charter", "Alliance Charter", "Founds an alliance without paying its gold.", 500),
        .. new[] { Hour, 8 * Hour, Day }.Select((seconds, step) =>
            new ItemKind($"nuclear_fuel_{TimeCode(seconds)}", ItemType.Fuel, "item_fuel", $"Fuel Rod ({NameDuration(seconds)})",
                $"Runs the Nuclear Reactor for {Duration(seconds)}.")
            {
                Amount = seconds, Seconds = seconds, Quality = step + 2, Price = 20 * seconds / Hour,
            }),
    ];

    /// <summary>
    /// Quality follows the price, 4 from 500 gold up and 3 below.
    /// </summary>
    private static ItemKind Special(string id, string picture, string name, string description, int price) =>
        new(id, ItemType.Special, $"item_{picture}", name, description) { Price = price, Quality = price >= 500 ? 4 : 3 };

    /// <summary>
    /// Writes one item row, a shop row if the item has a price, and for three types the text of
    /// what it yields. The rank serves as nId, as ranknumber and as the shop's rank, so callers
    /// must keep ranks distinct.
    /// </summary>
    public static void WriteItem(ContentWriter content, ItemKind item, int rank)
    {
        content.Row("Item", new
        {
            nId = rank,
            id = item.Id,
            itemName = content.Text($"item_{item.Id}_name", item.Name),
            itemDescription = content.Text($"item_{item.Id}_description", item.Description),
            itemType = (int)item.Type,
            itemLevel = item.Quality,
            iconId = item.Icon,
            effectAfterUse = Figures.Text(item.Amount),
            holdTime = item.Seconds,
            buffList = item.Effect,
            resType = item.Yield,
            useType = (int)item.Use,
            useLimitation = Array.Empty<string>(),
            numberSign = item.Type is ItemType.Special or ItemType.Fuel or ItemType.Chest or ItemType.MechMaterial or ItemType.MechGem ? 0 : 1,
            pileMax = 99_999,
            goldPrice = item.ShopId,
            sell = item is { Type: ItemType.SpeedUp or ItemType.Resource } ? 1 : 0,
            removePrice = item.Price,
            ranknumber = rank,
        });
        // An item priced 0 gets no shop row, and its goldPrice is "0". Otherwise goldPrice and the
        // shop row's id are the same ShopId, which links the two. For stamina that id is the price
        // itself, 25 and 98 for the two packs here, so two stamina items must not cost the same.
        if (item.Price > 0)
        {
            content.Row("Shop", new
            {
                id = item.ShopId,
                itemid = item.Id,
                goodsStatus = 1,
                normalPrice = item.Price,
                saleSprice = item.Price,
                rank,
            });
        }

        if (item.Type is ItemType.Experience or ItemType.Stamina or ItemType.VipPoints)
        {
            // Takes the name after its first space: "5,000 Commander XP" gives "Commander XP".
            // This relies on names that begin with an amount free of spaces. The packs of one
            // yield write the same text id, so their names must agree after the amount; a name
            // without a space is taken whole.
            content.Text(item.Yield, item.Name[(item.Name.IndexOf(' ') + 1)..]);
        }
    }

    /// <summary>
    /// Picks the largest unit that fits and drops the remainder, so durations must be whole
    /// multiples of it. 36 hours would come out as one day, in the text and in the id alike, and
    /// clash with the real one-day item.
    /// </summary>
    private static (int Count, string Unit) Split(int seconds) => seconds switch
    {
        >= Day => (seconds / Day, "day"),
        >= Hour => (seconds / Hour, "hour"),
        _ => (seconds / Minute, "minute"),
    };

    private static string Duration(int seconds)
    {
        var (count, unit) = Split(seconds);
        return count == 1 ? $"1 {unit}" : $"{count} {unit}s";
    }

    /// <summary>The duration in an item's name, held on one line: a name under a tile wraps before "(1 hour)", not inside it.</summary>
    private static string NameDuration(int seconds) => Duration(seconds).Replace(' ', '\u00A0');

    /// <summary>
    /// The end of an id: 5 minutes give "5M", 8 hours "8H" and 3 days "3D".
    /// </summary>
    private static string TimeCode(int seconds)
    {
        var (count, unit) = Split(seconds);
        return $"{count}{char.ToUpperInvariant(unit[0])}";
    }

    /// <summary>
    /// Only whole thousands are shortened: 12,000 gives "12K", but 2,500 stays "2500" and 250 stays
    /// "250".
    /// </summary>
    private static string AmountCode(int amount) => amount % 1000 == 0 ? $"{amount / 1000}K" : $"{amount}";

    /// <summary>
    /// The invariant culture groups with commas. A culture that groups with spaces would break the
    /// cut at the first space in WriteItem.
    /// </summary>
    private static string Grouped(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
