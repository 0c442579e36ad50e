using System.Runtime.CompilerServices;

namespace Vorlund.LocalServer;

/// <summary>
/// The maps of the other servers of the list, as a player of this realm sees them from afar. Each is made from its server's id
/// when it is first looked at, alike in every realm and at every start: the cities of that server's commanders in a spiral about
/// the homeland, the neutral cities (its capital held by the server's ruler), relics, ruins, bosses, gold mines and crystals of a
/// server's map, and fields and rebels sector by sector as they come into view. Nothing of this realm stands on them, and they
/// hear none of its changes.
/// </summary>
public static class FarMaps
{
    /// <summary>The ids of a far map's objects and alliances lie far above any of this realm's.</summary>
    private const long FirstObjectId = 8_000_000_000, ObjectsPerMap = 100_000_000, FirstAllianceId = 7_000_000_000;

    /// <summary>The alliance that rules a server has the id of this and the server's.</summary>
    private const long FirstRulerId = FirstAllianceId + 1_000;

    /// <summary>
    /// A far map's cities take the spiral's later places, turned by the server, so that few stand where this realm's first cities
    /// do: the player's own city stays on every map that he looks at.
    /// </summary>
    private const int LaterInTheSpiral = 3;

    private const double PowerPerLevelSquared = 1500;
    private const int HighestCityLevel = 30;

    private static readonly string[] Banners = ["lanse", "hongse", "lvse", "zise", "huangse"];

    private static readonly ConditionalWeakTable<Realm, Dictionary<int, FarMap>> Made = [];

    /// <summary>The objects of a far map in an area; none for a server whose map is this realm's, or that is not listed.</summary>
    public static List<MapObject> In(Realm realm, int serverId, TileArea area)
    {
        if (MapOf(realm, serverId) is not { } found)
            return [];
        var (map, world) = found;
        Wilderness.StockAfar(realm, world, area, map.Sectors, serverId);
        return [.. world.In(area).OfType<MapObject>()];
    }

    /// <summary>
    /// The places of a far map that stand whether or not anyone looks, as its overview marks them; null for a server whose map
    /// is this realm's, or that is not listed.
    /// </summary>
    public static World? Places(Realm realm, int serverId) => MapOf(realm, serverId)?.World;

    /// <summary>
    /// The objects of a far map in an area as a player is shown them: his map keeps his own city and the places that hold his
    /// troops wherever it shows, by their tiles, so those of them in the area stand on it as at home, and what of the far map
    /// stands on them is left out, where it took their places in his map and stood over his city. None for a map of none.
    /// </summary>
    public static List<WorldObject> ShownTo(Player viewer, int serverId, TileArea area)
    {
        if (Roles.FarServerName(serverId) is null)
            return [];
        var objects = In(viewer.Realm, serverId, area);
        var kept = MarchPushes.OwnObjects(viewer);
        var far = objects.FindAll(entry => !kept.Exists(own => own.Footprint.Overlaps(entry.Footprint)));
        return [.. kept.Where(own => own.Footprint.Overlaps(area)), .. far];
    }

    /// <summary>Whether an object is one of a far map's, whose record carries none of this realm's troops.</summary>
    public static bool IsFarObject(WorldObject entry) => entry.Id >= FirstObjectId;

    /// <summary>A commander of another server, as a far map shows him, or null for an id of none.</summary>
    public static FarCommander? Commander(long id) => Commanders().FirstOrDefault(commander => commander.Player.Id == id);

    /// <summary>An alliance of another server, as its far map shows it, or null for an id of none.</summary>
    public static AllianceBadge? Alliance(long id) => id < FirstAllianceId
        ? null
        : Roles.FarRuler((int)(id - FirstRulerId)) is ({ Length: > 0 } ruler, _)
            ? RulerBadge((int)(id - FirstRulerId), ruler)
            : CrossRivals.Alliances.Select(rival => rival.Server).Distinct().SelectMany(AlliancesOf).FirstOrDefault(badge => badge.Id == id);

    /// <summary>
    /// An alliance of another server with those of its commanders whom its far map shows, the strongest first; null for an id
    /// of none and for an alliance none of whose commanders this realm knows, as the ruler of a server named by its list alone.
    /// </summary>
    public static FarAlliance? AllianceWithMembers(long id)
    {
        var members = Commanders().Where(commander => commander.Alliance.Id == id && id != 0)
            .OrderByDescending(commander => commander.Player.Might).ToList();
        return members.Count == 0 ? null : new FarAlliance(members[0].Alliance, members);
    }

    /// <summary>Whether an alliance is one of another server's, whose cities' contest is that server's.</summary>
    public static bool IsFarAlliance(long id) => id >= FirstAllianceId;

    private static AllianceBadge RulerBadge(int serverId, string name) =>
        new(FirstRulerId + serverId, name, TagOf(name), Banners[serverId % Banners.Length]);

    /// <summary>The alliances of a server, in the order of the rivals' list.</summary>
    private static List<AllianceBadge> AlliancesOf(string server) =>
    [
        .. CrossRivals.Alliances.Index().Where(entry => entry.Item.Server == server).Select(entry => new AllianceBadge(
            FirstAllianceId + entry.Index, entry.Item.Name, TagOf(entry.Item.Name), Banners[entry.Index % Banners.Length])),
    ];

    /// <summary>The commanders of every other server, each with a city in the spiral of his server's map.</summary>
    private static IEnumerable<FarCommander> Commanders() =>
        BattlefieldSeed.Commanders().GroupBy(member => member.Server).SelectMany(server =>
        {
            var alliances = AlliancesOf(server.Key);
            return server.Select((member, index) => new FarCommander(
                new MapPlayer(member.Id, member.Name, LevelFor(member.Power), 0, member.Portrait, member.Power),
                server.Key,
                alliances.Count == 0 ? AllianceBadge.None : alliances[index % alliances.Count]));
        });

    private static (FarMap Map, World World)? MapOf(Realm realm, int serverId)
    {
        if (Roles.FarServerName(serverId) is not { } name)
            return null;
        var maps = Made.GetOrCreateValue(realm);
        if (!maps.TryGetValue(serverId, out var map))
            maps[serverId] = map = Make(realm, serverId, name);
        return (map, new World(realm, map.Objects));
    }

    private static FarMap Make(Realm realm, int serverId, string name)
    {
        var map = new FarMap(new AfarObjects(FirstObjectId + serverId * ObjectsPerMap));
        var world = new World(realm, map.Objects);
        Landmarks.PlaceListedSites(realm, world);
        GiveTheCapitalToItsRuler(realm, world, serverId);
        var settled = new List<Tile>();
        foreach (var commander in Commanders().Where(commander => commander.Server == name))
        {
            var tile = Homesteads.NextInSpiral(world, settled, LaterInTheSpiral, turns: serverId / 7.0);
            settled.Add(tile);
            world.Add(new MapFarCity { Tile = tile, Owner = commander.Player with { Position = tile.Position }, Alliance = commander.Alliance });
        }
        Landmarks.PlaceHomelandMineAndCrystal(realm, world);
        foreach (var (make, x, y) in Landmarks.Bosses)
            world.Place(make(), World.Homeland.Offset(x, y));
        Landmarks.PlaceFarSites(realm, world);
        return map;
    }

    /// <summary>The server's capital is held by the alliance that the list of servers names as its ruler, with its leader as king.</summary>
    private static void GiveTheCapitalToItsRuler(Realm realm, World world, int serverId)
    {
        var (ruler, leader) = Roles.FarRuler(serverId);
        var cities = realm.Tables.Get<NpccityRow>();
        if (ruler == "" || world.All<MapNeutralCity>().MaxBy(city => cities[city.RowId].Level) is not { } capital)
            return;
        capital.AllianceId = RulerBadge(serverId, ruler).Id;
        capital.IsMain = true;
        capital.HasFallenBefore = true;
        capital.Conqueror = new CityConqueror { Alliance = ruler, Leader = leader };
    }

    private static int LevelFor(long power) => Math.Clamp((int)Math.Round(Math.Sqrt(power / PowerPerLevelSquared)), 1, HighestCityLevel);

    /// <summary>The first three letters of the name, as an alliance's tag reads.</summary>
    private static string TagOf(string name) => new([.. name.Where(char.IsLetter).Take(3).Select(char.ToUpperInvariant)]);

    private sealed record FarMap(AfarObjects Objects)
    {
        /// <summary>The sectors that hold fields and rebels now, the one viewed last at the end.</summary>
        public List<Tile> Sectors { get; } = [];
    }
}

/// <summary>A commander of another server: how the map shows him, his server and his alliance.</summary>
public sealed record FarCommander(MapPlayer Player, string Server, AllianceBadge Alliance);

/// <summary>An alliance of another server and its commanders whom this realm knows, the strongest first, who leads it.</summary>
public sealed record FarAlliance(AllianceBadge Badge, List<FarCommander> Members)
{
    /// <summary>The might that raises an alliance of another server by a level.</summary>
    private const long MightPerLevel = 500_000;

    private const int HighestLevel = 25;

    public FarCommander Leader => Members[0];

    public long Might => Members.Sum(member => member.Player.Might);

    /// <summary>The level that its might tells, for its own server keeps its points.</summary>
    public int Level => (int)Math.Clamp(1 + Might / MightPerLevel, 1, HighestLevel);
}
