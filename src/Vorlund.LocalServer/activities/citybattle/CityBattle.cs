namespace Vorlund.LocalServer;

/// <summary>
/// The city battle: alliances contest the neutral cities of the map. The capital is of the third level, the cities of level 5
/// and above of the second, the rest of the first. Before the battle every city is ready; while it runs, a held city shows its
/// alliance and the others are free. The main screen's tip counts down to the start and then tells that it is fought.
/// </summary>
public sealed class CityBattle : ActivityKind
{
    public const string Type = "ContestCity";
    public const string Template = "activity_CityBattle";
    public const int Id = 130;

    private const int TipModule = 20014, Counting = 0, Fought = 1, Closed = 2;
    private const int Ready = 0, Occupied = 2, Free = 4;
    private const int CapitalLevel = 10, SecondLevelFrom = 5;
    private const string TipTimer = "cityBattleTip";

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var left = window.IsRunning ? window.End - realm.Now : window.Start - realm.Now;
        writer.Int32(window.IsRunning ? 1 : 0).Int32(left).List(Cities(realm), (entry, city) =>
        {
            var row = realm.Tables.Get<NpccityRow>()[city.RowId];
            var holder = realm.FindAlliance(city.AllianceId);
            var state = !window.IsRunning ? Ready : holder is null ? Free : Occupied;
            var tier = TierOf(row.Level);
            entry.String16(city.RowId).Int32(100 * tier).Int32(tier).String16(row.Cityname).Int32(state).Int32(left)
                .String16(holder?.Name ?? "");
        });
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    public static int TierOf(int level) => level >= CapitalLevel ? 3 : level >= SecondLevelFrom ? 2 : 1;

    private static List<MapNeutralCity> Cities(Realm realm) => [.. realm.World().All<MapNeutralCity>().OrderBy(city => city.RowId, StringComparer.Ordinal)];

    [LoginPush]
    private static void PushAtLogin(Player player) => PushTip(player);

    [TimerEnd(TipTimer)]
    private static void OnTipChange(Player player, RealmTimer timer) => PushTip(player);

    /// <summary>The main screen's tip: the countdown to the start while the battle is listed, then to its end.</summary>
    private static void PushTip(Player player)
    {
        var realm = player.Realm;
        var window = ActivityCatalogue.Find(player, Id);
        var (state, left) = window switch
        {
            null => (Closed, 0L),
            { IsRunning: true } => (Fought, window.End - realm.Now),
            _ => (Counting, window.Start - realm.Now),
        };
        player.Push(TipModule).Int32(Id).Int32(state).Int32(left);
        var plan = ActivityCatalogue.Plans.First(entry => entry.Id == Id);
        player.Timers.Start(TipTimer, 0, Math.Max(1, Math.Min(plan.NextChange(player), long.MaxValue - 1) - realm.Now));
    }
}
