namespace Vorlund.Client.UI;

/// <summary>A list's scroll view that snaps to whole cells, or turns exactly one page for each drag.</summary>
public class TickScrollRect : SnappingScrollRect
{
    public bool switchWithPage;

    /// <summary>Told true when a drag starts and false when it ends.</summary>
    public Action<bool>? dragEventCallback;

    private Vector2 dragStartPointer;
    private int dragIndex;

    protected override bool Snaps => base.Snaps && !switchWithPage;

    private ListPages Pages => new(Content);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (switchWithPage)
            (dragIndex, dragStartPointer) = (Pages.Current, pointer.Position);
        base.OnBeginDrag(pointer);
        dragEventCallback?.Invoke(true);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (switchWithPage)
            TurnPage(pointer.Position - dragStartPointer);
        dragEventCallback?.Invoke(false);
    }

    /// <summary>The list's cell size, where it has one; a list of cells of their own sizes keeps the pitch it is given.</summary>
    protected override void TakeCellSize()
    {
        var (cell, space) = Content.GetComponent<GridLayout>() is { } list
            ? (list.CellSize, list.Spacing)
            : SimpleCell(Content.GetComponent<SimpleListView>());
        if (Vertical && cell.Y > 0)
            (cellHeight, spaceY) = (cell.Y, space.Y);
        else if (Horizontal && cell.X > 0)
            (cellWidth, spaceX) = (cell.X, space.X);
    }

    protected override void ScrollByWheel(Vector2 notches)
    {
        if (switchWithPage)
            Pages.TurnByWheel(notches);
        else
            base.ScrollByWheel(notches);
    }

    private static (Vector2 Cell, Vector2 Space) SimpleCell(SimpleListView? list)
    {
        list?.Preload();
        return list is { cellTypes: [var first, ..] } ? (first.Root.Size, new Vector2(list.spacing)) : default;
    }

    private void TurnPage(Vector2 dragDelta)
    {
        var page = Pages.Beside(dragIndex, forward: Vertical ? dragDelta.Y >= 0 : dragDelta.X <= 0);
        if (page == dragIndex)
            return;
        StopMovement();
        Pages.GoTo(page);
    }
}
