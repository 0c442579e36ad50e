namespace Vorlund.Client.World;

/// <summary>The tile ids and flips of four layers, a byte for each layer in one word to a tile.</summary>
public sealed class CompressLayerUVTileID(int tileCount)
{
    public const int Lanes = 4;

    public const int FlippedHorizontally = 8;
    public const int FlippedVertically = 4;

    private readonly uint[] layerUVTileID = new uint[tileCount];

    /// <summary>Made for the first tile that is flipped.</summary>
    private uint[]? layerUVFlag;

    public int GetRealTiledID(int layer, int index) => Lane(layerUVTileID[index], layer);

    public int GetRealUVFlag(int layer, int index) => Lane(layerUVFlag?[index] ?? 0, layer);

    public void SetRealTiledID(int layer, int index, int id) => SetLane(ref layerUVTileID[index], layer, id);

    public void SetRealUVFlag(int layer, int index, int flags) =>
        SetLane(ref (layerUVFlag ??= new uint[tileCount])[index], layer, flags);

    private static int Lane(uint word, int layer) => (byte)(word >> 8 * (layer % Lanes));

    private static void SetLane(ref uint word, int layer, int value)
    {
        int shift = 8 * (layer % Lanes);
        word = word & ~(0xffu << shift) | (uint)(byte)value << shift;
    }
}
