namespace Vorlund.Client.Player;

/// <summary>An item that starts a buff, to use or to buy and use.</summary>
public sealed class ViewCityBuffPropCellMapper : ListViewCell
{
    private Item item = null!;

    private int Price => item.Offer()?.normalPrice ?? 0;

    public override void FillData(object data, int cellIndex)
    {
        item = (Item)data;
        var owned = PackMgr.Instance.GetItemCount(item.id);
        this.ShowTile(item, "buffProp_icon", "icon_bg");
        this.ShowTexts(item, "buffProp_name", "buffProp_info");
        this["buffProp_num"].SetText(owned);
        this["panel_btn_use"].SetActive(owned > 0);
        this["panel_btn_buy"].SetActive(owned == 0);
        AUILogic.ShowPrice(this["prize_buy"].Text, Price, Color.White);
    }

    protected override void StartBegin()
    {
        this["btn_use"].OnClick(() => ViewGeneraUseLogic.SendUseItemMessage(item.id, 1, isUseGold: false));

        // A builder bought here closes the dialog too, and returns to the work that waits for the queue.
        if (ViewCityBuffPropAdapter.citybuffId == ExtraQueue.BuffId)
            this["btn_buyAndUse"].MakeModuleButton("buff_askRentQueue");
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += btnBuyAndUseClick;

    private void btnBuyAndUseClick() =>
        (ViewItemMoreInfoLogic.fixedItemInfo, AUILogic.cost, ViewGeneraUseLogic.isUseOrSell) = (item, Price, true);
}
