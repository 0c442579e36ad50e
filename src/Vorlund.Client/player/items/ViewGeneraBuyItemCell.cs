/*
 * Draws one bundle of the offer in ViewGeneraBuyLogic.selectedShopItem, which must be set before
 * the cell is filled because the text names no item. The buy button goes through CloseAnd with an
 * action that stores the bundle's count and runs p_ExecuteBuy.
 */
namespace Vorlund.Client.Player;

/// <summary>A bundle of the buy dialog, from its text "count:old price:new price", which a label's text id may follow.</summary>
public sealed class ViewGeneraBuyItemCell : ListViewCell
{
    private static readonly Color PriceNormalColor = new(1, 234 / 255f, 0);

    public override void FillData(object data, int cellIndex)
    {
        var fields = ((string)data).Split(':');
        // "10:500:400" gives count 10, old price 500 and price 400. A text with fewer than three
        // fields throws here.
        var (count, oldPrice, price) = (fields[0], fields[1], fields[2]);
        var item = ADataAtlasManager.GetRow<Item>(ViewGeneraBuyLogic.selectedShopItem!.itemid);
        CommonItemRewardCell.ShowItem(item, this["itemIcon"].Image, this["itembg"].Image, this["faceValuePanel"].Image);
        AGameTools.SetFaceValue(item, this["faceValueText"].Text, this["faceValuePanel"].Node);
        this["item_num_cell"].SetText($"{item.itemName.ToI18NString()} x{count}");
        this["text_zhe"].SetActive(fields.Length > 3);
        if (fields is [_, _, _, var label, ..])
            this["text_zhe"].SetLocalized(label);

        // The old price shows only when its text differs from the new one.
        this["Panel_yuanjia"].SetActive(oldPrice != price);
        this["num_yuanjia"].SetText(oldPrice);
        AUILogic.ShowPrice(this["buy_cost_cell"].Text, AGameTools.EmptyStringToInt(price), PriceNormalColor);
        this["btn_buy_cell"].OnClick(() => CloseAnd(() =>
        {
            // Replaces the count that the picker left in buyCount, so it has to come before the
            // module runs.
            ViewGeneraBuyLogic.buyCount = AGameTools.EmptyStringToInt(count);
            DoModule("p_ExecuteBuy");
        }));
    }
}
