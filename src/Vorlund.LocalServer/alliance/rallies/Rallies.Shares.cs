namespace Vorlund.LocalServer;

/// <summary>How a rally's survivors, wounded, loot and kills are shared out among those who brought troops to it.</summary>
public static partial class Rallies
{
    /// <summary>
    /// Takes the rally's casualties out of its ranks. Each player's share of them, by what each brought, is sorted by that
    /// player's own hospital: as many as it has free beds for are wounded and carried home to it, where the march keeps their
    /// beds, and the rest die on the field. Returns all who died.
    /// </summary>
    internal static List<Goods> Suffer(Realm realm, Rally rally, March led, IEnumerable<Goods> casualties)
    {
        var fallen = casualties.ToList();
        fallen.ForEach(one => led.Troops.Change(one.Times(-1)));
        var sorted = ShareOutFallen(realm, rally, led.Troops, fallen);
        foreach (var (_, _, wounded, _) in sorted)
            wounded.ForEach(led.Wounded.Change);

        // Each one's might is told as his dead leave him, once every share of the wounded is known.
        List<Goods> dead = [];
        foreach (var (_, player, _, died) in sorted)
        {
            player?.MoveTroops(TroopState.Marching, null, died);
            dead.AddRange(died);
        }
        return dead;
    }

    /// <summary>
    /// Gives the rally each player's share of the survivors and of the fallen, by what each brought, the fallen sorted by that
    /// player's own hospital into his wounded and his dead; nobody's ranks are touched.
    /// </summary>
    internal static List<(RallyShare Share, Player? Player, List<Goods> Wounded, List<Goods> Dead)> ShareOutFallen(
        Realm realm, Rally rally, Dictionary<string, long> survivors, IEnumerable<Goods> fallen)
    {
        var fallenOf = fallen.GroupBy(one => one.Id).ToDictionary(kind => kind.Key, kind => kind.Sum(one => one.Amount));
        var shares = ShareOut(rally.Contributions, rally.LeaderId, survivors, fallenOf);

        // Everyone's beds are counted before the leader's march carries anybody's wounded, which would keep the leader's.
        List<(RallyShare Share, Player? Player, List<Goods> Wounded, List<Goods> Dead)> sorted = [];
        foreach (var (playerId, share) in shares)
        {
            var player = realm.FindPlayer(playerId);
            var (wounded, died) = player is null ? ([], share.Wounded.AsGoods()) : player.Triage(share.Wounded.AsGoods());
            sorted.Add((share, player, wounded, died));
        }
        foreach (var (share, _, wounded, _) in sorted)
        {
            share.Wounded.Clear();
            wounded.ForEach(share.Wounded.Change);
        }
        rally.Shares.Clear();
        foreach (var (playerId, share) in shares)
            rally.Shares[playerId] = share;
        return sorted;
    }

    /// <summary>After the battle each player's share of the survivors, the wounded and the loot goes home on its own.</summary>
    internal static void Disperse(Realm realm, Rally rally, March led)
    {
        realm.AllRallies().Remove(rally);
        var soldiers = Math.Max(1, rally.Contributions.Values.Sum(brought => brought.Values.Sum()));
        var shares = rally.Shares.Count > 0 ? rally.Shares : ShareOut(rally.Contributions, rally.LeaderId, led.Troops, led.Wounded);
        // Each member's share is of all the spoils, not of what those sent home before him left; the rest is the leader's.
        var spoils = new Dictionary<string, long>(led.Loot);
        Refill(led.Troops, shares[rally.LeaderId].Troops);
        Refill(led.Wounded, shares[rally.LeaderId].Wounded);
        foreach (var (playerId, brought) in rally.Contributions.Where(share => share.Key != rally.LeaderId))
        {
            if (realm.FindPlayer(playerId) is not { } member)
                continue;
            var share = shares[playerId];
            var march = new March
            {
                Id = realm.NextId(),
                OwnerId = playerId,
                Order = MarchOrder.JoinRally,
                To = rally.Target,
                Troops = share.Troops,
                MechId = rally.MemberMechs.GetValueOrDefault(playerId),
            };
            share.Wounded.AsGoods().ForEach(march.Wounded.Change);
            var lootShare = (double)brought.Values.Sum() / soldiers;
            foreach (var (resource, amount) in spoils)
                Move(led.Loot, march.Loot, resource, amount * lootShare);
            realm.AllMarches().Add(march);
            member.Travel(march, member.Home(), MarchState.Returning);
        }
        realm.PushMarchesOf(led);
        realm.PushRallies(rally);

        // The leader's march carried everyone's wounded until now.
        foreach (var playerId in rally.Contributions.Keys)
            realm.FindPlayer(playerId)?.PushMightChange();
    }

    /// <summary>An amount shared out among the rally's players by the soldiers that each brought; what rounding leaves is the leader's.</summary>
    internal static Dictionary<long, long> ShareByBrought(Rally rally, long amount)
    {
        var brought = rally.Contributions.ToDictionary(share => share.Key, share => share.Value.Values.Sum());
        var all = brought.Values.Sum();
        var shares = all == 0 ? [] : brought.ToDictionary(share => share.Key, share => amount * share.Value / all);
        shares[rally.LeaderId] = shares.GetValueOrDefault(rally.LeaderId) + amount - shares.Values.Sum();
        return shares;
    }

    /// <summary>Credits the kills of the rally to its players, by the soldiers that each brought.</summary>
    internal static void ShareKills(Rally rally, IRankedBoss boss, long killed)
    {
        var brought = rally.Contributions.ToDictionary(share => share.Key, share => share.Value.Values.Sum());
        var all = Math.Max(1, brought.Values.Sum());
        boss.Kills[rally.LeaderId] = boss.Kills.GetValueOrDefault(rally.LeaderId) - killed;
        foreach (var (playerId, count) in brought)
            boss.Kills[playerId] = boss.Kills.GetValueOrDefault(playerId) + killed * count / all;
        if (boss.Kills[rally.LeaderId] <= 0)
            boss.Kills.Remove(rally.LeaderId);
    }

    /// <summary>
    /// Splits the survivors and the wounded of each army among those who brought it, by what each brought. Rounding gives
    /// nobody more of an army than they brought, for only that many of their soldiers are out on the march. What nobody
    /// brought stays with the leader.
    /// </summary>
    private static Dictionary<long, RallyShare> ShareOut(
        Dictionary<long, Dictionary<string, long>> brought, long leaderId, Dictionary<string, long> survivors,
        Dictionary<string, long> wounded)
    {
        var shares = brought.Keys.ToDictionary(id => id, _ => new RallyShare());
        foreach (var army in survivors.Keys.Union(wounded.Keys))
        {
            var bringers = brought.Where(entry => entry.Value.GetValueOrDefault(army) > 0)
                .Select(entry => (Id: entry.Key, Count: entry.Value[army])).ToList();
            if (bringers.Count == 0)
                bringers = [(leaderId, 1)];
            var (alive, hurt) = (survivors.GetValueOrDefault(army), wounded.GetValueOrDefault(army));
            var back = Split(alive + hurt, bringers);
            var fit = Split(alive, bringers).Select((share, index) => Math.Min(share, back[index])).ToArray();
            var left = alive - fit.Sum();
            for (var index = 0; index < fit.Length && left > 0; index++)
            {
                var more = Math.Min(left, back[index] - fit[index]);
                (fit[index], left) = (fit[index] + more, left - more);
            }
            foreach (var (index, (id, _)) in bringers.Index())
            {
                if (fit[index] > 0)
                    shares[id].Troops[army] = fit[index];
                if (back[index] > fit[index])
                    shares[id].Wounded[army] = back[index] - fit[index];
            }
        }
        return shares;
    }

    private static void Refill(Dictionary<string, long> troops, Dictionary<string, long> share)
    {
        troops.Clear();
        foreach (var (army, count) in share)
            troops[army] = count;
    }

    /// <summary>Whole shares of a count by what each brought; what rounding leaves goes one each to the first of them.</summary>
    private static long[] Split(long count, List<(long Id, long Count)> bringers)
    {
        var all = Math.Max(1, bringers.Sum(bringer => bringer.Count));
        var shares = bringers.Select(bringer => count * bringer.Count / all).ToArray();
        for (var index = 0; index < shares.Length && shares.Sum() < Math.Min(count, all); index++)
            shares[index]++;
        return shares;
    }

    private static void Move(Dictionary<string, long> from, Dictionary<string, long> to, string id, double amount)
    {
        var moved = Math.Min(from.GetValueOrDefault(id), (long)Math.Round(amount));
        if (moved <= 0)
            return;
        from.Change(new Goods(id, -moved));
        to.Change(new Goods(id, moved));
    }
}
