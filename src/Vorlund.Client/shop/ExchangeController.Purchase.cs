using System.Text.Json.Nodes;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

// One purchase from the tap to the store and back: the server makes an order, the store pays it, and the server grants what
// was sold. The client grants nothing.
public sealed partial class ExchangeController
{
    private const string ReservedProduct = "pid";

    /// <summary>The purchase under way: a new one replaces it.</summary>
    public static string m_exchangeItemId = "", m_productId = "", m_price = "", m_productName = "", m_extraId = "";

    public static string m_couponId = "", m_payReserve = "";

    /// <summary>Offers the player's coupons first when the goods take one.</summary>
    public static void BuyExchangeItemWithCoupon(GoldExchangeItem goods, string extraId)
    {
        if (goods.CouponAvailable)
            ChargeCouponUseView.ShowView(goods, extraId);
        else
            Pay(goods, extraId, "");
    }

    public static void Pay(GoldExchangeItem goods, string extraId, string couponId) =>
        Pay(goods.id, goods.productId, goods.newPrice, goods.name, extraId, couponId);

    public static void Pay(string itemId, string productId, string price, string productName, string extraId, string couponId)
    {
        (m_exchangeItemId, m_productId, m_price, m_productName, m_extraId, m_couponId) =
            (itemId, productId, price, productName, extraId, couponId);
        if (!Platform.IsAndroid || SDKMsg.Instance.IsInit() || SDKMsg.Instance.IsHuaWeiHaiWaiChannel)
        {
            BuyExchangeItemTest(m_exchangeItemId, m_productId, extraId, couponId);
        }
        else
        {
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("SDKInitFailed", "ok", "exitGame", null, PluginKits.FinishApp);
        }

        AdjustManager.TrackEvent(AdjustManager.TraceEvent_Pay);
    }

    /// <summary>Asks the server for an order.</summary>
    public static void BuyExchangeItemTest(string itemId, string productId, string extraId, string couponId) =>
        SendShopOperation(ViewBackpackLogic.SHOP_UI_MONEY_BUY_TEST, stream =>
        {
            stream.WriteString16(itemId);
            stream.WriteString16(productId);
            stream.WriteString16(extraId);
            stream.WriteString16(couponId);
        });

    /// <summary>Free goods of the gift packs.</summary>
    public static void GetFreeReward(string itemId, string productId, string extraId) =>
        SendShopOperation(ViewBackpackLogic.SHOP_UI_MONEY_GET_REWARD, stream =>
        {
            stream.WriteString16(itemId);
            stream.WriteString16(productId);
            stream.WriteString16(extraId);
        });

    public static void BuyMustBuyItemWithGold(string itemId) =>
        SendShopOperation(ViewBackpackLogic.SHOP_UI_EXCHANGE_GOLD_BUY, stream => stream.WriteString16(itemId));

    /// <summary>Tells the server that the store payment of this order failed or was cancelled.</summary>
    public static void PayFail(string reserve) =>
        ANetManager.SocketGameSend(INSTRUCTION_PAY_FIAL, stream => stream.WriteString16(reserve));

    /// <summary>The server has made the order: the store pays the product that it names.</summary>
    public static void OnBuyExchangeItemTestComplete(string reserve)
    {
        m_payReserve = reserve;
        if (ProductOf(reserve) is not { } product)
        {
            ADebug.LogError("The order {0} names no product.", reserve);
            return;
        }

        m_productId = product;
        IapHelper.Instance.Pay(m_productId, m_price, m_exchangeItemId, m_productName, m_payReserve, m_extraId);
        ChargeCouponUseView.CloseDialog();
    }

    /// <summary>The server has completed the order without a store.</summary>
    public static void OnBuyExchangeItemFakeComplete() => EventDispatcher.TriggerEvent(VX3EventName.PaySuccess);

    public static void OnGetFreeRewardComplete()
    {
    }

    public static void OnBuyMustBuyItemComplete()
    {
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_PAY_FIAL)]
    private static void PayFailMessage(NetStream stream)
    {
    }

    private static string? ProductOf(string reserve)
    {
        try
        {
            return JsonNode.Parse(reserve)?[ReservedProduct]?.GetValue<string>();
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static void SendShopOperation(int operation, Action<NetStream> write) =>
        ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
        {
            stream.WriteByte((byte)operation);
            write(stream);
        });
}
