namespace Vorlund.LocalServer;

/// <summary>Who has worn a world boss down the most: the soldiers that each player has killed of it.</summary>
public static class BossRanking
{
    private const int RankingRequest = 40966;
    private const int PortraitByNumber = 0;

    /// <summary>The neighbours who have fought a boss before anybody logs in, with the share of its soldiers that each killed.</summary>
    private static readonly double[] EarlyShares = [0.12, 0.07, 0.045, 0.02];

    /// <summary>Counts the kills of an attack on a boss to the attacker.</summary>
    [On]
    private static void CountKills(Player player, BattleFought fought)
    {
        if (fought.Battle.Defender.Player is not null
            || player.Realm.World().At(fought.Battle.Tile) is not IRankedBoss boss)
            return;

        var killed = fought.Battle.Defender.Casualties.Sum(soldiers => soldiers.Amount);
        if (killed > 0)
            boss.Kills[player.Id] = boss.Kills.GetValueOrDefault(player.Id) + killed;
    }

    /// <summary>The fighters who have killed any of the boss's soldiers, the most first, by player id and kills.</summary>
    public static List<KeyValuePair<long, long>> Ranked(IRankedBoss boss) =>
        [.. boss.Kills.Where(kill => kill.Value > 0).OrderByDescending(kill => kill.Value).ThenBy(kill => kill.Key)];

    [Seed(Territories.SeedOrder + 10)]
    private static void SeedEarlyFighters(Realm realm)
    {
        foreach (var boss in realm.World().All<MapObject>().OfType<IRankedBoss>())
            CountEarlyFighters(realm, boss);
    }

    /// <summary>
    /// Counts to the neighbours who fought a boss first their shares of its soldiers: those of a new realm, and the trials'
    /// mech as it comes out, which their hits have worn from the moment it did.
    /// </summary>
    internal static void CountEarlyFighters(Realm realm, IRankedBoss boss)
    {
        var total = boss.TotalSoldiers(realm);
        foreach (var (neighbour, share) in realm.Neighbours.Zip(EarlyShares))
            boss.Kills[neighbour.Id] = (long)(total * share);

        // What they killed is gone from it, as after a fight, so that its bar and soldiers tell of the same losses.
        if (boss is MapMonster monster && total > 0)
            monster.Health = MapMonster.FullHealth * (total - boss.Kills.Values.Sum()) / total;
    }

    [Instruction(RankingRequest)]
    private static void OnRanking(Request request)
    {
        var tile = Tile.At(request.Int32());
        var boss = request.Realm.World().At(tile) as IRankedBoss ?? throw new Refusal("worldBoss_rank_failed");
        var ranked = Ranked(boss);
        request.Ok().Int64(boss.TotalSoldiers(request.Realm)).List(ranked.Index(), (writer, entry) =>
        {
            var fighter = request.Realm.FindPlayer(entry.Item.Key);
            var alliance = fighter is null ? AllianceBadge.None : AllianceBadge.Of(request.Realm, fighter.Profile().AllianceId);
            writer.Int32(entry.Index + 1).Int64(entry.Item.Key).String16(fighter?.Name ?? "").String16(alliance.Name)
                .Byte(PortraitByNumber).Byte(fighter?.Profile().Portrait ?? 0).Int64(entry.Item.Value);
        });
    }
}
