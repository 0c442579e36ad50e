/*
 * Fills one cell of the picker and routes a tap on its icon. FillData draws the item from its
 * Equip or Item row, and Choose then looks at which view is open: the forge takes the item as its
 * equipment or as a material and the picker closes, while otherwise a live profile opens the
 * details of a piece of equipment.
 */
namespace Vorlund.Client.Commander;

/// <summary>One item of the picker. A tap hands it to the profile, which shows its details.</summary>
public sealed class ViewSelectEquipmentMapper : ListViewCell
{
    public static ViewSelectEquipmentMapper? instance;

    public override void FillData(object data, int cellIndex)
    {
        instance = this;
        var item = ((ExtroGameItem)data).gameItem;
        var isEquipment = ViewSelectEquipmentAdapter.itemType == ViewSelectEquipmentAdapter.Equipment;
        this["panel_select"].SetActive(false);
        if (isEquipment && item is PackEquipItem piece && ADataAtlasManager.GetDataWithTypeById<Equip>(piece.id) is { } equip)
        {
            Show(equip.equipQuality, equip.iconId);
            this["cell_level"].SetLocalized("Lv_tag", equip.useLimitation);
            this["cell_tag"].SetActive(piece.equipState == AGameConst.EquipState.Equiped);
        }
        else if (ADataAtlasManager.GetDataWithTypeById<Item>(item.id) is { } row)
        {
            Show(row.itemLevel, row.iconId);
            this["cell_tag"].SetActive(false);
            this["panel_starbg"].SetActive(false);
        }

        // The tap keeps the item and the mode of this fill, so later changes to the adapter's
        // itemType do not affect it.
        this["cell_icon"].OnClick(() => Choose(item, isEquipment));
    }

    private static void Choose(GameItem item, bool isEquipment)
    {
        // The forge is asked first, so it receives the item even if the profile is live as well.
        if (AUIManager.IsDialogOpen("forgingView"))
        {
            if (isEquipment)
            {
                ViewForgingLogic.selectedEquipment = item;
                // A new piece of equipment starts with a fresh material selection.
                ViewForgingLogic.InitializeSelectedMaterialList();
            }
            else if (ViewForgingLogic.instance.Live()?.GetDataBind("btn_level")?.Toggle.IsOn == true
                && ADataAtlasManager.GetDataWithTypeById<Item>(item.id) is { } material)
            {
                // The two lists run in parallel: the same index holds the material's row and the
                // owned item. The adapter compares the owned items by databaseId to leave out a
                // last piece already used, so both must be set together.
                ViewForgingLogic.selectedMaterialForUpgradeList[ViewSelectEquipmentAdapter.materialIndex] = material;
                ViewForgingLogic.selectedGameItem[ViewSelectEquipmentAdapter.materialIndex] = item;
            }

            ViewForgingLogic.RefreashDialog();
            AUIManager.CloseDialog(ViewSelectEquipmentLogic.DialogName);
            return;
        }

        if (!isEquipment || ViewUserInfoLogic.instance.Live() is null)
            return;
        // The selection has to be in place before the details view opens, since the equipment
        // dialogs show this field.
        ViewStorageBoxEquipAdapter.selectedEquipment = item;
        AUILogic.ShowViewInState("EquDetailsView", "equip");
        ViewUserInfoLogic.RefreashThis();
    }

    private void Show(int quality, string icon)
    {
        // The quality number serves as the row's id in text form. Without such a row the
        // background is left alone, but the icon is still set.
        if (ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{quality}") is { } frame)
            this["cell_bg"].SetIcon(frame.bottom);
        this["cell_icon"].SetIcon(icon);
    }
}
