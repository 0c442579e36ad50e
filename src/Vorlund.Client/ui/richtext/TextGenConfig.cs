namespace Vorlund.Client.UI;

/// <summary>The style of a run of rich text. A new one starts from the manager's defaults.</summary>
public sealed class TextGenConfig
{
    public Color color = RichTextManager.Instance.DefaultTextColor;
    public int size = RichTextManager.Instance.DefaultFontSize;

    /// <summary>How many spaces go between every two characters.</summary>
    public int space;
    public bool bold = RichTextManager.Instance.DefaultTextIsBold;
    public bool italic = RichTextManager.Instance.DefaultTextIsItalic;

    /// <summary>Gives the text an outline.</summary>
    public bool wrap;

    /// <summary>An underlined run is a link, and takes clicks.</summary>
    public bool underline;
    public float underlineWidth = 1;

    public static TextGenConfig Default => field ??= new TextGenConfig();

    internal TextStyle Style =>
        new(size, bold ? FontWeight.Bold : FontWeight.Regular, italic, Font: RichTextManager.Instance.DefaultFont);
}
