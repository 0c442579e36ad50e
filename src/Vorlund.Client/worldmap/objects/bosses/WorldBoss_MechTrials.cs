/*
 * Supplies the mech's prefab, variant group and map type; its record is the plain monster one,
 * without a bossType.
 */
namespace Vorlund.Client.World;

/// <summary>The boss of the mech trials.</summary>
public sealed class WorldBoss_MechTrials() : WorldBaseBoss("mech_boss")
{
    public const string WORLD_BOSS_PREFAB_PATH = BuildingFolder + "MechBoss";

    public WorldBoss_MechTrials(float x, float y) : this() => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_MECH_TRIALS_BOSS);

    public override string GetPrefabPath() => WORLD_BOSS_PREFAB_PATH;
}
