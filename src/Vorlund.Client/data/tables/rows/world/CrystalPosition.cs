#nullable disable

namespace Vorlund.Client.Data;

/// <summary>Where a crystal lies, and the day on which it opens.</summary>
public sealed class CrystalPosition : DataBase
{
    public int level;
    public string position;
    public string crystalid;
    public int openDay;
}
