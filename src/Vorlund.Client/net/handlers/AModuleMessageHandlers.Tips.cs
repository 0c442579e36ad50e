/*
 * Turns a tip from the server into a message on screen or into an action. TipHandler leaves the
 * type, text id and arguments in static fields, and TipHandlerDoEvent first checks the id against
 * the special cases. What is not fully handled there goes on to DisplayTip, which looks up the
 * text, fills in the arguments and picks the display by tipType.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The server's tips: a text id with arguments. A few ids are commands rather than messages.
public static partial class AModuleMessageHandlers
{
    private const byte MainScreenTip = 4;
    private const float RechargeOfferDelay = 0.618f;
    private const string RechargeShop = "rechargeShopView";

    private static readonly List<string> tipArgsList = [];
    private static byte tipType;
    private static string tipText = "";

    [Net(MOUDLE, DESERIALIZE, MODULE_TIP)]
    public static void TipHandler(NetStream stream)
    {
        tipType = stream.ReadByte();
        tipText = stream.ReadString16();
        ADebug.LogWarning($"MODULE_TIP 20000 >> tipType :{tipType}   tipText : {tipText}");
        stream.ReadStrings(tipArgsList);
        foreach (var (index, argument) in tipArgsList.Index())
            ADebug.LogWarning($"MODULE_TIP 20000 >> tipArgsList i :{index} {argument}");
    }

    [Net(MOUDLE, DOEVNET, MODULE_TIP)]
    public static void TipHandlerDoEvent() => EngineLog.Guard(() =>
    {
        // Cases that return replace the tip; cases that break add something to it, and DisplayTip
        // still runs.
        switch (tipText)
        {
            case "msg_role_msg_login_forever":
                ForbidLoginView.Create();
                return;
            case "msg_service_not_start":
                LeaveClosedServer();
                return;
            // The tip itself shows at once; the offer to open the shop follows after the delay,
            // and only with this config value.
            case "msg_role_no_money" when GameConfig.chargeShopTip == "null":
                Tweens.After(RechargeOfferDelay, () => AGameTools.ShowSeconConfirm("gold_shopbuy".ToI18NString(), OpenRechargeShop));
                break;
            case var _ when tipText.StartsWith("msg_use_code", StringComparison.Ordinal):
                ViewHUDLogic.ShowTip(tipText);
                break;
        }

        DisplayTip();
    });

    private static void DisplayTip()
    {
        // Without a text row the raw id is shown, and the arguments are left out.
        if (TextOf(CountedTipId()) is not { } text)
        {
            ACommonDialogUtils.Instance.ShowTip(tipText);
            return;
        }

        // An argument may itself be a text id: it is tried as it stands, then with "_name" added,
        // and otherwise used literally, so "12" without a row stays "12". With arguments present,
        // the text may not have more placeholders than there are arguments, or string.Format
        // throws.
        if (tipArgsList.Count > 0)
            text = string.Format(
                text, [.. tipArgsList.Select(argument => TextOf(argument) ?? TextOf($"{argument}_name") ?? argument)]);

        if (tipType == MainScreenTip)
            ViewHUDLogic.ShowTip(text);
        else
            ACommonDialogUtils.Instance.ShowTip(text);
    }

    /// <summary>A tip whose first argument is a count takes its singular row for one, as the client's own texts do.</summary>
    private static string CountedTipId() =>
        tipArgsList is [var first, ..] && long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? AGameTools.CountedId(tipText, count)
            : tipText;

    /// <summary>
    /// Null stands for a missing row, and the fallbacks in DisplayTip rely on it.
    /// </summary>
    private static string? TextOf(string id) => ADataAtlasManager.GetDataWithTypeById<Stringcontent>(id)?.content;

    private static void LeaveClosedServer()
    {
        Global.StopHearBeat();
        ANetManager.CloseSocket();
        ACommonDialogUtils.Instance.ShowYesDialog(tipText, GoBack, isCloseOnFocusOutside: false);

        static void GoBack()
        {
            // Set before the call, so that the return to the login already finds the connection
            // marked as lost.
            Global.isLostConnect = true;
            Global.instance.GoBackLogin();
        }
    }

    private static void OpenRechargeShop()
    {
        // Checked when the player confirms, not when the tip arrives, so a shop opened in the
        // meantime only changes its tab.
        if (AUIManager.IsDialogOpen(RechargeShop))
            ExchangeShopView.GotoTab(ShopTabType.SPECIAL_OFFER);
        else
            ExchangeShopView.ShowViewWithTab(ShopTabType.SPECIAL_OFFER);
    }
}
