namespace Vorlund.Client.Boot;

// Starting a login, and the game server's answer to the wish to enter.
public sealed partial class LoginManager
{
    private const byte EntryAccepted = 0;
    private const byte EntryRefused = 1;

    /// <summary>The game server has accepted the current login.</summary>
    public static bool IsReceiveLoginResponse;

    /// <summary>The account is new, and gets the opening and the tutorial.</summary>
    public static bool isFirstLogin;

    private static int isFirstEnterMergeServer;

    /// <summary>Makes the remembered credentials the current ones, unless the configuration forces others.</summary>
    public static void GetUserNameAndPsd()
    {
        var (name, password) = (AppConfig.GetValue(AppConfig.Key.ForceName), AppConfig.GetValue(AppConfig.Key.ForcePsd));
        (ViewLoginLogic.accountText, ViewLoginLogic.passwordText) =
            name != "" && password != "" ? (name, password) : (StoredCredentials.Name, StoredCredentials.Password);
    }

    /// <summary>Logs in with the remembered account.</summary>
    public static void StartGame()
    {
        GetUserNameAndPsd();
        StartLogin();
    }

    /// <summary>Logs in with the credentials that the player has just typed or registered.</summary>
    public static void StartGameWithCurrentCredentials()
    {
        LoginFirst.LoginResponseText = "";
        StartLogin();
    }

    private static void StartLogin()
    {
        var view = Instance.Live();
        if (view is { loginBtn.Node.Active: true })
        {
            LoginServer.Instance.SetServerNotReachable(LoginServer.Instance.CurrentRecommendServer);
        }

        LoginController.Instance.StartLogin();
        IsReceiveLoginResponse = false;
        if (view is not null)
        {
            view.ShowLoginButton(false);
            ACoroutineManager.StartCoroutineTask(FakeLoading(view));
        }
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_ENTER_GAME_REQ)]
    private static void EnterGameHandler(NetStream stream)
    {
        var result = stream.ReadByte();
        ADebug.Log("[Game Loading] Receive Enter Game Response, result = {0}", result);
        if (result == EntryAccepted)
        {
            OnEntryAccepted(isNewAccount: stream.ReadInt32() == 0, mergeMark: stream.ReadInt32());
        }
        else if (result == EntryRefused)
        {
            stream.ReadInt32();
            ACommonDialogUtils.Instance.ShowInternationalTip(stream.ReadString16());
            WaitingSpinner.Hide();
            LoginFirst.LoginResponseText = "";
            VersionUpdateManger.SendSeverMsg(LoginLog.enterGameRefuse);
        }
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_ENTER_GAME_REQ)]
    private static void EnterGameDoEvent()
    {
        if (isFirstEnterMergeServer != 0)
        {
            isFirstEnterMergeServer = 0;
            AChatManager.DeleteAllUserFile(ANetModulesDataAtlas.userInfo.tavId, ANetManager.GameServerInstanceID);
            AGameTools.SendClinetErrorToServer($"{ANetModulesDataAtlas.userInfo.tavId} isFirstEnterMergeServer");
        }

        AChatManager.LoadAllReport();
        AChatManager.LoadAllGroupChat();
        if (isFirstLogin)
        {
            FacebookLogEvent.LogEvent(FacebookLogEvent.AppEventName.CompletedRegistration);
            FCMManager.LogEventNewUser();
            FCMManager.LogEvent("CreateAccount");
        }
        else
        {
            FCMManager.LogEventLogin();
        }

        Tracking.TrackOnce("SignUpGuest");
        Tracking.Track("LoginGuest");
        Tracking.Track("AppLoad");
    }

    private static void OnEntryAccepted(bool isNewAccount, int mergeMark)
    {
        ADebug.Log("enter game succeeded isReconnected{0}isLoginGame{1}", ANetManager.isReconnected, Global.isLoginGame);
        AUIManager.CloseDialog(NetHelper.NoNetworkDialog);
        if (!Global.isLoginGame)
        {
            return;
        }

        RotateRecentServers(ViewServerInfoAdapter.serverID ?? "");
        Global.StartHeartBeat();
        (isFirstLogin, isFirstEnterMergeServer) = (isNewAccount, mergeMark);
        BGuide.Instance.Init();
        ADebug.Log("WaitForEnterGame----------------------------stepss--------------------------");
        Global.instance.WaitForEnterGame();
        IsReceiveLoginResponse = true;
    }

    private static void RotateRecentServers(string enteredServer)
    {
        var last = Settings.GetString("serverName1", "null");
        if (last != enteredServer)
        {
            Settings.Set("serverName2", last);
            Settings.Set("serverName1", enteredServer);
        }
    }
}
