using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// Gives each commander the group buy's refund when a run ends: the share of the stage that the run's total reached, of what the
/// commander spent in it, added to the coupon balance once.
/// </summary>
internal static class GroupBuyRefunds
{
    private const string Ends = "groupBuyEnds";

    /// <summary>Marks a run's refund as paid among the run's claims.</summary>
    private const int RefundClaim = 99;

    [LoginPush]
    private static void AtLogin(Player player) => Settle(player);

    [TimerEnd(Ends)]
    private static void OnChange(Player player, RealmTimer timer) => Settle(player);

    /// <summary>Pays the refunds of the runs that have ended, and waits for the next change of a group buy.</summary>
    public static void Settle(Player player)
    {
        var paid = ActivityCatalogue.Plans.Where(plan => plan.Kind is GroupBuy).Sum(plan => PayEnded(player, plan));
        if (paid > 0)
            Coupons.Push(player);

        var next = ActivityCatalogue.Plans.Where(plan => plan.Kind is GroupBuy).Select(plan => plan.NextChange(player))
            .DefaultIfEmpty(long.MaxValue).Min();
        if (next == long.MaxValue)
            player.Timers.Cancel(Ends, 0);
        else
            player.Timers.Start(Ends, 0, Math.Max(1, next - player.Realm.Now));
    }

    /// <summary>The runs of the plan that have ended with spending and no refund yet: pays each, and says how much in all.</summary>
    private static long PayEnded(Player player, ActivityPlan plan)
    {
        var book = player.State<ActivityBook>();
        var now = player.Realm.Now;
        var prefix = $"{plan.Id}:";
        long paid = 0;
        foreach (var (key, spent) in book.Scores.Where(score => score.Key.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            if (!long.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var cycle))
                continue;
            var window = new ActivityWindow(plan, cycle, player.Realm.OpenedAt + plan.StartsAfter + cycle * plan.Every, ActivityPhase.Running);
            if (window.End > now || book.HasClaimed(window, RefundClaim, 0))
                continue;

            book.Claim(window, RefundClaim, 0);
            var refund = spent * GroupBuy.RefundPercent(spent + GroupBuy.OthersSpent(window, window.End)) / 100;
            if (refund <= 0)
                continue;
            var coupons = player.State<CouponBook>();
            coupons.Balance = int.CreateSaturating(coupons.Balance + refund);
            CouponRecords.Add(player, CouponRecords.Returned, (int)Math.Min(refund, int.MaxValue));
            paid += refund;
        }

        return paid;
    }
}
