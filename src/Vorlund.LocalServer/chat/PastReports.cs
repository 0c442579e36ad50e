namespace Vorlund.LocalServer;

/// <summary>
/// The veteran has played for weeks before the realm begins, and his mail keeps the reports of his last few days: a gathering
/// on the richest field near his city, a hunt of a band of rebels of the level he has reached, a scouting of a weaker
/// neighbour's city and the attack on it that he won, an attack on the strongest neighbour outside his alliance that he lost,
/// and a rally that he led with two of his members on a city of another alliance, which the alliances' war reports tell as
/// well. Each battle is reckoned by the battle's own rules from the troops that he and the neighbours have, and written by the
/// reports' own writers, the neighbours' copies too; nobody loses anything by them, for that is all healed and repaired since.
/// </summary>
internal static class PastReports
{
    /// <summary>After every account and alliance is grown and has its bonuses.</summary>
    private const int SeedOrder = 2100;

    private const long Hour = TimeSpan.SecondsPerHour;

    /// <summary>How long before the realm begins each report was written.</summary>
    private const long GatheredAgo = 70 * Hour, HuntedAgo = 50 * Hour, ScoutedAgo = 26 * Hour, RaidedAgo = 25 * Hour + Hour / 2,
        RepelledAgo = 20 * Hour, RalliedAgo = 8 * Hour;

    /// <summary>The share of his march that the veteran sent against the strongest neighbour: a probe that met more than it could beat.</summary>
    private const double ProbeShare = 0.25;

    /// <summary>The farthest from his city that the veteran gathered.</summary>
    private const int FieldRange = 30;

    /// <summary>Where the band that the veteran hunted stood, from his city.</summary>
    private const int PreyX = 6, PreyY = -5;

    /// <summary>The members who brought troops to the veteran's rally besides him.</summary>
    private const int RallyMembers = 2;

    [Seed(SeedOrder)]
    private static void Seed(Realm realm)
    {
        if (realm.Players.FirstOrDefault(player => player.Kind == AccountKind.Veteran) is not { } veteran)
            return;
        var now = realm.Now;
        if (RichestField(veteran) is { } field)
            realm.AsOf(now - GatheredAgo, () => Gather(veteran, field));
        if (Prey(veteran) is { } prey)
            realm.AsOf(now - HuntedAgo, () => Hunt(veteran, prey));
        var rivals = Rivals(veteran);
        if (rivals.Where(rival => rival.LevelOf(BuildingKind.Centre) < veteran.LevelOf(BuildingKind.Centre) && rival.Alliance() is null)
            .MinBy(rival => rival.Home().DistanceTo(veteran.Home())) is { } weaker)
        {
            realm.AsOf(now - ScoutedAgo, () => Scout(veteran, weaker));
            realm.AsOf(now - RaidedAgo, () => Attack(veteran, weaker, Detachment(veteran, veteran.MarchSize())));
        }
        if (rivals.MaxBy(rival => realm.DefencePower(rival, rival.Troops(), rival.Home())) is { } strongest)
            realm.AsOf(now - RepelledAgo, () => Attack(veteran, strongest, Detachment(veteran, (long)(veteran.MarchSize() * ProbeShare))));
        if (veteran.Alliance() is { } alliance
            && rivals.Where(rival => rival.Alliance() is not null && rival.LevelOf(BuildingKind.Centre) < veteran.LevelOf(BuildingKind.Centre))
                .MaxBy(rival => rival.LevelOf(BuildingKind.Centre)) is { } target)
            realm.AsOf(now - RalliedAgo, () => Rally(veteran, alliance, target));
    }

    /// <summary>The neighbours outside the veteran's alliance, whose cities he may attack.</summary>
    private static List<Player> Rivals(Player veteran) =>
        [.. veteran.Realm.Neighbours.Where(neighbour => !neighbour.IsFriendOf(veteran))];

    /// <summary>The richest field within a short march of the city, the nearest of those.</summary>
    private static MapField? RichestField(Player player) => player.Realm.World().All<MapField>()
        .Where(field => field is not MapGoldMine && field.Amount > 0 && field.Tile.DistanceTo(player.Home()) <= FieldRange)
        .OrderByDescending(field => field.Level).ThenBy(field => field.Tile.DistanceTo(player.Home())).FirstOrDefault();

    /// <summary>A band of rebels of the highest level that the player has destroyed, the first of its rows.</summary>
    private static MonsterRow? Prey(Player player)
    {
        var highest = player.State<HuntingRecord>().HighestLevel;
        return player.Realm.Tables.Get<MonsterRow>().Where(row => row.IsBand && row.Level <= highest)
            .OrderByDescending(row => row.Level).FirstOrDefault();
    }

    /// <summary>
    /// Of every troop at home that can march, the same share, as large as fills so many places: the march that the set-up
    /// screen's sliders give when they are pushed up together.
    /// </summary>
    private static Dictionary<string, long> Detachment(Player player, long places)
    {
        var rows = player.Realm.Tables.Get<ArmyRow>();
        var troops = player.Troops().Where(troop => rows[troop.Id].CanMarch && troop.Amount > 0).ToList();
        var taken = troops.Sum(troop => troop.Amount * rows[troop.Id].Space);
        var share = taken <= 0 ? 0 : Math.Min(1, (double)places / taken);
        return troops.Select(troop => troop with { Amount = (long)(troop.Amount * share) }).Where(troop => troop.Amount > 0)
            .ToDictionary(troop => troop.Id, troop => troop.Amount);
    }

    /// <summary>
    /// A march of these troops, led by the player's mech, that sets out to the target in the first formation, as a march does
    /// unless its player chooses another; it is never dispatched.
    /// </summary>
    private static March Sent(Player player, Tile target, Dictionary<string, long> troops) => new()
    {
        Id = player.Realm.NextId(),
        OwnerId = player.Id,
        Troops = troops,
        MechId = player.Mechs().Find(mech => player.HitPointsLeft(mech) > 0)?.Id ?? 0,
        Formation = player.Realm.FirstFormation(),
        From = player.Home(),
        To = target,
    };

    private static void Gather(Player player, MapField field)
    {
        var march = Sent(player, field.Tile, Detachment(player, player.MarchSize()));
        Reports.WriteGathering(player, new FieldGathered(field.Tile, Gathering.FullLoad(player, march, field), field.Level));
    }

    /// <summary>The band stood on a free tile a short march from the city, and is gone: the hunt destroyed it.</summary>
    private static void Hunt(Player player, MonsterRow row)
    {
        var (realm, world) = (player.Realm, player.Realm.World());
        var prey = world.Add(new MapMonster { RowId = row.Id, Tile = world.FreeTileNear(player.Home().Offset(PreyX, PreyY)) });
        try
        {
            var march = Sent(player, prey.Tile, Detachment(player, player.MarchSize()));
            var battle = march.Reckon(player, null, [.. prey.SoldiersAgainst(player)], onRebels: true);
            // A band that is beaten is destroyed, every one of its soldiers, as a hunt that wins destroys it.
            if (battle.AttackerWon)
                battle = battle with { Defender = battle.Defender with { Loss = 1 } };
            var (hoard, items) = LocalServer.Hunt.Spoils(realm, row);
            Reports.WriteBattle(player, new BattleFought(battle, battle.AttackerWon ? [.. hoard, .. items] : [], prey.RowId));
        }
        finally
        {
            world.Remove(prey);
        }
    }

    private static void Scout(Player player, Player rival)
    {
        var realm = player.Realm;
        if (realm.World().At(rival.Home()) is not MapCity city)
            return;
        Reports.WriteScouting(player, new TileScouted(city.Tile, rival, Scouting.Defenders(realm, city), Scouting.Held(rival)));
    }

    private static void Attack(Player player, Player rival, Dictionary<string, long> troops)
    {
        var realm = player.Realm;
        if (realm.World().At(rival.Home()) is not MapCity city || troops.Count == 0)
            return;
        var march = Sent(player, city.Tile, troops);
        var battle = march.Reckon(player, rival, realm.DefendersOf(city));
        var news = new BattleFought(battle, battle.AttackerWon ? Raid.PlunderOf(player, march, rival) : []);
        Reports.WriteBattle(rival, news);
        Reports.WriteBattle(player, news);
    }

    /// <summary>
    /// The veteran's rally with the first members of his alliance who play, each bringing a full march: its report to each who
    /// brought troops shows his own troop, the defender reads its defence, and both alliances' war reports tell it.
    /// </summary>
    private static void Rally(Player leader, Alliance alliance, Player rival)
    {
        var realm = leader.Realm;
        if (realm.World().At(rival.Home()) is not MapCity city)
            return;
        var away = alliance.Members.Where(member => member.Away).Select(member => member.PlayerId).ToHashSet();
        var members = realm.MembersOf(alliance).Where(member => member != leader && !away.Contains(member.Id)).Take(RallyMembers);
        var rally = new Rally
        {
            Id = realm.NextId(),
            AllianceId = alliance.Id,
            LeaderId = leader.Id,
            Target = city.Tile,
            RallyPoint = leader.Home(),
            IsMarching = true,
        };
        foreach (var member in members.Prepend(leader))
            rally.Contributions[member.Id] = Detachment(member, member.MarchSize());
        Dictionary<string, long> all = [];
        rally.Contributions.Values.SelectMany(brought => brought.AsGoods()).ToList().ForEach(all.Change);
        var march = Sent(leader, city.Tile, all);
        var battle = march.Reckon(leader, rival, realm.DefendersOf(city));
        Dictionary<string, long> survivors = new(all);
        battle.Attacker.Casualties.ForEach(fallen => survivors.Change(fallen.Times(-1)));

        // The rally is told of while its record is found as it would be in the battle, and is gone after.
        realm.AllRallies().Add(rally);
        try
        {
            var dead = Rallies.ShareOutFallen(realm, rally, survivors, battle.Attacker.Casualties).SelectMany(share => share.Dead).ToList();
            var news = new BattleFought(battle with { Attacker = battle.Attacker with { Dead = dead } },
                battle.AttackerWon ? Raid.PlunderOf(leader, march, rival) : []);
            Reports.WriteBattle(rival, news);
            Reports.WriteBattle(leader, news);
            RallyReports.Record(leader, news);
        }
        finally
        {
            realm.AllRallies().Remove(rally);
        }
    }
}
