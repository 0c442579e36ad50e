/*
 * Answers questions about the device and passes requests to Android by way of AndroidBridge. Most
 * members go through Kit, which gives null off Android and also where the Java method has no
 * result, so one ?? after the call covers both cases with a local value. Requests such as
 * RestartApp or HideSplash drop the answer and so do nothing elsewhere, while FinishApp and
 * RequestPermission branch on the platform because they need a substitute there. State is small:
 * the server's country, the cached data path, and an installation id kept in Settings.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>
/// Facts and services of the device. On Android the maker's utility class answers; elsewhere the answers are fixed.
/// </summary>
public static class PluginKits
{
    /// <summary>
    /// Also sent to the maker SDK as AppName in the role record that SDKMsg.getDefaultCommon
    /// builds.
    /// </summary>
    public const string AppTitle = "Vorlund";

    private const string KitClass = "com/zeviro/utils/Kits";
    /// <summary>
    /// The installation id is stored under this key; with another key, existing installations would
    /// draw a new id.
    /// </summary>
    private const string InstallIdKey = "GameUUID";

    /// <summary>
    /// Empty means that no country is set, so assigning "" to Country returns to the device's
    /// answer.
    /// </summary>
    private static string countryOverride = "";

    /// <summary>
    /// Asked for once; the first answer, from Android or from Platform, serves for the rest of the
    /// process.
    /// </summary>
    public static string PersistentDataPath => field ??= Kit("getPersistentDataPath") ?? Platform.DataFolder;

    /// <summary>Width and height, joined by a comma.</summary>
    public static string ScreenSize => $"{Screen.Width},{Screen.Height}";

    /// <summary>The country that the server has set, or else the device's.</summary>
    public static string Country
    {
        get
        {
            // The override is looked at on each read, so a country set by the server takes effect
            // at once, even after earlier reads.
            var country = countryOverride == "" ? GetCountry() : countryOverride;
            ADebug.Log("PluginKits.Country :" + country);
            return country;
        }
        set => countryOverride = value;
    }

    /// <summary>
    /// An empty answer counts as none here, which ?? alone would let through: null and "" both
    /// become "US", while "DE" stays "DE".
    /// </summary>
    public static string GetCountry() => Kit("GetCountry") is { Length: > 0 } country ? country : "US";

    public static string GetLanguage() => Kit("getLanguage") ?? "";

    public static string GetAppName() => Kit("GetAppName") ?? AppTitle;

    public static string GetPackageName() => Kit("GetPackageName") ?? "";

    public static string GetApplicationVersion() =>
        Kit("GetApplicationVersion") ?? typeof(PluginKits).Assembly.GetName().Version!.ToString(3);

    public static string GetTotalMemory() => Kit("GetTotalMemory") ?? $"{Platform.MemoryMegabytes}";

    /// <summary>
    /// An iPhone yields empty text, so a caller must not take the result as a unique key on every
    /// platform.
    /// </summary>
    public static string GetDeviceId() => Kit("getAndroidId") ?? (Platform.Kind == PlatformKind.IPhone ? "" : Platform.DeviceId);

    /// <summary>
    /// Prefers the id from the Java side and falls back to the one that GetUUid keeps in Settings.
    /// SDKMsg sends this value as GameUUID.
    /// </summary>
    public static string GetUUIDNew() => Kit("getUUID") ?? GetUUid();

    /// <summary>A random id that stays with this installation.</summary>
    public static string GetUUid()
    {
        // Empty text marks an installation without an id. The first call creates one, and later
        // calls skip this block and read the same value.
        if (Settings.GetString(InstallIdKey) == "")
        {
            Settings.Set(InstallIdKey, Guid.NewGuid().ToString());
            // Saved straight away, so that the new id outlasts a session that ends abruptly.
            Settings.Save();
        }

        return Settings.GetString(InstallIdKey);
    }

    /// <summary>
    /// Off Android a record with the same role is built here, partly from fixed values. The uuid is
    /// lowered as a whole: user "Dev" with device id "AB12" gives "pc-dev-ab12". Memory is written
    /// as a JSON number, the other fields as strings.
    /// </summary>
    public static string GetDeviceInfo() => Kit("getDeviceInfo") ?? new JsonObject
    {
        ["uuid"] = $"pc-{Environment.UserName}-{Platform.DeviceId}".ToLowerInvariant(),
        ["mobileOpr"] = "simulator",
        ["country"] = "CN",
        ["language"] = "zh",
        ["deviceId"] = "0",
        ["deviceMode"] = Platform.DeviceModel,
        ["netState"] = "lan",
        ["memory"] = Platform.MemoryMegabytes,
        ["screenSize"] = "1280x720",
        ["osVersion"] = Platform.OperatingSystem,
    }.ToJsonString();

    public static string GetGoogleAdvertisingID()
    {
        const string client = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
        string? id = null;
        // The lambda hands its result out through id, which stays null off Android or when the
        // call has no result; callers then get empty text. The marker object stands for the
        // activity that the Java method takes as its argument.
        EngineLog.Guard(() => id = AndroidBridge.CallOnAndroid(client, "getAdvertisingIdInfo", AndroidBridge.CurrentActivity));
        return id ?? "";
    }

    public static void FinishApp()
    {
        // Kit does nothing off Android, so without the other branch the game would keep running
        // there.
        if (Platform.IsAndroid)
        {
            Kit("finishApp");
        }
        else
        {
            Platform.Quit();
        }
    }

    /// <summary>The answer goes to <see cref="SDKMsg.PermissionCallBack"/>. Off Android it is given at once, and is yes.</summary>
    public static void RequestPermission(string permission, string title, string info, string sureText, string cancelText)
    {
        if (Platform.IsAndroid)
        {
            Kit("RequestPermission", permission, title, info, sureText, cancelText);
        }
        else
        {
            // The callback runs before this method returns, so callers must have their state ready
            // before asking. Code "0" is the value that PermissionCallBack accepts as granted.
            SDKMsg.Instance.PermissionCallBack(new JsonObject { ["permissions"] = permission, ["code"] = "0" }.ToJsonString());
        }
    }

    /// <summary>Hands the maker SDK the addresses and the product list of the store payment.</summary>
    public static void SDKSetGPPayUrl() =>
        EngineLog.Guard(() => AndroidBridge.CallOnAndroid(QvOnlineSDK.mJavaClass, "setUrl", new JsonObject
        {
            ["productlist"] = AppConfig.GetValue("productlist"),
            ["order"] = AppConfig.GetValue(AppConfig.Key.PayOrderUrl),
            ["notify"] = AppConfig.GetValue("notify"),
            ["ProductListData"] = TextReadUtils.LoadTextForceDir("config/productlist", ".txt"),
        }.ToJsonString()));

    /// <summary>The address under which to open the fan page.</summary>
    public static string OpenFBPage(string pageUrl, string appId) => Kit("openFBPage", pageUrl, appId) ?? pageUrl;

    /// <summary>
    /// Goes to the bridge without Kit's platform check, so on a desktop the offline bridge gets the
    /// call and logs, the first time, that the method is not available.
    /// </summary>
    public static void ShowToast(string text) => AndroidBridge.Current.Call(KitClass, "showToast", text);

    public static void RestartApp() => Kit("restartApp");

    public static void OpenSetting() => Kit("openSetting");

    public static void InstallAPK(string path) => Kit("installAPK", path);

    /// <summary>
    /// The Java side receives the pair; it does not pass through Settings, where GetUUid keeps its
    /// id.
    /// </summary>
    public static void SaveString(string key, string value) => Kit("SaveString", key, value);

    public static void HideSplash() => Kit("HideSplash");

    public static void LoginWithGoogle() => Kit("loginWithGoogle");

    public static void LogoutWithGoogle() => Kit("logoutWithGoogle");

    /// <summary>
    /// Null has two meanings here, no Android or no result, and callers cannot tell them apart.
    /// </summary>
    private static string? Kit(string method, params object[] arguments) => AndroidBridge.CallOnAndroid(KitClass, method, arguments);
}
