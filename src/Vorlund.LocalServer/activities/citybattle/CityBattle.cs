namespace Vorlund.LocalServer;

/// <summary>
/// The city battle: alliances contest the neutral cities of the map. The capital is of the third level, the cities of level 5
/// and above of the second, the rest of the first. Before the battle every city is ready; while it runs, a held city is fought
/// over under its alliance's name and the others are free. The main screen's tip counts down to the start and then tells that
/// it is fought. A city that nobody holds may be taken from its guards at any time; one that an alliance holds is contested
/// only while the battle runs, and its card on the map counts down to the next battle, or to the end of the one under way.
/// </summary>
public sealed class CityBattle : ActivityKind
{
    public const string Type = "ContestCity";
    public const string Template = "activity_CityBattle";
    public const int Id = 130;

    /// <summary>The tip of a rally on a held city while no battle runs.</summary>
    public const string NotContested = "city_notContested";

    private const int TipModule = 20014, Counting = 0, Fought = 1, Closed = 2;
    private const int Ready = 0, Fighting = 3, Free = 4;
    private const int CapitalLevel = 10, SecondLevelFrom = 5;
    private const string TipTimer = "cityBattleTip", ContestTimer = "cityContest";

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var left = window.IsRunning ? window.End - realm.Now : window.Start - realm.Now;
        writer.Int32(window.IsRunning ? 1 : 0).Int32(left).List(Cities(realm), (entry, city) =>
        {
            var row = realm.Tables.Get<NpccityRow>()[city.RowId];
            var holder = realm.FindAlliance(city.AllianceId);
            var state = !window.IsRunning ? Ready : holder is null ? Free : Fighting;
            var tier = TierOf(row.Level);
            entry.String16(city.RowId).Int32(100 * tier).Int32(tier).String16(row.Cityname).Int32(state).Int32(left)
                .String16(holder?.Name ?? "");
        });
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    /// <summary>
    /// Where the battle stands on the realm's clock, for every player alike: whether it is fought now, and the stretch of time
    /// that the present phase fills, from the end of the last battle (or the realm's opening) to the start of the next, or from
    /// the start of the battle under way to its end.
    /// </summary>
    public static (bool Fought, long From, long Until) Contest(Realm realm)
    {
        var plan = ActivityCatalogue.Plans.First(entry => entry.Id == Id);
        var first = realm.OpenedAt + plan.StartsAfter;
        if (realm.Now < first)
            return (false, realm.OpenedAt, first);
        var start = first + (realm.Now - first) / plan.Every * plan.Every;
        return realm.Now < start + plan.Lasts ? (true, start, start + plan.Lasts) : (false, start + plan.Lasts, start + plan.Every);
    }

    /// <summary>Whether an alliance may attack the city now: one that nobody holds always, a held one while the battle runs.</summary>
    public static bool IsContested(Realm realm, MapNeutralCity city) => city.AllianceId == 0 || Contest(realm).Fought;

    public static int TierOf(int level) => level >= CapitalLevel ? 3 : level >= SecondLevelFrom ? 2 : 1;

    private static List<MapNeutralCity> Cities(Realm realm) => [.. realm.World().All<MapNeutralCity>().OrderBy(city => city.RowId, StringComparer.Ordinal)];

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        PushTip(player);
        var realm = player.Realm;
        realm.Timers.StartIfMissing(ContestTimer, 0, Math.Max(1, Contest(realm).Until - realm.Now));
    }

    [Seed]
    private static void StartContest(Realm realm) => realm.Timers.Start(ContestTimer, 0, Math.Max(1, Contest(realm).Until - realm.Now));

    /// <summary>As the battle starts or ends, the held cities are shown to those who look at them in their new state.</summary>
    [TimerEnd(ContestTimer)]
    private static void OnContestChange(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(ContestTimer, 0, Math.Max(1, Contest(realm).Until - realm.Now));
        foreach (var city in realm.World().All<MapNeutralCity>().Where(city => city.AllianceId != 0).ToList())
            realm.World().Changed(city);
    }

    [TimerEnd(TipTimer)]
    private static void OnTipChange(Player player, RealmTimer timer) => PushTip(player);

    /// <summary>
    /// The state of the main screen's tip, counting down to the start while the battle is listed, then to its end, or closed;
    /// and the seconds that it counts down.
    /// </summary>
    public static (int State, long SecondsLeft) TipOf(Player player)
    {
        var realm = player.Realm;
        return ActivityCatalogue.Find(player, Id) switch
        {
            null => (Closed, 0L),
            { IsRunning: true } window => (Fought, realm.SecondsLeftTo(window.End)),
            { } window => (Counting, realm.SecondsLeftTo(window.Start)),
        };
    }

    /// <summary>The main screen's tip: the countdown to the start while the battle is listed, then to its end.</summary>
    private static void PushTip(Player player)
    {
        var realm = player.Realm;
        var (state, left) = TipOf(player);
        player.Push(TipModule).Int32(Id).Int32(state).Int32(left);
        var plan = ActivityCatalogue.Plans.First(entry => entry.Id == Id);
        player.Timers.Start(TipTimer, 0, Math.Max(1, Math.Min(plan.NextChange(player), long.MaxValue - 1) - realm.Now));
    }
}
