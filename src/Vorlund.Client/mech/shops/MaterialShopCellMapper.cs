/*
 * Draws one pack of a material shop into its cell and ties the button to its purchase. SetData
 * fills the labels, tags and button state from one good and binds the click to that same good. The
 * click leads to Buy, which asks in a yes dialog and, once confirmed, hands the good to
 * ExchangeController.Pay.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A pack of a material shop: what it holds, its price, its sale and limit, and the way to buy it.</summary>
public sealed class MaterialShopCellMapper : Component
{
    public Label goldCount = null!, price = null!, salePercent = null!, limitTag = null!;
    public Image icon = null!;
    public Node panelTag = null!, panelLimitTag = null!, haxBuyMax = null!;
    public Button buyBtn = null!;
    public GoldExchangeItem? data;

    public void SetData(GoldExchangeItem? goods)
    {
        if ((data = goods) is not { } shown)
            return;

        // The single amount label fits one kind of item; with any other number the error is logged
        // and the label keeps its former text.
        if (shown.itemMapper.Count == 1)
            goldCount.Text = shown.itemMapper.GetAt(0).Value;
        else
            ADebug.LogError("购买，当前得到种类数：" + shown.itemMapper.Count);
        price.Text = AGameTools.GetPriceDesc(shown.productId, shown.currency, AGameTools.FormatMoney(shown.newPrice));
        AGameTools.SetImageSprite(icon, shown.icon);
        panelTag.SetActive(!string.IsNullOrEmpty(shown.salePercent));
        salePercent.Text = shown.salePercent;
        panelLimitTag.SetActive(shown.buyLimit > 0);
        limitTag.Text = AGameTools.GetStringContentFormat("howmuchlimit", shown.buyLimit);
        // A limit below 1 means unlimited. With limit 3 and 3 bought the mark shows and the button
        // is off.
        haxBuyMax.SetActive(shown.buyLimit >= 1 && shown.boughtCount == shown.buyLimit);
        buyBtn.Interactable = shown.buyLimit < 1 || shown.boughtCount < shown.buyLimit;
        buyBtn.OnClick.Set(() => Buy(shown));
    }

    /// <summary>Asks first; only the store's kinds of goods are bought through it.</summary>
    private static void Buy(GoldExchangeItem goods) =>
        ACommonDialogUtils.Instance.ShowYesDialog("material_shop_buy", () =>
        {
            if (goods.tabType is ShopTabType.WASHING_MATERIAL_MONEY or ShopTabType.RAMADAN_MATERIAL_COIN or ShopTabType.SKIN_FRAGMENT_SHOP_RMB)
                ExchangeController.Pay(goods, "", "");
        }, btnText: "buy");
}
