/*
 * Shows one weekly offer in one of three states and starts its purchase or claim. SetData chooses
 * the visible parts from couponState and connects the matching button. OnUpdate then keeps the
 * countdown running from the stored offer, and a new state shows once SetData is called again.
 */
namespace Vorlund.Client.Shops;

/// <summary>One weekly coupon offer: its amount a week, and its goods, its claim or the time to the next claim.</summary>
public sealed class CouponUI : Component
{
    public Label couponCountPreWeek = null!, price = null!, receiveText = null!, countDownText = null!;
    public Button buyBtn = null!, getBtn = null!;
    public Node getPanel = null!, redHint = null!;

    public InnerCouponInfo? couponInfo;

    public void SetData(InnerCouponInfo offer)
    {
        couponInfo = offer;
        couponCountPreWeek.Text = offer.CouponCountPreWeek;
        receiveText.Text = "receive".ToI18NString();
        buyBtn.Node.SetActive(offer.couponState == CouponState.UNVALID);
        getPanel.SetActive(offer.couponState is CouponState.VALID or CouponState.RECEIVED);
        redHint.SetActive(offer.couponState == CouponState.VALID);
        countDownText.Node.SetActive(offer.couponState == CouponState.RECEIVED);
        // An offer not yet bought needs only its price and buy button, so the claim button and the
        // timer are skipped.
        if (offer.couponState == CouponState.UNVALID)
        {
            price.Text = offer.couponItem?.NewPriceWithCurrency ?? "";
            AGameTools.AddListener(buyBtn, OnBuyClick);
            return;
        }

        AGameTools.MakeButtonGrayOrNormal(getBtn, gray: offer.couponState == CouponState.RECEIVED);
        // A claimed offer gets a grey button, and no claim handler is added for it.
        if (offer.couponState == CouponState.VALID)
            AGameTools.AddListener(getBtn, OnGetClick);
        // Writes the time at once, so the label does not show old text until the next update.
        SetTreasureTimer();
    }

    protected override void OnUpdate() => SetTreasureTimer();

    private void SetTreasureTimer()
    {
        // The other states have no countdown, so the update ends here for them.
        if (couponInfo is not { couponState: CouponState.RECEIVED } offer)
            return;
        // The countdown is in milliseconds and whole division drops the rest: 90500 becomes second
        // 90. A time already past shows as zero, and an unknown one as empty text.
        countDownText.Text = Global.SecondsUntil(offer.countdown / 1000) is { } left
            ? VLTime.SecondsAsFormattedString(Math.Max(0, left), showZeroHour: true)
            : "";
    }

    private void OnBuyClick()
    {
        if (couponInfo?.couponItem is { } goods)
            ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }

    private void OnGetClick()
    {
        if (couponInfo is { } offer)
            ExchangeController.ReceiveChargeCouponReward(offer.couponType);
    }
}
