namespace Vorlund.Client.UI;

/// <summary>
/// A pooled list of equal cells, one to a line, with a selection, and with notices for views that load more at its ends.
/// </summary>
public class UQVSimpleListView : UniformListView, IBeginDragHandler, IEndDragHandler, IWheelHandler
{
    // The edge codes of onEndDragRefeash.
    public const int RightEnd = 0;
    public const int LeftEnd = 1;
    public const int TopEnd = 3;
    public const int BottomEnd = 4;

    private const float WheelPauseSeconds = 1;

    /// <summary>False gives a cell to every record from the first in view on.</summary>
    public bool openMinCountItem = true;
    public int selectIndex = -1;

    /// <summary>Runs at each refresh that shows the last records.</summary>
    public Action? callMoreAction;
    public Action? onBeginDragRefeash;
    public Action? onEndDragCall;

    /// <summary>Told the edge code when a drag ends at an end of the list, or the wheel turns on there.</summary>
    public Action<int>? onEndDragRefeash;

    private Node? curSelectObjectItem;
    private float nextWheelReport;

    protected override bool IsReversed => layout == Layout.Horizontal && alignment == Alignment.Right;

    private int? EdgeCode => layout == Layout.Vertical
        ? scrollRect.VerticalPosition switch { <= 0 => BottomEnd, >= 1 => TopEnd, _ => null }
        : scrollRect.HorizontalPosition switch { <= 0 => LeftEnd, >= 1 => RightEnd, _ => null };

    public override int GetMaxShowItemNum() => openMinCountItem ? base.GetMaxShowItemNum() : int.MaxValue;

    /// <summary>Appends records, and scrolls an upright list on to the first of them.</summary>
    public void addMoreList(IList records)
    {
        foreach (var record in records)
            lstData.Add(record);
        Track.Resize(GetContentSize().Along(Axis));
        Track.ScrollTo(Track.Offset + (layout == Layout.Vertical ? Math.Min(scrollRectSize.Y, Pitch.Y * records.Count) : 0));
        RefreshListView();
    }

    public void initResetListData()
    {
        if (!initialized || layout != Layout.Vertical)
            return;
        lstData.Clear();
        Track.ScrollTo(0);
        RefreshListView();
    }

    public void removeData(object record)
    {
        lstData.Remove(record);
        refesh();
    }

    public void SetMovement(bool canMove) => scrollRect.Enabled = canMove;

    public bool GetSelect(int index) => index == selectIndex;

    public Node? getSelectObjectItem() => curSelectObjectItem;

    public void SetSelect(int index)
    {
        if (index == selectIndex)
            return;
        ViewOf(selectIndex)?.SetSelect(false);
        selectIndex = index;
        if (ViewOf(index) is { } view)
            ShowSelection(view, index);
    }

    /// <summary>Scrolls the record before an index to the middle of the viewport.</summary>
    public void setPositionToscrollView(int index) =>
        ScrollTo((GetContentSizeByindex(index) - (scrollRectSize + itemSize) / 2).Along(Axis));

    /// <summary>Scrolls a record to the beginning of the viewport.</summary>
    public void setPositionToscrollViewTop(int index) => ScrollTo(GetContentSizeByindex(index).Along(Axis));

    /// <summary>Goes to the first record that matches, and returns its index or -1.</summary>
    public int setPositionToscrollView(Predicate<object>? match) => GoToMatch(match, setPositionToscrollView);

    /// <inheritdoc cref="setPositionToscrollView(Predicate{object})"/>
    public int setPositionToscrollViewTop(Predicate<object>? match) => GoToMatch(match, setPositionToscrollViewTop);

    public virtual void OnBeginDrag(PointerEvent pointer) => onBeginDragRefeash?.Invoke();

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        onEndDragCall?.Invoke();
        if (initialized && EdgeCode is { } code)
            onEndDragRefeash?.Invoke(code);
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (!initialized || layout != Layout.Vertical || Clock.UnscaledTime < nextWheelReport)
            return;
        var towardsBottom = pointer.Wheel.Y < 0;
        if ((towardsBottom ? Track.MaxOffset - Track.Offset : Track.Offset) > 1)
            return;
        nextWheelReport = Clock.UnscaledTime + WheelPauseSeconds;
        onEndDragRefeash?.Invoke(towardsBottom ? BottomEnd : TopEnd);
    }

    protected override void FillCell(IUListItemView view, int index)
    {
        base.FillCell(view, index);
        ShowSelection(view, index);
    }

    protected override void OnProgress(float progress)
    {
        if (progress < 1 || callMoreAction is null)
            return;
        scrollRect.StopMovement();
        callMoreAction();
    }

    private void ShowSelection(IUListItemView view, int index)
    {
        view.SetSelect(GetSelect(index));
        if (GetSelect(index))
            curSelectObjectItem = view.Node;
    }

    private IUListItemView? ViewOf(int index) =>
        initialized && lstItems.ElementAtOrDefault(index - GetStartIndex()) is { Active: true } cell
            ? cell.Require<IUListItemView>()
            : null;

    private void ScrollTo(float offset)
    {
        Track.ScrollTo(offset);
        RefreshListView();
    }

    private int GoToMatch(Predicate<object>? match, Action<int> goTo)
    {
        var index = lstData.Cast<object?>().ToList().FindIndex(record => record != null && match?.Invoke(record) == true);
        if (index >= 0)
            goTo(index);
        return index;
    }
}
