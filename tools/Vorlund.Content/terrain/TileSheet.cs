namespace Vorlund.Content;

/// <summary>
/// The layout of a sheet of square tile pictures. On the map a picture's top left corner is the top of the diamond, its x
/// the map's x and its y the map's y.
/// </summary>
/// <param name="Gutter">Pixels by which each picture goes on beyond its sides, so that filtering leaves no seam.</param>
public sealed record TileSheet(string Name, int Columns, int Rows, int TileSize, int Gutter = 0)
{
    public const string Folder = "default/Game/WorldMap/";

    public int Width => Columns * Pitch + Gutter;

    public int Height => Rows * Pitch + 2 * Gutter;

    private int Pitch => TileSize + 2 * Gutter;

    public int Id(int column, int row) => 1 + column + row * Columns;

    /// <summary>The tileset's entry in the map.</summary>
    public object Describe(string name) => new
    {
        name,
        image = $"{Name}.png",
        imagewidth = Width,
        imageheight = Height,
        margin = Gutter,
        spacing = 2 * Gutter,
        tilecount = Columns * Rows,
        firstgid = 1,
        tilewidth = TileSize,
        tileheight = TileSize,
    };

    /// <param name="pixel">The colour of a tile id at a point, whose coordinates run from 0 to 1.</param>
    public void Paint(ContentWriter content, Func<int, double, double, Tint> pixel) =>
        content.File($"{Folder}{Name}.png", Png.Draw(Width, Height, (x, y) =>
        {
            var (column, u) = Locate(x, Columns);
            var (row, v) = Locate(y - 2 * Gutter, Rows);
            return pixel(Id(column, row), u, v);
        }));

    private (int Cell, double Within) Locate(int pixel, int cells)
    {
        var cell = Math.Clamp(pixel / Pitch, 0, cells - 1);
        return (cell, Math.Clamp((pixel - cell * Pitch - Gutter + 0.5) / TileSize, 0, 1));
    }
}
