namespace Vorlund.LocalServer;

/// <summary>A player's first purchase: the tier that its size reached, and whether that tier's rewards are claimed.</summary>
public sealed class FirstPurchaseState
{
    /// <summary>0 before any purchase, else 1 to 4.</summary>
    public int Tier { get; set; }
    public bool Claimed { get; set; }
}

/// <summary>
/// The first-purchase rewards: four tiers by the size of the first purchase, whose rewards are claimed once. Before a purchase
/// the screen leads to the shop; once claimed, it offers nothing more.
/// </summary>
public sealed class FirstPurchase : ActivityKind
{
    public const string Type = "FirstCharge";
    public const string Template = "activity_FirstCharge";

    private const int NothingBought = 0, AllDone = -1;
    private static readonly (int[] Dollars, string Rewards)[] Tiers =
    [
        ([1, 5], "item#add_gold_100#2,item#general_acc_1H#2,item#add_food_50K#2"),
        ([10, 20], "item#add_gold_500#2,item#build_acc_3H#2"),
        ([30, 50], "item#add_gold_1K#2,item#shield_1D#1,item#general_acc_8H#3"),
        ([70, 100], "item#add_gold_1K#5,item#shield_3D#1,item#march_acc_50#3"),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16("activity_firstCharge_desc").Int32(RewardIndex(player));
        foreach (var (dollars, rewards) in Tiers)
            writer.List(dollars, (entry, amount) => entry.Int32(amount)).String16(rewards);
    }

    public override IEnumerable<string> ShownRewards => Tiers.Select(tier => tier.Rewards);

    public override int RewardsWaiting(Player player, ActivityWindow window) => RewardIndex(player) > 0 ? 1 : 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        var state = player.State<FirstPurchaseState>();
        Refusal.If(state.Claimed, "activity_alreadyClaimed");
        Refusal.Unless(state.Tier > 0, "activity_firstCharge_buyFirst");
        Refusal.Unless(index == state.Tier, Refusal.Invalid);
        state.Claimed = true;
        player.Grant(Goods.Parse(Tiers[index - 1].Rewards.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>The tier of a first purchase: the highest whose smallest amount it reached.</summary>
    public static int TierOf(double dollars)
    {
        var tier = 1;
        for (var next = 1; next < Tiers.Length; next++)
        {
            if (dollars + 0.001 >= Tiers[next].Dollars[0])
                tier = next + 1;
        }

        return tier;
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        var state = player.State<FirstPurchaseState>();
        // A pack counts at its price in whole dollars, as the tiers name them: the $9.99 pack reaches the $10 tier.
        if (state.Tier == 0)
            state.Tier = TierOf(paid.WholeDollars);
    }

    private static int RewardIndex(Player player)
    {
        var state = player.State<FirstPurchaseState>();
        return state.Claimed ? AllDone : state.Tier > 0 ? state.Tier : NothingBought;
    }
}
