namespace Vorlund.LocalServer.Tests;

/// <summary>The season gift shop's line of the days left, which stands beside a countdown of days and hours.</summary>
public sealed class SeasonGiftsNoticeTests
{
    private const long Hour = 3600, Day = 24 * Hour;

    [Theory]
    [InlineData(true, 22 * Day + 23 * Hour, "season_giftOnSale", 22)]
    [InlineData(true, 2 * Day, "season_giftOnSale", 2)]
    [InlineData(true, Day + 5 * Hour, "season_giftOnSale_one", 1)]
    [InlineData(true, 23 * Hour, "season_giftOnSale_lastDay", 0)]
    [InlineData(false, 6 * Day + Hour, "season_giftOpens", 6)]
    [InlineData(false, Day, "season_giftOpens_one", 1)]
    [InlineData(false, 10, "season_giftOpens_lastDay", 0)]
    public void TheDaysLeftAreTheWholeDaysOfTheCountdown(bool onSale, long left, string text, long days) =>
        Assert.Equal((text, days), Seasons.GiftsNotice(onSale, left));
}
