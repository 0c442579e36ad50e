#nullable disable

namespace Vorlund.Client.Data;

/// <summary>How many gold fields of each level appear.</summary>
public sealed class GoldNumrefresh : DataBase
{
    public List<string> level;
    public List<string> number;
}
