namespace Vorlund.LocalServer;

/// <summary>Who is friend and who is foe on the map.</summary>
internal static class Sides
{
    public static bool IsFriendOf(this Player player, Player other) =>
        player == other || player.IsInAlliance(other.Profile().AllianceId);

    public static bool IsInAlliance(this Player player, long allianceId) =>
        allianceId != 0 && player.Profile().AllianceId == allianceId;

    /// <summary>
    /// The player who owns the object, or else whose troops are on it; an alliance's fortress that nobody guards is held by the
    /// alliance's leader.
    /// </summary>
    public static Player? HolderOf(this Realm realm, MapObject entry) =>
        realm.FindPlayer(entry.OwnerId) ?? realm.TroopsOn(entry.Tile).Select(realm.OwnerOf).FirstOrDefault()
        ?? (entry is MapAllianceFortress fortress && realm.FindAlliance(fortress.AllianceId) is { } alliance ? realm.LeaderOf(alliance) : null);

    public static bool IsHostileTo(this Player player, MapObject entry) =>
        player.Realm.HolderOf(entry) is { } holder && !player.IsFriendOf(holder);

    public static bool IsShielded(this Realm realm, MapObject entry) =>
        (entry is MapCity && realm.HolderOf(entry)!.HasBuff(BonusId.Shield)) || entry is MapAllianceFortress { IsShielded: true };

    /// <summary>The troops on the object, and of a city those at home as well.</summary>
    public static List<Goods> DefendersOf(this Realm realm, MapObject entry)
    {
        Dictionary<string, long> all = [];
        realm.TroopsOn(entry.Tile).SelectMany(march => march.Troops.AsGoods()).ToList().ForEach(all.Change);
        if (entry is MapCity)
            realm.HolderOf(entry)!.Troops().ForEach(all.Change);
        return all.AsGoods();
    }

    /// <summary>What the depot does not protect.</summary>
    public static List<Goods> Plunderable(this Player player)
    {
        string[] stored = [Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy];
        return [.. stored.Select((id, index) => new Goods(id, Math.Max(0, player.Owned(id) - player.Protected(index))))];
    }

}
