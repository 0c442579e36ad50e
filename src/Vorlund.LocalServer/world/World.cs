namespace Vorlund.LocalServer;

/// <summary>
/// The realm's map: its terrain and the objects on it. Every change is pushed to the players who are looking at the map.
/// A map seen from afar holds objects of its own, which are neither saved nor pushed to anyone.
/// </summary>
public sealed class World(Realm realm, AfarObjects? afar = null)
{
    /// <summary>The middle of the land in which the players live.</summary>
    public static readonly Tile Homeland = new(413, 413);

    private const int ObjectsRemovedModule = 10013;
    private const int ObjectsChangedModule = 20028;

    public Terrain Terrain => field ??= Terrain.Of(realm.Tables);

    /// <summary>The players who are in the world view.</summary>
    public IEnumerable<Player> Viewers =>
        afar is null ? realm.Players.Where(player => player.IsOnline && player.State<MapView>().IsOpen) : [];

    private List<WorldObject> Objects => afar?.Objects ?? realm.State<WorldState>().Objects;

    public IEnumerable<T> All<T>() => Objects.OfType<T>();

    public WorldObject? Find(long id) => Objects.Find(entry => entry.Id == id);

    /// <summary>The object that covers a tile.</summary>
    public WorldObject? At(Tile tile) => Objects.Find(entry => entry.Footprint.Contains(tile));

    /// <summary>
    /// The object that covers each of the tiles asked after that is covered, as <see cref="At"/> finds it: one pass over the
    /// objects for a reply that asks after many tiles, each of which would otherwise look through all of them. It holds
    /// only those tiles, for a table of every covered tile, made for each look at the map, was most of what the server
    /// allocated while the player dragged it. Each object looks up the few tiles that it covers among those asked after,
    /// where testing every tile asked after against every object cost a look at a crowded map milliseconds.
    /// </summary>
    public Dictionary<Tile, WorldObject> Holders(IReadOnlyList<Tile> asked)
    {
        var holders = new Dictionary<Tile, WorldObject>(asked.Count);
        var wanted = new HashSet<Tile>(asked);
        foreach (var entry in Objects)
        {
            var footprint = entry.Footprint;
            var (width, height) = ((long)footprint.Max.X - footprint.Min.X + 1, (long)footprint.Max.Y - footprint.Min.Y + 1);
            if (width * height > wanted.Count)
            {
                foreach (var tile in wanted)
                {
                    if (footprint.Contains(tile))
                        holders.TryAdd(tile, entry);
                }
                continue;
            }
            for (var y = footprint.Min.Y; y <= footprint.Max.Y; y++)
            {
                for (var x = footprint.Min.X; x <= footprint.Max.X; x++)
                {
                    if (new Tile(x, y) is var tile && wanted.Contains(tile))
                        holders.TryAdd(tile, entry);
                }
            }
        }
        return holders;
    }

    public List<WorldObject> In(TileArea area) => Objects.FindAll(entry => entry.Footprint.Overlaps(area));

    /// <summary>Whether an object of a size could stand on a tile.</summary>
    /// <param name="except">An object that does not count, because it is the one that moves.</param>
    public bool IsFree(Tile tile, int size = 1, WorldObject? except = null)
    {
        var footprint = TileArea.Footprint(tile, size);
        return footprint.Tiles.All(Terrain.IsOpen) && !Objects.Exists(entry => entry != except && entry.Footprint.Overlaps(footprint));
    }

    /// <summary>The nearest tile on which an object of a size could stand.</summary>
    public Tile FreeTileNear(Tile wish, int size = 1) => TilesOutwardFrom(wish).First(tile => IsFree(tile, size));

    /// <summary>A tile, then the square rings around it.</summary>
    public static IEnumerable<Tile> TilesOutwardFrom(Tile centre) => Enumerable.Range(0, Tile.MapSize).SelectMany(
        ring => TileArea.Around(centre, ring, ring).Tiles.Where(tile => !TileArea.Around(centre, ring - 1, ring - 1).Contains(tile)));

    /// <summary>Puts an object on its tile, without asking whether that is free.</summary>
    public T Add<T>(T entry) where T : WorldObject
    {
        if (entry.Id == 0)
            entry.Id = afar is null ? realm.NextId() : ++afar.LastId;
        Objects.Add(entry);
        Changed(entry);
        return entry;
    }

    /// <summary>Sends the object's record as it is now: call it after the change.</summary>
    public void Changed(WorldObject entry)
    {
        foreach (var viewer in Viewers)
            entry.WriteRecord(viewer.Push(ObjectsChangedModule).Int32(1), viewer);
    }

    public void Move(WorldObject entry, Tile tile)
    {
        Remove(entry);
        entry.Tile = tile;
        Add(entry);
    }

    public void Remove(WorldObject entry)
    {
        Objects.Remove(entry);
        foreach (var viewer in Viewers)
            viewer.Push(ObjectsRemovedModule).Int32(1).Int64(entry.Id);
    }
}

/// <summary>The objects of a map seen from afar, and the id given last to one of them.</summary>
public sealed class AfarObjects(long lastId)
{
    public List<WorldObject> Objects { get; } = [];

    public long LastId { get; set; } = lastId;
}

public static class WorldAccess
{
    public static World World(this Realm realm) => new(realm);
}
