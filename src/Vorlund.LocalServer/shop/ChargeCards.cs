namespace Vorlund.LocalServer;

/// <summary>A card that gives gold every day while it runs: the day on which it ends and the day of the last claim.</summary>
public sealed class CardRun
{
    public long EndsDay { get; set; }

    public long ClaimedDay { get; set; } = -1;

    public int Claims { get; set; }
}

/// <summary>The player's month and week cards of the shop's card tab.</summary>
public sealed class ChargeCardBook
{
    /// <summary>By card type.</summary>
    public Dictionary<string, CardRun> Cards { get; set; } = [];
}

/// <summary>
/// The month card and the week card: bought once in the shop, each then gives its gold a day for its days, and opens its gift
/// pack while it runs.
/// </summary>
public static class ChargeCards
{
    public const int CardModule = 10110;
    public const int ClaimCard = 236;

    public const int MonthCard = 1, WeekCard = 2, MonthGift = 3, WeekGift = 4;

    private const long Day = 86400;

    /// <summary>Each card: its type on the wire, its goods type, days, gold a day and text.</summary>
    private static readonly (string Type, int GoodType, int Days, int Gold, string Desc)[] Kinds =
        [("0", MonthCard, 30, 100, "card_month_desc"), ("1", WeekCard, 7, 60, "card_week_desc")];

    public static long Today(Realm realm) => realm.Now / Day;

    public static bool IsCard(int goodType) => goodType is MonthCard or WeekCard;

    /// <summary>A card's gift pack can be bought only while the card runs.</summary>
    public static bool IsGiftOpen(Player player, int goodType) => goodType switch
    {
        MonthGift => DaysLeft(player, "0") > 0,
        WeekGift => DaysLeft(player, "1") > 0,
        _ => true,
    };

    [LoginPush(LoginOrder.Summary)]
    public static void Push(Player player) => player.Push(CardModule).List(Kinds, (writer, kind) =>
    {
        var days = DaysLeft(player, kind.Type);
        var run = player.State<ChargeCardBook>().Cards.GetValueOrDefault(kind.Type);
        writer.String16("").String16(kind.Type).Int32(kind.Days).Int32(days).Int32(run?.Claims ?? 0).Int32(kind.Gold)
            .Int32(days > 0 && run?.ClaimedDay != Today(player.Realm) ? 1 : 0).String16(kind.Desc);
    });

    [Instruction(ClaimCard)]
    private static void OnClaim(Request request)
    {
        var type = request.String16();
        var player = request.Player;
        var kind = Kinds.FirstOrDefault(entry => entry.Type == type);
        Refusal.Unless(kind.Type is not null);
        var run = player.State<ChargeCardBook>().Cards.GetValueOrDefault(type);
        Refusal.Unless(run is not null && DaysLeft(player, type) > 0, "card_not_active");
        Refusal.Unless(run.ClaimedDay != Today(request.Realm), "repeat_recipients");
        run.ClaimedDay = Today(request.Realm);
        run.Claims++;
        player.Grant(Goods.Gold, kind.Gold);
        player.ShowRewards(new Goods(Goods.Gold, kind.Gold));
        Push(player);
        request.Ok();
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (ShopGoods.Rows(player.Realm).Find(paid.GoodsId) is not { } goods)
            return;
        if (Kinds.FirstOrDefault(kind => kind.GoodType == goods.GoodType) is not { Type: not null } kind)
            return;
        var cards = player.State<ChargeCardBook>().Cards;
        var run = cards.GetValueOrDefault(kind.Type) ?? new CardRun();
        run.EndsDay = Math.Max(run.EndsDay, Today(player.Realm)) + kind.Days;
        cards[kind.Type] = run;
        Push(player);
    }

    private static int DaysLeft(Player player, string type) =>
        player.State<ChargeCardBook>().Cards.GetValueOrDefault(type) is { } run
            ? (int)Math.Max(0, run.EndsDay - Today(player.Realm))
            : 0;
}
