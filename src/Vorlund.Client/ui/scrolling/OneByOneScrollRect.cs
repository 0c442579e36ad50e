/*
 * Measures each drag from the page, content position and pointer point that OnBeginDrag stores,
 * and turns at most one page on release, however far it went.
 */
namespace Vorlund.Client.UI;

/// <summary>A sideways pager: its content follows the pointer, and then goes one page forward or back.</summary>
public class OneByOneScrollRect : ScrollView
{
    public int currentIndex;

    private Vector3 beginDragContentWorldPos;
    private Vector3 beginDragPos;

    private ListPages Pages => new(Content);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        currentIndex = Pages.Current;
        beginDragContentWorldPos = Content.Position;
        // Without a world point, the previous drag's start stays.
        beginDragPos = pointer.WorldPoint(Node) ?? beginDragPos;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (DraggedBy(pointer) is { } distance)
            Content.Position = Content.Position with { X = beginDragContentWorldPos.X + distance };
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (DraggedBy(pointer) is not { } distance)
            return;
        // Zero distance counts as forward; with five pages, index 2 goes to 3 and index 4 stays.
        currentIndex = Pages.Beside(currentIndex, forward: distance <= 0);
        Pages.GoTo(currentIndex);
    }

    protected override void ScrollByWheel(Vector2 notches) => Pages.TurnByWheel(notches);

    /// <summary>
    /// Null, on which both callers do nothing, unless the view scrolls only sideways and the
    /// pointer has a world point.
    /// </summary>
    private float? DraggedBy(PointerEvent pointer) => Horizontal && !Vertical ? pointer.WorldPoint(Node)?.X - beginDragPos.X : null;
}
