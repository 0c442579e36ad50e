/*
 * Turns event names into the tokens of the SDK configuration and sends them through
 * OutsideServices.Phone. TokenOf is the common gate: where it gives null, events and revenue are
 * dropped without an error. Install starts the service itself. TrackEventOnce adds a stored mark
 * through Tracking.MarkOnce before it calls TrackEvent.
 */
namespace Vorlund.Client.Boot;

/// <summary>Reports events to the attribution service, under the tokens that the SDK configuration gives their names.</summary>
public static class AdjustManager
{
    /// <summary>
    /// The text of these constants, not their C# name, is looked up in the SDK configuration;
    /// TraceEvent_Pay, for one, is found as PayClick.
    /// </summary>
    public const string TraceEvent_BindFacebookAccount = "BindFacebookAccount";
    public const string TraceEvent_InviteFacebookFriend = "InviteFacebookFriend";
    public const string TraceEvent_LinkToFansPage = "LinkToFansPage";
    public const string TraceEvent_GuideStarted = "GuideStarted";
    public const string TraceEvent_GuideEnd = "GuideEnd";
    public const string TraceEvent_GameStarted = "GameStarted";
    public const string TraceEvent_JoinAlliance = "JoinAlliance";
    public const string TraceEvent_HighRechargeTrendPlayer = "HighRechargeTrendPlayer";
    public const string TraceEvent_PlayerMaturity = "PlayerMaturity";
    public const string TraceEvent_Pay = "PayClick";
    public const string TraceEvent_PayValid = "PayValid";
    public const string TraceEvent_PaySuccess = "PaySuccess";
    public const string TraceEvent_PayFail = "PayFail";

    public static void Install() => OutsideServices.Phone.StartAttribution(new AttributionOptions(
        SDKConfig.Instance.GetAdjustToken(),
            "production", "info", SendsInBackground: false, OpensDeferredLinks: true, ReadsAdvertisingId: false));

    public static void TrackEvent(string name)
    {
        // Two channels send no events even when a token is configured.
        if (TokenOf(name) is { } token && !SDKMsg.Instance.IsHuaWeiHaiWaiChannel && !SDKMsg.Instance.IsPersiaChannel)
            OutsideServices.Phone.TrackAttribution(token);
    }

    public static void TrackEventOnce(string name)
    {
        // The prefix keeps this mark apart from the one that YandexManager stores for the same
        // event.
        if (Tracking.MarkOnce("Adjust" + name))
            TrackEvent(name);
    }

    /// <summary>
    /// Sends the same kind of token as a plain event, with the amount and its currency attached.
    /// </summary>
    public static void SetRevenue(string name, double amount, string currency)
    {
        if (TokenOf(name) is not { } token)
            return;

        ADebug.Log("################# revenue:{0}", amount);
        OutsideServices.Phone.TrackAttribution(token, (amount, currency));
        ADebug.Log("################# SetRevenue Done!");
    }

    public static string GetAdId()
    {
        // Three sources: nothing off mobile, the device id on the one channel, else the service's
        // own id. An empty result is replaced below by the platform's name, so callers get a text
        // that is not empty.
        var id = !Platform.IsMobile
            ? "" : SDKMsg.Instance.IsHuaWeiHaiWaiChannel ? PluginKits.GetDeviceId() : OutsideServices.Phone.AttributionId;
        return id == "" ? Platform.Kind.ToString() : id;
    }

    public static string GetCurrency() => "USD";

    /// <summary>
    /// Null off mobile and for a name whose token is missing or empty, so callers need only one
    /// check.
    /// </summary>
    private static string? TokenOf(string name) =>
        Platform.IsMobile && SDKConfig.Instance.GetAdjustEvent(name) is { Length: > 0 } token ? token : null;
}
