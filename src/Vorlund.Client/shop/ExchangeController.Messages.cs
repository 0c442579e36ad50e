using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

// The shop's pushes, and the claims of coupons and card gold.
public sealed partial class ExchangeController
{
    private static byte receiveCouponResult;
    private static int receiveCouponType, receiveCouponOldNum, receiveCouponNewNum;
    private static byte receiveCardResult;

    public static void ReceiveChargeCouponReward(int couponType) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_COUPON_REWARD, stream => stream.WriteInt32(couponType));

    public static void ReceiveChargeCardReward(string cardType) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_CARD_REWARD, stream => stream.WriteString16(cardType));

    /// <summary>Tabs that a push leaves out keep their goods.</summary>
    [Net(MOUDLE, DESERIALIZE, EXCHANGE_SHOP_INFO)]
    private static void GetExchangeShopInfoHandler(NetStream stream)
    {
        ADebug.Log(nameof(GetExchangeShopInfoHandler));
        Instance.ReadGoods(stream);
    }

    [Net(MOUDLE, DOEVNET, EXCHANGE_SHOP_INFO)]
    private static void GetExchangeShopInfoDoEvent()
    {
        ChargeCardInnerGiftView.CloseView();
        ExchangeShopView.Refresh();
        DeclareWarView.Refresh();
        ViewHUDLogic.SetChargeShopTip();
        updateAdsBanner?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CHARGE_PERSONAL_COUPON)]
    private static void GetChargeCouponInfoHandler(NetStream stream)
    {
        ADebug.Log(nameof(GetChargeCouponInfoHandler));
        Instance.chargeCouponInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CHARGE_PERSONAL_COUPON)]
    private static void GetChargeCouponInfoDoEvent()
    {
        ChargeCouponView.Refresh();
        ChargeCouponInfo.RefreshRedHints();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_WEEK_DATA)]
    private static void GetChargeCardInfoHandler(NetStream stream)
    {
        ADebug.Log(nameof(GetChargeCardInfoHandler));
        Instance.ReadCards(stream);
    }

    /// <summary>
    /// Takes in the tabs of a push of goods once all of them are read: a push that breaks off, or holds a malformed record,
    /// changes no tab.
    /// </summary>
    internal void ReadGoods(NetStream stream)
    {
        foreach (var tab in stream.ReadAll(entry => entry.Read<GoldExchangeTabInfo>()))
            goldExchangeMapper[tab.tabType] = tab;
        isSpecialSaleItemMapperNeedRefresh = true;
    }

    /// <summary>Takes in the states of the cards once all of them are read.</summary>
    internal void ReadCards(NetStream stream)
    {
        foreach (var card in stream.ReadAll(entry => entry.Read<ChargeCardInfo>()))
            chargeCards[card.cardType] = card;
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_WEEK_DATA)]
    private static void GetChargeCardInfoDoEvent() => ViewHUDLogic.SetChargeShopTip();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RMBSHOP_RF)]
    private static void RefreshRechargeShopDialog(NetStream stream) => ADebug.Log("NTC_DTCD_RMBSHOP_RF Received -->> Buyed ShopItem");

    [Net(MOUDLE, DOEVNET, NTC_DTCD_RMBSHOP_RF)]
    private static void RefreshRechargeShopDialog() => ADebug.Log("Do RefreshRechargeShopDialog");

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CHARGE_SUCC)]
    private static void PurchaseInfoHandler(NetStream stream)
    {
        ADebug.Log("start reading purchase info");
        ANetModulesDataAtlas.purchaseInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CHARGE_SUCC)]
    private static void PurchaseInfoHandlerDoEvent()
    {
        var purchase = ANetModulesDataAtlas.purchaseInfo;
        ADebug.Log("id={0}, currency={1}, price={2}", purchase.produceID, "USD", purchase.value / 100f);
        if (purchase.produceID.Contains("money", StringComparison.Ordinal))
            ExchangeShopView.BuyGoldSpecialeffects();
        TrackPurchase(purchase);
        EventDispatcher.TriggerEvent(VX3EventName.ServerPaySuccess);
    }

    private static void TrackPurchase(PurchaseRecordInfo purchase)
    {
        var (amount, currency) = (purchase.value / 100f, AdjustManager.GetCurrency());
        FacebookLogEvent.LogEvent(FacebookLogEvent.AppEventName.Purchased, amount,
            (FacebookLogEvent.AppEventParameterName.ContentID, purchase.produceID),
            (FacebookLogEvent.AppEventParameterName.Currency, currency),
            (FacebookLogEvent.AppEventParameterName.ContentType, "product"));
        if (!SDKMsg.Instance.IsPersiaChannel)
        {
            AdjustManager.TrackEvent(AdjustManager.TraceEvent_PaySuccess);
            return;
        }

        AdjustManager.SetRevenue("PurchaseSuccess", amount, currency);
        YandexManager.Instance.SetRevenue(purchase.produceID, amount, currency);
        Tracking.TrackOnce("FirstPurchase");
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_COUPON_REWARD)]
    private static void ReceiveChargeCouponRewardHandler(NetStream stream)
    {
        ADebug.Log("[INSTRUCTION_GET_COUPON_REWARD responsed]");
        receiveCouponResult = stream.ReadByte();
        (receiveCouponType, receiveCouponOldNum, receiveCouponNewNum) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_COUPON_REWARD)]
    private static void ReceiveChargeCouponRewardHandlerDoEvent()
    {
        if (receiveCouponResult != 0)
            return;

        GetChargeCouponInfoDoEvent();
        ChargeCouponView.ShowDoober(receiveCouponType, receiveCouponOldNum, receiveCouponNewNum);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_CARD_REWARD)]
    private static void ReceiveChargeCardRewardHandler(NetStream stream)
    {
        ADebug.Log("[INSTRUCTION_GET_CARD_REWARD responsed]");
        receiveCardResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_CARD_REWARD)]
    private static void ReceiveChargeCardRewardHandlerDoEvent()
    {
        if (receiveCardResult == 0)
            ExchangeShopView.Refresh();
    }
}
