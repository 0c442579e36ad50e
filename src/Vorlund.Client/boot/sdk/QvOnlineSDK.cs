/*
 * Forwards account, payment and configuration requests to two Java classes through one private
 * Call. Nothing leaves until initEnv has run on Android, which SDKMsg does when it is created;
 * before that, requests are dropped and getters return their fallback.
 */
namespace Vorlund.Client.Boot;

/// <summary>
/// The calls into the maker's account and payment SDK. They do nothing off Android; answers go to <see cref="SDKMsg"/>.
/// </summary>
public static class QvOnlineSDK
{
    /// <summary>
    /// Internal because PluginKits.SDKSetGPPayUrl calls the same class directly.
    /// </summary>
    internal const string mJavaClass = "com.qvsdk.union.QvsdkOstra";

    private const string mPayClass = "com.zeviro.plugin.thirdparty.QvsdkPlugin";

    private static bool isBound;

    public static void initEnv() => isBound = Platform.IsAndroid;

    public static void setCommon(ZeViroInfo role) => Call(mJavaClass, "setCommon", role.toJson());

    public static void pay(ZeViroInfo role) => Call(mPayClass, "pay", role.toJson());

    public static void login() => Call(mJavaClass, "login");

    public static void logout() => Call(mJavaClass, "logout");

    public static void quit() => Call(mJavaClass, "quit");

    public static void switchAccount() => Call(mJavaClass, "switchAccount");

    public static void showToolbar() => Call(mJavaClass, "showToolbar");

    public static void hideToolbar() => Call(mJavaClass, "hideToolbar");

    public static void extension(string action, string json) => Call(mJavaClass, "extension", action, json);

    /// <summary>
    /// The fallback goes to the SDK and also replaces a null answer. Empty text from the SDK is
    /// returned as it is, which is why SDKMsg tests its ids for emptiness again.
    /// </summary>
    public static string getConfig(string name, string fallback) =>
        Call(mJavaClass, "getConfig", AndroidBridge.CurrentActivity, name, fallback) ?? fallback;

    public static string getUuid() => Call(mJavaClass, "getUuidByContext") ?? "";

    public static string getUuidByContext(object activity) => Call(mJavaClass, "getUuidByActivity", activity) ?? "";

    /// <summary>
    /// Tests isBound and not the platform, so the order of calls matters: initEnv comes first.
    /// </summary>
    private static string? Call(string className, string method, params object[] arguments) =>
        isBound ? AndroidBridge.Current.Call(className, method, arguments) : null;
}
