#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a base skin.</summary>
public sealed class SkinLevelData : DataBase
{
    public int level;
    public int attrNum;
    public string fragmentId;
    public string otherFragmentId;
    public int upgradeCostNum;
}
