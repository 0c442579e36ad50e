/*
 * Fills one coupon row from its value text, setting the amount to take off, the remaining balance
 * and whether the balance covers it. ChargeCouponUseView makes the rows, calls SetData before any
 * selection, and reads valid, selected and couponCount back from them.
 */
namespace Vorlund.Client.Shops;

/// <summary>One coupon value: what it takes off, what the balance keeps, and whether the balance covers it.</summary>
public sealed class ChargeCouponUseCell : Component
{
    public Label couponTitle = null!, couponUseCountText = null!, couponLeftCountText = null!;
    public Node lackPanel = null!, selectPanel = null!, selectTag = null!, selectBg = null!;
    public Button selectBtn = null!;

    public bool valid, selected;
    public string couponCountString = "";
    public float couponCount;

    public string CouponCountStringWithCurrency => ChargeCouponUseView.WithCurrency(couponCountString);

    public void SetData(string value)
    {
        couponCountString = value;
        // Text that does not parse counts as 0, so such a row takes nothing off.
        couponCount = ChargeCouponUseView.ParseValue(value);
        couponTitle.Text = CouponCountStringWithCurrency;
        couponUseCountText.Text = AGameTools.GetStringContentFormat("coupon_view14", CouponCountStringWithCurrency);
        // The balance is an integer in hundredths: 1250 with a coupon of "5" leaves 12.5 - 5 =
        // 7.5, shown as 7.50.
        var left = ExchangeController.Instance.chargeCouponInfo.CouponCountInt / 100f - couponCount;
        couponLeftCountText.Text = AGameTools.GetStringContentFormat(
            "coupon_view16", ChargeCouponView.Format(ExchangeController.Instance.chargeCouponInfo.Currency, (decimal)Math.Round(left, 2)));
        // A coupon that uses up the balance exactly leaves 0 and is still valid.
        valid = left >= 0;
        lackPanel.SetActive(!valid);
        selectPanel.SetActive(valid);
    }

    public void Select() => Show(true);

    public void UnSelect() => Show(false);

    private void Show(bool isSelected)
    {
        selected = isSelected;
        selectTag.SetActive(isSelected);
        selectBg.SetActive(isSelected);
    }
}
