/*
 * Holds the places that the overview map marks, each read from the stream in the order its fields
 * are sent. The base reads only a tile position, which Tile turns into coordinates; sites that an
 * alliance can hold add its id, and gold mines add a level and a holding state. Each override
 * calls the base first, since the position leads these records.
 */
namespace Vorlund.Client.World;

public enum LittleTileType { None, City, MovingCity, Fortress, NpcCity, Checkpoint, Crystal, GoldMine, Relic }

public enum LittleTileOwner { None, Self, Comrade, OwnAlliance, OtherAlliance, Nobody }

/// <summary>A place that the overview map marks.</summary>
public class LittleTile : INetRecord
{
    public int littleTilePosition;
    public LittleTileType littleTileType;
    public LittleTileOwner littleTileOwner;
    public int littleTileLevel;

    public Vector2 Tile => MapTool.Position2Coordinate(littleTilePosition);

    protected string Summary =>
        $"littleTilePosition {littleTilePosition} littleTileType {littleTileType:D} littleTileOwner {littleTileOwner:D} "
        + $"littleTileLevel {littleTileLevel}";

    /// <summary>
    /// Reads the position alone: type, owner and level keep their defaults (None, None, 0) unless a
    /// subclass or the caller sets them.
    /// </summary>
    public virtual void ReadFromNet(NetStream stream) => littleTilePosition = stream.ReadInt32();

    public virtual void Print() => ADebug.Log(Summary);
}

/// <summary>A site that an alliance can hold.</summary>
public abstract class LittleHeldSite : LittleTile
{
    public long unionId;

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        unionId = stream.ReadInt64();
    }
}

public sealed class LittleWorldCrystal : LittleHeldSite
{
    public override void Print() => ADebug.Log("littleTilePosition {0} unionId {1}", littleTilePosition, unionId);
}

public sealed class LittleWorldRelic : LittleHeldSite
{
    public override void Print() => ADebug.Log("LittleWorldRelic {0} unionId {1}", littleTilePosition, unionId);
}

public sealed class LittleWorldGold : LittleTile
{
    public int level;

    /// <summary>Not 0 while somebody holds the mine.</summary>
    public int belongState;

    /// <summary>
    /// The mine's level goes into its own field, so littleTileLevel stays 0 after this read.
    /// </summary>
    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        level = stream.ReadInt32();
        belongState = stream.ReadInt32();
    }

    public override void Print() => ADebug.Log("littleTilePosition {0} level {1}", littleTilePosition, level);
}
