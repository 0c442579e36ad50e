/*
 * Lists the goods that give a skin time and lets the player buy or use them. Create opens the
 * dialog, and UpdateUI makes a cell for each of the goods meant for this skin or for every skin. A
 * cell keeps only the goods' id and looks them up in the manager's ShopData when needed. Goods
 * that are resting set the cell's timer, which OnUpdate counts down before drawing the cell
 * afresh.
 */
namespace Vorlund.Client.City;

/// <summary>The goods that give a skin time: bought with money, or paid with items and then resting for a while.</summary>
public sealed class BaseSkinActiveView : UIViewDataBind
{
    public const string DialogName = "BaseSkin_Props";

    public Node container = null!;
    public Template cell = null!;

    public static void Create(string skinId, bool greyAll) =>
        AGameTools.ShowDialog(DialogName).Node.Require<BaseSkinActiveView>().UpdateUI(skinId, greyAll);

    public void UpdateUI(string skinId, bool greyAll)
    {
        container.DestroyChildren();
        foreach (var goods in BaseSkinManager.Instance.ShopData.Where(goods => goods.skinId == skinId || goods.skinId == ""))
            cell.Instantiate(container).Require<BaseSkinActiveViewCell>().UpdateUI(goods.item.id, greyAll);
        this["empty"].SetActive(container.ChildCount == 0);
    }
}

/// <summary>One of the goods of the activation list.</summary>
public sealed class BaseSkinActiveViewCell : Component
{
    private const double SecondsInDay = 86400;

    public Label nameText = null!, descText = null!;
    public Image iconImg = null!;
    public Node usePanel = null!, buyPanel = null!, limitPanel = null!;
    public Label limitNumText = null!;
    public Node saleoffPanel = null!;
    public Label saleoffText = null!, priceText = null!, useBtnText = null!;
    public Button useBtn = null!, buyBtn = null!;
    public string shopId = "";

    /// <summary>When the goods may be bought again, in seconds since 1970; 0 while nothing counts down.</summary>
    public long timer;

    /// <summary>
    /// Kept so that the redraw at the end of a countdown greys the cell as the caller asked.
    /// </summary>
    private bool greyFlag;

    /// <summary>
    /// Null once the goods have left ShopData, so callers check before use.
    /// </summary>
    private SkinShopData? Goods => BaseSkinManager.Instance.ShopData.Find(goods => goods.item.id == shopId);

    public void UpdateUI(string goodsId, bool grey)
    {
        (shopId, greyFlag, timer) = (goodsId, grey, 0);
        if (Goods is not { } goods)
            return;
        var item = goods.item;
        var forMoney = item.tabType == ShopTabType.SKIN_SHOP_RMB;
        buyPanel.SetActive(forMoney);
        usePanel.SetActive(!forMoney);
        nameText.Text = item.name.ToI18NString();
        AGameTools.SetImageSprite(iconImg, item.icon);
        if (forMoney)
        {
            descText.Text = "main_base_skin_23".ToI18NString();
            priceText.Text = item.WithCurrency(AGameTools.FormatMoney(item.newPrice));
            limitPanel.SetActive(item.buyLimit > 0);
            limitNumText.Text = AGameTools.GetStringContentFormat("howmuchlimit", item.buyLimit);
            saleoffPanel.SetActive(item.hasSalePercent);
            saleoffText.Text = item.SalePercent;
            // A limit of 0 means none; without the first test, 0 bought of 0 would count as sold
            // out.
            var soldOut = item.buyLimit >= 1 && item.boughtCount == item.buyLimit;
            AGameTools.MakeButtonGrayOrNormal(buyBtn, gray: grey || soldOut, canClick: !(grey || soldOut));
            return;
        }

        var owned = BaseSkinClock.Owned(goods.costItem, goods.otherCostItem);
        var restUntil = goods.lastBuyTime + goods.cooldown;
        // Bought at 1000 with a cooldown of 600, the goods rest until 1600: at 1599 one second is
        // left and the timer starts, at 1600 the use caption shows.
        if (restUntil - BaseSkinClock.Now < 1)
            useBtnText.Text = "main_base_skin_19".ToI18NString();
        else
            timer = restUntil;
        // The button's state and the description are set only where the price parses as a whole
        // number, to be compared with the items owned.
        if (int.TryParse(item.newPrice, CultureInfo.InvariantCulture, out var price))
        {
            // Relies on the timer set just above: it is nonzero only while the goods rest.
            var blocked = grey || owned < price || timer != 0;
            AGameTools.MakeButtonGrayOrNormal(useBtn, gray: blocked, canClick: !blocked);
            descText.Color = Theme.Color(owned < price ? "bad" : "text");
            descText.Text = AGameTools.GetStringContentFormat("main_base_skin_22",
                AGameTools.FormatMoney(item.newPrice), Days(goods.duration), Days(goods.cooldown));
        }
    }

    /// <summary>Whole days, "1 day" or "7 days".</summary>
    private static string Days(double seconds)
    {
        // The cast drops the fraction, so 604800 seconds give 7 days and 90000 give 1.
        var days = (long)(seconds / SecondsInDay);
        return AGameTools.GetStringContentFormat(AGameTools.CountedId("main_base_skin_days", days), days);
    }

    protected override void OnCreate()
    {
        useBtn.OnClick.Add(() =>
        {
            // The id is read at the click, so this one handler serves whichever goods the cell
            // shows by then.
            BaseSkinManager.SendActivate(shopId);
            AUIManager.CloseDialog(BaseSkinActiveView.DialogName);
        });
        buyBtn.OnClick.Add(() => ACommonDialogUtils.Instance.ShowYesDialog("shopping_item_buy", () =>
        {
            // Looked up again on confirmation, since the list may have changed while the question
            // stood open. If the goods are gone nothing is paid, and the dialog closes all the
            // same.
            if (Goods is { } goods)
                ExchangeController.Pay(goods.item, "", "");
            AUIManager.CloseDialog(BaseSkinActiveView.DialogName);
        }, btnText: "buy"));
    }

    protected override void OnUpdate()
    {
        if (timer == 0)
            return;
        var left = timer - BaseSkinClock.Now;
        useBtnText.Text = BaseSkinClock.Left(left);
        // UpdateUI resets the timer to 0 and, with the rest over, leaves it there, so the redraw
        // happens once.
        if (left <= 0)
            UpdateUI(shopId, greyFlag);
    }
}
