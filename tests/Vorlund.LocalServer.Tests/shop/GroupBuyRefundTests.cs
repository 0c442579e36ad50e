/*
 * Checks the refund percentage for totals in cents around the stage edges: exactly 50,000 still
 * gives 0 and 50,001 gives 5, while 150,000 and 1,000,000 earn their stage's share at once.
 */
namespace Vorlund.LocalServer.Tests;

public sealed class GroupBuyRefundTests
{
    /// <summary>The stages are $500 (5%), $1,500 (10%), $4,000 (15%) and $10,000 (20%), in cents.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50_000, 0)]
    [InlineData(50_001, 5)]
    [InlineData(149_999, 5)]
    [InlineData(150_000, 10)]
    [InlineData(999_999, 15)]
    [InlineData(1_000_000, 20)]
    [InlineData(5_000_000, 20)]
    public void The_share_given_back_is_that_of_the_stage_the_total_has_passed(long total, int percent) =>
        Assert.Equal(percent, GroupBuy.RefundPercent(total));
}
