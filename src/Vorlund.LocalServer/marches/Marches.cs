namespace Vorlund.LocalServer;

public sealed partial record ArmyRow
{
    public int Speed { get; init; }

    /// <summary>Where the soldier stands among those of its tier.</summary>
    public int Sort { get; init; }

    /// <summary>The load that one soldier carries.</summary>
    public double Weight { get; init; }

    /// <summary>The places that one soldier takes in a march.</summary>
    public int Space { get; init; } = 1;

    /// <summary>The row of the formation in which the soldier fights.</summary>
    public int AttackRange { get; init; }

    /// <summary>False for fortifications and mechs.</summary>
    public bool CanMarch => ArmyType is >= 1 and <= 4;
}

/// <summary>
/// Moves troops over the map. What they do on a tile is the business of <see cref="Errand"/>s. Each change is pushed.
/// </summary>
public static class Marches
{
    /// <summary>Ends the phase that a march is in. Its key is the march's id.</summary>
    private const string PhaseTimer = "march";
    private const int BattleSeconds = 3;
    private const int ShortestMarch = 3;

    /// <summary>A ruin's entrance and a trials boss are reached within this, as the set-up screen promises.</summary>
    private const long LongestShortMarch = 60;

    /// <summary>The kinds of place that <see cref="LongestShortMarch"/> holds for: a ruin's entrance and a trials boss.</summary>
    private static readonly int[] ShortMarchKinds = [5, 36];

    /// <summary>The kind of a band of rebels, which hunters reach faster.</summary>
    private const int RebelKind = 8;

    public static List<March> AllMarches(this Realm realm) => realm.State<MarchBook>().Marches;

    public static List<March> Outside(this Player player) => player.Realm.AllMarches().FindAll(march => march.OwnerId == player.Id);

    public static List<March> TroopsOn(this Realm realm, Tile tile) =>
        realm.AllMarches().FindAll(march => march.Phase == MarchPhase.Standing && march.To == tile);

    public static March FindMarch(this Player player, long id) =>
        player.Outside().Find(march => march.Id == id) ?? throw new Refusal("msg_march_gone");

    /// <summary>One of the player's marches, or the march of a rally on its way that carries his troops.</summary>
    public static March FindMarchWithTroopsOf(this Player player, long id) =>
        player.Realm.AllMarches().Find(march => march.Id == id
            && (march.OwnerId == player.Id || player.Realm.CarriesTroopsOf(march, player.Id))) ?? throw new Refusal("msg_march_gone");

    public static Player OwnerOf(this Realm realm, March march) => realm.FindPlayer(march.OwnerId)!;

    /// <summary>Takes a share of the time that is left, as a speed-up item does.</summary>
    public static void SpeedUp(Player player, long marchId, double share)
    {
        // A member who speeds up the rally that carries his troops speeds up its leader's march.
        var march = player.FindMarchWithTroopsOf(marchId);
        var (realm, owner) = (player.Realm, player.Realm.OwnerOf(march));
        Refusal.Unless(march.Phase == MarchPhase.Travelling, "msg_march_gone");
        var left = march.EndsAt - realm.Now;
        var shortened = Math.Clamp((long)Math.Ceiling(left * (1 - share)), 1, left);
        march.Legs.Add(new MarchLeg(realm.Now, march.Speed));
        march.Speed *= (double)left / shortened;
        Schedule(owner, march, shortened);
        realm.Report(march, MarchChange.Changed);
        realm.ShowToOthers(march);
        realm.PushMarchesOf(march);
    }

    /// <summary>Turns a march around where it is, as a recall item does.</summary>
    public static void Recall(Player player, long marchId)
    {
        var march = player.FindMarch(marchId);
        Refusal.Unless(march.IsOutbound, "msg_march_cannot_recall");
        var to = march.To;
        player.Realm.Report(march, MarchChange.Ended);
        march.To = PlaceNow(player, march);
        // A rally turned back breaks up where it stands: each member's troops go home on their own, not into the leader's city.
        if (player.Realm.LedBy(march) is { IsMarching: true } rally)
        {
            rally.Target = march.To;
            Rallies.Disperse(player.Realm, rally, march);
        }
        // Troops turned back on their way to a rally's point leave it, and their slot is free again.
        if (player.Realm.JoinedBy(march) is { IsMarching: false } joined)
            Rallies.Leave(player.Realm, joined, march);
        player.SendHome(march);
        player.Realm.PushMarchesAt(to);
    }

    /// <summary>Turns troops on their way home, where they are, towards where the city stands now that it has moved.</summary>
    internal static void FollowHome(this Player player, March march)
    {
        var (to, state) = (march.To, march.State);
        player.Realm.Report(march, MarchChange.Ended);
        march.To = PlaceNow(player, march);
        player.Travel(march, player.Home(), state);
        player.Realm.PushMarchesAt(to);
    }

    /// <summary>The tile that a travelling march has reached by now.</summary>
    private static Tile PlaceNow(Player player, March march)
    {
        var (from, to) = (march.From, march.To);
        var distance = from.DistanceTo(to);
        if (distance <= 0)
            return to;
        var covered = 1 - march.Speed * (march.EndsAt - player.Realm.Now) / distance;
        return from.Offset((int)Math.Round((to.X - from.X) * covered), (int)Math.Round((to.Y - from.Y) * covered));
    }

    /// <summary>Sets out from the tile in <see cref="March.To"/>.</summary>
    internal static void Travel(this Player player, March march, Tile target, string state)
    {
        var seconds = player.TravelSeconds(march, march.To.DistanceTo(target), state, player.Realm.World().At(target));
        if (player.Realm.World().At(target) is { } place && ShortMarchKinds.Contains(place.Kind))
            seconds = Math.Min(seconds, LongestShortMarch);
        (march.From, march.To, march.State, march.Phase) = (march.To, target, state, MarchPhase.Travelling);
        (march.StartedAt, march.Speed) = (player.Realm.Now, march.From.DistanceTo(target) / seconds);
        march.Legs.Clear();
        Schedule(player, march, seconds);
        player.Realm.PushMarchesOf(march);
        player.Realm.ShowToOthers(march);
        player.Realm.AttacksChanged(march);
    }

    /// <summary>Lets the troops stand on their tile, for so long or until they are called back.</summary>
    internal static void Stand(this Player player, March march, string state, long? seconds = null)
    {
        (march.State, march.Phase, march.StartedAt, march.EndsAt) = (state, MarchPhase.Standing, player.Realm.Now, player.Realm.Now);
        player.Timers.Cancel(PhaseTimer, march.Id);
        if (seconds is { } duration)
            Schedule(player, march, duration);
        player.Realm.TileChanged(march.To);
    }

    /// <summary>Moves the end of what standing troops are doing, which began when it did.</summary>
    internal static void StandUntil(this Player player, March march, long endsAt)
    {
        Schedule(player, march, Math.Max(0, endsAt - player.Realm.Now));
        player.Realm.Report(march, MarchChange.Changed);
    }

    /// <summary>Ends what standing troops are doing, so that they can travel on.</summary>
    internal static void StrikeCamp(this Player player, March march)
    {
        player.Timers.Cancel(PhaseTimer, march.Id);
        march.Phase = MarchPhase.Travelling;
        march.Errand.Leave(player, march);
    }

    internal static void SendHome(this Player player, March march)
    {
        // Troops already on their way home, as a rally's members are once it has ended, or already home, go on as they are: a
        // second order would have them home at once.
        if ((march.Phase == MarchPhase.Travelling && march.IsReturning) || !player.Realm.AllMarches().Contains(march))
            return;
        var place = march.To;
        var wasStanding = march.Phase == MarchPhase.Standing;
        if (wasStanding)
            player.StrikeCamp(march);

        if (place == player.Home())
            player.Disband(march);
        else
            player.Travel(march, player.Home(), march.Order == MarchOrder.Scout ? MarchState.ScoutReturning : MarchState.Returning);
        if (wasStanding)
            player.Realm.TileChanged(place);
    }

    /// <summary>The troops are home: the fit rejoin the city, the wounded go to hospital, and the loot into the stores.</summary>
    internal static void Disband(this Player player, March march)
    {
        player.Timers.Cancel(PhaseTimer, march.Id);
        player.Realm.AllMarches().Remove(march);
        if (march.Order != MarchOrder.Scout)
            player.MoveTroops(TroopState.Marching, TroopState.Home, march.Troops.AsGoods());
        player.Admit(march.Wounded.AsGoods());
        player.Grant(march.Loot.AsGoods());
        if (march.Loot.Count > 0)
            player.ShowRewards(march.Loot.AsGoods());
        player.PushMarches();
    }

    /// <summary>The load that the troops, and the mech that leads them, can still take on.</summary>
    internal static double FreeLoad(this Player player, March march)
    {
        var tables = player.Realm.Tables;
        var capacity = march.Troops.Sum(troop => troop.Value * tables.Get<ArmyRow>()[troop.Key].Weight)
            * (1 + player.Bonus(BonusId.MarchLoad)) + player.MechLoad(march.MechId);
        return Math.Max(
            0, capacity - march.Loot.Sum(loot => loot.Value * (tables.Get<ResourcestypeRow>().Find(loot.Key)?.Weight ?? 0)));
    }

    [TimerEnd(PhaseTimer)]
    private static void EndPhase(Player player, RealmTimer timer)
    {
        var march = player.FindMarch(timer.Key);
        switch (march.Phase)
        {
            case MarchPhase.Standing:
                march.Errand.Finish(player, march);
                break;
            case MarchPhase.Travelling when march.IsReturning:
                player.Realm.Report(march, MarchChange.Arrived);
                player.Disband(march);
                break;
            case MarchPhase.Travelling when march.Errand.MeetsEnemy(player, march):
                march.Phase = MarchPhase.Fighting;
                player.Timers.Start(PhaseTimer, march.Id, BattleSeconds);
                player.Realm.Report(march, MarchChange.BattleBegun);
                player.Realm.AttacksChanged(march);
                break;
            default:
                var target = march.To;
                player.Realm.Report(march, march.Phase == MarchPhase.Fighting ? MarchChange.BattleOver : MarchChange.Arrived);
                march.Errand.Arrive(player, march);
                player.Realm.PushMarchesAt(target);
                break;
        }
    }

    private static void Schedule(Player player, March march, long seconds) =>
        march.EndsAt = player.Timers.Start(PhaseTimer, march.Id, seconds).EndsAt;

    /// <summary>
    /// The time that the client's set-up screen promises: the slowest soldier, or the mech that goes with them, sets the pace,
    /// and troops that hunt rebels go faster; a boss is no band of rebels, and is reached at the common pace.
    /// </summary>
    private static long TravelSeconds(this Player player, March march, double tiles, string state, WorldObject? target)
    {
        var paces = march.Troops.Keys.Concat(march.Wounded.Keys).Select(id => (double)player.Realm.Tables.Get<ArmyRow>()[id].Speed);
        if (player.MechSpeed(march.MechId) is { } mech)
            paces = paces.Append(mech);
        var slowest = paces.Min();
        var huntsRebels = state == MarchState.Hunting && target is { Kind: RebelKind };
        var bonus = player.Bonus(BonusId.MarchSpeed) + (huntsRebels ? GameRules.MonsterMarchBonus : 0);
        var seconds = tiles / (slowest * (1 + bonus) * GameRules.MarchSpeedFactor);
        var isTransfer = march.Order == MarchOrder.Station && state != MarchState.Returning;
        return Math.Max(ShortestMarch, (long)(isTransfer ? seconds / 2 : seconds));
    }
}
