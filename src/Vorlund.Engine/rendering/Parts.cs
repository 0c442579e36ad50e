using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Rectangles of a surface's pixels that do not overlap, drawn as one part, under one clip: the walk through a frame's items,
/// and each item's draw, are then paid once rather than once a rectangle. Every pixel comes out as drawn rectangle by
/// rectangle.
/// </summary>
internal sealed class Parts : IDisposable
{
    private readonly List<Rect> areas = [];

    /// <summary>The pixels of all the rectangles, as a clip.</summary>
    public SKRegion Region { get; } = new();

    /// <summary>The pixels that bound all the rectangles.</summary>
    public SKRectI Bounds => Region.Bounds;

    /// <summary>Takes these rectangles, in pixels of a surface on which the screen is drawn into the viewport.</summary>
    public void Set(List<SKRectI> pixels, SKRect viewport)
    {
        Region.SetRects(CollectionsMarshal.AsSpan(pixels));
        areas.Clear();
        foreach (var rectangle in pixels)
            areas.Add(SceneRenderer.ScreenOf(rectangle, viewport));
    }

    /// <summary>Whether a bound on the screen overlaps any of the rectangles, as the test of a part of each alone would find.</summary>
    public bool Overlaps(Rect bound)
    {
        foreach (var area in areas)
        {
            if (area.Overlaps(bound))
                return true;
        }
        return false;
    }

    public void Dispose() => Region.Dispose();
}
