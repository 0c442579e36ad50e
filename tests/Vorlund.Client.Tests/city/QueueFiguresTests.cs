/*
 * Pins two calculations by example: how many speed-up items to use and how full a chest bar is.
 */
namespace Vorlund.Client.Tests;

public sealed class QueueFiguresTests
{
    /// <summary>
    /// 3300 / 600 is 5.5, so at most 6; with no time left or nothing owned, both figures are still
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10, 3300, 6, 5)]
    [InlineData(6, 3300, 6, 6)]
    [InlineData(10, -300, 1, 1)]
    [InlineData(0, 3300, 1, 1)]
    public void TheCountOfTenMinuteItemsIsBoundedByTheTimeLeft(int owned, int seconds, int most, int suggested) =>
        Assert.Equal((most, suggested), ViewSelectAccelerateLogic.Bounds(owned, seconds, secondsPerItem: 600));

    /// <summary>
    /// Four chests take 0.25 each: 70 lies halfway from 40 to 100, giving 0.5 + 0.125.
    /// </summary>
    [Theory]
    [InlineData(10, 0.125)]
    [InlineData(40, 0.5)]
    [InlineData(70, 0.625)]
    [InlineData(500, 1)]
    public void TheChestBarGivesEachChestAnEqualShare(int points, float fill) =>
        Assert.Equal(fill, ViewCoreListCell2Logic.Progress([20, 40, 100, 120], points));
}
