namespace Vorlund.LocalServer;

/// <summary>The neighbours leave a player alone for a while after each attack.</summary>
public sealed class Truce
{
    public long EndsAt { get; set; }
}

/// <summary>
/// Keeps the map alive while a player looks at it: neighbours go gathering, and now and then one attacks the veteran.
/// </summary>
public static class Neighbourhood
{
    private const string RaidTimer = "neighbourRaid";
    private const int RaidDelay = 600;
    private const int TruceSeconds = 2 * (int)TimeSpan.SecondsPerHour;
    private const int MostForagers = 3;
    private const int ForagerCount = 60;

    /// <summary>Fields as near as this to a player's city are left to the player.</summary>
    private const int PlayersRange = 7;

    /// <summary>Sends a weaker neighbour against the player's city; null when none can.</summary>
    public static March? Attack(Player victim)
    {
        var level = victim.LevelOf(BuildingKind.Centre);
        var rivals =
            IdleNeighbours(victim.Realm).FindAll(rival => !rival.IsFriendOf(victim) && rival.LevelOf(BuildingKind.Centre) < level);
        if (rivals.Count == 0 || victim.HasBuff(BonusId.Shield))
            return null;

        var rival = rivals[victim.Realm.Random.Next(rivals.Count)];
        return Send(rival, victim.Home(), rival.MarchSize());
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
        if (victim.IsOnline && Attack(victim) is not null)
            victim.State<Truce>().EndsAt = victim.Realm.Now + TruceSeconds;
    }

    private static List<Player> IdleNeighbours(Realm realm) =>
        [.. realm.Neighbours.Where(neighbour => neighbour.Outside().Count == 0 && !neighbour.HasBuff(BonusId.Shield))];

    private static bool IsLeftOver(Realm realm, Tile tile) =>
        !realm.AllMarches().Exists(march => march.To == tile)
        && realm.Players.Except(realm.Neighbours).All(player => player.Home().DistanceTo(tile) > PlayersRange);

    private static March? Send(Player neighbour, Tile target, int most)
    {
        var rows = neighbour.Realm.Tables.Get<ArmyRow>();
        var soldiers = neighbour.Troops().Where(troop => rows[troop.Id].CanMarch).Take(1)
            .Select(troop => troop with { Amount = Math.Min(troop.Amount, most / rows[troop.Id].Space) }).ToList();
        return soldiers.Count == 0 ? null : neighbour.Dispatch(MarchRequest.OfNeighbour(neighbour.Realm, MarchOrder.Occupy, target, soldiers));
    }
}
