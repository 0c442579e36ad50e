/*
 * Fills one discount cell of the store from a GoldShopInfo, then keeps its countdown in step with
 * the page. The cell mapper calls SetData on each fill, and BackpackShopPrices does the work
 * shared with the normal panel. The time left is no part of the goods, so OnUpdate polls it from
 * the live page.
 */
namespace Vorlund.Client.Shops;

/// <summary>A goods on discount for a time: its price now and before, what share is off, the stock left and the time left.</summary>
public sealed class BackpackShopItemDiscount : Component
{
    public Image? discountIconBG, discountFaceBG, discountIcon;
    public Label? discountFaceValue, discountItemName, discountLabel, discountRemainTimeLabel, discountRemainCountLabel;
    public Label? discountNowPrice, discountOldPrice;
    public Button? discountBuyBtn;
    public GoldShopInfo? item;

    public void SetData(Itemquality? quality, GoldShopInfo goods, Item shown)
    {
        item = goods;
        BackpackShopPrices.ShowItem(shown, quality, discountIcon, discountIconBG, discountFaceBG, discountFaceValue, discountItemName);
        discountLabel?.Text = AGameTools.Geti18nSaleOffText(goods.discount);
        discountRemainCountLabel?.Text = AGameTools.GetStringContentFormat("backpack_shop_left", goods.count);
        BackpackShopPrices.ShowPrice(discountNowPrice, goods.currentPrice);
        // Written without ShowPrice, which would colour the old price by the player's gold as if
        // it were the one to pay.
        discountOldPrice?.Text = Amounts.Format(goods.shop?.normalPrice ?? 0);
        BackpackShopPrices.SetBuyAction(discountBuyBtn, goods);
    }

    public void OnClickShowItemDialog() => BackpackShopPrices.ShowDetails(item);

    protected override void OnUpdate()
    {
        // Comparing first means the label is written only when the page's text has changed, not on
        // each frame.
        if (ViewBackpackShopAdapter.instance.Live() is { } page && discountRemainTimeLabel is { } label && label.Text != page.refreshTime)
            label.Text = page.refreshTime;
    }
}
