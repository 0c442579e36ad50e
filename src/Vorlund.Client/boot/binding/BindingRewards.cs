/*
 * Shows the rewards of one Weixinsignreward row in a view's numbered slots. SetReward splits the
 * entries, hides the slots that have no well-formed one and passes the rest to SetItems, which
 * looks the id up in the table that fits the type. Describe then sets icon, count and name. The
 * view must hold the elements for slots 1 to 4, such as slot1 and itemicon1.
 */
namespace Vorlund.Client.Boot;

/// <summary>Fills the four reward slots of a binding dialog from a reward row, whose entries are "type:id:count".</summary>
internal static class BindingRewards
{
    private const int SlotCount = 4;

    public static void SetReward(UIViewDataBind view, string rowId)
    {
        // An unknown row, or one without rewards, gives an empty list and so hides all four slots.
        var entries = ADataAtlasManager.GetDataWithTypeById<Weixinsignreward>(rowId)?.signreward ?? [];
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            // Slots count from 1 and entries from 0, so slot 4 reads entry 3; later entries are
            // not shown.
            var parts = entries.ElementAtOrDefault(slot - 1)?.Split(':');
            // A missing entry gives null and "item:5" only two parts; either hides the slot.
            view[$"slot{slot}"].SetActive(parts is { Length: 3 });
            // The type is lowercased, so "Equip:12:3" reaches the equip case with id 12 and count
            // 3.
            if (parts is [var type, var id, var count])
                SetItems(view, slot, type.ToLowerInvariant(), id, count);
        }
    }

    private static void SetItems(UIViewDataBind view, int slot, string type, string id, string count)
    {
        var (frame, plate) = (view[$"itembg{slot}"], view[$"cell_valuable{slot}"]);
        plate.SetActive(false);
        // The frame is off for these two types, whose cases give it no icon.
        frame.Image.Enabled = type is not ("resources" or "armys");
        switch (type)
        {
            // The lookup is part of the case, so an unknown id matches nothing, not even the last
            // case, and the slot keeps its icon and texts.
            case "equip" when ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } equip:
                Describe(equip.iconId, equip.equipName);
                if (CommonItemRewardCell.QualityOf(equip) is { } quality)
                    frame.SetIcon(quality.bottom);
                break;
            case "resources" when ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id) is { } resource:
                Describe(resource.iconId, resource.name);
                break;
            case "armys" when ADataAtlasManager.GetDataWithTypeById<Army>(id) is { } army:
                Describe(army.iconId, army.armyName);
                break;
            // Takes the types not named above, and is the only case that gives the slot a details
            // dialog on click.
            case not ("equip" or "resources" or "armys") when ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item:
                Describe(item.iconId, item.itemName);
                CommonItemRewardCell.ShowItem(item, icon: null, frame.Image, plate.Image);
                AGameTools.SetFaceValue(item, view[$"face_value{slot}"].Text, plate.Node);
                view[$"itemDetail{slot}"].OnClick(() => AUIManager.ShowItemMoreInfoDialog(id, count));
                break;
        }

        void Describe(string iconId, string nameId)
        {
            view[$"itemicon{slot}"].SetIcon(iconId);
            view[$"itemnum{slot}"].SetText(count);
            view[$"name{slot}"].SetLocalized(nameId);
        }
    }
}
