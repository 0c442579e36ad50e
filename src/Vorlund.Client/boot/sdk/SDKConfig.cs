/*
 * Loads one JSON file when the singleton is constructed and answers lookups from it in memory. The
 * getters name a path of keys, which Text passes through getData and getString, so callers receive
 * text and never null.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>The ids and addresses of the outside services, from one packaged file. Whatever it lacks reads as empty text.</summary>
public sealed class SDKConfig : Singleton<SDKConfig>
{
    /// <summary>
    /// Inside this class the name Path means this constant and not System.IO.Path.
    /// </summary>
    private const string Path = "default/config/sdkconfig";

    public JsonObject? Config { get; private set; }

    /// <summary>
    /// A JSON string comes back without quotes, other values as their JSON text: the number 5 gives
    /// "5" and true gives "true".
    /// </summary>
    public static string getString(JsonNode? node) => node?.ToString() ?? "";

    public JsonNode? getData(params string[] keys) => GameUtils.GetChildJson(Config, keys);

    public string GetQovaraAppID() => Text("qovara", "appid");

    public string GetQovaraChannelID() => Text("qovara", "channelid");

    public string GetBindType() => Text("qovara", "bindType");

    public string GetAdjustToken() => Text("Adjust", "token");

    public string GetYandexToken() => Text("Yandex", "token");

    public string GetFacebookAppID() => Text("Facebook", "appid");

    public string GetFacebookFansUrl() => Text("Facebook", "fansUrl");

    public string GetHelpshiftApikey() => Text("Helpshift", "apiKey");

    public string GetHelpshiftDomain() => Text("Helpshift", "domain");

    /// <summary>
    /// The key is matched exactly as spelled here, so it can change only together with the packaged
    /// file.
    /// </summary>
    public string GetHelpshiftAppId() => Text("Helpshift", "andrdoidAppId");

    public string GetWebHelperApikey() => Text("WebHelper", "apiKey");

    public string GetWebHelperFAQDomain() => Text("WebHelper", "faqDomain");

    public string GetWebHelperConversationDomain() => Text("WebHelper", "conversationDomain");

    public string GetGoldPayPassword() => Text("GoldPay", "password");

    public string GetGoldPayApplicationCode() => Text("GoldPay", "applicationCode");

    public string GetGoldPayDomain() => Text("GoldPay", "domain");

    /// <summary>
    /// Returned as text, so the caller has to interpret it; a missing entry is empty, not "false".
    /// </summary>
    public string GetGoldPaySandBox() => Text("GoldPay", "sandbox");

    public string GetGoldPaySchemeUrl() => Text("GoldPay", "schemeUrl");

    /// <summary>
    /// Goes one level deeper than the other keys: Adjust, then event, then the name. An event
    /// without an entry gives empty text.
    /// </summary>
    public string GetAdjustEvent(string eventName) => Text("Adjust", "event", eventName);

    public string GetYandexEvent(string eventName) => Text("Yandex", "event", eventName);

    /// <summary>
    /// Compared with case, so "Google" does not match; without a bindType both tests are false.
    /// </summary>
    public bool BindTypeIsGoogle() => GetBindType() == "google";

    public bool BindTypeIsMail() => GetBindType() == "mail";

    protected override void OnConstructor()
    {
        Config = JsonText.Parse(TextReadUtils.LoadTextForceDir(Path, ".json"));
        // A failed load is logged and construction goes on, leaving Config null for anyone who
        // reads it directly.
        if (Config is null)
        {
            ADebug.LogError("{0} is missing, or is no JSON object.", Path);
        }
    }

    private string Text(params string[] keys) => getString(getData(keys));
}
