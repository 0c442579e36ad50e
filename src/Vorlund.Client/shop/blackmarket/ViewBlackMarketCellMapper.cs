/*
 * Fills one cell of the market's list from one offer. OnCreate looks the widgets up by key and
 * BindModule hangs the taps on the buttons; Show, which the adapter calls with the offer at the
 * cell's index, then branches on goodsType for icon, name and amount, sets the price panels and
 * greys the buttons. Show also leaves two things for later taps: clickCell, which selects the
 * offer, and banner, the gift pack to buy or to open. A cell can be shown again with another
 * offer, so each branch switches on or off what another one may have left.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// One offer of the black market: what it is, its price in gold or in goods, how much is left, and how good a deal it is.
/// Every button of the cell first selects the offer, and then runs its own row.
/// </summary>
public sealed class ViewBlackMarketCellMapper : ListViewCell
{
    /// <summary>
    /// Both the length of panelEffect and the number of keys looked up, panel_effect1 to
    /// panel_effect4.
    /// </summary>
    private const int EffectPanels = 4;

    public Image? cellBG, cellIcon, faceBG, buyWithGoldIcon, exchangeGoodsIcon;
    public Label? itemName, faceValue, prizeGoldFull, prizeGoldDiscount, count, prizeGoods;
    public Button? selectedBtn, btnBuyWithGold, btnExchangeWithGoods, btnBuySp;
    public Node? panelSuperDiscount, panelBuyWithGold, panelExchangeWithGoods;
    public Node?[] panelEffect = new Node?[EffectPanels];
    /// <summary>
    /// Replaced by each successful Show, and null before the first one.
    /// </summary>
    public Action? clickCell;

    /// <summary>The gift pack of the charge shop that an offer of gold stands for.</summary>
    public Banner? banner;

    public void Show(BlackMarketInnerInfo offer)
    {
        // ShowItem, ShowResource and ShowPrice write to itemName, prizeGoldFull and prizeGoods
        // without a null check of their own, so they rely on this guard. The widgets not tested
        // here are optional and are skipped when null.
        if (cellBG is null || cellIcon is null || itemName is null || prizeGoldFull is null || prizeGoods is null)
        {
            ADebug.Log("some component is miss");
            return;
        }

        // May be null: the offer then counts as full price and never as super value.
        var row = ADataAtlasManager.GetDataWithTypeById<Blackshop>(offer.blackMarketId);
        // Only a gift pack turns this panel and banner on again. Without the reset, a cell reused
        // for an item would still show and sell the pack of its earlier offer.
        GetDataBind("Panel_sp")?.SetActive(false);
        banner = null;
        var detail = offer.goodsType switch
        {
            BlackMarketInfo.GOODS_TYPE_ITEM => ShowItem(offer),
            BlackMarketInfo.GOODS_TYPE_RESOURCES => ShowResource(offer),
            BlackMarketInfo.GOODS_TYPE_MONEY => ShowGiftPack(offer),
            _ => new Item(),
        };
        ShowPrice(offer, row?.discount ?? BlackMarketCounts.FullPrice);
        panelSuperDiscount?.SetActive(row is not null && BlackMarketCounts.IsSuperValue(row));
        // At most one panel shines: a result of 2 lights panel_effect3, and a result outside 0 to
        // 3 turns all four off.
        var shine = BlackMarketCounts.EffectPanel(row?.discount ?? BlackMarketCounts.FullPrice);
        for (var panel = 0; panel < EffectPanels; panel++)
            panelEffect[panel]?.SetActive(panel == shine);
        // With a count of 0 the three buying buttons go dead, but selectedBtn is not among them,
        // so a sold-out offer can still be selected.
        foreach (var button in new[] { btnBuyWithGold, btnExchangeWithGoods, btnBuySp })
            SetUsable(button, offer.count >= 1);

        // Captures this offer and its detail, so the tap hands the info dialog and the buy command
        // the same offer that the cell shows.
        clickCell = () =>
        {
            ViewItemMoreInfoLogic.fixedItemInfo = detail;
            ViewBlackMarketLogic.selectedBlackMarketItem = offer;
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cellBG = GetDataBind("prop_iconbg")?.Image;
        cellIcon = GetDataBind("prop_icon")?.Image;
        itemName = GetDataBind("prop_name")?.Text;
        faceBG = GetDataBind("cell_valuable")?.Image;
        faceValue = GetDataBind("face_value")?.Text;
        panelSuperDiscount = GetDataBind("panel_superValue")?.Node;
        panelBuyWithGold = GetDataBind("Panel_valueGoods")?.Node;
        panelExchangeWithGoods = GetDataBind("Panel_exchange")?.Node;
        prizeGoldFull = GetDataBind("prize_old")?.Text;
        prizeGoldDiscount = GetDataBind("prize_now")?.Text;
        count = GetDataBind("prop_name3")?.Text;
        buyWithGoldIcon = GetDataBind("valueGoods_icon")?.Image;
        exchangeGoodsIcon = GetDataBind("exchangeProp_icon")?.Image;
        prizeGoods = GetDataBind("prize_exchange")?.Text;
        // The keys count from 1, the array from 0.
        for (var panel = 0; panel < EffectPanels; panel++)
            panelEffect[panel] = GetDataBind($"panel_effect{panel + 1}")?.Node;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "Btn_cell":
                selectedBtn = button;
                break;
            case "btn_exchange":
                btnBuyWithGold = button;
                break;
            case "btn_valueGoods":
                btnExchangeWithGoods = button;
                break;
            case "btn_buysp":
                btnBuySp = button;
                // Added ahead of the selection below. BuyGiftPack reads banner and not the
                // selected offer, so it does not depend on that order.
                actionInModuleBegin += BuyGiftPack;
                break;
            // Leaves before the selection is added, so a button with another key does not select
            // the offer.
            default:
                return;
        }

        // Looks clickCell up at the tap. Adding the delegate itself would bind the value of this
        // moment and miss what Show stores later.
        actionInModuleBegin += () => clickCell?.Invoke();
    }

    private static void SetUsable(Button? button, bool isUsable)
    {
        if (button is null)
            return;
        button.Interactable = isUsable;
        AGameTools.MakeButtonGrayOrNormal(button, gray: !isUsable, canClick: isUsable);
    }

    private Item ShowItem(BlackMarketInnerInfo offer)
    {
        count?.Text = offer.goodsData;
        if (ADataAtlasManager.GetDataWithTypeById<Item>(offer.goodsId) is not { } item)
            return new Item();

        // Needed because a resource or a gift pack shown earlier in this cell has hidden the
        // frame.
        faceBG?.Node.SetActive(true);
        CommonItemRewardCell.ShowItem(item, cellIcon, cellBG, faceBG, faceValue);
        itemName!.Text = AGameTools.GetStringContentFormat(item.itemName);
        return item;
    }

    private Item ShowResource(BlackMarketInnerInfo offer)
    {
        count?.Text = offer.goodsData;
        faceBG?.Node.SetActive(false);
        faceValue?.Node.SetActive(false);
        if (ADataAtlasManager.GetDataWithTypeById<Resourcestype>(offer.goodsId) is not { } resource)
            return new Item();

        AGameTools.SetImageSprite(cellBG, "goldQualityBG");
        AGameTools.SetImageSprite(cellIcon, resource.iconId);
        itemName!.Text = AGameTools.GetStringContentFormat(resource.name);
        // A resource has no Item row, so one is built from its own fields for the info dialog; the
        // name serves as description too.
        return new Item { id = resource.id, iconId = resource.iconId, itemName = resource.name, itemDescription = resource.name };
    }

    private Item ShowGiftPack(BlackMarketInnerInfo offer)
    {
        // Shows how many are left, since a gift pack's goodsData is no amount: it goes into the
        // banner lookup below.
        count?.Text = offer.count.ToString(CultureInfo.InvariantCulture);
        faceBG?.Node.SetActive(false);
        faceValue?.Node.SetActive(false);
        // Without a banner the pack's panel stays hidden and BuyGiftPack and DetailBtnClick do
        // nothing.
        if (ListViewForChargesShop.GetBanner(offer.goodsId, offer.goodsData) is { } found)
            SetSpButton(found);
        return new Item();
    }

    /// <summary>Shows an offer of gold as the charge shop's gift pack, with its own price and details.</summary>
    private void SetSpButton(Banner found)
    {
        // Set before the check, so a pack without goods keeps its banner although its panel stays
        // hidden.
        banner = found;
        if (found.First is not { } goods)
            return;

        GetDataBind("Panel_sp")?.SetActive(true);
        GetDataBind("prop_namesp")?.SetText(goods.chargeName);
        GetDataBind("prize_exchangesp")?.SetText(AGameTools.GetStringContentFormat("price_shop", goods.chargePrice));
        GetDataBind("Panel_sp")?.OnClick(DetailBtnClick);
    }

    private void BuyGiftPack()
    {
        if (banner is { } shown)
            ListViewForChargesShop.BuyShopEntry(shown);
    }

    private void DetailBtnClick()
    {
        if (banner is { } pack)
            ViewBlackMarketLogic.ShowGiftPack(pack);
    }

    private void ShowPrice(BlackMarketInnerInfo offer, double discount)
    {
        // Exact comparison works for a missing row, because Show then passes this very constant.
        // One of the two panels is shown, never both: full price has a single figure, a discount
        // has the old one beside the new.
        var isFullPrice = discount == BlackMarketCounts.FullPrice;
        panelBuyWithGold?.SetActive(!isFullPrice);
        panelExchangeWithGoods?.SetActive(isFullPrice);
        if (isFullPrice)
        {
            AGameTools.SetImageSprite(exchangeGoodsIcon, ResourceIcon(offer.costType));
            prizeGoods!.Text = offer.newPrice;
            return;
        }

        // A cost in money takes its icon from the resource "goldcoin"; any other cost type is
        // itself the resource's id.
        AGameTools.SetImageSprite(buyWithGoldIcon, ResourceIcon(offer.costType == BlackMarketInfo.GOODS_TYPE_MONEY ? "goldcoin" : offer.costType));
        prizeGoldDiscount?.Text = offer.newPrice;
        prizeGoldFull!.Text = offer.oldPrice;
    }

    private static string? ResourceIcon(string resource) => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(resource)?.iconId;
}
