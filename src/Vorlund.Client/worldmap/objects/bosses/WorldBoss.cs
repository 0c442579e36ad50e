/*
 * Adds bossType to the shared monster record and supplies the boss's prefab and variant group.
 * EliteBoss reads its limits after bossType, so the order here matters to it too.
 */
namespace Vorlund.Client.World;

/// <summary>A boss that all players wear down together.</summary>
public class WorldBoss() : WorldBaseBoss("panel_boss")
{
    public const string WORLD_BOSS_PREFAB_PATH = BuildingFolder + "WorldBoss";

    public WorldBoss(float x, float y) : this() => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_BOSS);

    public override string GetPrefabPath() => WORLD_BOSS_PREFAB_PATH;

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        bossType = stream.ReadInt32();
    }
}
