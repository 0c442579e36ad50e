/*
 * Checks the black market's discount and amount rules, and that an answer which breaks off changes
 * nothing. Market and Offer write the answer field by field in the order in which ReadFromNet
 * takes it.
 */
using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

public class BlackMarketTests : UITest
{
    /// <summary>
    /// The panel is 0 from 8 upwards, 1 at 7.9, 2 at 6 and 3 at 5.9. A randomtype of 1 makes a
    /// super-value deal at any of these discounts.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(8, 0, false)]
    [InlineData(7.9, 1, false)]
    [InlineData(6, 2, false)]
    [InlineData(5.9, 3, true)] // Below six tenths is a super-value deal, whatever its row says.
    public void TheDiscountPicksTheShineAndBelowSixTenthsMarksASuperValueDeal(double discount, int panel, bool isSuperValue)
    {
        Assert.Equal(panel, BlackMarketCounts.EffectPanel(discount));
        Assert.Equal(isSuperValue, BlackMarketCounts.IsSuperValue(new Blackshop { discount = discount }));
        Assert.True(BlackMarketCounts.IsSuperValue(new Blackshop { discount = discount, randomtype = 1 }));
    }

    /// <summary>
    /// A thousands separator is not accepted, so "1,000" gives 0 and not 1.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("50000", 50000)]
    [InlineData("1,000", 0)]
    [InlineData("bm", 0)]
    [InlineData("", 0)]
    public void AnAmountThatIsNoWholeNumberFliesAsNone(string goodsData, int amount) =>
        Assert.Equal(amount, BlackMarketCounts.Amount(goodsData));

    [Fact]
    public void ACutOffAnswerLeavesTheMarketAsItWas()
    {
        var market = new BlackMarketInfo();
        market.ReadFromNet(Market(offers: 2));
        Assert.Equal((2, "super", 75), (market.blackMarketItemList.Count, market.superDiscount.blackMarketId, market.refreashCost));

        // The cut takes the third offer's last number and two bytes of its "400". By then the rest
        // could be read, yet the list must still hold two offers.
        var bytes = Market(offers: 3).GetBuffer();
        Assert.ThrowsAny<Exception>(() => market.ReadFromNet(new NetStream(bytes[..^6])));
        Assert.Equal((2, "super", 75), (market.blackMarketItemList.Count, market.superDiscount.blackMarketId, market.refreashCost));
    }

    private static NetStream Market(int offers) => Stream(stream =>
    {
        Offer(stream, "super");
        stream.WriteInt32(75);
        stream.WriteString16("MARKET_REFRESH");
        stream.WriteInt64(1000);
        stream.WriteInt64(3600);
        stream.WriteInt64(1000);
        stream.WriteInt32(offers);
        for (var offer = 0; offer < offers; offer++)
            Offer(stream, $"offer{offer}");
    });

    /// <summary>
    /// Seven texts and then a number make one offer, the same for the super discount and for the
    /// list.
    /// </summary>
    private static void Offer(NetStream stream, string id)
    {
        foreach (var field in new[] { id, "item", "shield_8H", "1", "money", "500", "400" })
            stream.WriteString16(field);
        stream.WriteInt32(2);
    }
}
