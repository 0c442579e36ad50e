/*
 * Builds a building type's list in two passes: base entries first, then unlocked units overwrite
 * entries of the same soldiersType with fewer stars. Sorting by showNum comes last, because the
 * overwriting works on list positions.
 */
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The units that a building offers. An unlocked unit takes the place of a weaker one of its line.</summary>
public static class UnitList
{
    public static List<SPInnerArmy> Of(ArmyType type)
    {
        var rows = GetRows<Army>().Where(army => army.IsTrainedBy(type)).ToList();
        var isDefence = type == ArmyType.MilitaryFact;
        var tree = ANetModulesDataAtlas.soldierUnlockInfoMapper.GetValueOrDefault((int)type);
        // Without an unlock record for the type, the comparison with true makes each unit locked.
        bool IsLocked(Army army) => isDefence ? IsMilitoryFactArmyLock(army) : tree?.armyUnlockMapper.ContainsKey(army.id) != true;

        // Defences start from stars 0 or -1 only: with stars 0, 1 and 2 in a line and 0 and 1
        // unlocked, the single row ends up at 1.
        var entries = rows.Where(army => !isDefence || army.starLevel is 0 or -1)
            .Select(army => new SPInnerArmy(army, IsLocked(army))).ToList();
        foreach (var army in rows.Where(army => !IsLocked(army)))
        {
            if (IsSoldierLevelHigher(entries, army, out var index))
                entries[index] = new SPInnerArmy(army, isLock: false);
        }
        return [.. entries.OrderBy(entry => entry.army.showNum)];
    }

    public static bool IsSoldierLevelHigher(List<SPInnerArmy> entries, Army army, out int index)
    {
        index = entries.FindLastIndex(entry => entry.army.soldiersType == army.soldiersType && entry.army.starLevel < army.starLevel);
        return index >= 0;
    }

    public static bool IsMilitoryFactArmyLock(Army army) => army.IsTrainedBy(ArmyType.MilitaryFact)
        && (army.unlockLimitation ?? []).Select(CostEntry.Parse)
            .Any(need => !AGameTools.TryExistBuildingWithLevel(need.Id, (int)need.Amount));
}
