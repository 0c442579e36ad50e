/*
 * Checks how a march's route is cut into timed points and which of 16 pictures an army shows for
 * its heading. Schedule must run on a route before its point times or SegmentAt mean anything, and
 * those times count from the start of the march.
 */
namespace Vorlund.Client.Tests;

public sealed class MarchRouteTests
{
    public MarchRouteTests() => (MapTool.tileWidth, MapTool.tileHeight) = (25.6, 12.8);

    [Fact]
    public void ASpeedNodeSplitsItsSegmentAndTheRestArrivesOnTime()
    {
        var route = new MarchRoute(new Vector2(0.5f, 0.5f), new Vector2(4.5f, 0.5f));
        // The node covers the first 10 seconds at 0.1 tiles a second, so it ends at x = 1.5 and
        // adds a point there between the tile borders. The other 3 tiles take the remaining 3
        // seconds.
        route.Schedule(start: 100, duration: 13, [new SpeedNode { time = 110, speed = 0.1f }]);

        Assert.Equal([0.5f, 1, 1.5f, 2, 3, 4, 4.5f], route.Points.Select(point => MathF.Round(point.point.X, 3)));
        Assert.Equal([0, 5, 10, 10.5f, 11.5f, 12.5f, 13], route.Points.Select(point => MathF.Round(point.timeTick, 3)));
        Assert.Equal([null, 0, 2, null], new float[] { -1, 0, 10.2f, 14 }.Select(route.SegmentAt));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(50)]
    public void CornersAndOverlongNodesKeepTheTimesFinite(float nodeSpeed)
    {
        var route = new MarchRoute(new Vector2(0.5f, 0.5f), new Vector2(3.5f, 3.5f));
        // The diagonal passes through tile corners, the first node lasts no time, and 4 seconds at
        // speed 50 would overshoot the route. NaN or infinity from a division by zero would fail
        // the range check.
        route.Schedule(start: 0, duration: 10, [new SpeedNode { time = 0 }, new SpeedNode { time = 4, speed = nodeSpeed }]);

        Assert.All(route.Points, point => Assert.InRange(point.timeTick + point.useTime, 0, 10.01f));
    }

    /// <summary>
    /// Pictures count from 1, anticlockwise in steps of 22.5 degrees. (1, -1) lies at 315, so 14 +
    /// 1 = 15; (1, -0.1) lies near 354, rounds to step 16 and must wrap round to picture 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 5)]
    [InlineData(-1, 0, 9)]
    [InlineData(1, -0.1f, 1)]
    [InlineData(1, -1, 15)]
    public void TheArmyFacesItsHeading(float x, float y, int picture) =>
        Assert.Equal(picture, WorldExpeditionLine.GetStateDir(WorldExpeditionLine.GetAngle(new Vector2(x, y)), 16));
}
