/*
 * Loads the world map with a repeatable crowd, so that the bench can draw it and measure it. The
 * constructor works inside the pilot's server callback: it picks free tiles near the player's
 * home, puts fields and monsters on them and strings marches between them, then lets the client
 * settle. A second, larger ring of objects outside that area can be added and removed between
 * measurements. Lists of what was added let disposal take out the crowd alone and leave the rest
 * of the map.
 */
using Vorlund.LocalServer;
using ServerWorld = Vorlund.LocalServer.World;

namespace Vorlund.Bench;

/// <summary>Fills the server's map around the player's city with objects and marches, until it is disposed.</summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>
    /// A total for the map near the city, not a number to add: what the client already holds counts
    /// towards it.
    /// </summary>
    private const int Objects = 500;
    private const int MarchCount = 200;
    private const int Radius = 22;
    private const int MarchSeconds = 3600;

    private readonly GamePilot pilot;
    /// <summary>
    /// The fixed seed makes the draws repeat from run to run, as long as their order stays the
    /// same.
    /// </summary>
    private readonly Random random = new(1);
    private readonly List<WorldObject> objects = [];
    private readonly List<March> marches = [];
    private readonly List<WorldObject> offScreen = [];

    public Crowd(GamePilot pilot)
    {
        this.pilot = pilot;
        pilot.OnServer(player =>
        {
            // Tiles come outward from the home, so the first free one beyond the area ends the
            // search.
            var near = FreeTiles(player).TakeWhile(tile => Around(player).Contains(tile)).ToArray();
            random.Shuffle(near);
            // With 120 objects already held, 380 are added; with 500 or more, none, as Take gives
            // nothing for a negative count.
            Populate(player, near.Take(Objects - AWorldMapLogic.Instance.worldObejctDic.Count));
            marches.AddRange(Enumerable.Range(0, MarchCount).Select(_ => MarchBetween(player.Realm, random.GetItems(near, 2))));
            player.Realm.AllMarches().AddRange(marches);
        });
        AWorldMapLogic.Instance.SetMapDirty(force: true);
        pilot.Settle();
    }

    /// <summary>What the client holds.</summary>
    public static string Describe() =>
        $"{AWorldMapLogic.Instance.worldObejctDic.Count} objects, {AWorldMapLogic.Instance.pathRoot.GetComponentsInChildren<WorldPathLogic>().Count()} march lines";

    /// <summary>Makes the objects ten times as many, out of sight but near enough for the client to keep them.</summary>
    /// <remarks>The same objects each time, on the same tiles.</remarks>
    public void AddOffScreen()
    {
        pilot.OnServer(player =>
        {
            // Nine times 500 beside the first 500 makes the tenfold. Populate also lists these in
            // objects, so Dispose covers them too.
            if (offScreen.Count == 0)
                offScreen.AddRange(Populate(player, FreeTiles(player).Where(tile => !Around(player).Contains(tile)).Take(9 * Objects)));
            else
                offScreen.ForEach(entry => player.Realm.World().Add(entry));
        });
        pilot.Settle();
    }

    /// <summary>Takes away what <see cref="AddOffScreen"/> added, on the server and so on the client.</summary>
    public void RemoveOffScreen()
    {
        pilot.OnServer(player => offScreen.ForEach(player.Realm.World().Remove));
        pilot.Settle();
    }

    /// <summary>Clears the map, and goes back to the city.</summary>
    public void Dispose()
    {
        ASceneManager.Instance.Switch2CityFull();
        pilot.Advance(3);
        pilot.OnServer(player =>
        {
            objects.ForEach(player.Realm.World().Remove);
            player.Realm.AllMarches().RemoveAll(marches.Contains);
        });
    }

    private static TileArea Around(Player player) => TileArea.Around(player.Home(), Radius, Radius);

    private static IEnumerable<Tile> FreeTiles(Player player)
    {
        var world = player.Realm.World();
        // Taken once, before the tiles are walked, so objects added during the walk don't alter
        // it.
        var taken = world.All<WorldObject>().SelectMany(entry => entry.Footprint.Tiles).ToHashSet();
        return ServerWorld.TilesOutwardFrom(player.Home()).Where(tile => world.Terrain.IsOpen(tile) && !taken.Contains(tile));
    }

    private List<WorldObject> Populate(Player player, IEnumerable<Tile> tiles)
    {
        // Borrows the row of a size 1 monster already on the map, and throws if there is none.
        var monster = player.Realm.World().All<MapMonster>().First(entry => entry.Size == 1).RowId;
        List<WorldObject> added = [];
        foreach (var tile in tiles)
        {
            WorldObject entry = random.Next(2) == 0 ? new MapField { Amount = 1000 } : new MapMonster { RowId = monster };
            entry.Tile = tile;
            added.Add(player.Realm.World().Add(entry));
        }
        objects.AddRange(added);
        return added;
    }

    private March MarchBetween(Realm realm, Tile[] ends)
    {
        var owner = random.GetItems([.. realm.Neighbours], 1)[0];
        // Begun 1800 seconds ago with 1800 to go, each march is halfway when made and stays under
        // way while measuring.
        return new March
        {
            Id = realm.NextId(),
            OwnerId = owner.Id,
            Order = MarchOrder.Occupy,
            State = LocalServer.MarchState.ToCamp,
            Troops = { [owner.Troops().First().Id] = 100 },
            From = ends[0],
            To = ends[1],
            StartedAt = realm.Now - MarchSeconds / 2,
            EndsAt = realm.Now + MarchSeconds / 2,
            Speed = ends[0].DistanceTo(ends[1]) / MarchSeconds,
        };
    }
}
