namespace Vorlund.LocalServer;

/// <summary>
/// The seven-day rush: goals of the Command Centre's level and of signing in, each with a reward, and a gift bag for each of
/// the seven days, which is claimed on its day once as many goals as the day's number are reached.
/// </summary>
public sealed class SevenDayRush : ActivityKind
{
    public const string Type = "RushSevenDay";
    public const string Template = "activity_7DaysRush";

    private const int Goals = 0, DayGifts = 1;
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;
    private const int Days = 7;

    private static readonly (string Desc, Func<Player, ActivityWindow, int> Reached, int Target, string Reward)[] Tasks =
    [
        ("rush_centre5", CentreLevel, 5, "item#general_acc_1H#2,item#add_food_10K#2"),
        ("rush_centre8", CentreLevel, 8, "item#build_acc_1H#2,item#add_metal_10K#2"),
        ("rush_centre10", CentreLevel, 10, "item#build_acc_3H#1,item#add_gold_100#2"),
        ("rush_centre15", CentreLevel, 15, "item#build_acc_8H#1,item#add_gold_500#1"),
        ("rush_centre20", CentreLevel, 20, "item#add_gold_1K#1,item#shield_1D#1"),
        ("rush_signIn1", WeekSigned, 1, "item#add_oil_2500#2"),
        ("rush_signIn3", WeekSigned, 3, "item#general_acc_1H#3"),
        ("rush_signIn5", WeekSigned, 5, "item#add_gold_100#3"),
    ];

    private static readonly string[] Gifts =
    [
        "item#add_food_10K#3,item#general_acc_5M#5", "item#add_metal_10K#3,item#build_acc_1H#1", "item#add_oil_2500#3,item#research_acc_1H#1",
        "item#add_gold_100#2,item#general_acc_1H#2", "item#add_alloy_1K#2,item#build_acc_3H#1", "item#add_gold_500#1,item#shield_8H#1",
        "item#add_gold_1K#1,item#general_acc_8H#2",
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var today = DayOf(player, window);
        writer.Int32(today);
        writer.List(Enumerable.Range(0, Days), (day, index) => day.Int32(GiftState(player, window, index)).String16(Gifts[index]));
        writer.List(Enumerable.Range(0, Tasks.Length), (task, index) =>
        {
            var (desc, reached, target, reward) = Tasks[index];
            task.String16(desc).Int32(TaskState(player, window, index)).Int32(target).Int32(Math.Min(reached(player, window), target))
                .String16(reward);
        });
        var plan = window.Plan;
        writer.String16(plan.TimerType).Int64(window.Start).Int64(plan.Lasts).Int64(player.Realm.Present);
    }

    public override IEnumerable<string> ShownRewards => [.. Tasks.Select(task => task.Reward), .. Gifts];

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Tasks.Length).Count(index => TaskState(player, window, index) == CanReceive)
        + Enumerable.Range(0, Days).Count(index => GiftState(player, window, index) == CanReceive);

    /// <summary>The day of the run, each day's gift bag by its state, then each goal by its state and how far it has come.</summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window) => new(null,
    [
        .. Enumerable.Range(0, Days).Select(index => (GiftState(player, window, index), (long?)null)),
        .. Tasks.Index().Select(task => (TaskState(player, window, task.Index), (long?)Math.Min(task.Item.Reached(player, window), task.Item.Target))),
    ])
    {
        Also = $"day {DayOf(player, window)}",
    };

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        var (reward, state) = type switch
        {
            Goals when index >= 0 && index < Tasks.Length => (Tasks[index].Reward, TaskState(player, window, index)),
            DayGifts when index >= 0 && index < Days => (Gifts[index], GiftState(player, window, index)),
            _ => throw new Refusal(Refusal.Invalid),
        };
        Refusal.If(state == Received, "activity_alreadyClaimed");
        Refusal.Unless(state == CanReceive, "activity_goalNotReached");
        player.State<ActivityBook>().Claim(window, type, index);
        player.Grant(Goods.Parse(reward.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>Each day of the run but the first begins a part: its gift bag opens, and the day before's closes.</summary>
    public override IReadOnlyList<long> PartEnds { get; } = [.. Enumerable.Range(1, Days - 1).Select(day => day * TimeSpan.SecondsPerDay)];

    /// <summary>
    /// As a day ends, its gift bag, when the player reached its goals and left it unclaimed, comes by mail, for the panel offers
    /// only the new day's; then the details go out again, so that an open panel offers the new day's gift bag: only to a client
    /// that holds them, as another activity's would give way to them.
    /// </summary>
    public override void PartEnded(Player player, ActivityWindow window, int part)
    {
        GoalTrack.MailWaiting(player, window, DayGift(player, window, part - 1));
        if (player.Realm.Now < window.End && Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
    }

    /// <summary>
    /// As the rush ends, the rewards of the goals that the player reached and left unclaimed come by mail, with the last day's
    /// gift bag; each goal is a row of its own, for each measures a thing of its own.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailWaiting(player, window, [.. Tasks.Index().Select(task =>
            (new GoalTrack(Goals, [task.Item.Target], [task.Item.Reward]) { First = task.Index }, (long)task.Item.Reached(player, window))),
            DayGift(player, window, Days - 1)]);

    /// <summary>
    /// The Command Centre finished at a new level, and a day signed in the seven-day calendar, may reach goals, and with them
    /// the day's gift bag: the details go out again to a client that holds them, with the list and its red points, so that
    /// an open panel offers what they reach.
    /// </summary>
    [On]
    private static void OnBuilt(Player player, BuildingFinished news)
    {
        if (news.Building.Kind == BuildingKind.Centre)
            PushReached(player);
    }

    [On]
    private static void OnSignedIn(Player player, SignedIn news)
    {
        if (news.Calendar != SignIns.Week)
            return;
        var book = player.State<ActivityBook>();
        foreach (var window in ActivityCatalogue.Running<SevenDayRush>(player))
            book.Add(window, Math.Max(0, DaysSignedThisWeek(player) - book.Score(window)));
        PushReached(player);
    }

    private static void PushReached(Player player)
    {
        var running = ActivityCatalogue.Running<SevenDayRush>(player);
        Activities.PushHeld(player, running);
        if (running.Count > 0)
            Activities.Changed(player);
    }

    /// <summary>A day's gift bag as a row of one goal: as many goals reached as the day's number.</summary>
    private static (GoalTrack, long) DayGift(Player player, ActivityWindow window, int index) =>
        (new GoalTrack(DayGifts, [index + 1], [Gifts[index]]) { First = index }, Reached(player, window));

    /// <summary>The day of the run, 1 to 7.</summary>
    private static int DayOf(Player player, ActivityWindow window) =>
        (int)Math.Clamp((player.Realm.Now - window.Start) / TimeSpan.SecondsPerDay + 1, 1, Days);

    private static int Reached(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Tasks.Length).Count(index => Tasks[index].Reached(player, window) >= Tasks[index].Target);

    private static int TaskState(Player player, ActivityWindow window, int index) =>
        player.State<ActivityBook>().HasClaimed(window, Goals, index) ? Received
        : Tasks[index].Reached(player, window) >= Tasks[index].Target ? CanReceive : NotAchieve;

    /// <summary>A day's gift can be claimed on its day, once that many goals are reached.</summary>
    private static int GiftState(Player player, ActivityWindow window, int index) =>
        player.State<ActivityBook>().HasClaimed(window, DayGifts, index) ? Received
        : index + 1 == DayOf(player, window) && Reached(player, window) >= index + 1 ? CanReceive : NotAchieve;

    private static int CentreLevel(Player player, ActivityWindow window) => player.LevelOf(BuildingKind.Centre);

    /// <summary>
    /// The most days of a week that the player has signed in the calendar during the run: a week of seven days signed starts
    /// its count again on the next day, and the goals that its days reached stay reached. The run's score keeps that most.
    /// </summary>
    private static int WeekSigned(Player player, ActivityWindow window) =>
        (int)Math.Max(DaysSignedThisWeek(player), player.State<ActivityBook>().Score(window));

    private static int DaysSignedThisWeek(Player player) => player.State<SignInBook>().Signed.GetValueOrDefault(SignIns.Week);
}
