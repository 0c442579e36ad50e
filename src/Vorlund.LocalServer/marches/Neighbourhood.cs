namespace Vorlund.LocalServer;

/// <summary>The neighbours leave a player alone for a while after each attack.</summary>
public sealed class Truce
{
    public long EndsAt { get; set; }

    /// <summary>The neighbour whose drone looked at the city before the attack that follows; 0 for none.</summary>
    public long ScoutId { get; set; }

    /// <summary>How many raids have struck the city, so that every second is a rally where the realm has raids.</summary>
    public int Raids { get; set; }
}

/// <summary>
/// Keeps the map alive while a player looks at it: neighbours go gathering, and now and then one attacks the veteran. Where
/// the realm has raids, a weaker neighbour scouts every player's city that no shield covers a few minutes after he logs in,
/// and attacks it a few minutes later, and again after each truce, so that a player meets both in his first half hour and a
/// raid at most every two hours after that; every second raid is a rally that a neighbour of another alliance calls on the
/// city, which his alliance's computer-run members join.
/// </summary>
public static class Neighbourhood
{
    private const string RaidTimer = "neighbourRaid";
    private const string ScoutTimer = "neighbourScout";
    private const int RaidDelay = 600;
    private const int TruceSeconds = 2 * (int)TimeSpan.SecondsPerHour;

    /// <summary>From the login to the scout's setting out; from there to the attack; and the wait after a raid that none could make.</summary>
    private const int ScoutDelay = 300, AttackAfterScout = 300, RetrySeconds = 30 * (int)TimeSpan.SecondsPerMinute;

    /// <summary>Long enough for the player to see the rally in his alliance's war list before it sets out.</summary>
    private const string RallyGathering = "600";
    private const int MostForagers = 3;
    private const int ForagerCount = 60;

    /// <summary>Fields as near as this to a player's city are left to the player.</summary>
    private const int PlayersRange = 7;

    /// <summary>Sends a weaker neighbour against the player's city; null when none can.</summary>
    public static March? Attack(Player victim) =>
        Rival(victim) is { } rival ? Send(rival, victim.Home(), rival.MarchSize()) : null;

    /// <summary>Sends a weaker neighbour's drone to look at the player's city; null when none can, or the city jams drones.</summary>
    public static March? Scout(Player victim)
    {
        if (Rival(victim) is not { } rival)
            return null;
        try
        {
            return rival.Dispatch(MarchRequest.OfNeighbour(victim.Realm, MarchOrder.Scout, victim.Home(), []));
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>
    /// Has a weaker neighbour of another alliance, the one who scouted the city first, call a rally on the player's city; null
    /// when none can.
    /// </summary>
    public static Rally? CallRally(Player victim)
    {
        var (realm, level) = (victim.Realm, victim.LevelOf(BuildingKind.Centre));
        if (victim.HasBuff(BonusId.Shield))
            return null;
        var leaders = IdleNeighbours(realm)
            .Where(neighbour => neighbour.Alliance() is not null && !neighbour.IsFriendOf(victim) && neighbour.LevelOf(BuildingKind.Centre) < level)
            .OrderBy(neighbour => neighbour.Id != victim.State<Truce>().ScoutId);
        foreach (var leader in leaders)
        {
            if (Soldiers(leader, leader.MarchSize()) is not { Count: > 0 } soldiers)
                continue;
            try
            {
                return Rallies.Start(leader, MarchRequest.OfNeighbour(realm, MarchOrder.Rally, victim.Home(), soldiers, RallyGathering));
            }
            catch (Refusal)
            {
                // One who cannot march now, for want of a slot or of stamina, leaves it to the next.
            }
        }
        return null;
    }

    /// <summary>
    /// A weaker neighbour, of no alliance of the player's, who has no troops out: the one who scouted the city last, while
    /// only his drone is out, or else one at random; none while the city is shielded.
    /// </summary>
    private static Player? Rival(Player victim)
    {
        var level = victim.LevelOf(BuildingKind.Centre);
        if (victim.HasBuff(BonusId.Shield))
            return null;
        if (victim.Realm.FindPlayer(victim.State<Truce>().ScoutId) is { Kind: AccountKind.Neighbour } scout
            && !scout.IsFriendOf(victim) && !scout.HasBuff(BonusId.Shield) && scout.LevelOf(BuildingKind.Centre) < level
            && scout.Outside().All(march => march.Order == MarchOrder.Scout))
            return scout;
        var rivals =
            IdleNeighbours(victim.Realm).FindAll(rival => !rival.IsFriendOf(victim) && rival.LevelOf(BuildingKind.Centre) < level);
        return rivals.Count == 0 ? null : rivals[victim.Realm.Random.Next(rivals.Count)];
    }

    /// <summary>With raids, the first scout comes a few minutes after the login, or as the truce ends.</summary>
    [LoginPush]
    private static void Threaten(Player player)
    {
        var timers = player.Timers;
        if (!player.Realm.Raids || player.Kind == AccountKind.Neighbour || timers.Find(ScoutTimer, 0) is not null
            || timers.Find(RaidTimer, 0) is not null)
            return;
        timers.Start(ScoutTimer, 0, Math.Max(ScoutDelay, player.State<Truce>().EndsAt - player.Realm.Now));
    }

    /// <summary>A player away as the scout is due meets him after his next login.</summary>
    [TimerEnd(ScoutTimer)]
    private static void OnScoutDue(Player victim, RealmTimer timer)
    {
        if (!victim.IsOnline || victim.Realm.Now < victim.State<Truce>().EndsAt)
            return;
        victim.State<Truce>().ScoutId = Scout(victim)?.OwnerId ?? 0;
        victim.Timers.Start(RaidTimer, 0, AttackAfterScout);
    }

    [On]
    private static void Stir(Player viewer, AreaViewed view)
    {
        var (realm, timers) = (viewer.Realm, viewer.Timers);
        if (viewer.Kind == AccountKind.Veteran && timers.Find(RaidTimer, 0) is null && realm.Now >= viewer.State<Truce>().EndsAt)
            timers.Start(RaidTimer, 0, RaidDelay);

        var idle = IdleNeighbours(realm);
        if (realm.Neighbours.Count() - idle.Count >= MostForagers || idle.Count == 0)
            return;

        var forager = idle[realm.Random.Next(idle.Count)];
        var fields = realm.World().In(view.Area).OfType<MapField>()
            .Where(field => field is not MapGoldMine && IsLeftOver(realm, field.Tile));
        if (fields.MinBy(field => Math.Abs(field.Tile.DistanceTo(forager.Home()) - PlayersRange)) is { } field)
            Send(forager, field.Tile, ForagerCount);
    }

    [TimerEnd(RaidTimer)]
    private static void OnRaidDue(Player victim, RealmTimer timer)
    {
        var (truce, realm) = (victim.State<Truce>(), victim.Realm);
        var rallies = realm.Raids && truce.Raids % 2 == 1;
        var raided = victim.IsOnline && realm.Now >= truce.EndsAt
            && ((rallies && CallRally(victim) is not null) || Attack(victim) is not null);
        if (raided)
            (truce.EndsAt, truce.Raids) = (realm.Now + TruceSeconds, truce.Raids + 1);
        truce.ScoutId = 0;
        if (victim.Realm.Raids && victim.IsOnline && victim.Kind != AccountKind.Neighbour)
            victim.Timers.Start(ScoutTimer, 0, raided ? TruceSeconds : RetrySeconds);
    }

    private static List<Player> IdleNeighbours(Realm realm) =>
        [.. realm.Neighbours.Where(neighbour => neighbour.Outside().Count == 0 && !neighbour.HasBuff(BonusId.Shield))];

    private static bool IsLeftOver(Realm realm, Tile tile) =>
        !realm.AllMarches().Exists(march => march.To == tile)
        && realm.Players.Except(realm.Neighbours).All(player => player.Home().DistanceTo(tile) > PlayersRange);

    private static March? Send(Player neighbour, Tile target, int most) =>
        Soldiers(neighbour, most) is { Count: > 0 } soldiers
            ? neighbour.Dispatch(MarchRequest.OfNeighbour(neighbour.Realm, MarchOrder.Occupy, target, soldiers))
            : null;

    /// <summary>The neighbour's first troop that can march, as many of it as take up no more places than that.</summary>
    private static List<Goods> Soldiers(Player neighbour, long most)
    {
        var rows = neighbour.Realm.Tables.Get<ArmyRow>();
        return [.. neighbour.Troops().Where(troop => rows[troop.Id].CanMarch).Take(1)
            .Select(troop => troop with { Amount = Math.Min(troop.Amount, most / rows[troop.Id].Space) })];
    }
}
