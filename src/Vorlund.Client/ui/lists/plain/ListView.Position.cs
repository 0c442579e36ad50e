namespace Vorlund.Client.UI;

// The list's size, and its place in the scroll view.
public partial class ListView
{
    private const float GotoSeconds = 0.5f;

    /// <summary>False lets a sideways list rest at its right end.</summary>
    public bool isLTR = true;

    /// <summary>Keeps a collider on the list's visible part.</summary>
    public bool enableBox2d;

    /// <summary>Buttons that step by one item; both or neither.</summary>
    public Button? leftBtn;
    public Button? rightBtn;

    /// <summary>The item that the step buttons have reached.</summary>
    public int cellIndex;

    /// <summary>The scroll axis. Reading it makes the grid's constraint agree with the scroll view.</summary>
    public Axis Direction
    {
        get
        {
            var axis = ListTrack.AxisOf(Node);
            if (Node.Parent?.GetComponent<ScrollView>() != null)
                Constraint = axis == Axis.Horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
            return axis;
        }
    }

    /// <summary>
    /// The number of rows or, in a sideways list, of columns: of the adapter's items, or, in a list without one, of the cells
    /// added to it one by one, as pages that come in.
    /// </summary>
    public int Count => ((Adapter is null ? Node.ChildCount : ItemCount) + ConstraintCount - 1) / ConstraintCount;

    protected ListTrack Track => new(Node, Direction, IsReversed: !isLTR);

    /// <summary>Scrolls a line to the viewport's top or left edge.</summary>
    public virtual void GotoIndex(int index) =>
        new ListTrack(Node, Direction).ScrollTo(index > 0 ? LengthOf(index) + Spacing.Along(Direction) : 0, GotoSeconds);

    /// <summary>The line in the middle of the viewport.</summary>
    public virtual int GetCurrentIndex()
    {
        var track = new ListTrack(Node, Direction);
        var cell = CellSize.Along(track.Axis);
        return cell < 1 ? 0 : (int)((track.Offset + track.ViewLength / 2) / (cell + Spacing.Along(track.Axis)));
    }

    /// <summary>The length that shows every item, padding included.</summary>
    public float ContentLength => LengthOf(Count) + PaddingAlong(Direction);

    /// <summary>Fits the list to its items and leaves it where it is.</summary>
    public virtual void JustRecalculateSize()
    {
        Track.Resize(ContentLength);
        CalculateCollisionBoxSize();
    }

    public virtual void RecalculateSize(bool keepPosition)
    {
        JustRecalculateSize();
        if (!keepPosition)
            Track.ScrollTo(0);
    }

    /// <summary>
    /// Fits the list to its items, and shows its beginning or lets its first <paramref name="keepPos"/> lines end with the
    /// viewport.
    /// </summary>
    public virtual void RecalculateSize(int keepPos = -1)
    {
        JustRecalculateSize();
        Track.ScrollTo(keepPos < 0 ? 0 : LengthOf(keepPos) - Track.ViewLength);
    }

    public virtual void CalculateCollisionBoxSize()
    {
        if (enableBox2d)
            Node.GetOrAddComponent<BoxCollider2D>().Size = ItemCount > 0 ? Vector2.Min(Node.Size, Track.Viewport.Size) : Vector2.Zero;
    }

    /// <summary>The length of the first lines with the gaps between them.</summary>
    protected virtual float LengthOf(int lines) => ListTrack.Span(lines, CellSize.Along(Direction), Spacing.Along(Direction));

    private void WireStepButtons()
    {
        if (leftBtn is null || rightBtn is null)
            return;
        cellIndex = 0;
        leftBtn.OnClick.Remove(StepBack);
        leftBtn.OnClick.Add(StepBack);
        rightBtn.OnClick.Remove(StepOn);
        rightBtn.OnClick.Add(StepOn);
    }

    private void StepBack()
    {
        if (cellIndex > 0)
            GotoIndex(--cellIndex);
    }

    private void StepOn()
    {
        if (cellIndex < ItemCount - 1)
            GotoIndex(++cellIndex);
    }
}
