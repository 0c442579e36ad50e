/*
 * Answers the overview map's request with one reply that gathers the marked places from the
 * world's objects, then the alliances' land. The request does not say whose map to mark: that
 * comes from the player's MapView, set by requests for a visible area and reset at login. This
 * realm's world supplies the player's own places, the shown world the neutral ones. A login push
 * also sends the neutral cities of the player's realm, in a shorter record.
 */
namespace Vorlund.LocalServer;

/// <summary>Lists the places that the overview map marks.</summary>
internal static class Overview
{
    private const int LittleMap = 91, NeutralCitiesModule = 10078;
    private const int PassType = 2, HighestMarkedLevel = 6;
    private const int Guarded = 0, Held = 1;

    [LoginPush]
    private static void PushNeutralCities(Player player) => player.Push(NeutralCitiesModule).List(
        player.Realm.World().All<MapNeutralCity>(),
        (writer, city) => writer.String16(city.RowId).Int32(city.Tile.Position).Byte(StateOf(city)).Int64(city.AllianceId));

    [Instruction(LittleMap)]
    private static void OnOverview(Request request)
    {
        var (player, realm, home) = (request.Player, request.Realm, request.Realm.World());
        var view = player.State<MapView>();
        // Another server's map is marked as it stands there, with the player's own places, which his map keeps wherever it
        // shows, and none of his comrades' nor of this realm's alliance land; a server that is not listed has no map to mark.
        var shown = view.ShowsThisRealm ? home : FarMaps.Places(realm, view.Kingdom);
        var own = shown is null ? [] : new List<long> { player.Id };
        // The player is left out because his places go in the lists for `own`; without an alliance
        // the list is empty.
        var comrades = shown != home ? [] : player.Alliance()?.Members.Select(member => member.PlayerId).Where(id => id != player.Id).ToList() ?? [];
        var places = shown ?? new World(realm, new AfarObjects(0));
        var fortresses = home.All<MapGarrison>().Where(garrison => !garrison.IsCamp).ToList();
        // A lookup gives an empty sequence for a missing key, so a map without passes still writes
        // its list.
        var cities = places.All<MapNeutralCity>().ToLookup(city => realm.Tables.Get<NpccityRow>()[city.RowId].Type == PassType);
        // The lists carry no names, only their order tells them apart, so an empty one is written
        // too.
        var reply = request.Ok()
            .Owned(home.All<MapCity>(), own).Owned(fortresses, own)
            .Owned(home.All<MapCity>(), comrades).Owned(fortresses, comrades)
            .Owned(home.All<MapMovingCity>(), own)
            .List(cities[false], (writer, city) => WriteCity(writer, city, realm))
            .List(cities[true], (writer, pass) => WriteCity(writer, pass, realm))
            .List(places.All<MapCrystal>(), WriteSite)
            .List(places.All<MapGoldMine>(),
                (writer, mine) => writer.Int32(mine.Tile.Position).Int32(mine.Level).Int32(Math.Sign(mine.OwnerId)))
            .List(places.All<MapRelic>(), WriteSite);
        if (shown == home)
            reply.TerritoryCells(realm);
        else
            reply.List<int>([], (writer, cell) => writer.Int32(cell));
    }

    /// <summary>
    /// Writes linear positions: a city at (398, 424) goes out as 398 + 424 * 1200 = 509198.
    /// </summary>
    private static WireWriter Owned(this WireWriter writer, IEnumerable<MapObject> objects, List<long> owners) =>
        writer.List(objects.Where(entry => owners.Contains(entry.OwnerId)), (list, entry) => list.Int32(entry.Tile.Position));

    private static void WriteSite(WireWriter writer, MapSite site) => writer.Int32(site.Tile.Position).Int64(site.AllianceId);

    private static void WriteCity(WireWriter writer, MapNeutralCity city, Realm realm)
    {
        const int buildings = 0;
        var holder = AllianceBadge.Of(realm, city.AllianceId);
        // An alliance of this realm names its present leader; a far one has only the name kept
        // with the conquest, or none.
        var leader = realm.FindAlliance(city.AllianceId) is { } alliance ? realm.LeaderOf(alliance).Name
            : FarMaps.IsFarAlliance(city.AllianceId) ? city.Conqueror?.Leader ?? "" : "";
        // A row of level 8 is sent as 6.
        var level = Math.Min(realm.Tables.Get<NpccityRow>()[city.RowId].Level, HighestMarkedLevel);
        writer.String16(city.RowId).Byte(StateOf(city)).Int32(level)
            .Int64(holder.Id).Int32(city.Tile.Position).Int32(buildings)
            .String16(holder.Tag).String16(holder.Name).String16(holder.Icon).String16(leader);
    }

    private static int StateOf(MapNeutralCity city) => city.AllianceId == 0 ? Guarded : Held;
}
