namespace Vorlund.LocalServer.Tests;

/// <summary>The maps of the other servers, seen from afar.</summary>
public sealed class FarMapsTests
{
    private const int AmberCoast = 2, CinderVale = 3;

    private static readonly TileArea AboutTheHomeland = TileArea.Around(World.Homeland, 60, 60);

    private static List<string> Names(IEnumerable<MapObject> objects) =>
        [.. objects.OfType<MapFarCity>().Select(city => city.Owner.Name).Order()];

    /// <summary>
    /// Another server's map holds the cities of that server's commanders in their alliances, the ruins in the homeland's middle,
    /// its bosses, fields and rebels, the same in every realm; another server's differs, and the realm's own map is left as it
    /// was. This realm's server, the cross server and a server not listed have no far map.
    /// </summary>
    [Fact]
    public void AnotherServersMapHoldsItsOwnCommandersAndLandmarksAlikeInEveryRealm()
    {
        var realm = new GameRealm().Realm;
        var before = realm.World().All<WorldObject>().Select(entry => (entry.Id, entry.Tile)).ToList();

        var amber = FarMaps.In(realm, AmberCoast, AboutTheHomeland);

        var commanders = BattlefieldSeed.Commanders().Where(member => member.Server == "Amber Coast").ToList();
        Assert.NotEmpty(commanders);
        Assert.Equal([.. commanders.Select(member => member.Name).Order()], Names(amber));
        var cities = amber.OfType<MapFarCity>().ToList();
        Assert.All(cities, city => Assert.Contains(city.Alliance.Name, new[] { "Tidebreakers", "Copper Road" }));
        Assert.All(cities, city => Assert.Equal(city.Tile.Position, city.Owner.Position));
        Assert.All(cities, city => Assert.Equal(commanders.Single(member => member.Id == city.Owner.Id).Power, city.Owner.Might));
        Assert.Equal(World.Homeland, Assert.Single(amber.OfType<MapDungeon>()).Tile);
        Assert.Contains(amber, entry => entry is MapBoss);
        Assert.Contains(amber, entry => entry is MapField);
        Assert.Contains(amber, entry => entry is MapMonster and not MapBoss);
        Assert.Equal(amber.Count, amber.Select(entry => entry.Id).Distinct().Count());

        Assert.Equal(before, realm.World().All<WorldObject>().Select(entry => (entry.Id, entry.Tile)).ToList());

        var again = FarMaps.In(new GameRealm().Realm, AmberCoast, AboutTheHomeland);
        Assert.Equal(Layout(amber), Layout(again));

        var cinder = FarMaps.In(realm, CinderVale, AboutTheHomeland);
        Assert.Equal(
            [.. BattlefieldSeed.Commanders().Where(member => member.Server == "Cinder Vale").Select(member => member.Name).Order()],
            Names(cinder));
        Assert.NotEqual(Layout(amber.OfType<MapField>()), Layout(cinder.OfType<MapField>()));

        Assert.All(new[] { 0, Realm.ServerId, Realm.CrossServerId, 99 }, server => Assert.Empty(FarMaps.In(realm, server, AboutTheHomeland)));

        static List<(long, Tile, int)> Layout(IEnumerable<MapObject> objects) => [.. objects.Select(entry => (entry.Id, entry.Tile, entry.Kind))];
    }

    /// <summary>
    /// The player's map keeps his own city wherever it shows, by its tile: a far city that would stand on it is left out of
    /// what he is shown, where it took the city's place in his map. Another player is still shown it.
    /// </summary>
    [Fact]
    public void AFarCityOnThePlayersOwnCityIsLeftOutForHimAlone()
    {
        var game = new GameRealm();
        var (realm, veteran) = (game.Realm, game.Veteran);
        var far = FarMaps.In(realm, AmberCoast, AboutTheHomeland).OfType<MapFarCity>().Last();
        realm.World().Move(MapCity.Of(veteran), far.Tile.Offset(1, 0));

        Assert.DoesNotContain(FarMaps.ShownTo(veteran, AmberCoast, AboutTheHomeland), entry => entry == far);
        var other = realm.Players.First(player => player.Kind == AccountKind.New);
        Assert.Contains(FarMaps.ShownTo(other, AmberCoast, AboutTheHomeland), entry => entry == far);
    }

    /// <summary>
    /// The profile of a commander of another server, whose city a far map shows, tells his name, portrait, city level and might,
    /// where it was turned down as no player's; an id of nobody is still turned down.
    /// </summary>
    [Fact]
    public async Task TheProfileOfAnotherServersCommanderIsAnswered()
    {
        const int playerDetails = 117;
        using var game = await VeteranInTheGame.Start();
        var city = game.OnVeteran(veteran => FarMaps.In(veteran.Realm, AmberCoast, AboutTheHomeland).OfType<MapFarCity>().First());

        var reply = game.Client.Ask(playerDetails, new WireWriter().Int64(city.Owner.Id));

        Assert.Equal(0, reply.Byte());
        Assert.Equal(city.Owner.Name, reply.String16());
        Assert.Equal((0, city.Owner.Portrait), (reply.Byte(), reply.Byte()));
        Assert.Equal((city.Owner.CityLevel, city.Owner.CityLevel), (reply.Byte(), reply.Byte()));
        reply.Int64();
        Assert.Equal((0, "0"), (reply.Int64(), reply.String16())); // The alliance's page lies on his own server.
        reply.String16();
        Assert.Equal(0, reply.Int32());
        Assert.Equal(city.Owner.Might, reply.Int64());

        Assert.NotEqual(0, game.Client.Ask(playerDetails, new WireWriter().Int64(8_999_999)).Byte());
        Assert.Empty(game.Problems);
    }
}
