namespace Vorlund.LocalServer;

/// <summary>What the alliances on both sides of a rally are told of it: its target, its slots and its gathering time.</summary>
public static partial class Rallies
{
    private const int BattleCountModule = 10035;
    private const int RallyListModule = 10122;
    private const int RallyCount = 1, AttackCount = 2;
    private const int PlayerCityTarget = 0, NeutralCityTarget = 1, MonsterTarget = 2;
    private const int DeclaredWarType = 2, RallyType = 1;

    /// <summary>Tells both alliances of the rally what their rallies are now.</summary>
    internal static void PushRallies(this Realm realm, Rally rally)
    {
        var defender = realm.World().At(rally.Target) is MapCity city ? realm.FindPlayer(city.OwnerId)?.Profile().AllianceId ?? 0 : 0;
        foreach (var player in realm.Players.Where(player => player.IsOnline
            && player.Profile().AllianceId is var id && id != 0 && (id == rally.AllianceId || id == defender)))
            PushRallies(player);
    }

    [LoginPush]
    internal static void PushRallies(Player player)
    {
        PushBattleCount(player);
        player.Push(RallyListModule, writer => writer.RallyList(player.Realm, player.Realm.RalliesOf(player.Profile().AllianceId)));
    }

    /// <summary>
    /// Tells the player what the alliance's wars number: its rallies, by their targets, and the plain attacks on its members'
    /// cities or by its members, by their marches, as the war list shows them both.
    /// </summary>
    internal static void PushBattleCount(Player player)
    {
        var (rallies, attacks, besieged) = WarsOf(player);
        var writer = player.Push(BattleCountModule).Int32(rallies.Count + attacks.Count);
        rallies.ForEach(target => writer.Int32(RallyCount).Int32(target));
        attacks.ForEach(march => writer.Int32(AttackCount).Int64(march));
        writer.Bool(besieged);
    }

    /// <summary>
    /// The player's alliance's wars as their count tells them: the tiles that its rallies make for or that rally on its members,
    /// the marches of the plain attacks by or on its members, and whether a march is on its way to its fortress.
    /// </summary>
    public static (List<int> RallyTargets, List<long> Attacks, bool FortressBesieged) WarsOf(Player player)
    {
        var (realm, allianceId) = (player.Realm, player.Profile().AllianceId);
        return ([.. realm.RalliesOf(allianceId).Select(rally => rally.Target.Position)],
            [.. SingleAttacks.AttacksOf(realm, allianceId).Select(attack => attack.March.Id)],
            FortressSieges.IsUnderAttack(realm, allianceId));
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

        // On its way a rally is the leader's march, which carries every member's troops: no slot is left to join.
        var slots = rally.IsMarching ? 1 : Rally.Slots;
        writer.Int32(slots);
        for (var slot = 0; slot < slots; slot++)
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
}
