namespace Vorlund.LocalServer;

/// <summary>
/// The season's gift shop in the activity centre: packages of the shop's tab 15, bought for gold here, and of tab 14, charged
/// through the store. It runs while the season's stages do, and each package keeps its limit of purchases in each run.
/// </summary>
public sealed class SeasonGifts : ActivityKind
{
    public const string Type = "SeasonGiftActvt";
    public const string Template = "activity_SeasonPackage";
    public const int Id = 131;
    public const int ForMoney = 14, ForGold = 15;

    private const int BuyForGold = 6;
    private const int Unlimited = -1;

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer) =>
        writer.String16("activity_seasonGifts_desc").List(Packages(player.Realm), (entry, goods) =>
            ShopGoods.Write(entry.Int32(Left(player, goods)).Int32(goods.Tab), player, goods));

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    /// <summary>The gift shop's run now, while it is listed.</summary>
    public static ActivityWindow? Window(Player player) => ActivityCatalogue.Find(player, Id);

    private static IEnumerable<ChargegoodsRow> Packages(Realm realm) =>
        ShopGoods.Rows(realm).Where(goods => goods.Tab is ForMoney or ForGold);

    /// <summary>Purchases left; without a limit, -1.</summary>
    private static int Left(Player player, ChargegoodsRow goods) =>
        goods.IsLimited ? Math.Max(0, goods.BuyLimit - ShopGoods.BoughtCount(player, goods)) : Unlimited;

    /// <summary>A package paid at the store counts as the order completes: the panel shows its purchases left then.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (ShopGoods.Rows(player.Realm).Find(paid.GoodsId) is { Tab: ForMoney } && Window(player) is { IsRunning: true } window)
            Activities.PushDetail(player, window);
    }

    [Instruction(ShopOrders.ShopOperation, ByteOperation = BuyForGold)]
    private static void OnBuyForGold(Request request)
    {
        var player = request.Player;
        var goods = ShopGoods.Rows(request.Realm).Find(request.String16());
        Refusal.Unless(goods is { Tab: ForGold }, "activity_over");
        Activities.MustBeUnderWay(Window(player));
        Refusal.If(Left(player, goods) == 0, "txt_AlreadyPurchased");
        player.Pay(Goods.Gold, long.Parse(goods.NewPrice, System.Globalization.CultureInfo.InvariantCulture));
        ShopGoods.CountPurchase(player, goods);
        var granted = ShopGoods.ItemsOf(goods);
        player.Grant(granted);
        player.ShowRewards(granted);
        request.Ok().Byte(BuyForGold);
    }
}
