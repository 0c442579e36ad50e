namespace Vorlund.Client.Player;

/// <summary>The languages on offer whose texts the game carries, in the order of the configuration.</summary>
public sealed class ViewLanguageListAdapter : ListViewAdapter
{
    private const string TextsTable = "Game/ClientData/Stringcontent";

    /// <summary>The select mark shown now.</summary>
    public Node? currentLanguagePanel;

    public readonly List<ASystemLanguage> languageList = [];

    /// <summary>The default language's texts are the packaged ones; any other needs texts of its own, packaged or downloaded.</summary>
    public static bool ShipsTexts(ASystemLanguage language)
    {
        if (language == ALocalizeManager.DefaultLanguage)
            return true;
        var folder = ALocalizeManager.GetLanguageNick(language) + "/" + TextsTable;
        return folder[0] != '/'
            && (File.Exists(AppConfig.UpdatePath + folder + ".json") || ContentFiles.List(folder, "*.json").Count > 0);
    }

    /// <summary>The name shown for a language: its own name for itself where the configuration has one.</summary>
    public static string DisplayName(ASystemLanguage language) =>
        ALocalizeManager.GetUnionLang(language) is { Length: > 0 } own && own != ALocalizeManager.GetUnionLang(ASystemLanguage.Unknown)
            ? own
            : language.ToString();

    public override void Initialize()
    {
        languageList.Clear();
        languageList.AddRange(ALocalizeManager.settingLanguageList.Where(ShipsTexts));
    }

    public override int GetCount() => languageList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewLanguageListCellMapper>().Show(languageList[cellindex], isOnly: languageList.Count == 1, this);
}

/// <summary>The language dialog: its list, and the choice that starts as the current language.</summary>
public sealed class ViewLanguageLogic : UIViewDataBind
{
    public ListView language_list = null!;

    protected override void StartBegin()
    {
        ViewGameSettingLogic.clickLanguage = ALocalizeManager.Instance.CurrentLanguage;
        language_list.Show<ViewLanguageListAdapter>();
    }
}
