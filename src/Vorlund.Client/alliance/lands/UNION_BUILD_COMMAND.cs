namespace Vorlund.Client.Alliances;

/// <summary>The operations of <see cref="UnionInfo.SendUnionBuildingOperate"/>.</summary>
public enum UNION_BUILD_COMMAND
{
    UNION_BUILD_CREATE,
    UNION_BUILD_LEVEL_UP,
    UNION_BUILD_REMOVE,
    UNION_BUILD_CANCEL_REMOVE,
}
