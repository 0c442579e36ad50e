namespace Vorlund.LocalServer.Tests;

public sealed class WorldTests
{
    [Fact]
    public void WhatCoversEachTileIsFoundAsOnePassOverTheObjectsFindsIt()
    {
        var realm = new Realm(new ServerOptions { Features = new FeatureCatalog([]) }, saved: null, new Tables([]));
        var world = realm.World();
        world.Add(new MapCity { Tile = new Tile(100, 100) });
        world.Add(new MapBoss { Tile = new Tile(103, 100) });

        // Placed without asking whether the tiles are free: one on the boss's corner, and two on one tile.
        world.Add(new MapStronghold { Tile = new Tile(104, 101) });
        world.Add(new MapStronghold { Tile = new Tile(96, 100) });
        world.Add(new MapStronghold { Tile = new Tile(96, 100) });

        var holders = world.Holders();
        foreach (var tile in new TileArea(new Tile(94, 98), new Tile(107, 103)).Tiles)
            Assert.Same(world.At(tile), holders.GetValueOrDefault(tile));
        Assert.Equal(4 + 4 + 1, holders.Count);
        Assert.IsType<MapBoss>(holders[new Tile(104, 101)]);
    }

    [Fact]
    public void TheSampleRuinsStandInTheHomelandsMiddleWithEveryCityBesideThem()
    {
        var world = new GameRealm().Realm.World();
        var ruins = Assert.Single(world.All<MapDungeon>());
        Assert.Equal(World.Homeland, ruins.Tile);
        Assert.Same(ruins, world.At(World.Homeland));
        var cities = world.All<MapCity>().ToList();
        Assert.NotEmpty(cities);
        Assert.All(cities, city => Assert.False(city.Footprint.Overlaps(ruins.Footprint.Grown(1)), $"a city at {city.Tile} presses on the ruins"));
    }
}
