/*
 * Drives the coupon shop through a pilot to check how the records list fills. One weekly claim is
 * made first, so that the newest record is known; the journey then compares the view's page, the
 * controller's page and the list's row count after opening, after a further load and after
 * reopening.
 */
namespace Vorlund.Journeys;

/// <summary>The coupon records: the claims and spends of the balance, a page at a time.</summary>
public sealed class CouponRecordJourneys
{
    private static ChargeCouponRecordController Records => ChargeCouponRecordController.Instance;

    [Fact]
    public void TheRecordsListTheWeeksClaimFirstAndAPullPastTheLastPageAddsNothing()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_gold");
        pilot.Wait(ExchangeShopView.DialogName);
        pilot.Tap("btn_coupons");
        pilot.Wait(ChargeCouponView.ViewId);
        pilot.Tap("sliverCoupon/getBtn");
        pilot.Advance(2);

        pilot.Tap("btn_couponRecords");
        pilot.Wait(ChargeCouponRecordView.DialogName);
        pilot.Settle();
        var list = ChargeCouponRecordView.instance!.dynamicList;
        // The controller's page runs one ahead of the view's: 1 and 2 here, 2 and 3 after the next
        // load.
        Assert.Equal((1, 2), (ChargeCouponRecordView.instance.showPage, Records.recordPage));
        Assert.Equal(4, list.Node.ChildCount);
        Assert.Equal("Weekly coupons claimed: $5.00", list.Node.Children[0].GetComponent<ChargeCouponRecordCell>()!.recordText!.Text);
        Assert.StartsWith("Spent on a purchase: $3.00", list.Node.Children[1].GetComponent<ChargeCouponRecordCell>()!.recordText!.Text, StringComparison.Ordinal);

        // Calls the list's load handler directly instead of dragging. Both page numbers still step
        // on when no rows arrive, so only the unchanged count of four shows that nothing was
        // added.
        list.OnLoadPost();
        pilot.Settle();
        Assert.Equal((2, 3, 4), (ChargeCouponRecordView.instance.showPage, Records.recordPage, list.Node.ChildCount));

        // Opened again, the list starts at the first page, without the pages of the last opening.
        pilot.Back();
        pilot.Tap("btn_couponRecords");
        pilot.Wait(ChargeCouponRecordView.DialogName);
        pilot.Settle();
        Assert.Equal(4, ChargeCouponRecordView.instance!.dynamicList.Node.ChildCount);
    }
}
