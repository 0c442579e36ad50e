using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Where a mostly clear image holds any colour: a few rectangles of its pixels, each with a margin of clear pixels all round,
/// that do not overlap. Drawn clipped to where these land on the surface, the image shows every pixel as drawn whole, for
/// elsewhere a smooth sample of it reads only clear pixels, which leave what lies below as it was. Rain, sparks and glows
/// then cost what their strokes cover, not the whole of their rectangles.
/// </summary>
internal sealed class Ink
{
    /// <summary>The image is looked at in squares of this many pixels; inked squares that touch make one area.</summary>
    private const int Cell = 8;

    /// <summary>Clear pixels kept around what is inked: a smooth sample reads the pixels on either side of where it falls.</summary>
    private const int Margin = 2;

    private const int MostAreas = 64;

    /// <summary>Ink over more of the image than this is drawn whole, which costs about as much and takes one draw.</summary>
    private const float MostShare = 0.4f;

    /// <summary>Smaller images are drawn whole: what a draw costs beside its pixels outweighs what clipping saves.</summary>
    private const int LeastPixels = 96 * 96;

    /// <summary>
    /// Lends the cells, keeping one array of each length: the shared pool kept arrays for every processor, and some seven
    /// megabytes of them lay in the collector's heap in the world, lent once to read its scenery.
    /// </summary>
    private static readonly ArrayPool<uint> Cells = ArrayPool<uint>.Create(maxArrayLength: 1 << 20, maxArraysPerBucket: 1);

    private readonly SKRectI[] areas;

    private Ink(int width, int height, SKRectI[] areas) => (Width, Height, this.areas) = (width, height, areas);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// In the image's pixels; they may reach beyond its edges by the margin. A span, which a draw walks without allocating.
    /// </summary>
    public ReadOnlySpan<SKRectI> Areas => areas;

    /// <summary>Whether it can stand for this image, which has the size of the one that it was read from.</summary>
    public bool Fits(SKImage image) => image.Width == Width && image.Height == Height;

    /// <summary>The ink of pixels in memory; null where most of the image is inked, or its pixels are not at hand.</summary>
    public static Ink? Of(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is null ? null : Of(pixels);
    }

    /// <inheritdoc cref="Of(SKImage)"/>
    public static Ink? Of(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);

        // With alpha multiplied in, a pixel without alpha is all zero.
        if (width * height < LeastPixels || pixels.AlphaType != SKAlphaType.Premul || pixels.BytesPerPixel != sizeof(uint))
            return null;
        var (columns, rows) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
        var rented = Cells.Rent(columns * rows);
        try
        {
            var cells = rented.AsSpan(0, columns * rows);
            cells.Clear();
            return Read(pixels, cells, columns) ? AreasOf(cells, columns, width, height) : null;
        }
        finally
        {
            Cells.Return(rented);
        }
    }

    /// <summary>
    /// Notes in each cell the bound of its inked pixels within it (<see cref="Bound"/>); false once too many cells hold any.
    /// </summary>
    private static bool Read(SKPixmap pixels, Span<uint> cells, int columns)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var inked = 0;
        var mostInked = (int)(MostShare * cells.Length);
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var rowPixels = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < height; y++)
        {
            var line = all.Slice(y * rowPixels, width);
            var first = line.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var last = line.LastIndexOfAnyExcept(0u);
            for (var column = first / Cell; column <= last / Cell; column++)
            {
                var start = column * Cell;
                var part = line[start..Math.Min(start + Cell, width)];
                var left = part.IndexOfAnyExcept(0u);
                if (left < 0)
                    continue;
                ref var cell = ref cells[y / Cell * columns + column];
                var (right, row) = (part.LastIndexOfAnyExcept(0u) + 1, y % Cell);
                if (cell == 0 && ++inked > mostInked)
                    return false;

                // Rows come in order, so a cell's top is its first inked row's.
                cell = cell == 0
                    ? Pack(left, row, right, row + 1)
                    : Pack(Math.Min(left, (int)(cell & 0xff)), (int)(cell >> 8 & 0xff), Math.Max(right, (int)(cell >> 16 & 0xff)), row + 1);
            }
        }
        return true;
    }

    /// <summary>
    /// Joins inked cells that touch, even at a corner, and then areas that overlap with their margins. A cell that has been
    /// joined is emptied.
    /// </summary>
    private static Ink? AreasOf(Span<uint> cells, int columns, int width, int height)
    {
        List<SKRectI> areas = [];
        Stack<int> next = [];
        for (var start = 0; start < cells.Length; start++)
        {
            if (cells[start] == 0)
                continue;
            var area = Bound(cells[start], start, columns);
            next.Push(start);
            while (next.TryPop(out var at))
            {
                if (cells[at] == 0)
                    continue;
                area = SKRectI.Union(area, Bound(cells[at], at, columns));
                cells[at] = 0;
                var (x, y) = (at % columns, at / columns);
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, near) = (x + dx, (y + dy) * columns + x + dx);
                        if (nx >= 0 && nx < columns && near >= 0 && near < cells.Length && cells[near] != 0)
                            next.Push(near);
                    }
                }
            }
            area.Inflate(Margin, Margin);
            AddJoined(areas, area);
            if (areas.Count > MostAreas)
                return null;
        }
        var covered = 0L;
        foreach (var area in areas)
            covered += (long)area.Width * area.Height;
        return covered > MostShare * width * height ? null : new Ink(width, height, [.. areas]);
    }

    /// <summary>
    /// A cell's inked pixels as four bytes, the left, top, right and bottom edges within the cell: an empty cell is zero, for
    /// an inked one's right edge lies beyond its left.
    /// </summary>
    private static uint Pack(int left, int top, int right, int bottom) =>
        (uint)(left | top << 8 | right << 16 | bottom << 24);

    /// <summary>The bound in the image's pixels of the cell at this index.</summary>
    private static SKRectI Bound(uint cell, int index, int columns)
    {
        var (x, y) = (index % columns * Cell, index / columns * Cell);
        return new SKRectI(x + (int)(cell & 0xff), y + (int)(cell >> 8 & 0xff), x + (int)(cell >> 16 & 0xff), y + (int)(cell >> 24));
    }

    /// <summary>Adds a rectangle, joined with each that it overlaps, so that none of them overlap.</summary>
    public static void AddJoined(List<SKRectI> areas, SKRectI area)
    {
        for (var index = areas.Count - 1; index >= 0; index--)
        {
            if (areas[index].IntersectsWith(area))
            {
                area = SKRectI.Union(area, areas[index]);
                areas.RemoveAt(index);
                index = areas.Count;
            }
        }
        areas.Add(area);
    }
}
