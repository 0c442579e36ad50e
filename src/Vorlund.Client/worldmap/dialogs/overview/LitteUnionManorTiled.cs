namespace Vorlund.Client.World;

/// <summary>One alliance's share of one cell of the overview map.</summary>
public sealed class LitteUnionManorTiled : INetRecord
{
    public long unionId;
    public int tiledId;
    public int tiledCount;
    public long unionFight;

    /// <summary>How many alliances share the cell; of a label, how many are present in the cells that it stands for.</summary>
    public long unionSize;

    public UnionShortInfo? unionInfo;

    public void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        tiledCount = stream.ReadInt32();
        unionFight = stream.ReadInt64();
        unionInfo = UnionManorManager.Instance.GetUnionInfo(unionId);
    }

    public LitteUnionManorTiled Clone(long size = 0) => new()
    {
        unionId = unionId,
        tiledId = tiledId,
        tiledCount = tiledCount,
        unionFight = unionFight,
        unionInfo = unionInfo,
        unionSize = size,
    };
}
