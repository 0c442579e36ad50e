using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The scroll content of the tree screen, which takes the tree of the current building.</summary>
public sealed class ViewSoldierSkillList : Component
{
    private const string TreePath = "default/Game/Prefabs/UIView/soldierSkill_tree";

    public static int soldierSkillTreeIndex = -1;

    /// <summary>The record of the open tree; an empty one until the server has sent it.</summary>
    public static SoldierUnlockInfo OpenTree => soldierUnlockInfoMapper.GetValueOrDefault(soldierSkillTreeIndex) ?? new();

    /// <summary>0 for a building without a tree.</summary>
    public static int SoldierTreeIDGetter() =>
        TroopRules.TypeTrainedAt(currentBuilding) is { } type and <= ArmyType.AirCom ? (int)type : 0;

    protected override void OnStart()
    {
        soldierSkillTreeIndex = SoldierTreeIDGetter();
        if (soldierSkillTreeIndex > 0)
            AResource.Instantiate(TreePath + soldierSkillTreeIndex, Node);
    }
}
