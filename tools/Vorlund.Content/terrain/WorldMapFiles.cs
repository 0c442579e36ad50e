using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Vorlund.Content;

/// <summary>Writes the world map for the renderer, and its obstructions for client and server.</summary>
public sealed class WorldMapFiles : IGenerator
{
    private const string Folder = "default/Game/Data/";

    /// <summary>With a border of the same width, the box that the client asks for lies over its view at the usual zoom.</summary>
    private const string BlockSize = "12";

    private const byte OnlyState = 1;

    public void Generate(ContentWriter content)
    {
        var land = new Landscape();
        content.File($"{Folder}WorldMap.json", JsonSerializer.SerializeToUtf8Bytes(Map(land)));
        content.File($"{Folder}CPhysic.bytes", Obstructions(land));
        OverviewArt.Write(content, new OverviewArt.Land(land));
    }

    private static object Map(Landscape land)
    {
        // The renderer draws four layers at a time. It fills the alliance layers itself, and the last one stays empty.
        (string Name, TileSheet Sheet, Func<int, int, int> Tile)[] layers =
        [
            ("ground", GroundArt.Meadow, (x, y) => GroundArt.Meadow.Id(x % GroundArt.Meadow.Columns, y % GroundArt.Meadow.Rows)),
            ("soil", GroundArt.Soils, land.SoilTile),
            ("water", GroundArt.Waters, land.WaterTile),
            ("scenery", SceneryArt.Sheet, land.SceneryTile),
            .. Enumerable.Range(0, 4).Select(i => ($"unionland{i}", GroundArt.Territory, (Func<int, int, int>)((_, _) => 0))),
        ];
        return new
        {
            width = Landscape.Size,
            height = Landscape.Size,
            tilewidth = 256,
            tileheight = 128,
            properties = new
            {
                gridRow = BlockSize,
                gridCol = BlockSize,
                factor = "10",
                calcWidth = Landscape.Playable,
                calcHeight = Landscape.Playable,
            },
            tilesets = layers.Select(layer => layer.Sheet.Describe(layer.Name)),
            layers = layers.AsParallel().AsOrdered().Select(layer => new
            {
                name = layer.Name,
                type = "tilelayer",
                width = Landscape.Size,
                height = Landscape.Size,
                opacity = 1,
                visible = true,
                properties = new { imageName = layer.Name },
                data = Encode(layer.Tile),
            }).ToList(),
        };
    }

    private static byte[] Encode(Func<int, int, int> tile)
    {
        var values = new int[Landscape.Size * Landscape.Size];
        for (var index = 0; index < values.Length; index++)
            values[index] = tile(index % Landscape.Size, index / Landscape.Size);
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(values, values);
        return Png.Deflate(MemoryMarshal.AsBytes(values.AsSpan()));
    }

    /// <summary>A count, then for each playable tile its neutral city, state, terrain and whether it is blocked.</summary>
    private static byte[] Obstructions(Landscape land)
    {
        const int Count = Landscape.Playable * Landscape.Playable;
        var file = new byte[sizeof(int) + 4 * Count];
        BinaryPrimitives.WriteInt32LittleEndian(file, Count);
        for (int position = 0, at = sizeof(int); position < Count; position++, at += 4)
        {
            var kind = land.KindAt(position % Landscape.Playable + Landscape.Border, position / Landscape.Playable + Landscape.Border);
            (file[at + 1], file[at + 2], file[at + 3]) = (OnlyState, (byte)kind, kind == TerrainKind.None ? (byte)0 : (byte)1);
        }

        return file;
    }
}
