using System.Collections;
using System.Collections.Concurrent;

namespace Vorlund.LocalServer;

/// <summary>Which tiles are water, forest or rock, from the obstruction file that the client reads too.</summary>
public sealed class Terrain
{
    private const string ObstructionFile = "default/Game/Data/CPhysic.bytes";
    private const int EntrySize = 4;
    private const int StateByte = 3;

    private static readonly ConcurrentDictionary<string, Terrain> Loaded = [];

    private readonly BitArray blocked = new(Tile.MapSize * Tile.MapSize);

    /// <summary>Without a file, all land is open.</summary>
    private Terrain(string file)
    {
        var entries = file == "" ? [] : File.ReadAllBytes(file).AsSpan(sizeof(int));
        for (var position = 0; position < entries.Length / EntrySize; position++)
            blocked[position] = entries[position * EntrySize + StateByte] != 0;
    }

    public static Terrain Of(Tables tables) => Loaded.GetOrAdd(tables.FindFile(ObstructionFile) ?? "", file => new Terrain(file));

    public bool IsOpen(Tile tile) => tile.IsOnMap && !blocked[tile.Position];
}
