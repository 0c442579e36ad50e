namespace Vorlund.LocalServer;

public sealed partial record ShopRow
{
    /// <summary>2 while the goods sell at their sale price.</summary>
    public int GoodsStatus { get; init; }

    public int Rank { get; init; }

    public int VipLevel { get; init; }
}

/// <summary>What one player has bought of the day's discounts of the item store.</summary>
public sealed class StoreDiscounts
{
    public long Day { get; set; } = -1;

    /// <summary>By goods id.</summary>
    public Dictionary<string, int> Bought { get; set; } = [];
}

/// <summary>
/// The backpack's item store: the Shop table's goods for gold, in five categories by what they do, and a few of them each day
/// at a discount, in limited numbers.
/// </summary>
public static class BackpackStore
{
    public const int DiscountModule = 20017;
    public const string DiscountTimer = "store_discounts";

    private const int List = 0, Buy = 1;
    private const int HotSell = 0, Resources = 1, Buff = 2, War = 3, Other = 4;
    private const int Unlimited = -1, FullList = 1, OneChanged = 2;
    private const int DiscountStock = 5, OnSale = 2;
    private const long Day = 86400;

    /// <summary>The paid percentage of each of the day's discounts of a category, and how many the category has.</summary>
    private static readonly int[] DiscountPercents = [80, 70];

    private static readonly string[] WarIds = ["shield_", "attack_", "defence_", "antiScout", "marchSize", "march_", "rally_", "declare_war"];

    /// <summary>
    /// A mech's fragments sell beside the speed-ups, on the shelf that the mech centre's way to the store opens, and so does the
    /// beach's ammunition, on the shelf that its "Get more" buttons open.
    /// </summary>
    private const string MechFragments = "mech_fragment_";

    [Instruction(ShopOrders.ShopOperation, ByteOperation = List)]
    private static void OnList(Request request)
    {
        var category = request.Byte();
        var shelf = Shelf(request.Realm, category);
        request.Ok().Byte(List).Byte(category).List(shelf, (writer, row) => writer.String16(row.Id).Int32(Unlimited));
    }

    [Instruction(ShopOrders.ShopOperation, ByteOperation = Buy)]
    private static void OnBuy(Request request)
    {
        var (id, count, isDiscount) = (request.String16(), request.Int32(), request.Int32() == 1);
        var (percent, shownPrice) = isDiscount ? (request.Int32(), request.Int32()) : (0, 0);
        // The buy dialog offers as many as the player's gold pays for, which the payment below checks.
        Refusal.Unless(count >= 1);
        var player = request.Player;
        var row = request.Realm.Tables.Get<ShopRow>()[id];
        Refusal.If(VipLevel(player) < row.VipLevel, "viplevellimit", row.VipLevel);
        var price = row.GoodsStatus == OnSale ? row.SaleSprice : row.NormalPrice;
        if (isDiscount)
        {
            var offer = TodaysDiscounts(player).Find(entry => entry.Row.Id == id);
            Refusal.Unless(offer is not null && offer.Percent == percent && offer.Price == shownPrice, "backpack_discount_over");
            Refusal.Unless(offer.Left >= count, "backpack_discount_soldOut");
            price = offer.Price;
        }

        player.Pay(Goods.Gold, (long)price * count);
        player.Grant(row.Itemid, count);
        if (isDiscount)
        {
            var bought = player.State<StoreDiscounts>().Bought;
            bought[id] = bought.GetValueOrDefault(id) + count;
            PushDiscounts(player, TodaysDiscounts(player).Where(offer => offer.Row.Id == id), OneChanged);
        }

        request.Ok().Byte(Buy).String16(id).Int32(count);
    }

    [LoginPush]
    private static void PushDiscounts(Player player)
    {
        PushDiscounts(player, TodaysDiscounts(player), FullList);
        var next = (player.Realm.Now / Day + 1) * Day - player.Realm.Now;
        player.Timers.Cancel(DiscountTimer, 0);
        player.Timers.Start(DiscountTimer, 0, next);
    }

    [TimerEnd(DiscountTimer)]
    private static void OnNewDay(Player player, RealmTimer timer) => PushDiscounts(player);

    /// <summary>The category of a goods, by what its item does.</summary>
    public static int CategoryOf(Realm realm, ShopRow row)
    {
        var item = realm.Tables.Get<ItemRow>().Find(row.Itemid);
        if (WarIds.Any(prefix => row.Itemid.StartsWith(prefix, StringComparison.Ordinal)) || row.Itemid.EndsWith("recall", StringComparison.Ordinal)
            || row.Itemid.EndsWith("Chronosphere", StringComparison.Ordinal))
            return War;
        if (row.Itemid.StartsWith(MechFragments, StringComparison.Ordinal)
            || row.Itemid.StartsWith(TowerDefence.AmmunitionPrefix, StringComparison.Ordinal))
            return HotSell;
        return item?.ItemType switch
        {
            2 => HotSell,
            1 or 4 => Resources,
            3 or 22 => Buff,
            _ => Other,
        };
    }

    private static List<ShopRow> Shelf(Realm realm, int category) =>
        [.. realm.Tables.Get<ShopRow>().Where(row => CategoryOf(realm, row) == category && row.NormalPrice > 0).OrderBy(row => row.Rank)];

    /// <summary>A discount of the day: its category, its goods, the paid percentage, the price and how many are left.</summary>
    public sealed record Discount(int Category, ShopRow Row, int Percent, int Price, int Left);

    /// <summary>Each category's discounts of the day, which begin the day's purchases anew once it has turned.</summary>
    private static List<Discount> TodaysDiscounts(Player player)
    {
        var bought = player.State<StoreDiscounts>();
        var day = player.Realm.Now / Day;
        if (bought.Day != day)
            (bought.Day, bought.Bought) = (day, []);
        return DiscountsOf(player);
    }

    /// <summary>
    /// Each category's discounts of the day: goods taken in turn, a day further along the shelf each day, with what the player
    /// has bought of them today; purchases of a day before count for nothing, and are left as they are.
    /// </summary>
    public static List<Discount> DiscountsOf(Player player)
    {
        var realm = player.Realm;
        var day = realm.Now / Day;
        var state = player.State<StoreDiscounts>();
        var bought = state.Day == day ? state.Bought : [];

        List<Discount> offers = [];
        foreach (var category in new[] { HotSell, Resources, Buff, War, Other })
        {
            var shelf = Shelf(realm, category);
            for (var place = 0; place < Math.Min(DiscountPercents.Length, shelf.Count); place++)
            {
                var row = shelf[(int)((day * 3 + place * 5) % shelf.Count)];
                if (offers.Exists(offer => offer.Row.Id == row.Id))
                    continue;
                var percent = DiscountPercents[place];
                var price = Math.Max(1, row.NormalPrice * percent / 100);
                offers.Add(new Discount(category, row, percent, price, DiscountStock - bought.GetValueOrDefault(row.Id)));
            }
        }

        return offers;
    }

    private static void PushDiscounts(Player player, IEnumerable<Discount> offers, int mode)
    {
        var realm = player.Realm;
        var start = realm.Now / Day * Day;
        player.Push(DiscountModule).String16("discount").Int64(start).Int64(Day).Int64(realm.Present).Int32(mode)
            .List(offers, (writer, offer) => writer.Byte(offer.Category).String16(offer.Row.Id).Int32(Math.Max(0, offer.Left))
                .Int32(offer.Percent).Int32(offer.Price));
    }

    private static int VipLevel(Player player) => player.VipRow()?.VipLevel ?? 0;
}
