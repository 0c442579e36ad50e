#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The fonts of one language, keyed by language code.</summary>
public sealed class FontType : DataBase
{
    public string title;
    public string text;
    public string button;
}
