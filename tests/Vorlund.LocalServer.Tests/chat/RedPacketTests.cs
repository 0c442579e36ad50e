namespace Vorlund.LocalServer.Tests;

public sealed class RedPacketTests
{
    [Theory]
    [InlineData(100, 10)]
    [InlineData(5000, 37)]
    [InlineData(100, 100)]
    [InlineData(100, 150)]
    public void A_packet_is_split_into_its_shares_to_the_last_gold(int gold, int shares)
    {
        var split = RedPackets.Split(42, gold, shares);
        Assert.Equal((shares, gold), (split.Count, split.Sum()));
        Assert.All(split, share => Assert.InRange(share, 0, gold));
        Assert.Equal(split, RedPackets.Split(42, gold, shares));
    }
}
