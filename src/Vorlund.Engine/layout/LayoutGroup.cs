namespace Vorlund.Engine;

/// <summary>
/// Sizes and places the active children of its node. A pass measures widths from the leaves up and sets them from the
/// root down, and then does the same for heights, so that a wrapped text knows its width before its height is asked.
/// </summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private readonly List<Node> items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    /// <summary>As of the last pass; <see cref="Layout.PreferredSize"/> is always up to date.</summary>
    public float PreferredWidth { get; protected set; }

    /// <inheritdoc cref="PreferredWidth"/>
    public float PreferredHeight { get; protected set; }

    /// <summary>The children that take part in the pass.</summary>
    protected IReadOnlyList<Node> Items => items;

    /// <summary>Collects <see cref="Items"/>; an override goes on to set <see cref="PreferredWidth"/>.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        items.Clear();
        items.AddRange(Node.Children.Where(TakesPart));
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    internal static bool TakesPart(Node child) => child.Active && !Layout.IsIgnored(child);

    protected internal override void OnChildrenChanged() => MarkDirty();

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    /// <summary>The extent inside the padding.</summary>
    protected float RoomAlong(Axis axis) => Node.Size.Along(axis) - PaddingAlong(axis);

    /// <summary>The share of spare room that lies before the children: 0, a half or 1.</summary>
    protected float AlignmentAlong(Axis axis) => (axis == Axis.Horizontal ? (int)Alignment % 3 : (int)Alignment / 3) / 2f;

    /// <summary>Sizes a child on one axis and puts it at an offset from the padding's left or top edge.</summary>
    protected void Place(Node child, Axis axis, float offset, float extent)
    {
        child.AnchorForLayout();
        child.GiveExtent(axis, extent);
        var position = axis == Axis.Horizontal
            ? Padding.Left + offset + extent * child.Pivot.X
            : -(Padding.Top + offset + extent * (1 - child.Pivot.Y));
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
