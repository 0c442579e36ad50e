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

        // Every tile around them asked after: what covers each, and no tile that was not asked after.
        var asked = new TileArea(new Tile(94, 98), new Tile(107, 103)).Tiles.Where(tile => tile.X != 100).ToHashSet();
        var holders = world.Holders([.. asked]);
        foreach (var tile in new TileArea(new Tile(94, 98), new Tile(107, 103)).Tiles)
            Assert.Same(asked.Contains(tile) ? world.At(tile) : null, holders.GetValueOrDefault(tile));
        Assert.Equal(2 + 4 + 1, holders.Count);
        Assert.IsType<MapBoss>(holders[new Tile(104, 101)]);

        // Fewer tiles asked after than an object covers, as one march's ends beside the boss.
        var few = world.Holders([new Tile(104, 101), new Tile(90, 90)]);
        Assert.IsType<MapBoss>(Assert.Single(few).Value);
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

    /// <summary>A realm of the old layout, its ruins south-west of the homeland's middle where realms made before had them.</summary>
    private static (GameRealm Game, Realm Realm, Player Veteran, World World, MapDungeon Ruins) OldLayout()
    {
        var game = new GameRealm();
        var world = game.Realm.World();
        var ruins = world.All<MapDungeon>().Single();
        world.Move(ruins, new Tile(408, 397));
        return (game, game.Realm, game.Veteran, world, ruins);
    }

    /// <summary>
    /// A realm made before the ruins stood in the homeland's middle has them south-west of it, the newcomer's city on it and the
    /// crystal beside it, so that every way to the ruins landed on the city. A login brings the ruins to the middle, with the
    /// troops that stand at their entrance, and moves the city and the crystal aside; troops on their way to the ruins hold the
    /// old layout until they stand there.
    /// </summary>
    [Fact]
    public void A_realm_of_the_old_layout_has_its_ruins_in_the_middle_from_a_login_on_and_keeps_what_stood_there()
    {
        var (game, realm, veteran, world, ruins) = OldLayout();
        var crystal = world.All<MapCrystal>().MinBy(site => site.Tile.DistanceTo(World.Homeland))!;
        var newcomer = realm.Players.First(player => player.Kind == AccountKind.New);
        world.Move(crystal, new Tile(410, 412));
        newcomer.MoveCity(World.Homeland);
        var (entrance, buildings, amount) = (ruins.Tile, newcomer.City().Buildings.Count, crystal.Amount);

        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Ruins, entrance, null, [new("lightTank", 100)], "", ""));
        realm.Features.PushLogin(veteran, afterReply: false);
        Assert.Equal((entrance, World.Homeland), (ruins.Tile, newcomer.Home()));

        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        Assert.Same(march, Ruins.TroopsAtDungeon(veteran));
        realm.Features.PushLogin(veteran, afterReply: false);
        Assert.Same(ruins, world.At(World.Homeland));
        Assert.Equal(World.Homeland, ruins.Tile);
        Assert.Equal(World.Homeland, march.To);
        Assert.Same(march, Ruins.TroopsAtDungeon(veteran));
        Assert.Equal(buildings, newcomer.City().Buildings.Count);
        Assert.Same(crystal, world.Find(crystal.Id));
        Assert.Equal(amount, crystal.Amount);
        Assert.All(world.All<MapObject>().Where(entry => entry != ruins), entry =>
            Assert.False(entry.Footprint.Overlaps(ruins.Footprint.Grown(1)), $"{entry.GetType().Name} at {entry.Tile} presses on the ruins"));
        Assert.Same(MapCity.Of(newcomer), world.At(newcomer.Home()));
        Assert.InRange(newcomer.Home().DistanceTo(World.Homeland), 1, 8);

        var (home, site) = (newcomer.Home(), crystal.Tile);
        realm.Features.PushLogin(newcomer, afterReply: false);
        Assert.Equal((World.Homeland, home, site), (ruins.Tile, newcomer.Home(), crystal.Tile));
    }

    /// <summary>
    /// In a realm of the old layout in which an alliance's fortress stands where the ruins go, a login moves the alliance's land
    /// whole a short way off, clear of the ruins, the members gathering on its mine with it; while a march is on its way to one
    /// of its buildings, the realm waits.
    /// </summary>
    [Fact]
    public void A_realm_of_the_old_layout_moves_an_alliances_land_off_the_ruins_site_with_its_troops()
    {
        var (game, realm, veteran, world, ruins) = OldLayout();
        var alliance = veteran.Profile().AllianceId;
        var fortress = world.FortressOf(alliance)!;
        var site = new Tile(World.Homeland.X + 3, World.Homeland.Y);
        LandMoves.Move(realm, alliance, (site.X - fortress.Tile.X, site.Y - fortress.Tile.Y));
        var mine = world.All<MapAllianceMine>().Single(entry => entry.AllianceId == alliance && entry.Key == "SuperFood");
        var layout = Layout();
        var land = world.LandTileCount(fortress);

        veteran.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
        var gathering = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceGathering, mine.Tile, null, [new("lightTank", 100)], "", ""));
        realm.Features.PushLogin(veteran, afterReply: false);
        Assert.Equal((new Tile(408, 397), site), (ruins.Tile, fortress.Tile));

        game.AdvanceUntil(() => gathering.Phase == MarchPhase.Standing);
        realm.Features.PushLogin(veteran, afterReply: false);
        Assert.Equal(World.Homeland, ruins.Tile);
        var shift = (fortress.Tile.X - site.X, fortress.Tile.Y - site.Y);
        Assert.InRange(Math.Max(Math.Abs(shift.Item1), Math.Abs(shift.Item2)), 1, 20);
        Assert.Equal(layout.Select(entry => (entry.Id, entry.Key, entry.Level, entry.X + shift.Item1, entry.Y + shift.Item2)), Layout());
        Assert.Equal(land, world.LandTileCount(fortress));
        Assert.Equal((mine.Tile, MarchPhase.Standing), (gathering.To, gathering.Phase));
        Assert.All(world.All<MapObject>().Where(entry => entry != ruins), entry =>
            Assert.False(entry.Footprint.Overlaps(ruins.Footprint.Grown(1)), $"{entry.GetType().Name} at {entry.Tile} presses on the ruins"));

        List<(long Id, string Key, int Level, int X, int Y)> Layout() =>
        [
            .. world.All<MapAllianceBuilding>().Where(entry => entry.AllianceId == alliance)
                .Select(entry => (entry.Id, entry.Key, entry.Level, entry.Tile.X, entry.Tile.Y)),
        ];
    }
}
