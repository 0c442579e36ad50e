/*
 * Checks the texts of coupon records and the paging of their controller, where recordPage is the
 * page awaited next.
 */
namespace Vorlund.Client.Tests;

public class CouponRecordTests : UITest
{
    /// <summary>
    /// The kinds 0 and 4, on either side of the known ones, share the fallback text.
    /// </summary>
    [Theory]
    [InlineData(1, "coupon_view23")]
    [InlineData(2, "coupon_view22")]
    [InlineData(3, "coupon_view21")]
    [InlineData(0, "coupon_view12")]
    [InlineData(4, "coupon_view12")]
    public void EachKindOfRecordHasItsText(int recordType, string textId) => Assert.Equal(textId, ChargeCouponRecordCell.TextOf(recordType));

    /// <summary>
    /// Page 3 is stored but wakes nobody while page 1 is awaited. The first empty page 1 moves on
    /// to 2, so its repeat is no longer the awaited page and does not wake again.
    /// </summary>
    [Fact]
    public void OnlyTheAwaitedPageEndsTheWaitAndAnEmptyOneStillMovesOnOnce()
    {
        var records = ChargeCouponRecordController.Instance;
        var woken = 0;
        records.OnRecievedNewRecord = () => woken++;
        records.Receive(3, [new ChargeCouponRecordInfo()]);
        Assert.Equal((1, false, 0), (records.recordPage, records.receivedNewRecord, woken));

        records.Receive(1, []);
        records.Receive(1, []);
        Assert.Equal((2, true, 1), (records.recordPage, records.receivedNewRecord, woken));
        Assert.Equal([1, 3], records.couponRecordInfosMapper.Keys.Order());

        records.Clear();
        Assert.Equal((1, false, 0), (records.recordPage, records.receivedNewRecord, records.couponRecordInfosMapper.Count));
    }
}
