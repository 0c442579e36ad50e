namespace Vorlund.LocalServer;

/// <summary>The plain attacks on players' cities that the war list shows beside the rallies, on either side of an alliance.</summary>
internal static class SingleAttacks
{
    private const int SingleAttackType = 0, Marching = 0, PlayerCityTarget = 0, OnItsWay = 2;

    /// <summary>The marches on their way to raid a city, sent by a member of the alliance or at a member's city.</summary>
    public static List<(March March, MapCity City)> AttacksOf(Realm realm, long allianceId) =>
        allianceId == 0 ? [] :
        [.. realm.AllMarches()
            .Where(march => march.Order == MarchOrder.Occupy && march.State == MarchState.Attacking && march.IsOutbound)
            .Select(march => (March: march, City: realm.World().At(march.To) as MapCity))
            .Where(attack => attack.City is not null
                && (AllianceOf(realm, attack.March.OwnerId) == allianceId || AllianceOf(realm, attack.City.OwnerId) == allianceId))
            .Select(attack => (attack.March, attack.City!))];

    /// <summary>An attack as one battle: the city as its target, and the march in its only slot, on its way.</summary>
    public static WireWriter SingleAttack(this WireWriter writer, Realm realm, March march, MapCity city)
    {
        const int noCapacity = 0, noTimer = 0, slots = 1, present = 1, conditions = 0;
        return writer.Byte(SingleAttackType).Byte(Marching).Int32(noCapacity).Int32(noTimer)
            .Byte(PlayerCityTarget).PlayerInfo(realm.FindPlayer(city.OwnerId))
            .Int32(slots).Int32(present).Int32(OnItsWay).March(realm, march)
            .Int32(conditions);
    }

    /// <summary>
    /// Once an attack has set out, met its target or turned back, the members of every alliance online learn what their wars
    /// number, so that an open war list asks for itself again and a landed attack leaves it.
    /// </summary>
    public static void AttacksChanged(this Realm realm, March march)
    {
        if (march.Order != MarchOrder.Occupy)
            return;
        foreach (var player in realm.Players.Where(player => player.IsOnline && player.Profile().AllianceId != 0))
            Rallies.PushBattleCount(player);
    }

    private static long AllianceOf(Realm realm, long playerId) => realm.FindPlayer(playerId)?.Profile().AllianceId ?? 0;
}
