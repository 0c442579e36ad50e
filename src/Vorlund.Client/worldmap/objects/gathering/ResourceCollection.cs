namespace Vorlund.Client.World;

/// <summary>What one troop had gathered when the server last settled it, and how fast it goes on.</summary>
public sealed class ResourceCollection
{
    public long troopId;

    /// <summary>Load per second, before the buff.</summary>
    public float collectSpeed;
    public float collectBuffEffect;

    /// <summary>Seconds from the start of the gathering to the last settlement; below 1 before the first.</summary>
    public long collectedTime;
    public float collectedCount;
    public WorldObjectType worldObjectType;

    public static ResourceCollection Read(NetStream stream, WorldObjectType kind = WorldObjectType.MAP_CELL_TYPE_DUMMY)
    {
        var record = new ResourceCollection();
        record.ReadFromNet(stream, kind);
        return record;
    }

    /// <summary>The load that one unit of a resource takes.</summary>
    public static int RateOf(string resource) => ADataAtlasManager.GetRow<Resourcestype>(resource).weight;

    public static float GetEffect(int fieldLevel, WorldTroop troop) =>
        (float)(1 + (Math.Pow(fieldLevel, 1.65f) - (double)1.45f * troop.Player.playerLevel) / 100);

    public void ReadFromNet(NetStream stream, WorldObjectType kind)
    {
        worldObjectType = kind;
        troopId = stream.ReadInt64();
        collectSpeed = stream.ReadFloatText();
        collectBuffEffect = stream.ReadFloatText();
        collectedTime = stream.ReadInt64();
        collectedCount = stream.ReadFloatText();
    }

    public float GetCollectSpeed() => collectSpeed * (1 + collectBuffEffect);

    /// <summary>The amount gathered so far. On a world crystal only the server's settlements count.</summary>
    /// <param name="rate">The load of one unit.</param>
    /// <param name="delta">The age in seconds that the record had when it was read.</param>
    /// <param name="troop">The troop that gathers.</param>
    public float GetCollectCount(int rate, int delta, WorldTroop? troop)
    {
        if (troop is null)
            return 0;
        long seconds = troop.SecondsAtWork - delta;
        if (worldObjectType == WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL)
            collectedTime = seconds;
        if (collectedTime >= 1)
            seconds = Math.Max(0, seconds - collectedTime);
        return collectedCount + GetCollectSpeed() * seconds / rate;
    }
}
