namespace Vorlund.LocalServer;

/// <summary>A change of the coupon balance: its amount in cents, what made it, and when, in milliseconds.</summary>
public sealed class CouponRecord
{
    public int Cents { get; set; }

    public int Kind { get; set; }

    public long At { get; set; }
}

/// <summary>The player's coupon records, the newest first.</summary>
public sealed class CouponRecordBook
{
    public List<CouponRecord> Records { get; set; } = [];
}

/// <summary>What happened to the coupon balance, a hundred records to a page: weekly claims and the coupons spent.</summary>
public static class CouponRecords
{
    public const int Claimed = 1, Spent = 2, Returned = 3;

    private const int RecordsRequest = 277, RecordsModule = 20032;
    private const int PageSize = 100, Kept = 1000;

    public static void Add(Player player, int kind, int cents)
    {
        var records = player.State<CouponRecordBook>().Records;
        records.Insert(0, new CouponRecord { Cents = cents, Kind = kind, At = player.Realm.Now * 1000 });
        if (records.Count > Kept)
            records.RemoveRange(Kept, records.Count - Kept);
    }

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        // The weekly claims lie a week and two weeks back, each in a week before this one, whose claim still waits.
        const long Day = 86_400_000;
        var now = player.Realm.Now * 1000;
        player.State<CouponRecordBook>().Records =
        [
            new() { Cents = 300, Kind = Spent, At = now - 3 * Day },
            new() { Cents = 500, Kind = Claimed, At = now - 7 * Day },
            new() { Cents = 500, Kind = Claimed, At = now - 14 * Day },
        ];
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (paid.Coupon != "")
            Add(player, Spent, Coupons.CentsOf(paid.Coupon));
    }

    /// <summary>Pages count from 1; a page past the last is empty.</summary>
    [Instruction(RecordsRequest)]
    private static void OnRecords(Request request)
    {
        var page = request.Int32();
        Refusal.Unless(page >= 1, Refusal.Invalid);
        var records = request.Player.State<CouponRecordBook>().Records;
        var shown = records.Skip((int)Math.Min(int.MaxValue, (page - 1L) * PageSize)).Take(PageSize);
        request.Player.Push(RecordsModule).Int32(page).List(shown, (writer, record) =>
            writer.Int32(record.Cents).Byte(record.Kind).Int64(record.At));
    }
}
