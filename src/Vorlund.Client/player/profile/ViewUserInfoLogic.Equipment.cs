/*
 * Decides how each of the eight equipment slots looks and records which slot or piece was chosen.
 * Bind passes the keys it does not handle itself to BindSlot, which takes the slot number from the
 * key, maps it through SlotTypes to an equipment type and sets the level text or the icon. The own
 * pieces come from userGameItems, which StartBegin fills; another player's come from
 * Selected.equipIDList. SetBtn leaves the chosen type and piece in static fields shared with the
 * equipment panels.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>The profile's eight equipment slots: which open at which level, what each wears, and what a tap on one does.</summary>
public sealed partial class ViewUserInfoLogic
{
    private const int Equipment = 1;
    private const int Refit = 3;

    /// <summary>The equipment type of each slot, from the first.</summary>
    private static readonly int[] SlotTypes = [1, 2, 5, 8, 3, 6, 4, 7];

    /// <summary>The first level at which the slot of an equipment type opens.</summary>
    public static int GetUserLimitLevel(int equipType)
    {
        var levels = ADataAtlasManager.GetRows<Userlevel>().ToList();
        // The lowest level whose row names the type wins. If none does, the number of rows stands
        // in: 60 rows without a match give 60.
        var opening = levels.OrderBy(row => row.level).FirstOrDefault(row => row.equip?.Contains($"{equipType}") == true);
        return opening?.level ?? levels.Count;
    }

    /// <summary>Whether the backpack holds an unworn piece of this type that the commander may wear.</summary>
    public static bool TryFindReadyEquip(int equipType) => PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Unequip)
        .Select(item => ADataAtlasManager.GetDataWithTypeById<Equip>(item.id))
        .Any(row => row is not null && row.useLimitation <= userInfo.userLevel && row.equipType == equipType);

    public static void SetBtn(PackEquipItem? item, int equipType)
    {
        ViewSelectEquipmentAdapter.itemType = Equipment;
        ViewSelectEquipmentAdapter.equipType = equipType;
        // isCurrentEquipReady is renewed only for an empty slot and keeps its former value
        // otherwise, so it means something only while isCurrentEquipHave is false.
        isCurrentEquipHave = item is not null;
        if (item is null)
        {
            isCurrentEquipReady = TryFindReadyEquip(equipType);
            return;
        }

        // A missing lab is only logged; the piece is still recorded as the selected one.
        if (AGameTools.SetCurrentBuilding("EquipLab") is null)
            ADebug.LogError("The equipment lab is not built.");
        ViewStorageBoxEquipAdapter.selectedEquipment = item;
    }

    private void BindSlot(DataBind element)
    {
        foreach (var prefix in new[] { "equ_level_", "equipIcon" })
        {
            // Bind sends every key it does not know here, so a key with another prefix, without a
            // number or outside 1 to 8 is passed over.
            if (!element.key.StartsWith(prefix, StringComparison.Ordinal)
                || !int.TryParse(element.key.AsSpan(prefix.Length), out var slot) || slot is < 1 or > SlotCount)
                continue;
            // Slots count from 1 and the array from 0: "equipIcon3" gives slot 3, SlotTypes[2] and
            // so type 5.
            var equipType = SlotTypes[slot - 1];
            // userGameItems holds own pieces only, so for another player nothing is taken from it
            // and the level text stays hidden.
            var worn = IsViewingOther ? null : userGameItems.GetValueOrDefault(equipType);
            var row = worn is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(worn.id);
            if (prefix == "equ_level_")
            {
                element.SetActive(row is not null);
                if (row is not null)
                    element.SetLocalized("Lv_tag", row.useLimitation);
            }
            else
            {
                SetEquipIcon(element, worn, slot, equipType);
                // The kind picture shows just when the icon does not, so this has to follow
                // SetEquipIcon, which decides whether the icon is active.
                GetDataBind($"slot_kind_{slot}")?.SetActive(!element.Node.Active);
            }
        }
    }

    private void SetEquipIcon(DataBind icon, PackEquipItem? worn, int slot, int equipType)
    {
        var background = GetDataBind($"btn_heroEquBg_{slot}");
        var lockPanel = GetDataBind($"panel_unlock_{slot}");
        // A refresh binds the same elements again, so everything is hidden first; the early
        // returns below rely on that.
        background?.SetActive(false);
        GetDataBind($"panel_upgrade_{slot}")?.SetActive(false);
        lockPanel?.SetActive(false);
        icon.SetActive(false);
        var button = GetDataBind($"btn_heroEqu_{slot}")?.Button;
        if (IsViewingOther)
        {
            button?.Enabled = false;
            GetDataBind("btn_replace")?.Button.Enabled = false;
            foreach (var id in Selected.equipIDList)
            {
                // The record lists ids without slots, so the piece is found by its type. If two
                // share a type, the later one stays shown.
                if (ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } row && row.equipType == equipType)
                    ShowPiece(icon, background, row);
            }
            return;
        }

        GetDataBind("btn_replace")?.Button.Enabled = true;
        var limit = GetUserLimitLevel(equipType);
        // Both the feature and the level must be reached: with a limit of 10, level 9 keeps the
        // slot locked and level 10 opens it.
        var isOpen = IsEquipUnlock && userInfo.userLevel >= limit;
        lockPanel?.SetActive(!isOpen);
        if (!isOpen)
        {
            // StartBegin shows the add sign on an empty slot whatever the level, so a locked slot
            // has to take it away again.
            GetDataBind($"panel_addEqu_{slot}")?.SetActive(false);
            lockPanel?.OnClick(() => ACommonDialogUtils.Instance.ShowInternationalTip(IsEquipUnlock
                ? AGameTools.GetStringContentFormat("msg_equipUnlockTips", [$"{limit}"])
                : AGameTools.GetStringContentFormat("feture_equipment_tips")));
        }

        button?.Enabled = true;
        if (worn is null || ADataAtlasManager.GetDataWithTypeById<Equip>(worn.id) is not { } wornRow)
            return;
        ShowPiece(icon, background, wornRow);
        GetDataBind($"panel_upgrade_{slot}")?.SetActive(AGameTools.CanEquipUpgrade(wornRow, Refit));
    }

    private static void ShowPiece(DataBind icon, DataBind? background, Equip row)
    {
        icon.SetActive(true);
        icon.SetIcon(row.iconId);
        background?.SetActive(true);
        if (CommonItemRewardCell.QualityOf(row) is { } quality)
            background?.SetIcon(quality.bottom);
    }

    private static void EquipmentOperate(int equipType) => ViewEquSelectLogic.EquipmentOperate(equipType);
}
