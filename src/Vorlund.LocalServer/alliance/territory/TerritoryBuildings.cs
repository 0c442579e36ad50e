using System.Globalization;

namespace Vorlund.LocalServer;

/// <param name="UpgradeLevelCondition">"AllianceLevel:n" or "AllianceFortress:n": what this level needs.</param>
/// <param name="BuildCostList">What going on to the next level costs: "crystal:n", and for the warehouse "allianceContr:n".</param>
/// <param name="ParamList">The level's figures: the fortress's are the percentages of its boons, the land tax's first.</param>
public sealed record AllianceBuildingLevelRow(List<string>? UpgradeLevelCondition, List<string>? BuildCostList, int Time, List<string>? ParamList) : Row;

public sealed record AllianceBuildingRow(int BuildingType, int MaxLevel) : Row;

/// <summary>
/// The alliance's own buildings on the map: listing them, placing, levelling, moving and taking them back. Only the leader
/// places, moves and takes back; any member may level a building up with the alliance's crystals.
/// </summary>
public static class TerritoryBuildings
{
    public const int Instruction = 40968;
    public const string Fortress = "AllianceFortress", Depot = "AllianceDepot";

    private const int ListView = 0, Build = 2, LevelUp = 3, Move = 4, TakeBack = 5;
    private const int BuildingsModule = 20023;
    private const int Locked = 0, Buildable = 2;
    private const int RecycleSeconds = 60;
    private const string CrystalCost = "crystal", PointsCost = "allianceContr";
    private const string AllianceLevel = "AllianceLevel";

    /// <summary>The alliance buildings that the land list shows, in the order of their building types.</summary>
    public static readonly string[] Kinds =
        [Fortress, "SuperFood", "SuperMetal", "SuperOil", "SuperAlloy", Depot, MapAllianceMine.Crystal];

    public static AllianceTerritory Territory(this Realm realm, long allianceId) =>
        realm.State<TerritoryLedger>().Of(allianceId);

    /// <summary>The alliance's buildings of the land list that stand on the map.</summary>
    public static List<MapAllianceBuilding> PlacedBuildings(this World world, long allianceId) =>
        [.. world.All<MapAllianceBuilding>().Where(building => building.AllianceId == allianceId && Kinds.Contains(building.Key))];

    public static void PushBuildings(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        var (realm, world) = (player.Realm, player.Realm.World());
        var placed = world.PlacedBuildings(alliance.Id);
        var territory = realm.Territory(alliance.Id);
        var unbuilt = Kinds.Where(key => !placed.Exists(building => building.Key == key)
            && !territory.Stowed.Exists(stowed => stowed.Key == key)).ToList();
        player.Push(BuildingsModule)
            .List(placed, (writer, building) => building.WriteRecord(writer, player))
            .List(territory.Stowed, (writer, stowed) =>
            {
                var building = Make(stowed.Key, stowed.Level, alliance.Id);
                (building.Id, building.Tile) = (stowed.Id, new Tile(-1, -1));
                building.WriteRecord(writer, player);
                writer.Bool(MayStand(realm, alliance, stowed.Key)).Int32(Suggested(realm, alliance, stowed.Key).Position);
            })
            .List(unbuilt, (writer, key) => writer.String16(key).Byte(MayStand(realm, alliance, key) ? Buildable : Locked)
                .Int32(Suggested(realm, alliance, key).Position));
    }

    /// <summary>
    /// Gives the members the boons of the fortress that stands now, and tells every member who is in the game what stands on the
    /// alliance's land and whose land each tile is.
    /// </summary>
    public static void PushToMembers(Realm realm, Alliance alliance)
    {
        FortressBoons.Apply(realm, alliance);
        foreach (var member in realm.MembersOf(alliance).Where(member => member.IsOnline))
        {
            member.PushLands();
            member.PushHeader(alliance);
        }
        foreach (var viewer in realm.Players.Where(player => player.IsOnline))
            Territories.PushLandholders(viewer);
    }

    /// <summary>A new building of a kind, as it stands on the map.</summary>
    public static MapAllianceBuilding Make(string key, int level, long allianceId)
    {
        MapAllianceBuilding building = key switch
        {
            Fortress => new MapAllianceFortress(),
            Depot => new MapWarehouse(),
            _ => new MapAllianceMine(),
        };
        (building.Key, building.Level, building.AllianceId) = (key, level, allianceId);
        return building;
    }

    [Instruction(Instruction, ByteOperation = ListView)]
    private static void OnList(Request request)
    {
        request.OwnAlliance();
        request.Player.PushBuildings();
    }

    [Instruction(Instruction, ByteOperation = Build)]
    private static void OnBuild(Request request)
    {
        var (key, tile) = (request.String16(), Tile.At(request.Int32()));
        var alliance = request.OwnAlliance();
        var (realm, world) = (request.Realm, request.Realm.World());
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        Refusal.Unless(Kinds.Contains(key) && !world.PlacedBuildings(alliance.Id).Exists(building => building.Key == key));
        Refusal.Unless(MayStand(realm, alliance, key), "msg_alliance_building_locked");
        var territory = realm.Territory(alliance.Id);
        var stowed = territory.Stowed.Find(entry => entry.Key == key);
        var building = Make(key, stowed?.Level ?? 1, alliance.Id);
        building.Tile = tile;
        RequireSite(world, alliance.Id, building);

        if (stowed is not null)
            territory.Stowed.Remove(stowed);
        (building.Id, building.RecyclableAt) = (stowed?.Id ?? 0, realm.Now + RecycleSeconds);
        world.Add(building);
        if (stowed?.Course is { } course && building is MapAllianceFortress fortress)
            FortressSieges.Resume(realm, fortress, course);
        if (key == Fortress)
            TerritoryTaxes.FortressPlaced(realm, alliance, building);
        PushToMembers(realm, alliance);
    }

    [Instruction(Instruction, ByteOperation = LevelUp)]
    private static void OnLevelUp(Request request)
    {
        var building = OwnBuilding(request, request.Int32());
        var (realm, alliance) = (request.Realm, request.OwnAlliance());
        // A level is paid from the alliance's crystals and points, which only the leader spends on its buildings, as he alone
        // places, moves and takes them back.
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        var max = realm.Tables.Get<AllianceBuildingRow>()[building.Key].MaxLevel;
        Refusal.If(building.Key == MapAllianceMine.Crystal || building.Level >= max, "msg_alliance_building_top");
        Refusal.Unless(IsMet(realm, alliance, Level(realm, building.Key, building.Level + 1)), "msg_alliance_building_locked");
        var costs = Costs(Level(realm, building.Key, building.Level));
        var (crystals, points) = (costs.GetValueOrDefault(CrystalCost), costs.GetValueOrDefault(PointsCost));
        Refusal.If(alliance.Crystals < crystals, "msg_alliance_crystal_short");
        Refusal.If(alliance.Funds < points, "msg_alliance_points_short");

        (alliance.Crystals, alliance.Funds) = (alliance.Crystals - crystals, alliance.Funds - points);
        building.Level++;
        realm.World().Changed(building);
        PushToMembers(realm, alliance);
    }

    [Instruction(Instruction, ByteOperation = Move)]
    private static void OnMove(Request request)
    {
        var building = OwnBuilding(request, request.Int32());
        var target = Tile.At(request.Int32());
        var (realm, world, alliance) = (request.Realm, request.Realm.World(), request.OwnAlliance());
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        Refusal.If(building is MapAllianceFortress fortress && fortress.DefenceAt(realm.Now) < fortress.DefenceMax, "Alliance_fortress_tips2");
        var moved = Make(building.Key, building.Level, alliance.Id);
        moved.Tile = target;
        Refusal.Unless(Footprint(moved).Tiles.All(tile => world.LandOwner(tile) == alliance.Id),
            "AllianceBuilding_Move_Forbidden");
        Refusal.Unless(world.IsFree(target, moved.Size, except: building), "unable_to_build");

        building.RecyclableAt = realm.Now + RecycleSeconds;
        world.Move(building, target);
        PushToMembers(realm, alliance);
    }

    /// <summary>
    /// A warehouse that is taken back first hands every member what they kept in it; a fortress keeps what it has lost of its
    /// defence, and comes back burning, repaired, rebuilt or protected as it went.
    /// </summary>
    [Instruction(Instruction, ByteOperation = TakeBack)]
    private static void OnTakeBack(Request request)
    {
        var building = OwnBuilding(request, request.Int32());
        var (realm, alliance) = (request.Realm, request.OwnAlliance());
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        Refusal.If(building.RecyclableAt > realm.Now, "msg_alliance_building_cooling");

        if (building is MapWarehouse warehouse)
        {
            foreach (var (playerId, stock) in warehouse.Stocks)
                realm.FindPlayer(playerId)?.Grant(stock.Select(entry => new Goods(entry.Key, entry.Value)));
        }
        var course = building is MapAllianceFortress fortress ? FortressSieges.Halt(realm, fortress) : null;
        realm.World().Remove(building);
        realm.Territory(alliance.Id).Stowed.Add(new StowedBuilding(building.Id, building.Key, building.Level, course));
        PushToMembers(realm, alliance);
    }

    /// <summary>A building of the player's alliance that covers the tile at a position.</summary>
    private static MapAllianceBuilding OwnBuilding(Request request, int position)
    {
        var alliance = request.OwnAlliance();
        return request.Realm.World().At(Tile.At(position)) is MapAllianceBuilding building
            && building.AllianceId == alliance.Id && Kinds.Contains(building.Key)
            ? building
            : throw new Refusal(Refusal.Invalid);
    }

    /// <summary>
    /// A fortress may stand on free land that is no other alliance's, and makes the land around it the alliance's; every other
    /// building stands on the alliance's own land.
    /// </summary>
    private static void RequireSite(World world, long allianceId, MapAllianceBuilding building)
    {
        var tiles = Footprint(building).Tiles.ToList();
        Refusal.Unless(tiles.TrueForAll(tile => tile.IsOnMap) && world.IsFree(building.Tile, building.Size), "unable_to_build");
        if (building is MapAllianceFortress)
            Refusal.If(tiles.Exists(tile => world.LandOwner(tile) is not 0 and var owner && owner != allianceId),
                "AllianceBuilding_Move_Forbidden");
        else
            Refusal.Unless(tiles.TrueForAll(tile => world.LandOwner(tile) == allianceId), "AllianceBuilding_Move_Forbidden");
    }

    private static TileArea Footprint(WorldObject building) => TileArea.Footprint(building.Tile, building.Size);

    /// <summary>Whether the alliance meets what the first level of a kind asks.</summary>
    private static bool MayStand(Realm realm, Alliance alliance, string key) => IsMet(realm, alliance, Level(realm, key, 1));

    private static bool IsMet(Realm realm, Alliance alliance, AllianceBuildingLevelRow? row)
    {
        if (row?.UpgradeLevelCondition is not [var condition, ..] || condition.Split(':') is not [var kind, var number])
            return row is not null;
        var needed = int.TryParse(number, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var reached = kind == AllianceLevel
            ? alliance.Level
            : realm.World().FortressOf(alliance.Id)?.Level ?? 0;
        return reached >= needed;
    }

    private static AllianceBuildingLevelRow? Level(Realm realm, string key, int level) =>
        realm.Tables.Get<AllianceBuildingLevelRow>().Find($"{key}{level}");

    private static Dictionary<string, long> Costs(AllianceBuildingLevelRow? row) =>
        (row?.BuildCostList ?? []).Select(entry => entry.Split(':'))
            .Where(parts => parts.Length == 2 && long.TryParse(parts[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1], CultureInfo.InvariantCulture));

    /// <summary>
    /// Where the land list first shows a building: beside the leader's city for a fortress, else on the alliance's land. It is
    /// the corner of the square of free land that the placement tests, in the middle of which the building then stands.
    /// </summary>
    private static Tile Suggested(Realm realm, Alliance alliance, string key)
    {
        const int searched = 900, besideCity = 6, tested = 3;
        var world = realm.World();
        var fortress = world.FortressOf(alliance.Id);
        var (centre, owner) = key == Fortress || fortress is null
            ? (realm.LeaderOf(alliance).Home().Offset(besideCity, 0), 0L)
            : (fortress.Tile, alliance.Id);
        return World.TilesOutwardFrom(centre).Take(searched).FirstOrDefault(corner =>
        {
            var square = new TileArea(corner, corner.Offset(tested, tested));
            return square.Tiles.All(tile => world.Terrain.IsOpen(tile) && world.LandOwner(tile) == owner)
                && world.In(square).Count == 0;
        }, centre);
    }
}
