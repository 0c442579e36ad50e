/*
 * Merges equipmentDecomposeMaterialList into one cell for each kind, so that 3 and 2 of the same
 * item show as 5, and fills each cell by whether its id has an Item row.
 */
namespace Vorlund.Client.Player;

/// <summary>The items just received, with equal ones added up.</summary>
public sealed class ViewShowItemDetailAdapter : ItemsAdapter<GameItem>
{
    public override void FillItemData(Node item, int cellindex)
    {
        var received = Items[cellindex];
        if (ADataAtlasManager.GetDataWithTypeById<Item>(received.id) is { } row)
            item.Require<CommonItemRewardCell>().SetData(row, $"{received.count}");
        else
            item.Require<ViewTaskPrizeCellMapper>().UpdateUI(received);
    }

    /// <summary>
    /// Equal means the same type and id; one id under two types stays two cells.
    /// </summary>
    protected override IEnumerable<GameItem> LoadItems() => ANetModulesDataAtlas.equipmentDecomposeMaterialList.GroupBy(
        item => (item.itemType, item.id),
        (kind, equal) => new GameItem { itemType = kind.itemType, id = kind.id, count = equal.Sum(item => item.count) });
}
