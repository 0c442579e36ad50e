namespace Vorlund.Client.World;

/// <summary>One alliance's share of one cell of the overview map.</summary>
public sealed class LitteUnionManorTiled : INetRecord
{
    public long unionId;
    public int tiledId;
    public int tiledCount;
    public long unionFight;

    /// <summary>How many alliances share the cell.</summary>
    public long unionSize;

    public UnionShortInfo? unionInfo;

    public void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        tiledCount = stream.ReadInt32();
        unionFight = stream.ReadInt64();
        unionInfo = UnionManorManager.Instance.GetUnionInfo(unionId);
    }
}
