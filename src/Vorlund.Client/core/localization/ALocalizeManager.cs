using System.Text.Json.Nodes;

namespace Vorlund.Client.Core;

/// <summary>Chooses and remembers the language, and turns a resource path into its candidates for that language.</summary>
public sealed class ALocalizeManager : Singleton<ALocalizeManager>
{
    public const string LanguageFolder = "default/";
    public const string LanguageKey = "Languagekey";

    private static Dictionary<ASystemLanguage, string>? languageNickCache;
    private static Dictionary<ASystemLanguage, string>? unionLangCache;

    /// <summary>The current code, then the codes that it falls back to.</summary>
    private readonly List<string> nickChain = [];

    public ALocalizeManager()
    {
        var wanted = (ASystemLanguage)Settings.GetInt(LanguageKey, (int)ASystemLanguageUtils.GetSystemLanguage());
        if (wanted == ASystemLanguage.Chinese)
            wanted = ASystemLanguage.ChineseSimplified;
        SetLanguage(settingLanguageList.Contains(wanted) ? wanted : DefaultLanguage);

        if (AppConfig.GetValue(AppConfig.Key.ForceLang) is { Length: > 0 } forced)
            SetLanguageNick(forced);
    }

    /// <summary>The languages on offer, in the order of the settings screen.</summary>
    public static List<ASystemLanguage> settingLanguageList =>
        field ??= [.. (VorlundConfig.Instance.GetValue("SettingLanguage") as JsonArray ?? []).Select(name => ParseString($"{name}"))];

    public static ASystemLanguage DefaultLanguage =>
        ParseString(VorlundConfig.Instance.GetStrValue("DefaultLanguage", nameof(ASystemLanguage.English)));

    public ASystemLanguage CurrentLanguage { get; private set; }

    /// <summary>The short code that the servers are told, and the name of the language's resource folder.</summary>
    public string CurrentLanguageNick => nickChain[0];

    /// <summary>The single fallback code of <see cref="GetLocalizePathOld"/>.</summary>
    public string CurrentMappingNick { get; set; } = "";

    public bool IsRtl => IsSupportRtl(CurrentLanguage);

    private static Dictionary<ASystemLanguage, string> LanguageNicks => languageNickCache ??= ReadTable("LanguageNick");

    public static bool IsSupportRtl(ASystemLanguage language) => language is ASystemLanguage.Arabic or ASystemLanguage.Persian;

    public static string GetLanguageNick(ASystemLanguage language) => EntryOf(LanguageNicks, language);

    public static bool IsLanguageNick(string text) => LanguageNicks.ContainsValue(text);

    /// <summary>The language's own name for itself.</summary>
    public static string GetUnionLang(ASystemLanguage language) => EntryOf(unionLangCache ??= ReadTable("UnionLang"), language);

    public static ASystemLanguage ParseString(string name) => Enum.Parse<ASystemLanguage>(name);

    /// <summary>Stores the choice. Only texts and paths that are looked up afterwards follow it.</summary>
    public void SetLanguage(ASystemLanguage language)
    {
        CurrentLanguage = language;
        nickChain.Clear();
        string? nick = GetLanguageNick(language);
        do
        {
            nickChain.Add(nick);
            nick = GameUtils.GetChildJson(VorlundConfig.Instance.GetValue("ResMapping"), nick)?.ToString();
        }
        while (!string.IsNullOrEmpty(nick) && !nickChain.Contains(nick));

        PluginKits.SaveString(LanguageKey, CurrentLanguageNick);
        Settings.Set(LanguageKey, (int)language);
        Settings.Save();
    }

    public void SetLanguageNick(string nick)
    {
        for (ASystemLanguage language = 0; language < ASystemLanguage.MAX; language++)
        {
            if (GetLanguageNick(language) == nick)
            {
                SetLanguage(language);
                return;
            }
        }
    }

    /// <summary>
    /// Best first: the language's folder, its fallbacks, then "default/"; on a cross-server, each under "cross/" before them.
    /// </summary>
    public string[] GetLocalizePath(string path)
    {
        string[] candidates = Candidates(path, nickChain);
        return candidates.Length == 1 ? candidates : CrossServerManager.Instance.GetCrossPath(candidates);
    }

    public string[] GetLocalizePathOld(string path) =>
        Candidates(path, CurrentMappingNick == "" ? [CurrentLanguageNick] : [CurrentLanguageNick, CurrentMappingNick]);

    private static string[] Candidates(string path, List<string> nicks)
    {
        path = path.Replace('\\', '/');
        return path.Contains(LanguageFolder) ? [.. nicks.Select(nick => path.Replace(LanguageFolder, nick + "/")), path] : [path];
    }

    private static string EntryOf(Dictionary<ASystemLanguage, string> table, ASystemLanguage language) =>
        table.GetValueOrDefault(language) ?? table.GetValueOrDefault(ASystemLanguage.Unknown, "");

    private static Dictionary<ASystemLanguage, string> ReadTable(string key) =>
        (VorlundConfig.Instance.GetValue(key) as JsonObject ?? []).ToDictionary(
            pair => ParseString(pair.Key), pair => $"{pair.Value}");
}
