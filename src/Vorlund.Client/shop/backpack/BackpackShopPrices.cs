namespace Vorlund.Client.Shops;

/// <summary>What the normal and the discount panels of the item store share: the item's tile, the price's colour and buying.</summary>
public static class BackpackShopPrices
{
    /// <summary>A price the player's gold covers, and one it does not.</summary>
    public static readonly Color Affordable = Color.FromBytes(255, 234, 0), Unaffordable = Color.FromBytes(167, 67, 67);

    public static Color PriceColor(int price, int gold) => gold < price ? Unaffordable : Affordable;

    public static void ShowPrice(Label? label, int price)
    {
        if (label is null)
            return;
        label.Text = Amounts.Format(price);
        label.Color = PriceColor(price, ANetModulesDataAtlas.userInfo.money);
    }

    public static void ShowItem(Item item, Itemquality? quality, Image? icon, Image? iconBg, Image? faceBg, Label? faceValue, Label? name)
    {
        if (quality is not null)
        {
            AGameTools.SetImageSprite(iconBg, quality.bottom);
            AGameTools.SetImageSprite(faceBg, quality.title);
        }

        icon?.Sprite = AGameTools.GetSpriteWithIconListId(item.iconId);
        name?.Text = AGameTools.GetStringContentFormat(item.itemName);
        AGameTools.SetFaceValue(item, faceValue, faceBg?.Node);
    }

    public static void SetUsable(Button? button, bool isUsable)
    {
        if (button is null)
            return;
        button.Interactable = isUsable;
        AGameTools.MakeButtonGrayOrNormal(button, gray: !isUsable, canClick: isUsable);
    }

    /// <summary>The buy button opens the count picker for the goods; a discount's own price and stock go with it.</summary>
    public static void SetBuyAction(Button? button, GoldShopInfo goods)
    {
        if (button is null)
            return;
        button.OnClick.Set(() =>
        {
            ViewBackpackShopAdapter.selectedItem = goods;
            ViewGeneraBuyLogic.selectedShopItem = goods.shop;
            ViewGeneraBuyLogic.selectedGoldShopItem = goods.isDiscount ? goods : null;
            ACustomExpression.ShowView(ViewGeneraBuyLogic.DialogName, "they");
        });
    }

    public static void ShowDetails(GoldShopInfo? goods)
    {
        if (goods?.shop?.itemid is { } itemId)
            AUIManager.ShowItemMoreInfoDialog(itemId, 0, Dialog.DefaultState, AGameConst.ItemType.props);
    }
}
