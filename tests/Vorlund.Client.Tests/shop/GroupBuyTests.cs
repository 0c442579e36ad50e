namespace Vorlund.Client.Tests;

public class GroupBuyTests : UITest
{
    [Theory]
    [InlineData(25_000, 50_000, 150_000, 0.25f)]
    [InlineData(50_000, 50_000, 150_000, 0.5f)] // At the front stage: half the bar.
    [InlineData(150_000, 50_000, 150_000, 1f)] // At the rear stage: full.
    [InlineData(900_000, 50_000, 150_000, 1f)]
    [InlineData(60_000, 50_000, 50_000, 0.5f)] // Two stages of one value give no span to fill.
    [InlineData(10, 0, 0, 0.5f)]
    public void TheBarFillsToTheFrontStageAndThenToTheRear(long total, long front, long rear, float shown) =>
        Assert.Equal(shown, ViewGroupBuy2.Progress(total, front, rear), 3);
}
