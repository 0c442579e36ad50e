using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Vorlund.Engine;

/// <summary>The edges of a nine-slice picture that keep their size when it is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}

/// <summary>
/// A picture, immutable and shared by all scenes: an SVG, a PNG, or a large PNG cut into tiles (<see cref="TiledPicture"/>).
/// An SVG gives its size by width and height on its root, and may add data-slice ("all", "x y" or "left top right bottom"),
/// data-pivot ("x y", fractions from the lower left) and data-drawn ("left top right bottom" from its upper left: the part
/// of the picture that is not clear).
/// </summary>
public sealed class Sprite
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly ConcurrentDictionary<(string Path, string File), Sprite> Loaded = new();

    private Sprite(string path, Vector2 size, Picture picture)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        AtlasPath = path[..Math.Max(path.LastIndexOf('/'), 0)];
        Size = size;
        Picture = picture;
    }

    /// <summary>The resource path, without extension.</summary>
    public string Path { get; }

    public string Name { get; }

    /// <summary>The resource path of its folder; empty for a sprite made at run time.</summary>
    public string AtlasPath { get; }

    public string AtlasName => AtlasPath[(AtlasPath.LastIndexOf('/') + 1)..];

    /// <summary>In design units.</summary>
    public Vector2 Size { get; }

    public SliceBorder Border { get; private init; }

    public Vector2 Pivot { get; private init; } = Middle;

    /// <summary>The part of the picture that is drawn, from its lower left; the whole picture when the file does not say.</summary>
    public Rect Drawn => DrawnPart ?? new Rect(Vector2.Zero, Size);

    private Rect? DrawnPart { get; init; }

    internal Picture Picture { get; }

    /// <summary>The SVG or PNG file at a resource path given without extension, or null.</summary>
    public static Sprite? Load(string path)
    {
        if (ContentFiles.Find(path + ".svg") is { } svg)
            return FromSvgFile(path, svg);
        if (ContentFiles.Find(path + TiledPicture.Extension) is { } tiles)
            return Loaded.GetOrAdd((path, tiles), static key => ReadTiles(key.Path, key.File));
        if (ContentFiles.Find(path + ".png") is { } png)
            return Loaded.GetOrAdd((path, png), static key => ReadPng(key.Path, key.File));
        return null;
    }

    /// <summary>The drawing in a file, which need not be packaged content, as the sprite of a resource path.</summary>
    public static Sprite FromSvgFile(string path, string file) =>
        Loaded.GetOrAdd((path, file), static key => ReadSvg(key.Path, key.File));

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Sprite? FromPng(byte[] bytes, string name = "") =>
        BitmapPicture.Decode(bytes) is { } picture ? new Sprite(name, picture.Size, picture) : null;

    /// <summary>From four bytes to a pixel (red, green, blue, alpha), the top row first.</summary>
    public static Sprite FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name = "") =>
        new(name, new Vector2(width, height), BitmapPicture.FromPixels(width, height, rgba));

    /// <summary>
    /// Has the pictures that no frame draws from now on give up their pixels within a second, where they would keep them for
    /// ten: for when the screen has changed wholly, and what it showed before will not be shown again soon.
    /// </summary>
    public static void LetGoOfUnshown() => PictureKeeper.Forget();

    public override string ToString() => Path;

    /// <summary>No tile is read until it is drawn.</summary>
    private static Sprite ReadTiles(string path, string file)
    {
        var picture = TiledPicture.Read(path, file);
        return new Sprite(path, new Vector2(picture.Width, picture.Height), picture);
    }

    private static Sprite ReadPng(string path, string file) => new(path, BitmapFile.SizeOf(file), ReadAhead.Of(new BitmapFile(file)));

    /// <summary>Reads the root element only: the drawing is parsed when it is first shown.</summary>
    private static Sprite ReadSvg(string path, string file)
    {
        using var root = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"{file} gives no width and height."),
        };
        var packaged = ContentFiles.Find(KeptDrawings.PackagedPath(path + ".svg"));
        return new Sprite(path, size, ReadAhead.Of(new VectorPicture(file, size, packaged)))
        {
            Pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : Middle,
            DrawnPart = Numbers("data-drawn") is [var fromX, var fromY, var toX, var toY] && toX > fromX && toY > fromY
                ? Rect.FromMinMax(new Vector2(fromX, size.Y - toY), new Vector2(toX, size.Y - fromY))
                : null,
            Border = Numbers("data-slice") switch
            {
                [] => default,
                [var all] => new SliceBorder(all, all, all, all),
                [var sides, var ends] => new SliceBorder(sides, ends, sides, ends),
                [var left, var top, var right, var bottom] => new SliceBorder(left, top, right, bottom),
                _ => throw new InvalidDataException($"{file}: data-slice takes one, two or four numbers."),
            },
        };

        float[] Numbers(string attribute) =>
        [
            .. (root.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : 0),
        ];
    }
}
