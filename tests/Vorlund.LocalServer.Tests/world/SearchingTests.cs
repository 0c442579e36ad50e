namespace Vorlund.LocalServer.Tests;

/// <summary>The map's search by level, for the bosses that stand at one level each, and for the rebels.</summary>
public sealed class SearchingTests
{
    private const int Limits = 227, Search = 228;
    private const int FirstBossTarget = 6, Rebels = 11;

    /// <summary>
    /// Each boss is offered from level 1, where the search begins, up to its own level, and a search at any of those levels
    /// finds it: a search for the first world boss found nothing from level 1 to 19. Above its level none is found.
    /// </summary>
    [Fact]
    public async Task ABossIsFoundAtEveryLevelItsSearchOffers()
    {
        using var game = await VeteranInTheGame.Start();
        var (server, client) = (game.Server, game.Client);

        var limits = client.Ask(Limits);
        Assert.Equal(0, limits.Byte());
        Assert.Equal([20, 25, 30, 15], limits.List(limits.Int32)[FirstBossTarget..(FirstBossTarget + 4)]);

        (int Type, int Level, string? Found)[] cases =
        [
            (7, 1, "worldBoss1"), (7, 19, "worldBoss1"), (7, 20, "worldBoss1"), (7, 21, null), (8, 1, "worldBoss2"),
            (8, 25, "worldBoss2"), (9, 30, "worldBoss3"), (9, 31, null), (10, 1, "eliteBoss1"), (10, 15, "eliteBoss1"),
            (10, 16, null),
        ];
        foreach (var (type, level, expected) in cases)
        {
            var found = Found(type, level);
            Assert.True(expected == found, $"type {type} at level {level} found {found ?? "nothing"}, not {expected ?? "nothing"}");
        }

        string? Found(int type, int level)
        {
            var reply = client.Ask(Search, new WireWriter().Int32(type).Int32(level));
            var result = reply.Byte();
            return result == 0
                ? server.Run(realm => (realm.World().At(new Tile(reply.Int32(), reply.Int32())) as MapMonster)?.RowId)
                : null;
        }
    }

    /// <summary>
    /// The rebels' search finds the band of rebels nearest to the city at the level asked or above, looking as far as the
    /// monsters' search does, and fails only above the strongest band's level. The trials' mech is no band of rebels, even when
    /// it stands by the city: the search asked for that mech, which stands only in the trials' last stage, and so mostly failed.
    /// </summary>
    [Fact]
    public async Task TheRebelsSearchFindsTheNearestBandAtTheLevelAskedOrAbove()
    {
        using var game = await VeteranInTheGame.Start();
        var (server, client) = (game.Server, game.Client);
        game.Clock.Seconds += 3 * TimeSpan.SecondsPerDay + MechTrials.BossHides;
        Assert.Equal(0, client.Ask(Limits).Byte());
        var strongest = game.OnVeteran(veteran =>
        {
            var world = veteran.Realm.World();
            world.Move(world.All<MapMechBoss>().Single(), world.FreeTileNear(veteran.Home().Offset(4, 0), 2));
            return veteran.Realm.Tables.Get<MonsterRow>().Where(row => row.Id.StartsWith("monster", StringComparison.Ordinal))
                .Max(row => row.Level);
        });

        foreach (var level in new[] { 1, 6, strongest })
        {
            var reply = client.Ask(Search, new WireWriter().Int32(Rebels).Int32(level));
            Assert.True(reply.Byte() == 0, $"the rebels' search at level {level} found nothing");
            var tile = new Tile(reply.Int32(), reply.Int32());
            game.OnVeteran(veteran =>
            {
                var band = veteran.Realm.World().At(tile);
                Assert.True(band is MapMonster { Size: 1 } && band.GetType() == typeof(MapMonster), $"level {level} found {band}");
                Assert.True(((MapMonster)band).Row(veteran.Realm).Level >= level);
                var distance = tile.DistanceTo(veteran.Home());
                Assert.DoesNotContain(veteran.Realm.World().All<MapMonster>(), other => other.GetType() == typeof(MapMonster)
                    && other.Row(veteran.Realm).Level >= level && other.Tile.DistanceTo(veteran.Home()) < distance);
                return 0;
            });
        }

        var beyond = client.Ask(Search, new WireWriter().Int32(Rebels).Int32(strongest + 1));
        Assert.Equal(1, beyond.Byte());
    }
}
