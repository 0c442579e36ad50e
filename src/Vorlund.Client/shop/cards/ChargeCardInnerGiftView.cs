/*
 * Shows a card's gift pack and sells either the pack or the card it depends on. ShowView stores
 * the card, the gift and the card's info in static fields and then opens the dialog, whose
 * StartBegin calls Init to draw them; RefreshView looks the same goods up again and redraws. Init
 * picks one of three button states from the card's days and the gift's limit. The adapter below
 * reads the gift through InnerGift, so the fields must be set before the list loads.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// The gift pack of a card. It can be bought only while its card runs: before that its button offers the card itself, and
/// once it is sold out it says so.
/// </summary>
public sealed class ChargeCardInnerGiftView : UIViewDataBind
{
    public const string ViewId = "giftView_monthcard";

    public static ChargeCardInnerGiftView? instance;

    /// <summary>
    /// The three belong together: cardInfo is always taken from exchangeCard, so replace them as a
    /// set. They outlive the dialog, since OnDestroy clears only instance.
    /// </summary>
    private static GoldExchangeItem? innerGift, exchangeCard;
    private static ChargeCardInfo? cardInfo;

    public Button btnBuy = null!;
    public Label newPrice = null!, innerGiftName = null!, salePercent = null!, goldText = null!, tips = null!;
    public Label? oldPrice;

    public static GoldExchangeItem? InnerGift => innerGift;

    public static void ShowView(GoldExchangeItem card, GoldExchangeItem gift)
    {
        (innerGift, exchangeCard, cardInfo) = (gift, card, card.ChargeCardInfo);
        // Comes after the assignment because Init returns without drawing while the card or the
        // gift is null.
        AUILogic.ShowView(ViewId);
    }

    /// <summary>Prices change with every push of goods, so the dialog closes then.</summary>
    public static void CloseView()
    {
        if (instance.Live() is not null)
            AUIManager.CloseDialog(ViewId);
    }

    public static void RefreshView()
    {
        if (instance.Live() is not { } view || exchangeCard is null)
            return;
        var shop = ExchangeController.Instance;
        // Looked up by type; if the shop has no such card or gift now, the one already shown is
        // kept. The order matters: the gift and the info are both read from the new card.
        exchangeCard = shop.GetChargeCardItem(exchangeCard.goodType) ?? exchangeCard;
        innerGift = shop.GetChargeCardInnerGift(exchangeCard.goodType) ?? innerGift;
        cardInfo = exchangeCard.ChargeCardInfo;
        view.Init();
    }

    protected override void StartBegin()
    {
        instance = this;
        Init();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Panel_yuanjia":
                element.SetActive(!SDKMsg.Instance.IsUDPChannel);
                break;
            case "gift_list":
                element.Inside<ListView>()?.Show<ChargeCardInnerGiftAdapter>();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // A newer dialog may have taken over instance already, and destroying the old one must not
        // clear it.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private void Init()
    {
        if (innerGift is not { } gift || exchangeCard is not { } card)
            return;
        // Another type has no tip; the length checks below then skip the translation.
        var tipText = gift.goodType switch
        {
            GoodType.MONTH_GIFT => "tips_BuyGiftPackAfterBuyMonthlyCard",
            GoodType.WEEK_GIFT => "tips_BuyGiftPackAfterBuyMonthlyCard2",
            _ => "",
        };
        // A negative limit means no limit. With a limit of 1 the pack is sold out after one
        // purchase, with 0 from the start.
        var isSoldOut = gift.buyLimit >= 0 && gift.boughtCount >= gift.buyLimit;
        // Matches a missing cardInfo as well as 0 days. It is tested before the limit, so without
        // a running card the button offers the card even when the pack is sold out.
        if (cardInfo is not { days: >= 1 })
        {
            tips.Text = tipText.Length > 0 ? tipText.ToI18NString() : "";
            AGameTools.MakeButtonGrayOrNormal(btnBuy, gray: false);
            AGameTools.AddListener(btnBuy, BuyExchangeCard);
        }
        else if (!isSoldOut)
        {
            tips.Text = tipText.Length > 0 ? tipText.ToI18NString() : "";
            AGameTools.MakeButtonGrayOrNormal(btnBuy, gray: false);
            AGameTools.AddListener(btnBuy, BuyInnerGift);
        }
        else
        {
            tips.Text = "yueka_gift".ToI18NString();
            // Grey yet clickable, so that a tap can explain itself through ShowBoughtTips.
            AGameTools.MakeButtonGrayOrNormal(btnBuy, gray: true, canClick: true);
            AGameTools.AddListener(btnBuy, ShowBoughtTips);
        }

        innerGiftName.Text = gift.name.ToI18NString();
        salePercent.Text = gift.SalePercent;
        goldText.Text = Amounts.Format(gift.gold);
        oldPrice?.Text = gift.OldPriceWithCurrency;
        newPrice.Text = AGameTools.GetPriceDesc(gift.productId, gift.currency, AGameTools.FormatMoney(gift.newPrice));
    }

    private static void BuyInnerGift()
    {
        // Reads the field at the tap, so after RefreshView the renewed gift is the one bought.
        if (innerGift is { } gift)
            ExchangeController.BuyExchangeItemWithCoupon(gift, "");
    }

    private static void ShowBoughtTips() => AGameTools.ShowTip("yueka_gift");

    /// <summary>The card comes first: the dialog offers it at its own price.</summary>
    private static void BuyExchangeCard()
    {
        if (innerGift is not { } gift || exchangeCard is not { } card)
            return;
        // Chosen by the gift's type, not the card's.
        var text = gift.goodType switch
        {
            GoodType.MONTH_GIFT => "yueka_tips",
            GoodType.WEEK_GIFT => "zhouka_tips",
            _ => "",
        };
        // The purchase runs only from the confirmation. Its action holds the card read above, so
        // the price on the button and the card bought stay the same even if RefreshView swaps the
        // field meanwhile.
        ACommonDialogUtils.Instance.ShowYesDialog(
            text, () => ExchangeController.BuyExchangeItemWithCoupon(card, ""), isCloseOnFocusOutside: true, btnImageId: "anniulv",
            btnText: card.NewPriceWithCurrency);
    }
}

/// <summary>The contents of the card's gift pack.</summary>
public sealed class ChargeCardInnerGiftAdapter : ItemsAdapter<KeyValuePair<string, string>>
{
    /// <summary>
    /// An empty list when no gift has been set.
    /// </summary>
    protected override IEnumerable<KeyValuePair<string, string>> LoadItems() =>
        ChargeCardInnerGiftView.InnerGift?.itemMapper.ToList() ?? [];
}
