/*
 * Finds the reward row for a boss and a band of ranks, and adds up a boss's remaining soldiers.
 * GetBossReward turns the stage into a band text by the kind of boss, then looks in the elite or
 * the ordinary table for the row whose rank equals that text. It answers null both past the last
 * band and when no row matches, and WorldKillBossRewardCellAdapter counts stages up from 0 until
 * it meets that null. No state is kept between calls.
 */
namespace Vorlund.Client.World;

/// <summary>Counts a boss's soldiers and finds the reward of a band of ranks in the tables.</summary>
public sealed class WorldBossController
{
    /// <summary>
    /// The index is the rankStage, and each text must equal a rank value of the table exactly, so
    /// reordering or rewriting entries changes which rows are found.
    /// </summary>
    private static readonly string[] WorldBossRanks = ["1:1", "2:3", "4:5", "6:10"];
    private static readonly string[] EliteBossRanks = ["30:100", "15:29", "0:14"];

    public static WorldBossController Instance { get; } = new();

    public int GetTroopsCount(WorldBaseMonster boss) => boss.remainingMonsters.Sum(entry => entry.Value);

    public BossReward? GetBossReward(WorldBoss boss, int rankStage)
    {
        var isEliteBoss = boss is EliteBoss;
        // ElementAtOrDefault gives null outside the array, so stage 4 of a world boss or stage 3
        // of an elite one ends here.
        if (GetRankRange(isEliteBoss, rankStage) is not { Length: > 0 } rankRange)
            return null;
        return isEliteBoss
            ? GetEliteBossReward(rankStage, boss.level, rankRange)
            : GetWorldBossReward(boss.bossType, boss.level, rankRange);
    }

    public string? GetRankRange(bool isEliteBoss, int rankStage) =>
        (isEliteBoss ? EliteBossRanks : WorldBossRanks).ElementAtOrDefault(rankStage);

    public BossReward? GetWorldBossReward(int bossType, int level, string rankRange) =>
        ADataAtlasManager.GetRows<WorldBossReward>()
            .FirstOrDefault(row => row.rank == rankRange && row.rewardtype == bossType && row.level == level) is { } found
            ? new BossReward { level = found.level, reward = found.reward ?? [], desc = Describe(found.rank), places = Width(found.rank) }
            : null;

    /// <summary>
    /// The description is the stage counted from 1, so stage 0 reads "1"; the band text only serves
    /// to find the row.
    /// </summary>
    public BossReward? GetEliteBossReward(int rankStage, int level, string rankRange) =>
        ADataAtlasManager.GetRows<WorldEliteBossReward>().FirstOrDefault(row => row.rank == rankRange && row.level == level)
            is { } found
            ? new BossReward
            {
                level = found.level,
                reward = found.reward ?? [],
                desc = (rankStage + 1).ToString(CultureInfo.InvariantCulture),
            }
            : null;

    /// <summary>"1:1" reads 1, and "2:3" reads "2~3", lowest place first.</summary>
    internal static string Describe(string rank)
    {
        var parts = rank.Split(':');
        if (parts.Length != 2)
            ADebug.LogError("Length Error !");
        else if (parts[0] == parts[1])
            return parts[0];
        // Text of another length also gets here after the logged error, so "1:2:3" comes back as
        // "1~2~3".
        return rank.Replace(":", "~", StringComparison.Ordinal);
    }

    /// <summary>How many places a band of "low:high" holds.</summary>
    private static int Width(string rank) =>
        rank.Split(':') is [var low, var high] && int.TryParse(low, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(high, CultureInfo.InvariantCulture, out var last)
            ? Math.Max(1, last - first + 1)
            : 1;
}
