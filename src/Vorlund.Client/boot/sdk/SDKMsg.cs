/*
 * Works out which app and channel this build belongs to, and keeps the account that the last SDK
 * login delivered. Ids are looked up when first read, from the SDK's configuration and then the
 * packaged SDKConfig, and the channel flags derive from ChannelId. OnCreate binds QvOnlineSDK, so
 * it has to run before the SDK can supply an id. For the SDK, getDefaultCommon gathers the
 * player's present data into a role record.
 */
namespace Vorlund.Client.Boot;

/// <summary>The build's channel identity, and the role record that the maker SDK is given.</summary>
public sealed partial class SDKMsg : OstraSingleton<SDKMsg>
{
    private const string ChinaAppId = "1009";
    private const string AppleChannel = "8888888";
    private const string Unknown = "UnKnown";
    /// <summary>
    /// Marks uid as unset, at the start, after Reset, and when a login answer lacks a uid.
    /// </summary>
    private const long NoAccount = -1;

    public long uid = NoAccount;
    public string token = "";
    public string regData = "";
    public string ipAddress = "";
    public int userType = QvsdkListener.USERTYPE_MATURE;

    private bool isInit;

    /// <summary>Whether this platform keeps the SDK informed of the player.</summary>
    public static bool IsActive => Platform.IsAndroid || Platform.IsEditor;

    /// <summary>
    /// Kept once it is not empty; an empty result is looked up again on the next read. The China
    /// setting wins over the SDK's value, which wins over the packaged one.
    /// </summary>
    public string AppId => field = Or(field, () => AppConfig.GetBoolValue(AppConfig.Key.UseChina)
        ? ChinaAppId
        : Or(QvOnlineSDK.getConfig("qv_appid", ""), SDKConfig.Instance.GetQovaraAppID));

    /// <summary>
    /// Kept like AppId. An iPhone has a fixed channel and asks neither the SDK nor the packaged
    /// file.
    /// </summary>
    public string ChannelId => field = Or(field, () => Platform.Kind == PlatformKind.IPhone
        ? AppleChannel
        : Or(QvOnlineSDK.getConfig("qv_channelid", ""), SDKConfig.Instance.GetQovaraChannelID));

    /// <summary>
    /// The first read settles the value, the default "1" included, so it should follow initEnv.
    /// </summary>
    public string CodeVersion => field ??= Or(QvOnlineSDK.getConfig("qv_code_version", ""), () => "1");

    /// <summary>The channels that pay through the multi-store SDK.</summary>
    public bool IsUDPChannel => ChannelId is "0003160" or "0003161";

    public bool IsHuaWeiHaiWaiChannel => ChannelId == "0003170";

    public bool IsPersiaChannel => ChannelId == "0003159";

    /// <summary>Tomans to the dollar, for the prices of the Persian channel.</summary>
    public float DolorConvert2Toman => AppConfig.GetIntValue("tomanRate", 1);

    /// <summary>
    /// Makes IapHelper choose IapGoldPay, ahead of its test for Android.
    /// </summary>
    public bool IsRazerChannel => ChannelId == "0003220";

    /// <summary>True for the combined web login, false for the SDK's own.</summary>
    public bool IsUseQuorrinLogin => QvOnlineSDK.getConfig("qv_usequorrinlogin", "true") is "" or "true";

    /// <summary>
    /// Needs exactly "true"; while the SDK is not bound the fallback makes it false.
    /// </summary>
    public bool IsSDKPay => QvOnlineSDK.getConfig("qv_forcepay", "false") == "true";

    public bool IsInit() => isInit;

    /// <summary>
    /// Clears the account only; the registration date, address and user type stay until the next
    /// login answer.
    /// </summary>
    public void Reset() => (uid, token) = (NoAccount, "");

    public void Login() => QvOnlineSDK.login();

    public void setDefaultCommon() => QvOnlineSDK.setCommon(getDefaultCommon());

    /// <summary>
    /// Builds a new record from the current player data on each call, so a record already handed
    /// over does not follow later changes. An empty name, or no union, is sent as "UnKnown".
    /// </summary>
    public ZeViroInfo getDefaultCommon()
    {
        var user = ANetModulesDataAtlas.userInfo;
        return new ZeViroInfo
        {
            RoleId = $"{user.tavId}",
            QvTavId = $"{user.tavId}",
            RoleName = Or(user.userName, () => Unknown),
            RoleLevel = $"{user.userLevel}",
            RoleBalance = $"{user.money}",
            RoleVipLevel = $"{ANetModulesDataAtlas.vipInfo.level}",
            RoleFighting = $"{user.fightingForce}",
            roleCTime = $"{user.playerCreateTime}",
            RolePartyName = user.isJoinUnion ? UnionInfo.UserUnion.unionName : Unknown,
            AppName = PluginKits.AppTitle,
            QvInstantId = $"{ANetManager.GameServerInstanceID}",
            QvInstantAlias = $"{ANetManager.GameServerInstanceID}",
            QvAppId = AppId,
            GameUUID = PluginKits.GetUUIDNew(),
        };
    }

    protected override void OnCreate()
    {
        // The instance is set before the SDK is bound, and the node outlives scene changes so that
        // callbacks keep their receiver.
        _instance = this;
        Node.SurvivesUnload = true;
        QvOnlineSDK.initEnv();
    }

    /// <summary>
    /// The fallback is a function, so the next source is asked only when the text is null or empty:
    /// Or("", () =&gt; "1") gives "1", while Or("7", ...) never runs it.
    /// </summary>
    private static string Or(string? text, Func<string> fallback) => string.IsNullOrEmpty(text) ? fallback() : text;
}
