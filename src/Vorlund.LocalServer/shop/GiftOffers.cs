namespace Vorlund.LocalServer;

/// <summary>
/// The shop's offers to one player: the first purchase gift until the first purchase, a gift pack offered a day at a time to
/// commanders who have played for some days, until it is bought, and the adverts that lead to the activities.
/// </summary>
public static class GiftOffers
{
    public const int FirstGiftModule = 20011;
    public const int ConditionGiftModule = 20012;
    public const int AdvertModule = 10072;

    public const string FirstGift = "first_gift";
    public const string ConditionGift = "cond_gift_hospital";

    private const long Day = 86400;
    private const long ConditionGiftAge = 3 * Day;
    private const int AdvertSeconds = 6;
    private const int ActivityAdvert = 1;

    [LoginPush(LoginOrder.Summary)]
    public static void PushAll(Player player)
    {
        PushFirstGift(player);
        PushConditionGift(player);
        PushAdverts(player);
    }

    public static bool IsFirstGiftOffered(Player player) =>
        player.State<ShopBook>().LastChargeTime == ShopBook.NeverCharged && ShopGoods.Rows(player.Realm).Find(FirstGift) is not null;

    /// <summary>The offer's id for today, which the purchase carries as its extra id.</summary>
    public static string ConditionGiftId(Realm realm) => $"{ConditionGift}_{realm.Now / Day}";

    public static bool IsConditionGiftOffered(Player player) =>
        player.Realm.Now - player.CreatedAt >= ConditionGiftAge
        && ShopGoods.Rows(player.Realm).Find(ConditionGift) is { } goods && ShopGoods.CanBuy(player, goods);

    /// <summary>Whether goods that are sold only while offered to this player are offered now; other goods always are.</summary>
    public static bool IsOnOffer(Player player, ChargegoodsRow goods) => goods.Id switch
    {
        FirstGift => IsFirstGiftOffered(player),
        ConditionGift => IsConditionGiftOffered(player),
        _ => true,
    };

    private static void PushFirstGift(Player player)
    {
        var writer = player.Push(FirstGiftModule).Bool(IsFirstGiftOffered(player));
        if (IsFirstGiftOffered(player))
            ShopGoods.Write(writer, player, ShopGoods.Rows(player.Realm)[FirstGift], asTab: ShopGoods.Other);
    }

    private static void PushConditionGift(Player player)
    {
        var offered = IsConditionGiftOffered(player);
        var writer = player.Push(ConditionGiftModule).Bool(offered);
        if (!offered)
            return;
        var endsAt = (player.Realm.Now / Day + 1) * Day * 1000;
        writer.String16(ConditionGiftId(player.Realm)).Int64(endsAt);
        ShopGoods.Write(writer, player, ShopGoods.Rows(player.Realm)[ConditionGift], asTab: ShopGoods.Other);
    }

    private static void PushAdverts(Player player)
    {
        var running = ActivityCatalogue.Listed(player).Where(window => window.IsRunning).ToList();
        player.Push(AdvertModule).List([running], (info, windows) => info.Int32(AdvertSeconds).List(windows, (banner, window) =>
            banner.String16(window.Plan.Name).String16(window.Plan.Banner).Int32(ActivityAdvert)
                .String16(window.Plan.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        PushFirstGift(player);
        PushConditionGift(player);
    }
}
