namespace Vorlund.LocalServer;

/// <summary>Tells a member which cities and how much land their alliance holds, and what stands on it.</summary>
public static class AllianceLands
{
    private const int HoldingsModule = 10130;

    /// <summary>The neutral cities that the sample alliances hold from the start, each alliance's main city first.</summary>
    private static readonly (string Tag, string[] Cities)[] SampleHoldings =
    [
        ("NWD", ["npccity2", "npccity6"]),
        ("EMB", ["npccity3"]),
    ];

    [LoginPush(AfterReply = true)]
    public static void PushLands(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        var realm = player.Realm;
        var world = realm.World();
        var buildings = world.All<MapAllianceBuilding>()
            .Where(building => building.AllianceId == alliance.Id
                && building is MapAllianceFortress or MapWarehouse or MapAllianceMine)
            .ToList();
        var cities = realm.CitiesOf(alliance.Id);
        var main = cities.Find(city => city.IsMain);
        player.Push(HoldingsModule)
            .List(cities, (writer, city) => writer.String16(city.RowId).Int32(city.Tile.Position))
            .String16(main?.RowId ?? "")
            .Int32(main is null ? 0 : realm.Tables.Get<NpccityRow>()[main.RowId].Level)
            .Int32(buildings.OfType<MapWarehouse>().FirstOrDefault()?.Level ?? 0)
            .Bool(CityLands.CanRaiseAny(player)).Bool(value: false) // No tax to share out.
            .Int32(world.FortressOf(alliance.Id)?.Land.Tiles.Count() ?? 0);
        player.PushBuildings();
    }

    /// <summary>An alliance that has ended holds its cities no longer.</summary>
    public static void FreeCities(Realm realm, long allianceId)
    {
        foreach (var city in realm.CitiesOf(allianceId))
        {
            (city.AllianceId, city.IsMain) = (0, false);
            realm.World().Changed(city);
        }
    }

    /// <summary>After the sample alliances have been founded.</summary>
    [Seed(SampleAlliances.SeedOrder + 1)]
    private static void SeedHoldings(Realm realm)
    {
        var cities = realm.World().All<MapNeutralCity>().ToDictionary(city => city.RowId);
        foreach (var (tag, held) in SampleHoldings)
        {
            if (realm.AllAlliances().Find(alliance => alliance.Tag == tag) is not { } alliance)
                continue;
            foreach (var (index, rowId) in held.Index())
            {
                if (cities.TryGetValue(rowId, out var city))
                    (city.AllianceId, city.IsMain) = (alliance.Id, index == 0);
            }
        }
    }
}
