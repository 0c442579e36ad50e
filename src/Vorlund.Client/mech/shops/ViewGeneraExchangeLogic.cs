/*
 * Lets the player choose how many of selectedShopItem to take and sends the exchange. The opener
 * sets that static field before it shows the dialog; StartBegin then works out price, held count
 * and maximum, Bind fills the elements from them, and StartEnd ties the button to
 * RobotController.RobotExchangeShop. While the view lives, a change of the player's items runs
 * RefreshDialog, which goes through the same steps again with the new counts.
 */
namespace Vorlund.Client.Mechs;

/// <summary>How many of an exchange good to take: a slider, a field and steps, the price, and the exchange.</summary>
public sealed class ViewGeneraExchangeLogic : UIViewDataBind
{
    public const string DialogName = "generaExchangeWindow";

    public static ViewGeneraExchangeLogic? instance;
    public static ExchangeShopData? selectedShopItem;

    public Button buyBtn = null!;
    public Image needIcon = null!;
    public Item? fixedItemInfo, needItemInfo;
    public int prePrice;
    public long hasNeedItemCount, maxBuyCount = 1, buyCount = 1;

    public static void RefreshDialog()
    {
        if (instance.Live() is not { } open)
            return;

        // Unhooked first; StartBegin hooks it again, but only when a good is selected.
        ANotifications.onItemChange -= RefreshDialog;
        open.StartBegin();
        open.RefreshDataBind();
        open.StartEnd();
    }

    protected override void StartBegin()
    {
        instance = this;
        if (selectedShopItem is not { } row)
            return;

        fixedItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(row.itemid);
        var entry = row.itemneed?.FirstOrDefault() ?? "";
        // An entry with other than three fields is only logged, and the set-up goes on with
        // whatever PriceOf makes of it.
        if (entry.Split(':').Length != 3)
            ADebug.LogError("Error : " + entry);
        var (currency, price) = RobotExchangeListCell.PriceOf(row);
        needItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(currency);
        AGameTools.SetImageSprite(needIcon, needItemInfo?.iconId);
        prePrice = (int)price;
        hasNeedItemCount = PackMgr.Instance.GetItemCount(currency);
        // Holding 25 at a price of 10 allows 25 / 10 = 2, rounded down. Holding 4 gives 0, which
        // is raised to 1, so the choice never has an empty range. A price of 0 is caught first, as
        // it would divide by zero.
        maxBuyCount = prePrice == 0 ? 1 : Math.Max(1, hasNeedItemCount / prePrice);
        // Back to 1, so that an amount chosen before the items changed can't exceed the new
        // maximum.
        buyCount = 1;
        // StartBegin runs again at each refresh; removing before adding keeps one subscription.
        ANotifications.onItemChange -= RefreshDialog;
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void StartEnd()
    {
        buyBtn.OnClick.Set(() =>
        {
            // Reads buyCount at the click, so the amount sent is the one last chosen.
            if (selectedShopItem is { } row)
                RobotController.RobotExchangeShop(row.id, buyCount);
        });
    }

    protected override void OnDestroy()
    {
        ANotifications.onItemChange -= RefreshDialog;
        base.OnDestroy();
    }

    protected override void Bind(DataBind element)
    {
        // Nothing is bound until StartBegin has found an item, and an element for which BindSlider
        // returns true goes no further.
        if (fixedItemInfo is not { } item || AmountChoice.BindSlider(element, AmountSlider, maxBuyCount))
            return;

        switch (element.key)
        {
            case "item_title":
                element.SetText(item.itemName.ToI18NString());
                break;
            case "item_function":
                element.SetText(item.itemDescription.ToI18NString());
                break;
            case "face_value":
                AGameTools.SetFaceValue(item, element.Text);
                break;
            case "cell_bg":
                element.SetIcon(CommonItemRewardCell.QualityOf(item)?.bottom ?? "");
                break;
            case "cell_icon":
                element.SetIcon(item.iconId);
                break;
            case "cell_valuable":
                element.SetActive(item.numberSign == 1);
                if (item.numberSign == 1)
                    element.SetIcon(CommonItemRewardCell.QualityOf(item)?.title ?? "");
                break;
            case "training_num":
                BindAmount(element);
                break;
        }
    }

    private Slider? AmountSlider => GetDataBind("select_slider")?.Slider;

    private void BindAmount(DataBind element)
    {
        var field = element.Inside<TextField>();
        // The maximum and the amount are passed as functions, so they are read when asked for and
        // follow what StartBegin has since recomputed.
        AmountChoice.BindField(
            field, AmountSlider, 1, count => ShowAmount(field, count), () => maxBuyCount, () => buyCount, typed => buyCount = typed);
    }

    private void ShowAmount(TextField field, long count)
    {
        field.Text = $"{count}";
        // count is a long, so the product is one too: 300,000 at a price of 10,000 gives
        // 3,000,000,000, which an int could not hold.
        var total = count * prePrice;
        GetDataBind("buy_cost")?.Text.setColorText(total > hasNeedItemCount ? RichTextUtils.KitHex("bad") : RichTextUtils.KitHex("text"), AGameTools.ToGoldResourceString(total));
        buyCount = count;
    }
}
