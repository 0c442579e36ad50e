/*
 * Lets the player pay for goods with at most one coupon. ShowView opens the dialog and hands the
 * goods to the live instance, whose SetData stores them, shows the price and builds a row for each
 * accepted value. Choosing a row, by default or by click, goes through the rows' own selected
 * flags, and OnSelectChanged then rewrites the two totals. The buy button reads the chosen row at
 * the moment of the click and passes its value text to ExchangeController.Pay.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// Chooses a coupon for a purchase: each value that the goods accept, the largest that the balance covers chosen at first,
/// and the price that is left. The purchase carries the chosen value, or none.
/// </summary>
public sealed class ChargeCouponUseView : UIViewDataBind
{
    public const string ViewId = "coupon_use";

    public static ChargeCouponUseView? instance;

    public Label couponCount = null!, costPriceText = null!, selcectedCouponText = null!, finalPriceText = null!;
    public Button buyBtn = null!;
    public Node couponContent = null!;
    public Template? cellPrefab;

    public GoldExchangeItem? data;
    public string extraId = "";
    public float costPrice;
    public readonly List<ChargeCouponUseCell> cells = [];

    private static ChargeCouponInfo Coupons => ExchangeController.Instance.chargeCouponInfo;

    public static void ShowView(GoldExchangeItem goods, string extraId)
    {
        AUILogic.ShowView(ViewId);
        // The instance is set in StartBegin, so the dialog has to be opened first; with no live
        // instance the goods are not handed over.
        instance.Live()?.SetData(goods, extraId);
    }

    public static void CloseDialog()
    {
        if (instance.Live() is not null)
            AUIManager.CloseDialog(ViewId);
    }

    /// <summary>A coupon value in the balance's price pattern.</summary>
    public static string WithCurrency(string value) => string.Format(CultureInfo.InvariantCulture, Coupons.Currency, value);

    public void SetData(GoldExchangeItem goods, string extra)
    {
        (data, extraId) = (goods, extra);
        // FillCells ends by working out the final price from costPrice, so the price must be
        // parsed before it runs.
        costPrice = ParseValue(goods.NewPrice);
        couponCount.Text = Coupons.CouponCountString;
        costPriceText.Text = AGameTools.GetStringContentFormat("text_goldnum_old", goods.NewPriceWithCurrency);
        AGameTools.AddListener(buyBtn, OnBuyClick);
        FillCells();
    }

    /// <summary>The value of the chosen coupon, or an empty text for none.</summary>
    public string GetSelectCoupon() => cells.Find(cell => cell.selected)?.couponCountString ?? "";

    /// <summary>
    /// Acts as a switch: a click on an unchosen row moves the choice to it, and a click on the
    /// chosen row clears it, which leaves the purchase without a coupon.
    /// </summary>
    public void SelectCell(ChargeCouponUseCell cell)
    {
        if (!cell.selected)
        {
            // Clearing the others first keeps at most one row selected, which GetSelectCoupon
            // relies on since it takes the first selected row it finds.
            foreach (var other in cells.Where(other => other.selected))
                other.UnSelect();
            cell.Select();
        }
        else
        {
            cell.UnSelect();
        }

        OnSelectChanged(cell, cell.selected);
    }

    /// <summary>
    /// Reads with the invariant culture, so "4.99" gives 4.99 whatever the device's language;
    /// unreadable text gives 0.
    /// </summary>
    public static float ParseValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void StartBegin() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, so a newer view that has taken it over
        // stays reachable.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private void FillCells()
    {
        // The old rows' nodes go before the list is emptied, as the list is what leads to them.
        foreach (var cell in cells)
            cell.Node.Destroy();
        cells.Clear();
        if (data is null || cellPrefab is null)
            return;
        ChargeCouponUseCell? best = null;
        foreach (var (index, value) in data.availableCoupons.Index())
        {
            var node = cellPrefab.Instantiate(couponContent);
            node.SetActive(true);
            node.SiblingIndex = index;
            var cell = node.Require<ChargeCouponUseCell>();
            cells.Add(cell);
            cell.SetData(value);
            cell.UnSelect();
            AGameTools.AddListener(cell.selectBtn, () => SelectCell(cell));
            // With a balance of 12.50 and values 5, 10 and 20, the 20 is not valid and 10 beats 5.
            // Of equal values the first stays chosen.
            if (cell.valid && (best is null || cell.couponCount > best.couponCount))
                best = cell;
        }

        best?.Select();
        // Runs even when no row is covered, so that the totals show a zero coupon and the full
        // price.
        OnSelectChanged(best, best is not null);
    }

    private void OnSelectChanged(ChargeCouponUseCell? cell, bool selected)
    {
        var used = selected && cell is not null ? cell.CouponCountStringWithCurrency : WithCurrency("0");
        selcectedCouponText.Text = AGameTools.GetStringContentFormat("coupon_view14", used);
        // A price of 19.99 with a coupon of 5 shows 14.99; with no row chosen the price stays as
        // it is.
        var final = costPrice - (selected && cell is not null ? cell.couponCount : 0);
        finalPriceText.Text = ExchangeController.Instance.PriceWithCurrency(final.ToString("f2", CultureInfo.InvariantCulture));
    }

    private void OnBuyClick()
    {
        if (data is { } goods)
            ExchangeController.Pay(goods, extraId, GetSelectCoupon());
    }
}
