namespace Vorlund.Client.World;

/// <summary>The alliances' territory, by the cells of the overview map.</summary>
public sealed partial class LitteUnionManorManager : Component
{
    public static readonly Dictionary<int, List<LitteUnionManorTiled>> tiledUnionInfoMap = [];

    public static void ReadFromNet(NetStream stream)
    {
        tiledUnionInfoMap.Clear();
        stream.ReadEach(() =>
        {
            // The server counts cells from 1.
            var cell = stream.ReadInt32() - 1;
            List<LitteUnionManorTiled> shares = [];
            stream.ReadRecords(shares);
            shares.ForEach(share => (share.tiledId, share.unionSize) = (cell, shares.Count));
            if (shares.Count > 0)
                tiledUnionInfoMap[cell] = shares;
        });
    }
}
