namespace Vorlund.LocalServer;

/// <summary>The sectors that hold fields and monsters now, the one viewed last at the end.</summary>
public sealed class WildernessState
{
    public List<StockedSector> Sectors { get; } = [];
}

public sealed record StockedSector(Tile Corner, long StockedAt);

/// <summary>
/// Fields and monsters. A sector gets them when somebody looks at it, and loses the untouched ones again when many others
/// have been looked at since, so the save stays small however far the players roam.
/// </summary>
public static class Wilderness
{
    private const int SectorSize = 12;
    private const int SectorsKept = 25;
    private const int RegrowthSeconds = 1800;
    private const int HomelandRadius = 40;
    private const int StockAtHome = 14, StockElsewhere = 8;
    private const int AttemptsPerObject = 6;

    /// <summary>An object keeps the tiles around it free, so that the map stays easy to read and to tap.</summary>
    private const int Elbowroom = 3;

    private const int TilesPerMonsterLevel = 4, TilesPerFieldLevel = 14, MonsterLevelSpread = 4, FieldLevelSpread = 3;

    private static readonly string[] Resources =
        [Goods.Food, Goods.Food, Goods.Food, Goods.Metal, Goods.Metal, Goods.Metal, Goods.Oil, Goods.Oil, Goods.Alloy, Goods.Mithral];

    /// <summary>Makes sure that an area has its fields and monsters.</summary>
    public static void Stock(Player viewer, TileArea area)
    {
        var realm = viewer.Realm;
        var sectors = realm.State<WildernessState>().Sectors;
        var corners = area.Tiles.Where(tile => tile.IsOnMap).Select(CornerOf).Distinct().ToList();
        foreach (var corner in corners)
        {
            var sector = sectors.Find(entry => entry.Corner == corner);
            sectors.RemoveAll(entry => entry.Corner == corner);
            if (sector is null || realm.Now >= sector.StockedAt + RegrowthSeconds)
            {
                Fill(realm, corner);
                sector = new StockedSector(corner, realm.Now);
            }
            sectors.Add(sector);
        }

        foreach (var forgotten in sectors.SkipLast(Math.Max(SectorsKept, corners.Count))
            .Where(sector => !IsAtHome(sector.Corner)).ToList())
        {
            sectors.Remove(forgotten);
            WildIn(realm.World(), forgotten.Corner).FindAll(entry => IsUntouched(viewer, entry)).ForEach(realm.World().Remove);
        }
    }

    /// <summary>How far from the homeland the monsters of a level roam.</summary>
    public static int MonsterBelt(int level) => level * TilesPerMonsterLevel;

    public static int FieldBelt(int level) => (level - 1) * TilesPerFieldLevel;

    [On]
    private static void OnViewed(Player player, AreaViewed news) => Stock(player, news.Area);

    private static Tile CornerOf(Tile tile) => new(tile.X - tile.X % SectorSize, tile.Y - tile.Y % SectorSize);

    private static bool IsAtHome(Tile tile) => tile.DistanceTo(World.Homeland) < HomelandRadius;

    /// <summary>
    /// As <see cref="Stock"/>, on a map seen from afar that a number tells from the others: nothing is touched there, so the
    /// sectors viewed longest ago are forgotten whole, and come back as they were.
    /// </summary>
    internal static void StockAfar(Realm realm, World world, TileArea area, List<Tile> sectors, int map)
    {
        var corners = area.Tiles.Where(tile => tile.IsOnMap).Select(CornerOf).Distinct().ToList();
        foreach (var corner in corners)
        {
            if (!sectors.Remove(corner))
                Fill(realm, world, corner, unchecked(corner.Position + map * 1_000_003));
            sectors.Add(corner);
        }
        foreach (var forgotten in sectors.SkipLast(Math.Max(SectorsKept, corners.Count)).ToList())
        {
            sectors.Remove(forgotten);
            WildIn(world, forgotten).ForEach(world.Remove);
        }
    }

    private static List<MapObject> WildIn(World world, Tile corner) =>
        [.. world.All<MapObject>()
            .Where(entry => entry is MapField or MapMonster && entry.Size == 1 && CornerOf(entry.Tile) == corner)];

    internal static bool IsUntouched(Player viewer, MapObject entry)
    {
        var present = new ListingTroops(entry);
        viewer.Raise(present);
        return present.Troops.Count == 0 && !present.IsExpecting && entry is not MapMonster { Health: < MapMonster.FullHealth };
    }

    // Seeded by the place, so that a forgotten sector comes back as it was.
    private static void Fill(Realm realm, Tile corner) => Fill(realm, realm.World(), corner, corner.Position);

    private static void Fill(Realm realm, World world, Tile corner, int seed)
    {
        var missing = (IsAtHome(corner) ? StockAtHome : StockElsewhere) - WildIn(world, corner).Count;
        var random = new Random(seed);
        for (var attempt = missing * AttemptsPerObject; attempt > 0 && missing > 0; attempt--)
        {
            var tile = corner.Offset(random.Next(SectorSize), random.Next(SectorSize));
            var wild = Roll(realm, random, (int)tile.DistanceTo(World.Homeland));
            // An alliance's land is kept for its own buildings.
            if (wild is null || !world.Terrain.IsOpen(tile) || world.In(TileArea.Footprint(tile, Elbowroom)).Count > 0
                || world.LandOwner(tile) != 0)
                continue;
            wild.Tile = tile;
            world.Add(wild);
            missing--;
        }
    }

    /// <summary>The further from the homeland, the stronger the monsters and the richer the fields.</summary>
    private static MapObject? Roll(Realm realm, Random random, int distance)
    {
        if (random.Next(5) < 2)
        {
            var rank = distance / TilesPerMonsterLevel;
            var monsters = realm.Tables.Get<MonsterRow>().Where(row => row.IsBand).ToList();
            return Pick(monsters, rank + random.Next(MonsterLevelSpread) - 2) is { } monster
                ? new MapMonster { RowId = monster.Id }
                : null;
        }

        var resource = Resources[random.Next(Resources.Length)];
        var fields = realm.Tables.Get<ResourcefieldRow>().Where(row => row.Type == resource).ToList();
        return Pick(fields, distance / TilesPerFieldLevel + random.Next(FieldLevelSpread)) is { } field
            ? new MapField { Resource = resource, Level = field.Level, Amount = field.Total }
            : null;

        // Beyond the last level the ladder starts again, so that far lands are varied too.
        static T? Pick<T>(List<T> rows, int index) where T : Row => rows.Count == 0 ? null : rows[Math.Max(0, index) % rows.Count];
    }
}
