using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

// The combined web login: one request that answers with the account, its token, the game server and the version check.
public sealed partial class LoginController
{
    /// <summary>The configuration key of the login's address.</summary>
    public const string AddressKey = "mergeServerLogin";

    private const string StatusAccepted = "1";
    private const string StatusRefused = "2";
    private const int DefaultServerIndex = 99;

    private static readonly TimeSpan ReplyLifetime = TimeSpan.FromMinutes(5);

    private object[] loginParams = [];
    private JsonObject? loginJson;
    private bool firstblock = true;

    /// <summary>The address of the login request. It holds the password, so it is logged only redacted.</summary>
    public string GetMergeUrl() => GameUtils.MergeHttpParam(
        AppConfig.GetValue(AddressKey),
        [
            "uname", ViewLoginLogic.accountText,
            "password", ViewLoginLogic.passwordText,
            "resVersion", VersionUpdateManger.localResVersion,
            "language", ALocalizeManager.Instance.CurrentLanguageNick,
            "advertisingId", NetHelper.advertisingId,
            .. loginParams,
        ]);

    /// <summary>Makes the credentials of a reply the current ones; false when it carries none.</summary>
    internal static bool AdoptCredentials(JsonObject reply)
    {
        if (reply.TextAt("content", "uname") is not { } name)
        {
            return false;
        }

        (ViewLoginLogic.accountText, ViewLoginLogic.passwordText) = (name, reply.TextAt("content", "password") ?? "");
        return true;
    }

    /// <summary>A login request that offers a retry when it fails, or when its reply is not JSON.</summary>
    internal WebHttpConfig CreateRequest(Action<WebHttpConfig, JsonObject> onReply)
    {
        WebHttpConfig request = null!;
        return request = new WebHttpConfig(GetMergeUrl(), OnAnswer, OnFailure);

        void OnAnswer(WebHttpParam result)
        {
            if (JsonText.Parse(result.Text) is not { } reply)
            {
                OnFailure(result);
                return;
            }

            ADebug.Log("{0} QVLogin, reply = {1}", TAG, reply.WithoutSecrets());
            onReply(request, reply);
        }

        void OnFailure(WebHttpParam result)
        {
            ADebug.Log("{0} QVLogin, Failed: {1}", TAG, result.error ?? "the reply is not JSON");
            setWaitingUIEnable(false);
            RetryHttpDialog(request, LoginFailedText);
        }
    }

    protected override void OnCreate() => loginParams =
    [
        "appId", SDKMsg.Instance.AppId,
        "channelId", SDKMsg.Instance.ChannelId,
        "operateType", "update",
        "logic", "HttpOneServer",
        "appVersion", PluginKits.GetApplicationVersion(),
        "screenSize", PluginKits.ScreenSize,
        "syslang", Platform.SystemLanguage,
        "memory", PluginKits.GetTotalMemory(),
        "resotreServerId", -1,
        "countryId", "all",
        "group", 0,
        "osType", Platform.Kind,
        "uuid2", PluginKits.GetUUIDNew(),
        "deviceid", PluginKits.GetDeviceId(),
        "uuid", PluginKits.GetUUid(),
        "productName", new UrlEncoded(GameUtils.UrlEncode(PluginKits.GetAppName())),
        "osVersion", new UrlEncoded(GameUtils.UrlEncode(Platform.OperatingSystem)),
    ];

    private static void Refuse(WebHttpConfig request, string? textId)
    {
        LoginFirst.LoginResponseText = "";
        RetryHttpDialog(request, textId ?? LoginFailedText);
    }

    private static bool TryForcedServer()
    {
        if (AppConfig.GetValue(AppConfig.Key.ForceServerID) == "" || AppConfig.GetValue(AppConfig.Key.ForceServerInstanceID) == "")
        {
            return false;
        }

        ANetManager.ServerID = AppConfig.GetIntValue(AppConfig.Key.ForceServerID);
        ANetManager.GameServerInstanceID = AppConfig.GetIntValue(AppConfig.Key.ForceServerInstanceID);
        return true;
    }

    private void LoginNew()
    {
        setWaitingUIEnable(true);
        if (!SDKMsg.Instance.IsUseQuorrinLogin)
        {
            SDKMsg.Instance.Login();
            return;
        }

        var request = CreateRequest(HandleReply);
        var age = Clock.LocalNow - LoginFirst.LoginResponseTime;
        ADebug.Log("{0} - {1} = {2}", Clock.LocalNow, LoginFirst.LoginResponseTime, age.TotalMilliseconds);
        if (age < ReplyLifetime && JsonText.Parse(LoginFirst.LoginResponseText) is { } remembered)
        {
            HandleReply(request, remembered);
        }
        else
        {
            request.Query();
        }
    }

    private void HandleReply(WebHttpConfig request, JsonObject reply)
    {
        setWaitingUIEnable(false);
        loginJson = reply;
        var status = reply.TextAt("status");
        if (status == StatusAccepted && reply.LongAt("content", "uid") is { } accountId)
        {
            AdoptReply(reply, accountId);
            if (StopAtLoginView())
            {
                return;
            }

            EnterServer(request, reply["server_list"]);
        }
        else
        {
            Refuse(request, status == StatusRefused ? reply.TextAt("msg") : null);
        }

        AdjustManager.Install();
    }

    private void AdoptReply(JsonObject reply, long accountId)
    {
        VersionUpdateManger.SendSeverMsg(LoginLog.loginHttpSuccess);
        AdoptCredentials(reply);
        var content = reply["content"];
        AdoptAccount(accountId, content.TextAt("token") ?? "", content.TextAt("reg_date") ?? "", content.TextAt("ip") ?? "");
        IsNeedRedirect = reply.TextAt("socket_redirect") == "1";
        if (reply.TextAt("version_check", "extends", "switchs", "facebook", "event") is { } platforms)
        {
            FacebookHelper.Instance.setAppEventEnable(platforms.Contains(Platform.Kind.ToString()));
        }

        if (reply.TextAt("server_list", "need_fb") is { } needsBinding)
        {
            ViewAccountManagementLogic.AlwaysShowRoleList = needsBinding == "0";
        }

        CrossServerManager.Instance.InitWithJson(reply);
        blockLogin = reply.TextAt("server_list", "start_switch") == "1";
        ADebug.Log("{0} blockLogin {1} firstblock = {2}", TAG, blockLogin, firstblock);
    }

    private bool StopAtLoginView()
    {
        if (!blockLogin || !firstblock)
        {
            return false;
        }

        ADebug.Log("blockLogin....");
        firstblock = false;
        MainThread.Post(() =>
        {
            CancelWatchdog();
            startLoginManual();
        });
        return true;
    }

    private void EnterServer(WebHttpConfig request, JsonNode? server)
    {
        if (!TryForcedServer() && !TryOfferedServer(request, server))
        {
            return;
        }

        if (server.TextAt("sound") is { } audioVersion)
        {
            audioVersionId = audioVersion;
            NetAudioManager.NetAudioInit(audioVersion);
        }

        ChangeStage(SDKStage.ConnectSocket);
    }

    private bool TryOfferedServer(WebHttpConfig request, JsonNode? server)
    {
        switch (server.TextAt("state"))
        {
            case ServerListState.Open when server.IntAt("serverId") is { } serverId:
                ANetManager.ServerID = server.IntAt("serverIndex") ?? DefaultServerIndex;
                ANetManager.GameServerInstanceID = serverId;
                ServerName = server.TextAt("serverName") ?? ServerName;
                return true;
            case ServerListState.Maintenance or ServerListState.WarLanding:
                // The next try must ask again, or it would show the same notice after the server has opened.
                LoginFirst.LoginResponseText = "";
                CancelWatchdog();
                ViewServerMaintenanceLogic.Create(server!, ResetToLogin);
                return false;
            default:
                Refuse(request, server.TextAt("msg"));
                return false;
        }
    }
}
