#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A localized text, with {0}, {1} ... places that callers fill.</summary>
public sealed class Stringcontent : DataBase
{
    public string content;
}
