namespace Vorlund.Client.World;

/// <summary>
/// The tile ids and flips of four layers, a byte for each tile of a layer. A layer lies in square blocks of tiles: a block
/// without tiles takes no room, and blocks with the same tiles share one array once <see cref="Compact"/> has run, which is
/// copied the first time that a tile of it changes.
/// </summary>
public sealed class CompressLayerUVTileID(int width, int height)
{
    public const int Lanes = 4;

    public const int FlippedHorizontally = 8;
    public const int FlippedVertically = 4;

    private const int BlockShift = 5;
    private const int BlockSide = 1 << BlockShift;
    private const int BlockArea = BlockSide * BlockSide;

    private readonly int blocksAcross = (width + BlockSide - 1) >> BlockShift;

    private readonly Lane[] layerUVTileID = [.. Enumerable.Range(0, Lanes).Select(_ => new Lane(BlockCount(width, height)))];

    /// <summary>Made for the first tile that is flipped.</summary>
    private Lane[]? layerUVFlag;

    public int GetRealTiledID(int layer, int index) => Read(layerUVTileID, layer, index);

    public int GetRealUVFlag(int layer, int index) => layerUVFlag is null ? 0 : Read(layerUVFlag, layer, index);

    public void SetRealTiledID(int layer, int index, int id) => Write(layerUVTileID, layer, index, id);

    public void SetRealUVFlag(int layer, int index, int flags)
    {
        if (layerUVFlag is null && (byte)flags == 0)
            return;
        Write(layerUVFlag ??= [.. Enumerable.Range(0, Lanes).Select(_ => new Lane(BlockCount(width, height)))], layer, index, flags);
    }

    /// <summary>Lets blocks with the same tiles, in any of the layers, share one array.</summary>
    public void Compact()
    {
        var known = new Dictionary<byte[], byte[]>(BlockContent.Comparer);
        foreach (var lane in layerUVFlag is null ? layerUVTileID : [.. layerUVTileID, .. layerUVFlag])
            lane.Share(known);
    }

    /// <summary>The bytes that the blocks of tiles take, each shared array once.</summary>
    public long Footprint
    {
        get
        {
            var arrays = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
            foreach (var lane in layerUVFlag is null ? layerUVTileID : [.. layerUVTileID, .. layerUVFlag])
                lane.AddArrays(arrays);
            return (long)arrays.Count * BlockArea;
        }
    }

    private static int BlockCount(int width, int height) =>
        ((width + BlockSide - 1) >> BlockShift) * ((height + BlockSide - 1) >> BlockShift);

    private int Read(Lane[] lanes, int layer, int index)
    {
        var (block, at) = Locate(index);
        return lanes[layer % Lanes].Get(block, at);
    }

    private void Write(Lane[] lanes, int layer, int index, int value)
    {
        var (block, at) = Locate(index);
        lanes[layer % Lanes].Set(block, at, (byte)value);
    }

    private (int Block, int At) Locate(int index)
    {
        if ((uint)index >= (uint)(width * height))
            throw new ArgumentOutOfRangeException(nameof(index), index, "The tile lies outside the map.");
        var (y, x) = Math.DivRem(index, width);
        return (((y >> BlockShift) * blocksAcross) + (x >> BlockShift), ((y & (BlockSide - 1)) << BlockShift) | (x & (BlockSide - 1)));
    }

    /// <summary>One layer's blocks. A block that is null holds no tile.</summary>
    private sealed class Lane(int blockCount)
    {
        private readonly byte[]?[] blocks = new byte[]?[blockCount];

        /// <summary>Whether a block's array is this block's alone, and may be written in place.</summary>
        private readonly bool[] owned = new bool[blockCount];

        public byte Get(int block, int at) => blocks[block] is { } tiles ? tiles[at] : (byte)0;

        public void Set(int block, int at, byte value)
        {
            var tiles = blocks[block];
            if (tiles is null)
            {
                if (value == 0)
                    return;
                tiles = blocks[block] = new byte[BlockArea];
                owned[block] = true;
            }
            else if (!owned[block])
            {
                if (tiles[at] == value)
                    return;
                tiles = blocks[block] = (byte[])tiles.Clone();
                owned[block] = true;
            }
            tiles[at] = value;
        }

        public void Share(Dictionary<byte[], byte[]> known)
        {
            for (int block = 0; block < blocks.Length; block++)
            {
                if (blocks[block] is not { } tiles)
                    continue;
                if (!tiles.AsSpan().ContainsAnyExcept((byte)0))
                    blocks[block] = null;
                else if (known.TryGetValue(tiles, out var same))
                    blocks[block] = same;
                else
                    known.Add(tiles, tiles);
                owned[block] = false;
            }
        }

        public void AddArrays(HashSet<byte[]> arrays)
        {
            foreach (var tiles in blocks)
            {
                if (tiles is not null)
                    arrays.Add(tiles);
            }
        }
    }

    private sealed class BlockContent : IEqualityComparer<byte[]>
    {
        public static readonly BlockContent Comparer = new();

        public bool Equals(byte[]? a, byte[]? b) => a.AsSpan().SequenceEqual(b);

        public int GetHashCode(byte[] tiles)
        {
            var hash = new HashCode();
            hash.AddBytes(tiles);
            return hash.ToHashCode();
        }
    }
}
