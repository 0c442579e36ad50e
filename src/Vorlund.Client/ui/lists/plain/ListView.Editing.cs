/*
 * Adds and removes single cells without refilling the others. AddItem and InsertAtIndex ignore
 * their data argument and have the adapter fill the new cell by its index, while AddNewItem hands
 * the data to the cell itself. The refit that follows, RecalculateSize, also scrolls back to the
 * beginning; Clear does no refit.
 */
namespace Vorlund.Client.UI;

// Changes of single cells. The adapter must already hold the changed items.
public partial class ListView
{
    public virtual void AddItem(object? data) => InsertCell(Node.ChildCount);

    public virtual void InsertAtIndex(int index, object? data) => InsertCell(index)?.Name = $"new{index}";

    /// <summary>Appends a cell that fills itself from <paramref name="data"/>, without the adapter.</summary>
    public virtual void AddNewItem(object data, bool needRecalculate = true)
    {
        if (!HasTemplate)
            return;
        if (CellSize == Vector2.Zero)
            PrepareCells(); // A list that no adapter has filled has not measured its cell yet.
        var index = Node.ChildCount;
        CreateCellFor(data, index).FillData(data, index);
        if (needRecalculate)
            RecalculateSize();
    }

    public void RemoveAtIndex(int index, bool needRecalculate = true)
    {
        if (index < 0 || index >= Node.ChildCount)
            return;
        // Runs before the removal, while positions still match: removing 1 of 4 cells turns
        // indices 2 and 3 into 1 and 2.
        foreach (var later in Node.Children.Skip(index + 1))
            later.GetComponent<ListViewCell>()?.cellIndex -= 1;
        Node.Children[index].DestroyNow();
        if (needRecalculate)
            RecalculateSize();
    }

    public void RemoveIf(Predicate<ListViewCell> match)
    {
        // CellsWhere returns a finished list, so destroying cells cannot disturb the walk over
        // Children.
        CellsWhere(match).ForEach(cell => cell.Node.DestroyNow());
        RecalculateSize();
    }

    public void Clear() => GameUtility.RemoveAllChildren(Node);

    public int GetItemIndex(Node item) => item.Parent == Node ? item.SiblingIndex : -1;

    protected virtual ListViewCell CreateCellFor(object data, int index) => CreateCell(index);

    private Node? InsertCell(int index)
    {
        // An index equal to the child count is allowed and appends.
        if (!HasTemplate || index < 0 || index > Node.ChildCount)
            return null;
        var cell = CreateCell(index).Node;
        cell.SiblingIndex = index;
        Adapter?.FillItemData(cell, index);
        RecalculateSize();
        return cell;
    }

    private List<ListViewCell> CellsWhere(Predicate<ListViewCell> match) =>
        [.. Node.Children.Select(child => child.GetComponent<ListViewCell>()).OfType<ListViewCell>().Where(cell => match(cell))];
}
