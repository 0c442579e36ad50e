using System.Diagnostics.CodeAnalysis;

namespace Vorlund.LocalServer;

/// <summary>
/// The list of activities, their details, claims and the red points of their entries. The list, and the welfare centre's,
/// is pushed again whenever an activity appears, starts or ends, so that a centre drops an ended one without a restart.
/// </summary>
internal static class Activities
{
    private const int List = 139, Detail = 140, Claim = 141, Launch = 147, Buy = 173;
    private const int ListModule = 10061, DetailModule = 10062, RankModule = 10063, RedPointModule = 10100;
    private const int DailyTasks = 10000;
    private const string Changes = "activities";
    private const string MainHint = "activityMain", NewcomerHint = "activityNewPlayer", WelfareHint = "activity2Main";
    private const string OperationsHint = "yunying", MechsHint = "activityNewRobot";
    private const string TalentHint = "RechargeTalent", CrossHint = "crossAct";
    private const string NotBegun = "festival_activity3";

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        // The welfare list first: it carries the talent purchases, which the main list then takes in.
        Recharges.PushList(player);
        PushList(player);
        PushRedPoints(player);
        Schedule(player);
    }

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        foreach (var window in ActivityCatalogue.Listed(player).Where(window => window.IsRunning))
            window.Plan.Kind.Seed(player, window);
        Schedule(player);
    }

    [TimerEnd(Changes)]
    private static void OnChange(Player player, RealmTimer timer)
    {
        Settle(player);
        Recharges.PushList(player);
        PushList(player);
        PushRedPoints(player);
        Schedule(player);
    }

    /// <summary>
    /// Turns down a request for a run that is not under way: one that is listed ahead of its start has not begun yet, where the
    /// player was told that it had ended; one that is no longer listed, or is of another kind than the request's, has ended.
    /// </summary>
    public static ActivityWindow MustBeUnderWay([NotNull] ActivityWindow? window)
    {
        Refusal.Unless(window is not null, "activity_over");
        Refusal.Unless(window.IsRunning, NotBegun);
        return window;
    }

    /// <summary>Tells the player of what a run's scores have changed.</summary>
    public static void Changed(Player player)
    {
        PushList(player);
        PushRedPoints(player);
    }

    [Instruction(List)]
    private static void OnList(Request request) => PushList(request.Player);

    [Instruction(Detail)]
    private static void OnDetail(Request request)
    {
        var (player, id) = (request.Player, request.Int32());
        if (id == DailyTasks)
            return;
        var window = ActivityCatalogue.Find(player, id);
        Refusal.Unless(window is not null, "activity_over");
        PushDetail(player, window);
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var (player, id, index, type) = (request.Player, request.Int32(), request.Int32(), request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = MustBeUnderWay(window);
        window.Plan.Kind.Claim(player, window, index, type);
        PushDetail(player, window);
        window.Plan.Kind.AfterClaim(player, window);
        Changed(player);
    }

    [Instruction(Launch)]
    private static void OnLaunch(Request request)
    {
        var (player, id) = (request.Player, request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = MustBeUnderWay(window);
        window.Plan.Kind.Launch(player, window);
        PushDetail(player, window);
        Changed(player);
    }

    [Instruction(Buy)]
    private static void OnBuy(Request request)
    {
        var (player, id, index) = (request.Player, request.Int32(), request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = MustBeUnderWay(window);
        window.Plan.Kind.Buy(player, window, index);
        PushDetail(player, window);
        Changed(player);
    }

    /// <summary>The activity whose details went out last to each player: the client holds those details alone.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Player, ActivityWindow> LastDetail = [];

    /// <summary>Whether the details that the player's client holds are those of the run.</summary>
    internal static bool HoldsDetailOf(Player player, ActivityWindow window) =>
        LastDetail.TryGetValue(player, out var last) && last.Plan.Id == window.Plan.Id;

    internal static void PushDetail(Player player, ActivityWindow window)
    {
        LastDetail.AddOrUpdate(player, window);
        window.Plan.Kind.WriteRankings(player, window, player.Push(RankModule));
        var plan = window.Plan;
        var detail = player.Push(DetailModule).Int32(plan.Id).String16(plan.Color).String16(plan.Banner).String16(plan.Type)
            .String16(plan.Name);
        plan.Kind.WriteDetail(player, window, detail);
    }

    /// <summary>The kinds whose figures the neighbours move by the hour, each with a timer of its own.</summary>
    private static readonly (string Timer, Func<Player, List<ActivityWindow>> Running)[] Hourly =
    [
        ("crystalWarHour", ActivityCatalogue.Running<CrystalWar>),
        ("mechTrialsHour", ActivityCatalogue.Running<MechTrials>),
    ];

    [LoginPush]
    private static void ScheduleHours(Player player)
    {
        foreach (var (timer, running) in Hourly)
            StartAtNextHour(player, timer, running(player));
    }

    /// <summary>
    /// As an hour passes of the crystal events, whose alliances' crystals grow with the neighbours' gathering, or of the mech
    /// trials, whose realm's points grow with their hits: the details go out again to a client that holds them, and the list
    /// with its red points while any runs, so that an open panel shows the figures and the goals that they reach.
    /// </summary>
    [TimerEnd("crystalWarHour")]
    [TimerEnd("mechTrialsHour")]
    private static void OnHour(Player player, RealmTimer timer)
    {
        var running = Hourly.Single(kind => kind.Timer == timer.Kind).Running(player);
        if (timer.Kind == "mechTrialsHour")
            MechTrials.ApplyBuffs(player);
        PushHourly(player, timer.Kind, running);
        if (running.Count > 0)
            Changed(player);
    }

    /// <summary>
    /// As an hour of the runs passes: sends the details again of each that the client holds, and starts the timer again at the
    /// next whole hour of any of them, counted from its start, or an hour on without one. True if any details went out.
    /// </summary>
    internal static bool PushHourly(Player player, string timer, IReadOnlyList<ActivityWindow> running)
    {
        var pushed = PushHeld(player, running);
        StartAtNextHour(player, timer, running);
        return pushed;
    }

    /// <summary>
    /// Sends the details again of each of the runs whose details the client holds, and of no other, for they would take the
    /// place of another activity's. True if any went out.
    /// </summary>
    internal static bool PushHeld(Player player, IEnumerable<ActivityWindow> running)
    {
        var held = running.Where(window => HoldsDetailOf(player, window)).ToList();
        foreach (var window in held)
            PushDetail(player, window);
        return held.Count > 0;
    }

    /// <summary>Starts the timer at the next whole hour of any of the runs, counted from its start; without one, an hour on.</summary>
    internal static void StartAtNextHour(Player player, string timer, IEnumerable<ActivityWindow> running)
    {
        const long Hour = 3600;
        var now = player.Realm.Now;
        var next = running.Select(window => window.Start + ((Math.Max(0, now - window.Start) / Hour) + 1) * Hour)
            .DefaultIfEmpty(now + Hour)
            .Min();
        player.Timers.Start(timer, 0, Math.Max(1, next - now));
    }

    private static void PushList(Player player)
    {
        var realm = player.Realm;
        player.Push(ListModule).List(ActivityCatalogue.Listed(player), (entry, window) =>
        {
            var plan = window.Plan;
            var (start, last) = window.IsRunning ? (window.Start, plan.Lasts) : (realm.Now, window.Start - realm.Now);
            entry.Int32(plan.Id).String16(plan.Template).String16(plan.Type).String16(plan.Name).String16(plan.Icon)
                .Int32((int)window.Phase).String16(plan.Name + "_desc").String16("")
                .String16(plan.TimerType).Int64(start).Int64(last).Int64(realm.Present)
                .Int32(window.IsRunning ? plan.Kind.RewardsWaiting(player, window) : 0).Int32(plan.Entry);
        });
    }

    internal static void PushRedPoints(Player player) =>
        player.Push(RedPointModule).List(RedPoints(player), (entry, hint) => entry.String16(hint.Key).Int32(hint.Count).Int32(0));

    /// <summary>What waits under each entry of the main screen that leads to activities, and under each tab of the welfare centre.</summary>
    internal static (string Key, int Count)[] RedPoints(Player player)
    {
        var listed = ActivityCatalogue.Listed(player).Where(window => window.IsRunning).ToList();
        int Waiting(int entry) => listed.Where(window => window.Plan.Entry == entry).Sum(window => window.Plan.Kind.RewardsWaiting(player, window));
        (string Key, int Count)[] hints = [(MainHint, Waiting(ActivityPlan.MainEntry) + Recharges.TalentRewardsWaiting(player)), (NewcomerHint, Waiting(ActivityPlan.NewcomerEntry)), (WelfareHint, Recharges.RewardsWaiting(player)),
            (OperationsHint, Waiting(ActivityPlan.OperationsEntry)), (MechsHint, Waiting(ActivityPlan.MechsEntry)), (TalentHint, Recharges.TalentRewardsWaiting(player)),
            (CrossHint, Waiting(ActivityPlan.CrossEntry)), .. Recharges.RewardsWaitingByType(player)];
        return hints;
    }

    /// <summary>
    /// Settles each part of a run and each run that has ended since the last change, once, at the moment it ends: the parts of
    /// the run under way that have passed, and the latest run to end, its parts first.
    /// </summary>
    private static void Settle(Player player)
    {
        var settled = player.State<ActivityBook>().Settled;
        foreach (var plan in ActivityCatalogue.Plans)
        {
            if (plan.WindowAt(player) is { IsRunning: true } running)
                SettleParts(player, running, settled);
            if (plan.LastEnded(player) is not { } ended)
                continue;
            SettleParts(player, ended, settled);
            if (settled.Add(ended.Key))
                plan.Kind.Ended(player, ended);
        }

        // The welfare centre's purchase activities number their runs apart from the catalogue's.
        foreach (var plan in Recharges.Plans)
        {
            if (plan.LastEnded(player) is { } ended && settled.Add($"{Recharges.SettledPrefix}{ended.Key}"))
                plan.Kind.Ended(player, ended);
        }
    }

    private static void SettleParts(Player player, ActivityWindow window, HashSet<string> settled)
    {
        var parts = window.Plan.Kind.PartEnds;
        for (var part = 0; part < parts.Count && window.Start + parts[part] <= player.Realm.Now; part++)
        {
            if (settled.Add($"{window.Key}/{part + 1}"))
                window.Plan.Kind.PartEnded(player, window, part + 1);
        }
    }

    private static void Schedule(Player player)
    {
        var next = ActivityCatalogue.Plans.Concat(Recharges.Plans).Min(plan => plan.NextChange(player));
        if (next == long.MaxValue)
            player.Timers.Cancel(Changes, 0);
        else
            player.Timers.Start(Changes, 0, Math.Max(1, next - player.Realm.Now));
    }
}
