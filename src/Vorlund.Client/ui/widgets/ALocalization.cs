namespace Vorlund.Client.UI;

/// <summary>A table of "key=text" lines for each language. The game's screens use the Stringcontent rows instead.</summary>
public sealed class ALocalization : Component
{
    private const string LanguageSetting = "Language";

    private static ALocalization? mInstance;

    public string startingLanguage = "中文";

    /// <summary>The resource paths of tables, each named for its language.</summary>
    public List<string> languages = [];

    private Dictionary<string, string> mDictionary = [];

    public static ALocalization instance => mInstance.Live() ?? new Node("_Localization").AddComponent<ALocalization>();

    /// <summary>A language without a table forgets the stored choice, and keeps the table that is loaded.</summary>
    public string? currentLanguage
    {
        get;
        set
        {
            if (value == field)
                return;
            startingLanguage = value ?? "";
            if (ReadTable(startingLanguage) is not { } table)
            {
                Settings.Remove(LanguageSetting);
                return;
            }
            field = value;
            Settings.Set(LanguageSetting, value);
            mDictionary = [];
            AppConfig.ReadPairs(table, mDictionary);
        }
    }

    public static string Localize(string key) => mInstance.Live()?.Get(key) ?? key;

    public string Get(string key)
    {
        if ((Platform.IsMobile && mDictionary.TryGetValue(key + " Mobile", out var text)) || mDictionary.TryGetValue(key, out text))
            return text;
        if (Platform.IsEditor)
            EngineLog.Warning($"Localization key not found: '{key}'");
        return key;
    }

    protected override void OnCreate()
    {
        if (mInstance.Exists())
        {
            Node.Destroy();
            return;
        }
        mInstance = this;
        Node.SurvivesUnload = true;
        currentLanguage = Settings.GetString(LanguageSetting, startingLanguage);
        currentLanguage ??= Path.GetFileName(languages.FirstOrDefault());
    }

    private byte[]? ReadTable(string language) => language.Length == 0
        ? null
        : TextReadUtils.LoadBytesForceDir(languages.Find(path => Path.GetFileName(path) == language) ?? language, ".txt");
}
