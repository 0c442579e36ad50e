using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Vorlund.Client.World;

/// <summary>The terrain of the world: layers of tile ids over sheets of tile pictures, prepared from a Tiled map in JSON.</summary>
public sealed class WorldMap
{
    private const int FlagShift = 28;

    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = JsonText.Types, IncludeFields = true };

    public int height;
    public int width;

    /// <summary>In drawing order.</summary>
    public List<WorldMapLayer> layers = [];

    // In world units, once prepared.
    public double tileheight;
    public double tilewidth;

    public List<WorldMapTileSet> tilesets = [];

    // Tiles to a block along x and y.
    public int gridRow;
    public int gridCol;

    /// <summary>Pixels to a world unit.</summary>
    public double factor;

    public WorldMapProperty properties = new();

    internal readonly Dictionary<int, int> layerIndex2ImageIndex = [];
    internal CompressLayerUVTileID[] compressLayerUVTileIDArr = [];

    /// <summary>The alliance of each owned tile, by tile key.</summary>
    internal readonly Dictionary<long, long> unionArr = [];

    /// <summary>A map being prepared on another thread, and the text that it is prepared from.</summary>
    private static (string Json, Task<WorldMap> Map)? ahead;

    /// <summary>
    /// Starts preparing the map of this text on another thread, for the next <see cref="PrepareOrTake"/> of the same text: the
    /// terrain's layers take a few tenths of a second to decode, which the game can spend on logging in meanwhile.
    /// </summary>
    public static void PrepareAhead(string json) => ahead = json.Length > 0 ? (json, OnThreadOfItsOwn(() => Prepare(json))) : null;

    /// <summary>The map prepared ahead from this text, if there is one; otherwise it is prepared now.</summary>
    /// <exception cref="JsonException">The text holds no map.</exception>
    public static WorldMap PrepareOrTake(string json)
    {
        var prepared = ahead;
        ahead = null;
        return prepared is var (text, map) && string.Equals(text, json, StringComparison.Ordinal)
            ? map.GetAwaiter().GetResult()
            : Prepare(json);
    }

    /// <summary>On a thread of its own, so that it holds none of the pool's, which the connection's work waits for.</summary>
    private static Task<WorldMap> OnThreadOfItsOwn(Func<WorldMap> prepare)
    {
        var prepared = new TaskCompletionSource<WorldMap>(TaskCreationOptions.RunContinuationsAsynchronously);
        new System.Threading.Thread(Run) { IsBackground = true, Name = "World map" }.Start();
        return prepared.Task;

        void Run()
        {
            try
            {
                prepared.SetResult(prepare());
            }
            catch (Exception error)
            {
                prepared.SetException(error);
            }
        }
    }

    public static WorldMap Prepare(string json)
    {
        var map = JsonSerializer.Deserialize<WorldMap>(json, Json) ?? throw new JsonException("The world map is empty.");
        map.gridRow = int.Parse(map.properties.gridRow, CultureInfo.InvariantCulture);
        map.gridCol = int.Parse(map.properties.gridCol, CultureInfo.InvariantCulture);
        map.factor = double.Parse(map.properties.factor, CultureInfo.InvariantCulture);
        map.tileheight /= map.factor;
        map.tilewidth /= map.factor;
        map.compressLayerUVTileIDArr =
            [.. map.layers.Chunk(CompressLayerUVTileID.Lanes).Select(_ => new CompressLayerUVTileID(map.width, map.height))];
        map.Initialize();
        for (int layer = 0; layer < map.layers.Count; layer++)
            map.Decode(layer);
        foreach (var packed in map.compressLayerUVTileIDArr)
            packed.Compact();
        return map;
    }

    /// <summary>Matches each layer with the tileset that it names.</summary>
    public void Initialize()
    {
        layerIndex2ImageIndex.Clear();
        foreach (var (layerIndex, layer) in layers.Index())
        {
            foreach (var (setIndex, _) in tilesets.Index().Where(set => set.Item.name == layer.properties.imageName))
                layerIndex2ImageIndex.Add(layerIndex, setIndex);
        }
    }

    public WorldMapTileSet GetWorldMapTileSet(int layer) => tilesets[layerIndex2ImageIndex[layer]];

    /// <summary>The local id (0 for no tile) and the flips of a data tile.</summary>
    public (int Id, int Flags) GetTile(int layer, int x, int y) => Contains(x, y)
        ? (Packed(layer).GetRealTiledID(layer, x + y * width), Packed(layer).GetRealUVFlag(layer, x + y * width))
        : default;

    public void SetUV(int layer, int x, int y, int id)
    {
        if (Contains(x, y))
            Packed(layer).SetRealTiledID(layer, x + y * width, id);
    }

    private bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    private CompressLayerUVTileID Packed(int layer) => compressLayerUVTileIDArr[layer / CompressLayerUVTileID.Lanes];

    private void Decode(int layerIndex)
    {
        var (layer, tileset) = (layers[layerIndex], GetWorldMapTileSet(layerIndex));
        using var values = new ZLibStream(new MemoryStream(Convert.FromBase64String(layer.data ?? "")), CompressionMode.Decompress);
        var row = new uint[width];
        var bytes = MemoryMarshal.AsBytes(row.AsSpan());
        for (int first = 0; values.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) is > 0 and int read; first += width)
        {
            if (!BitConverter.IsLittleEndian)
                BinaryPrimitives.ReverseEndianness(row, row);
            if (row.ContainsAnyExcept(0u))
                PackRow(layerIndex, first, row.AsSpan(0, read / sizeof(uint)), (uint)tileset.firstgid);
        }
        layer.GenerateLayerUV(tileset);
        layer.data = null;
    }

    private void PackRow(int layer, int first, ReadOnlySpan<uint> values, uint firstgid)
    {
        var packed = Packed(layer);
        for (int x = 0, count = values.Length; x < count; x++)
        {
            if (values[x] == 0)
                continue;
            uint local = values[x] - firstgid + 1;
            packed.SetRealTiledID(layer, first + x, (byte)local);
            if (local >> FlagShift != 0)
                packed.SetRealUVFlag(layer, first + x, (int)(local >> FlagShift));
        }
    }
}

/// <summary>The map's own settings.</summary>
public sealed class WorldMapProperty
{
    public string gridRow = "";
    public string gridCol = "";
    public string factor = "";

    // The playable size, without the border.
    public int calcHeight;
    public int calcWidth;
}
