using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Boot;

/// <summary>
/// The store of a platform without one: the player confirms the purchase, and the game server completes the order itself.
/// Nothing is charged.
/// </summary>
public sealed class IapTest : IPayInterface
{
    public const string ConfirmText = "是否购买？";

    public void init()
    {
    }

    public bool isInPayment() => false;

    public void pay(string productId, string price, string itemId, string itemName, string reserve, string extra) =>
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(ConfirmText, "yes", "no",
            () => SendCompletion(itemId, productId, extra, reserve),
            () => ExchangeController.PayFail(reserve));

    public void restorePayOrder()
    {
    }

    public void IAPCallBack(string response)
    {
    }

    private static void SendCompletion(string itemId, string productId, string extra, string reserve) =>
        ANetManager.SocketGameSend(INSTRUCTION_SHOP_UI_OPERATE, stream =>
        {
            stream.WriteByte((byte)ViewBackpackLogic.SHOP_UI_MONEY_BUY);
            stream.WriteString16(itemId);
            stream.WriteString16(productId);
            stream.WriteString16(extra);
            stream.WriteString16(reserve);
        });
}
