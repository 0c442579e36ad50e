namespace Vorlund.LocalServer.Tests;

/// <summary>The map's search by level, for the bosses that stand at one level each.</summary>
public sealed class SearchingTests
{
    private const int Limits = 227, Search = 228;
    private const int FirstBossTarget = 6;

    /// <summary>
    /// Each boss is offered from level 1, where the search begins, up to its own level, and a search at any of those levels
    /// finds it: a search for the first world boss found nothing from level 1 to 19. Above its level none is found. The mech
    /// trials' boss is searched at level 1 whatever its level, and found only once it has come out in the trials' last stage:
    /// in the stage under way as the realm opens, the search led to a mech that the panel told had not come out.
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
            (10, 16, null), (11, 1, null),
        ];
        foreach (var (type, level, expected) in cases)
        {
            var found = Found(type, level);
            Assert.True(expected == found, $"type {type} at level {level} found {found ?? "nothing"}, not {expected ?? "nothing"}");
        }

        game.Clock.Seconds += 3 * TimeSpan.SecondsPerDay + MechTrials.BossHides;
        Assert.Equal("mechBoss1", Found(11, 1));

        string? Found(int type, int level)
        {
            var reply = client.Ask(Search, new WireWriter().Int32(type).Int32(level));
            var result = reply.Byte();
            return result == 0
                ? server.Run(realm => (realm.World().At(new Tile(reply.Int32(), reply.Int32())) as MapMonster)?.RowId)
                : null;
        }
    }
}
