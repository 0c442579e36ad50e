/*
 * Derives from the config rows and the stack's count what a mech material can be turned into. Init
 * does all the work, so it must run again after the count or id changes. Combining is looked up in
 * the row of the higher material, breaking down in the material's own row.
 */
namespace Vorlund.Client.Data;

/// <summary>A stack of mech material, and what it could be combined into or broken down to.</summary>
public sealed class PackRobotMaterialItem : GameItem
{
    private const int LowestQuality = 1;
    private const int HighestQuality = 5;

    public MechaMaterialData robotEquipMaterialData = null!;

    /// <summary>How many of the next higher material the stack makes.</summary>
    public long robotEquipMaterial_canUpgrade;
    public int materialUpgradeNeed;
    public long robotEquipMaterial_canDowngrade;
    public string downgrade_getMaterialId = "";
    public int downgrade_getMaterialCount;
    public bool isMaterialMaxLv;
    public bool isMaterialMinLv;

    public override void Init()
    {
        var row = robotEquipMaterialData = ADataAtlasManager.GetRow<MechaMaterialData>(id);
        robotEquipMaterial_canDowngrade = 0;
        if (row.decomposematerial is [var yield, ..])
        {
            // Each unit can be broken down, so the number is the whole count; without a yield it
            // stays 0.
            robotEquipMaterial_canDowngrade = count;
            (_, downgrade_getMaterialId, downgrade_getMaterialCount) = Ingredient.Parse(yield);
        }

        materialUpgradeNeed = NeededFor(row.frontid);
        // Whole division drops the remainder: 10 units at 4 each make 2. A need of 0 means that
        // nothing can be made, and must not reach the division.
        robotEquipMaterial_canUpgrade = materialUpgradeNeed > 0 ? count / materialUpgradeNeed : 0;
        isMaterialMaxLv = row.quality == HighestQuality;
        isMaterialMinLv = row.quality == LowestQuality;
    }

    /// <summary>
    /// Only the common fields are copied, so the copy needs Init before its derived fields can be
    /// used.
    /// </summary>
    public override PackRobotMaterialItem Clone() => CopyTo(new PackRobotMaterialItem());

    private int NeededFor(string? higherId)
    {
        if (higherId is null or "" or "0"
            || ADataAtlasManager.GetRow<MechaMaterialData>(higherId).syntheticmaterial is not [var first, ..])
            return 0;

        var need = Ingredient.Parse(first);
        // The higher material's first cost entry counts only if it names this very material.
        return need.Id == id ? need.Count : 0;
    }
}
