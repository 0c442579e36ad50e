using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The goods of the activities' own currencies: the mech summon's stones and the wishing pools' stones, each a pair of tabs,
/// one paid through the store and one with gold. Gold goods are bought here; the store's go through the shop's orders.
/// </summary>
public static class ActivityCoinPackages
{
    public const int WishingStoreTab = 16, WishingGoldTab = 17, SummonStoreTab = 26, SummonGoldTab = 27;

    private const int WishingPackage = 7, SummonPackage = 10;

    /// <summary>The goods of two tabs, each with its place in the shop and its tab.</summary>
    public static void Write(WireWriter writer, Player player, int storeTab, int goldTab)
    {
        var goods = ShopGoods.Rows(player.Realm).Where(row => row.Tab == storeTab || row.Tab == goldTab).ToList();
        writer.List(goods.Select((row, index) => (row, index)), (entry, pair) =>
        {
            entry.Int32(pair.index).Int32(pair.row.Tab);
            ShopGoods.Write(entry, player, pair.row);
        });
    }

    [Instruction(ShopOrders.ShopOperation, ByteOperation = WishingPackage)]
    private static void OnBuyWishingStones(Request request)
    {
        Buy(request, WishingGoldTab, kind => kind is WishingPools);
        request.Ok().Byte(WishingPackage);
    }

    [Instruction(ShopOrders.ShopOperation, ByteOperation = SummonPackage)]
    private static void OnBuySummonStones(Request request)
    {
        Buy(request, SummonGoldTab, kind => kind is MechSummon);
        request.Ok().Byte(SummonPackage);
    }

    /// <summary>
    /// Pays the gold, counts the goods against their limit, grants them, and tells the panels of the activities that sell them.
    /// The client keeps the details of one activity at a time, so another's would take the place of the panel's own.
    /// </summary>
    private static void Buy(Request request, int tab, Func<ActivityKind, bool> sells)
    {
        var goods = ShopGoods.Rows(request.Realm)[request.String16()];
        Refusal.Unless(goods.Tab == tab, Refusal.Invalid);
        var player = request.Player;
        Refusal.Unless(ShopGoods.CanBuy(player, goods), "txt_AlreadyPurchased");
        player.Pay(Goods.Gold, int.Parse(goods.NewPrice, CultureInfo.InvariantCulture));
        ShopGoods.CountPurchase(player, goods);
        player.Grant(ShopGoods.ItemsOf(goods));
        TellPanels(player, sells);
    }

    /// <summary>Stones paid at the store reach the panels as the order completes, as those bought with gold do.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        Func<ActivityKind, bool>? sells = ShopGoods.Rows(player.Realm).Find(paid.GoodsId)?.Tab switch
        {
            WishingStoreTab => kind => kind is WishingPools,
            SummonStoreTab => kind => kind is MechSummon,
            _ => null,
        };
        if (sells is not null)
            TellPanels(player, sells);
    }

    private static void TellPanels(Player player, Func<ActivityKind, bool> sells)
    {
        foreach (var window in ActivityCatalogue.Listed(player).Where(window => window.IsRunning && sells(window.Plan.Kind)))
            Activities.PushDetail(player, window);
    }
}
