/*
 * Feeds the materials tab of the storage box with rows of owned materials. Initialize pairs each
 * pack entry with its Item row and sorts the pairs; GetCount then turns their number into rows,
 * and FillItemData fills one row's slots from that list. Initialize must therefore run before the
 * other two.
 */
namespace Vorlund.Client.Commander;

/// <summary>The commander's materials, four to a row, by material type and then by quality.</summary>
public sealed class ViewStorageBoxMaterialAdapter : ListViewAdapter
{
    /// <summary>The material chosen for synthesis.</summary>
    public static GameItem? selectedMaterial;

    public readonly List<BackpackInnerItem> mineralList = [];
    public int row;

    public override void Initialize()
    {
        mineralList.Clear();
        foreach (var owned in PackMgr.Instance.GetData(AGameConst.ItemType.material).Values)
        {
            // An owned id without an Item row is left out, so the list can be shorter than the
            // pack.
            if (ADataAtlasManager.GetDataWithTypeById<Item>(owned.id) is { } item)
                mineralList.Add(new BackpackInnerItem(item, owned));
        }

        // Type outweighs quality only while levels differ by less than 100: type 2 level 1 against
        // type 1 level 5 gives 100 - 4 = 96, so it sorts later.
        mineralList.Sort((a, b) => (a.item.materialType - b.item.materialType) * 100 + (a.item.itemLevel - b.item.itemLevel));
    }

    /// <summary>
    /// Rounds up: at four to a row, 9 materials give (9 + 3) / 4 = 3 rows, and none give 0.
    /// </summary>
    public override int GetCount() => row = (mineralList.Count + ViewStorageBoxEquipAdapter.PerRow - 1) / ViewStorageBoxEquipAdapter.PerRow;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewStorageBoxCellMapper>();
        for (var slot = 0; slot < ViewStorageBoxEquipAdapter.PerRow; slot++)
        {
            var index = cellindex * ViewStorageBoxEquipAdapter.PerRow + slot;
            if (index >= mineralList.Count)
            {
                cell.HideSlot(slot);
                continue;
            }

            var (row, owned) = (mineralList[index].item, mineralList[index].gameItem);
            var quality = CommonItemRewardCell.QualityOf(row);
            cell.ShowSlot(slot, quality, row.iconId, owned.count, isEquipment: false);
            cell.materialClickCell[slot] += () => ViewItemMoreInfoLogic.gameItemInfo = selectedMaterial = owned;
        }
    }
}
