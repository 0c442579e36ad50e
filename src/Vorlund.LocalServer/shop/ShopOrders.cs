/*
 * Splits purchases into handlers chosen by an operation byte. A money sale takes two requests: the
 * first prices the goods and stores an open order in ShopBook, the second finds that order through
 * the reserve string, checks it again, grants the goods and raises GoodsPaid. A failed payment
 * cancels an open order. Free goods and goods for gold need no order and go through Sell in a
 * single request.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>
/// Sells the shop's goods. Goods for money need an order, which the client's store pays and then completes once; goods for
/// gold and free goods are granted at once.
/// </summary>
public static class ShopOrders
{
    public const int ShopOperation = 118;
    public const int PayFailed = 276;
    public const int PaidModule = 20002;

    /// <summary>
    /// Each value picks a handler under ShopOperation and goes back as the first byte of that
    /// handler's reply.
    /// </summary>
    private const int Completed = 2, Reserve = 3, Free = 4, ForGold = 5;
    private const int KeptOrders = 16;

    /// <summary>Something that a store can pay for: goods of a tab, or a charge point of a banner.</summary>
    public sealed record Sale(string Id, string ProductId, string Price, string BannerId, Func<Player, List<Goods>> Grants, Action<Player> Count);

    [Instruction(ShopOperation, ByteOperation = Reserve)]
    private static void OnReserve(Request request)
    {
        var (goodsId, productId, extra, coupon) = (request.String16(), request.String16(), request.String16(), request.String16());
        var player = request.Player;
        var sale = FindSale(player, goodsId, extra);
        // Cents gives 0 for a price that is not a number, so goods without a money price are
        // refused here.
        Refusal.Unless(sale.ProductId == productId && ShopGoods.Cents(sale.Price) > 0);
        // The day's gift pack is sold under the id of the day on which it was offered.
        Refusal.Unless(goodsId != GiftOffers.ConditionGift || extra == GiftOffers.ConditionGiftId(request.Realm));
        Refusal.Unless(coupon == "" || (CouponsOf(request.Realm, goodsId).Contains(coupon) && Coupons.Covers(player, coupon)), "shop_coupon_invalid");
        // In cents: a price of 4.99 is 499, and a coupon worth 100 leaves 399. A coupon that takes
        // the whole price is refused below, so an order's amount stays above zero.
        var cents = ShopGoods.Cents(sale.Price) - (coupon == "" ? 0 : Coupons.CentsOf(coupon));
        Refusal.Unless(cents > 0, "shop_coupon_invalid");

        var book = player.State<ShopBook>();
        // Paid and cancelled orders go first, then the oldest open one if 16 are still open, so
        // the list holds at most 16 after the add. An order dropped here can no longer be
        // completed.
        book.Orders.RemoveAll(order => order.State != ShopOrderState.Open);
        if (book.Orders.Count >= KeptOrders)
            book.Orders.RemoveAt(0);
        var order = new ShopOrder
        {
            Id = request.Realm.NextId().ToString(CultureInfo.InvariantCulture),
            GoodsId = goodsId,
            ProductId = productId,
            Extra = extra,
            Coupon = coupon,
            Cents = cents,
        };
        book.Orders.Add(order);
        // The client returns this text on completion or failure, and FindOrder reads only its
        // "order" field.
        var reserve = new JsonObject { ["pid"] = productId, ["order"] = order.Id }.ToJsonString();
        request.Ok().Byte(Reserve).String16(reserve);
    }

    [Instruction(ShopOperation, ByteOperation = Completed)]
    private static void OnCompleted(Request request)
    {
        var (goodsId, productId, extra, reserve) = (request.String16(), request.String16(), request.String16(), request.String16());
        var player = request.Player;
        var order = FindOrder(player, reserve);
        Refusal.Unless(order is not null && order.GoodsId == goodsId && order.ProductId == productId && order.Extra == extra);
        Refusal.Unless(order.State == ShopOrderState.Open, "shop_order_done");
        // Reserving uses up no coupon, so two open orders can name the same one; it has to be
        // covered still when the order is paid.
        Refusal.Unless(order.Coupon == "" || Coupons.Covers(player, order.Coupon), "shop_coupon_invalid");
        // Looks the sale up afresh, because the limit may have been reached since the order was
        // made: with a limit of 1 and two open orders, the second is refused once the first is
        // paid.
        var sale = FindSale(player, goodsId, extra);

        // Has to run before Count: a first purchase is known by a count of 0, so a pack of 500
        // gold at rate 2 would lose its 1000 if counted first.
        var granted = sale.Grants(player);
        order.State = ShopOrderState.Paid;
        sale.Count(player);
        // Seconds since the realm opened. Set before GoodsPaid is raised, since GiftOffers then
        // reads it to withdraw the first purchase gift.
        player.State<ShopBook>().LastChargeTime = request.Realm.Now - request.Realm.OpenedAt;
        player.Grant(granted);
        // The client lets the gold of a gold pack fly by itself.
        player.ShowRewards(productId.Contains("money", StringComparison.Ordinal) ? granted.Where(goods => goods.Id != Goods.Gold) : granted);
        player.Raise(new GoodsPaid(goodsId, productId, extra, order.Coupon, order.Cents));
        ShopGoods.Push(player);
        if (sale.BannerId != "")
            ChargeLayout.PushLayout(player);
        ChargeLayout.PushLimits(player);
        player.Push(PaidModule).String16(productId).String16(sale.BannerId).Int32(order.Cents);
        request.Ok().Byte(Completed);
    }

    [Instruction(ShopOperation, ByteOperation = Free)]
    private static void OnFree(Request request)
    {
        // The last two strings are read and ignored.
        var (goodsId, _, _) = (request.String16(), request.String16(), request.String16());
        var player = request.Player;
        var goods = ShopGoods.Rows(request.Realm)[goodsId];
        Refusal.Unless(goods.IsFree && goods.Tab is ShopGoods.SpecialOffer or ShopGoods.LowPrice);
        Sell(player, goods, gold: 0);
        request.Ok().Byte(Free);
    }

    [Instruction(ShopOperation, ByteOperation = ForGold)]
    private static void OnForGold(Request request)
    {
        var player = request.Player;
        var goods = ShopGoods.Rows(request.Realm)[request.String16()];
        Refusal.Unless(goods.Tab == ShopGoods.MustBuy);
        // For this tab NewPrice holds a whole amount of gold, not dollars.
        Sell(player, goods, long.Parse(goods.NewPrice, CultureInfo.InvariantCulture));
        request.Ok().Byte(ForGold);
    }

    [Instruction(PayFailed)]
    private static void OnPayFailed(Request request)
    {
        // An order already paid, or not found, is left alone and still gets a reply.
        if (FindOrder(request.Player, request.String16()) is { State: ShopOrderState.Open } order)
        {
            order.State = ShopOrderState.Cancelled;
            request.Player.Tip("shop_payment_cancelled");
        }

        request.Reply();
    }

    /// <summary>
    /// Leaves LastChargeTime alone and raises no GoodsPaid, so these purchases do not end the first
    /// purchase gift.
    /// </summary>
    private static void Sell(Player player, ChargegoodsRow goods, long gold)
    {
        Refusal.Unless(ShopGoods.CanBuy(player, goods), "txt_AlreadyPurchased");
        var granted = ShopGoods.ItemsOf(goods);
        player.Pay(Goods.Gold, gold);
        ShopGoods.CountPurchase(player, goods);
        player.Grant(granted);
        player.ShowRewards(granted);
        ShopGoods.Push(player);
    }

    /// <summary>
    /// Charge points are tried before the shop's goods, whose empty BannerId tells OnCompleted to
    /// skip the layout push.
    /// </summary>
    private static Sale FindSale(Player player, string goodsId, string extra)
    {
        if (ChargeLayout.FindSale(player, goodsId, extra) is { } charge)
            return charge;

        var goods = ShopGoods.Rows(player.Realm)[goodsId];
        Refusal.Unless(ShopGoods.CanBuy(player, goods), "txt_AlreadyPurchased");
        Refusal.Unless(GiftOffers.IsOnOffer(player, goods));
        return new Sale(goods.Id, goods.ProductId, goods.NewPrice, "", Grants, Count);

        List<Goods> Grants(Player buyer) => [new(Goods.Gold, ShopGoods.GoldOf(buyer, goods)), .. ShopGoods.ItemsOf(goods)];

        void Count(Player buyer) => ShopGoods.CountPurchase(buyer, goods);
    }

    private static List<string> CouponsOf(Realm realm, string goodsId) => ShopGoods.Rows(realm).Find(goodsId)?.Coupons ?? [];

    /// <summary>
    /// Null for text that is not JSON, has no "order" string or names an order no longer kept.
    /// </summary>
    private static ShopOrder? FindOrder(Player player, string reserve)
    {
        string? id;
        try
        {
            id = JsonNode.Parse(reserve)?["order"]?.GetValue<string>();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }

        return player.State<ShopBook>().Orders.Find(order => order.Id == id);
    }
}
