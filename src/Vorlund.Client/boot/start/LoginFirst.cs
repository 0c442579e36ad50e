/*
 * Shows the loading screen and takes the start-up as far as the choice between update and loading.
 * OnStartRoutine runs its steps in order, and one of them sends the HTTP login, whose callback
 * leaves the reply in LoginResponseText. The routine looks at that field frame by frame, shows the
 * notice about unreadable saves, and passes the text to HttpLoginSuccess. From there either
 * StartUpdate opens the update view or StartLoading adds ALoading, which keeps moving the same bar
 * through the static SetProgress.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>The loading screen. It runs the boot steps, one to a frame, and then starts the update or the loading.</summary>
public sealed class LoginFirst : UIViewDataBind
{
    public const string DialogName = "LoginFirst";
    public const string TemplatePath = "default/Game/Prefabs/LoginFirst";

    private const string TAG = "LoginFirst";

    public static LoginFirst? Instance;
    public static DateTime LoginResponseTime;

    /// <summary>
    /// The reply of the start-up login, kept so that the login stages need not ask again; empty when there is none.
    /// </summary>
    public static string LoginResponseText = "";

    public Label codeVersionText = null!;
    public Node uiProgress = null!;
    public Label loadingStepText = null!;
    public Image loadingStepImage = null!;
    public Slider? loadingSlider;

    /// <summary>Shows that a step of loading is done, and asks for the frame of the next.</summary>
    public static void SetProgress(float fraction)
    {
        Clock.Hurry();
        // The next frame has been asked for by now, so loading keeps its pace even when there is
        // no view to draw on.
        if (Instance.Live() is { } view)
        {
            view.SetLoadingIOSEnable(!LoginController.blockLogin);
            LoadingBar.Show(fraction, view.loadingStepImage, view.loadingSlider, view.loadingStepText);
        }
    }

    public static void SendAdvertisingId(string accountName, string advertisingId)
    {
        if (!Platform.IsAndroid)
        {
            return;
        }

        ADebug.Log("name:---{0}---,adverid:---{1}---", accountName, advertisingId);
        new WebHttpConfig(
            GameUtils.MergeHttpParam(
                AppConfig.GetValue(AppConfig.Key.Advertise), "uname", accountName, "advertisingId", advertisingId),
            _ => ADebug.Log("name:[{0}], refresh advertiseId success = id: {1}", accountName, advertisingId),
            result => ADebug.Log("id:[{0}], refresh advertiseId failed = {1}", advertisingId, result.error)).Query();
    }

    public void SetLoadingIOSEnable(bool on) => LoadingBar.Switch(uiProgress, on);

    /// <summary>
    /// SetProgress reaches the view through this field; before it is set, progress is not drawn.
    /// </summary>
    protected override void StartBegin() => Instance = this;

    /// <summary>
    /// The brackets hold the app, the channel and the local resource version, as in
    /// "version:1.2(3.4.56)".
    /// </summary>
    protected override void StartEnd() => codeVersionText.Text =
        $"version:{PluginKits.GetApplicationVersion()}"
        + $"({SDKMsg.Instance.AppId}.{SDKMsg.Instance.ChannelId}.{VersionUpdateManger.GetLocalResVersion()})";

    protected override IEnumerator OnStartRoutine()
    {
        ADebug.Log("[Game Loading] {0} Start -- Main Thread Begin", TAG);
        AUIManager.instance.uiRoot.GetOrAddComponent<FCMManager>();
        SetProgress(0);
        // On Android's UDP channel nothing below runs until the store is initialized. Elsewhere
        // this yields null and no store is waited for.
        yield return StartStorePayment();
        (Action Work, float Progress)[] steps =
        [
            (ReadRemembered, 0.03f),
            (GetAdvertiseId, 0.04f),
            (SendHttpLoginRequest, 0.06f),
            (() => WaitingSpinner.Prepare(), 0.07f),
            (VersionUpdateManger.SendOnStart, 0.09f),
        ];
        // The work comes before its progress, so the bar shows what is finished. The remembered
        // account and the advertising id are read before the login request is made.
        foreach (var (work, progress) in steps)
        {
            work();
            SetProgress(progress);
            yield return null;
        }

        ADebug.Log("[Game Loading] {0} Start -- Main Thread End", TAG);
        // The reply may have come during the steps above, and then this loop is skipped.
        while (LoginResponseText == "")
        {
            yield return null;
        }

        // Asked only now because Launch promises that setAside is called after the first login has
        // been answered. Without it the list is empty and no notice opens.
        yield return ViewSetAsideLogic.Tell(GameLauncher.SetAside?.Invoke() ?? []);

        HttpLoginSuccess(LoginResponseText);
        SetProgress(0.1f);
    }

    private static Wait? StartStorePayment()
    {
        if (!Platform.IsAndroid || !SDKMsg.Instance.IsUDPChannel)
        {
            return null;
        }

        IapHelper.Instance.Init();
        return Wait.Until(() => IapHelper.IsInitialized);
    }

    private static void ReadRemembered()
    {
        LoginManager.GetUserNameAndPsd();
        VersionUpdateManger.InitalizeVersion();
    }

    private static void GetAdvertiseId()
    {
        if (Platform.IsAndroid)
        {
            // If the phone gives no id, the earlier value stays.
            NetHelper.advertisingId = OutsideServices.Phone.AdvertisingId ?? NetHelper.advertisingId;
        }
        else if (Platform.Kind == PlatformKind.IPhone)
        {
            NetHelper.advertisingId = "ios_idfa";
        }
    }

    private static void SendHttpLoginRequest() => LoginController.Instance.CreateRequest(
        onReply: (_, reply) =>
        {
            LoginResponseTime = Clock.LocalNow;
            // Written after the time, because this text is what ends the wait in OnStartRoutine.
            // Even an empty reply object becomes "{}", so it cannot be taken for no reply.
            LoginResponseText = reply.ToJsonString();
            ADebug.Log("[Game Loading] {0} Start -- Loom Thread End", TAG);
        }).Query();

    private static void HttpLoginSuccess(string replyText)
    {
        var reply = JsonText.Parse(replyText)!;
        // Done before the choice below, so that both the update and the loading find it set up.
        CrossServerManager.Instance.InitWithJson(reply);
        if (VersionUpdateManger.IsNeedUpdate(reply))
        {
            StartUpdate(reply);
        }
        else
        {
            StartLoading();
        }
    }

    private static void StartLoading() => AUIManager.instance.uiRoot.AddComponent<ALoading>();

    private static void StartUpdate(JsonObject reply)
    {
        WaitingSpinner.Hide();
        AUIManager.CloseDialog(DialogNames.Reconnection);
        // Credentials from the reply are stored before the update begins, since an update that
        // needs a restart does not go on to StartLoading.
        if (LoginController.AdoptCredentials(reply))
        {
            StoredCredentials.StoreCurrent();
        }

        AUIManager.InstantiatePrefabToUIRoot("Framework/Prefabs/VersionLocalize");
        var updateView = AUIManager.OpenDialog(AUIManager.ViewFolder + "VersionUpdate");
        VersionUpdateManger.CompleteAction = (needRestart, _) =>
        {
            if (!needRestart)
            {
                // The cached tables and bundles are reset before StartLoading, because ALoading
                // initializes the tables again and should read the updated content.
                AUIManager.DestroyDialog(updateView);
                ADataAtlasManager.ClearCache();
                AAssetBundleManager.Instance.ReInitialize();
                StartLoading();
            }
        };
    }
}
