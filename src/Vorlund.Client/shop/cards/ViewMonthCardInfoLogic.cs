/*
 * Shows the small and the big month card and exchanges their requests with the server. Each answer
 * is handled in two steps: the DESERIALIZE method stores the result byte in a static field, and
 * the DOEVNET method acts on it, with 0 as success. These answers carry no card data here; the
 * dialog draws from ANetModulesDataAtlas.monthCardInfo, which StartBegin and RefreshDialog fetch
 * again. Bind then fills the elements by key, where the ending 1 stands for the small card and 2
 * for the big one.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

/// <summary>
/// The small and the big month card: days left, gold, today's claim, and the way to the shop where each is bought. The
/// panels follow the days alone, the claim buttons whether today's gold waits.
/// </summary>
public sealed class ViewMonthCardInfoLogic : UIViewDataBind
{
    public const string ViewId = "monthCard_infoView";
    /// <summary>
    /// Not the numbering of the element keys: there the small card is 1 and the big one 2, here the
    /// big one is 0.
    /// </summary>
    public const int BigCard = 0, SmallCard = 1;

    public static ViewMonthCardInfoLogic? instance;

    /// <summary>
    /// Carry a result from the reading step to the acting step. Each instruction has one field,
    /// which holds only its latest answer.
    /// </summary>
    private static byte getMonthInfoResult, receiveMonthResult, buyMonthResult;

    public MonthCardInfo monthCardInfo = ANetModulesDataAtlas.monthCardInfo;

    /// <summary>
    /// Also the way to open the dialog, which appears when the answer comes back with 0.
    /// </summary>
    public static void GetMonthInfo() => ANetManager.SocketGameSend(INSTRUCTION_GET_MONTH_CARD_INFO);

    public static void BuyMonthCard(int cardType) =>
        ANetManager.SocketGameSend(INSTRUCTION_BUY_MONTH_CARD, stream => stream.WriteInt32(cardType));

    public static void ReceiveMonthCardReward(int cardType) =>
        ANetManager.SocketGameSend(INSTRUCTION_RECEIVE_MONTH_CARD, stream => stream.WriteInt32(cardType));

    /// <summary>The card of a side of the month card banners: the small card on the left (1), the big one on the right.</summary>
    public static int CardOfSide(int side) => side == 1 ? SmallCard : BigCard;

    public static void RefreshDialog()
    {
        if (instance.Live() is not { } view)
            return;
        // Fetched before the redraw, since Bind reads this field and not the atlas.
        view.monthCardInfo = ANetModulesDataAtlas.monthCardInfo;
        view.RefreshDataBind();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_MONTH_CARD_INFO)]
    private static void GetMonthInfoHandler(NetStream stream)
    {
        ADebug.Log("[GetMonthInfo responsed]");
        getMonthInfoResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_MONTH_CARD_INFO)]
    private static void GetMonthInfoHandlerDoEvent()
    {
        // Any other result leaves the screen as it is, without a message.
        if (getMonthInfoResult == 0)
            AGameTools.OpenDiaolg(ViewId);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BUY_MONTH_CARD)]
    private static void BuyMonthCardHandler(NetStream stream)
    {
        ADebug.Log("[BuyMonthCard responsed]");
        buyMonthResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_BUY_MONTH_CARD)]
    private static void BuyMonthCardHandlerDoEvent()
    {
        // Redraws only a dialog that is alive; bought from elsewhere, the card changes nothing
        // here.
        if (buyMonthResult == 0)
            RefreshDialog();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RECEIVE_MONTH_CARD)]
    private static void ReceiveMonthCardRewardHandler(NetStream stream)
    {
        ADebug.Log("[ReceiveMonthCardReward responsed]");
        receiveMonthResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RECEIVE_MONTH_CARD)]
    private static void ReceiveMonthCardRewardHandlerDoEvent()
    {
        // A failed claim refreshes nothing.
        if (receiveMonthResult != 0)
            return;
        // The dialog itself is left as it stands: it shows the claim once it is drawn again or opened anew.
        ListViewForChargesShop.instance.Live()?.RefreshDialog();
        // The recharge page is redrawn only while the shop dialog is open, whereas the charges
        // list above needs only a live instance.
        if (AUIManager.IsDialogOpen(ExchangeShopView.DialogName))
        {
            ADebug.Log("######SHOP_UI_MONEY_BUY");
            ViewRechargeShopLogicY.instance.Live()?.ForceRefreshDialog();
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        monthCardInfo = ANetModulesDataAtlas.monthCardInfo;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // Sets the claim state when the button's module is bound; Bind does it when the element is
        // drawn. Both go through ShowClaim so that they cannot disagree.
        if (element.key is "Button_get1" or "Button_get2")
            ShowClaim(element);
    }

    protected override void Bind(DataBind element)
    {
        var cards = monthCardInfo;
        switch (element.key)
        {
            case "text_monthcardname1": element.SetText(AGameTools.GetStringContentFormat(cards.smallName)); break;
            case "text_monthcardname2": element.SetText(AGameTools.GetStringContentFormat(cards.bigName)); break;
            case "face_value_1": element.SetText(Amounts.Format(cards.smallGold)); break;
            case "face_value_2": element.SetText(Amounts.Format(cards.bigGold)); break;
            // The description is a text id, filled with the gold first and the days second; keep
            // that order for both cards.
            case "text_btnbuyinfo1": element.SetText(AGameTools.GetStringContentFormat(cards.smallDesc, cards.smallGold, cards.smallDays)); break;
            case "text_btnbuyinfo2": element.SetText(AGameTools.GetStringContentFormat(cards.bigDesc, cards.bigGold, cards.bigDays)); break;
            // The getting and unget panels of a card exclude each other: 1 day shows the first, 0
            // days the second. Whether today's gold was claimed plays no part.
            case "panel_getting_small": element.SetActive(cards.smallDays > 0); break;
            case "panel_getting_big": element.SetActive(cards.bigDays > 0); break;
            case "panel_unget_small": element.SetActive(cards.smallDays < 1); break;
            case "panel_unget_big": element.SetActive(cards.bigDays < 1); break;
            // With 0 days no case matches and the label keeps its text, while panel_getting_small
            // is switched off. The number is used twice: to pick the text id and to fill the text.
            case "text_daynum1" when cards.smallDays > 0: element.SetLocalized(AGameTools.CountedId("severalday", cards.smallDays), cards.smallDays); break;
            case "text_daynum2" when cards.bigDays > 0: element.SetLocalized(AGameTools.CountedId("severalday", cards.bigDays), cards.bigDays); break;
            case "Button_get1" or "Button_get2": ShowClaim(element); break;
            case "Button_buy1": element.OnClick(() => CloseAnd(() => GotoShop("smallMonthCard"))); break;
            case "Button_buy2": element.OnClick(() => CloseAnd(() => GotoShop("bigMonthCard"))); break;
        }
    }

    protected override void OnDestroy()
    {
        // Leaves instance alone if another dialog has already put itself there.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private void ShowClaim(DataBind element)
    {
        // Every key but Button_get1 reads as the big card, so callers must pass only the two claim
        // buttons.
        var canReceive = element.key == "Button_get1" ? monthCardInfo.smallCanReceive : monthCardInfo.bigCanReceive;
        // Unlike the cells of the cards' page, a claimed button is grey and also refuses the tap.
        if (element.Button is { } button)
            AGameTools.MakeButtonGrayOrNormal(button, gray: canReceive != 1, canClick: canReceive == 1);
    }

    /// <summary>Opens the shop's charge page at the card's banner.</summary>
    private static void GotoShop(string bannerId)
    {
        // An open shop only changes its page, a closed one is opened on it. Either way this comes
        // before GotoBanner, as the banner lies on that page.
        if (AUIManager.IsDialogOpen(ExchangeShopView.DialogName))
            ExchangeShopView.GotoTab(ShopTabType.OTHER);
        else
            ExchangeShopView.ShowViewWithTab(ShopTabType.OTHER);
        ListViewForChargesShop.GotoBanner(bannerId);
    }
}
