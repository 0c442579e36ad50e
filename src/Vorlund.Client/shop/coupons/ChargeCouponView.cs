/*
 * Shows the coupon balance with the silver and diamond offers, and animates a claim. StartBegin
 * fills the screen from the shared ChargeCouponInfo and publishes the instance that the static
 * methods work on. Refresh refills the two offers, while ShowDoober plays the gain and then rolls
 * the balance, and both do nothing when no view is live. Format turns amounts into price text for
 * this screen and for other coupon code. A second, smaller view shows the balance alone.
 */
namespace Vorlund.Client.Shops;

/// <summary>The coupon balance and the two weekly offers: one to buy, to claim this week, or claimed until the next week.</summary>
public sealed class ChargeCouponView : UIViewDataBind
{
    public const string ViewId = "chargeCouponView";
    public const int SilverType = 5, DiamondType = 6;

    /// <summary>
    /// Counts from the start of the pop to its hiding; the growth takes the first half, 0.4
    /// seconds, and the amount then stands still for the rest.
    /// </summary>
    private const float PopSeconds = 0.8f;
    private const float RollScaleSeconds = 0.3f;

    public static ChargeCouponView? instance;

    public Label couponCount = null!;
    public Node sliverAnimator = null!, diamondAnimator = null!;
    public Label sliverAddCount = null!, diamondAddCount = null!;
    public CouponUI sliverCoupon = null!, diamondCoupon = null!;
    public DiagitEffect diagit = null!;

    public static bool IsShown => instance.Live() is { IsActiveAndEnabled: true };

    private static ChargeCouponInfo Coupons => ExchangeController.Instance.chargeCouponInfo;

    /// <summary>
    /// Refills the offers but leaves the balance label alone; after a claim ShowDoober moves the
    /// balance.
    /// </summary>
    public static void Refresh()
    {
        if (instance.Live() is not { } view)
            return;
        view.sliverCoupon.SetData(Coupons.sliverCoupon);
        view.diamondCoupon.SetData(Coupons.diamondCoupon);
    }

    /// <summary>After a claim: the amount flies up, then the balance rolls from the old amount to the new.</summary>
    public static void ShowDoober(int type, int oldNum, int newNum)
    {
        // A type other than the two offers has no animator here, so it is ignored.
        if (instance.Live() is not { } view || type is not (SilverType or DiamondType))
            return;
        var (animator, addCount, offer) = type == SilverType
            ? (view.sliverAnimator, view.sliverAddCount, Coupons.sliverCoupon)
            : (view.diamondAnimator, view.diamondAddCount, Coupons.diamondCoupon);
        // Both amounts are in hundredths: from 500 to 1250 with the pattern "${0}" gives "+$7.50".
        addCount.Text = "+" + Format(offer.currency, (newNum - oldNum) / 100m);
        animator.SetActive(true);
        // The scale goes back to 0.6 each time, because the previous pop left it at 1.
        animator.SetScale(0.6f);
        animator.TweenScale(1, PopSeconds / 2);
        // The roll waits for the pop to end, so the balance starts to move as the flying amount
        // disappears.
        view.CallLater(() =>
        {
            animator.SetActive(false);
            view.diagit.Change(oldNum / 100f, newNum / 100f, new Vector3(1.2f), offer.currency, RollScaleSeconds);
        }, PopSeconds);
    }

    /// <summary>An amount in a price pattern such as "${0}", with two decimals.</summary>
    public static string Format(string pattern, decimal amount) =>
        string.Format(CultureInfo.InvariantCulture, pattern.Length > 0 ? pattern : "{0}", amount.ToString("f2", CultureInfo.InvariantCulture));

    protected override void StartBegin()
    {
        instance = this;
        couponCount.Text = Coupons.CouponCountString;
        sliverCoupon.SetData(Coupons.sliverCoupon);
        diamondCoupon.SetData(Coupons.diamondCoupon);
        // Both pops start hidden; ShowDoober shows the one that it needs.
        sliverAnimator.SetActive(false);
        diamondAnimator.SetActive(false);
        // Opening the screen counts as having seen the coupons, so their hint is turned off here.
        Coupons.SetRedHintInvisible();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}

/// <summary>The coupon balance alone.</summary>
public sealed class ChargeCouponInfoView : UIViewDataBind
{
    public Label couponCount = null!;

    /// <summary>
    /// The balance is read once at the start; this view does not follow later changes.
    /// </summary>
    protected override void StartBegin() => couponCount.Text = ExchangeController.Instance.chargeCouponInfo.CouponCountString;
}
