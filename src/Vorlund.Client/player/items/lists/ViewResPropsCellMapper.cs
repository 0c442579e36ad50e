/*
 * Shows one item with either the use panel or the buy panel, depending on whether the player owns
 * it. A tap first writes the item into static fields that the use and buy dialogs share, then
 * calls the action that the list's adapter has put on the cell. Show must therefore have run
 * before a tap, since it sets gameItem and the price label.
 */
namespace Vorlund.Client.Player;

/// <summary>An item in a list, with a button to use it or one to buy and use it.</summary>
public sealed class ViewResPropsCellMapper : ListViewCell
{
    public Image icon = null!, iconBg = null!, faceBg = null!;
    public Label name = null!, desc = null!, num = null!, cost = null!, faceValue = null!;
    public Button btnUse = null!, btnBuyAndUse = null!;
    public Node pannelUse = null!, pannelBuy = null!;
    public Action? btnUseClick, btnBuyAndUseClick;
    public GameItem? gameItem;

    /// <summary>Shows an item as owned or as on sale, whichever it is.</summary>
    public void Show(Item item)
    {
        name.Text = item.itemName.ToI18NString();
        desc.Text = item.itemDescription.ToI18NString();
        this.ShowTile(item, "prop_icon", "prop_iconbg");

        var isOwned = ANetModulesDataAtlas.userInfo.TryGetItemWithItemId(item.id, out gameItem);
        gameItem ??= new GameItem { id = item.id };
        num.Text = isOwned ? $"{gameItem.count}" : "";
        pannelUse.SetActive(isOwned);
        pannelBuy.SetActive(!isOwned);
        if (item.Offer() is { } offer)
            AUILogic.ShowPrice(cost, offer.normalPrice, Color.White);
    }

    public override void FillData(object data, int cellIndex) => Show((Item)data);

    protected override void StartBegin()
    {
        (icon, iconBg, faceBg) = (this["prop_icon"].Image, this["prop_iconbg"].Image, this["cell_valuable"].Image);
        (name, desc, num) = (this["prop_name"].Text, this["prop_info"].Text, this["prop_num"].Text);
        (cost, faceValue) = (this["prize_buyAndUse"].Text, this["face_value"].Text);
        (btnUse, btnBuyAndUse) = (this["btn_use"].Button, this["btn_buyAndUse"].Button);
        (pannelUse, pannelBuy) = (this["panel_use"].Node, this["panel_get"].Node);
    }

    /// <summary>
    /// Any button other than btnUse gets BuyAndUse, so a further button bound in this cell would
    /// buy too.
    /// </summary>
    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += button == btnUse ? Use : BuyAndUse;

    private void Use()
    {
        Select(btnUse);
        btnUseClick?.Invoke();
    }

    private void BuyAndUse()
    {
        Select(btnBuyAndUse);
        (ViewGeneraBuyLogic.selectedShopItem, ViewGeneraBuyLogic.selectedGoldShopItem) = (gameItem?.Row().Offer(), null);
        // The cost is read back from the label that Show filled, not from the offer, so its text
        // must be one that EmptyStringToInt can read.
        AUILogic.cost = AGameTools.EmptyStringToInt(cost.Text);
        btnBuyAndUseClick?.Invoke();
    }

    /// <summary>
    /// Has to run before the click action, which relies on the selection. It also notes the tapped
    /// button as the start of the flying icons, if the resource dialog is live.
    /// </summary>
    private void Select(Button tapped)
    {
        ANetModulesDataAtlas.selectedItem = ViewGeneraUseLogic.gameItemInfo = gameItem;
        ViewGeneraUseLogic.isUseOrSell = true;
        ViewResPropsMainLogic.instance.Live()?.startPosTran = tapped.Node;
    }
}
