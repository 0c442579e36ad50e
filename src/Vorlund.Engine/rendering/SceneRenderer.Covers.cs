using SkiaSharp;

namespace Vorlund.Engine;

// Whole frames under bars that cover the screen's edges: nothing drawn before such a bar shows where it lies.
public sealed partial class SceneRenderer
{
    /// <summary>
    /// The items of this frame that cover the whole width of the screen at its top or its bottom with opaque colour, in the
    /// order drawn, each with the rows of whole pixels that it covers.
    /// </summary>
    private readonly List<(int Item, SKRectI Band)> covers = [];

    /// <summary>
    /// Whether a frame drawn whole leaves out, of what comes before an opaque bar at the top or the bottom of the screen, the
    /// rows that the bar covers. It draws the same pixels either way.
    /// </summary>
    internal bool LeavesOutCovered { get; set; } = true;

    /// <summary>
    /// Draws all of the frame. The items before each bar found by <see cref="FindCovers"/> are drawn clipped to the rows that
    /// it and the bars after it leave free; those that lie wholly under the bars are passed over.
    /// </summary>
    private void DrawWhole(SKRect viewport)
    {
        if (LeavesOutCovered)
            FindCovers(viewport);
        var (first, clear) = (0, Clearing.Background);
        foreach (var (item, _) in covers)
        {
            var free = FreeRows(item, viewport);
            DrawPart(free, ScreenOf(free, viewport), first, item, clear);
            (first, clear) = (item, Clearing.None);
        }
        DrawPart(viewport, Screen.Rect, first, clear: clear);
        covers.Clear();
    }

    /// <summary>
    /// Finds the bars that cover the screen's full width at its top or bottom edge. None are taken where a visual reads what
    /// lies beneath it, for that would read what was left out; nor one held where it was drawn before, which is not where
    /// its area says.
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
            if (!band.IsEmpty && band.Left == whole.Left && band.Right == whole.Right && (band.Top == whole.Top || band.Bottom == whole.Bottom))
                covers.Add((index, band));
        }
    }

    /// <summary>The rows of the viewport that none of the bars from this item on covers, in whole pixels.</summary>
    private SKRectI FreeRows(int fromItem, SKRect viewport)
    {
        var whole = SKRectI.Round(viewport);
        var (top, bottom) = (whole.Top, whole.Bottom);
        foreach (var (item, band) in covers)
        {
            if (item < fromItem)
                continue;
            if (band.Top == whole.Top)
                top = Math.Max(top, band.Bottom);
            else
                bottom = Math.Min(bottom, band.Top);
        }
        return top < bottom ? new SKRectI(whole.Left, top, whole.Right, bottom) : new SKRectI(whole.Left, top, whole.Right, top);
    }
}
