namespace Vorlund.Client.World;

/// <summary>The alliances' territory, by the cells of the overview map.</summary>
public sealed partial class LitteUnionManorManager : Component
{
    public static readonly Dictionary<int, List<LitteUnionManorTiled>> tiledUnionInfoMap = [];

    /// <summary>Replaces the territory once its cells are read whole, so that a list cut off leaves it as it was.</summary>
    public static void ReadFromNet(NetStream stream) => Take(Read(stream));

    /// <summary>Reads the territory's cells without touching the territory held.</summary>
    internal static Dictionary<int, List<LitteUnionManorTiled>> Read(NetStream stream)
    {
        Dictionary<int, List<LitteUnionManorTiled>> cells = [];
        stream.ReadEach(() =>
        {
            // The server counts cells from 1.
            var cell = stream.ReadInt32() - 1;
            List<LitteUnionManorTiled> shares = [];
            stream.ReadRecords(shares);
            shares.ForEach(share => (share.tiledId, share.unionSize) = (cell, shares.Count));
            if (shares.Count > 0)
                cells[cell] = shares;
        });
        return cells;
    }

    internal static void Take(Dictionary<int, List<LitteUnionManorTiled>> cells)
    {
        tiledUnionInfoMap.Clear();
        foreach (var (cell, shares) in cells)
            tiledUnionInfoMap[cell] = shares;
    }
}
