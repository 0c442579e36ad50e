namespace Vorlund.LocalServer;

/// <summary>By alliance id, whether the last rally that a computer-run member called was on a boss.</summary>
public sealed class ComputerRallyLog
{
    public Dictionary<long, bool> LastOnBoss { get; set; } = [];
}

/// <summary>
/// Every so often a computer-run member of an alliance that a person plays in, and that has no rally going, calls one: on
/// the nearest world boss or on the nearest unshielded city of a computer-run player of another alliance, by turns, so
/// that the alliance's war list has a rally to join. It follows the rules of any rally: the member's own troops, stamina
/// and march slots, and the target checks. No person's city is raided, and no neutral city taken, by a call of its own.
/// </summary>
public static class ComputerRallies
{
    public const string CallTimer = "computerRallyCall";

    /// <summary>The first call comes a while after the realm is made, and then one every hour.</summary>
    public const long FirstCallSeconds = 600, CallSeconds = 3600;

    /// <summary>Long enough for a player to see the rally and join it.</summary>
    private const string GatheringSeconds = "600";

    /// <summary>The share of its marching troops that a leader brings.</summary>
    private const int TroopsDivisor = 2;

    [Seed(Territories.SeedOrder + 1)]
    private static void Schedule(Realm realm) => realm.Timers.Start(CallTimer, 0, FirstCallSeconds);

    /// <summary>A realm that was saved before the calls began gets them from the next time that somebody plays.</summary>
    [LoginPush]
    private static void ScheduleIfMissing(Player player) => player.Realm.Timers.StartIfMissing(CallTimer, 0, FirstCallSeconds);

    [TimerEnd(CallTimer)]
    private static void Call(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(CallTimer, 0, CallSeconds);
        var log = realm.State<ComputerRallyLog>().LastOnBoss;
        foreach (var alliance in realm.AllAlliances().Where(alliance => IsPlayedByAPerson(realm, alliance)))
        {
            var onBoss = !log.GetValueOrDefault(alliance.Id);
            if (!realm.AllRallies().Exists(rally => rally.AllianceId == alliance.Id) && CallOne(realm, alliance, onBoss))
                log[alliance.Id] = onBoss;
        }

        ComputerLeaders.IssueTasks(realm);
    }

    /// <summary>The first computer-run member in rank order who can march calls the rally.</summary>
    private static bool CallOne(Realm realm, Alliance alliance, bool onBoss)
    {
        var callers = alliance.Members.OrderBy(member => member.Rank)
            .Select(member => realm.FindPlayer(member.PlayerId))
            .OfType<Player>()
            .Where(player => player.Kind == AccountKind.Neighbour && alliance.MemberOf(player)!.IsInGame(player));
        foreach (var caller in callers)
        {
            if (Target(realm, caller, alliance, onBoss) is not { } target || Soldiers(realm, caller) is not { Count: > 0 } soldiers)
                continue;
            try
            {
                Rallies.Start(caller, MarchRequest.OfNeighbour(realm, MarchOrder.Rally, target, soldiers, GatheringSeconds));
                return true;
            }
            catch (Refusal)
            {
                // One who cannot march now, for want of stamina or a free slot, leaves it to the next.
            }
        }
        return false;
    }

    private static Tile? Target(Realm realm, Player caller, Alliance alliance, bool onBoss)
    {
        var home = caller.Home();
        var world = realm.World();
        IEnumerable<MapObject> targets = onBoss
            ? world.All<MapBoss>()
            : world.All<MapCity>().Where(city => realm.FindPlayer(city.OwnerId) is { Kind: AccountKind.Neighbour } owner
                && owner.Profile().AllianceId is var held && held != 0 && held != alliance.Id && !realm.IsShielded(city));
        return targets.OrderBy(target => target.Tile.DistanceTo(home)).Select(target => (Tile?)target.Tile).FirstOrDefault();
    }

    /// <summary>Half of each troop that can march, as much of it as one march holds.</summary>
    private static List<Goods> Soldiers(Realm realm, Player caller)
    {
        var rows = realm.Tables.Get<ArmyRow>();
        long room = caller.MarchSize();
        List<Goods> soldiers = [];
        foreach (var troop in caller.Troops().Where(troop => rows[troop.Id].CanMarch))
        {
            var each = Math.Max(1, rows[troop.Id].Space);
            var count = Math.Min(troop.Amount / TroopsDivisor, room / each);
            if (count <= 0)
                continue;
            soldiers.Add(troop with { Amount = count });
            room -= count * each;
        }
        return soldiers;
    }

    internal static bool IsPlayedByAPerson(Realm realm, Alliance alliance) => alliance.Members.Exists(member =>
        realm.FindPlayer(member.PlayerId) is { Kind: not AccountKind.Neighbour, IsOnline: true });
}
