namespace Vorlund.Client.Core;

/// <summary>
/// The texts of the screens that come before the config tables. It must be created before any <see cref="VesionLocalString"/>.
/// </summary>
public sealed class VersionLocalize : Component
{
    public List<VersionLocal> langList = [];

    public static VersionLocalize? Instance { get; private set; }

    public string langName { get; private set; } = "";

    /// <summary>The text in the current language, else in the default one, else the key itself.</summary>
    public string GetLocalizeString(string key) =>
        Find(langName, key) ?? Find(ALocalizeManager.GetLanguageNick(ALocalizeManager.DefaultLanguage), key) ?? key;

    protected override void OnCreate()
    {
        Instance = this;
        langName = ALocalizeManager.Instance.CurrentLanguageNick;
        ADebug.Log("VersionLocalize langName {0}", langName);
    }

    private string? Find(string language, string key) =>
        langList.Where(row => row.langName == language).SelectMany(row => row.pairValueList)
            .FirstOrDefault(pair => pair.key == key)?.value;

    [Serializable]
    public sealed class VersionLocal
    {
        public string langName = "";
        public List<PairValue> pairValueList = [];
    }

    [Serializable]
    public sealed class PairValue
    {
        public string key = "";
        public string value = "";
    }
}
