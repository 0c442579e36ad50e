namespace Vorlund.LocalServer;

/// <summary>Which trades of the exchange a player wants to be reminded of, by the run's key and the trade.</summary>
public sealed class ExchangeReminders
{
    public HashSet<string> On { get; set; } = [];
}

/// <summary>
/// The supply exchange: each trade takes its parts from the backpack and gives its reward, as often as the player can pay.
/// A trade with its reminder on counts as a reward waiting while the player holds all of its parts.
/// </summary>
public sealed class ExchangeFair : ActivityKind
{
    public const string Type = "ExchangeActvt";
    public const string Template = "activity_Exchange";

    private const int Reminder = 267;
    private const string Item = "item";

    private sealed record Trade(int Id, Goods[] Parts, Goods[] Rewards);

    private static readonly Trade[] Trades =
    [
        new(1, [new("add_food_10K", 5), new("add_metal_10K", 5)], [new("add_gold_100", 2)]),
        new(2, [new("general_acc_1H", 3)], [new("general_acc_8H", 1)]),
        new(3, [new("add_oil_2500", 4), new("add_alloy_1K", 4), new("add_copper_1K", 2)], [new("shield_8H", 1), new("add_gold_10", 5)]),
        new(4, [new("add_food_500K", 20), new("add_metal_500K", 20), new("add_oil_125K", 20), new("build_acc_8H", 5)],
            [new("shield_3D", 1)]),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16(window.Plan.Name + "_desc");
        writer.List(Trades, (entry, trade) => entry.Int32(IsReminded(player, window, trade.Id) ? 1 : 0).Int32(trade.Id)
            .List(trade.Rewards, WriteGoods).List(trade.Parts, WriteGoods));
    }

    public override IEnumerable<string> ShownRewards =>
        Trades.Select(trade => string.Join(',', trade.Rewards.Select(goods => $"item#{goods.Id}#{goods.Amount}")));

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Trades.Count(trade => IsReminded(player, window, trade.Id) && CanPay(player, trade));

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        var trade = Array.Find(Trades, trade => trade.Id == index);
        Refusal.Unless(trade is not null && type == 0, "activity_exchange_unknown");
        Refusal.Unless(CanPay(player, trade), "activity_exchange_lacking");
        player.Pay(trade.Parts);
        player.Grant(trade.Rewards);
    }

    /// <summary>Turns the reminder of a trade over; the client sends no state of its own and reads no reply.</summary>
    [Instruction(Reminder)]
    private static void OnReminder(Request request)
    {
        var (player, id, tradeId) = (request.Player, request.Int32(), request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = Activities.MustBeUnderWay(window is { Plan.Kind: ExchangeFair } ? window : null);
        Refusal.Unless(Array.Exists(Trades, trade => trade.Id == tradeId), "activity_exchange_unknown");
        var reminders = player.State<ExchangeReminders>().On;
        var key = KeyOf(window, tradeId);
        if (!reminders.Remove(key))
            reminders.Add(key);
        Activities.PushDetail(player, window);
        Activities.Changed(player);
    }

    /// <summary>
    /// Parts of a reminded trade gained or spent anywhere else, a shop, a mail or a speed-up, turn its red point on or off at once.
    /// </summary>
    [On]
    private static void OnBackpackChanged(Player player, BackpackChanged news)
    {
        if (ActivityCatalogue.Running<ExchangeFair>(player).Exists(window => Array.Exists(Trades, trade => IsReminded(player, window, trade.Id)
            && Array.Exists(trade.Parts, part => news.Changes.Any(change => change.Id == part.Id)))))
        {
            Activities.Changed(player);
        }
    }

    private static bool IsReminded(Player player, ActivityWindow window, int tradeId) =>
        player.State<ExchangeReminders>().On.Contains(KeyOf(window, tradeId));

    private static string KeyOf(ActivityWindow window, int tradeId) => $"{window.Key}:{tradeId}";

    private static bool CanPay(Player player, Trade trade) => Array.TrueForAll(trade.Parts, part => player.Owned(part.Id) >= part.Amount);

    private static void WriteGoods(WireWriter writer, Goods goods) => writer.String16(Item).String16(goods.Id).Int32((int)goods.Amount);
}
