namespace Vorlund.LocalServer;

/// <summary>
/// The special charge: each purchase of its offers, hoards of the charge shop, adds to the player's score, and the
/// score opens treasures along a track, each claimed once.
/// </summary>
public sealed class SpecialSupply : ActivityKind
{
    public const string Type = "CumulateSpecial";
    public const string Template = "activity_SpecialCharge";

    private const int CanBuy = 1;

    /// <summary>The offers: the charge-shop banner, its goods (the charge point) and what a purchase adds.</summary>
    private static readonly (string Banner, string Goods, int Score)[] Offers =
    [
        ("treasure_harvest", "point_treasure_harvest", 100), ("treasure_speed", "point_treasure_speed", 150),
        ("treasure_warlord", "point_treasure_warlord", 400),
    ];

    private static readonly (int Score, string Rewards)[] Treasures =
    [
        (100, "item#add_gold_100#2,item#general_acc_1H#2"), (250, "item#build_acc_3H#2,item#add_food_50K#2"),
        (500, "item#add_gold_500#2,item#shield_1D#1"), (1_000, "item#add_gold_1K#2,item#general_acc_8H#3"),
        (2_000, "item#add_gold_1K#5,item#shield_3D#1,item#march_acc_50#3"),
    ];

    public override void Seed(Player player, ActivityWindow window) => player.State<ActivityBook>().Add(window, 300);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var score = player.State<ActivityBook>().Score(window);
        writer.String16(window.Plan.Name + "_desc").Int64(score);
        writer.List(Enumerable.Range(0, Treasures.Length), (entry, index) =>
            entry.Int32(index).String16(Treasures[index].Rewards).Int32(Treasures[index].Score).Int32(State(player, window, index)));
        writer.List(Offers, (entry, offer) => entry.String16(offer.Banner).String16(offer.Goods).Int32(offer.Score).Int32(CanBuy));
    }

    public override IEnumerable<string> ShownRewards => Treasures.Select(treasure => treasure.Rewards);

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Treasures.Length).Count(index => State(player, window, index) == 1);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(type == 0 && index >= 0 && index < Treasures.Length, Refusal.Invalid);
        var state = State(player, window, index);
        Refusal.If(state == 2, "activity_alreadyClaimed");
        Refusal.Unless(state == 1, "activity_goalNotReached");
        player.State<ActivityBook>().Claim(window, 0, index);
        player.Grant(Goods.Parse(Treasures[index].Rewards.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>The treasures that the score opened and that were left unclaimed as the run ends come by mail.</summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailReady(player, window, Enumerable.Range(0, Treasures.Length).Where(index => State(player, window, index) == 1)
            .Select(index => (0, index, Treasures[index].Rewards)));

    /// <summary>A paid offer adds its score to every special charge under way; other purchases add nothing.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        var offer = Array.Find(Offers, offer => offer.Goods == paid.GoodsId);
        if (offer.Goods is null)
            return;
        var running = ActivityCatalogue.Running<SpecialSupply>(player);
        foreach (var window in running)
            player.State<ActivityBook>().Add(window, offer.Score);
        if (running.Count > 0)
            Activities.Changed(player);
    }

    private static int State(Player player, ActivityWindow window, int index)
    {
        var book = player.State<ActivityBook>();
        return book.HasClaimed(window, 0, index) ? 2 : book.Score(window) >= Treasures[index].Score ? 1 : 0;
    }
}
