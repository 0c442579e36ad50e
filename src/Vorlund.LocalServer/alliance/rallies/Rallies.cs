using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// Starts rallies, lets members join and leave them, sets them out when the gathering time is up, and tells the alliances
/// on both sides. The server checks the target: only a boss, a neutral city, or the city of a player of another alliance.
/// </summary>
public static class Rallies
{
    public const string GatheringTimer = "rallyGathering";

    private const int BattleCountModule = 10035;
    private const int RallyListModule = 10122;
    private const int RallyCount = 1;
    private const int PlayerCityTarget = 0, NeutralCityTarget = 1, MonsterTarget = 2;
    private const int DeclaredWarType = 2, RallyType = 1;

    /// <summary>The gathering times that the set-up offers, in seconds.</summary>
    private static readonly long[] GatheringChoices = [300, 600, 1800, 3600];

    public static List<Rally> AllRallies(this Realm realm) => realm.State<RallyBook>().Rallies;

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
            ?? throw new Refusal("rally_gone");
        Refusal.Unless(member.Profile().AllianceId == rally.AllianceId, "rally_not_ally");
        Refusal.If(rally.LeaderId == member.Id, "aggregation_own_launch");
        Refusal.If(Participants(realm, rally).Any(player => player.Id == member.Id), "aggregation_others_join");
        Refusal.If(rally.MemberMarchIds.Count >= Rally.Slots - 1, "rally_full");
        var space = request.Soldiers.Sum(soldiers => soldiers.Amount * realm.Tables.Get<ArmyRow>()[soldiers.Id].Space);
        Refusal.If(space > RemainingSpace(realm, rally), "rally_no_room");
        EliteLimits.CheckMarch(member, realm.World().At(rally.Target) as MapObject, request.Soldiers);

        var march = MarchOrders.Muster(member, request);
        MarchOrders.Enlist(member, march);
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
            ?? throw new Refusal("rally_gone");
        Refusal.Unless(slot >= 1 && slot <= rally.MemberMarchIds.Count);
        var march = realm.AllMarches().Find(march => march.Id == rally.MemberMarchIds[slot - 1] && march.Phase == MarchPhase.Standing)
            ?? throw new Refusal("rally_member_marching");
        realm.OwnerOf(march).SendHome(march);
    }

    /// <summary>The marches of the rally that are on the map: the leader's first, then the members' in slot order.</summary>
    public static List<March> MarchesOf(Realm realm, Rally rally) =>
        [.. new[] { rally.LeaderMarchId }.Concat(rally.MemberMarchIds)
            .Select(id => realm.AllMarches().Find(march => march.Id == id)).OfType<March>()];

    public static long RemainingSpace(Realm realm, Rally rally) =>
        Math.Max(0, rally.Capacity - MarchesOf(realm, rally).Sum(march => Space(realm, march.Troops)));

    /// <summary>Ends the rally of a leader whose troops went home before it set out: the members' troops go home too.</summary>
    internal static void Cancel(Realm realm, Rally rally)
    {
        realm.AllRallies().Remove(rally);
        realm.FindPlayer(rally.LeaderId)?.Timers.Cancel(GatheringTimer, rally.Id);
        foreach (var march in MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            SendBack(realm, march);
        realm.PushRallies(rally);
    }

    /// <summary>A member's troops leave the rally, and their slot is free again.</summary>
    internal static void Leave(Realm realm, Rally rally, March march)
    {
        rally.MemberMarchIds.Remove(march.Id);
        realm.PushRallies(rally);
    }

    /// <summary>Tells both alliances of the rally what their rallies are now.</summary>
    internal static void PushRallies(this Realm realm, Rally rally)
    {
        var defender = realm.World().At(rally.Target) is MapCity city ? realm.FindPlayer(city.OwnerId)?.Profile().AllianceId ?? 0 : 0;
        foreach (var player in realm.Players.Where(player => player.IsOnline
            && player.Profile().AllianceId is var id && id != 0 && (id == rally.AllianceId || id == defender)))
            PushRallies(player);
    }

    [LoginPush]
    private static void PushRallies(Player player)
    {
        var rallies = player.Realm.RalliesOf(player.Profile().AllianceId);
        player.Push(BattleCountModule).List(rallies, (writer, rally) => writer.Int32(RallyCount).Int32(rally.Target.Position)).Byte(0);
        player.Push(RallyListModule, writer => writer.RallyList(player.Realm, rallies));
    }

    internal static WireWriter RallyList(this WireWriter writer, Realm realm, List<Rally> rallies) =>
        writer.List(rallies, (battle, rally) => battle.Battle(realm, rally));

    internal static WireWriter Battle(this WireWriter writer, Realm realm, Rally rally)
    {
        var marches = MarchesOf(realm, rally);
        var gathering = new RealmTimer(GatheringTimer, rally.LeaderId, rally.Id, rally.GatheringStartedAt, rally.GatheringEndsAt);
        writer.Byte(rally.IsDeclaredWar ? DeclaredWarType : RallyType).Byte(rally.IsMarching ? 0 : 1).Int32(rally.Capacity)
            .Int32(1).Countdown(rally.IsDeclaredWar ? MarchState.DeclaredRallying : MarchState.Rallying, gathering, realm);
        writer.Target(realm, rally);
        writer.Int32(Rally.Slots);
        for (var slot = 0; slot < Rally.Slots; slot++)
        {
            var march = slot == 0 ? marches.Find(march => march.Id == rally.LeaderMarchId)
                : slot - 1 < rally.MemberMarchIds.Count ? marches.Find(march => march.Id == rally.MemberMarchIds[slot - 1]) : null;
            if (march is null)
                writer.Int32(0);
            else
                writer.Int32(1).Slot(realm, march);
        }
        return writer.Int32(0);
    }

    private static void Target(this WireWriter writer, Realm realm, Rally rally)
    {
        switch (realm.World().At(rally.Target))
        {
            case MapCity city:
                writer.Byte(PlayerCityTarget).PlayerInfo(realm.FindPlayer(city.OwnerId));
                break;
            case MapNeutralCity neutral:
                writer.Byte(NeutralCityTarget).Named(neutral.RowId, rally.Target);
                break;
            case MapMonster monster:
                writer.Byte(MonsterTarget).Named(monster.RowId, rally.Target);
                break;
            default:
                writer.Byte(MonsterTarget).Named("", rally.Target);
                break;
        }
    }

    /// <summary>A target without a player, named by its row.</summary>
    private static void Named(this WireWriter writer, string rowId, Tile tile) =>
        writer.Int64(0).Int32(0).Int64(0).String16(rowId).Int32(0).Int32(tile.Position).Byte(0).Byte(0)
            .String16("").String16("").String16("").Int64(0).String16("");

    /// <summary>A standing march has arrived at the rally point; any other is on its way.</summary>
    private static void Slot(this WireWriter writer, Realm realm, March march)
    {
        const int arrived = 1, marching = 2;
        if (march.Phase == MarchPhase.Standing)
            writer.Int32(arrived).Int64(march.Id).String16(march.Formation).Share(realm, march, isLeader: true).Countdown(realm, march);
        else
            writer.Int32(marching).March(realm, march);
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
            CallOff("rally_target_gone");
            return;
        }
        if (EliteLimits.Unmet(realm, rally, marches.Where(march => march == led || march.Phase == MarchPhase.Standing)) is { } unmet)
        {
            CallOff(unmet.TextId, unmet.Least);
            return;
        }

        rally.IsMarching = true;
        rally.Contributions[leader.Id] = new(led.Troops);
        foreach (var march in marches.Where(march => march != led))
        {
            var owner = realm.OwnerOf(march);
            if (march.Phase != MarchPhase.Standing)
            {
                SendBack(realm, march);
                continue;
            }

            owner.StrikeCamp(march);
            rally.Contributions[owner.Id] = new(march.Troops);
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
            Cancel(realm, rally);
            if (led is not null)
                leader.SendHome(led);
        }
    }

    /// <summary>After the battle each player's share of the survivors, the wounded and the loot goes home on its own.</summary>
    internal static void Disperse(Realm realm, Rally rally, March led)
    {
        realm.AllRallies().Remove(rally);
        var soldiers = Math.Max(1, rally.Contributions.Values.Sum(brought => brought.Values.Sum()));
        var shares = ShareOut(rally.Contributions, rally.LeaderId, led.Troops, led.Wounded);
        Refill(led.Troops, shares[rally.LeaderId].Troops);
        Refill(led.Wounded, shares[rally.LeaderId].Wounded);
        foreach (var (playerId, brought) in rally.Contributions.Where(share => share.Key != rally.LeaderId))
        {
            if (realm.FindPlayer(playerId) is not { } member)
                continue;
            var (troops, wounded) = shares[playerId];
            var march = new March
            {
                Id = realm.NextId(),
                OwnerId = playerId,
                Order = MarchOrder.JoinRally,
                To = rally.Target,
                Troops = troops,
            };
            wounded.AsGoods().ForEach(march.Wounded.Change);
            var lootShare = (double)brought.Values.Sum() / soldiers;
            foreach (var army in led.Loot.Keys.ToList())
                Move(led.Loot, march.Loot, army, lootShare);
            realm.AllMarches().Add(march);
            member.Travel(march, member.Home(), MarchState.Returning);
        }
        realm.PushMarchesOf(led);
        realm.PushRallies(rally);
    }

    /// <summary>Credits the kills of the rally to its players, by the soldiers that each brought.</summary>
    internal static void ShareKills(Rally rally, MapBoss boss, long killed)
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
    private static Dictionary<long, (Dictionary<string, long> Troops, Dictionary<string, long> Wounded)> ShareOut(
        Dictionary<long, Dictionary<string, long>> brought, long leaderId, Dictionary<string, long> survivors,
        Dictionary<string, long> wounded)
    {
        var shares = brought.Keys.ToDictionary(id => id, _ => (Troops: new Dictionary<string, long>(), Wounded: new Dictionary<string, long>()));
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

    private static void Move(Dictionary<string, long> from, Dictionary<string, long> to, string id, double share)
    {
        var moved = (long)Math.Round(from.GetValueOrDefault(id) * share);
        if (moved <= 0)
            return;
        from.Change(new Goods(id, -moved));
        to.Change(new Goods(id, moved));
    }

    private static void SendBack(Realm realm, March march)
    {
        var owner = realm.OwnerOf(march);
        if (march.IsOutbound)
            Marches.Recall(owner, march.Id);
        else if (march.Phase == MarchPhase.Standing)
            owner.SendHome(march);
    }

    private static IEnumerable<Player> Participants(Realm realm, Rally rally) =>
        MarchesOf(realm, rally).Select(realm.OwnerOf);

    private static long Space(Realm realm, Dictionary<string, long> troops) =>
        troops.Sum(troop => troop.Value * realm.Tables.Get<ArmyRow>()[troop.Key].Space);

    /// <summary>
    /// Only a boss, a neutral city that the alliance does not hold, or a city of another alliance that is not shielded; a
    /// declared war's rally needs that war.
    /// </summary>
    private static IEnumerable<Goods> CheckTarget(Player leader, MapObject? target, bool isDeclaredWar)
    {
        switch (target)
        {
            case MapBoss boss when !isDeclaredWar:
                var row = boss.Row(leader.Realm);
                return [new Goods(Goods.Stamina, row.Physical > 0 ? row.Physical : GameRules.MonsterStamina)];
            case MapNeutralCity neutral when !isDeclaredWar && neutral.AllianceId != leader.Profile().AllianceId:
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
                Join(helper, new MarchRequest(order, rally.RallyPoint, null, soldiers, "", ""));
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
