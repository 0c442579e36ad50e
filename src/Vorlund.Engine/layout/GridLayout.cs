/*
 * Derives the number of columns and rows and the size of a cell, then places each child by its
 * index. The calculating methods report preferred extents, while the setting methods share one
 * routine that handles a single axis per call. Counts and cells are worked out anew each time from
 * children, settings and room. A flexible grid's rows depend on its width, so the width must be
 * settled before the height is calculated.
 */
namespace Vorlund.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum Corner { TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>Lays children out in cells of one size.</summary>
public class GridLayout : LayoutGroup
{
    /// <summary>
    /// A zero width shares the grid's width among a fixed number of columns, and a zero height its height among a fixed
    /// number of rows. Any other zero stands for the largest extent that a child prefers.
    /// </summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public GridConstraint Constraint { get; set => Change(ref field, value); }

    /// <summary>
    /// Kept at 1 or more because it serves as a divisor.
    /// </summary>
    public int ConstraintCount { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    public Corner StartCorner { get; set => Change(ref field, value); }

    /// <summary>The direction in which neighbours follow each other: horizontal fills row by row.</summary>
    public Axis StartAxis { get; set => Change(ref field, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // A flexible grid asks for a roughly square shape, not for what fits its present width: 10
        // children ask for 4 columns.
        var columns = Constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(Items.Count)) : CountColumns();
        PreferredWidth = PaddingAlong(Axis.Horizontal) + Span(Axis.Horizontal, columns, PreferredCell(Axis.Horizontal));
    }

    public override void CalculateLayoutInputVertical() =>
        PreferredHeight = PaddingAlong(Axis.Vertical) + Span(Axis.Vertical, CountRows(), PreferredCell(Axis.Vertical));

    public override void SetLayoutHorizontal() => Arrange(Axis.Horizontal);

    public override void SetLayoutVertical() => Arrange(Axis.Vertical);

    private void Arrange(Axis axis)
    {
        var isHorizontal = axis == Axis.Horizontal;
        // A fixed row count with no children gives 0 columns, which would make the line count
        // divide by zero.
        var perLine = Math.Max(1, StartAxis == Axis.Horizontal ? CountColumns() : CountRows());
        var used = axis == StartAxis ? Math.Min(perLine, Items.Count) : LinesFor(perLine);
        // The bottom right corner reverses both axes, the other two named here only one.
        var fromEnd = StartCorner == Corner.BottomRight || StartCorner == (isHorizontal ? Corner.TopRight : Corner.BottomLeft);
        var cell = Cell(axis);
        var start = (RoomAlong(axis) - Span(axis, used, cell)) * AlignmentAlong(axis);
        for (var index = 0; index < Items.Count; index++)
        {
            var place = axis == StartAxis ? index % perLine : index / perLine;
            // With 3 places used, index 3 in lines of 3 has place 0, or 2 when counted from the
            // end.
            Place(Items[index], axis, start + (fromEnd ? used - 1 - place : place) * (cell + Spacing.Along(axis)), cell);
        }
    }

    private int CountColumns() => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => LinesFor(ConstraintCount),
        _ => CountFittingColumns(),
    };

    private int CountFittingColumns()
    {
        // Keeps a tiny float shortfall in the room from costing a whole column.
        const float Rounding = 0.01f;
        var pitch = Math.Max(1, Cell(Axis.Horizontal) + Spacing.X);
        // One spacing is added since the last column needs none: room 320, cells 100 and spacing
        // 10 give 330 / 110, so 3.
        return Math.Max(1, (int)((RoomAlong(Axis.Horizontal) + Spacing.X + Rounding) / pitch));
    }

    private int CountRows() => Constraint == GridConstraint.FixedRowCount ? ConstraintCount : LinesFor(CountColumns());

    /// <summary>
    /// Rounds up, so 7 children in lines of 3 take 3 lines.
    /// </summary>
    private int LinesFor(int perLine) => (Items.Count + perLine - 1) / perLine;

    private float Span(Axis axis, int count, float cell) => count * cell + Math.Max(0, count - 1) * Spacing.Along(axis);

    private float Cell(Axis axis)
    {
        var isCounted = Constraint == (axis == Axis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount);
        // A span of zero-sized cells is just the gaps: room 320 with 3 columns and spacing 10
        // leaves 300, or 100 each.
        return isCounted && CellSize.Along(axis) <= 0
            ? (RoomAlong(axis) - Span(axis, ConstraintCount, 0)) / ConstraintCount
            : PreferredCell(axis);
    }

    /// <summary>
    /// Without children the default makes this 0, where a bare maximum would throw.
    /// </summary>
    private float PreferredCell(Axis axis) => CellSize.Along(axis) > 0
        ? CellSize.Along(axis)
        : Items.Select(item => SizeRequest.Of(item, axis).Preferred).DefaultIfEmpty().Max();
}
