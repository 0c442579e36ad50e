namespace Vorlund.Client.UI;

/// <summary>The body font of each language, from the FontType table; null for a language without a row.</summary>
public sealed class FontFactory
{
    public static FontFactory Instance { get; } = new();

    public Font? GetFont() => GetFont(ALocalizeManager.Instance.CurrentLanguageNick);

    public Font? GetFont(ASystemLanguage lang) => GetFont(ALocalizeManager.GetLanguageNick(lang));

    public Font? GetFont(string langNick) =>
        ADataAtlasManager.GetDataWithTypeById<FontType>(langNick) is { } row ? Font.Named(row.text) : null;
}
