using System.Globalization;

namespace Vorlund.LocalServer;

/// <param name="Architecture">Entries of "building id:level:count": what may stand on the city's land.</param>
public sealed partial record NpccityRow
{
    public List<string> Architecture { get; init; } = [];
}

/// <param name="Type">6 storehouse, 7 super mine, 8 defence, 9 special.</param>
public sealed partial record WorldbuildinglevelRow
{
    public int Type { get; init; }
}

/// <summary>A building on the land of the neutral city that its alliance holds.</summary>
public sealed class MapCityLandBuilding : MapAllianceBuilding
{
    /// <summary>The map id of the city on whose land it stands.</summary>
    public long CityId { get; set; }
}

/// <summary>
/// The buildings of the alliance's cities' lands: the list of each held city with what stands on it, and the raising of a new
/// building on the main city's land. Only the leader raises them, with the alliance's crystals and points, one entry of the
/// city's list at a time, a single super mine, within the city's reach and on free ground.
/// </summary>
public static class CityLands
{
    private const int BuildOperation = 71;
    private const int Create = 0;
    private const int ListLands = 26;
    private const byte OtherLand = 1, MainLand = 2;
    private const byte Working = 0, UnderConstruction = 1;
    private const int MineType = 7;
    private const string Raising = "cityLandBuilding";
    private const string CrystalCost = "crystal", PointsCost = "allianceContr";
    private const string Silo = MapAllianceBuilding.Silo;

    /// <summary>How far from the city's middle, on each axis, its land reaches.</summary>
    public const int Reach = 20;

    /// <summary>The buildings on a city's land that still belong to its alliance.</summary>
    public static List<MapCityLandBuilding> LandOf(World world, MapNeutralCity city) =>
        [.. world.All<MapCityLandBuilding>().Where(building => building.CityId == city.Id && building.AllianceId == city.AllianceId)];

    /// <summary>Whether the player leads an alliance whose main city's land has room for another of its buildings.</summary>
    public static bool CanRaiseAny(Player player)
    {
        var realm = player.Realm;
        if (player.Alliance() is not { } alliance || alliance.MemberOf(player)?.Rank != AllianceMember.Leader
            || realm.CitiesOf(alliance.Id).Find(city => city.IsMain) is not { } main)
            return false;
        var land = LandOf(realm.World(), main);
        return realm.Tables.Get<NpccityRow>()[main.RowId].Architecture.Any(entry => entry.Split(':') is [var key, var level, var count]
            && HasRoomFor(realm, land, key, int.Parse(level, CultureInfo.InvariantCulture), int.Parse(count, CultureInfo.InvariantCulture)));
    }

    /// <summary>Fewer of the kind stand than the city's row allows, and a mine only where no mine stands.</summary>
    private static bool HasRoomFor(Realm realm, List<MapCityLandBuilding> land, string key, int level, int count) =>
        land.Count(building => building.Key == key) < count && (realm.Tables.Get<WorldbuildinglevelRow>()[$"{key}{level}"].Type != MineType
            || !land.Exists(building => TypeOf(realm, building) == MineType));

    [Instruction(Alliances.Instruction, ByteOperation = ListLands)]
    private static void OnList(Request request)
    {
        var alliance = request.OwnAlliance();
        var (realm, world) = (request.Realm, request.Realm.World());
        ClearLostLands(realm);
        request.OkOperation().List(realm.CitiesOf(alliance.Id), (writer, city) =>
            writer.Int32(city.Tile.Position).String16(city.RowId).Byte(city.IsMain ? MainLand : OtherLand)
                .List(LandOf(world, city), (buildings, building) => WriteBuilding(buildings, building, realm)));
    }

    [Instruction(BuildOperation, ByteOperation = Create)]
    private static void OnCreate(Request request)
    {
        request.OnRefusal(reply => reply.Byte(1).Byte(Create));
        var (cityTile, tile, key) = (Tile.At(request.Int32()), Tile.At(request.Int32()), request.String16());
        var (realm, world, alliance) = (request.Realm, request.Realm.World(), request.OwnAlliance());
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        var city = realm.CitiesOf(alliance.Id).Find(held => held.IsMain && held.Tile == cityTile) ?? throw new Refusal(Refusal.Invalid);
        ClearLostLands(realm);
        var land = LandOf(world, city);
        var (level, count) = Entry(realm, city, key) ?? throw new Refusal(Refusal.Invalid);
        var row = realm.Tables.Get<WorldbuildinglevelRow>()[$"{key}{level}"];
        Refusal.If(row.Type == MineType && land.Exists(building => TypeOf(realm, building) == MineType), "alliance_building_one_mine");
        Refusal.Unless(HasRoomFor(realm, land, key, level, count), "alliance_building_all_built");

        var building = new MapCityLandBuilding { Key = key, Level = level, AllianceId = alliance.Id, CityId = city.Id, Tile = tile };
        // The placement shows no reach of its own, so the refusal names it.
        Refusal.Unless(IsWithinReach(city, building), "alliance_building_off_land", Reach);
        Refusal.Unless(building.Footprint.Tiles.All(part => part.IsOnMap) && world.IsFree(tile, building.Size), "unable_to_build");
        var costs = Goods.Parse(row.BuildCostList ?? []).ToDictionary(cost => cost.Id, cost => cost.Amount);
        var (crystals, points) = (costs.GetValueOrDefault(CrystalCost), costs.GetValueOrDefault(PointsCost));
        Refusal.If(alliance.Crystals < crystals, "msg_alliance_crystal_short");
        Refusal.If(alliance.Funds < points, "msg_alliance_points_short");

        (alliance.Crystals, alliance.Funds) = (alliance.Crystals - crystals, alliance.Funds - points);
        world.Add(building);
        realm.Timers.Start(Raising, building.Id, row.Time);
        request.Player.PushLands();
        request.OkOperation();
    }

    [TimerEnd(Raising)]
    private static void OnRaised(Realm realm, RealmTimer timer)
    {
        if (realm.World().Find(timer.Key) is MapCityLandBuilding building)
            realm.World().Changed(building);
    }

    /// <summary>A city that its alliance has lost keeps none of that alliance's buildings.</summary>
    private static void ClearLostLands(Realm realm)
    {
        var world = realm.World();
        var cities = world.All<MapNeutralCity>().ToDictionary(city => city.Id);
        foreach (var lost in world.All<MapCityLandBuilding>()
                     .Where(building => !cities.TryGetValue(building.CityId, out var city) || city.AllianceId != building.AllianceId)
                     .ToList())
        {
            realm.Timers.Cancel(Raising, lost.Id);
            world.Remove(lost);
        }
    }

    /// <summary>The level and the number of a kind that the city's row allows, if it allows it at all.</summary>
    private static (int Level, int Count)? Entry(Realm realm, MapNeutralCity city, string key)
    {
        foreach (var entry in realm.Tables.Get<NpccityRow>()[city.RowId].Architecture)
        {
            if (entry.Split(':') is [var id, var level, var count] && id == key)
                return (int.Parse(level, CultureInfo.InvariantCulture), int.Parse(count, CultureInfo.InvariantCulture));
        }
        return null;
    }

    private static bool IsWithinReach(MapNeutralCity city, WorldObject building) => building.Footprint.Tiles.All(part =>
        Math.Abs(part.X - city.Tile.X) <= Reach && Math.Abs(part.Y - city.Tile.Y) <= Reach);

    private static int TypeOf(Realm realm, MapAllianceBuilding building) =>
        realm.Tables.Get<WorldbuildinglevelRow>()[$"{building.Key}{building.Level}"].Type;

    /// <summary>Level, kind, place, state, and the countdown of its raising or, for a silo, of its daily refresh.</summary>
    private static void WriteBuilding(WireWriter writer, MapCityLandBuilding building, Realm realm)
    {
        var raising = realm.Timers.Find(Raising, building.Id);
        writer.Int32(building.Level).String16(building.Key).Int32(building.Tile.Position)
            .Byte(raising is null ? Working : UnderConstruction);
        var countdown = raising ?? (building.Key == Silo ? realm.RestOfDay() : null);
        writer.OptionalCountdown(countdown is null ? "" : "UnionBuild", countdown, realm);
    }
}
