using System.Globalization;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// A large picture kept as square tiles, each a PNG file of its own, so that only the tiles in view are decoded, each on a
/// thread of its own, and sent: the overview map's three million pixels, of which the screen shows a twentieth, were decoded
/// on one thread and halved and sent by the main thread in the frame that first showed them. A file beside the folder of
/// tiles gives the picture's width and height and the tiles' side, in pixels; a tile at `column_row.png` holds a pixel of
/// its neighbours around it, its own edge again at the picture's, so that its smooth samples blend with theirs as the whole
/// picture's would. Each tile is a picture of its own to the keeper, and gives up its pixels as any other.
/// </summary>
internal sealed class TiledPicture : Picture
{
    /// <summary>The extension of the file that gives the sizes, beside the folder of tiles of the same name.</summary>
    public const string Extension = ".tiles";

    /// <summary>The pixels of its neighbours around each tile.</summary>
    public const int Apron = 1;

    private readonly string path;
    private readonly BitmapFile?[] tiles;

    private TiledPicture(string path, int width, int height, int side)
    {
        (this.path, Width, Height, Side) = (path, width, height, side);
        (Columns, Rows) = ((width + side - 1) / side, (height + side - 1) / side);
        tiles = new BitmapFile?[Columns * Rows];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The side of a tile without its apron; those of the last column and row may be narrower.</summary>
    public int Side { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Each tile counts its own.</summary>
    public override long BytesInMemory => 0;

    /// <summary>Reads the sizes of the picture at a resource path, given without extension, from its file.</summary>
    /// <exception cref="InvalidDataException">The file does not give three sizes above zero.</exception>
    public static TiledPicture Read(string path, string file)
    {
        var sizes = File.ReadAllText(file).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return sizes.Length == 3 && sizes.Select(Size).ToArray() is [> 0 and var width, > 0 and var height, > 0 and var side]
            ? new TiledPicture(path, width, height, side)
            : throw new InvalidDataException($"{file} gives no width, height and side of its tiles.");

        static int Size(string number) => int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var size) ? size : 0;
    }

    /// <summary>The pixels of the picture that a tile covers, without its apron.</summary>
    public SKRectI CoreOf(int column, int row) => new(
        column * Side, row * Side, Math.Min((column + 1) * Side, Width), Math.Min((row + 1) * Side, Height));

    /// <summary>A tile, made when it is first asked for; its file is read only when it is drawn.</summary>
    /// <exception cref="InvalidDataException">The tile's file is not there.</exception>
    public Picture Tile(int column, int row)
    {
        ref var tile = ref tiles[row * Columns + column];
        if (tile is not null)
            return tile;
        var name = $"{path}/{column.ToString(CultureInfo.InvariantCulture)}_{row.ToString(CultureInfo.InvariantCulture)}.png";
        var made = new BitmapFile(ContentFiles.Find(name) ?? throw new InvalidDataException($"The tile {name} is not there."));
        return Interlocked.CompareExchange(ref tile, made, null) ?? made;
    }

    protected override SKImage MakeImageAt(float scale) =>
        throw new NotSupportedException($"{path} is drawn tile by tile, as a sprite that is stretched and not sliced.");
}
