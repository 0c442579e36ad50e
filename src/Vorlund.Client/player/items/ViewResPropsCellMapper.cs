/*
 * Show fills the cell and keeps the player's stack, or a new one with only the id, in gameItem.
 * Either button first runs Select, which publishes that stack as the selected item, and then calls
 * the handler assigned to btnUseClick or btnBuyAndUseClick. Handlers can therefore rely on the
 * selection being that of the clicked cell.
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
        CommonItemRewardCell.ShowItem(item, icon, iconBg, faceBg);
        AGameTools.SetFaceValue(item, faceValue, faceBg.Node);

        var isOwned = ANetModulesDataAtlas.userInfo.TryGetItemWithItemId(item.id, out gameItem);
        // For an item the player lacks, this supplies an object for the count below and for
        // Select.
        gameItem ??= new GameItem { id = item.id };
        num.Text = $"{gameItem.count}";
        // Exactly one of the two panels is visible, so a cell offers either use or purchase.
        pannelUse.SetActive(isOwned);
        pannelBuy.SetActive(!isOwned);
        if (ADataAtlasManager.GetDataWithTypeById<Shop>(item.goldPrice) is { } offer)
            AUILogic.ShowPrice(cost, offer.normalPrice, Color.White);
    }

    protected override void StartBegin()
    {
        (icon, iconBg, faceBg) = (this["prop_icon"].Image, this["prop_iconbg"].Image, this["cell_valuable"].Image);
        (name, desc, num) = (this["prop_name"].Text, this["prop_info"].Text, this["prop_num"].Text);
        (cost, faceValue) = (this["prize_buyAndUse"].Text, this["face_value"].Text);
        (btnUse, btnBuyAndUse) = (this["btn_use"].Button, this["btn_buyAndUse"].Button);
        (pannelUse, pannelBuy) = (this["panel_use"].Node, this["panel_get"].Node);
    }

    /// <summary>
    /// The choice is made when the button is bound, so btnUse must already be assigned by then. A
    /// button other than btnUse gets BuyAndUse.
    /// </summary>
    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += button == btnUse ? Use : BuyAndUse;

    private void Use()
    {
        Select();
        // Without a handler the click only changes the selection.
        btnUseClick?.Invoke();
    }

    private void BuyAndUse()
    {
        Select();
        Pending.Call("ViewGeneraBuyLogic.selectedShopItem");
        // The cost is read back from the label, so it is the price on display, and the label's
        // text must stay readable as a number.
        AUILogic.cost = AGameTools.EmptyStringToInt(cost.Text);
        btnBuyAndUseClick?.Invoke();
    }

    private void Select()
    {
        ANetModulesDataAtlas.selectedItem = gameItem;
        Pending.Call("ViewGeneraUseLogic.gameItemInfo");
        Pending.Call("ViewResPropsMainLogic.startPosTran");
    }
}
