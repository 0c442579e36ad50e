namespace Vorlund.LocalServer;

/// <param name="Reward">Entries of "resources:resource:amount": what every player of the first rally to take it gets.</param>
/// <param name="Hurtreward">The same, for the players of that rally who killed most, first, second and third.</param>
public sealed partial record NpccityRow
{
    public List<string> Reward { get; init; } = [];
    public List<string> Hurtreward { get; init; } = [];
}

/// <summary>Who took a neutral city last: the alliance, its leader, and how many guards each player of the rally killed.</summary>
public sealed class CityConqueror
{
    public string Alliance { get; set; } = "";
    public string Leader { get; set; } = "";

    /// <summary>Most kills first.</summary>
    public List<CityAttacker> Attackers { get; set; } = [];
}

public sealed class CityAttacker
{
    public string Name { get; set; } = "";
    public long Kills { get; set; }
}

/// <summary>The record of a city's taking, and the rewards of its first taking.</summary>
public static class CityConquerors
{
    private const int MostAttackers = 3;

    /// <summary>
    /// Shares the kills out by the soldiers that each player brought. The first time that the city falls, every player of the
    /// rally gets its reward, and the three who killed most get its rewards for damage as well.
    /// </summary>
    public static void Record(Realm realm, MapNeutralCity city, Rally rally, long killed)
    {
        var all = Math.Max(1, rally.Contributions.Values.Sum(brought => brought.Values.Sum()));
        var kills = rally.Contributions
            .Select(share => (Player: realm.FindPlayer(share.Key)!, Kills: killed * share.Value.Values.Sum() / all))
            .Where(share => share.Player is not null)
            .OrderByDescending(share => share.Kills)
            .ToList();
        var alliance = realm.FindAlliance(rally.AllianceId);
        city.Conqueror = new CityConqueror
        {
            Alliance = alliance?.Name ?? "",
            Leader = alliance is null ? "" : realm.LeaderOf(alliance).Name,
            Attackers = [.. kills.Take(MostAttackers).Select(share => new CityAttacker { Name = share.Player.Name, Kills = share.Kills })],
        };
        if (city.HasFallenBefore)
            return;

        city.HasFallenBefore = true;
        var row = realm.Tables.Get<NpccityRow>()[city.RowId];
        foreach (var (index, (player, _)) in kills.Index())
        {
            var rewards = Goods.Parse(row.Reward).Concat(index < row.Hurtreward.Count ? Goods.Parse([row.Hurtreward[index]]) : []).ToList();
            player.Grant(rewards);
            player.ShowRewards(rewards);
        }
    }

    /// <summary>The record as a city's entry carries it: a count of 0 or 1, and the record.</summary>
    public static WireWriter Conqueror(this WireWriter writer, CityConqueror? conqueror) => conqueror is null
        ? writer.Int32(0)
        : writer.Int32(1).String16(conqueror.Alliance).String16(conqueror.Leader)
            .List(conqueror.Attackers, (entry, attacker) => entry.String16(attacker.Name).Int32((int)Math.Min(attacker.Kills, int.MaxValue)));
}
