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

    private Ink(int width, int height, SKRectI[] areas) => (Width, Height, Areas) = (width, height, areas);

    public int Width { get; }

    public int Height { get; }

    /// <summary>In the image's pixels; they may reach beyond its edges by the margin.</summary>
    public IReadOnlyList<SKRectI> Areas { get; }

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
        var rented = ArrayPool<SKRectI>.Shared.Rent(columns * rows);
        try
        {
            var cells = rented.AsSpan(0, columns * rows);
            cells.Clear();
            return Read(pixels, cells, columns) ? AreasOf(cells, columns, width, height) : null;
        }
        finally
        {
            ArrayPool<SKRectI>.Shared.Return(rented);
        }
    }

    /// <summary>Notes in each cell the bound of its inked pixels; false once too many cells hold any.</summary>
    private static bool Read(SKPixmap pixels, Span<SKRectI> cells, int columns)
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
                var bound = new SKRectI(start + left, y, start + part.LastIndexOfAnyExcept(0u) + 1, y + 1);
                if (cell.IsEmpty && ++inked > mostInked)
                    return false;
                cell = cell.IsEmpty ? bound : SKRectI.Union(cell, bound);
            }
        }
        return true;
    }

    /// <summary>
    /// Joins inked cells that touch, even at a corner, and then areas that overlap with their margins. A cell that has been
    /// joined is emptied.
    /// </summary>
    private static Ink? AreasOf(Span<SKRectI> cells, int columns, int width, int height)
    {
        List<SKRectI> areas = [];
        Stack<int> next = [];
        for (var start = 0; start < cells.Length; start++)
        {
            if (cells[start].IsEmpty)
                continue;
            var area = cells[start];
            next.Push(start);
            while (next.TryPop(out var at))
            {
                if (cells[at].IsEmpty)
                    continue;
                area = SKRectI.Union(area, cells[at]);
                cells[at] = SKRectI.Empty;
                var (x, y) = (at % columns, at / columns);
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, near) = (x + dx, (y + dy) * columns + x + dx);
                        if (nx >= 0 && nx < columns && near >= 0 && near < cells.Length && !cells[near].IsEmpty)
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
