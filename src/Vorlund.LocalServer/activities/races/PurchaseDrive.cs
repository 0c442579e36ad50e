namespace Vorlund.LocalServer;

/// <summary>
/// The purchase drive: every purchase while it runs earns ten points a dollar towards goals of the player's own, and the
/// commanders are ranked by their points.
/// </summary>
public sealed class PurchaseDrive : PlayerRace
{
    public const string Type = "Cumulate";
    public const string Template = "activity_Cumulate";

    private const int PointsPerDollar = 10;
    private const int ShopBannerModule = 10089;
    private const string SpecialTierTip = "activity_cumulate_info";

    private static readonly RaceBoard.Goal[] Goals =
    [
        new(50, "item#add_gold_100#3,item#general_acc_1H#2"),
        new(200, "item#add_gold_500#2,item#build_acc_8H#1"),
        new(500, "item#add_gold_1K#2,item#shield_3D#1"),
        new(1_000, "item#add_gold_1K#5,item#general_acc_8H#5"),
    ];

    protected override (string Score, string Place, string Info) RankingTexts =>
        ("activity_cumulate_paid", "activity_myRank", "activity_cumulate_info");

    private protected override RaceBoard.Goal[] Targets => Goals;

    protected override (long Start, long Pace) NeighbourPace => (120, 6);

    public override void Seed(Player player, ActivityWindow window) => player.State<ActivityBook>().Add(window, 30);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var score = Score(player, window);
        writer.String16(window.Plan.Name + "_desc");
        writer.String16("acicon_cumulate").String16("activity_cumulate_paid").String16(Amounts(score))
            .String16("activity_cumulate_rate").String16(Amounts(PointsPerDollar));
        writer.List(Enumerable.Range(0, Goals.Length), (entry, index) => entry.String16("activity_cumulate_reach")
            .String16(Amounts(Goals[index].Score)).String16(Goals[index].Rewards).Int32(GoalState(player, window, index)));
    }

    /// <summary>The goals, beside the amount paid in, which the panel shows as money rather than as the score.</summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window) => base.StandingOf(player, window)! with { Score = null };

    public override void AfterClaim(Player player, ActivityWindow window) => PushShopBanner(player);

    /// <summary>
    /// The charge shop's banner of the drive under way: its top target, the player's score, and each goal with its rewards and
    /// state; with no drive under way, a record of none.
    /// </summary>
    [LoginPush(LoginOrder.Summary)]
    public static void PushShopBanner(Player player)
    {
        var writer = player.Push(ShopBannerModule);
        if (Banner(player) is not { } banner)
        {
            writer.Int32(0).String16("").String16("").String16("").Int32(0);
            return;
        }

        writer.Int32(banner.Id).String16(Amounts(Goals[^1].Score)).String16(Amounts(banner.Score)).String16(SpecialTierTip)
            .List(Goals.Index(), (entry, goal) => entry.String16(goal.Item.Rewards).Int32(checked((int)goal.Item.Score))
                .Int32(banner.GoalStates[goal.Index]));
    }

    /// <summary>The drive under way, with the player's score and the state of each goal; none while no drive runs.</summary>
    public static (int Id, long Score, int[] GoalStates)? Banner(Player player) =>
        ActivityCatalogue.Running<PurchaseDrive>(player) is [{ Plan.Kind: PurchaseDrive drive } window, ..]
            ? (window.Plan.Id, drive.Score(player, window), [.. Goals.Index().Select(goal => drive.GoalState(player, window, goal.Index))])
            : null;

    /// <summary>A pack earns the points of its price in whole dollars, as the drive's rate reads: the $4.99 pack earns 50.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid news)
    {
        Add<PurchaseDrive>(player, news.WholeDollars * PointsPerDollar);
        PushShopBanner(player);
    }

    private static string Amounts(long points) => points.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
