/*
 * Draws a gift-shop pack and answers its taps. UpdateUI stores the pack in m_data; the buttons and
 * the countdown work from that field and do nothing while it is null. A tap on a slot still to
 * choose goes up to the pack's own cell, which opens the same choice dialog as the edit button.
 * The dialogs take their input from static fields of their views, so those are set before DoModule
 * runs.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using Pack = Vorlund.Client.Activities.OperationsShopActvtInfo.OperationShopItem;

namespace Vorlund.Client.Activities;

/// <summary>A pack of the gift shop: its contents (and the slots still to choose), its limit, prices and countdown.</summary>
public sealed class OperationsShopCell : UIViewDataBind
{
    public const string LIMIT_TIPS_DAY = "activity_optimization_32", LIMIT_TIPS_TOTTLE = "activity_optimization_31";

    public Label itemName = null!, limitTips = null!, goldPrize = null!, oldPrize = null!, salePercent = null!, timerText = null!;
    public Node itemsCell = null!;
    public Button buyBtn = null!, editBtn = null!, moreBtn = null!;
    public Node canSelectBg = null!, cantSelectBg = null!, saleTag = null!;

    public Pack? m_data;
    /// <summary>
    /// Halts the countdown while true. It is set when the sale is seen to have ended and cleared by
    /// the next UpdateUI, so one ended sale asks for one refresh, not one each frame.
    /// </summary>
    public bool isRecommendGoods;

    public void UpdateUI(Pack pack)
    {
        Node.SetActive(true);
        (m_data, isRecommendGoods) = (pack, false);
        var goods = pack.Goods;
        var slots = itemsCell.GetComponentsInChildren<OperationsShopItemCell>(includeInactive: true);
        // This index runs on through all three loops, so each slot ends up in one state: an item,
        // a place to choose, or hidden.
        var slot = 0;
        for (; slot < pack.goodsInfo.Count && slot < slots.Count; slot++)
        {
            // For "item#12#5" the id is "12" and the count 5; a missing id becomes "", so a short
            // entry does not throw here.
            var fields = pack.goodsInfo[slot].Split('#');
            slots[slot].SetData(pack, fields.ElementAtOrDefault(1) ?? "", (int)ActivityNumbers.Whole(fields.ElementAtOrDefault(2)));
        }

        for (; slot < pack.canSelectCount && slot < slots.Count; slot++)
            slots[slot].ShowAdd(pack);
        for (; slot < slots.Count; slot++)
            slots[slot].Node.SetActive(false);

        itemName.Text = AGameTools.GetStringContentFormat(goods.name);
        // The daily limit wins over the one of all time, as in HasBuyCount. A daily limit of 5
        // with 2 bought passes 5 and 3 to the text. With neither limit the text is empty, and
        // HasBuyCount is false too, so the pack cannot be bought.
        limitTips.Text = pack.dayLimit >= 1 ? AGameTools.GetStringContentFormat(LIMIT_TIPS_DAY, pack.dayLimit, pack.dayLimit - pack.dayBuyTime)
            : pack.allLimit >= 1 ? AGameTools.GetStringContentFormat(LIMIT_TIPS_TOTTLE, pack.allLimit, pack.allLimit - pack.allBuyTime)
            : "";
        saleTag.SetActive(goods.hasSalePercent);
        salePercent.Text = goods.SalePercent;
        goldPrize.Text = AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.newPrice));
        // The old price stands after "Was", so that it cannot be read as a second price; without one neither shows.
        (oldPrize.Node.Parent ?? oldPrize.Node).SetActive(goods.oldPrice.Length > 0);
        oldPrize.Text = AGameTools.GetPriceDesc(goods.productId, goods.currency, goods.oldPrice);
        var canBuy = pack.HasBuyCount();
        AGameTools.MakeButtonGrayOrNormal(buyBtn, gray: !canBuy);
        // The cell may be drawn repeatedly, so the old handler goes first; otherwise one tap would
        // pay several times. A sold-out pack is left with no handler.
        buyBtn.OnClick.RemoveAll();
        if (canBuy)
            buyBtn.OnClick.Add(ClickBuy);
        editBtn.Node.SetActive(pack.canSelect);
        canSelectBg.SetActive(pack.canSelect);
        cantSelectBg.SetActive(!pack.canSelect);
        AGameTools.AddListener(editBtn, ClickEdit);
        AGameTools.AddListener(moreBtn, ClickMore);
    }

    /// <summary>A pack that asks for a choice is bought once all of it is chosen.</summary>
    public void ClickBuy()
    {
        if (m_data is not { } pack)
            return;
        // With 3 to choose and 2 chosen, the tip shows and nothing is paid. Chosen ids that the
        // pack does not offer were dropped when it was read, so they do not count.
        if (pack.canSelect && pack.hasSelectShopItemId.Count < pack.canSelectCount)
            AGameTools.ShowTip("activity_optimization_34");
        else
            ExchangeController.Pay(pack.Goods, "", "");
    }

    public void ClickEdit()
    {
        if (m_data is not { } pack)
            return;
        ViewOperationsShopSetItemView.shopItem = pack.shopItem;
        ViewOperationsShopSetItemView.activityId = activityInfo.ShownActivityId(GetComponentInParent<ViewOperationsShopView>()?.info);
        (ViewOperationsShopView.canSelectShopItem, ViewOperationsShopView.hasSelectShopItemId, ViewOperationsShopView.SelectLimit) =
            (pack.canSelectShopItem, pack.hasSelectShopItemId, pack.canSelectCount);
        DoModule("P_YLZX_gift_select");
    }

    public void ClickMore()
    {
        if (m_data is null)
            return;
        ViewOperationsShopMoreView.goodsInfo = m_data;
        DoModule("P_YLZX_gift_more");
    }

    /// <summary>The sale is over: the list and the details again.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    protected override void OnLateUpdate()
    {
        if (isRecommendGoods || m_data is null)
            return;
        // The end is in milliseconds and the helper is given seconds. Without a result the text
        // stays as it is, and the next frame tries again.
        if (Global.SecondsUntil(m_data.lastTime / 1000) is not { } remaining)
            return;
        if (remaining < 1)
        {
            isRecommendGoods = true;
            RefreshData();
            return;
        }

        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        timerText.Text = VLTime.SecondsAsFormattedString(remaining, showZeroHour: true);
    }
}

/// <summary>A slot of a pack: one of its items, or a place still to choose, which opens the choice.</summary>
public sealed class OperationsShopItemCell : UIViewDataBind
{
    public CommonItemRewardCell itemCell = null!;
    public Button addBtn = null!;

    public Pack? m_data;

    public void SetData(Pack pack, string itemId, int count)
    {
        m_data = pack;
        Node.SetActive(true);
        addBtn.Node.SetActive(false);
        // An id that the tables do not know hides the item tile, while the slot itself stays
        // active.
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(itemId);
        itemCell.Node.SetActive(item is not null);
        if (item is not null)
            itemCell.SetData(item, count.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowAdd(Pack pack)
    {
        m_data = pack;
        Node.SetActive(true);
        itemCell.Node.SetActive(false);
        addBtn.Node.SetActive(true);
        AGameTools.AddListener(addBtn, ClickAddBtn);
    }

    /// <summary>
    /// The slot leaves the choice to the cell above it, which holds the dialog's setup; without
    /// such a parent the tap does nothing.
    /// </summary>
    public void ClickAddBtn() => GetComponentInParent<OperationsShopCell>()?.ClickEdit();
}
