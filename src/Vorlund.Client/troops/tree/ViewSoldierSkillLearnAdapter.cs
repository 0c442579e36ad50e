using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Troops;

/// <summary>The properties of the unit chosen in the tree, against those of the unit before it.</summary>
public sealed class ViewSoldierSkillLearnAdapter : ItemsAdapter<ArmyProperty>
{
    protected override IEnumerable<ArmyProperty> LoadItems() => ViewSoldierSkillTreeLogic.currentSelectedSoldierstt is { } row
        ? ArmyProperty.ListOf(GetRow<Army>(row.id), GetDataWithTypeById<Army>(row.precedingTech), isForLearning: true)
        : [];
}
