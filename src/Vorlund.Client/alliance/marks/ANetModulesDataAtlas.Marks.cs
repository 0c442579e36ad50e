/*
 * Holds the alliance's marked tiles; UnionInfo.UpdateTargetFlags pairs them with flags by index.
 */
namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    public static readonly List<UnionMark> marks = [];
}
