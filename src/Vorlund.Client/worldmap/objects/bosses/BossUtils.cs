/*
 * Sorts map object types into two separate groups: the mech trials' boss passes only IsMechBoss,
 * never IsBoss.
 */
namespace Vorlund.Client.World;

/// <summary>Tells the kinds of boss apart.</summary>
public static class BossUtils
{
    public static bool IsBoss(WorldObjectType kind) =>
        kind is WorldObjectType.MAP_CELL_TYPE_BOSS or WorldObjectType.MAP_CELL_TYPE_ELITE_BOSS;

    public static bool IsMechBoss(WorldObjectType kind) => kind == WorldObjectType.MAP_CELL_TYPE_MECH_TRIALS_BOSS;
}
