namespace Vorlund.LocalServer;

/// <summary>The big and the small month card, each running for some days from its purchase.</summary>
public sealed class MonthCardBook
{
    /// <summary>By card: "big" or "small".</summary>
    public Dictionary<string, CardRun> Cards { get; set; } = [];
}

/// <summary>
/// The month cards of the charge shop: bought through their banners, each then gives its gold once a day for thirty days.
/// </summary>
public static class MonthCards
{
    public const int MonthCardModule = 10074;
    public const int Info = 169, Buy = 170, Claim = 171;

    private const int BigOnWire = 0, SmallOnWire = 1;
    private const string Big = "big", Small = "small";
    private const int Days = 30;

    /// <summary>The card of a charge point's card type: its name, gold a day and buy text.</summary>
    private static readonly Dictionary<string, (string Name, int Gold, string Desc)> Kinds = new()
    {
        [Big] = ("monthcard_big_name", 300, "monthcard_buy_desc"),
        [Small] = ("monthcard_small_name", 100, "monthcard_buy_desc"),
    };

    [LoginPush(LoginOrder.Summary)]
    public static void Push(Player player)
    {
        var writer = player.Push(MonthCardModule);
        foreach (var card in new[] { Big, Small })
        {
            var (name, gold, desc) = Kinds[card];
            var days = DaysLeft(player, card);
            writer.String16(name).Int32(days).Int32(gold).Int32(gold).Int32(CanClaim(player, card) ? 1 : 0).String16(desc);
        }
    }

    [Instruction(Info)]
    private static void OnInfo(Request request) => Push(request.Player);

    /// <summary>Month cards are sold only through the shop's store payment.</summary>
    [Instruction(Buy)]
    private static void OnBuy(Request request)
    {
        request.Int32();
        Refusal.If(true, "monthcard_buy_in_shop");
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var card = request.Int32() switch
        {
            BigOnWire => Big,
            SmallOnWire => Small,
            _ => "",
        };
        var player = request.Player;
        Refusal.Unless(card != "" && DaysLeft(player, card) > 0, "card_not_active");
        Refusal.Unless(CanClaim(player, card), "repeat_recipients");
        var run = player.State<MonthCardBook>().Cards[card];
        (run.ClaimedDay, run.Claims) = (ChargeCards.Today(request.Realm), run.Claims + 1);
        var gold = Kinds[card].Gold;
        player.Grant(Goods.Gold, gold);
        player.ShowRewards(new Goods(Goods.Gold, gold));
        Push(player);
        request.Ok();
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (player.Realm.Tables.Get<ChargepointRow>().Find(paid.GoodsId) is not { CardType: Big or Small } point)
            return;
        var cards = player.State<MonthCardBook>().Cards;
        var run = cards.GetValueOrDefault(point.CardType) ?? new CardRun();
        run.EndsDay = Math.Max(run.EndsDay, ChargeCards.Today(player.Realm)) + Days;
        cards[point.CardType] = run;
        Push(player);
    }

    private static int DaysLeft(Player player, string card) =>
        player.State<MonthCardBook>().Cards.GetValueOrDefault(card) is { } run
            ? (int)Math.Max(0, run.EndsDay - ChargeCards.Today(player.Realm))
            : 0;

    private static bool CanClaim(Player player, string card) =>
        DaysLeft(player, card) > 0 && player.State<MonthCardBook>().Cards[card].ClaimedDay != ChargeCards.Today(player.Realm);
}
