namespace Vorlund.LocalServer;

/// <summary>A day of a sign-in calendar: its place in the calendar, its reward, and the VIP level that multiplies it.</summary>
public sealed record CheckrewardRow(int Type, int Data, List<string> Reward, int Vip, int Multiple) : Row;

/// <summary>News: the player has signed in a calendar, the seven-day (<see cref="SignIns.Week"/>) or the monthly one.</summary>
public sealed record SignedIn(int Calendar);

/// <summary>How far a player has signed in each calendar, and the day of the last signing.</summary>
public sealed class SignInBook
{
    public Dictionary<int, int> Signed { get; set; } = [];
    public Dictionary<int, long> LastDay { get; set; } = [];

    /// <summary>The month (year × 12 + month) that the monthly count belongs to.</summary>
    public long Month { get; set; }
}

/// <summary>
/// The seven-day and the monthly sign-in: one reward a day, in the order of the calendar's days. Seven days signed start a
/// new week on the next day; the monthly count starts again with each month. A VIP of the day's level gets it multiplied.
/// </summary>
public static class SignIns
{
    public const int Week = 0, Month = 1;

    private const int SignIn = 65;
    private const int SignInModule = 10032;
    private const string NewDay = "signInDay";

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        // Five days of the month signed, or as many as the month has had before today.
        var book = player.State<SignInBook>();
        var monthDays = Math.Min(5, DateOf(player.Realm).Day - 1);
        (book.Signed[Week], book.Signed[Month], book.Month) = (3, monthDays, MonthOf(player.Realm));
        book.LastDay[Week] = book.LastDay[Month] = player.Realm.Today - 1;
    }

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player, Week);
        Push(player, Month);
        ScheduleNewDay(player);
    }

    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer) => PushAtLogin(player);

    [Instruction(SignIn)]
    private static void OnSignIn(Request request)
    {
        var (player, kind) = (request.Player, request.Int32());
        Refusal.Unless(kind is Week or Month, Refusal.Invalid);
        var days = Days(player.Realm, kind);
        var (signed, today) = State(player, kind);
        Refusal.If(today, "signIn_alreadySigned");
        Refusal.Unless(signed < days.Count, "signIn_allSigned");
        var day = days[signed];
        var times = day.Vip > 0 && player.ActiveVip()?.VipLevel >= day.Vip ? Math.Max(1, day.Multiple) : 1;
        var book = player.State<SignInBook>();
        (book.Signed[kind], book.LastDay[kind]) = (signed + 1, player.Realm.Today);
        player.Grant(Goods.Parse(day.Reward.Take(1)).Select(reward => reward.Times(times)));
        Push(player, kind);
        player.Raise(new SignedIn(kind));
    }

    public static void Push(Player player, int kind)
    {
        var days = Days(player.Realm, kind);
        var (signed, today) = State(player, kind);
        player.Push(SignInModule).Int32(kind).Int32(signed).Bool(today)
            .List(days, (entry, day) => entry.Int32(day.Data).String16(day.Id));
    }

    /// <summary>The days signed in the current week or month, and whether today is one of them.</summary>
    private static (int Signed, bool Today) State(Player player, int kind)
    {
        var (book, realm) = (player.State<SignInBook>(), player.Realm);
        if (kind == Month && book.Month != MonthOf(realm))
            (book.Month, book.Signed[Month], book.LastDay[Month]) = (MonthOf(realm), 0, 0);
        var signed = book.Signed.GetValueOrDefault(kind);
        var today = book.LastDay.GetValueOrDefault(kind) == realm.Today;
        if (kind == Week && signed >= Days(realm, Week).Count && !today)
            book.Signed[Week] = signed = 0;
        return (signed, today);
    }

    private static List<CheckrewardRow> Days(Realm realm, int kind)
    {
        var days = realm.Tables.Get<CheckrewardRow>().Where(row => row.Type == kind).OrderBy(row => row.Data).ToList();
        return kind == Month ? [.. days.Take(DateTime.DaysInMonth(DateOf(realm).Year, DateOf(realm).Month))] : days;
    }

    private static DateTime DateOf(Realm realm) => DateTimeOffset.FromUnixTimeSeconds(realm.Now).UtcDateTime;

    private static long MonthOf(Realm realm) => DateOf(realm).Year * 12L + DateOf(realm).Month;

    private static void ScheduleNewDay(Player player) =>
        player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);
}
