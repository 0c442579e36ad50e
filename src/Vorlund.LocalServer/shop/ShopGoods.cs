using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The goods of the shop's tabs, as the player sees them: with what is bought, and the windows of limited offers.</summary>
public static class ShopGoods
{
    public const int GoodsModule = 20010;

    /// <summary>Ends with the window of the limited offers, when they are sent again with the next window's end.</summary>
    public const string OfferWindowTimer = "SHOP_OFFER_WINDOW";

    /// <summary>
    /// Ends at midnight, when the cards' states are sent again with a day less and the day's gold to claim, and then the goods
    /// with the daily goods' new limits, which draw an open shop anew with both.
    /// </summary>
    public const string NewDayTimer = "SHOP_NEW_DAY";

    public const int SpecialOffer = 1, LowPrice = 2, Money = 3, Recommend = 5, MustBuy = 6, Other = 100;

    /// <summary>Tabs whose goods carry no count of purchases.</summary>
    private static readonly HashSet<int> Uncounted = [14, 15, 16, 17, 21, 22, 24, 25, 100];

    /// <summary>Whether the goods of a tab carry the count of their purchases to the client.</summary>
    public static bool CountsPurchases(int tab) => !Uncounted.Contains(tab);

    public static Table<ChargegoodsRow> Rows(Realm realm) => realm.Tables.Get<ChargegoodsRow>();

    /// <summary>Whether the goods can be bought now: within their limit, and for a limited offer within its window.</summary>
    public static bool CanBuy(Player player, ChargegoodsRow goods) =>
        (!goods.IsLimited || BoughtCount(player, goods) < goods.BuyLimit) && ChargeCards.IsGiftOpen(player, goods.GoodType);

    /// <summary>
    /// The key under which the purchases of the goods count. A limited offer counts those of its window, and is offered afresh
    /// in the next: bought once for good, it never came back, while its page counted down to the next offers. The daily goods
    /// and the free pack of the bargains count those of the day, and their limits begin again at midnight: bought up, they
    /// stayed so for good, and the free pack, a gift of the day, left the page never to come back. The goods of an activity's
    /// own shop count those of its run, and each run offers them afresh: the mech summon's free stone, taken once, stayed
    /// sold out in every run after, and so did the season's packages in the seasons after and the festival's coins.
    /// </summary>
    private static string BoughtKey(Player player, ChargegoodsRow goods) => goods.Tab switch
    {
        SpecialOffer => $"{goods.Id}@{WindowEnd(player.Realm, goods.Hours) / 1000}",
        _ when CountsByDay(goods) => $"{goods.Id}@day{player.Realm.Today}",
        _ when SellingRun(player, goods) is (true, var run) => $"{goods.Id}@run{run?.Key}",
        _ => goods.Id,
    };

    private static bool CountsByDay(ChargegoodsRow goods) => goods.Tab == MustBuy || (goods.Tab == LowPrice && goods.IsFree);

    /// <summary>
    /// Whether an activity's own shop sells the goods, with its run now. Goods bought while no run is on count apart, so that
    /// none of them is carried into the next run as a count kept under the plain id would be.
    /// </summary>
    private static (bool InRuns, ActivityWindow? Run) SellingRun(Player player, ChargegoodsRow goods) => goods.Tab switch
    {
        ActivityCoinPackages.SummonStoreTab or ActivityCoinPackages.SummonGoldTab =>
            (true, ActivityCatalogue.Running<MechSummon>(player).FirstOrDefault()),
        SeasonGifts.ForMoney or SeasonGifts.ForGold => (true, SeasonGifts.Window(player)),
        FestivalWheel.StoreTab => (true, ActivityCatalogue.Running<FestivalWheel>(player).FirstOrDefault()),
        _ => (false, null),
    };

    /// <summary>
    /// How often the goods are bought, a limited offer in its window. A realm saved before the offers were counted by window
    /// holds an offer's count under its plain id, bought at a time that it does not tell: the count is carried into the window
    /// in which it is first read, so that an offer bought in the current window is not sold once more.
    /// </summary>
    public static int BoughtCount(Player player, ChargegoodsRow goods)
    {
        var (book, key) = (player.State<ShopBook>(), BoughtKey(player, goods));
        if (key != goods.Id && book.Bought.Remove(goods.Id, out var earlier))
            book.Bought[key] = book.BoughtCount(key) + earlier;
        return book.BoughtCount(key);
    }

    /// <summary>Counts a purchase, and forgets those of the goods' earlier days or runs, which count no more.</summary>
    public static void CountPurchase(Player player, ChargegoodsRow goods)
    {
        var (book, key) = (player.State<ShopBook>(), BoughtKey(player, goods));
        book.Bought[key] = BoughtCount(player, goods) + 1;
        foreach (var past in new[] { "@day", "@run" }.Where(kind => key.StartsWith(goods.Id + kind, StringComparison.Ordinal)))
            book.Bought.Keys.Where(earlier => earlier != key && earlier.StartsWith(goods.Id + past, StringComparison.Ordinal)).ToList()
                .ForEach(earlier => book.Bought.Remove(earlier));
    }

    /// <summary>
    /// Whether the goods stand in their tab. A gift pack of the offers or the bargains that is bought up leaves its tab, whose
    /// page has no sold-out look: it stayed there with its price and a buy that was then turned down. The other tabs show
    /// what is bought of their goods.
    /// </summary>
    public static bool IsListed(Player player, ChargegoodsRow goods) =>
        goods.Tab is not (SpecialOffer or LowPrice) || !goods.IsLimited || BoughtCount(player, goods) < goods.BuyLimit;

    /// <summary>
    /// The gold that a purchase grants: a first purchase of a gold pack multiplies it, and a card grants none, for its gold
    /// comes a day at a time with its claims.
    /// </summary>
    public static long GoldOf(Player player, ChargegoodsRow goods) =>
        ChargeCards.IsCard(goods.GoodType) ? 0
        : IsFirstCharge(player, goods) ? (long)goods.Gold * goods.GoldRate : goods.Gold + goods.ExtraGold;

    public static List<Goods> ItemsOf(ChargegoodsRow goods) => Goods.Parse(goods.Items);

    [LoginPush(LoginOrder.Summary)]
    public static void Push(Player player)
    {
        var tabs = Rows(player.Realm).GroupBy(goods => goods.Tab).ToList();
        player.Push(GoodsModule).List(tabs, (writer, tab) =>
        {
            writer.Int32(tab.Key).List([.. tab.Where(goods => IsListed(player, goods))], (entry, goods) => Write(entry, player, goods));
            if (tab.Key == SpecialOffer)
                writer.Int64(WindowEnd(player.Realm, tab.Max(goods => goods.Hours)));
        });
        if (tabs.Find(tab => tab.Key == SpecialOffer) is { } offers)
        {
            var soonest = offers.Min(goods => WindowEnd(player.Realm, goods.Hours)) / 1000;
            player.Timers.Start(OfferWindowTimer, 0, Math.Max(1, soonest - player.Realm.Now));
        }

        // A push at midnight itself, as the limited offers' at the end of their window, keeps the new day's timer due.
        player.Timers.StartIfMissing(NewDayTimer, 0, player.Realm.SecondsToMidnight);
    }

    [TimerEnd(OfferWindowTimer)]
    private static void OnOfferWindowEnd(Player player, RealmTimer timer) => Push(player);

    [TimerEnd(NewDayTimer)]
    private static void OnNewDay(Player player, RealmTimer timer)
    {
        ChargeCards.Push(player);
        MonthCards.Push(player);
        Push(player);
    }

    private static bool IsFirstCharge(Player player, ChargegoodsRow goods) =>
        goods.Tab == Money && goods.GoldRate > 1 && player.State<ShopBook>().BoughtCount(goods.Id) == 0;

    /// <summary>One goods record, ending as those of its tab do, or as those of another tab where a feature sends it alone.</summary>
    internal static void Write(WireWriter writer, Player player, ChargegoodsRow goods, int? asTab = null)
    {
        var tab = asTab ?? goods.Tab;
        writer.String16(goods.Id).String16(goods.ProductId).Int32(goods.Category).Int32(goods.GoodType)
            .String16(goods.Name).String16(goods.Icon).Int32(goods.BuyLimit).String16(goods.OldPrice).String16(goods.NewPrice)
            .String16(goods.Currency).String16(goods.SalePercent).Int32(goods.Color).Int32(goods.Gold)
            .List(ItemsOf(goods), (item, entry) => item.String16(entry.Id).Int32(entry.Amount))
            .List(goods.Coupons, (coupon, value) => coupon.String16(value));
        switch (tab)
        {
            case SpecialOffer:
                writer.Int64(WindowEnd(player.Realm, goods.Hours)).String16(goods.Sale).String16(goods.AdsImage);
                break;
            case LowPrice:
                writer.String16(goods.AdsImage);
                break;
            case Money:
                writer.Bool(IsFirstCharge(player, goods)).Int32(goods.ExtraGold).Int32(goods.GoldRate);
                break;
            case Recommend:
                writer.Int32(goods.RecommendType);
                break;
        }

        if (CountsPurchases(tab))
            writer.Int32(BoughtCount(player, goods));
    }

    /// <summary>Limited offers change at the end of each window of their length, counted from the epoch; in milliseconds.</summary>
    internal static long WindowEnd(Realm realm, int hours)
    {
        var span = Math.Max(1, hours) * 3600L;
        return (realm.Now / span + 1) * span * 1000;
    }

    internal static int Cents(string price) =>
        decimal.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var dollars)
            ? (int)decimal.Round(dollars * 100)
            : 0;
}
