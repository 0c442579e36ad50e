/*
 * Draws the month and the week card side by side. MonthCardTab.Init collects both goods in a fixed
 * order, and Fill pairs them by position with the active ChargeCardCell components under content.
 * Each cell keeps its goods in fields that its button handlers read at the tap: buying and
 * claiming go to ExchangeController, the gift pack opens in ChargeCardInnerGiftView. A card counts
 * as running when its info has at least 1 day left, and that decides which half of the cell is
 * drawn.
 */
namespace Vorlund.Client.Shops;

/// <summary>The cards' page of the shop: the month card and the week card, each with its daily gold and its gift pack.</summary>
public sealed class MonthCardTab : ExchangeTab
{
    public Node content = null!;

    /// <summary>
    /// Month card first, week card second. A card the shop does not have stays in as null, so the
    /// other keeps its place.
    /// </summary>
    public readonly List<GoldExchangeItem?> cardArray = [];

    public override int GetRedHintCount() => Shop.CountOfExchangeCardReward();

    public override void RefreshData() => Init();

    public void Init()
    {
        CurrentTab = ShopTabType.VIP_CARD;
        // Init runs on each refresh; without clearing, the second run would hold four entries and
        // fail the count check in Fill.
        cardArray.Clear();
        cardArray.Add(Shop.GetChargeCardItem(GoodType.MONTH_CARD));
        cardArray.Add(Shop.GetChargeCardItem(GoodType.WEEK_CARD));
        Fill();
        SetRedHint();
    }

    private void Fill()
    {
        // Hidden cells are left out, so hiding one in the prefab makes the counts differ and no
        // card is filled. The order of the cells under content decides which card each gets.
        var cells = content.GetComponentsInChildren<ChargeCardCell>().Where(cell => cell.Node.ActiveInHierarchy).ToList();
        if (cells.Count != cardArray.Count)
        {
            ADebug.LogError("month card has conflict with [cell prefab and net data]");
            return;
        }

        foreach (var (cell, card) in cells.Zip(cardArray))
        {
            if (card is not null)
                cell.SetData(card, Shop.GetChargeCardInnerGift(card.goodType));
        }
    }
}

/// <summary>One card: to buy while it is not running, else its days left and today's gold; and the way to its gift pack.</summary>
public sealed class ChargeCardCell : Component
{
    public Label m_goldPreDay = null!, salePercent = null!, dailyTips = null!, leftDays = null!, price = null!, innerGiftName = null!;
    public Button btnBuy = null!, btnGetReward = null!, btnInnerGift = null!;
    public Node btnGetRewardTag = null!, particelEffect = null!, itemContent = null!;

    public GoldExchangeItem? cardExchange, innerGift;
    public ChargeCardInfo? cardInfo;

    public void SetData(GoldExchangeItem card, GoldExchangeItem? gift)
    {
        (cardExchange, innerGift, cardInfo) = (card, gift, card.ChargeCardInfo);
        m_goldPreDay.Text = Amounts.Format(cardInfo?.goldPreDay ?? 0);
        salePercent.Text = card.SalePercent;
        // A card without info counts as not running, which also lets ShowActive use cardInfo
        // without a null check.
        var isActive = cardInfo is { days: >= 1 };
        btnBuy.Node.SetActive(!isActive);
        btnGetReward.Node.SetActive(isActive);
        if (!isActive)
            ShowInactive(card);
        else
            ShowActive(gift);

        price.Text = AGameTools.GetPriceDesc(card.productId, card.currency, AGameTools.FormatMoney(card.newPrice));
        innerGiftName.Text = gift is null ? "" : gift.name.ToI18NString();
        AGameTools.AddListener(btnInnerGift, OpenInnerGift);
        btnInnerGift.Node.SetActive(gift is not null);
        FillRewards(card);
    }

    private void ShowInactive(GoldExchangeItem card)
    {
        particelEffect.SetActive(false);
        dailyTips.Text = "shop_effective".ToI18NString();
        // The card's whole length while it is not running; ShowActive writes the days left into
        // the same label.
        leftDays.Text = Amounts.Format(cardInfo?.fixedDays ?? 0);
        AGameTools.MakeButtonGrayOrNormal(btnGetReward, gray: true);
        AGameTools.AddListener(btnBuy, BuyChargeCard);
    }

    private void ShowActive(GoldExchangeItem? gift)
    {
        dailyTips.Text = "shop_sustained".ToI18NString();
        leftDays.Text = Amounts.Format(cardInfo!.days);
        // Only 1 means that today's gold waits. Otherwise the button turns grey but stays
        // clickable, and its tap shows the tip instead of claiming.
        var canReceive = cardInfo.canReceive == 1;
        btnGetRewardTag.SetActive(canReceive);
        AGameTools.MakeButtonGrayOrNormal(btnGetReward, gray: !canReceive, canClick: true);
        AGameTools.AddListener(btnGetReward, canReceive ? GetReward : GotRewardTips);
        // False without a gift and for a negative limit. With a limit of 2 the button turns grey
        // once 2 are bought, and the particle effect stops with it.
        var isSoldOut = gift is not null && gift.buyLimit >= 0 && gift.boughtCount >= gift.buyLimit;
        if (isSoldOut)
            AGameTools.MakeRectTransformGrey(btnInnerGift.Node);
        else
            AGameTools.MakeRectTransformNormal(btnInnerGift.Node);
        particelEffect.SetActive(!isSoldOut);
    }

    private void FillRewards(GoldExchangeItem card)
    {
        var contents = card.itemMapper.ToList();
        // Takes in inactive cells, because an earlier fill may have hidden ones that are needed
        // now. With 3 rewards and 5 cells, indexes 0 to 2 are filled and 3 and 4 hidden; rewards
        // beyond the last cell are not shown.
        foreach (var (index, cell) in itemContent.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true).Index())
        {
            cell.Node.SetActive(index < contents.Count);
            if (index < contents.Count)
                cell.SetData(CommonItemRewardCell.REWARD_TYPE_ITEM, contents[index].Key, contents[index].Value);
        }
    }

    private void BuyChargeCard()
    {
        if (cardExchange is { } card)
            ExchangeController.BuyExchangeItemWithCoupon(card, "");
    }

    private void GetReward()
    {
        // Sends the card's own cardType, not the goodType by which the shop finds it.
        if (cardInfo is { } card)
            ExchangeController.ReceiveChargeCardReward(card.cardType);
    }

    private static void GotRewardTips() => AGameTools.ShowTip("repeat_recipients");

    private void OpenInnerGift()
    {
        // The dialog needs both; SetData hides this button while there is no gift.
        if (cardExchange is { } card && innerGift is { } gift)
            ChargeCardInnerGiftView.ShowView(card, gift);
    }
}
