using System.Collections.Concurrent;

namespace Vorlund.LocalServer.Tests;

/// <summary>The objects that the map under the camera shows, by the server whose map it is.</summary>
public sealed class MapViewingTests
{
    private const int VisibleArea = 10;
    private const int HalfSize = 10;
    private const int Padding = 7;
    private const int AmberCoast = 2, Unlisted = 99;

    /// <summary>
    /// The player's own map and the cross server's show what stands about the veteran's city; the map of another server shows
    /// its own, seen from afar, where it showed bare grass, and leaves the veteran out of the pushes of this map's changes. A
    /// server that is not listed has no map at all.
    /// </summary>
    [Fact]
    public async Task AnotherServersMapShowsItsOwnObjectsAndNothingOfThisOnes()
    {
        using var game = await VeteranInTheGame.Start();
        var (server, client) = (game.Server, game.Client);
        var home = game.OnVeteran(veteran => veteran.Home());
        // The replies are large enough to go packed, so they are read as they leave.
        var replies = new BlockingCollection<byte[]>();
        server.BodySent = (isPush, code, fields) =>
        {
            if (!isPush && code == VisibleArea)
                replies.Add(fields);
        };

        int ObjectsOn(int kingdom)
        {
            client.SendAtOnce((VisibleArea, new WireWriter().Int32(kingdom).Int32(home.X).Int32(home.Y).Int32(HalfSize).Int32(HalfSize).Byte(0)));
            Assert.True(replies.TryTake(out var fields, TimeSpan.FromMinutes(2)));
            var reply = new WireReader(fields);
            Assert.Equal((0, false), (reply.Byte(), reply.Bool()));
            return reply.Int32();
        }

        Assert.True(ObjectsOn(0) > 0);
        Assert.True(ObjectsOn(Realm.CrossServerId) > 0);
        var area = TileArea.Around(home, HalfSize, HalfSize).Grown(Padding);
        var farObjects = game.OnVeteran(veteran => FarMaps.ShownTo(veteran, AmberCoast, area).Count);
        Assert.True(farObjects > 0);
        Assert.Equal(farObjects, ObjectsOn(AmberCoast));
        Assert.False(game.OnVeteran(veteran => veteran.State<MapView>().IsOpen));
        Assert.Equal(0, ObjectsOn(Unlisted));
    }
}
