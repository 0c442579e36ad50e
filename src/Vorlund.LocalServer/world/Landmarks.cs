namespace Vorlund.LocalServer;

/// <summary>
/// Seeds what stands on the map for good: neutral cities, relics, bosses and the like, most of them near the homeland.
/// </summary>
public static class Landmarks
{
    /// <summary>The far lands are cut into squares of this many tiles, each with a crystal and a gold mine of its own.</summary>
    private const int RegionSize = 150;

    /// <summary>How far from a region's middle its sites may stand, so that a region of sea stays empty.</summary>
    private const int RegionReach = 40;

    private const int TilesPerMineLevel = 150, HighestMineLevel = 5;

    /// <summary>The gold that a mine holds for each of its levels, as the resource fields' rows give it.</summary>
    public static int MineGold(Realm realm) => realm.Tables.Get<ResourcefieldRow>().FirstOrDefault(row => row.Type == Goods.Gold)?.Total ?? 0;

    /// <summary>
    /// The world bosses of the homeland, each as it stands when new, and the offset from the homeland's middle of the place by
    /// which it stands. A boss that falls comes back there at the next midnight.
    /// </summary>
    internal static IReadOnlyList<(Func<MapBoss> Make, int X, int Y)> Bosses { get; } =
    [
        (() => new MapBoss { RowId = "worldBoss1" }, 12, 8),
        (() => new MapBoss { RowId = "worldBoss2" }, 70, 40),
        (() => new MapBoss { RowId = "worldBoss3" }, 110, 130),
        (() => new MapEliteBoss { RowId = "eliteBoss1", Limits = { [MapEliteBoss.LeastTier] = 2, [MapEliteBoss.LeastTroops] = 1000 } }, 8, 15),
    ];

    /// <summary>
    /// Where the homeland's crystal stands: by the eastern edge of the land south-west of the ruins, south of the cities there.
    /// Nearer to the ruins it took the ground on which the rebels about the cities spring up, and by the land's western edge its
    /// mark on the overview covered the alliance's name.
    /// </summary>
    private static readonly Tile CrystalWish = World.Homeland.Offset(-3, 16);

    /// <summary>Puts an object as near as it can to a tile, with a tile's room around it.</summary>
    public static T Place<T>(this World world, T entry, Tile wish) where T : WorldObject
    {
        entry.Tile = World.TilesOutwardFrom(wish)
            .First(tile => world.IsFree(tile, entry.Size) && world.In(TileArea.Footprint(tile, entry.Size).Grown(1)).Count == 0);
        return world.Add(entry);
    }

    /// <summary>As <see cref="Place{T}"/>, but just outside alliance land, which an alliance must reach to take a site.</summary>
    private static void PlaceByLand(this World world, MapObject entry, Tile wish)
    {
        entry.Tile = world.ByLandNear(entry, wish);
        world.Add(entry);
    }

    /// <summary>The nearest tile to the wish on which the object could stand clear of all else, just outside alliance land.</summary>
    private static Tile ByLandNear(this World world, MapObject entry, Tile wish, TileArea? keepClear = null) =>
        World.TilesOutwardFrom(wish).First(tile =>
        {
            var footprint = TileArea.Footprint(tile, entry.Size);
            return world.IsFree(tile, entry.Size) && world.In(footprint.Grown(1)).TrueForAll(near => near == entry)
                && keepClear?.Overlaps(footprint) != true
                && footprint.Tiles.All(covered => world.LandOwner(covered) == 0) && footprint.Grown(1).Tiles.Any(near => world.LandOwner(near) != 0);
        });

    /// <summary>Before the players' cities, because the rows tell the client where these stand.</summary>
    [Seed(Homesteads.SeedOrder - 1)]
    private static void SeedListedSites(Realm realm) => PlaceListedSites(realm, realm.World());

    /// <summary>The neutral cities and relics where their rows put them, and the ruins in the homeland's middle.</summary>
    internal static void PlaceListedSites(Realm realm, World world)
    {
        foreach (var row in realm.Tables.Get<NpccityRow>())
        {
            var coordinate = Array.ConvertAll(row.Coordinate.Split(':'), int.Parse);
            world.Add(new MapNeutralCity { RowId = row.Id, Tile = new Tile(coordinate[0], coordinate[1]) });
        }
        foreach (var row in realm.Tables.Get<RemainRow>())
            world.Add(new MapRelic { RowId = row.Id, Tile = new Tile(row.CenterX, row.CenterY) });

        // The ruins stand in the homeland's middle, where the client's ways to them fly, and the cities settle around them.
        world.Place(new MapDungeon { RowId = "ruins1" }, World.Homeland);
    }

    /// <summary>The mech of the mech trials, by the homeland's bosses, while it is out (<see cref="MechTrials.PlaceOrTakeMech"/>).</summary>
    internal static MapMechBoss PlaceTrialsMech(World world) =>
        world.Place(new MapMechBoss { RowId = MechTrials.Mech }, World.Homeland.Offset(18, 2));

    /// <summary>
    /// A realm made before the ruins stood in the homeland's middle has them to its south-west, and a city on the middle, on
    /// which every way to the ruins landed. As a player comes in, what stands in the ruins' way makes way as in a new realm: a
    /// city moves a short way off, as a move of the player's own would take it, the crystal goes where a new realm has it, and
    /// the rebels and fields that spring up there go, and an alliance's land moves whole a short way off, its buildings with their
    /// troops; then the ruins move to the middle, and the troops that stand at their entrance with them. While troops are on their
    /// way to the ruins or to a building that would move, or stand on what would have to go, or something else stands there, the
    /// realm keeps its layout until a later login, so that nothing of anyone's is lost.
    /// </summary>
    [LoginPush(order: -10)]
    private static void BringTheRuinsToTheMiddle(Player player)
    {
        var (realm, world) = (player.Realm, player.Realm.World());
        if (world.All<MapDungeon>().ToList() is not [var ruins] || ruins.Tile == World.Homeland)
            return;
        var site = TileArea.Footprint(World.Homeland, ruins.Size);
        var room = site.Grown(1);
        var inTheWay = world.In(room).Where(entry => entry != ruins).ToList();
        var lands = inTheWay.OfType<MapAllianceBuilding>().Select(building => building.AllianceId).Distinct()
            .Select(alliance => (Alliance: alliance, Shift: world.FortressOf(alliance) is { } fortress
                ? LandMoves.ShiftNear(realm, alliance, fortress.Tile, room)
                : null))
            .ToList();
        if (!site.Tiles.All(world.Terrain.IsOpen) || !inTheWay.TrueForAll(MakesWay) || lands.Exists(land => land.Shift is null)
            || realm.AllMarches().Exists(march => march.IsOutbound && march.To == ruins.Tile))
        {
            return;
        }

        foreach (var (alliance, shift) in lands)
            LandMoves.Move(realm, alliance, shift!.Value);
        foreach (var entry in inTheWay.Where(entry => entry is not MapAllianceBuilding))
        {
            switch (entry)
            {
                case MapCity city when realm.FindPlayer(city.OwnerId) is { } owner:
                    owner.MoveCityUnasked(Homesteads.SettlingTileNear(owner, room));
                    break;
                case MapCrystal crystal:
                    world.Move(crystal, world.ByLandNear(crystal, CrystalWish, room));
                    break;
                default:
                    world.Remove(entry);
                    break;
            }
        }
        var entrance = ruins.Tile;
        world.Move(ruins, World.Homeland);
        foreach (var march in realm.TroopsOn(entrance))
        {
            march.To = World.Homeland;
            realm.FindPlayer(march.OwnerId)?.PushMarches();
        }

        bool MakesWay(WorldObject entry) => entry switch
        {
            MapCity city => realm.FindPlayer(city.OwnerId) is not null,
            MapAllianceBuilding => true,
            MapCrystal or MapField and not MapGoldMine or MapMonster and not IRankedBoss => realm.TroopsOn(entry.Tile).Count == 0,
            _ => false,
        };
    }

    [Seed(Territories.SeedOrder + 1)]
    private static void SeedHomeland(Realm realm)
    {
        var (world, home) = (realm.World(), World.Homeland);
        world.Place(HomelandMine(realm), home.Offset(9, -3));
        world.PlaceByLand(new MapCrystal(), CrystalWish);
        foreach (var (make, x, y) in Bosses)
            world.Place(make(), home.Offset(x, y));
        MechTrials.PlaceOrTakeMech(realm);
        world.Place(new MapGarrison { IsCamp = true }, home.Offset(-7, 3));
        foreach (var (index, player) in realm.Players.Where(player => player.Kind == AccountKind.Veteran)
            .Concat(realm.Neighbours.Take(2)).Index())
            world.Place(new MapGarrison { OwnerId = player.Id, Level = 1 + 2 * index }, player.Home().Offset(3, 0));
    }

    /// <summary>
    /// After the homeland's own, which come first in every list: a crystal and a gold mine in each region of the far lands,
    /// the mines the richer the further out, so that wherever a player looks the map holds something to fight over.
    /// </summary>
    [Seed(Territories.SeedOrder + 2)]
    private static void SeedFarSites(Realm realm) => PlaceFarSites(realm, realm.World());

    /// <summary>
    /// The homeland's gold mine and crystal on another server's map seen from afar, where a server's map has them; that map has no
    /// alliance land for the crystal to lie beside.
    /// </summary>
    internal static void PlaceHomelandMineAndCrystal(Realm realm, World world)
    {
        world.Place(HomelandMine(realm), World.Homeland.Offset(9, -3));
        world.Place(new MapCrystal(), CrystalWish);
    }

    private static MapGoldMine HomelandMine(Realm realm)
    {
        var gold = MineGold(realm);
        return new MapGoldMine { Resource = Goods.Gold, Amount = gold, Capacity = gold, Guards = "monster8" };
    }

    /// <summary>A crystal and a gold mine in each region of the far lands, on this realm's map or on one seen from afar.</summary>
    internal static void PlaceFarSites(Realm realm, World world)
    {
        var gold = MineGold(realm);
        for (var x = RegionSize / 2; x < Tile.MapSize; x += RegionSize)
        {
            for (var y = RegionSize / 2; y < Tile.MapSize; y += RegionSize)
            {
                var middle = new Tile(x, y);
                var distance = middle.DistanceTo(World.Homeland);
                if (distance < RegionSize)
                    continue;
                var level = Math.Min(1 + (int)distance / TilesPerMineLevel, HighestMineLevel);
                PlaceNear(world, new MapCrystal(), middle.Offset(-RegionSize / 6, 0));
                PlaceNear(world, new MapGoldMine
                {
                    Resource = Goods.Gold,
                    Level = level,
                    Amount = gold * level,
                    Capacity = gold * level,
                    Guards = "monster8",
                }, middle.Offset(RegionSize / 6, RegionSize / 6));
            }
        }
    }

    /// <summary>As <see cref="Place{T}"/>, but only within a region's reach: nothing where there is no land nearby.</summary>
    private static void PlaceNear(World world, WorldObject entry, Tile wish)
    {
        var tiles = World.TilesOutwardFrom(wish).Take((2 * RegionReach + 1) * (2 * RegionReach + 1))
            .Where(tile => world.IsFree(tile, entry.Size) && world.In(TileArea.Footprint(tile, entry.Size).Grown(1)).Count == 0);
        foreach (var tile in tiles.Take(1))
        {
            entry.Tile = tile;
            world.Add(entry);
        }
    }
}
