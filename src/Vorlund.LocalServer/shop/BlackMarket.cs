using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An offer that the black market may put up: "kind:id:amount" of goods for a full price "currency:amount".</summary>
public sealed record BlackshopRow : Row
{
    /// <summary>
    /// "item:add_food_10K:5", "Resources:food:50000", or "money:banner:product" for a gift pack of the charge shop: what that
    /// banner sells as that store product, here for the market's price.
    /// </summary>
    public string Itemid { get; init; } = "";

    /// <summary>The paid part of the full price in tenths; 10 is the full price, paid in the currency of the cost.</summary>
    public double Discount { get; init; } = 10;

    /// <summary>"money:300" for gold, or a resource and its amount.</summary>
    public List<string> Cost { get; init; } = [];

    /// <summary>How many the market holds of the offer after each refresh.</summary>
    public int Rate { get; init; } = 1;

    /// <summary>1 for a super-value offer, which shows at the top.</summary>
    public int Randomtype { get; init; }
}

/// <summary>The goods the black market shows one player, with what is left of each.</summary>
public sealed class BlackMarketStall
{
    /// <summary>Counts the refreshes, timed and paid, and picks the offers of each.</summary>
    public int Round { get; set; }

    /// <summary>Paid refreshes since the last timed one, which raise the price of the next.</summary>
    public int PaidRefreshes { get; set; }

    public string SuperOffer { get; set; } = "";

    /// <summary>The offers in the order shown, by row id, with the stock left.</summary>
    public List<StallOffer> Offers { get; set; } = [];
}

public sealed class StallOffer
{
    public string Id { get; set; } = "";

    public int Stock { get; set; }
}

/// <summary>
/// The dealer's market: a few offers from the Blackshop table at a discount, new ones every few hours or at once for gold.
/// Every answer carries the whole market and its countdown.
/// </summary>
public static class BlackMarket
{
    public const int MarketOperation = 129;
    public const int RefreshedModule = 10055;
    public const string RefreshTimer = "MARKET_REFRESH";

    private const int ShowList = 0, Buy = 1, Refresh = 2;
    private const int OffersShown = 8;
    private const long RefreshSeconds = 4 * 3600;
    private const int RefreshPrice = 50, MostRefreshPrice = 200;
    private const int SuperValue = 1;
    private const string GiftPack = "money";

    [Instruction(MarketOperation, ByteOperation = ShowList)]
    private static void OnShow(Request request) => Answer(request, ShowList, Stall(request.Player));

    [Instruction(MarketOperation, ByteOperation = Buy)]
    private static void OnBuy(Request request)
    {
        var id = request.String16();
        var player = request.Player;
        var stall = Stall(player);
        var offer = stall.Offers.Find(offer => offer.Id == id);
        Refusal.Unless(offer is not null || stall.SuperOffer == id, "blackMarket_gone");
        var held = offer ?? SuperStock(stall);
        Refusal.Unless(held.Stock > 0, "blackMarket_soldOut");
        var row = Rows(player.Realm)[id];
        player.Pay(Price(row));
        held.Stock--;
        player.Grant(GoodsOf(player.Realm, row));
        Answer(request, Buy, stall);
    }

    [Instruction(MarketOperation, ByteOperation = Refresh)]
    private static void OnRefresh(Request request)
    {
        var player = request.Player;
        var stall = Stall(player);
        player.Pay(Goods.Gold, RefreshCost(stall));
        stall.PaidRefreshes++;
        Restock(player.Realm, stall);
        Answer(request, Refresh, stall);
    }

    [TimerEnd(RefreshTimer)]
    private static void OnTimedRefresh(Player player, RealmTimer timer)
    {
        var stall = player.State<BlackMarketStall>();
        stall.PaidRefreshes = 0;
        Restock(player.Realm, stall);
        player.Timers.Start(RefreshTimer, 0, RefreshSeconds);
        player.Push(RefreshedModule);
    }

    public static int RefreshCost(BlackMarketStall stall) => Math.Min(RefreshPrice * (stall.PaidRefreshes + 1), MostRefreshPrice);

    /// <summary>The discounted price of an offer: its full price times the discount in tenths, rounded.</summary>
    public static Goods Price(BlackshopRow row)
    {
        var full = FullPrice(row);
        return full with { Amount = (long)Math.Round(full.Amount * row.Discount / 10, MidpointRounding.AwayFromZero) };
    }

    private static Goods FullPrice(BlackshopRow row) => Goods.Parse(row.Cost) is [var cost, ..] ? cost : new Goods(Goods.Gold, 0);

    private static List<Goods> GoodsOf(Realm realm, BlackshopRow row)
    {
        var (kind, id, amount) = Parts(row);
        if (kind != GiftPack)
            return [new Goods(id, long.Parse(amount, CultureInfo.InvariantCulture))];
        return ChargeLayout.PointOf(realm, id, amount) is { } pack
            ? ChargeLayout.Contents(pack)
            : throw new InvalidDataException($"Blackshop {row.Id}: the charge shop's banner {id} sells no product {amount}");
    }

    private static (string Kind, string Id, string Amount) Parts(BlackshopRow row) => row.Itemid.Split(':') switch
    {
        [var kind, var id, var amount] => (kind, id, amount),
        _ => throw new InvalidDataException($"Blackshop {row.Id}: \"{row.Itemid}\" is not kind:id:amount"),
    };

    private static Table<BlackshopRow> Rows(Realm realm) => realm.Tables.Get<BlackshopRow>();

    /// <summary>The player's stall, stocked and with its countdown running from the first visit on.</summary>
    private static BlackMarketStall Stall(Player player)
    {
        var stall = player.State<BlackMarketStall>();
        if (stall.Offers.Count == 0 || stall.Offers.Exists(offer => Rows(player.Realm).Find(offer.Id) is null))
            Restock(player.Realm, stall);
        player.Timers.StartIfMissing(RefreshTimer, 0, RefreshSeconds);
        return stall;
    }

    /// <summary>Turns the market over: the next few ordinary offers in table order, and the next super-value one.</summary>
    private static void Restock(Realm realm, BlackMarketStall stall)
    {
        stall.Round++;
        var ordinary = Rows(realm).Where(row => row.Randomtype != SuperValue).ToList();
        var super = Rows(realm).Where(row => row.Randomtype == SuperValue).ToList();
        var shown = Math.Min(OffersShown, ordinary.Count);
        stall.Offers = [.. Enumerable.Range(0, shown)
            .Select(step => ordinary[(stall.Round * 3 + step) % ordinary.Count])
            .Select(row => new StallOffer { Id = row.Id, Stock = row.Rate })];
        stall.SuperOffer = super.Count > 0 ? super[stall.Round % super.Count].Id : "";
        if (stall.SuperOffer != "")
            stall.Offers.Add(new StallOffer { Id = stall.SuperOffer, Stock = Rows(realm)[stall.SuperOffer].Rate });
    }

    private static StallOffer SuperStock(BlackMarketStall stall) => stall.Offers.Find(offer => offer.Id == stall.SuperOffer)!;

    private static void Answer(Request request, int operation, BlackMarketStall stall)
    {
        var player = request.Player;
        var realm = player.Realm;
        var writer = request.Ok().Byte(operation);
        var super = stall.Offers.Find(offer => offer.Id == stall.SuperOffer);
        WriteOffer(writer, realm, super);
        writer.Int32(RefreshCost(stall)).Countdown(RefreshTimer, player.Timers.Find(RefreshTimer, 0), realm);
        writer.List(stall.Offers.Where(offer => offer != super), (entry, offer) => WriteOffer(entry, realm, offer));
    }

    private static void WriteOffer(WireWriter writer, Realm realm, StallOffer? offer)
    {
        if (offer is null || Rows(realm).Find(offer.Id) is not { } row)
        {
            writer.String16("").String16("").String16("").String16("").String16("").String16("").String16("").Int32(0);
            return;
        }

        var (kind, id, amount) = Parts(row);
        var full = FullPrice(row);
        writer.String16(row.Id).String16(kind).String16(id).String16(amount)
            .String16(full.Id).String16(Whole(full.Amount)).String16(Whole(Price(row).Amount)).Int32(offer.Stock);
    }

    private static string Whole(long amount) => amount.ToString(CultureInfo.InvariantCulture);
}
