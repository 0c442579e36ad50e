namespace Vorlund.LocalServer.Tests;

/// <summary>When the neutral cities may be fought over: the city battle's phases, on the game's own tables.</summary>
public sealed class CityContestTests : VeteranRealmTests
{
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>
    /// A city that another alliance holds is contested only while the city battle runs, from the realm's third day for two
    /// days of each week; a city that nobody holds may be taken from its guards at any time. A held city could be rallied on
    /// at any moment before, while its card had no countdown to when it is contested again.
    /// </summary>
    [Fact]
    public void AHeldCityIsContestedOnlyWhileTheCityBattleRuns()
    {
        var own = veteran.Profile().AllianceId;
        var cities = realm.World().All<MapNeutralCity>().ToList();
        var held = cities.Where(city => city.AllianceId != 0 && city.AllianceId != own).Take(1).ToList();
        var free = cities.Where(city => city.AllianceId == 0).ToList();
        // A second city of the same holders, for after the battle.
        free[1].AllianceId = held[0].AllianceId;
        held.Add(free[1]);
        var start = realm.OpenedAt + 2 * Day;

        Assert.Equal((false, realm.OpenedAt, start), CityBattle.Contest(realm));
        Assert.Equal(CityBattle.NotContested, Assert.Throws<Refusal>(() => Rally(held[0])).TextId);

        // In the battle the veteran's rally takes the city from its holders.
        game.AdvanceTo(2 * Day + 60);
        Assert.Equal((true, start, start + 2 * Day), CityBattle.Contest(realm));
        var rally = Rally(held[0]);
        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        Assert.Equal(own, held[0].AllianceId);

        // A rally that sets out as the battle is ending arrives after it, and goes home with the city left to its holders.
        game.AdvanceTo(4 * Day - 120);
        var late = Rally(held[1]);
        game.AdvanceUntil(() => !realm.AllRallies().Contains(late));
        Assert.NotEqual(own, held[1].AllianceId);

        game.AdvanceTo(4 * Day + 60);
        Assert.Equal((false, start + 2 * Day, start + 7 * Day), CityBattle.Contest(realm));
        Assert.False(CityBattle.IsContested(realm, held[1]));
        Assert.Equal(CityBattle.NotContested, Assert.Throws<Refusal>(() => Rally(held[1])).TextId);
        Assert.True(CityBattle.IsContested(realm, free[0]));
        Assert.Contains(Rally(free[0]), realm.AllRallies());
    }

    private Rally Rally(MapNeutralCity city)
    {
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        return Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, city.Tile, null, [new(Tank, 1000)], "300", ""));
    }
}
