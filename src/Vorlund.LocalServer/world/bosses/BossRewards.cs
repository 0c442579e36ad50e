using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A world boss's rewards by its reward type, level and band of places in its damage ranking.</summary>
public sealed record WorldBossRewardRow(int Rewardtype, int Level, string Rank, List<string> Reward) : Row;

/// <summary>An elite boss's rewards by its level and band of the share, in percent, of its soldiers that a fighter killed.</summary>
public sealed record WorldEliteBossRewardRow(int Level, string Rank, List<string> Reward) : Row;

/// <summary>
/// What a boss's fighters earn as it falls, by mail: a world boss rewards the places of its damage ranking that its bands
/// hold, and an elite boss each fighter by the share of its soldiers that he killed, as the boss's reward list shows them.
/// </summary>
internal static class BossRewards
{
    private const string WorldBossMail = "worldBossRank", EliteBossMail = "eliteBossRank";

    /// <summary>Called once, by the battle that leaves the boss no soldiers, after its kills have been counted.</summary>
    public static void Fell(Realm realm, MapBoss boss)
    {
        var level = boss.Row(realm).Level;
        var total = Math.Max(1, boss.TotalSoldiers(realm));
        foreach (var (index, (playerId, killed)) in BossRanking.Ranked(boss).Index())
        {
            if (realm.FindPlayer(playerId) is not { } fighter)
                continue;
            var (reward, mail) = boss is MapEliteBoss
                ? (Band(realm.Tables.Get<WorldEliteBossRewardRow>().Where(row => row.Level == level), row => row.Rank, (int)Math.Min(100, killed * 100 / total))?.Reward, EliteBossMail)
                : (Band(realm.Tables.Get<WorldBossRewardRow>().Where(row => row.Rewardtype == boss.BossType && row.Level == level), row => row.Rank, index + 1)?.Reward, WorldBossMail);
            if (reward is not null)
                RaceBoard.MailPlace(fighter, Goods.Parse(reward), mail);
        }
    }

    /// <summary>The first row whose band, written "low:high", holds the number.</summary>
    private static T? Band<T>(IEnumerable<T> rows, Func<T, string> rank, int number) where T : Row =>
        rows.FirstOrDefault(row => rank(row).Split(':') is [var low, var high]
            && int.TryParse(low, CultureInfo.InvariantCulture, out var first) && int.TryParse(high, CultureInfo.InvariantCulture, out var last)
            && first <= number && number <= last);
}
