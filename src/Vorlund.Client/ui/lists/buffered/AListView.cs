namespace Vorlund.Client.UI;

/// <summary>
/// A long list or grid that has cells only for the items in a band around its viewport, and reuses those that leave the band.
/// It is the content of a scroll view.
/// </summary>
public class AListView : Component
{
    private const float NextFrameDelay = 0.001f;

    public Action? OnDataFillCompleted;
    public Template[] prefabs = [];

    /// <summary>Comma-separated paths that replace <see cref="prefabs"/>.</summary>
    public string cellname = "";

    /// <summary>How many viewports the band reaches beyond each edge.</summary>
    public float bufferFactor = 1;

    /// <summary>Cells to a row of an upright list. More than one allows one template only.</summary>
    public int constrain = 1;

    /// <summary>Fills when the adapter is set, instead of when the list is shown.</summary>
    public bool isManualFill;

    /// <summary>Of each cell: top and bottom add up to the gap between rows, left and right to that between columns.</summary>
    public Insets padding;
    public Alignment alignment;

    private readonly List<Slot> cellsPosInfo = [];
    private readonly Dictionary<int, Node> showingCells = [];
    private CellPool[] buffersArray = [];
    private Vector2 viewportSize;

    public ListViewAdapter? Adapter
    {
        get;
        set
        {
            field = value;
            if (value is null || !isManualFill || !Node.Active)
                return;
            value.aListview = this;
            value.Initialize();
            Initialize();
        }
    }

    public ScrollView scrollRect => Node.Parent!.Require<ScrollView>();

    public int CellsCount => Adapter?.GetCount() ?? 0;

    public bool Left2Right => alignment is Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft;

    private bool IsInitialized => buffersArray.Length > 0;

    private ListTrack Track => new(Node, ListTrack.AxisOf(Node), IsReversed: !Left2Right);

    private Vector2 Gap => new(padding.Left + padding.Right, padding.Top + padding.Bottom);

    private int PerLine => Track.Axis == Axis.Vertical ? Math.Max(1, constrain) : 1;

    /// <summary>
    /// Shows the items of an adapter of this class, which is added at the first call and loads anew at each later one.
    /// </summary>
    public T Show<T>() where T : ListViewAdapter, new()
    {
        var adapter = Node.GetOrAddComponent<T>();
        if (Adapter == adapter && IsInitialized)
        {
            adapter.Initialize();
            RefreshData();
        }
        else
        {
            Adapter = adapter;
        }
        return adapter;
    }

    public void Initialize()
    {
        if (Adapter is null)
            return;
        Adapter.aListview = this;
        prefabs = Adapter.LoadCellPrefab(out var supplied) ? supplied : ListCells.Load(cellname, prefabs);
        if (constrain > 1 && prefabs.Length > 1)
        {
            EngineLog.Error($"AListView:{Node.Name},this.constrain > 1 && this.prefabs.Length > 1");
            return;
        }
        ClearAllCell();
        buffersArray = Array.ConvertAll(prefabs, prefab => new CellPool(prefab, Node));
        scrollRect.OnValueChanged.Remove(FillData);
        scrollRect.OnValueChanged.Add(FillData);
        ReFillData();
    }

    /// <summary>Fills the list again from its beginning.</summary>
    public void ReFillData()
    {
        if (!IsInitialized)
            return;
        Refill(isGotoBegin: true);
        OnDataFillCompleted?.Invoke();
    }

    /// <summary>Fills the list again where it is.</summary>
    public void RefreshData()
    {
        if (IsInitialized)
            Refill(isGotoBegin: false);
    }

    /// <summary>
    /// Fills the list again, scrolled by as far as an item moved from one place to another, so that it stands where it stood
    /// while the items before it come or go.
    /// </summary>
    public void RefreshDataFollowing(int from, int to)
    {
        if (!IsInitialized)
            return;
        var (offset, was) = (Track.Offset, StartOf(from));
        Refill(isGotoBegin: false);
        if (was is not { } start || StartOf(to) is not { } now || now == start)
            return;
        Track.ScrollTo(offset + now - start);
        FillData();
    }

    private float? StartOf(int index) => index >= 0 && index < cellsPosInfo.Count ? cellsPosInfo[index].Start : null;

    /// <summary>Frees the cells that have left the band, and fills those of the items that have entered it.</summary>
    public void FillData(Vector2 scrollPosition = default)
    {
        var track = Track;
        if (track.Viewport.Size != viewportSize)
        {
            RefreshData();
            return;
        }
        var middle = track.Offset + track.ViewLength / 2;
        var visualDIA = (bufferFactor + 0.5f) * track.ViewLength;
        var first = FirstSlotFrom(middle - visualDIA);
        var end = Math.Min(CellsCount, FirstSlotFrom(MathF.BitIncrement(middle + visualDIA)));
        RecycleBuffers(index => index < first || index >= end);
        for (var index = first; index < end; index++)
        {
            if (!showingCells.ContainsKey(index))
                ShowCell(index, track);
        }
    }

    public void ClearAllCell()
    {
        showingCells.Clear();
        Array.ForEach(buffersArray, pool => pool.Clear());
    }

    /// <summary>The cell of an item, while it has one.</summary>
    public virtual Node? GameobjectInIndex(int index) => showingCells.GetValueOrDefault(index);

    /// <summary>Scrolls an item's line to the beginning of the viewport.</summary>
    public virtual void GotoIndex(int index, float duration = 0)
    {
        if (index < 0 || index > cellsPosInfo.Count || !IsInitialized)
            return;
        Track.ScrollTo(index < cellsPosInfo.Count ? cellsPosInfo[index].Start : Track.Length, duration);
        FillData();
    }

    /// <summary>
    /// Scrolls an item's line whole into view by the least distance, and not at all when it shows whole already; an item longer
    /// than the viewport is shown from its beginning.
    /// </summary>
    public void ShowWhole(int index, float duration = 0)
    {
        if (index < 0 || index >= cellsPosInfo.Count || !IsInitialized)
            return;
        var (track, slot) = (Track, cellsPosInfo[index]);
        var end = 2 * slot.Middle - slot.Start;
        var offset = Math.Min(Math.Max(track.Offset, end - track.ViewLength), slot.Start);
        if (offset == track.Offset)
            return;
        track.ScrollTo(offset, duration);
        FillData();
    }

    /// <summary>The line in the middle of the viewport, taking all cells to be like the first template.</summary>
    public int GetCurrentIndex()
    {
        var track = Track;
        var cell = IsInitialized ? prefabs[0].Root.Size.Along(track.Axis) : 0;
        return cell < 1 ? 0 : (int)((track.Offset + track.ViewLength / 2) / (cell + Gap.Along(track.Axis)));
    }

    /// <summary>Works out where each item lies, and returns the list's length.</summary>
    public float CalculateSizeAndCellPos(bool isGotoBegin)
    {
        var (track, count, perLine) = (Track, CellsCount, PerLine);
        var length = 0f;
        cellsPosInfo.Clear();
        for (var index = 0; index < count; index += perLine)
        {
            var type = Adapter!.GetCellPrefabIndex(index);
            var extent = prefabs[type].Root.Size.Along(track.Axis);
            cellsPosInfo.AddRange(Enumerable.Repeat(new Slot(type, length, length + extent / 2), Math.Min(perLine, count - index)));
            length += extent + Gap.Along(track.Axis);
        }
        track.Resize(length);
        viewportSize = track.Viewport.Size;
        if (isGotoBegin)
            track.ScrollTo(0);
        return track.Length;
    }

    protected override void OnEnable()
    {
        if (Adapter is null || isManualFill || Node.ChildCount > 0)
            return;
        Adapter.Initialize();
        CallLater(Initialize, NextFrameDelay);
    }

    private void Refill(bool isGotoBegin)
    {
        RecycleBuffers(_ => true);
        CalculateSizeAndCellPos(isGotoBegin);
        FillData();
    }

    private void RecycleBuffers(Func<int, bool> isGone)
    {
        foreach (var index in showingCells.Keys.Where(isGone).ToList())
        {
            showingCells.Remove(index, out var cell);
            cell!.SetActive(false);
        }
    }

    private void ShowCell(int index, ListTrack track)
    {
        var slot = cellsPosInfo[index];
        var size = track.Filled(prefabs[slot.Type].Root.Size);
        var cell = showingCells[index] = buffersArray[slot.Type].ShowFree();
        cell.Name = ListCells.NameOf(index);
        cell.SiblingIndex =
            showingCells.Where(other => other.Key < index).Select(other => other.Value.SiblingIndex + 1).DefaultIfEmpty().Max();
        ListCells.Place(cell, track.PointAt(slot.Middle, track.Axis == Axis.Vertical ? ColumnX(index % PerLine, size.X) : 0), size);
        Adapter!.FillItemData(cell, index);
    }

    private float ColumnX(int column, float width) =>
        (Left2Right ? 1 : -1) * (Gap.X + column * (width + Gap.X) + (width - viewportSize.X) / 2);

    /// <summary>The first item whose middle lies at or after a distance, by halving.</summary>
    private int FirstSlotFrom(float distance)
    {
        var (low, high) = (0, cellsPosInfo.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = cellsPosInfo[middle].Middle < distance ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    /// <summary>An item's template, and its distances from the list's beginning.</summary>
    private readonly record struct Slot(int Type, float Start, float Middle);
}
