/*
 * Fills the cell of a store goods that has no discount, mixing the server's stock count with the
 * price, VIP level and limits of its Shop row. The static rules PriceOf and CanBuy decide the
 * price and the button, and BackpackShopPrices draws the tile and sets the buy action.
 */
namespace Vorlund.Client.Shops;

/// <summary>A goods at its normal price: what it is, its price against the player's gold, and the limits of VIP and stock.</summary>
public sealed class BackpackShopItemNormal : Component
{
    private const int OnSale = 2;
    /// <summary>
    /// A count of -1 passes CanBuy just as 1 or more does; a count of 0 blocks buying.
    /// </summary>
    private const int NoLimit = -1;

    public Image? icon, iconBg, faceBG;
    public Label? itemName, desc, cost, buttonDesc, faceValue, vipLimitation, textFullService, textPurchase;
    public Button? btnBuy;
    public Node? panelHotBG, panelFullService, panelPurchase;
    public GoldShopInfo? item;

    /// <summary>
    /// A row with goodsStatus 2 costs its saleSprice, and a row with another status its
    /// normalPrice.
    /// </summary>
    public static int PriceOf(Shop row) => row.goodsStatus == OnSale ? row.saleSprice : row.normalPrice;

    /// <summary>Whether the buy button works: the player's VIP level reaches the goods', and stock is left or unlimited.</summary>
    public static bool CanBuy(GoldShopInfo goods, int vipLevel) =>
        vipLevel >= (goods.shop?.vipLevel ?? 0) && (goods.count >= 1 || goods.count == NoLimit);

    public void SetData(Itemquality? quality, GoldShopInfo goods, Item shown)
    {
        item = goods;
        // The goods must carry a Shop row here, since price, VIP level and limits are read from it
        // without a null check.
        var row = goods.shop!;
        buttonDesc?.Text = "obtain".ToI18NString();
        BackpackShopPrices.ShowItem(shown, quality, icon, iconBg, faceBG, faceValue, itemName);
        desc?.Text = AGameTools.GetStringContentFormat(shown.itemDescription);
        BackpackShopPrices.ShowPrice(cost, PriceOf(row));

        // Agrees with CanBuy at the boundary: a level 3 player sees no notice on goods that need
        // level 3, and a level 2 player does.
        var isVipShort = ANetModulesDataAtlas.vipInfo.level < row.vipLevel;
        vipLimitation?.Text = isVipShort ? AGameTools.GetStringContentFormat("viplevellimit", row.vipLevel) : "";
        vipLimitation?.Node.SetActive(isVipShort);
        BackpackShopPrices.SetUsable(btnBuy, CanBuy(goods, ANetModulesDataAtlas.vipInfo.level));

        // A limit of 0 in the row means no such limit. The row only picks the panels; the number
        // in both texts is goods.count.
        panelHotBG?.SetActive(row.personLimitNum != 0 || row.serverLimitNum != 0);
        panelPurchase?.SetActive(row.personLimitNum != 0);
        textPurchase?.Text = AGameTools.GetStringContentFormat("howmuchlimit", goods.count);
        panelFullService?.SetActive(row.serverLimitNum != 0);
        textFullService?.Text = AGameTools.GetStringContentFormat("fullservicelimit", goods.count);
        BackpackShopPrices.SetBuyAction(btnBuy, goods);
    }

    public void OnClickShowItemDialog() => BackpackShopPrices.ShowDetails(item);
}
