/*
 * Fills one row of the exchange shop and opens the amount dialog for its good. SetData compares
 * the price from PriceOf with the held count, both to colour the price and to decide what a click
 * does. ViewGeneraExchangeLogic takes its price from PriceOf too, so both views agree.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A good of the exchange shop: what it gives, its price in the tab's currency, and the way to buy it.</summary>
public sealed class RobotExchangeListCell : Component
{
    public Label mName = null!, mDes = null!;
    public Label? goodName;
    public Image mIcon = null!;
    public Node? mRedHint;
    public Button m_Btn = null!;
    public CommonItemRewardCell itemCell = null!;
    public ExchangeShopData? data;

    /// <summary>
    /// Only the first entry of itemneed sets the price; a null or empty list gives an empty
    /// currency and 0.
    /// </summary>
    public static (string Currency, long Price) PriceOf(ExchangeShopData row) =>
        row.itemneed is [var first, ..] ? (Ingredient.Parse(first).Id, Ingredient.Parse(first).Count) : ("", 0);

    public void SetData(ExchangeShopData row)
    {
        data = row;
        var good = ADataAtlasManager.GetRow<Item>(row.itemid);
        var (currency, price) = PriceOf(row);
        var held = PackMgr.Instance.GetItemCount(currency);
        AGameTools.SetImageSprite(mIcon, ADataAtlasManager.GetRow<Item>(currency).iconId);
        mName.setColorText(RichTextUtils.KitHex(held < price ? "bad" : "text"), $"{price}");
        mDes.Text = good.itemDescription.ToI18NString();
        goodName?.Text = good.itemName.ToI18NString();
        itemCell.SetData(CommonItemRewardCell.REWARD_TYPE_ITEM, row.itemid, "1");
        mRedHint?.SetActive(false);
        // The click uses the held count captured here, so the cell must be set again after the
        // player's items change.
        m_Btn.OnClick.Set(() =>
        {
            if (held < price)
            {
                AGameTools.ShowTip("beat_shortage");
                return;
            }

            ViewGeneraExchangeLogic.selectedShopItem = row;
            AGameTools.ShowDialog(ViewGeneraExchangeLogic.DialogName, dialogState: "they");
        });
    }
}
