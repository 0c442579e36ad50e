/*
 * Answers questions about the device and app with constants, so no caller learns anything of the
 * real device here. The methods that take a text return it unchanged, and FinishApp does nothing.
 * Instance is null until the component is created, but the static methods work without it.
 */
namespace Vorlund.Client.Boot;

/// <summary>The device facts of the phone store's platform, which this build answers with fixed texts.</summary>
public sealed class IAPManager : Component
{
    public const string TAG = "IAPManager";

    public static IAPManager? Instance { get; private set; }

    public static string GetIDFA() => "ios_idfa";

    public static string GetUUID() => "ios_uuid";

    public static string GetAppVersion() => "1.0.0";

    public static string GetChannelID() => "8888888";

    public static string GetCountryCode() => "cn";

    public static string GetIDFV() => "ios_idfv";

    public static string GetLanguage() => "";

    public static string UUIDFromOC(string text) => text;

    public static string GetAppVersionCallback(string text) => text;

    public static string GetChannelIDCallback(string text) => text;

    public static void FinishApp()
    {
    }

    protected override void OnCreate() => Instance = this;
}
