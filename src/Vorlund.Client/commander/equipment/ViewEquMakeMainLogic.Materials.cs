/*
 * Finds the materials and steel that the current operation needs and writes them beside what the
 * player holds. Which piece supplies the list and the price depends on currentEquipmentOperation,
 * with fixedEquip as the worn piece and selectedEquip as the target in a recast or advance.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>What an operation takes: the materials in their slots against those held, and the steel.</summary>
public sealed partial class ViewEquMakeMainLogic
{
    /// <summary>The materials of the operation, one entry to a slot.</summary>
    private List<string> SlotMaterials()
    {
        // For advance and recast this must agree with Materials in ViewEquMakeListAdapter, or the
        // chooser and the lab would show different needs.
        var list = currentEquipmentOperation switch
        {
            advance => fixedEquip?.upgradeMaterial,
            recast => selectedEquip?.resetMaterial,
            _ => selectedEquip?.equipMaterial,
        };
        return list ?? [];
    }

    private void ShowMaterial(int slot, string entry)
    {
        var (id, need) = MaterialEntry.Parse(entry);
        if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } row)
        {
            GetDataBind($"icon_level_material_need{slot}")?.SetIcon(row.iconId);
            if (CommonItemRewardCell.QualityOf(row) is { } quality)
                GetDataBind($"equ_iconBg_{slot}")?.SetIcon(quality.bottom);
        }

        // An id without a table row skips the icon above but still gets its count.
        if (GetDataBind($"num_level_material_need{slot}") is not { } text)
            return;
        if (!TryGetItemWithItemId(id, out var owned) || owned is null)
        {
            text.Text.Color = Theme.Color("bad");
            text.SetText("0/" + need);
        }
        else if (owned.count < need)
        {
            text.Text.Color = Theme.Color("bad");
            text.SetText(AGameTools.NumTotalString("/", need, owned.count));
        }
        else
        {
            // The colour is set in every branch, since the label may still carry the one from an
            // earlier piece.
            text.Text.Color = Theme.Color("text");
            text.SetText(AGameTools.NumTotalString("/", need, need));
            owned.count -= need;
        }
    }

    private void ShowCost(DataBind element, Equip equip)
    {
        // A recast or advance is priced by the worn piece, not by the target.
        var priced = currentEquipmentOperation is recast or advance ? fixedEquip ?? equip : equip;
        var need = SteelCost(priced, currentEquipmentOperation, ShownBuilding);
        element.SetText(need);
        var have = $"{userInfo.silver}";
        // Holding exactly the cost is enough: for 500, a stock of 499 is marked and 500 is not.
        GetDataBind("num_SteelIngot_have")?.SetText(userInfo.silver < need ? RtlTextUtil.CreateColorLabel(RichTextUtils.ColorTag("bad"), have) : have);
    }
}
