using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>Whether the social features are allowed.</summary>
public delegate bool IsServerOpenFB();

/// <summary>The one way to the social network. Until <see cref="Init"/> allows it, its operations do nothing.</summary>
public sealed class FacebookHelper : OstraSingleton<FacebookHelper>
{
    private const string TAG = "[FacebookHelper]";

    private readonly IFacebook ifacebook =
        AppConfig.GetBoolValue(AppConfig.Key.TestFacebook) ? new FacebookTest() : new FacebookOstra(OutsideServices.Social);

    private IsServerOpenFB? serverFBSwitchFunc;
    private bool loggingAppEvent;
    private Action<bool>? fcallback;

    public static string AppID => SDKConfig.Instance.GetFacebookAppID();
    public static string FansUrl => SDKConfig.Instance.GetFacebookFansUrl();

    public bool IsOpen => serverFBSwitchFunc?.Invoke() == true;

    private IFacebook? Allowed => IsOpen ? ifacebook : null;

    public void Init(IsServerOpenFB isAllowed)
    {
        serverFBSwitchFunc = isAllowed;
        Allowed?.init();
    }

    public void Login(Action<bool> callback) => Allowed?.login(callback);
    public void Logout() => Allowed?.logout();
    public bool isLoggedIn() => Allowed?.isLoggedIn() == true;
    public void requestMe(Action<string, string> onIdAndName) => Allowed?.requestMe(onIdAndName);
    public void shareLink(SharedLink link, Action<bool>? callback) => Allowed?.shareLink(link, callback);
    public void islikeGame(Action<bool> callback) => Allowed?.islikeGame(callback);
    public void appRequest(SocialRequest request, Action<List<string>?> onRecipients) => Allowed?.appRequest(request, onRecipients);
    public void inappFriends(Action<JsonArray?> callback) => Allowed?.inappFriends(callback);

    /// <summary>Only notes the wish. The sign-out that acts is <see cref="Logout"/>.</summary>
    public void LogOut() => ADebug.LogRoutineError("{0} => LogOut", TAG);

    /// <summary>Only notes the wish: invitations go through <see cref="appRequest"/>.</summary>
    public void MobieAppInvite() => ADebug.LogRoutineError("{0} => MobieAppInvite", TAG);

    /// <summary>Only notes the wish to share into a friend's feed.</summary>
    public void FeedShare(string friendId) => ADebug.LogRoutineError("{0} => FeedShare {1}", TAG, friendId);

    /// <summary>Tells the game server when the player likes the game's page, which it rewards.</summary>
    public void ReportLike() => islikeGame(isLiked =>
    {
        if (isLiked)
            FacebookMsg.sendLikeRequest(isLiked);
    });

    public void setAppEventEnable(bool on)
    {
        ADebug.Log("{0} setAppEventEnable = {1}", TAG, on);
        loggingAppEvent = on;
    }

    public void logAppEvent(TrackedEvent tracked, float? valueToSum)
    {
        if (loggingAppEvent)
            Allowed?.logAppEvent(tracked, valueToSum);
    }

    public void openFansUrl()
    {
        if (!Platform.OpenUrl(PluginKits.OpenFBPage(FansUrl, AppID)))
            return;

        AdjustManager.TrackEvent(AdjustManager.TraceEvent_LinkToFansPage);
        FacebookLogEvent.LogEvent(FacebookLogEvent.AppEventName.LinkToFansPage);
    }

    /// <summary>Asks the game server what to share; its answer opens the network's share dialog.</summary>
    public void facebookShareRequest(Action<bool>? callback)
    {
        fcallback = callback;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_FACEBOOK_SHARE_REQUEST);
    }

    public void GetFaceShareDetail(NetStream stream)
    {
        var (content, urlLoad, urlImg) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        var callback = fcallback + OnShared;
        fcallback = null;
        ifacebook.shareLink(new SharedLink(urlLoad, "", content, urlImg), callback);
    }

    protected override void OnPause(bool paused) => Allowed?.applicationPause(paused);

    private static void OnShared(bool success)
    {
        if (success)
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_FACEBOOK_SHARE_SUCESS);
        FacebookLogEvent.LogEvent(
            FacebookLogEvent.AppEventName.Share, null, (FacebookLogEvent.AppEventParameterName.Success, success ? 1 : 0));
        FCMManager.LogEventFBShareResult(success);
    }
}
