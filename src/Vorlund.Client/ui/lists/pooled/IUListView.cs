namespace Vorlund.Client.UI;

/// <summary>Fills a cell in place of its own <see cref="IUListItemView.SetData"/>.</summary>
public delegate void RefreshListDelegate(IUListItemView item, int index);

/// <summary>
/// A list of records on a scroll view, with only as many cells as cover the viewport. Whenever another record comes first,
/// the same cells are moved and filled again.
/// </summary>
public abstract class IUListView : Component
{
    public Layout layout;
    public Vector2 spacing;
    public Template itemPrefab = null!;

    /// <summary>Where cells lie across a list of one line.</summary>
    public Alignment alignment;

    /// <summary>Adds cells when the viewport grows.</summary>
    public bool needRefreshScrollRect;

    private RefreshListDelegate? refreshListDelegate;
    private int lastStartInex;

    public enum Layout { Vertical, Horizontal }

    public enum Alignment { Left, Mid, Right, Top, Bottom }

    /// <summary>The caller's own list, not a copy.</summary>
    public IList lstData { get; private set; } = new List<object>();

    public Action? OnSetDataDone { private get; set; }

    public ScrollView scrollRect => Node.Require<ScrollView>();

    public Node content => scrollRect.Content;

    /// <summary>All cells made so far; the shown ones come first, in the order of their records.</summary>
    public IReadOnlyList<Node> lstItems => Pool?.Cells ?? [];

    protected bool initialized => Pool != null;

    protected Vector2 scrollRectSize { get; private set; }

    protected Axis Axis => layout == Layout.Vertical ? Axis.Vertical : Axis.Horizontal;

    protected virtual bool IsReversed => false;

    protected ListTrack Track => new(content, Axis, IsReversed);

    private CellPool? Pool { get; set; }

    /// <summary>
    /// Shows the records. With <paramref name="needPosition"/> an upright list goes to <paramref name="position"/>: 1 top, 0
    /// bottom.
    /// </summary>
    public void SetData(IList lstData, RefreshListDelegate? refreshListDelegate = null, bool needPosition = true, int position = 1)
    {
        Show(lstData, Vector2.Zero, refreshListDelegate, needPosition, position);
        OnSetDataDone?.Invoke();
    }

    /// <summary>The same for a viewport whose size is not settled yet.</summary>
    public void SetData(
        IList lstData, Vector2 scrollrectSize, RefreshListDelegate? refreshListDelegate =
            null, bool needPosition = true, int position = 1)
    {
        scrollRect.StopMovement();
        Show(lstData, scrollrectSize, refreshListDelegate, needPosition, position);
    }

    public void refesh()
    {
        scrollRect.StopMovement();
        RefreshListView();
    }

    public void RefreshListView()
    {
        if (Pool is null)
            return;
        FitContent();
        FillCells();
    }

    /// <summary>Hides all cells or, without <paramref name="iscache"/>, destroys them.</summary>
    public virtual void ReturnAllItemToPool(bool iscache)
    {
        if (iscache)
            Pool?.HideFrom(0);
        else
            Pool?.Clear();
    }

    public int GetDataCount() => lstData.Count;

    public int GetCurrentShowItemNum() => Math.Min(GetMaxShowItemNum(), lstData.Count - GetStartIndex());

    public Vector2 GetTopLeftCornerScreenPoint()
    {
        var corner = Node.ToWorld(new Vector3(Node.Rect.Left, Node.Rect.Top, 0));
        return AUIManager.instance.uiCamera.WorldToScreen(corner).XY();
    }

    public abstract int GetMaxShowItemNum();

    /// <summary>The first record in view.</summary>
    public abstract int GetStartIndex();

    public abstract Vector2 GetContentSize();

    public abstract Vector2 GetItemSize(int index);

    /// <summary>The centre of a record's cell, from the centre of the content.</summary>
    public abstract Vector2 GetItemAnchorPos(int index);

    protected virtual void Init()
    {
        var scroll = scrollRect;
        scroll.StopMovement();
        scroll.OnValueChanged.Add(OnValueChanged);
        (scroll.Horizontal, scroll.Vertical) = (layout == Layout.Horizontal, layout == Layout.Vertical);
        if (!scroll.Content.Exists())
        {
            var corner = new Vector2(0, 1);
            scroll.Content =
                new Node("content", Node) { Pivot = corner, AnchorMin = corner, AnchorMax = corner, AnchoredPosition = default };
        }
        Engine.Layout.Rebuild(Node);
        scrollRectSize = Node.Size;
        Pool = new CellPool(itemPrefab, content);
    }

    /// <summary>Told after each refresh how far the list has been read, from 0 to 1.</summary>
    protected virtual void OnProgress(float progress) { }

    protected virtual void FillCell(IUListItemView view, int index)
    {
        if (refreshListDelegate != null)
            refreshListDelegate(view, index);
        else
            view.SetData(lstData[index]!, index);
    }

    /// <summary>The centre of a cell that begins at a distance along a list of one line.</summary>
    protected Vector2 AlignedPoint(float start, Vector2 size)
    {
        var side = (layout, alignment) switch
        {
            (Layout.Vertical, Alignment.Left) or (Layout.Horizontal, Alignment.Bottom) => -1,
            (Layout.Vertical, Alignment.Right) or (Layout.Horizontal, Alignment.Top) => 1,
            _ => 0,
        };
        return Track.PointAt(start + size.Along(Axis) / 2, side * (content.Size - size).Along(Track.CrossAxis) / 2);
    }

    protected override void OnLateUpdate()
    {
        if (!needRefreshScrollRect || !initialized || Vector2.Max(scrollRectSize, Node.Size) == scrollRectSize)
            return;
        scrollRectSize = Vector2.Max(scrollRectSize, Node.Size);
        RefreshListView();
    }

    private void Show(IList records, Vector2 viewportSize, RefreshListDelegate? fill, bool needPosition, int position)
    {
        if (!initialized)
            Init();
        if (viewportSize != Vector2.Zero)
            scrollRectSize = viewportSize;
        (lstData, refreshListDelegate) = (records, fill);
        FitContent();
        if (needPosition)
            Track.ScrollTo(layout == Layout.Vertical ? (1 - position) * Track.MaxOffset : 0);
        FillCells();
    }

    private void FitContent()
    {
        var size = GetContentSize();
        content.Size = size.With(Axis, Track.Length);
        Track.Resize(size.Along(Axis));
    }

    private void FillCells()
    {
        var first = lastStartInex = GetStartIndex();
        var shown = GetCurrentShowItemNum();
        for (var number = 0; number < shown; number++)
        {
            var cell = Pool!.Show(number);
            ListCells.Place(cell, GetItemAnchorPos(first + number), GetItemSize(first + number));
            FillCell(cell.Require<IUListItemView>(), first + number);
        }
        Pool!.HideFrom(shown);
        OnProgress(Maths.Clamp01((first + 1f) / Math.Max(1, GetDataCount() - GetMaxShowItemNum() + 2)));
    }

    private void OnValueChanged(Vector2 position)
    {
        if (GetStartIndex() == lastStartInex)
            return;
        if (GetContentSize().Along(Axis) is var length && Math.Max(length, Track.ViewLength) != Track.Length)
            FitContent();
        FillCells();
    }
}
