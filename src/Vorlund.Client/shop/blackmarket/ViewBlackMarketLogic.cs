using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

/// <summary>
/// The dealer's black market: the super-value offer at the top, the other offers in a list, and the countdown to new goods,
/// which gold can bring early. Every answer of the server carries the whole market.
/// </summary>
public sealed class ViewBlackMarketLogic : UIViewDataBind
{
    public const string DialogName = "blackMarketView";
    public const string RefreshTimerName = "MARKET_REFRESH";
    public const string GiftDetailDialog = "giftView_SpecialSurprise";
    public const int MARKET_UI_SHOW_LIST = 0, MARKET_UI_SHOW_BUY = 1, MARKET_UI_SHOW_REFRESH = 2;

    /// <summary>The picture of a gift pack, which has no item of its own.</summary>
    public const string GiftPackIcon = "item_gift";

    public static ViewBlackMarketLogic? instance;

    /// <summary>The offer tapped last in the list, which the buy command buys.</summary>
    public static BlackMarketInnerInfo? selectedBlackMarketItem;

    /// <summary>Set by an early refresh: the dealer's airship flies off and back when the dialog closes.</summary>
    public static bool isNeedCruise;
    public static int blackMarketOperateResult;
    public static int blackMarketOperateType;

    public BlackMarketInnerInfo blackMarketInnerInfo = new();
    public Item? superDiscountItem;
    public Banner? superDiscountShopBanner;
    public ShopChargeInfo? superDiscountChargeInfo;
    public Label? timeCD;
    public Timer? timer;
    public ViewBlackMarketAdapter? viewBlackMarketAdapter;

    public static void GetBlackMarketItemList() =>
        ANetManager.SocketGameSend(INSTRUCTION_BLACK_MARKET_OPERATE, stream => stream.WriteByte(MARKET_UI_SHOW_LIST));

    public static void BuyBlackMarketItem(string blackMarketId) =>
        ANetManager.SocketGameSend(INSTRUCTION_BLACK_MARKET_OPERATE, stream =>
        {
            stream.WriteByte(MARKET_UI_SHOW_BUY);
            stream.WriteString16(blackMarketId);
        });

    public static void RefreashBlackMarketItem() =>
        ANetManager.SocketGameSend(INSTRUCTION_BLACK_MARKET_OPERATE, stream => stream.WriteByte(MARKET_UI_SHOW_REFRESH));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BLACK_MARKET_OPERATE)]
    public static void BlackMarketOperateHandler(NetStream stream)
    {
        ADebug.Log("BlackMarketOperateHandler");
        blackMarketOperateResult = stream.ReadByte();
        if (blackMarketOperateResult != 0)
            return;

        blackMarketOperateType = stream.ReadByte();
        ReadBlackMarketInfo(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_BLACK_MARKET_OPERATE)]
    public static void BlackMarketOperateHandlerDoEvent()
    {
        if (blackMarketOperateResult != 0)
            return;

        switch (blackMarketOperateType)
        {
            case MARKET_UI_SHOW_LIST when instance.Live() is null:
                AUILogic.ShowViewInState(DialogName, Dialog.DefaultState);
                break;
            case MARKET_UI_SHOW_LIST:
                RefreashDialog();
                break;
            case MARKET_UI_SHOW_BUY:
                RefreashDialog();
                RewardFly();
                break;
            case MARKET_UI_SHOW_REFRESH:
                RefreashDialog();
                isNeedCruise = true;
                break;
        }
    }

    public static void ReadBlackMarketInfo(NetStream stream) => blackMarketInfo.ReadFromNet(stream);

    /// <summary>Shows the latest market, if the dialog is open.</summary>
    public static void RefreashDialog()
    {
        if (!AUIManager.IsDialogOpen(DialogName) || instance.Live() is not { } view)
            return;

        view.DetachTimer();
        view.StartBegin();
        view.RefreshDataBind();
    }

    /// <summary>Flies the bought item or resource to the main screen, in the amount of the offer.</summary>
    public static void RewardFly()
    {
        if (selectedBlackMarketItem is not { } offer)
            return;

        var iconId = offer.goodsType switch
        {
            BlackMarketInfo.GOODS_TYPE_ITEM => ADataAtlasManager.GetDataWithTypeById<Item>(offer.goodsId)?.iconId,
            BlackMarketInfo.GOODS_TYPE_RESOURCES => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(offer.goodsId)?.iconId,
            _ => null,
        };
        if (iconId is null || ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is not { } icon)
            return;

        AUIManager.ShowRewardList([icon], [BlackMarketCounts.Amount(offer.goodsData)], onceCount: 4);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) => VorlundTools.ShowSecondsLeft(timeCD, elapsedSeconds, totalSeconds);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        DetachTimer();
        base.OnDestroy();
        if (!isNeedCruise || KirovDealerBehavior.instance.Live() is not { } airship)
            return;

        airship.KirovCruise();
        isNeedCruise = false;
    }

    protected override void StartBegin()
    {
        blackMarketInnerInfo = blackMarketInfo.superDiscount;
        (superDiscountItem, superDiscountShopBanner, superDiscountChargeInfo) = (null, null, null);
        switch (blackMarketInnerInfo.goodsType)
        {
            case BlackMarketInfo.GOODS_TYPE_ITEM:
                superDiscountItem = ADataAtlasManager.GetDataWithTypeById<Item>(blackMarketInnerInfo.goodsId);
                break;
            case BlackMarketInfo.GOODS_TYPE_MONEY:
                superDiscountShopBanner = ListViewForChargesShop.GetBanner(blackMarketInnerInfo.goodsId, blackMarketInnerInfo.goodsData);
                superDiscountChargeInfo = superDiscountShopBanner?.shopChargeInfos
                    .LastOrDefault(goods => goods.chargeProductId == blackMarketInnerInfo.goodsData);
                break;
        }
    }

    /// <summary>
    /// The buy button of the super-value offer selects it for the buy command, and is greyed once it is sold out, as the
    /// dialog opens as well as when it is drawn again. The strip's resource buttons are the kit's.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_super_buy")
            return;
        actionInModuleBegin += () => selectedBlackMarketItem = blackMarketInfo.superDiscount;
        ShowSuperBuy(button);
    }

    private void ShowSuperBuy(Button buy) => AUILogic.EnableCostButton(buy, blackMarketInnerInfo.count >= 1);

    protected override void Bind(DataBind element)
    {
        var offer = blackMarketInnerInfo;
        switch (element.key)
        {
            case "prize_old":
                element.SetText(offer.oldPrice);
                break;
            case "prize_now":
                element.SetText(offer.newPrice);
                break;
            case "number_time":
                timeCD = element.Text;
                AttachTimer();
                break;
            case "face_value":
                ShowFaceValue(element);
                break;
            case "panel_advert":
                element.SetActive(offer.goodsType == BlackMarketInfo.GOODS_TYPE_MONEY);
                if (offer.goodsType == BlackMarketInfo.GOODS_TYPE_MONEY
                    && ADataAtlasManager.GetDataWithTypeById<Resourcestype>(BlackMarketInfo.GOODS_TYPE_MONEY) is { } gold)
                    element.SetIcon(gold.iconId);
                break;
            case "prop_iconbg":
                ShowSuperFrame(element);
                break;
            case "prize_exchange":
                ShowRefreshCost(element);
                break;
            case "store_list":
                ShowList(element);
                break;
            case "item_name":
                element.SetText(superDiscountItem is { } item
                    ? AGameTools.GetStringContentFormat(item.itemName)
                    : superDiscountChargeInfo?.chargeName ?? "");
                break;
            case "prop_icon":
                element.SetIcon(superDiscountItem?.iconId ?? GiftPackIcon);
                break;
            case "prop_num":
                // A gift pack's data names its store product, not an amount.
                element.SetText(offer.goodsType == BlackMarketInfo.GOODS_TYPE_MONEY ? "" : offer.goodsData);
                break;
            case "panel_super":
                element.SetActive(offer.blackMarketId != "");
                break;
            case "btn_super_buy" when element.Button is { } buy:
                ShowSuperBuy(buy);
                break;
        }
    }

    private void ShowFaceValue(DataBind element)
    {
        var panel = GetDataBind("cell_valuable");
        if (superDiscountItem is { } item)
        {
            AGameTools.SetFaceValue(item, element.Text, panel?.Node);
            return;
        }

        panel?.SetActive(false);
        element.SetActive(false);
    }

    private void ShowSuperFrame(DataBind element)
    {
        if (superDiscountItem is { } item)
        {
            if (CommonItemRewardCell.QualityOf(item) is { } quality)
            {
                element.SetIcon(quality.bottom);
                GetDataBind("cell_valuable")?.SetIcon(quality.title);
            }

            element.OnClick(() =>
            {
                ViewItemMoreInfoLogic.fixedItemInfo = item;
                AUIManager.ShowItemMoreInfoDialog(item.id, 0);
            });
            return;
        }

        element.SetIcon("goldQualityBG");
        element.OnClick(() =>
        {
            if (superDiscountShopBanner is { } pack)
                ShowGiftPack(pack);
        });
    }

    /// <summary>
    /// Opens the details of a gift pack on sale here. Its buy button buys the pack from the charge shop, as the offer's own
    /// store button does; the market's price is paid with the offer's buy button.
    /// </summary>
    public static void ShowGiftPack(Banner pack)
    {
        ViewTreasureBoxDetailLogic.Banner = pack;
        var dialog = AUILogic.ShowView(GiftDetailDialog);
        dialog.Node.GetComponent<ViewTreasureBoxDetailLogic>()?.btnGet?.OnClick(() => ListViewForChargesShop.BuyShopEntry(pack));
    }

    /// <summary>The refresh's price, red and without its shadow while the gold does not cover it.</summary>
    private static void ShowRefreshCost(DataBind element)
    {
        var cost = blackMarketInfo.refreashCost;
        element.SetText(cost);
        if (element.Text is not { } label)
            return;

        var isShort = userInfo.money < cost;
        label.Color = Theme.Color(isShort ? "bad" : "white");
        label.Shadow = isShort ? Color.Clear : Theme.Color("black") with { A = 0.5f };
    }

    private void ShowList(DataBind element)
    {
        var list = element.Inside<ListView>();
        list.Node.GetComponent<ViewBlackMarketAdapter>()?.DestroyNow();
        viewBlackMarketAdapter = list.Node.AddComponent<ViewBlackMarketAdapter>();
        list.Adapter = viewBlackMarketAdapter;
    }

    private void AttachTimer()
    {
        DetachTimer();
        timer = TimerManager.GetTimerWithType(RefreshTimerName);
        if (timer is null)
            return;

        timer.AddFixedIntervalEvent(SetTimer);
    }

    private void DetachTimer() => timer?.RemoveFixedIntervalEvent(SetTimer);
}
