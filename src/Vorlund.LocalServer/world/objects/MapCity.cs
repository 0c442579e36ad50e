/*
 * Puts each player's city on the map and writes its record for clients, storing only the owner and
 * the tile and reading the rest from the player at each write.
 */
namespace Vorlund.LocalServer;

/// <summary>A player's city. Its record is made from the player's state, so it is never out of date.</summary>
public sealed class MapCity : MapObject
{
    public override int Kind => 2;

    public override int Size => Homesteads.CitySize;

    /// <summary>
    /// Throws if the player has no city on the map.
    /// </summary>
    public static MapCity Of(Player player) => player.Realm.World().All<MapCity>().First(city => city.OwnerId == player.Id);

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const bool foolsScouts = false, guardsResources = false;
        var owner = realm.FindPlayer(OwnerId)!;
        // Null means no war, sent as false and 0; an end at 5000 is sent as 5000000.
        var warEnd = Wars.WarEndOf(realm, owner);
        writer.PlayerInfo(owner).String16(owner.Profile().Flag).Troops(present)
            .Bool(owner.HasBuff(BonusId.Shield)).Bool(owner.HasBuff(BonusId.AntiScout)).Bool(foolsScouts).Bool(guardsResources)
            .Bool(owner.City().IsBurning).Bool(warEnd is not null).Int64((warEnd ?? 0) * 1000).Bool(owner.IsOnline).String16(owner.State<SkinState>().InUse);
    }

    /// <summary>
    /// Seeded one step after the homesteads, because it copies the player's home tile.
    /// </summary>
    [Seed(Homesteads.SeedOrder + 1)]
    private static void Found(Player player) => player.Realm.World().Add(new MapCity { OwnerId = player.Id, Tile = player.Home() });
}
