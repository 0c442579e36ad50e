using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.World;

/// <summary>
/// The tiles that hold objects, by tile key, and by square blocks of tiles as well: what lies near the camera is then found
/// without reading the objects far from it, which the map may hold by the thousand.
/// </summary>
public sealed class TileIndex : IReadOnlyDictionary<long, TileInfo>
{
    /// <summary>
    /// Blocks of 8 by 8 tiles. Smaller ones would read fewer tiles beyond a view's edges, but look up more blocks, most of them
    /// empty, and take longer.
    /// </summary>
    private const int BlockShift = 3;

    private const int BlockSide = 1 << BlockShift;

    private readonly Dictionary<long, TileInfo> tiles = [];
    private readonly Dictionary<long, HashSet<long>> blocks = [];

    public int Count => tiles.Count;

    public IEnumerable<long> Keys => tiles.Keys;

    public IEnumerable<TileInfo> Values => tiles.Values;

    public TileInfo this[long key]
    {
        get => tiles[key];
        set
        {
            tiles[key] = value;
            var block = BlockOf(key);
            if (!blocks.TryGetValue(block, out var keys))
                blocks[block] = keys = [];
            keys.Add(key);
        }
    }

    public bool ContainsKey(long key) => tiles.ContainsKey(key);

    public bool TryGetValue(long key, [MaybeNullWhen(false)] out TileInfo value) => tiles.TryGetValue(key, out value);

    /// <summary>Like a dictionary's, this may be called while the tiles are enumerated.</summary>
    public bool Remove(long key)
    {
        if (!tiles.Remove(key))
            return false;
        var block = BlockOf(key);
        if (blocks[block] is var keys && keys.Remove(key) && keys.Count == 0)
            blocks.Remove(block);
        return true;
    }

    public void Clear()
    {
        tiles.Clear();
        blocks.Clear();
    }

    /// <summary>Adds the key of each tile whose top corner lies within an area of the world.</summary>
    /// <returns>
    /// How many tiles were read to find them: those of the blocks that reach into the area. A block that lies wholly within it
    /// gives all its tiles without a test of each.
    /// </returns>
    public int AddKeysWithin(Rect area, ICollection<long> found)
    {
        var (low, high) = TileBounds(area);
        var read = 0;
        if (!IsSmallerThan(low, high, blocks.Count))
        {
            foreach (var (block, keys) in blocks)
            {
                if (block >> 32 is var x && x >= low.X && x <= high.X && (int)block is var y && y >= low.Y && y <= high.Y)
                    read += AddWithin((int)x, y, keys);
            }
            return read;
        }

        for (long x = low.X; x <= high.X; x++)
        {
            for (long y = low.Y; y <= high.Y; y++)
            {
                if (blocks.TryGetValue(BlockKey((int)x, (int)y), out var keys))
                    read += AddWithin((int)x, (int)y, keys);
            }
        }
        return read;

        int AddWithin(int blockX, int blockY, HashSet<long> keys)
        {
            switch (Reach(area, blockX, blockY))
            {
                case Coverage.None:
                    return 0;
                case Coverage.Whole:
                    foreach (var key in keys)
                        found.Add(key);
                    break;
                default:
                    foreach (var key in keys)
                    {
                        if (area.Contains(MapTool.Tile2World(MapTool.GetKey(key))))
                            found.Add(key);
                    }
                    break;
            }
            return keys.Count;
        }
    }

    /// <summary>
    /// Adds the key of each tile that lies outside an area of tile coordinates. A block that lies wholly within it gives
    /// none without a test of each of its tiles, as most of the map's tiles do when it is asked what lies far from the view.
    /// </summary>
    public void AddKeysOutside(Rect area, ICollection<long> found)
    {
        foreach (var (block, keys) in blocks)
        {
            var first = new Vector2((int)(block >> 32) << BlockShift, (int)block << BlockShift);
            if (area.Contains(first) && area.Contains(first + new Vector2(BlockSide - 1)))
                continue;
            foreach (var key in keys)
            {
                if (!area.Contains(MapTool.GetKey(key)))
                    found.Add(key);
            }
        }
    }

    public Dictionary<long, TileInfo>.Enumerator GetEnumerator() => tiles.GetEnumerator();

    IEnumerator<KeyValuePair<long, TileInfo>> IEnumerable<KeyValuePair<long, TileInfo>>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private static long BlockKey(int blockX, int blockY) => ((long)blockX << 32) | (uint)blockY;

    private static long BlockOf(long key)
    {
        var tile = MapTool.GetKey(key);
        return BlockKey((int)tile.X >> BlockShift, (int)tile.Y >> BlockShift);
    }

    /// <summary>
    /// How much of a block's tiles can have their top corners in an area. The corners of a block's tiles lie within the diamond
    /// that the corners of its four outermost tiles span, and the area is a box: so all of them lie in it when those four do,
    /// and none when the diamond's bounds miss it. The map's diagonals never run along the box's edges.
    /// </summary>
    private static Coverage Reach(Rect area, int blockX, int blockY)
    {
        var (first, last) = (new Vector2(blockX, blockY) * BlockSide, new Vector2(blockX + 1, blockY + 1) * BlockSide - Vector2.One);
        var (top, bottom) = (MapTool.Tile2World(first), MapTool.Tile2World(last));
        var (left, right) = (MapTool.Tile2World(first.X, last.Y), MapTool.Tile2World(last.X, first.Y));
        if (right.X < area.Left || left.X >= area.Right || top.Y < area.Bottom || bottom.Y >= area.Top)
            return Coverage.None;
        return area.Contains(top) && area.Contains(bottom) && area.Contains(left) && area.Contains(right)
            ? Coverage.Whole
            : Coverage.Part;
    }

    /// <summary>The first and last blocks that hold the tiles whose corners can lie in the area, with a tile to spare.</summary>
    private static ((long X, long Y) Low, (long X, long Y) High) TileBounds(Rect area)
    {
        // The map is a diamond on the screen, so each corner of the area may be the furthest in one direction.
        Span<Vector2> corners =
        [
            MapTool.World2Tilef(area.Min), MapTool.World2Tilef(area.Max),
            MapTool.World2Tilef(new Vector2(area.Left, area.Top)), MapTool.World2Tilef(new Vector2(area.Right, area.Bottom)),
        ];
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        return ((Block(low.X - 1), Block(low.Y - 1)), (Block(high.X + 1), Block(high.Y + 1)));

        // Clamped, so that a view without size or beyond the map cannot make the count of blocks overflow.
        static long Block(float tile) => (long)Math.Clamp(MathF.Floor(tile), int.MinValue, int.MaxValue) >> BlockShift;
    }

    /// <summary>Whether the range holds fewer blocks than a count, so that looking each up costs less than reading all.</summary>
    private static bool IsSmallerThan((long X, long Y) low, (long X, long Y) high, int count) =>
        high.X >= low.X && high.Y >= low.Y && (high.X - low.X + 1) * (high.Y - low.Y + 1) < count;

    private enum Coverage
    {
        None,
        Part,
        Whole,
    }
}
