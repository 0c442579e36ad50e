namespace Vorlund.Content;

/// <summary>
/// What the places of a boss's damage ranking earn: a world boss by its reward type, level and band of places, an elite boss
/// by its level and band of the share of its soldiers that a fighter killed.
/// </summary>
public sealed class BossRewardRows : IGenerator
{
    private const int RewardType = 1;
    private static readonly int[] WorldBossLevels = [20, 25, 30];
    private const int EliteBossLevel = 15;

    /// <summary>The bands, best first, and the share of the best band's reward that each earns.</summary>
    private static readonly (string Rank, double Share)[] WorldBands = [("1:1", 1), ("2:3", 0.6), ("4:5", 0.4), ("6:10", 0.2)];
    private static readonly (string Rank, double Share)[] EliteBands = [("30:100", 1), ("15:29", 0.5), ("0:14", 0.25)];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, level) in WorldBossLevels.Index())
        {
            foreach (var (band, (rank, share)) in WorldBands.Index())
            {
                content.Row("WorldBossReward", new
                {
                    id = $"worldBoss_{level}_{band + 1}",
                    rewardtype = RewardType,
                    level,
                    rank,
                    reward = Rewards(index + 1, share, withSpeedUp: band < 2),
                });
            }
        }
        foreach (var (band, (rank, share)) in EliteBands.Index())
            content.Row("WorldEliteBossReward", new { id = $"eliteBoss_{band + 1}", level = EliteBossLevel, rank, reward = Rewards(1, share, true) });
    }

    private static IEnumerable<string> Rewards(int tier, double share, bool withSpeedUp)
    {
        int Count(int full) => Math.Max(1, (int)Math.Round(full * tier * share));
        yield return $"item:add_food_50K:{Count(6)}";
        yield return $"item:add_metal_50K:{Count(6)}";
        yield return $"item:add_exp_500:{Count(20)}";
        if (withSpeedUp)
            yield return $"item:general_acc_5M:{Count(4)}";
    }
}
