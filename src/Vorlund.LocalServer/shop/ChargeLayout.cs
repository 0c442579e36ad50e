using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A row of the charge shop's page: one banner, the header's strip, or a strip that slides.</summary>
public sealed record ChargerowRow : Row
{
    public int Type { get; init; }

    public int Height { get; init; }

    public string Condition { get; init; } = "";

    public int Delay { get; init; }

    public List<string> Banners { get; init; } = [];
}

/// <summary>An offer of the charge shop and the charge points that it sells.</summary>
public sealed record ChargebannerRow : Row
{
    public string Prefab { get; init; } = "";

    public string Image { get; init; } = "";

    public string Condition { get; init; } = "";

    /// <summary>How often a player may buy it.</summary>
    public int LimitNum { get; init; }

    public string LimitTime { get; init; } = "";

    public List<string> Charges { get; init; } = [];
}

/// <summary>What one charge point sells: "goldcoin:n", "additongoldcoin:n" and "item:id:count", for a store product.</summary>
public sealed record ChargepointRow : Row
{
    public string ProductId { get; init; } = "";

    public string Name { get; init; } = "";

    public string Data { get; init; } = "";

    public string Price { get; init; } = "0";

    public string Currency { get; init; } = "{0}";

    public string Parameters { get; init; } = "";

    /// <summary>The first purchase gives twice the gold.</summary>
    public bool FirstDouble { get; init; }

    public string CardType { get; init; } = "";
}

/// <summary>The charge shop's page for one player, the player's purchases in it, and the sale of its charge points.</summary>
public static class ChargeLayout
{
    public const int LayoutModule = 10050;
    public const int LimitModule = 10088;
    public const int TimesModule = 10098;

    private const int FrozenHead = 1;
    private const string PayerTag = "payer";

    [LoginPush(LoginOrder.Summary)]
    public static void PushAll(Player player)
    {
        PushLayout(player);
        PushLimits(player);
    }

    /// <summary>A charge point bought through one of its banners; null when the goods id names no charge point.</summary>
    public static ShopOrders.Sale? FindSale(Player player, string pointId, string bannerId)
    {
        var tables = player.Realm.Tables;
        if (tables.Get<ChargepointRow>().Find(pointId) is not { } point)
            return null;
        var banner = tables.Get<ChargebannerRow>()[bannerId];
        Refusal.Unless(banner.Charges.Contains(pointId));
        Refusal.Unless(player.State<ShopBook>().BannersBought.GetValueOrDefault(bannerId) < banner.LimitNum, "txt_AlreadyPurchased");
        return new ShopOrders.Sale(pointId, point.ProductId, point.Price, bannerId, buyer => Grants(buyer, point), Count);

        void Count(Player buyer)
        {
            var book = buyer.State<ShopBook>();
            book.Bought[pointId] = book.BoughtCount(pointId) + 1;
            book.BannersBought[bannerId] = book.BannersBought.GetValueOrDefault(bannerId) + 1;
        }
    }

    /// <summary>After a payment: what was bought, and when.</summary>
    public static void PushLimits(Player player)
    {
        var book = player.State<ShopBook>();
        player.Push(LimitModule).List(book.BannersBought, (writer, bought) => writer.String16(bought.Key).Int32(bought.Value));
        var realm = player.Realm;
        player.Push(TimesModule).Int64(player.CreatedAt - realm.OpenedAt).Int64(book.LastChargeTime)
            .String16(book.LastChargeTime == ShopBook.NeverCharged ? "" : PayerTag);
    }

    public static void PushLayout(Player player)
    {
        var tables = player.Realm.Tables;
        var banners = tables.Get<ChargebannerRow>();
        var points = tables.Get<ChargepointRow>();
        player.Push(LayoutModule).Int32(FrozenHead).List(tables.Get<ChargerowRow>(), (writer, row) =>
        {
            writer.String16(row.Id).Int32(row.Type).Int32(row.Height).String16(row.Condition).Int32(row.Delay);
            writer.List(row.Banners.Select(id => banners[id]), (entry, banner) => entry
                .String16(banner.Id).String16(banner.Prefab).String16(banner.Image).String16("").String16(banner.Condition)
                .Int32(banner.LimitNum).String16(banner.LimitTime)
                .List(banner.Charges.Select(id => points[id]), (goods, point) => WritePoint(player, goods, point)));
        });
    }

    private static void WritePoint(Player player, WireWriter writer, ChargepointRow point) =>
        writer.String16(point.ProductId).String16(point.Name).String16(point.Data).String16(point.Price).String16(point.Currency)
            .String16(point.Id).String16(point.Parameters).String16(IsFirstDouble(player, point) ? "1" : "0").String16(point.CardType);

    private static bool IsFirstDouble(Player player, ChargepointRow point) =>
        point.FirstDouble && player.State<ShopBook>().BoughtCount(point.Id) == 0;

    /// <summary>The charge point that a banner sells as that store product, or null.</summary>
    public static ChargepointRow? PointOf(Realm realm, string bannerId, string productId)
    {
        var points = realm.Tables.Get<ChargepointRow>();
        return realm.Tables.Get<ChargebannerRow>().Find(bannerId)?.Charges
            .Select(points.Find).LastOrDefault(point => point?.ProductId == productId);
    }

    /// <summary>What a charge point holds, without the first purchase's double gold, which only a payment earns.</summary>
    public static List<Goods> Contents(ChargepointRow point) => Grants(point, goldTimes: 1);

    private static List<Goods> Grants(Player player, ChargepointRow point) => Grants(point, IsFirstDouble(player, point) ? 2 : 1);

    private static List<Goods> Grants(ChargepointRow point, int goldTimes)
    {
        List<Goods> granted = [];
        foreach (var entry in point.Data.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split(':')))
        {
            switch (entry)
            {
                case ["goldcoin", var amount]:
                    granted.Add(new Goods(Goods.Gold, Amount(amount) * goldTimes));
                    break;
                case ["additongoldcoin", var amount]:
                    granted.Add(new Goods(Goods.Gold, Amount(amount)));
                    break;
                case ["item", var id, var count]:
                    granted.Add(new Goods(id, Amount(count)));
                    break;
            }
        }

        return granted;
    }

    private static long Amount(string text) => long.Parse(text, CultureInfo.InvariantCulture);
}
