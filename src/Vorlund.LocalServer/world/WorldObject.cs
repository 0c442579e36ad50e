using System.Text.Json.Serialization;

namespace Vorlund.LocalServer;

/// <summary>
/// Something that stands on the map. A kind is a subclass that writes its own record; it is saved by its settable
/// properties under its class name.
/// </summary>
public abstract class WorldObject
{
    /// <summary>The database id; <see cref="World.Add"/> gives one if it is 0.</summary>
    public long Id { get; set; }

    /// <summary>Changed by <see cref="World.Move"/> only.</summary>
    public Tile Tile { get; set; }

    /// <summary>The kind code of the record.</summary>
    public abstract int Kind { get; }

    /// <summary>Tiles a side.</summary>
    public virtual int Size => 1;

    public TileArea Footprint => TileArea.Footprint(Tile, Size);

    /// <summary>The whole tile record, as a player sees it.</summary>
    public void WriteRecord(WireWriter writer, Player viewer) => Write(Head(writer), viewer);

    /// <summary>The start of the record, up to the kind code.</summary>
    protected WireWriter Head(WireWriter writer) => writer.Int32(Tile.X).Int32(Tile.Y).Int64(Id).Int32(Kind);

    /// <summary>The kind's own fields, which follow the kind code.</summary>
    protected abstract void Write(WireWriter writer, Player viewer);
}
