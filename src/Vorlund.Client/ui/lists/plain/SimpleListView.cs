/*
 * Keeps one child node per record, so a cell's sibling index is also the index given to the
 * adapter. The adapter supplies the count, type and content of cells, and must be set before a
 * fill or refresh. A fill rebuilds all cells, while a refresh only refills those present. Adding,
 * inserting and removing change the cells alone, so the adapter's records must be brought into
 * line before the next refresh.
 */
namespace Vorlund.Client.UI;

/// <summary>A short upright list of cells from several templates, in which a header can fold away the cells that follow it.</summary>
public class SimpleListView : Component
{
    /// <summary>Paths that replace <see cref="cellTypes"/>.</summary>
    public string[] cellNames = [];
    public Template[] cellTypes = [];
    public float spacing;

    private readonly HashSet<int> collapsibleCellTypes = [];
    private bool hasPreloaded;

    public SimpleListViewAdapter adapter { get; private set; } = null!;

    public List<Node> cellGameObjects => [.. Node.Children];

    private ListTrack Track => new(Node, Axis.Vertical);

    private List<Node> ShownCells => [.. Node.Children.Where(cell => cell.Active)];

    private List<ListViewCell> Cells => [.. Node.Children.Select(child => child.Require<ListViewCell>())];

    public bool CheckAdapterIsNull() => !adapter.Exists();

    public void SetAdapter(SimpleListViewAdapter freeListViewAdapter)
    {
        adapter = freeListViewAdapter;
        adapter.Init();
    }

    /// <summary>
    /// Loads once, at the latest when the first cell is created; paths changed after that have no
    /// effect.
    /// </summary>
    public void Preload()
    {
        if (!hasPreloaded)
            cellTypes = ListCells.Load(string.Join(',', cellNames), cellTypes);
        hasPreloaded = true;
    }

    /// <summary>
    /// Forgets the collapsible types too, and every fill passes through here, so SetCollapsible has
    /// to be called again after each Fill.
    /// </summary>
    public void Clear()
    {
        GameUtility.RemoveAllChildren(Node);
        collapsibleCellTypes.Clear();
    }

    public void Fill(Action? onComplete = null)
    {
        Clear();
        FillCells();
        RecalculateSize(keepPosition: false);
        onComplete?.Invoke();
    }

    public void FillCells()
    {
        for (var index = 0; index < adapter.GetCellCount(); index++)
            FillCell(index);
    }

    public void FillCell(int cellIndex) => adapter.FillCell(CreateCell(adapter.GetCellType(cellIndex)).Node, cellIndex);

    /// <summary>Fills the cells that exist again, and keeps the scroll position.</summary>
    public void Refresh(Action? onComplete = null)
    {
        RefreshCells();
        RecalculateSize(keepPosition: true);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Creates and removes nothing: when the adapter's count has changed, Fill is needed instead.
    /// </summary>
    public void RefreshCells() => Cells.ForEach(Refill);

    public void RefreshByCellID(string cellID) => CellsWithID(cellID).ForEach(Refill);

    public void RecalculateSize(bool keepPosition)
    {
        ListCells.StackAndResize(Track, ShownCells, spacing);
        if (!keepPosition)
            Track.ScrollTo(0);
    }

    /// <summary>Lets a click on each cell of this type fold the cells up to the next one.</summary>
    public void SetCollapsible(int cellType)
    {
        // A type already registered stops here, which keeps a click from folding twice. Only cells
        // that exist now get the handler, not those created later.
        if (!collapsibleCellTypes.Add(cellType))
            return;
        foreach (var cell in Cells.Where(cell => cell.CellType == cellType))
            cell.GetComponent<Button>()?.OnClick.Add(() => TryCollapse(cell));
    }

    public void TryCollapse(ListViewCell? cell)
    {
        if (!cell.Exists() || !collapsibleCellTypes.Contains(cell.CellType))
            return;
        ADebug.Log($"cell TryCollapse{cell.CellType}");
        cell.TryCollapse();
        // Flips each row up to the next cell of the header's type. With types 0, 1, 1, 0, 1, a
        // click on the first cell flips rows 1 and 2 and stops at 3.
        foreach (var row in Cells.Skip(cell.Node.SiblingIndex + 1).TakeWhile(row => row.CellType != cell.CellType))
            row.Node.SetActive(!row.Node.Active);
        RecalculateSize(keepPosition: true);
    }

    /// <summary>
    /// Works through a list gathered beforehand and reads each sibling index just before its
    /// removal, because earlier removals shift the later cells.
    /// </summary>
    public void RemoveByCellID(string cellID) =>
        CellsWithID(cellID).ForEach(cell => RemoveByCellIndex(cell.Node.SiblingIndex, needRecalculateSize: false));

    public void RemoveByCellIndex(int cellIndex, bool needRecalculateSize = true)
    {
        if (cellIndex >= Node.ChildCount)
            return;
        Node.Children[cellIndex].DestroyNow();
        CloseRanks(needRecalculateSize);
    }

    public void InsertAfterIndex(int cellIndex, int cellType, object data, bool needRecalculateSize = true)
    {
        if (cellIndex >= Node.ChildCount)
            return;
        // The new cell is created last and then moved behind cellIndex. With three cells, index 2
        // puts it at 3, while index 3 has already been turned away; an empty list therefore needs
        // Add.
        var cell = CreateCell(cellType);
        cell.Node.SiblingIndex = cellIndex + 1;
        cell.FillData(data, cellIndex + 1, adapter.Node);
        CloseRanks(needRecalculateSize);
    }

    public void Add(int cellType, object data, bool needRecalculateSize = true)
    {
        // The cell is created before the count is read, so a fourth cell is filled with index 3.
        CreateCell(cellType).FillData(data, Node.ChildCount - 1);
        CloseRanks(needRecalculateSize);
    }

    /// <summary>Scrolls on by the length of the cells before an index.</summary>
    public void SetLocalPositionByIndex(int localIndex) =>
        Track.ScrollTo(Track.Offset + Node.Children.Take(localIndex).Sum(cell => cell.Height + spacing));

    private List<ListViewCell> CellsWithID(string cellID) => Cells.FindAll(cell => cell.GetID() == cellID);

    private void Refill(ListViewCell cell) => adapter.FillCell(cell.Node, cell.Node.SiblingIndex);

    private ListViewCell CreateCell(int cellType)
    {
        Preload();
        var cell = ListCells.Create(cellTypes[cellType], Node).GetOrAddComponent<ListViewCell>();
        cell.CellType = cellType;
        return cell;
    }

    private void CloseRanks(bool needRecalculateSize)
    {
        if (needRecalculateSize)
            RecalculateSize(keepPosition: true);
        else
            ListCells.Stack(Track, ShownCells, spacing);
    }
}
