namespace Vorlund.Client.Shops;

/// <summary>The contents of the goods that the gift dialog shows, tinted in the goods' colour.</summary>
public sealed class ViewFirstGoodsItemCellAdapter : ItemsAdapter<KeyValuePair<string, string>>
{
    protected override IEnumerable<KeyValuePair<string, string>> LoadItems() =>
        ViewFirstGoodsLogic.commonGoodsInfo.firstGoodsInfo?.itemMapper.ToList() ?? [];
}

/// <summary>One item of a gift pack: its picture, name and count, and its details on a tap.</summary>
public sealed class ExchangeFirstGoodsItemCell : ListViewCell
{
    public CommonItemRewardCell tile = null!;
    public Graphic? separators;

    public override void FillData(object data, int cellIndex)
    {
        var (id, count) = (KeyValuePair<string, string>)data;
        SetData(id, count);
    }

    public void SetData(string itemId, string count)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return;
        tile.SetData(item, count);
        this["name"].SetText(item.itemName.ToI18NString());
        GetDataBind("count")?.SetText("x" + count);
        separators?.Color = ViewFirstGoodsLogic.seleceColor;
    }
}
