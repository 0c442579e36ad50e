namespace Vorlund.Client.Alliances;

/// <summary>The store's goods three to a row, as members buy them or as officers stock them.</summary>
public abstract class ViewUnionStoreRowsAdapter : ListViewAdapter
{
    public int totalCount, rowCount;

    /// <summary>The rows show the alliance's price, for stocking.</summary>
    protected abstract bool Stocking { get; }

    public override void Initialize()
    {
        totalCount = UnionInfo.shopGoodsInfoList.Count;
        rowCount = ViewUnionStoreLogic.RowCount(totalCount);
        base.Initialize();
    }

    public override int GetCount() => rowCount;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewUnionStoreCell>().FillRow(cellindex, Stocking);
}

/// <summary>The goods that members buy.</summary>
public sealed class ViewUnionStoreGoodAdapter : ViewUnionStoreRowsAdapter
{
    protected override bool Stocking => false;
}

/// <summary>The same goods as the officers stock them.</summary>
public sealed class ViewUnionStoreItemAdapter : ViewUnionStoreRowsAdapter
{
    protected override bool Stocking => true;
}
