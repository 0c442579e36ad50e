/*
 * Builds the addresses of the support pages from the player's data, the device and the
 * configuration. The FAQ addresses carry plain parameters only. The conversation's address is put
 * together in steps: the metadata comes first because the tags are taken from it, then the ordered
 * parameters, then a token hashed over their values, and last the parameters that follow the
 * token's making. The player, VIP and union data are read anew at each call, so an address
 * describes the moment it was made.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>The addresses of the support pages. That of the conversation is signed, and tells the staff about the player.</summary>
public static class WebHelperChatManager
{
    private static string Language => ALocalizeManager.Instance.CurrentLanguageNick;
    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    public static string CreateFAQReqParams() =>
        GameUtils.MergeHttpParam(
            SDKConfig.Instance.GetWebHelperFAQDomain(), "package_name", PluginKits.GetPackageName(), "language", Language);

    public static string CreateFAQSingleReqParams(string question) => GameUtils.MergeHttpParam(
        SDKConfig.Instance.GetWebHelperFAQDomain(),
            "package_name", PluginKits.GetPackageName(), "question", question, "language", Language);

    /// <summary>The signature covers the values before they are encoded, with the metadata ahead of the timestamp.</summary>
    public static string CreateConversationReqParams()
    {
        var facts = GetGameMetaData();
        var (metadata, timestamp) =
            (facts.ToJsonString(), Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        // The order of these entries is part of the signature, since their values are joined as
        // they stand here. Moving or adding one changes the token.
        OrderedDictionary<string, string> pairs = new()
        {
            ["package_name"] = PluginKits.GetPackageName(),
            ["version"] = PluginKits.GetApplicationVersion(),
            ["platform"] = Platform.Kind == PlatformKind.IPhone
                ? "iphoneplayer" : Platform.IsEditor ? "android" : $"{Platform.Kind}".ToLowerInvariant(),
            ["userid"] = $"{User.tavId}",
            ["username"] = User.userName,
            ["tags"] = string.Join(',', facts["tags"]!.AsArray()),
            ["language"] = Language,
        };
        // Has to run before timestamp, metadata and token join the pairs, or their values would be
        // hashed as part of the first group. The key goes in last and is not itself a parameter of
        // the address.
        var token = EncryptToSHA1(string.Concat(pairs.Values) + metadata + timestamp + SDKConfig.Instance.GetWebHelperApikey());
        (pairs["timestamp"], pairs["metadata"], pairs["token"]) = (timestamp, metadata, token);
        return $"{SDKConfig.Instance.GetWebHelperConversationDomain()}?{GameUtils.MergeHttpParam(pairs)}&";
    }

    public static JsonObject GetGameMetaData()
    {
        var union = GetUnionInfo();
        var facts = new JsonObject
        {
            ["Server"] = ANetManager.GameServerInstanceID,
            ["UserName"] = User.userName,
            ["AdvertisingId"] = NetHelper.advertisingId,
            ["IP"] = LoginController.Instance.IpAddress,
            ["GPU"] = Platform.DeviceModel,
            ["VIP Level"] = $"{ANetModulesDataAtlas.vipInfo.level}",
            ["UserLevel"] = $"{User.userLevel}",
            ["UserFight"] = $"{User.fightingForce}",
            ["GoldNum"] = AGameTools.ToGoldResourceString(User.money),
            ["CityCenter Level"] = GetCityCenterLevel(),
            ["UnionName"] = union is null ? "NULL" : $"[{union.shortName}]{union.unionName}",
        };
        // Without a union this member is left out altogether, while UnionName is still sent as the
        // text NULL.
        if (union is not null)
            facts["UnionFight"] = $"{union.fight}";
        facts["AjustId"] = AGameTools.GetAdjustId();
        facts["tags"] = new JsonArray([.. Tags().Select(tag => JsonValue.Create(tag))]);
        return facts;
    }

    /// <summary>
    /// Gives 40 lowercase hexadecimal digits.
    /// </summary>
    public static string EncryptToSHA1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    public static string GetCityCenterLevel() => User.baseLevel > 0 ? $"{User.baseLevel}" : "";

    /// <summary>
    /// Null unless the player has a union and the loaded union data has the same id, so data of
    /// another union is not reported as the player's.
    /// </summary>
    public static UnionInfo? GetUnionInfo() =>
        User.unionId != 0 && User.unionId == UnionInfo.UserUnion.unionId ? UnionInfo.UserUnion : null;

    private static IEnumerable<string> Tags()
    {
        var vip = ANetModulesDataAtlas.vipInfo;
        var limits = ANetModulesDataAtlas.chargesShopLimitInfo;
        // A tag that does not apply becomes an empty text and is filtered out below. A player
        // without a valid paid tag, on server S12 and with active VIP 5, gets "s12" and "vip5".
        string[] tags = [limits.IsPaidTagValid() ? limits.paidTag : "",
            LoginController.Instance.ServerName.ToLowerInvariant(), vip.state == VipInfo.Active ? $"vip{vip.level}" : ""];
        return tags.Where(tag => tag != "");
    }
}
