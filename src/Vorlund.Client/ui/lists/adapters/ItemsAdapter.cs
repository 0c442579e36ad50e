namespace Vorlund.Client.UI;

/// <summary>
/// The usual adapter: it holds a list of items, and hands each to its cell's
/// <see cref="ListViewCell.FillData(object, int)"/>.
/// </summary>
public abstract class ItemsAdapter<T> : ListViewAdapter where T : notnull
{
    public List<T> Items { get; private set; } = [];

    public override void Initialize() => Items = [.. LoadItems()];

    public override int GetCount() => Items.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ListViewCell>();
        cell.cellIndex = cellindex;
        cell.FillData(Items[cellindex], cellindex);
    }

    protected abstract IEnumerable<T> LoadItems();
}
