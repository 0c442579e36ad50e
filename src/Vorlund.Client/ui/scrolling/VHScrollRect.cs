/*
 * Picks the scroller once per gesture: OnBeginDrag compares the pointer's travel on the two axes
 * and stores the answer in isSelf, which OnDrag and OnEndDrag then follow. A drag that turns
 * midway therefore stays with the view that began it. Without a parentScroll, drags across the
 * axis are dropped.
 */
namespace Vorlund.Client.UI;

/// <summary>A snapping scroll view inside another, to which it hands the drags that begin across its own axis.</summary>
public sealed class VHScrollRect : TickScrollRect
{
    public ScrollView? parentScroll;
    public bool isVertical;

    private bool isSelf;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // A tie goes to the parent, as both comparisons are strict: with isVertical, travel (3, 8)
        // scrolls this view, but (5, 5) does not.
        isSelf = isVertical ? travel.Y > travel.X : travel.X > travel.Y;
        if (isSelf)
            base.OnBeginDrag(pointer);
        else
            parentScroll?.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isSelf)
            base.OnDrag(pointer);
        else
            parentScroll?.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isSelf)
            base.OnEndDrag(pointer);
        else
            parentScroll?.OnEndDrag(pointer);
    }

    protected override void OnStart()
    {
        if (Content.Live()?.GetComponent<ListView>() is null)
        {
            ADebug.Log("!!!!!!!!!!!!!!!!!!! can't find any 'ListView' !!!!!!!!!!!!!!!!");
            // Cleared before base.OnStart, which therefore already runs with the flag off.
            isTickScrollRect = false;
        }
        base.OnStart();
    }
}
