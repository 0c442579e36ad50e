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
    /// The player's map keeps his own city wherever it shows, by its tile: it stands on the far map as at home, where its tile
    /// stood empty, and a far city that would stand on it is left out of what he is shown, where it took the city's place in
    /// his map. Another player is still shown the far city, and not the player's.
    /// </summary>
    [Fact]
    public void AFarCityOnThePlayersOwnCityIsLeftOutForHimAlone()
    {
        var game = new GameRealm();
        var (realm, veteran) = (game.Realm, game.Veteran);
        var far = FarMaps.In(realm, AmberCoast, AboutTheHomeland).OfType<MapFarCity>().Last();
        realm.World().Move(MapCity.Of(veteran), far.Tile.Offset(1, 0));

        var shown = FarMaps.ShownTo(veteran, AmberCoast, AboutTheHomeland);
        Assert.DoesNotContain(shown, entry => entry == far);
        Assert.Contains(shown, entry => entry == MapCity.Of(veteran));
        // Where nothing of the far map stands, his city still does.
        var bare = AboutTheHomeland.Tiles.Where(tile => tile.X % 9 == 0 && tile.Y % 9 == 0).First(tile =>
        {
            var area = TileArea.Footprint(tile, MapCity.Of(veteran).Size);
            return FarMaps.In(realm, AmberCoast, area).Count == 0 && realm.World().In(area).Count == 0;
        });
        realm.World().Move(MapCity.Of(veteran), bare);
        Assert.Equal([MapCity.Of(veteran)], FarMaps.ShownTo(veteran, AmberCoast, MapCity.Of(veteran).Footprint));
        var other = realm.Players.First(player => player.Kind == AccountKind.New);
        var shownToOther = FarMaps.ShownTo(other, AmberCoast, AboutTheHomeland);
        Assert.Contains(shownToOther, entry => entry == far);
        Assert.DoesNotContain(shownToOther, entry => entry == MapCity.Of(veteran));
    }

    /// <summary>
    /// The profile of a commander of another server, whose city a far map shows, tells his name, portrait, city level, might and
    /// the alliance that his city's card names, where it was turned down as no player's; an id of nobody is still turned down.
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
        Assert.Equal((city.Alliance.Id, city.Alliance.Name), (reply.Int64(), reply.String16()));
        reply.String16();
        Assert.Equal(0, reply.Int32());
        Assert.Equal(city.Owner.Might, reply.Int64());

        Assert.NotEqual(0, game.Client.Ask(playerDetails, new WireWriter().Int64(8_999_999)).Byte());
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The card of another server's alliance, looked up by its id, names it, its tag and banner, leads it by its strongest
    /// commander whom this realm knows and counts those commanders and their might, where the search and the member list
    /// turned it down as no alliance and the card read "[]", level 0; the member list holds them, the strongest as its leader.
    /// Joining it is turned down, as it is another server's; an id of no alliance is still turned down.
    /// </summary>
    [Fact]
    public async Task TheCardOfAnotherServersAllianceIsFilledWithItsKnownCommanders()
    {
        const int alliance = 51;
        const byte join = 2, listMembers = 21, searchById = 31;
        using var game = await VeteranInTheGame.Start();
        var badge = game.OnVeteran(veteran => FarMaps.In(veteran.Realm, AmberCoast, AboutTheHomeland).OfType<MapFarCity>().First()).Alliance;
        var known = BattlefieldSeed.Commanders().Where(member => member.Server == "Amber Coast").ToList();
        var members = FarMaps.AllianceWithMembers(badge.Id)!.Members.ConvertAll(member => member.Player.Id);
        Assert.True(members.Count >= 2);
        var strongest = known.Where(member => members.Contains(member.Id)).MaxBy(member => member.Power)!;

        var summary = game.Client.Ask(alliance, new WireWriter().Byte(searchById).Int64(badge.Id));
        Assert.Equal((0, searchById, 1), (summary.Byte(), summary.Byte(), summary.Int32()));
        Assert.Equal(badge.Id, summary.Int64());
        summary.Int32();
        Assert.Equal((badge.Name, badge.Tag), (summary.String16(), summary.String16()));
        summary.String16();
        summary.String16();
        Assert.Equal(strongest.Name, summary.String16());
        Assert.Equal((0, strongest.Portrait), (summary.Byte(), summary.Byte()));
        summary.String16();
        Assert.Equal((badge.Icon, ""), (summary.String16(), summary.String16()));
        var (size, seats, might, level) = (summary.Int32(), summary.Int32(), summary.Int64(), summary.Int32());
        Assert.Equal(members.Count, size);
        Assert.True(seats >= size);
        Assert.Equal(known.Where(member => members.Contains(member.Id)).Sum(member => member.Power), might);
        Assert.InRange(level, 1, 25);

        var list = game.Client.Ask(alliance, new WireWriter().Byte(listMembers).Int64(badge.Id));
        Assert.Equal((0, listMembers, level), (list.Byte(), list.Byte(), list.Int32()));
        Assert.Equal("0|alliance_rank_1", list.String16());
        Assert.Equal(["0|alliance_rank_2", "0|alliance_rank_3", "0|alliance_rank_4"], list.Repeat(3, list.String16));
        var listed = list.Repeat(list.Int32(), () =>
        {
            var (id, allianceId, name) = (list.Int64(), list.Int64(), list.String16());
            list.Skip(4 + 4 + 7 * 8 + 4 + 4);
            var (title, rank) = (list.String16(), list.Int32());
            list.Skip(4 + 8 + 2 + 4 + 4 + 1 + 8);
            return (id, allianceId, name, title, rank);
        });
        Assert.Equal(members, listed.ConvertAll(member => member.id));
        Assert.All(listed, member => Assert.Equal(badge.Id, member.allianceId));
        Assert.Equal((strongest.Name, "0|alliance_rank_1", 1), (listed[0].name, listed[0].title, listed[0].rank));
        Assert.All(listed.Skip(1), member => Assert.Equal(("0|general_member", 5), (member.title, member.rank)));

        Assert.NotEqual(0, game.Client.Ask(alliance, new WireWriter().Byte(join).Int64(badge.Id)).Byte());
        Assert.All(new[] { searchById, listMembers }, operation =>
            Assert.NotEqual(0, game.Client.Ask(alliance, new WireWriter().Byte(operation).Int64(8_999_999_999)).Byte()));
        Assert.Empty(game.Problems);
    }
}
