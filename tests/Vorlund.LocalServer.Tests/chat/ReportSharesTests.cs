namespace Vorlund.LocalServer.Tests;

public sealed class ReportSharesTests
{
    /// <summary>A side's kills are shared out whole among its units by their numbers, and add up to the side's.</summary>
    [Theory]
    [InlineData(20, new long[] { 800, 800, 3200, 21819 }, new long[] { 1, 1, 2, 16 })]
    [InlineData(100, new long[] { 3, 4 }, new long[] { 43, 57 })]
    [InlineData(0, new long[] { 5, 5 }, new long[] { 0, 0 })]
    [InlineData(7, new long[] { 0, 0 }, new long[] { 0, 0 })]
    [InlineData(9, new long[0], new long[0])]
    public void KillsAreSharedOutWholeAndAddUp(long kills, long[] units, long[] shares) =>
        Assert.Equal(shares, Reports.Shares(kills, units));
}
