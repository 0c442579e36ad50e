namespace Vorlund.Client.Boot;

/// <summary>An event for a tracking service, with its parameters.</summary>
public sealed record TrackedEvent(string Name, IReadOnlyDictionary<string, object>? Parameters = null);

/// <summary>How the attribution service is started.</summary>
public sealed record AttributionOptions(
    string AppToken, string Environment, string LogLevel, bool SendsInBackground, bool OpensDeferredLinks, bool ReadsAdvertisingId);

/// <summary>What the social network answered.</summary>
public sealed record SocialResult(string RawReply, string? Error = null, bool IsCancelled = false)
{
    public bool Succeeded => string.IsNullOrEmpty(Error) && !IsCancelled && RawReply != "";
}

/// <summary>An invitation or a request to friends on the social network.</summary>
public sealed record SocialRequest(
    string Message, string[]? To, string[]? Filters, string[]? ExcludedIds, int? MaxRecipients, string Data, string Title);

/// <summary>A link to share, with its preview.</summary>
public sealed record SharedLink(string ContentUrl, string Title, string Description, string PhotoUrl);

/// <summary>The phone's tracking, push and sign-in services. The defaults are those of a desktop, which has none.</summary>
public interface IPhoneServices
{
    string AttributionId => "";
    string? AdvertisingId => null;
    bool SupportsAppleSignIn => false;

    void StartAttribution(AttributionOptions options) => ADebug.Log("The attribution service is not available on this device.");
    void TrackAttribution(string token, (double Amount, string Currency)? revenue = null) { }
    void LogAnalytics(TrackedEvent tracked) { }
    void TrackMetric(string name) { }
    void TrackMetricRevenue(string productId, double price, string currency) { }
    void SubscribePushToken(Action<string> onToken) { }

    /// <summary>Asks for the mail address and full name; answers with the user's id and address, or with no id on an error.</summary>
    void SignInWithApple(Action<string?, string?> onResult) => onResult(null, null);
}

/// <summary>The social network's kit. The defaults are those of a desktop, where every request fails.</summary>
public interface ISocialNetwork
{
    private static SocialResult Unavailable => new("", "The social network is not available on this device.");

    bool IsInitialized => false;
    bool IsLoggedIn => false;

    void Initialize(Action onReady) => ADebug.Log(Unavailable.Error);
    void ActivateApp() { }
    void LogIn(string[] readPermissions, Action<SocialResult> onResult) => onResult(Unavailable);
    void LogOut() { }
    void Get(string graphPath, Action<SocialResult> onResult) => onResult(Unavailable);
    void Share(SharedLink link, Action<SocialResult> onResult) => onResult(Unavailable);
    void Request(SocialRequest request, Action<SocialResult> onResult) => onResult(Unavailable);
    void LogAppEvent(TrackedEvent tracked, float? valueToSum) { }
}

/// <summary>The outside services in use. A host that has real ones puts them here before the game starts.</summary>
public static class OutsideServices
{
    public static IPhoneServices Phone { get; set; } = new Offline();
    public static ISocialNetwork Social { get; set; } = new Offline();

    private sealed class Offline : IPhoneServices, ISocialNetwork;
}
