namespace Vorlund.LocalServer;

/// <summary>The lanterns of each run that wait to be lit, as they were counted at an hour of the run.</summary>
public sealed class LanternBook
{
    /// <summary>By run: the lanterns waiting, and the hour of the run at which they were counted.</summary>
    public Dictionary<string, long[]> Stock { get; set; } = [];
}

/// <summary>
/// The lantern festival: a player has three lanterns when it starts and one more for every hour of it, five at most waiting;
/// an hour that finds five waiting brings none. Each lantern lit opens a box with a prize, which is told before the answer.
/// </summary>
public sealed class Lanterns : ActivityKind
{
    public const string Type = "LanternGather";
    public const string Template = "activity_Lamp";

    private const int PrizeModule = 10101;
    private const int AtStart = 3, Most = 5;
    private const long Hour = 3600;
    private const string NextHour = "lanternHour";
    private static readonly string[] Prizes =
        ["add_gold_100", "general_acc_1H", "add_food_10K", "add_metal_10K", "build_acc_1H", "add_copper_1K", "shield_8H"];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer) =>
        writer.String16("activity_lantern_explain").String16("activity_lantern_help").Int32(Waiting(player, window));

    public override IEnumerable<string> ShownRewards => Prizes.Select(prize => $"item#{prize}#1");

    /// <summary>Each lantern waiting is a prize to open, as the red points of the festival's tab and of its entry count it.</summary>
    public override int RewardsWaiting(Player player, ActivityWindow window) => Waiting(player, window);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index == 0 && type == 0, Refusal.Invalid);
        Refusal.Unless(Waiting(player, window) > 0, "actvt.lantern.none");
        player.State<LanternBook>().Stock[window.Key] = [Waiting(player, window) - 1, HourOf(player, window)];
        player.State<ActivityBook>().Add(window, 1);
        var prize = Prizes[player.Realm.Random.Next(Prizes.Length)];
        player.Grant(prize, 1);
        player.Push(PrizeModule).String16(prize);
    }

    [LoginPush]
    private static void ScheduleAtLogin(Player player) => Schedule(player);

    /// <summary>
    /// Each hour of a run brings a lantern: the details go out again then, so that an open panel can light it, to a client that
    /// holds the festival's details and no other activity's; and the list and its red points, which count it.
    /// </summary>
    [TimerEnd(NextHour)]
    private static void OnHour(Player player, RealmTimer timer)
    {
        var brought = false;
        foreach (var window in ActivityCatalogue.Running<Lanterns>(player))
        {
            var hour = HourOf(player, window);
            if (hour == 0 || Waiting(player, window, hour) <= Waiting(player, window, hour - 1))
                continue;
            brought = true;
            if (Activities.HoldsDetailOf(player, window))
                Activities.PushDetail(player, window);
        }

        if (brought)
            Activities.Changed(player);
        Schedule(player);
    }

    /// <summary>At the next hour of the run under way; without one, an hour on, which meets the hours of a run that starts.</summary>
    private static void Schedule(Player player)
    {
        var now = player.Realm.Now;
        var next = ActivityCatalogue.Running<Lanterns>(player)
            .Select(window => window.Start + (HourOf(player, window) + 1) * Hour)
            .DefaultIfEmpty(now + Hour)
            .Min();
        player.Timers.Start(NextHour, 0, Math.Max(1, next - now));
    }

    /// <summary>The lanterns waiting: those counted when the last was lit and one for each hour since, five at most.</summary>
    private static int Waiting(Player player, ActivityWindow window) => Waiting(player, window, HourOf(player, window));

    /// <summary>The lanterns waiting at an hour of the run, of those counted at or before it.</summary>
    private static int Waiting(Player player, ActivityWindow window, long hour)
    {
        if (player.State<LanternBook>().Stock.GetValueOrDefault(window.Key) is [var counted, var at])
            return (int)Math.Clamp(counted + hour - at, 0, Most);
        var lit = player.State<ActivityBook>().Score(window);
        return (int)Math.Clamp(AtStart + hour - lit, 0, Most);
    }

    private static long HourOf(Player player, ActivityWindow window) => Math.Max(0, player.Realm.Now - window.Start) / Hour;
}
