/*
 * Turns a cell's index into a scroll position: Of takes the sizes along the view's axis, and
 * ScrollTo converts an offset measured from them into the view's 0 to 1 position.
 */
namespace Vorlund.Client.Core;

/// <summary>Equal cells in a line along a scroll view: its vertical axis, if it has that.</summary>
internal readonly record struct CellRun(ScrollView View, float Cell, float Spacing, float PaddingBefore, float PaddingAfter)
{
    private float ViewLength => View.Vertical ? View.Node.Height : View.Node.Width;

    public static CellRun Of(ScrollView view, Vector2 cell, Vector2 spacing, Insets padding) => view.Vertical
        ? new CellRun(view, cell.Y, spacing.Y, padding.Top, padding.Bottom)
        : new CellRun(view, cell.X, spacing.X, padding.Left, padding.Right);

    public float Before(int index) => PaddingBefore + (Cell + Spacing) * index;

    public float Through(int index) => Before(index) + Cell + PaddingAfter;

    public void ScrollToStart(int index) => ScrollTo(Before(index));

    public void ScrollToMiddle(int index) => ScrollTo(Before(index) + (Cell - ViewLength) / 2);

    private void ScrollTo(float offset)
    {
        float range = Through(View.Content.ChildCount - 1) - ViewLength;
        // Content no longer than the view leaves no range to divide by, so the share stays 0, the
        // start.
        float share = range > 0 ? Math.Clamp(offset / range, 0, 1) : 0;
        // A vertical position counts from 1 at the top down to 0, so the share is turned round.
        if (View.Vertical)
            View.VerticalPosition = 1 - share;
        else
            View.HorizontalPosition = share;
    }
}
