using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>What a player has bought during each run of the purchase activities: the amounts, and the days with a purchase.</summary>
public sealed class RechargeBook
{
    /// <summary>By run, each purchase in dollars.</summary>
    public Dictionary<string, List<double>> Purchases { get; set; } = [];

    /// <summary>By run, the days on which something was bought.</summary>
    public Dictionary<string, List<long>> Days { get; set; } = [];

    /// <summary>By run, the tiers claimed, and how often.</summary>
    public Dictionary<string, Dictionary<int, int>> Claims { get; set; } = [];

    public List<double> PurchasesIn(ActivityWindow window) => Purchases.TryGetValue(window.Key, out var list) ? list : Purchases[window.Key] = [];

    public int Claimed(ActivityWindow window, int tier) => Claims.GetValueOrDefault(window.Key)?.GetValueOrDefault(tier) ?? 0;

    public void Claim(ActivityWindow window, int tier)
    {
        var claims = Claims.TryGetValue(window.Key, out var found) ? found : Claims[window.Key] = [];
        claims[tier] = claims.GetValueOrDefault(tier) + 1;
    }
}

/// <summary>
/// The purchase activities of the welfare centre: rewards for each purchase of a size, for purchases on several days, and for
/// the amount bought in all. Their list, details and claims, and what the shop's payments add to them.
/// </summary>
public static partial class Recharges
{
    public const int WelfareEntry = 2;

    /// <summary>Marks the runs of these activities among those settled, whose ids the catalogue's activities use too.</summary>
    public const string SettledPrefix = "recharge/";

    private const int Detail = 257, Claim = 258;
    private const int ListModule = 10114, DetailModule = 10115;
    private const long Hour = 3600, Day = 24 * Hour;

    public static IReadOnlyList<ActivityPlan> Plans { get; } =
    [
        new(201, Cumulative.Type, "activity_" + Cumulative.Type, "activity_rechargeCumulative", "huodongjianglitubiao", WelfareEntry,
            StartsAfter: -Day, Lasts: 7 * Day, Every: 7 * Day, new Cumulative()),
        new(202, Daily.Type, "activity_" + Daily.Type, "activity_rechargeDay", "cz_7tian", WelfareEntry,
            StartsAfter: -Day, Lasts: 5 * Day, Every: 7 * Day, new Daily()),
        new(203, Single.Type, "activity_" + Single.Type, "activity_rechargeSingle", "acicon_richangrenwu", WelfareEntry,
            StartsAfter: -Hour, Lasts: 3 * Day, Every: 7 * Day, new Single()),
        new(TalentId, Talent.Type, "activity_" + Talent.Type, "activity_rechargeTalent", "acicon_talent", WelfareEntry,
            StartsAfter: -Day, Lasts: 6 * Day, Every: 7 * Day, new Talent()),
    ];

    /// <summary>The talent purchases are listed with the welfare centre's and shown in the main centre under this id.</summary>
    public const int TalentId = 4;

    public static List<ActivityWindow> Listed(Player player) =>
        [.. Plans.Select(plan => plan.WindowAt(player)).OfType<ActivityWindow>().Where(window => window.IsRunning)];

    /// <summary>What waits in the welfare centre's own activities; the talent purchases count for the main centre.</summary>
    public static int RewardsWaiting(Player player) =>
        Listed(player).Where(window => window.Plan.Id != TalentId).Sum(window => window.Plan.Kind.RewardsWaiting(player, window));

    /// <summary>
    /// What waits in each of the welfare centre's own activities, under its type, as the centre's tabs look their red points
    /// up; none for one that is not on.
    /// </summary>
    public static IEnumerable<(string Type, int Count)> RewardsWaitingByType(Player player)
    {
        var listed = Listed(player);
        return Plans.Where(plan => plan.Id != TalentId).Select(plan =>
            (plan.Type, listed.Find(window => window.Plan == plan) is { } window ? plan.Kind.RewardsWaiting(player, window) : 0));
    }

    public static int TalentRewardsWaiting(Player player) =>
        Listed(player).Where(window => window.Plan.Id == TalentId).Sum(window => window.Plan.Kind.RewardsWaiting(player, window));

    /// <summary>
    /// The purchase activities as the welfare centre lists them, with the rewards waiting in each. A turn that the realm catches
    /// up to after a sleep leaves out the runs that have ended by the moment the list reaches the game, which would read there
    /// as having no time left and be dropped with a warning.
    /// </summary>
    public static void PushList(Player player)
    {
        var realm = player.Realm;
        player.Push(ListModule).List([.. Listed(player).Where(window => window.End > realm.Present)], (entry, window) =>
        {
            var plan = window.Plan;
            entry.Int32(plan.Id).String16(plan.Template).String16(plan.Type).String16(plan.Name).String16(plan.Icon)
                .Int32((int)window.Phase).String16(plan.Name + "_desc").String16("")
                .String16(plan.TimerType).Int64(window.Start).Int64(plan.Lasts).Int64(realm.Present)
                .Int32(plan.Kind.RewardsWaiting(player, window)).Int32(plan.Entry);
        });
    }

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        foreach (var window in Listed(player))
            window.Plan.Kind.Seed(player, window);
    }

    /// <summary>The built-in tabs need no details, and are answered with nothing.</summary>
    [Instruction(Detail)]
    private static void OnDetail(Request request)
    {
        var (player, id) = (request.Player, request.Int32());
        if (id < 0)
            return;
        var window = Listed(player).Find(window => window.Plan.Id == id);
        Refusal.Unless(window is not null, "activity_over");
        PushDetail(player, window);
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var (player, id, tier) = (request.Player, request.Int32(), request.Int32());
        var window = Listed(player).Find(window => window.Plan.Id == id);
        Refusal.Unless(window is not null, "activity_over");
        window.Plan.Kind.Claim(player, window, tier, 0);
        PushDetail(player, window);
        PushList(player);
        Activities.Changed(player);
    }

    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        var book = player.State<RechargeBook>();
        foreach (var window in Listed(player))
        {
            book.PurchasesIn(window).Add(paid.Cents / 100.0);
            var days = book.Days.TryGetValue(window.Key, out var found) ? found : book.Days[window.Key] = [];
            if (!days.Contains(player.Realm.Today))
                days.Add(player.Realm.Today);
        }

        PushList(player);
        Activities.Changed(player);
    }

    private static void PushDetail(Player player, ActivityWindow window)
    {
        var writer = player.Push(DetailModule).String16(window.Plan.Type).Int32(window.Plan.Id);
        window.Plan.Kind.WriteDetail(player, window, writer);
    }

    /// <summary>The run's countdown in milliseconds, as the tiers' panels show its dates: its start and its end.</summary>
    private static void WriteTimer(WireWriter writer, Player player, ActivityWindow window) =>
        writer.String16(window.Plan.TimerType + "_ms").Int64(window.Start * 1000).Int64(window.End * 1000).Int64(player.Realm.Present * 1000);

    private static string Amount(double dollars) => dollars.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Mails the rewards of the tiers that a run's purchases reached and that were left unclaimed as it ended, once, for the panel
    /// no longer takes their claims; each reward is one tier's claim, already marked claimed.
    /// </summary>
    private static void MailWaiting(Player player, ActivityWindow window, IEnumerable<string> rewards) =>
        RaceBoard.MailPlace(player, [.. rewards.SelectMany(reward => Goods.Parse(reward.Split(',')))], GoalTrack.MailOf(window.Plan));
}
