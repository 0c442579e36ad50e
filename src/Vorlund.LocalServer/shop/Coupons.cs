using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The player's coupon balance, in cents, and the weeks that each sponsorship still has to give.</summary>
public sealed class CouponBook
{
    public int Balance { get; set; }

    /// <summary>By offer type.</summary>
    public Dictionary<int, int> WeeksLeft { get; set; } = [];

    /// <summary>By offer type: the week of the last claim, counted from the epoch.</summary>
    public Dictionary<int, long> ClaimedWeek { get; set; } = [];
}

/// <summary>
/// Charge coupons: two weekly sponsorships, bought in the shop, each giving an amount to the balance once a week; a coupon
/// that goods accept takes its value off their price and off the balance once the order is paid.
/// </summary>
public static class Coupons
{
    public const int CouponModule = 20031;
    public const int ClaimCoupons = 275;

    public const int Silver = 5, Diamond = 6;

    private const int Unvalid = 0, Valid = 1, Received = 2;
    private const long Week = 7 * 86400, MondayLag = 3 * 86400;
    private const int WeeksBought = 4;
    private const string Currency = "${0}";
    private const string NewWeek = "COUPON_NEW_WEEK";

    /// <summary>Each offer: its goods in the shop and what it gives a week, in cents.</summary>
    private static readonly (int Type, string Goods, int Weekly)[] Offers = [(Silver, "coupon_silver", 500), (Diamond, "coupon_diamond", 1500)];

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        var book = player.State<CouponBook>();
        book.Balance = 1500;
        book.WeeksLeft[Silver] = 3;
    }

    /// <summary>Whether the balance covers a coupon of that value, in the currency's units.</summary>
    public static bool Covers(Player player, string coupon) =>
        CentsOf(coupon) is > 0 and var cents && cents <= player.State<CouponBook>().Balance;

    public static int CentsOf(string coupon) => ShopGoods.Cents(coupon);

    [LoginPush(LoginOrder.Summary)]
    public static void Push(Player player)
    {
        var book = player.State<CouponBook>();
        var writer = player.Push(CouponModule).Int32(book.Balance);
        foreach (var offer in Offers)
        {
            var state = StateOf(player, offer.Type);
            writer.Int32(state).Int32(offer.Weekly).String16(Currency).Int32(offer.Type);
            if (state == Received)
                writer.Int64(NextWeekStarts(player.Realm) * 1000);
            else if (state == Unvalid)
                ShopGoods.Write(writer, player, ShopGoods.Rows(player.Realm)[offer.Goods], asTab: ShopGoods.Other);
        }

        // A push as the week turns, from the timer itself, starts the next week's.
        player.Timers.StartIfMissing(NewWeek, 0, NextWeekStarts(player.Realm) - player.Realm.Now);
    }

    /// <summary>
    /// A new week offers the sponsorships' claims again: the states go out then, where an open coupon page counted down to
    /// 00:00:00 and kept the claim grey until the next login.
    /// </summary>
    [TimerEnd(NewWeek)]
    private static void OnNewWeek(Player player, RealmTimer timer) => Push(player);

    [Instruction(ClaimCoupons)]
    private static void OnClaim(Request request)
    {
        var type = request.Int32();
        var player = request.Player;
        var book = player.State<CouponBook>();
        // A refused claim is answered in the same shape, with the balance as it stays.
        request.OnRefusal(reply => reply.Byte(1).Int32(type).Int32(book.Balance).Int32(book.Balance));
        var offer = Offers.FirstOrDefault(entry => entry.Type == type);
        Refusal.Unless(offer.Goods is not null);
        Refusal.Unless(StateOf(player, type) == Valid, "repeat_recipients");
        var before = book.Balance;
        book.Balance = int.CreateSaturating((long)before + offer.Weekly);
        book.WeeksLeft[type]--;
        book.ClaimedWeek[type] = ThisWeek(request.Realm);
        CouponRecords.Add(player, CouponRecords.Claimed, offer.Weekly);
        Push(player);
        request.Ok().Int32(type).Int32(before).Int32(book.Balance);
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        var book = player.State<CouponBook>();
        var changed = false;
        if (paid.Coupon != "")
        {
            book.Balance = Math.Max(0, book.Balance - CentsOf(paid.Coupon));
            changed = true;
        }

        foreach (var offer in Offers.Where(offer => offer.Goods == paid.GoodsId))
        {
            book.WeeksLeft[offer.Type] = book.WeeksLeft.GetValueOrDefault(offer.Type) + WeeksBought;
            changed = true;
        }

        if (changed)
            Push(player);
    }

    private static int StateOf(Player player, int type)
    {
        var book = player.State<CouponBook>();
        if (book.ClaimedWeek.TryGetValue(type, out var week) && week == ThisWeek(player.Realm))
            return Received;
        return book.WeeksLeft.GetValueOrDefault(type) > 0 ? Valid : Unvalid;
    }

    /// <summary>
    /// The weeks turn on Monday at midnight, as the alliance's weekly tallies do; the first day of 1970, from which they count,
    /// was a Thursday.
    /// </summary>
    private static long ThisWeek(Realm realm) => (realm.Now + MondayLag) / Week;

    private static long NextWeekStarts(Realm realm) => (ThisWeek(realm) + 1) * Week - MondayLag;

    internal static string Text(int cents) => (cents / 100m).ToString("0.00", CultureInfo.InvariantCulture);
}
