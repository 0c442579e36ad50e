namespace Vorlund.LocalServer;

/// <summary>
/// The operations centre's score exchange: gathering on the world map and defeating rebels earn score in the run, which two
/// offers trade for items, each a limited number of times.
/// </summary>
public sealed class ScoreExchange : ActivityKind
{
    public const string Type = "ExchangeActvtWithScore";
    public const string Template = "activity_YLZX_scoreExchange";
    public const int Id = 202;

    /// <summary>Score for each hundred resources gathered, and for each level of a rebel band defeated.</summary>
    public const int PerHundredGathered = 1, PerRebelLevel = 50;

    private const int Exchange = 537;

    private static readonly (int Type, string Title, string Reward, int Cost, int Limit)[] Offers =
    [
        (1, "ops_exchange_speedup", "item#general_acc_1H#1", 50, 10),
        (2, "ops_exchange_gold", "item#add_gold_100#1", 200, 5),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var book = player.State<ScoreExchangeBook>();
        foreach (var offer in Offers)
        {
            writer.String16(offer.Title).String16(offer.Reward).Int32(book.Available(window)).Int32(offer.Cost)
                .Int32(offer.Limit - book.Exchanges(window, offer.Type)).String16("ops_exchange_howToScore");
        }

        // The shared list's exchange cells: this exchange has none of its own.
        writer.Int32(0);
    }

    public override IEnumerable<string> ShownRewards => Offers.Select(offer => offer.Reward);

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Seed(Player player, ActivityWindow window) => player.State<ScoreExchangeBook>().Earn(window, 120);

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal(Refusal.Invalid);

    [Instruction(Exchange)]
    private static void OnExchange(Request request)
    {
        var (player, id, type) = (request.Player, request.Int32(), request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = Activities.MustBeUnderWay(window is { Plan.Kind: ScoreExchange } ? window : null);
        Refusal.Unless(Offers.Any(entry => entry.Type == type), Refusal.Invalid);
        var offer = Offers.First(entry => entry.Type == type);
        var book = player.State<ScoreExchangeBook>();
        Refusal.Unless(book.Exchanges(window, type) < offer.Limit, "ops_exchange_noneLeft");
        Refusal.Unless(book.Available(window) >= offer.Cost, "ops_exchange_tooFewPoints");
        book.Spend(window, type, offer.Cost);
        player.Grant(Goods.Parse([offer.Reward.Replace('#', ':')]));
        Activities.PushDetail(player, window);
    }

    /// <summary>Adds to the run's score; an open exchange is sent its details again, so that it offers what the score now buys.</summary>
    private static void Earn(Player player, long score)
    {
        if (score <= 0 || ActivityCatalogue.Running<ScoreExchange>(player).FirstOrDefault() is not { } window)
            return;
        player.State<ScoreExchangeBook>().Earn(window, score);
        if (Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
        Activities.Changed(player);
    }

    [On]
    private static void OnGathered(Player player, FieldGathered news) => Earn(player, news.Yield.Amount / 100 * PerHundredGathered);

    [On]
    private static void OnRebel(Player player, MonsterDefeated news) => Earn(player, Math.Max(1, news.Level) * PerRebelLevel);
}

/// <summary>A player's score exchange, by run: the score earned and spent, and the exchanges made of each offer.</summary>
public sealed class ScoreExchangeBook
{
    /// <summary>By the run's key.</summary>
    public Dictionary<string, long> Earned { get; set; } = [];

    public Dictionary<string, long> Spent { get; set; } = [];

    /// <summary>By the run's key and the offer, as "202:0:1".</summary>
    public Dictionary<string, int> Made { get; set; } = [];

    internal int Available(ActivityWindow window) =>
        (int)Math.Clamp(Earned.GetValueOrDefault(window.Key) - Spent.GetValueOrDefault(window.Key), 0, int.MaxValue);

    internal int Exchanges(ActivityWindow window, int type) => Made.GetValueOrDefault($"{window.Key}:{type}");

    internal void Earn(ActivityWindow window, long score) => Earned[window.Key] = Earned.GetValueOrDefault(window.Key) + score;

    internal void Spend(ActivityWindow window, int type, int cost)
    {
        Spent[window.Key] = Spent.GetValueOrDefault(window.Key) + cost;
        Made[$"{window.Key}:{type}"] = Exchanges(window, type) + 1;
    }
}
