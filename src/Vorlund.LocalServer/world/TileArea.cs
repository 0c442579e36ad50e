namespace Vorlund.LocalServer;

/// <summary>A rectangle of tiles, both corners included.</summary>
public readonly record struct TileArea(Tile Min, Tile Max)
{
    public IEnumerable<Tile> Tiles
    {
        get
        {
            for (var y = Min.Y; y <= Max.Y; y++)
            {
                for (var x = Min.X; x <= Max.X; x++)
                    yield return new Tile(x, y);
            }
        }
    }

    public static TileArea Around(Tile centre, int halfWidth, int halfHeight) =>
        new(centre.Offset(-halfWidth, -halfHeight), centre.Offset(halfWidth, halfHeight));

    /// <summary>What an object blocks. An odd size lies around its tile; an even one grows from it by half its size.</summary>
    public static TileArea Footprint(Tile tile, int size) =>
        size % 2 == 1 ? Around(tile, size / 2, size / 2) : new TileArea(tile, tile.Offset(size / 2, size / 2));

    public bool Contains(Tile tile) => tile.X >= Min.X && tile.X <= Max.X && tile.Y >= Min.Y && tile.Y <= Max.Y;

    public bool Overlaps(TileArea other) =>
        other.Max.X >= Min.X && other.Min.X <= Max.X && other.Max.Y >= Min.Y && other.Min.Y <= Max.Y;

    public TileArea Grown(int tiles) => new(Min.Offset(-tiles, -tiles), Max.Offset(tiles, tiles));
}
