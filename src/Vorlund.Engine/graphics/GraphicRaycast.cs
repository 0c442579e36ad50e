namespace Vorlund.Engine;

/// <summary>Narrows where the graphics on and below its node catch the pointer.</summary>
public interface IRaycastFilter
{
    /// <param name="screenPoint">In screen units from the lower left.</param>
    /// <param name="camera">The camera that shows the graphic; null for the screen's own view.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera);
}

/// <summary>
/// A graphic under a point. The camera is null where the screen's own view shows it. A graphic in a group that lets the pointer
/// through, or on a canvas that takes no input, is shown but catches nothing.
/// </summary>
public readonly record struct GraphicHit(Graphic Graphic, Camera? Camera, int SortingOrder, bool CatchesPointer = true)
{
    public Node Node => Graphic.Node;
}

/// <summary>Finds graphics by screen point. Screen points run from the lower left corner, in design units.</summary>
public static class GraphicRaycast
{
    /// <summary>All graphics that catch the pointer at a point, topmost first.</summary>
    public static List<GraphicHit> All(Vector2 screenPoint)
    {
        var hits = new List<GraphicHit>();
        All(screenPoint, hits);
        return hits;
    }

    /// <summary>The same into a list of the caller's, which is emptied first.</summary>
    public static void All(Vector2 screenPoint, List<GraphicHit> hits)
    {
        hits.Clear();
        Find(screenPoint, hits);
    }

    /// <summary>The topmost graphic that catches the pointer at a point, the first of <see cref="All(Vector2)"/>; null for none.</summary>
    public static GraphicHit? Top(Vector2 screenPoint) => Find(screenPoint, hits: null);

    /// <summary>Adds every hit to the list, topmost first; without a list, gives the topmost.</summary>
    private static GraphicHit? Find(Vector2 screenPoint, List<GraphicHit>? hits)
    {
        var list = Stage.Current.CollectPointerTargets();

        // The items of one camera lie together, and its view is made once for them.
        var (camera, view) = ((Camera?)null, PlaneProjection.ScreenView);
        for (var index = list.Items.Length - 1; index >= 0; index--)
        {
            ref readonly var item = ref list.Items[index];
            if (item is not { CatchesPointer: true, Visual: Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic })
                continue;
            if (item.Camera != camera)
                (camera, view) = (item.Camera, item.Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView);
            if (Contains(graphic.Node, screenPoint, view)
                && IsUnmasked(list, item, screenPoint, view)
                && PassesFilters(graphic.Node, screenPoint, item.Camera))
            {
                var hit = new GraphicHit(graphic, item.Camera, item.Order);
                if (hits is null)
                    return hit;
                hits.Add(hit);
            }
        }
        return null;
    }

    /// <summary>All that would be drawn now, off-screen parts included, bottommost first.</summary>
    public static List<GraphicHit> Shown()
    {
        var shown = new List<GraphicHit>();
        foreach (var item in Stage.Current.Collect().Items)
        {
            if (item is { Alpha: > 0, Visual: Graphic graphic })
                shown.Add(new GraphicHit(graphic, item.Camera, item.Order, item.CatchesPointer));
        }
        return shown;
    }

    /// <summary>Where the line of sight through a screen point meets a node's plane, in the node's space.</summary>
    public static bool TryScreenToLocal(Node node, Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        PlaneProjection.Of(node, camera).TryUnproject(screenPoint, out localPoint);

    public static bool Contains(Node node, Vector2 screenPoint, Camera? camera) =>
        TryScreenToLocal(node, screenPoint, camera, out var point) && node.Rect.Contains(point);

    /// <summary>The smallest screen rectangle around a node's rectangle.</summary>
    public static Rect ScreenRect(Node node, Camera? camera) => ScreenRect(node, node.Rect, camera);

    /// <summary>Where a rectangle of a node's own space lands on the screen.</summary>
    public static Rect ScreenRect(Node node, Rect area, Camera? camera) => PlaneProjection.Of(node, camera).Bound(area);

    private static bool Contains(Node node, Vector2 screenPoint, in Matrix4x4 view) =>
        new PlaneProjection(node.LocalToWorld * view).TryUnproject(screenPoint, out var point) && node.Rect.Contains(point);

    private static bool IsUnmasked(DrawList list, in DrawItem item, Vector2 screenPoint, in Matrix4x4 view)
    {
        for (var clip = item.Clip; clip != DrawList.NoClip; clip = list.Clips[clip].Outer)
        {
            if (!Contains(list.Clips[clip].Mask.Node, screenPoint, view))
                return false;
        }
        return true;
    }

    private static bool PassesFilters(Node node, Vector2 screenPoint, Camera? camera)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            foreach (var component in current.Components)
            {
                if (component is { Enabled: true } and IRaycastFilter filter && !filter.IsRaycastLocationValid(screenPoint, camera))
                    return false;
            }
        }
        return true;
    }
}
