using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vorlund.Client.World;

/// <summary>Which tiles are blocked, and by what: the packaged terrain, with the server's objects on top of it.</summary>
public class AMapPhysic
{
    public const string MapObstructionPath = "default/Game/Data/CPhysic";

    private const int EntrySize = 4;

    /// <summary>Only the tiles under objects are kept apart from the file, so that freeing one brings its terrain back.</summary>
    private readonly HashSet<int> serverBlocked = [];

    /// <summary>Replaced whole, so that a reader never sees the parts of two files.</summary>
    private PackedEntries PhysicDataArr = PackedEntries.Empty;

    public enum ObstructionType : byte
    {
        Obstruction_None,
        Obstruction_Block,
        Obstruction_ReSpeed,
        Obstruction_Server,
    }

    /// <summary>The kinds of terrain. Their names are text ids.</summary>
    public enum BLOCK_INFO : byte
    {
        None,
        Water,
        Tree,
        Hill,
        Pyramid,
        block_chasm = 8,
        block_cliff,
        block_crator,
        block_stone,
        block_remains,
        block_tree,
        block_light,
    }

    public static AMapPhysic Instance { get; private set; } = new();

    /// <summary>Gives a cross-server world a store of its own, and a normal world back a plain one, when the kind changes.</summary>
    public static void UseFor(bool isCrossServer)
    {
        if (Instance is AMapPhysicCrossServer != isCrossServer)
            Instance = isCrossServer ? new AMapPhysicCrossServer() : new AMapPhysic();
    }

    public void InitObstruction()
    {
        Clear();
        Load(TextReadUtils.LoadBytes(MapObstructionPath, ".bytes") ?? []);
    }

    /// <summary>Reads an obstruction file: a count, then four bytes for each tile.</summary>
    internal void Load(ReadOnlySpan<byte> file)
    {
        PhysicDataArr = file.Length >= sizeof(int)
            ? PackedEntries.Pack(file.Slice(sizeof(int), BinaryPrimitives.ReadInt32LittleEndian(file) * EntrySize))
            : PackedEntries.Empty;
    }

    /// <summary>The entry of a linear position; null off the map.</summary>
    public PhysicData? GetDecompressData(int position)
    {
        if (PhysicDataArr.At(position) is not { } entry)
            return null;

        var state = serverBlocked.Contains(position) ? ObstructionType.Obstruction_Server : (ObstructionType)(byte)(entry >> 24);
        return new PhysicData(state, (BLOCK_INFO)(byte)(entry >> 16), stateId: (byte)(entry >> 8), cityId: (byte)entry);
    }

    public bool isObstruction(float x, float y) =>
        Require(x, y).pData is ObstructionType.Obstruction_Block or ObstructionType.Obstruction_Server;

    /// <summary>Whether the map has the tile, which one past its edge it has not.</summary>
    public bool HasTile(int x, int y) => At(x, y) is not null;

    public bool IsNonePhysic(float x, float y) => At(x, y)?.pData == ObstructionType.Obstruction_None;

    /// <summary>No terrain slows a march.</summary>
    public bool isReSpeed(float x, float y) => false;

    public BLOCK_INFO GetPhysicType(int x, int y) => Require(x, y).pType;

    public BLOCK_INFO GetPhysicType(Vector2 tile) => GetDecompressData(MapTool.Coordinate2Position(tile))?.pType ?? BLOCK_INFO.None;

    public int GetStateId(float x, float y) => Require(x, y).stateId;

    public int GetCityId(float x, float y) => Require(x, y).cityId;

    public void AddObstruction(Vector2 center, Vector2 size) => serverBlocked.UnionWith(Footprint(center, size));

    public void RemoveObstruction(Vector2 center, Vector2 size) => serverBlocked.ExceptWith(Footprint(center, size));

    public void ClearServerBlock() => serverBlocked.Clear();

    public void ClearAllPhysic() => ClearServerBlock();

    public void Clear() => ClearServerBlock();

    private static void LogMissing(int x, int y) => ADebug.LogError("({0},{1})physicData not Exist", x, y);

    /// <summary>An odd size lies around its centre; an even one grows from it toward +x and +y.</summary>
    private IEnumerable<int> Footprint(Vector2 center, Vector2 size)
    {
        var half = (size - Vector2.One) / 2;
        var (min, max) = (int)size.X % 2 == 1 ? (center - half, center + half) : (center, center + size / 2);
        for (int x = (int)min.X; x <= (int)max.X; x++)
        {
            for (int y = (int)min.Y; y <= (int)max.Y; y++)
            {
                if (At(x, y) is null)
                    LogMissing(x, y);
                else
                    yield return MapTool.Coordinate2Position(x, y);
            }
        }
    }

    private PhysicData? At(float x, float y) => GetDecompressData(MapTool.Coordinate2Position((int)x, (int)y));

    private PhysicData Require(float x, float y)
    {
        var entry = At(x, y);
        if (entry is null)
            LogMissing((int)x, (int)y);
        return entry ?? default;
    }

    /// <summary>One tile: whether it is blocked, its terrain, and the state and neutral city that it belongs to.</summary>
    public readonly record struct PhysicData(ObstructionType pData, BLOCK_INFO pType, byte stateId, byte cityId);

    /// <summary>
    /// The file's few distinct entries, and for each tile the index of its own in 4, 8, 16 or 32 bits: most tiles are alike.
    /// </summary>
    private sealed class PackedEntries(uint[] entries, ulong[] words, int count, int bitShift)
    {
        public static readonly PackedEntries Empty = new([], [], 0, 0);

        public uint? At(int position)
        {
            if (position < 0 || position >= count)
                return null;
            ulong word = words[position >> (6 - bitShift)];
            return entries[(int)(word >> ((position & ((64 >> bitShift) - 1)) << bitShift) & ((1UL << (1 << bitShift)) - 1))];
        }

        public static PackedEntries Pack(ReadOnlySpan<byte> file)
        {
            var values = MemoryMarshal.Cast<byte, uint>(file[..(file.Length / EntrySize * EntrySize)]);
            if (values.IsEmpty)
                return Empty;

            // Four bits are enough for the packaged map, and more are taken only when the entries outnumber them.
            PackedEntries? packed = null;
            for (int bitShift = 2; packed is null; bitShift++)
                packed = TryPack(values, bitShift);
            return packed;
        }

        private static PackedEntries? TryPack(ReadOnlySpan<uint> values, int bitShift)
        {
            var known = new Palette();
            long room = 1L << (1 << bitShift);
            int perWord = 64 >> bitShift;
            var words = new ulong[(values.Length + perWord - 1) / perWord];
            (uint last, int index) = (Entry(values, 0), known.IndexOf(Entry(values, 0)));
            for (int at = 0, position = 0; at < words.Length; at++)
            {
                ulong word = 0;
                for (int slot = 0; slot < perWord && position < values.Length; slot++, position++)
                {
                    // Neighbours are mostly alike, so the entries are looked up only where they change.
                    uint entry = Entry(values, position);
                    if (entry != last && (index = known.IndexOf(last = entry)) >= room)
                        return null;
                    word |= (ulong)(uint)index << (slot << bitShift);
                }
                words[at] = word;
            }
            return new PackedEntries([.. known.Entries], words, values.Length, bitShift);
        }

        /// <summary>The distinct entries in their order of coming, with a small cache in front, since only a few recur.</summary>
        private sealed class Palette
        {
            private const int CacheBits = 6;

            private readonly Dictionary<uint, int> indices = [];
            private readonly (uint Entry, int Index)[] cache = new (uint, int)[1 << CacheBits];

            public List<uint> Entries { get; } = [];

            public int Count => Entries.Count;

            /// <summary>Adds an entry that is new.</summary>
            public int IndexOf(uint entry)
            {
                ref var cached = ref cache[(int)((entry * 0x9E3779B1u) >> (32 - CacheBits))];
                if (cached.Entry == entry && cached.Index > 0)
                    return cached.Index - 1;
                if (!indices.TryGetValue(entry, out int index))
                {
                    indices.Add(entry, index = Count);
                    Entries.Add(entry);
                }
                cached = (entry, index + 1);
                return index;
            }
        }

        private static uint Entry(ReadOnlySpan<uint> values, int position) =>
            BitConverter.IsLittleEndian ? values[position] : BinaryPrimitives.ReverseEndianness(values[position]);
    }
}
