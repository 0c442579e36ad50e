namespace Vorlund.Client.Shops;

// The items of the chosen pack.
public sealed class ExchangeItemAdapter : ItemsAdapter<KeyValuePair<string, string>>
{
    public List<KeyValuePair<string, string>> contents = [];

    protected override IEnumerable<KeyValuePair<string, string>> LoadItems() => contents;
}

/// <summary>One item of a pack. An item that the table lacks leaves the cell empty.</summary>
public sealed class ExchangeItemCell : ListViewCell
{
    public CommonItemRewardCell tile = null!;

    public override void FillData(object data, int cellIndex)
    {
        var (id, count) = (KeyValuePair<string, string>)data;
        if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is not { } item)
        {
            ADebug.LogError("No item {0} for the shop's goods.", id);
            return;
        }

        tile.SetData(item, count);
    }
}
