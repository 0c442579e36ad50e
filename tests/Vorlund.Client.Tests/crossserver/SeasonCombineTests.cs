using Vorlund.Client.CrossServer;

namespace Vorlund.Client.Tests;

public class SeasonCombineTests
{
    /// <summary>
    /// The main screen's countdown to the merge shows days and minutes while days are left, and the days alone from a hundred on.
    /// Its seconds are held to those of an int32, so that a countdown thousands of years long, as a garbled push can bring,
    /// reads as the longest the plate holds rather than a ten-figure count of days.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3 * 3600 + 4 * 60 + 5, "2D 03:04")]
    [InlineData(99 * 86400 + 23 * 3600 + 59 * 60, "99D 23:59")]
    [InlineData(100 * 86400 + 60, "100D")]
    [InlineData(1_628_906_114d * 86400, "24855D")]
    public void TheMergeCountdownShowsDaysAndMinutesUpToTheLongestItHolds(double seconds, string shown) =>
        Assert.Equal(shown, SeasonCombineController.ShortCountdown(seconds));
}
