/*
 * Answers the connection's callbacks for the client: it sends the login and enter-game requests,
 * switches the waiting spinner, and decides what the player sees after a failure or a log-off.
 * OnCreate hands these methods to ANetManager, so the component has to exist before a login
 * starts. The login response leads on to the enter-game request. Send failures may end in a tip,
 * in GoBackLogin or in a retry offer whose callback is Reconnect. ANetManager.isLogOff is shared
 * state that tells a log-off from a plain failure.
 */
namespace Vorlund.Client.Net;

/// <summary>
/// Ties the connection to the rest of the client: the socket login, the spinner, and what the player sees when it fails.
/// </summary>
public sealed partial class NetHelper : Component
{
    public const string NoNetworkDialog = "generalTips_NoNetwork";

    private const int StatusPosition = 41;
    private const string LoginElsewhereText = "login_elsewhere";

    public static string advertisingId = "";

    /// <summary>Closes the connection and offers to log in again. Safe on any thread.</summary>
    public static void OnLoginFailedAction() => MainThread.Post(() =>
    {
        ANetManager.CloseSocket();
        AUIManager.instance.eventSystem.Node.SetActive(true);
        LoginController.OfferRetry("netWorkUnstable", Reconnect);
    });

    protected override void OnCreate()
    {
        Node.SurvivesUnload = true;
        // Each assignment replaces the former callback instead of adding to it, so a second
        // component does not double the calls.
        ANetManager.OnLoginRequestAction = OnLoginRequestAction;
        ANetManager.OnLoginResponseAction = OnLoginResponseAction;
        ANetManager.OnLoginOutResponseAction = OnLoginOutResponseAction;
        ANetManager.OnLoginFailedAction = OnLoginFailedAction;
        ANetManager.OnSendMessage = WaitingSpinner.Show;
        ANetManager.OnRecieveResponse = WaitingSpinner.Hide;
        ANetManager.OnSendMessageException = OnSendMessageException;
        ANetManager.OnParseModuleErrorAction = OnParseModuleErrorAction;
    }

    private static void Reconnect()
    {
        if (Platform.Reachability != 0)
        {
            Global.instance.GoBackLogin();
            return;
        }

        // Without a network the offer is made again with this method as its callback, so the
        // player can retry until Reachability is no longer 0.
        AGameTools.ShowTip("server_kick_out");
        OnLoginFailedAction();
    }

    private static void OnLoginRequestAction()
    {
        ADebug.Log("[Game Loading] Send Login Request");
        ANetManager.SocketSend(WriteLogin, null, ANetCode.REDIR_SERVER_INSTANCE_ID, ANetCode.MSG_LOGIN_REQ);

        static void WriteLogin(NetStream stream)
        {
            stream.WriteInt64(ANetModulesDataAtlas.userInfo.tavId);
            stream.WriteString16(ANetModulesDataAtlas.userInfo.token);
        }
    }

    /// <summary>Asks to enter the game even after a failed socket login: the answer to that carries the reason.</summary>
    private static void OnLoginResponseAction(NetStream stream)
    {
        // The position counts from the stream's start, so it holds however much of the message was
        // read before.
        stream.Seek(StatusPosition, SeekOrigin.Begin);
        var hasFailed = stream.ReadByte() != 0;
        ADebug.Log(hasFailed ? "[esb login failed]" : "[esb login success]");
        if (hasFailed)
        {
            VersionUpdateManger.SendSeverMsg(LoginLog.loginESBfailed);
        }

        ANetManager.SocketGameSendWithNoWaitingUI(
            ANetCode.INSTRUCTION_ENTER_GAME_REQ, sendEnterGameRequest, () => ADebug.Log("enter game request has been sent"));
    }

    private static void sendEnterGameRequest(NetStream stream)
    {
        ADebug.Log("[Game Loading] Receive Login Response, Send Enter Game Request");
        var sdk = SDKMsg.Instance;
        var country = PluginKits.Country;
        // The fields carry no tags, so only their order and size tell them apart, and leaving one
        // out shifts those after it. WriteString16 turns null into a text of length 0, which keeps
        // the place.
        stream.WriteString16(LoginController.Instance.IpAddress);
        stream.WriteString16(PluginKits.GetApplicationVersion());
        stream.WriteString16(sdk.CodeVersion);
        stream.WriteString16(sdk.ChannelId);
        stream.WriteInt32(Platform.IsAndroid ? sdk.userType : QvsdkListener.USERTYPE_MATURE);
        stream.WriteString16(country);
        stream.WriteString16(country);
        stream.WriteString16(ALocalizeManager.Instance.CurrentLanguageNick);
        stream.WriteString16(PluginKits.GetUUid());
        stream.WriteString16(ANetModulesDataAtlas.userInfo.regData);
        stream.WriteString16(Platform.DeviceModel);
        stream.WriteString16(Platform.OperatingSystem);
        stream.WriteString16(PluginKits.ScreenSize);
        // The text is parsed as a double and cut to a whole number, so "3952.7" is sent as 3952.
        // Text that is no number throws, and the request is not finished.
        stream.WriteInt32((int)double.Parse(AGameTools.GetTotalMemory(), CultureInfo.InvariantCulture));
        stream.WriteString16(FCMManager.Token);
        stream.WriteString16(AGameTools.GetAdjustId());
        stream.WriteString16(
            Platform.Kind switch { PlatformKind.Android => "Android", PlatformKind.IPhone => "IPhonePlayer", _ => "" });
        stream.WriteString16(advertisingId);
    }

    private static void OnLoginOutResponseAction(NetStream stream)
    {
        if (AUIManager.IsDialogOpen(LoginManager.DialogName))
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(LoginElsewhereText);
        }
        else
        {
            ACommonDialogUtils.Instance.ShowYesDialog(LoginElsewhereText, Global.instance.GoBackLogin, false, null, "ok");
        }

        // HandleLogOff closes the socket right after this, so no reply would come to hide the
        // spinner.
        WaitingSpinner.Hide();
        ACoroutineManager.StopAllCoroutineTask();
    }

    private static void OnSendMessageException(int instruction)
    {
        if (instruction == ANetCode.INSTRUCTION_HEART_BEAT)
        {
            Global.CountUnansweredBeat();
            return;
        }

        // The order matters: while the no-network dialog is open, ExplainLogOff is not called, and
        // the log-off notice stays for a later failure.
        if (AUIManager.IsDialogOpen(NoNetworkDialog) || ExplainLogOff())
        {
            return;
        }

        ANetManager.CloseSocket();
        if (instruction == ANetCode.INSTRUCTION_SOCKET_CHECK || CGMapManager.instance is not null)
        {
            Global.instance.GoBackLogin();
        }
        else
        {
            OnLoginFailedAction();
        }
    }

    /// <summary>Uses up a log-off notice; true when the login view could say so with a tip.</summary>
    private static bool ExplainLogOff()
    {
        var explains = ANetManager.isLogOff && AUIManager.IsDialogOpen(LoginManager.DialogName);
        // Cleared in either case, but read first. With a notice set and the login view closed, the
        // result is false, the flag is gone, and the caller closes the socket.
        ANetManager.isLogOff = false;
        if (explains)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(LoginElsewhereText);
        }

        return explains;
    }
}
