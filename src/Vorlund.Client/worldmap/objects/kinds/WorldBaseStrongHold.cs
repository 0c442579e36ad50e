/*
 * Presents a held tile through the player who holds it: name and level come from ownplayerInfo,
 * which the stream carries ahead of the common part.
 */
namespace Vorlund.Client.World;

/// <summary>A player's troops that hold a tile.</summary>
public abstract class WorldBaseStrongHold(string dataKey) : WorldBaseObject
{
    public const string WORLD_STRONGHOLD_PREFAB_PATH = BuildingFolder + "stronghold";

    public readonly string dataKey = dataKey;
    public PlayerInfo ownplayerInfo = new();

    protected override PlayerInfo Owner => ownplayerInfo;

    public override string GetName() => ownplayerInfo.playerName;

    public override int GetLevel() => ownplayerInfo.playerLevel;

    public override string GetPrefabPath() => WORLD_STRONGHOLD_PREFAB_PATH;

    public override string GetIconID() => "enemyStrongholdIcon";

    /// <summary>
    /// The leading troop's player decides first; ownplayerInfo counts only when there is no leader
    /// or it has no player.
    /// </summary>
    public override WorldObjectBelong GetBelong() => (leaderTroop?.Player ?? ownplayerInfo).Belong;

    public override void ReadFromNet(NetStream stream)
    {
        ownplayerInfo.ReadFromNet(stream);
        base.ReadFromNet(stream);
    }
}
