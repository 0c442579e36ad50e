namespace Vorlund.LocalServer;

// The four kinds of purchase activity: what each rewards, its tiers and how its details are written.
public static partial class Recharges
{
    /// <summary>A kind whose tiers are claimed once each, by their place.</summary>
    private abstract class Tiers : ActivityKind
    {
        protected abstract string[] Rewards { get; }

        protected abstract bool Reached(Player player, ActivityWindow window, int tier);

        public override int RewardsWaiting(Player player, ActivityWindow window) =>
            Enumerable.Range(0, Rewards.Length).Count(tier => State(player, window, tier) == 1);

        public override void Claim(Player player, ActivityWindow window, int index, int type)
        {
            Refusal.Unless(index >= 0 && index < Rewards.Length, Refusal.Invalid);
            var book = player.State<RechargeBook>();
            Refusal.If(book.Claimed(window, index) > 0, "activity_alreadyClaimed");
            Refusal.Unless(Reached(player, window, index), "activity_goalNotReached");
            book.Claim(window, index);
            player.Grant(Goods.Parse(Rewards[index].Split(',')));
        }

        public override void Ended(Player player, ActivityWindow window)
        {
            var book = player.State<RechargeBook>();
            var waiting = Enumerable.Range(0, Rewards.Length).Where(tier => State(player, window, tier) == 1).ToList();
            waiting.ForEach(tier => book.Claim(window, tier));
            MailWaiting(player, window, waiting.Select(tier => Rewards[tier]));
        }

        protected int State(Player player, ActivityWindow window, int tier) =>
            player.State<RechargeBook>().Claimed(window, tier) > 0 ? 2 : Reached(player, window, tier) ? 1 : 0;
    }

    /// <summary>
    /// A kind whose tiers are marks of the dollars bought during the run, each purchase counted at its price in whole dollars:
    /// the packs are priced a cent below their dollar, and the $4.99 pack meets the $5 mark as four of them meet the $20 one.
    /// </summary>
    private abstract class DollarMarks : Tiers
    {
        protected abstract double[] Targets { get; }

        public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
        {
            WriteSpent(writer, Spent(player, window));
            writer.List(Enumerable.Range(0, Targets.Length), (tier, index) =>
                tier.String16(Amount(Targets[index])).Int32(State(player, window, index)).String16(Rewards[index]));
            WriteTimer(writer, player, window);
        }

        protected override bool Reached(Player player, ActivityWindow window, int tier) => Spent(player, window) >= Targets[tier];

        /// <summary>Writes the dollars bought so far, ahead of the tiers, as the kind's panel reads them.</summary>
        protected abstract void WriteSpent(WireWriter writer, double dollars);

        private static double Spent(Player player, ActivityWindow window) =>
            player.State<RechargeBook>().PurchasesIn(window).Sum(WholeDollars);
    }

    /// <summary>Rewards for the amount bought during the run, at four marks of whole dollars.</summary>
    private sealed class Cumulative : DollarMarks
    {
        public const string Type = "RechargeCumulative";

        protected override double[] Targets { get; } = [5, 20, 50, 100];

        protected override string[] Rewards { get; } =
        [
            "item:add_gold_100:2,item:general_acc_1H:2", "item:add_gold_500:1,item:build_acc_3H:2",
            "item:add_gold_1K:1,item:shield_1D:1,item:general_acc_8H:2", "item:add_gold_1K:3,item:shield_3D:1,item:march_acc_50:2",
        ];

        public override void Seed(Player player, ActivityWindow window) => player.State<RechargeBook>().PurchasesIn(window).AddRange([4.99, 19.99]);

        protected override void WriteSpent(WireWriter writer, double dollars) => writer.String16(Amount(dollars));
    }

    /// <summary>A purchase at its price in whole dollars, as the packs are named: the $4.99 pack counts as $5.</summary>
    private static double WholeDollars(double dollars) => Math.Round(dollars, MidpointRounding.AwayFromZero);

    /// <summary>Rewards for buying on several days of the run: a tier for each day.</summary>
    private sealed class Daily : Tiers
    {
        public const string Type = "RechargeDay";

        protected override string[] Rewards { get; } =
        [
            "item:add_food_50K:2,item:general_acc_1H:1", "item:add_metal_50K:2,item:build_acc_1H:2", "item:add_gold_100:3,item:research_acc_3H:1",
            "item:add_gold_500:1,item:shield_1D:1", "item:add_gold_1K:1,item:general_acc_8H:3",
        ];

        public override void Seed(Player player, ActivityWindow window) => player.State<RechargeBook>().Days[window.Key] = [player.Realm.Today - 1];

        public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
        {
            writer.Int32(DaysBought(player, window));
            writer.List(Enumerable.Range(0, Rewards.Length), (tier, index) => tier.Int32(State(player, window, index)).String16(Rewards[index]));
            WriteTimer(writer, player, window);
        }

        protected override bool Reached(Player player, ActivityWindow window, int tier) => DaysBought(player, window) > tier;

        private static int DaysBought(Player player, ActivityWindow window) =>
            player.State<RechargeBook>().Days.GetValueOrDefault(window.Key)?.Count ?? 0;
    }

    /// <summary>Rewards for the whole dollars bought during the run, at four marks, with the commander's own items.</summary>
    private sealed class Talent : DollarMarks
    {
        public const string Type = "RechargeTalent";

        protected override double[] Targets { get; } = [10, 30, 60, 100];

        protected override string[] Rewards { get; } =
        [
            "item:add_exp_5K:2,item:add_gold_100:2", "item:userSkill_resetting:1,item:add_exp_5K:3",
            "item:add_exp_20K:2,item:add_gold_500:2", "item:add_exp_20K:5,item:userSkill_resetting:1,item:add_gold_1K:2",
        ];

        public override void Seed(Player player, ActivityWindow window) => player.State<RechargeBook>().PurchasesIn(window).AddRange([9.99, 4.99]);

        /// <summary>The talent fund's panel reads the dollars as a whole number.</summary>
        protected override void WriteSpent(WireWriter writer, double dollars) => writer.Int32((int)dollars);
    }

    /// <summary>Rewards for each purchase of at least a size, a few times each.</summary>
    private sealed class Single : ActivityKind
    {
        public const string Type = "RechargeSingle";
        private static readonly (double Target, int Times, string Reward)[] Tiers =
        [
            (4.99, 3, "item:add_gold_100:1,item:general_acc_1H:1"), (19.99, 2, "item:add_gold_500:1,item:build_acc_3H:1"),
            (49.99, 1, "item:add_gold_1K:2,item:shield_1D:1"),
        ];

        public override void Seed(Player player, ActivityWindow window) => player.State<RechargeBook>().PurchasesIn(window).Add(4.99);

        public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
        {
            var book = player.State<RechargeBook>();
            writer.List(Enumerable.Range(0, Tiers.Length), (tier, index) =>
            {
                var claimed = book.Claimed(window, index);
                tier.String16(Amount(Tiers[index].Target)).Int32(Claimable(player, window, index)).Int32(Tiers[index].Times)
                    .Int32(claimed).String16(Tiers[index].Reward);
            });
            WriteTimer(writer, player, window);
        }

        public override int RewardsWaiting(Player player, ActivityWindow window) =>
            Enumerable.Range(0, Tiers.Length).Sum(index => Claimable(player, window, index));

        public override void Claim(Player player, ActivityWindow window, int index, int type)
        {
            Refusal.Unless(index >= 0 && index < Tiers.Length, Refusal.Invalid);
            Refusal.Unless(Claimable(player, window, index) > 0, "activity_goalNotReached");
            player.State<RechargeBook>().Claim(window, index);
            player.Grant(Goods.Parse(Tiers[index].Reward.Split(',')));
        }

        public override void Ended(Player player, ActivityWindow window)
        {
            var book = player.State<RechargeBook>();
            var waiting = new List<string>();
            for (var index = 0; index < Tiers.Length; index++)
            {
                for (var left = Claimable(player, window, index); left > 0; left--)
                {
                    book.Claim(window, index);
                    waiting.Add(Tiers[index].Reward);
                }
            }

            MailWaiting(player, window, waiting);
        }

        /// <summary>The purchases of the tier's size or more, up to its limit, less those claimed.</summary>
        private static int Claimable(Player player, ActivityWindow window, int index)
        {
            var book = player.State<RechargeBook>();
            var fitting = book.PurchasesIn(window).Count(amount => amount + 0.001 >= Tiers[index].Target);
            return Math.Max(0, Math.Min(fitting, Tiers[index].Times) - book.Claimed(window, index));
        }
    }
}
