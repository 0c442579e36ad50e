namespace Vorlund.LocalServer;

/// <summary>When each of the skin goods was last bought, in seconds since 1970.</summary>
public sealed class SkinGoodsState
{
    public Dictionary<string, long> LastBought { get; } = [];
}

// A skin made for a time runs out, and goods paid with items give it more; each of them rests a while after a purchase.
internal static partial class BaseSkins
{
    private const int ShopOperation = 118;
    private const int ActivateWithGoods = 9;
    private const int SkinShopModule = 10134;
    private const string RunsOut = "baseSkin";
    private const int ItemPaidTab = 22;
    private const long Day = 86400;

    /// <summary>The goods of each skin that lasts for a time: the time it gives, its cost in fragments and its rest.</summary>
    private static readonly (string Suffix, long Seconds, int Cost, long Pause)[] Offers = [("7d", 7 * Day, 3, Day), ("30d", 30 * Day, 10, 3 * Day)];

    /// <param name="Picture">The skin's own picture: the goods give time to that skin.</param>
    private sealed record SkinGoods(string Id, string SkinId, long Seconds, int Cost, long Rest, string Fragment, string Picture);

    [LoginPush]
    private static void PushShop(Player player)
    {
        var bought = player.State<SkinGoodsState>().LastBought;
        player.Push(SkinShopModule).List(AllGoods(player.Realm).Index(), (writer, entry) =>
        {
            const int noSaleCategory = 0, plainGoods = 0, noLimit = -1, plainColour = 0, noGold = 0, notBought = 0;
            var (sort, goods) = entry;
            writer.Int32(sort).Int32(ItemPaidTab)
                .String16(goods.Id).String16("").Int32(noSaleCategory).Int32(plainGoods).String16($"skin_goods_{goods.Id}")
                .String16(goods.Picture).Int32(noLimit).String16($"{goods.Cost}").String16($"{goods.Cost}").String16("{0}")
                .String16("0").Int32(plainColour).Int32(noGold).List(Array.Empty<string>(), (_, _) => { })
                .List(Array.Empty<string>(), (_, _) => { })
                .String16(goods.SkinId).Int64(goods.Seconds).Int64(goods.Rest).String16(goods.Fragment).String16("")
                .Int64(bought.GetValueOrDefault(goods.Id)).Int32(notBought);
        });
    }

    /// <summary>Gives an owned skin more time for fragments, unless the goods still rest from their last purchase.</summary>
    [Instruction(ShopOperation, ByteOperation = ActivateWithGoods)]
    private static void OnActivate(Request request)
    {
        var (player, realm) = (request.Player, request.Realm);
        var goodsId = request.String16();
        var goods = AllGoods(realm).FirstOrDefault(each => each.Id == goodsId) ?? throw new Refusal(Refusal.Invalid);
        var skin = Find(player, goods.SkinId) ?? throw new Refusal("msg_skin_not_owned");
        var bought = player.State<SkinGoodsState>().LastBought;
        Refusal.If(bought.GetValueOrDefault(goods.Id) + goods.Rest > realm.Now, "msg_skin_goods_resting");
        player.Pay(goods.Fragment, goods.Cost);
        bought[goods.Id] = realm.Now;
        LastUntil(player, skin, Math.Max(realm.Now, skin.EndTime) + goods.Seconds);
        PushShop(player);
        Changed(player);
        request.Ok().Byte(ActivateWithGoods);
    }

    private static IEnumerable<SkinGoods> AllGoods(Realm realm) =>
        from row in realm.Tables.Get<SkinDataRow>()
        where row.InitSeconds >= 0
        from offer in Offers
        select new SkinGoods($"{row.Id}_{offer.Suffix}", row.Id, offer.Seconds, offer.Cost, offer.Pause, row.FragmentId, row.Icon2);

    [TimerEnd(RunsOut)]
    private static void RunOut(Player player, RealmTimer timer)
    {
        var state = player.State<SkinState>();
        var skin = state.Owned[(int)timer.Key];
        if (state.InUse == skin.Id)
        {
            state.InUse = "";
            player.Realm.World().Changed(MapCity.Of(player));
        }

        Changed(player);
    }

    private static bool HasRunOut(Realm realm, OwnedSkin skin) => skin.EndTime >= 0 && skin.EndTime <= realm.Now;

    private static void LastUntil(Player player, OwnedSkin skin, long endTime)
    {
        var key = player.State<SkinState>().Owned.IndexOf(skin);
        skin.EndTime = endTime;
        player.Timers.Cancel(RunsOut, key);
        player.Timers.Start(RunsOut, key, endTime - player.Realm.Now);
    }
}
