using SkiaSharp;

namespace Vorlund.Engine;

// Whole frames under bands that cover the screen's edges: nothing drawn before such a band shows where it lies.
public sealed partial class SceneRenderer
{
    /// <summary>
    /// The items of this frame that cover an edge of the screen along its whole length with opaque colour, in the order
    /// drawn, each with the whole pixels that it covers: a bar across the top or the bottom, or a panel down all of the left
    /// or the right side, as a dialog that slides in over the screen.
    /// </summary>
    private readonly List<(int Item, SKRectI Band)> covers = [];

    /// <summary>
    /// Whether a frame drawn whole leaves out, of what comes before an opaque band along an edge of the screen, the pixels
    /// that the band covers. It draws the same pixels either way.
    /// </summary>
    internal bool LeavesOutCovered { get; set; } = true;

    /// <summary>
    /// Draws all of the frame. The items before each band found by <see cref="FindCovers"/> are drawn clipped to the area
    /// that it and the bands after it leave free; those that lie wholly under the bands are passed over.
    /// </summary>
    private void DrawWhole(SKRect viewport)
    {
        if (LeavesOutCovered)
            FindCovers(viewport);
        var (first, clear) = (0, Clearing.Background);
        foreach (var (item, _) in covers)
        {
            var free = FreeArea(item, viewport);
            DrawPart(free, ScreenOf(free, viewport), first, item, clear);
            (first, clear) = (item, Clearing.None);
        }
        DrawPart(viewport, Screen.Rect, first, clear: clear);
        covers.Clear();
    }

    /// <summary>
    /// Finds the bands that cover the screen's full width at its top or bottom edge, or its full height at its left or right
    /// edge. None are taken where a visual reads what lies beneath it, for that would read what was left out; nor one held
    /// where it was drawn before, which is not where its area says.
    /// </summary>
    private void FindCovers(SKRect viewport)
    {
        covers.Clear();
        var whole = SKRectI.Round(viewport);
        var view = PlaneProjection.ScreenView;
        var items = list.Items;
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (item.Visual is not { } visual)
            {
                view = item.Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
                continue;
            }
            if (visual.ReadsSurface)
            {
                covers.Clear();
                return;
            }
            if (visual.OpaqueArea is null || look.TryGetHeldPlace(index, out _) || FrameLook.CoverOf(visual, item, view) is not { } area)
                continue;
            var band = InnerPixelsOf(area, viewport);
            if (!band.IsEmpty && (IsAcross(band, whole) || IsDown(band, whole)))
                covers.Add((index, band));
        }
    }

    /// <summary>Whether a band spans the whole width at the top or the bottom.</summary>
    private static bool IsAcross(SKRectI band, SKRectI whole) =>
        band.Left == whole.Left && band.Right == whole.Right && (band.Top == whole.Top || band.Bottom == whole.Bottom);

    /// <summary>Whether a band spans the whole height at the left or the right.</summary>
    private static bool IsDown(SKRectI band, SKRectI whole) =>
        band.Top == whole.Top && band.Bottom == whole.Bottom && (band.Left == whole.Left || band.Right == whole.Right);

    /// <summary>
    /// The pixels of the viewport that none of the bands from this item on covers: each takes a side off what is left, so it
    /// is one rectangle, empty where they cover it all.
    /// </summary>
    private SKRectI FreeArea(int fromItem, SKRect viewport)
    {
        var whole = SKRectI.Round(viewport);
        var (left, top, right, bottom) = (whole.Left, whole.Top, whole.Right, whole.Bottom);
        foreach (var (item, band) in covers)
        {
            if (item < fromItem)
                continue;
            if (IsAcross(band, whole) && band.Top == whole.Top)
                top = Math.Max(top, band.Bottom);
            else if (IsAcross(band, whole))
                bottom = Math.Min(bottom, band.Top);
            else if (band.Left == whole.Left)
                left = Math.Max(left, band.Right);
            else
                right = Math.Min(right, band.Left);
        }
        return new SKRectI(left, top, Math.Max(left, right), Math.Max(top, bottom));
    }
}
