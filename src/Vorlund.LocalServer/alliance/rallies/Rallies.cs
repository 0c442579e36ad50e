using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// Starts rallies, lets members join and leave them, sets them out when the gathering time is up, and tells the alliances
/// on both sides. The server checks the target: only a boss, a neutral city, or the city of a player of another alliance.
/// </summary>
public static partial class Rallies
{
    public const string GatheringTimer = "rallyGathering";
    internal const string Gone = "rally_gone";
    private const string TargetGone = "rally_target_gone";

    /// <summary>The gathering times that the set-up offers, in seconds.</summary>
    private static readonly long[] GatheringChoices = [300, 600, 1800, 3600];

    public static List<Rally> AllRallies(this Realm realm) => realm.State<RallyBook>().Rallies;

    /// <summary>The rally whose attack a battle of its leader's is, or null for a battle of his own.</summary>
    public static Rally? AttackOf(this Realm realm, Player leader, Battle battle) =>
        realm.AllRallies().Find(rally => rally.LeaderId == leader.Id && rally.IsMarching && rally.Target == battle.Tile);

    /// <summary>The rally whose leader's march this is.</summary>
    public static Rally? LedBy(this Realm realm, March march) => realm.AllRallies().Find(rally => rally.LeaderMarchId == march.Id);

    /// <summary>The rally that a member's march has joined.</summary>
    public static Rally? JoinedBy(this Realm realm, March march) =>
        realm.AllRallies().Find(rally => rally.MemberMarchIds.Contains(march.Id));

    /// <summary>Rallies in which the alliance attacks or is attacked.</summary>
    public static List<Rally> RalliesOf(this Realm realm, long allianceId) =>
        allianceId == 0 ? [] : realm.AllRallies().FindAll(rally =>
            rally.AllianceId == allianceId || (realm.World().At(rally.Target) is MapCity city
                && realm.FindPlayer(city.OwnerId)?.Profile().AllianceId == allianceId));

    /// <summary>Takes the orders that start or join a rally; any other order is left to the usual march.</summary>
    internal static bool TryTake(Player player, MarchRequest request)
    {
        switch (request.Order)
        {
            case MarchOrder.Rally or MarchOrder.DeclaredRally:
                Start(player, request);
                return true;
            case MarchOrder.JoinRally or MarchOrder.JoinDeclaredRally:
                Join(player, request);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The leader's troops wait in the leader's city until the gathering time is up.</summary>
    public static Rally Start(Player leader, MarchRequest request)
    {
        var realm = leader.Realm;
        var alliance = leader.Alliance() ?? throw new Refusal("rally_no_alliance");
        Refusal.Unless(
            long.TryParse(request.Parameter, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && GatheringChoices.Contains(seconds));
        Refusal.If(realm.AllRallies().Exists(rally => rally.LeaderId == leader.Id), "rally_already_leading");
        var isDeclaredWar = request.Order == MarchOrder.DeclaredRally;
        var target = realm.World().At(request.Target) as MapObject;
        var cost = CheckTarget(leader, target, isDeclaredWar);
        EliteLimits.CheckMarch(leader, target, request.Soldiers);

        var march = MarchOrders.Muster(leader, request);
        leader.Pay(cost);
        MarchOrders.Enlist(leader, march);
        EndShieldFor(leader, target);
        (march.Order, march.Formation) = (request.Order, request.Formation);
        var rally = new Rally
        {
            Id = realm.NextId(),
            AllianceId = alliance.Id,
            LeaderId = leader.Id,
            LeaderMarchId = march.Id,
            IsDeclaredWar = isDeclaredWar,
            Target = target!.Tile,
            RallyPoint = leader.Home(),
            GatheringStartedAt = realm.Now,
            GatheringEndsAt = realm.Now + seconds,
            Capacity = leader.MarchSize() * Rally.Slots,
        };
        realm.AllRallies().Add(rally);
        leader.Stand(march, isDeclaredWar ? MarchState.DeclaredRallying : MarchState.Rallying);
        leader.Timers.Start(GatheringTimer, rally.Id, seconds);
        ComputerRunMembersJoin(realm, rally);
        realm.PushRallies(rally);
        return rally;
    }

    /// <summary>A member sends troops to the rally point: the leader's city.</summary>
    public static void Join(Player member, MarchRequest request)
    {
        var realm = member.Realm;
        var rally = realm.AllRallies().Find(rally => rally.RallyPoint == request.Target && !rally.IsMarching)
            ?? throw new Refusal(Gone);
        Refusal.Unless(member.Profile().AllianceId == rally.AllianceId, "rally_not_ally");
        Refusal.If(rally.LeaderId == member.Id, "aggregation_own_launch");
        Refusal.If(Participants(realm, rally).Any(player => player.Id == member.Id), "aggregation_others_join");
        Refusal.If(rally.MemberMarchIds.Count >= Rally.Slots - 1, "rally_full");
        Refusal.If(MarchOrders.Places(realm, request.Soldiers, request.MechId) > RemainingSpace(realm, rally), "rally_no_room");
        var target = realm.World().At(rally.Target) as MapObject;
        EliteLimits.CheckMarch(member, target, request.Soldiers);

        var march = MarchOrders.Muster(member, request);
        MarchOrders.Enlist(member, march);
        EndShieldFor(member, target);
        (march.Order, march.Formation) = (request.Order, request.Formation);
        rally.MemberMarchIds.Add(march.Id);
        member.Travel(march, rally.RallyPoint, MarchState.Attacking);
        realm.PushRallies(rally);
    }

    /// <summary>The leader sends a member's troops home.</summary>
    public static void Release(Player leader, int slot)
    {
        var realm = leader.Realm;
        var rally = realm.AllRallies().Find(rally => rally.LeaderId == leader.Id && !rally.IsMarching)
            ?? throw new Refusal(Gone);
        Refusal.Unless(slot >= 1 && slot <= rally.MemberMarchIds.Count);
        var march = realm.AllMarches().Find(march => march.Id == rally.MemberMarchIds[slot - 1] && march.Phase == MarchPhase.Standing)
            ?? throw new Refusal("rally_member_marching");
        realm.OwnerOf(march).SendHome(march);
    }

    /// <summary>The marches of the rally that are on the map: the leader's first, then the members' in slot order.</summary>
    public static List<March> MarchesOf(Realm realm, Rally rally) =>
        [.. new[] { rally.LeaderMarchId }.Concat(rally.MemberMarchIds)
            .Select(id => realm.AllMarches().Find(march => march.Id == id)).OfType<March>()];

    /// <summary>
    /// The mechs that members brought to the rally and that can fight, with their riders; the leader's rides with his own
    /// march. A mech that has been taken apart, or broken since, stays out of the battle.
    /// </summary>
    public static List<(Player Rider, Mech Mech)> MechsOfMembers(Realm realm, Rally rally) =>
    [
        .. rally.MemberMechs.Where(brought => brought.Key != rally.LeaderId)
            .Select(brought => (Rider: realm.FindPlayer(brought.Key), MechId: brought.Value))
            .Select(brought => (brought.Rider, Mech: brought.Rider?.Mechs().Find(mech => mech.Id == brought.MechId)))
            .Where(brought => brought.Rider is not null && brought.Mech is not null && brought.Rider.HitPointsLeft(brought.Mech) > 0)
            .Select(brought => (brought.Rider!, brought.Mech!)),
    ];

    public static long RemainingSpace(Realm realm, Rally rally) =>
        Math.Max(0, rally.Capacity - MarchesOf(realm, rally).Sum(march => MarchOrders.Places(realm, march.Troops.AsGoods(), march.MechId)));

    /// <summary>Ends the rally of a leader whose troops went home before it set out: the members' troops go home too.</summary>
    /// <summary>Ends the rally before it sets out: the members' troops go home, and their commanders are told why.</summary>
    internal static void Cancel(Realm realm, Rally rally, string why = Gone)
    {
        realm.AllRallies().Remove(rally);
        realm.FindPlayer(rally.LeaderId)?.Timers.Cancel(GatheringTimer, rally.Id);
        foreach (var march in MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
        {
            realm.OwnerOf(march).Tip(why);
            SendBack(realm, march);
        }
        realm.PushRallies(rally);
    }

    /// <summary>A member's troops leave the rally, and their slot is free again.</summary>
    internal static void Leave(Realm realm, Rally rally, March march)
    {
        rally.MemberMarchIds.Remove(march.Id);
        realm.PushRallies(rally);
    }

    /// <summary>
    /// A player who leaves the alliance, or is expelled from it, takes no more part in its rallies that are still gathering:
    /// the one he leads ends, as it does when he calls his troops back, and his troops in the others' go home. The members'
    /// troops would else gather in the city of a player who is no longer their ally, and set out with him.
    /// </summary>
    internal static void Withdraw(Player player, long allianceId)
    {
        var realm = player.Realm;
        foreach (var rally in realm.AllRallies().Where(rally => rally.AllianceId == allianceId && !rally.IsMarching).ToList())
        {
            if (rally.LeaderId == player.Id)
            {
                var led = realm.AllMarches().Find(march => march.Id == rally.LeaderMarchId);
                Cancel(realm, rally);
                if (led is not null)
                    player.SendHome(led);
                continue;
            }

            foreach (var march in MarchesOf(realm, rally).Where(march => march.OwnerId == player.Id && march.Id != rally.LeaderMarchId))
            {
                SendBack(realm, march);
                Leave(realm, rally, march);
            }
        }
    }

    [TimerEnd(GatheringTimer)]
    private static void SetOut(Player leader, RealmTimer timer)
    {
        var realm = leader.Realm;
        if (realm.AllRallies().Find(rally => rally.Id == timer.Key) is not { } rally)
            return;
        var marches = MarchesOf(realm, rally);
        var led = marches.Find(march => march.Id == rally.LeaderMarchId);
        if (led is null || realm.World().At(rally.Target) is not MapObject target || target.Tile != rally.Target)
        {
            CallOff(TargetGone);
            return;
        }
        if (EliteLimits.Unmet(realm, rally, marches.Where(march => march == led || march.Phase == MarchPhase.Standing)) is { } unmet)
        {
            CallOff(unmet.TextId, unmet.Least);
            return;
        }

        rally.IsMarching = true;
        // Troops wounded while they waited in the leader's city, by an attack on it, go to their hospitals as the rally sets
        // out, where their beds were kept: the rally carries only its own wounded home, and shares out only what marched.
        foreach (var waiting in marches.Where(march => march == led || march.Phase == MarchPhase.Standing))
            Hospitalise(realm.OwnerOf(waiting), waiting);
        rally.Contributions[leader.Id] = new(led.Troops);
        foreach (var march in marches.Where(march => march != led))
        {
            var owner = realm.OwnerOf(march);
            // Troops still on their way to the rally point are left behind.
            if (march.Phase != MarchPhase.Standing)
            {
                owner.Tip(Gone);
                SendBack(realm, march);
                continue;
            }

            owner.StrikeCamp(march);
            rally.Contributions[owner.Id] = new(march.Troops);
            if (march.MechId != 0)
                rally.MemberMechs[owner.Id] = march.MechId;
            march.Troops.AsGoods().ForEach(led.Troops.Change);
            realm.AllMarches().Remove(march);
            owner.PushMarches();
        }
        rally.MemberMarchIds.Clear();
        leader.StrikeCamp(led);
        leader.Travel(led, rally.Target, target is MapMonster ? MarchState.Hunting : MarchState.Attacking);
        realm.TileChanged(rally.RallyPoint);
        realm.PushRallies(rally);

        // The leader's troops, which waited at home, go back into the city with the others'.
        void CallOff(string textId, params object[] arguments)
        {
            leader.Tip(textId, arguments);
            Cancel(realm, rally, textId == TargetGone ? TargetGone : Gone);
            if (led is not null)
                leader.SendHome(led);
        }
    }

    private static void Hospitalise(Player owner, March march)
    {
        var wounded = march.Wounded.AsGoods();
        march.Wounded.Clear();
        owner.Admit(wounded);
    }

    private static void SendBack(Realm realm, March march)
    {
        var owner = realm.OwnerOf(march);
        if (march.IsOutbound)
            Marches.Recall(owner, march.Id);
        else if (march.Phase == MarchPhase.Standing)
            owner.SendHome(march);
    }

    /// <summary>Whoever starts or joins a rally on a city, a player's or a neutral one, gives up the own shield, as an attack does.</summary>
    private static void EndShieldFor(Player player, MapObject? target)
    {
        if (target is MapCity or MapNeutralCity)
            player.EndBuff(BonusId.Shield);
    }

    private static IEnumerable<Player> Participants(Realm realm, Rally rally) =>
        MarchesOf(realm, rally).Select(realm.OwnerOf);

    /// <summary>
    /// Only a boss (the mech of the trials too), a neutral city that the alliance does not hold (and that is contested now), or a
    /// city of another alliance that is not shielded; a declared war's rally needs that war.
    /// </summary>
    private static IEnumerable<Goods> CheckTarget(Player leader, MapObject? target, bool isDeclaredWar)
    {
        switch (target)
        {
            case MapMonster boss when boss is IRankedBoss && !isDeclaredWar:
                var row = boss.Row(leader.Realm);
                return [new Goods(Goods.Stamina, row.Physical > 0 ? row.Physical : GameRules.MonsterStamina)];
            case MapNeutralCity neutral when !isDeclaredWar && neutral.AllianceId != leader.Profile().AllianceId:
                Refusal.Unless(CityBattle.IsContested(leader.Realm, neutral), CityBattle.NotContested);
                return [];
            case MapCity city when leader.IsHostileTo(city):
                Refusal.If(leader.Realm.IsShielded(city), "msg_march_target_shielded");
                Refusal.If(isDeclaredWar && !Wars.IsAtWar(leader.Realm, leader.Profile().AllianceId, city), "rally_no_war");
                return [];
            default:
                throw new Refusal("rally_wrong_target");
        }
    }

    /// <summary>The computer-run members who are in the game send a third of their troops at once.</summary>
    private static void ComputerRunMembersJoin(Realm realm, Rally rally)
    {
        const int joiners = 2;
        var alliance = realm.FindAlliance(rally.AllianceId)!;
        var helpers = alliance.Members.Where(member => member.PlayerId != rally.LeaderId)
            .Select(member => (Member: member, Player: realm.FindPlayer(member.PlayerId)!))
            .Where(pair => pair.Player.Kind == AccountKind.Neighbour && pair.Member.IsInGame(pair.Player)).Take(joiners);
        foreach (var (_, helper) in helpers)
        {
            var soldiers = helper.Troops().Where(troop => realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch)
                .Select(troop => troop with { Amount = troop.Amount / 3 }).Where(troop => troop.Amount > 0).ToList();
            var room = Math.Min(helper.MarchSize(), RemainingSpace(realm, rally));
            soldiers = Fit(realm, soldiers, room);
            if (soldiers.Count == 0)
                continue;
            var order = rally.IsDeclaredWar ? MarchOrder.JoinDeclaredRally : MarchOrder.JoinRally;
            try
            {
                Join(helper, MarchRequest.OfNeighbour(realm, order, rally.RallyPoint, soldiers));
            }
            catch (Refusal)
            {
                // A helper that cannot march now stays at home.
            }
        }
    }

    /// <summary>Takes soldiers in order until the room is full.</summary>
    private static List<Goods> Fit(Realm realm, List<Goods> soldiers, long room)
    {
        List<Goods> fitted = [];
        foreach (var troop in soldiers)
        {
            var each = realm.Tables.Get<ArmyRow>()[troop.Id].Space;
            var count = Math.Min(troop.Amount, room / Math.Max(1, each));
            if (count <= 0)
                break;
            fitted.Add(troop with { Amount = count });
            room -= count * each;
        }
        return fitted;
    }
}
