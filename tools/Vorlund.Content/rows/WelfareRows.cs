/*
 * Turns the reward lists at the top of the class into rows. Generate writes the event items first,
 * then the sign-in days, the wheel and the online chain, and last the icons and the large lantern
 * picture. The parts are tied together by strings: the wheel offers the chest by its id, and the
 * item rows name icons that the Activity sheet draws. A renamed id or icon therefore has to change
 * in both places.
 */
using static Vorlund.Content.Paths;
using static Vorlund.Content.Symbols;

namespace Vorlund.Content;

/// <summary>
/// The rewards of the Supply Office: the days of the seven-day and the monthly sign-in, the slots of the lucky wheel, the
/// prizes of its chest, and the chain of rewards for staying online.
/// </summary>
public sealed class WelfareRows : IGenerator
{
    /// <summary>
    /// Shared by the item row and the wheel slot that awards it, so that the two cannot drift
    /// apart.
    /// </summary>
    public const string Chest = "lucky_chest";
    /// <summary>
    /// Written as itemType. The double and triple cards share one type and differ in their effect
    /// value.
    /// </summary>
    private const int ChestType = 18, MultiplierType = 99;
    /// <summary>
    /// Written as the type of a Checkreward row, which tells the two calendars apart where their
    /// day numbers overlap.
    /// </summary>
    private const int WeekType = 0, MonthType = 1;
    /// <summary>
    /// The items of this class take ranks 20,000 to 20,002. The rank also serves as nId, so another
    /// event's items need numbers of their own.
    /// </summary>
    private const int FirstRank = 20_000;

    /// <summary>
    /// One entry a day, item and count. The length of this array sets the number of days written,
    /// so a further entry adds a day.
    /// </summary>
    private static readonly string[] WeekRewards =
    [
        "add_food_10K:2", "general_acc_5M:3", "add_metal_10K:2", "add_gold_10:5", "build_acc_1H:1", "add_copper_1K:2", "add_gold_100:2",
    ];

    /// <summary>
    /// Ten entries that repeat three times over the 30 days. The gold at the end falls on days 10,
    /// 20 and 30, the same days that carry the highest VIP bonus.
    /// </summary>
    private static readonly string[] MonthRewards =
    [
        "add_food_10K:1", "add_metal_10K:1", "general_acc_5M:2", "add_oil_2500:2", "add_gold_10:3", "add_copper_1K:1", "build_acc_1H:1",
        "add_alloy_1K:1", "add_exp_500:2", "add_gold_100:1",
    ];

    /// <summary>Each slot: kind, id and count, then the weight with which the server picks it.</summary>
    private static readonly string[] WheelSlots =
    [
        "item,add_gold_100,1:40", "food,food,20000:120", "item,general_acc_1H,1:80", "metal,metal,20000:120",
        $"item,{Chest},1:70", "oil,oil,5000:110", "item,add_copper_1K,1:90", "alloy,alloy,1000:90", "item,shield_8H,1:40",
        "item,build_acc_1H,1:80", "item,add_exp_500,2:100", "item,add_gold_10,5:60",
    ];

    /// <summary>
    /// In the order of the chain: Generate links each step to the one after it in this array.
    /// </summary>
    private static readonly (int Seconds, string Reward)[] OnlineSteps =
    [
        (120, "add_food_10K:1"), (300, "general_acc_5M:2"), (600, "add_metal_10K:1"), (1200, "add_gold_10:3"),
        (1800, "build_acc_1H:1"), (3600, "add_gold_100:1"),
    ];

    public void Generate(ContentWriter content)
    {
        // Writes the chest and the two cards that multiply its prizes.
        Items(content);
        for (var day = 0; day < WeekRewards.Length; day++)
            Day(content, $"signIn_day{day + 1}", WeekType, day, WeekRewards[day], vip: 0, multiple: 0);
        // The test for ten has to come before the test for five, since every tenth day is also a
        // fifth. Day 5 gives (2, 2), day 10 gives (5, 3) and day 7 gives (0, 0).
        for (var day = 0; day < 30; day++)
        {
            // Every fifth day a VIP of level 2 or more gets it twice, every tenth a VIP of level 5 or more three times.
            var (vip, multiple) = (day + 1) % 10 == 0 ? (5, 3) : (day + 1) % 5 == 0 ? (2, 2) : (0, 0);
            Day(content, $"monthSign_day{day + 1}", MonthType, day, MonthRewards[day % MonthRewards.Length], vip, multiple);
        }

        // The twelve weights add up to 1000, so the chest with 70 comes up in 7% of spins.
        // Changing one weight shifts the chances of the other slots too.
        content.Row("Turntable", new { id = "wheel_1", buildingLevel = new[] { "1", "40" }, resetNumber = 1, weight = 1, itemList = WheelSlots });
        for (var step = 0; step < OnlineSteps.Length; step++)
        {
            // Ids count from 1 while step counts from 0, so the next id is step + 2: online_1
            // points to online_2. The sixth and last step writes "0", which ends the chain.
            content.Row("Onlinereward", new
            {
                id = $"online_{step + 1}",
                Time = OnlineSteps[step].Seconds,
                Reward = new[] { OnlineSteps[step].Reward },
                nextid = step + 1 < OnlineSteps.Length ? $"online_{step + 2}" : "0",
            });
        }

        var sheet = new IconSheet(content, "Activity");
        sheet.Add("onlinerewardicon", Clock, Gift);
        // This name and the next are the iconId values that Items writes; both cards use the
        // second.
        sheet.Add("item_luckyChest", Box, GoldStar);
        sheet.Add("item_luckyMultiplier", Coin, GoldStar);
        sheet.Add("acicon_vigor", Bolt, Heart);
        sheet.Add("acicon_firstCharge", Gift, Coin);
        sheet.Add("acicon_lantern", Lantern);
        sheet.Add("acicon_coffee", Flask, Heart);
        sheet.Add("acicon_newcomerBuild", Base, Hammer);
        sheet.Add("acicon_newcomerMight", Helmet, Swords);
        content.Sprite("Activity", "activity_lanternBig", Svg.Square(512, svg => svg.Stamp(Lantern, 256, 256, 500)));
    }

    /// <summary>A paper lantern with gold caps and a tassel.</summary>
    private static void Lantern(Svg svg)
    {
        // Drawn from back to front, symmetrical about x = 64. The caps come after the ribs and so
        // cover their ends, and the cord and the tassel meet the caps at y = 18 and y = 112.
        svg.Glow(64, 66, 60, Amber.Faded(0.5));
        svg.Bar("M64 4V18", Steel.Darker(0.3), 4);
        svg.Shape(Ellipse(64, 66, 44, 40), Red);
        svg.Bar("M40 36Q30 66 40 96M88 36Q98 66 88 96M64 26V106", Red.Darker(0.35), 3);
        svg.Shape(Rect(44, 18, 40, 12, 4), Yellow);
        svg.Shape(Rect(44, 100, 40, 12, 4), Yellow);
        svg.Bar("M64 112V126", Yellow.Darker(0.2), 5);
    }

    /// <summary>
    /// The effect is passed as text: "2" and "3" are the factors of the two cards.
    /// </summary>
    private static void Items(ContentWriter content)
    {
        Item(content, FirstRank, Chest, ChestType, "item_luckyChest", "Lucky Chest",
            "Won on the lucky wheel. Opens a game of nine boxes, each with a prize.", quality: 5, effect: "0");
        Item(content, FirstRank + 1, "lucky_double", MultiplierType, "item_luckyMultiplier", "Double Card",
            "Doubles the next prize that you turn over in the lucky chest.", quality: 4, effect: "2");
        Item(content, FirstRank + 2, "lucky_triple", MultiplierType, "item_luckyMultiplier", "Triple Card",
            "Triples the next prize that you turn over in the lucky chest.", quality: 5, effect: "3");
    }

    /// <summary>An item that an event hands out, of its own rank in the backpack, and that the backpack does not use.</summary>
    internal static void Item(ContentWriter content, int rank, string id, int type, string icon, string name, string description,
        int quality, string effect) =>
        content.Row("Item", new
        {
            nId = rank,
            id,
            itemName = content.Text($"item_{id}_name", name),
            itemDescription = content.Text($"item_{id}_description", description),
            itemType = type,
            itemLevel = quality,
            iconId = icon,
            effectAfterUse = effect,
            holdTime = 0,
            buffList = "0",
            resType = "",
            useType = 3,
            useLimitation = Array.Empty<string>(),
            numberSign = 0,
            pileMax = 99_999,
            goldPrice = "0",
            sell = 0,
            removePrice = 0,
            ranknumber = rank,
        });

    /// <summary>
    /// The same day appears in two counts: data starts at 0 and rank at 1. Day 5 of the month has
    /// data 4 and rank 5. A vip and multiple of 0 mark a day without a bonus.
    /// </summary>
    private static void Day(ContentWriter content, string id, int type, int day, string reward, int vip, int multiple) =>
        content.Row("Checkreward", new
        {
            id,
            type,
            data = day,
            commanderlv = new[] { "1" },
            reward = new[] { reward },
            vip,
            multiple,
            rank = day + 1,
        });
}
