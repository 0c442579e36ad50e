namespace Vorlund.Client.Boot;

/// <summary>
/// Leads from known credentials to a game socket that is logged in, and brings the login view back if that takes too
/// long.
/// </summary>
public sealed partial class LoginController : OstraSingleton<LoginController>
{
    private const string TAG = "[LoginController]";
    private const string LoginFailedText = "LoginFailed";
    private const float WatchdogDelay = 20;

    /// <summary>The server has asked to stop at the login view.</summary>
    public static bool blockLogin;

    private static bool isSendESBTimeout;

    /// <summary>The client's address as the login server saw it.</summary>
    public string IpAddress = "";

    public string ServerName = "";
    public string audioVersionId = "";

    /// <summary>The socket server will send the client on to another before it takes the login.</summary>
    public bool IsNeedRedirect;

    public enum SDKStage
    {
        WaitInput,
        Login,
        ConnectSocket,
    }

    public SDKStage Stage { get; private set; }

    public static bool IsOpenWebHelperChatSdk() => true;

    /// <summary>Shows the reconnection dialog, whose retry sends the request again.</summary>
    public static void RetryHttpDialog(WebHttpConfig request, string textId) => OfferRetry(textId, () =>
    {
        WaitingSpinner.Show();
        request.Query();
    });

    /// <summary>Shows the reconnection dialog in the next frame, by when one whose retry failed at once has closed.</summary>
    public static void OfferRetry(string textId, Action retry) => MainThread.Post(() =>
    {
        WaitingSpinner.Hide();

        // A lesson may have switched the input off to wait for an answer that the lost line will not bring.
        PlayerInput.Switch(true, nameof(OfferRetry));
        ACommonDialogUtils.Instance.ShowReConnectionView(
            textId, "retryText", "exitGame", retry, PluginKits.FinishApp, DialogNames.Reconnection, ContactAndComeBack);

        // Every button closes the dialog, and without it the player would have no way to go on.
        void ContactAndComeBack()
        {
            ContactSupport();
            OfferRetry(textId, retry);
        }
    });

    public static void ContactSupport() => HelpshiftManager.ShowConversation();

    public void StartLogin()
    {
        CancelWatchdog();
        CallLater(ChechEnterGameOrNot, WatchdogDelay);
        ChangeStage(SDKStage.Login);
    }

    public void ChangeStage(SDKStage stage)
    {
        ADebug.Log("{0} ChangeStage, old = {1}, new = {2}", TAG, Stage, stage);
        Stage = stage;
        if (stage != SDKStage.WaitInput)
        {
            MainThread.Post(stage == SDKStage.Login ? LoginNew : ConnectSocket);
        }
    }

    public void OpenLoginView()
    {
        AUIManager.DestroyDialog(LoginFirst.DialogName, immediate: true);
        ShowLoginButton();
    }

    public void ResetToLogin()
    {
        CancelWatchdog();
        OpenLoginView();
    }

    public void startLoginManual()
    {
        AUIManager.CloseDialog("loading");
        ShowLoginButton();
    }

    /// <summary>Shows or hides the spinner, but not over the loading screen.</summary>
    public void setWaitingUIEnable(bool on)
    {
        if (Global.isLoadingDone)
        {
            MainThread.Post(on ? WaitingSpinner.Show : WaitingSpinner.Hide);
        }
    }

    public void showTips(string text)
    {
        if (Global.isLoadingDone)
        {
            MainThread.Post(() =>
            {
                WaitingSpinner.Hide();
                AUIManager.ShowTip(AUIManager.ViewFolder + DialogNames.GeneralTips).GetComponentInChildren<Label>()?.Text = text;
            });
        }
    }

    /// <summary>Acts on a result of the maker SDK's own login, which some channels use in place of the web login.</summary>
    public void ReceiveSDKResult(int code)
    {
        ADebug.Log("{0} ReceiveSDKResult, code = {1}", TAG, code);
        switch (code)
        {
            case QvsdkListener.ACTION_LOGIN_SUCCESS:
                WaitingSpinner.Hide();
                AdoptAccount(SDKMsg.Instance.uid, SDKMsg.Instance.token, SDKMsg.Instance.regData, SDKMsg.Instance.ipAddress);
                break;
            case QvsdkListener.ACTION_LOGIN_FAIL or QvsdkListener.ACTION_LOGIN_CANCEL:
                OfferSdkRetry();
                break;
            case QvsdkListener.ACTION_PLATFORMACCOUNTSWITCH_SUCCESS:
                Global.instance.GoBackLogin();
                break;
        }
    }

    private static void ShowLoginButton() =>
        (AUIManager.FindDialog(LoginManager.DialogName) ?? AUIManager.OpenDialog(LoginManager.TemplatePath))
        .Node.Require<LoginManager>().ShowLoginButton(true);

    private static void OnESBRedirect(string host, string port) =>
        VersionUpdateManger.SendSeverMsg(LoginLog.connectESBRedirct, port, host);

    private void OfferSdkRetry()
    {
        WaitingSpinner.Hide();
        if (AUIManager.IsDialogOpen(LoginManager.DialogName))
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("SDKMsg");
        }

        ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            LoginFailedText, "retryText", "exitGame", () => ChangeStage(SDKStage.Login), PluginKits.FinishApp, DialogNames.YesOrNo);
    }

    private void AdoptAccount(long id, string token, string registered, string ipAddress)
    {
        // Another account starts from a record of its own, as the player's record does when its push names another account:
        // written into the last account's record, the id made that push take the switch for the same account, and what no push
        // carries, as the difficulties of the ruins already announced, stayed with the new one.
        if (ANetModulesDataAtlas.userInfo.tavId is not UserInfo.NoAccount && ANetModulesDataAtlas.userInfo.tavId != id)
            ANetModulesDataAtlas.userInfo = new UserInfo();
        var user = ANetModulesDataAtlas.userInfo;
        (user.tavId, user.token, user.regData, IpAddress) = (id, token, registered, ipAddress);
    }

    private void ConnectSocket()
    {
        ANetManager.Initalize(registerEvent: true);
        setWaitingUIEnable(true);
        StoredCredentials.StoreCurrent();
        ANetManager.OnRedirect = OnESBRedirect;
        var port = AppConfig.GetIntValue(AppConfig.Key.SocketPort);
        var portText = port.ToString(CultureInfo.InvariantCulture);
        ANetManager.SocketConnect(
            ChooseDomains(), port, () => OnConnected(portText), () => OnConnectFailed(portText), LoginServer.Instance.ServerArray);
    }

    private string[] ChooseDomains()
    {
        var domainSwitch = GameUtils.GetChildJson(loginJson, "version_check", "extends", "switchs", "domain");
        if (domainSwitch.TextAt("open") != "1")
        {
            return [LoginServer.Instance.CurrentRecommendServer];
        }

        LoginServer.Instance.RefreshServer(domainSwitch);
        return LoginServer.Instance.ServerArray;
    }

    private void OnConnected(string port)
    {
        ADebug.Log("{0} Socket Connect Sucess", TAG);
        VersionUpdateManger.SendSeverMsg(LoginLog.connectESBSucess, port);
        ChangeStage(SDKStage.WaitInput);
        if (!IsNeedRedirect)
        {
            ANetManager.OnLoginRequestAction?.Invoke();
        }
    }

    private void OnConnectFailed(string port)
    {
        VersionUpdateManger.SendSeverMsg(LoginLog.connectESBfailed, port);
        ADebug.Log("{0} Socket Connect Failed", TAG);
        ChangeStage(SDKStage.WaitInput);
        NetHelper.OnLoginFailedAction();
    }

    private void CancelWatchdog() => CancelCall(nameof(ChechEnterGameOrNot));

    private void ChechEnterGameOrNot()
    {
        if (LoginManager.IsReceiveLoginResponse || !Global.isLoadingDone
            || AUIManager.IsDialogOpen(DialogNames.YesOrNo) || AUIManager.IsDialogOpen("generalTips_yesORno2"))
        {
            return;
        }

        AUIManager.CloseDialog(DialogNames.Reconnection);
        OpenLoginView();
        if (!isSendESBTimeout)
        {
            isSendESBTimeout = true;
            VersionUpdateManger.SendSeverMsg(LoginLog.connectESBTimeout);
        }
    }
}
