/*
 * On start, looks up the current language among the configured entries and resizes the label on
 * the same node, or leaves it alone when no entry matches.
 */
namespace Vorlund.Client.Core;

/// <summary>Gives its label another font size in some languages.</summary>
public sealed class TextFontSetter : Component
{
    public FontSizeProperty[] fontSizePropertyArray = [];

    protected override void OnStart()
    {
        if (GetComponent<Label>() is not { } label)
        {
            EngineLog.Error("targetText = null");
            return;
        }
        // With several entries for one language, the last wins.
        if (Array.FindLast(fontSizePropertyArray,
            entry => entry.Language == ALocalizeManager.Instance.CurrentLanguage) is not { } wanted)
            return;

        // Must run before FontSize is overwritten, because the ratio needs the old size: a maximum
        // of 40 at size 20 becomes 60 for size 30.
        if (label is { BestFit: true, FontSize: > 0 })
            label.MaxFontSize = label.MaxFontSize * wanted.fontSize / label.FontSize;
        label.FontSize = wanted.fontSize;
    }

    [Serializable]
    public sealed class FontSizeProperty
    {
        public ASystemLanguage Language;
        public int fontSize;
    }
}
