/*
 * Fills the resource dialog's lists from the normalList and shopList of the Cityres row named by
 * ShownResource; without such a row the list is empty.
 */
namespace Vorlund.Client.Player;

/// <summary>The items of the resource whose tab is open.</summary>
public sealed class ViewResPropsCellAdapter : ItemsAdapter<Item>
{
    public override void FillItemData(Node item, int cellindex)
    {
        base.FillItemData(item, cellindex);
        var cell = item.Require<ViewResPropsCellMapper>();
        // Both buttons go on to the same Select. The gameItem is read at the tap, so a reused cell
        // passes on the item it shows then.
        cell.btnUseClick = cell.btnBuyAndUseClick = () => ViewBackpackItemAdapter.Select(cell.gameItem!);
    }

    protected override IEnumerable<Item> LoadItems() =>
        ADataAtlasManager.GetDataWithTypeById<Cityres>(ViewResPropsMainLogic.instance?.ShownResource) is { } row
            ? ItemViews.OwnedOrOnSale(row.normalList, row.shopList)
            : [];
}
