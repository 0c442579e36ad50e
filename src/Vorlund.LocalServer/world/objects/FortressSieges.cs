namespace Vorlund.LocalServer;

/// <summary>
/// An alliance's fortress under attack. Each attack that beats its garrison takes a point of its defence for every
/// <see cref="SoldiersPerPoint"/> soldiers that the attackers have left, and sets it burning for <see cref="BurnSeconds"/>, after which it is repaired until its defence
/// is whole again. A fortress whose defence is gone, by a blow or by the fire, is rebuilt for <see cref="RebuildSeconds"/>, and
/// then stands at full defence, safe from attack, for <see cref="ProtectionSeconds"/>.
/// </summary>
public static class FortressSieges
{
    public const long BurnSeconds = 1800, RebuildSeconds = 3600, ProtectionSeconds = 3600, SoldiersPerPoint = 10;
    private const string StateTimer = "AllianceFortressState";

    /// <summary>The troops that beat the garrison strike the fortress with those of them who are left.</summary>
    public static void Strike(Realm realm, MapAllianceFortress fortress, long soldiers)
    {
        var blow = Math.Max(1, soldiers / SoldiersPerPoint);
        var damage = (int)Math.Min(fortress.DefenceMax, fortress.DamageAt(realm.Now) + blow);
        if (damage >= fortress.DefenceMax)
            Enter(realm, fortress, MapAllianceFortress.Rebuilding, fortress.DefenceMax, RebuildSeconds);
        else
            Enter(realm, fortress, MapAllianceFortress.Burning, damage, Math.Min(BurnSeconds, SecondsFor(fortress, fortress.DefenceMax - damage)));
    }

    /// <summary>Whether a march is on its way to attack the alliance's fortress, or fights at it.</summary>
    public static bool IsUnderAttack(Realm realm, long allianceId) =>
        realm.World().FortressOf(allianceId) is { } fortress && realm.AllMarches().Exists(march => march.To == fortress.Tile
            && march.Order == MarchOrder.Occupy && march.State == MarchState.Attacking && march.IsOutbound);

    [TimerEnd(StateTimer)]
    private static void OnStateEnd(Realm realm, RealmTimer timer)
    {
        if (realm.World().All<MapAllianceFortress>().FirstOrDefault(fortress => fortress.Id == timer.Key) is not { } fortress
            || fortress.State == MapAllianceFortress.Normal)
            return;
        var damage = fortress.DamageAt(realm.Now);
        switch (fortress.State)
        {
            case MapAllianceFortress.Burning when damage >= fortress.DefenceMax:
                Enter(realm, fortress, MapAllianceFortress.Rebuilding, fortress.DefenceMax, RebuildSeconds);
                break;
            case MapAllianceFortress.Burning when damage > 0:
                Enter(realm, fortress, MapAllianceFortress.Repairing, damage, SecondsFor(fortress, damage));
                break;
            case MapAllianceFortress.Rebuilding:
                Enter(realm, fortress, MapAllianceFortress.Protected, 0, ProtectionSeconds);
                break;
            default:
                Enter(realm, fortress, MapAllianceFortress.Normal, 0, 0);
                break;
        }
    }

    /// <summary>
    /// Takes the fortress's running state off the map with it: its fire, repairs, rebuilding or protection stand still until it
    /// is placed again, so that taking it back mends nothing. Null for a fortress that is whole and safe from nothing.
    /// </summary>
    public static FortressCourse? Halt(Realm realm, MapAllianceFortress fortress)
    {
        realm.Timers.Cancel(StateTimer, fortress.Id);
        return fortress.State == MapAllianceFortress.Normal
            ? null
            : new FortressCourse(fortress.State, fortress.DamageAt(realm.Now), Math.Max(0, fortress.StateEndsAt - realm.Now));
    }

    /// <summary>A fortress placed again takes up the running state that it had as it was taken back.</summary>
    public static void Resume(Realm realm, MapAllianceFortress fortress, FortressCourse course) =>
        Enter(realm, fortress, course.State, course.Damage, course.SecondsLeft);

    /// <summary>The seconds in which the fortress's defence changes by that many points, rounded up.</summary>
    private static long SecondsFor(MapAllianceFortress fortress, long points) => (points * 60 + fortress.DefenceSpeed - 1) / fortress.DefenceSpeed;

    private static void Enter(Realm realm, MapAllianceFortress fortress, int state, int damage, long seconds)
    {
        (fortress.State, fortress.Damage, fortress.StateSince) = (state, damage, realm.Now);
        fortress.StateEndsAt = state == MapAllianceFortress.Normal ? 0 : realm.Now + seconds;
        if (state == MapAllianceFortress.Normal)
            realm.Timers.Cancel(StateTimer, fortress.Id);
        else
            realm.Timers.Start(StateTimer, fortress.Id, seconds);
        realm.World().Changed(fortress);
    }
}

/// <summary>The running state of a fortress that has been taken back: what it had lost of its defence, and the seconds left.</summary>
public sealed record FortressCourse(int State, int Damage, long SecondsLeft);
