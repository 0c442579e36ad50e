/*
 * Lists the equipment in the backpack as rows of four. Initialize collects and sorts the pieces,
 * GetCount turns their number into rows, and FillItemData maps a row back to list positions and
 * fills its ViewStorageBoxCellMapper. Pressing a slot leaves its piece in selectedEquipment.
 */
namespace Vorlund.Client.Commander;

/// <summary>The commander's equipment, four to a row: upgrading pieces first, then worn ones, each by type and level.</summary>
public sealed class ViewStorageBoxEquipAdapter : ListViewAdapter
{
    public const int PerRow = 4;

    /// <summary>The piece that the equipment dialogs show.</summary>
    public static GameItem? selectedEquipment;

    public readonly List<EquipmentInnerInfo> itemList = [];
    public int row;

    public override void Initialize()
    {
        itemList.Clear();
        foreach (var item in PackMgr.Instance.GetData<PackEquipItem>(AGameConst.ItemType.equipment).Values)
        {
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { } equip)
                itemList.Add(new EquipmentInnerInfo(item, equip));
        }

        // The weights fold three keys into one number: state first, with the higher state leading,
        // then type, then level. In the same state, type 1 at level 50 against type 2 at level 10
        // gives 4,000 - 10,000 = -6,000, so type 1 comes first. This holds while levels differ by
        // less than 100, as 100 levels would weigh as much as one type.
        itemList.Sort((a, b) => (a.equip.useLimitation - b.equip.useLimitation) * 100
            + (a.equip.equipType - b.equip.equipType) * 10_000 + (b.gi.equipState - a.gi.equipState) * 10_000_000);
    }

    /// <summary>
    /// Rounds up, so 5 pieces need (5 + 3) / 4 = 2 rows and an empty list needs none.
    /// </summary>
    public override int GetCount() => row = (itemList.Count + PerRow - 1) / PerRow;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewStorageBoxCellMapper>();
        for (var slot = 0; slot < PerRow; slot++)
        {
            // Row 1, slot 2 is piece 6. Slots past the end of the list in the last row are hidden.
            var index = cellindex * PerRow + slot;
            if (index >= itemList.Count)
            {
                cell.HideSlot(slot);
                continue;
            }

            var (piece, equip) = (itemList[index].gi, itemList[index].equip);
            var quality = CommonItemRewardCell.QualityOf(equip);
            cell.ShowSlot(slot, quality, equip.iconId, piece.count, isEquipment: true);
            cell[$"equ_level_{slot + 1}"].SetLocalized("Lv_tag", equip.useLimitation);
            cell[$"tag_composed{slot + 1}"].SetActive(piece.equipState == AGameConst.EquipState.Equiped);
            cell.equipClickCell[slot] += () => selectedEquipment = piece;
        }
    }
}

/// <summary>A piece of commander equipment and its row.</summary>
public sealed record EquipmentInnerInfo(PackEquipItem gi, Equip equip);
