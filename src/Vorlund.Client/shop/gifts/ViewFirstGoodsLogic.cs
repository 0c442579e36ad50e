using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

/// <summary>
/// A gift pack offered for a time, which the main screen counts down and opens once by itself for each new offer; the same
/// dialog shows recommended goods without a countdown. A paid purchase withdraws the offer.
/// </summary>
public sealed class ViewFirstGoodsLogic : UIViewDataBind
{
    public const string DialogName = "giftView_new";

    /// <summary>The colours of goods of colour 1 to 3; another colour takes the first.</summary>
    public static readonly Color[] bgColors = [Color.FromBytes(101, 134, 243), Color.FromBytes(146, 109, 254), Color.FromBytes(255, 200, 136)];

    public static bool isRecommendGoods;
    public static FirstGoodsSimplyInfo firstGoodsSimplyInfo = new();
    public static FirstGoodsSimplyInfo commonGoodsInfo = new();
    public static bool openFlag;
    public static Color seleceColor = bgColors[0];

    public float existTime;
    public long serverTimeStamp;

    private Label? time;
    private bool isLogged;

    private static GoldExchangeItem? Goods => commonGoodsInfo.firstGoodsInfo;

    /// <summary>
    /// Whether the shown offer's end has passed by the server's clock. The countdown runs on frame time from the main screen's
    /// stamp, and misses what passed before the dialog took it over, as in the frame that follows a long pause; the heartbeat
    /// brings the server's time.
    /// </summary>
    private static bool HasEnded => commonGoodsInfo.expireTime / 1000 <= Global.serverTimeJava;

    /// <summary>Whether the server's offer stands with its goods.</summary>
    public static bool IsOffered => firstGoodsSimplyInfo is { flag: FirstGoodsSimplyInfo.Offered, firstGoodsInfo: not null };

    public static Color ColorOf(int color) => color is >= 1 and <= 3 ? bgColors[color - 1] : bgColors[0];

    /// <summary>The main screen opens the server's offer, with its countdown.</summary>
    public static void ShowOffer()
    {
        isRecommendGoods = false;
        commonGoodsInfo = firstGoodsSimplyInfo;
        openFlag = false;
        AGameTools.ShowDialog(DialogName);
    }

    /// <summary>Shows goods of a recommended list, without a countdown.</summary>
    public static void ShowRecommended(GoldExchangeItem goods)
    {
        isRecommendGoods = true;
        commonGoodsInfo = new FirstGoodsSimplyInfo { gId = goods.id, firstGoodsInfo = goods, flag = 1, expireTime = 0 };
        AGameTools.ShowDialog(DialogName);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_REFERRAL_GOODS)]
    private static void ReferralGoodsHandler(NetStream stream)
    {
        var pushed = new FirstGoodsSimplyInfo();
        pushed.ReadFromNet(stream);
        if (pushed.flag == 0)
        {
            firstGoodsSimplyInfo.flag = 0;
            return;
        }

        var isNew = pushed.gId != firstGoodsSimplyInfo.gId;
        firstGoodsSimplyInfo = pushed;
        if (isNew)
            openFlag = true;
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_REFERRAL_GOODS)]
    private static void ReferralGoodsDoEvent() => ViewHUDLogic.Instance?.setDailyRecommendation();

    protected override void StartBegin()
    {
        seleceColor = ColorOf(Goods?.color ?? 0);
        Listen(VX3EventName.PaySuccess, PaySuccessProcess);
    }

    protected override void Bind(DataBind element)
    {
        var goods = Goods;
        switch (element.key)
        {
            case "giftname":
                element.SetText(goods?.Name.ToI18NString() ?? "");
                break;
            case "libaopic" when goods is not null:
                element.SetIcon(goods.Icon);
                break;
            case "text_goldnum":
                element.SetText(Amounts.Format(goods?.gold ?? 0));
                break;
            case "prize_num":
                element.SetText(goods is null ? "" : AGameTools.GetPriceDesc(goods.productId, goods.currency, AGameTools.FormatMoney(goods.NewPrice)));
                break;
            case "prize_num_old":
                element.SetText(goods?.OldPriceWithCurrency ?? "");
                break;
            case "num_yuanjia":
                var shown = firstGoodsSimplyInfo.firstGoodsInfo ?? goods;
                element.SetActive(shown is not null);
                element.SetText(shown?.OldPriceWithCurrency ?? "");
                break;
            case "limitTime":
                element.SetText(goods?.SalePercent ?? "");
                break;
            case "bgm" when element.Node.GetComponent<Graphic>() is { } background:
                background.Color = seleceColor;
                break;
            case "time_panel":
                element.SetActive(!isRecommendGoods);
                break;
            case "num_buytime":
                time = element.Text;
                break;
            case "Panel_yuanjia":
                element.SetActive(!SDKMsg.Instance.IsUDPChannel);
                break;
            case "btn_get":
                element.OnClick(Buy);
                break;
            case "panel_empty":
                element.SetActive(goods is null);
                break;
            case "panel_offer":
                element.SetActive(goods is not null);
                break;
            case "item_list":
                element.Inside<ListView>()?.Show<ViewFirstGoodsItemCellAdapter>();
                break;
        }
    }

    protected override void StartEnd()
    {
        if (ViewHUDLogic.Instance is { } hud)
            (serverTimeStamp, existTime) = (hud.serverTimeStamp, hud.existTime);
        else
            (serverTimeStamp, existTime) = (Global.serverTimeJava, 0);
    }

    protected override void OnUpdate()
    {
        if (!isLogged && firstGoodsSimplyInfo.firstGoodsInfo is { } offered)
        {
            ServerLogManager.ServerLog("条件礼包", ServerLogManager.details, offered.id, offered.productId);
            isLogged = true;
        }
    }

    protected override void OnLateUpdate()
    {
        if (isRecommendGoods)
            return;
        existTime += Clock.DeltaTime;
        var remaining = commonGoodsInfo.expireTime / 1000 - serverTimeStamp - (long)existTime;
        if (remaining < 1 || HasEnded)
        {
            AUIManager.CloseDialog(DialogName);
            return;
        }

        time?.Text = VLTime.SecondsAsFormattedString(remaining, showZeroHour: true);
    }

    private static void PaySuccessProcess()
    {
        (firstGoodsSimplyInfo.flag, firstGoodsSimplyInfo.firstGoodsInfo) = (0, null);
        AUIManager.CloseDialog(DialogName);
        ViewHUDLogic.Instance?.setDailyRecommendation();
    }

    private static void Buy()
    {
        if (Goods is { } goods)
            ExchangeController.BuyExchangeItemWithCoupon(goods, commonGoodsInfo.gId);
    }
}
