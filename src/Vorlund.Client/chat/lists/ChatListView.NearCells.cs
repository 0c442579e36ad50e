namespace Vorlund.Client.Chat;

// Only the cells near the viewport are active, so that a long history costs the frames that cannot show it nothing.
public partial class ChatListView
{
    /// <summary>
    /// Cells within this many viewports above or below the viewport are active, and those farther than <see cref="KeptReach"/>
    /// inactive, so that a long history costs nothing in the frames that cannot show it: no layout, hit test, collection or
    /// drawing goes through them.
    /// </summary>
    private const float ActiveReach = 0.5f;

    /// <summary>
    /// Once a cell has to be switched either way, every cell within this many viewports is switched on and every other off.
    /// Each switch has the walks for hit tests and drawing go through the whole screen again, and a list that scrolls through
    /// its history would otherwise switch a cell at each end in most frames: so it switches a few at once, when it has moved
    /// by half a viewport.
    /// </summary>
    private const float SwitchedReach = 1;

    /// <inheritdoc cref="ActiveReach"/>
    private const float KeptReach = 1.5f;

    private NearCells pastNear, futureNear;

    /// <summary>
    /// Keeps the cells within <see cref="ActiveReach"/> of the viewport active and those beyond <see cref="KeptReach"/> not,
    /// switching them by <see cref="SwitchedReach"/> when one of them has to be.
    /// </summary>
    private void ActivateCellsNearViewport()
    {
        var (shown, kept, switched) = (ReachOf(ActiveReach), ReachOf(KeptReach), ReachOf(SwitchedReach));
        pastNear = IsSwitchDue(pastAllCell, shown, kept, pastNear) ? Activate(pastAllCell, switched.Low, switched.High, pastNear) : pastNear;
        futureNear = IsSwitchDue(futureAllCell, shown, kept, futureNear)
            ? Activate(futureAllCell, switched.Low, switched.High, futureNear)
            : futureNear;
    }

    /// <summary>The band of the cells' parents within so many viewports above and below the viewport.</summary>
    private (float Low, float High) ReachOf(float viewports)
    {
        var view = Viewport.WorldRect;
        var reach = view.Height * viewports;
        var (low, high) = (futureParent.ToLocal(new Vector3(view.Center.X, view.Bottom - reach, 0)).Y,
            futureParent.ToLocal(new Vector3(view.Center.X, view.Top + reach, 0)).Y);
        return low > high ? (high, low) : (low, high);
    }

    /// <summary>
    /// Whether the active cells of a list are to be switched: it has grown, or has none, or one of them is gone or lies beyond
    /// the kept band, or a cell beside them has come within the shown band. The cells are stacked one after another, so while
    /// none of that holds, every cell within the shown band is active.
    /// </summary>
    private static bool IsSwitchDue(List<Node> cells, (float Low, float High) shown, (float Low, float High) kept, NearCells active)
    {
        if (active.Count != cells.Count || active.IsEmpty)
            return true;
        var (first, last) = (cells[active.First], cells[active.End - 1]);
        return !first.Exists() || !last.Exists() || !IsNear(first, kept.Low, kept.High) || !IsNear(last, kept.Low, kept.High)
            || (active.First > 0 && IsNearOrGone(cells[active.First - 1], shown.Low, shown.High))
            || (active.End < cells.Count && IsNearOrGone(cells[active.End], shown.Low, shown.High));
    }

    /// <summary>
    /// Sets the cells near the viewport active and the others not, and gives the near ones. The cells are stacked one after
    /// another, so the near ones follow each other, and a list that moves a little in a frame has them where they were or
    /// beside: only those are looked at. A list that has grown, or whose near cells the last pass did not find, is looked
    /// at whole.
    /// </summary>
    private static NearCells Activate(List<Node> cells, float low, float high, NearCells last)
    {
        if (last.Count == cells.Count && !last.IsEmpty)
        {
            var near = NearCells.None(cells.Count);
            for (var index = last.First; index < last.End; index++)
                near = Activate(cells, index, low, high, near);
            for (var index = near.IsEmpty ? last.First - 1 : near.First - 1; index >= 0 && IsNearOrGone(cells[index], low, high); index--)
                near = Activate(cells, index, low, high, near);
            for (var index = near.IsEmpty ? last.End : near.End; index < cells.Count && IsNearOrGone(cells[index], low, high); index++)
                near = Activate(cells, index, low, high, near);
            if (!near.IsEmpty)
                return near;
        }
        var all = NearCells.None(cells.Count);
        for (var index = 0; index < cells.Count; index++)
            all = Activate(cells, index, low, high, all);
        return all;
    }

    private static NearCells Activate(List<Node> cells, int index, float low, float high, NearCells near)
    {
        var cell = cells[index];
        if (!cell.Exists())
            return near;
        var isNear = IsNear(cell, low, high);
        if (cell.Active != isNear)
            cell.Active = isNear;
        return isNear ? near.With(index) : near;
    }

    private static bool IsNear(Node cell, float low, float high)
    {
        var (middle, half) = (cell.LocalPosition.Y, cell.Height / 2);
        return middle + half >= low && middle - half <= high;
    }

    private static bool IsNearOrGone(Node cell, float low, float high) => !cell.Exists() || IsNear(cell, low, high);

    /// <summary>The cells of a list that a pass kept active, from the first to before the end, and how many it had then.</summary>
    private readonly record struct NearCells(int First, int End, int Count)
    {
        public bool IsEmpty => End <= First;

        public static NearCells None(int count) => new(int.MaxValue, 0, count);

        public NearCells With(int index) => this with { First = Math.Min(First, index), End = Math.Max(End, index + 1) };
    }
}
