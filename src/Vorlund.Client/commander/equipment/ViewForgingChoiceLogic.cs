/*
 * Shows the commander with eight equipment slots, or another player's head, name and level when
 * selectedTavID is not 0. StartBegin sorts the worn pieces into one field per type and marks empty
 * slots for which a wearable piece waits; Bind then draws each slot from those fields. Slot
 * numbers and equipment types are two different orders, and SlotTypes translates between them. For
 * another player the details are requested in OnCreate, and the view is filled again when they
 * arrive. A click on a slot stores its type and piece in static fields through SetBtn.
 */
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The commander with the eight equipment slots: each shows its worn piece and whether it can be refitted, or that a piece
/// that could be worn waits in the backpack. Another player's panel shows only their head, name and level.
/// </summary>
public sealed class ViewForgingChoiceLogic : UIViewDataBind
{
    public const string DialogName = "forgingChoiceView";

    /// <summary>The equipment type of each slot, from the first.</summary>
    private static readonly int[] SlotTypes = Array.ConvertAll(
        [EquipmentType.arm, EquipmentType.chest, EquipmentType.shoes, EquipmentType.medal, EquipmentType.head, EquipmentType.leg,
            EquipmentType.gloves, EquipmentType.belt],
        type => (int)type);

    public static ViewForgingChoiceLogic? instance;
    /// <summary>
    /// Set by SetBtn for the slot clicked last.
    /// </summary>
    public static bool isCurrentEquipHave;
    /// <summary>
    /// Updated only when the clicked slot is empty; after a click on a filled slot it keeps its
    /// former value, so isCurrentEquipHave has to be checked first.
    /// </summary>
    public static bool isCurrentEquipReady;

    public GameItem? arm, chest, head, gloves, shoes, leg, jewel, medal;
    public Userlevel? fixedUserLevel;
    public Label? researchTimer;

    /// <summary>
    /// Zero stands for the player's own commander; OnCreate's destroy handler restores it.
    /// </summary>
    private static bool IsOther => selectedTavID != 0;

    private static UnionPlayerInfo Other => UnionInfo.selectedUnionPlayerInfo;

    /// <summary>Whether the backpack holds an unworn piece of the type that the commander may wear.</summary>
    public static bool TryFindReadyEquip(int equipType) => PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Unequip)
        .Select(item => ADataAtlasManager.GetDataWithTypeById<Equip>(item.id))
        .Any(row => row is not null && row.equipType == equipType && row.useLimitation <= userInfo.userLevel);

    public static void SetBtn(GameItem? item, int equipType)
    {
        // Set for filled and empty slots alike, since ViewEquUnloadLogic and its adapter choose
        // their pieces by it.
        ViewEquUnloadLogic.selectedEquType = equipType;
        isCurrentEquipHave = item is not null;
        if (item is null)
        {
            isCurrentEquipReady = TryFindReadyEquip(equipType);
            return;
        }

        // Reached only with a worn piece: the lab becomes the current building and the piece the
        // storage box's selection. For an empty slot both stay as they were.
        AimAtEquipLab();
        ViewStorageBoxEquipAdapter.selectedEquipment = item;
    }

    /// <summary>Makes the lab the current building; without one the current building stays as it was.</summary>
    public static void AimAtEquipLab()
    {
        if (AGameTools.SetCurrentBuilding(ViewEquMakeMainLogic.Lab) is null)
            ADebug.LogError("找不到装备实验室，bug或者换新号尝试");
    }

    public void RefreashThis()
    {
        // The fields are gathered before the elements are bound, because ShowSlot reads them.
        StartBegin();
        RefreshDataBind();
    }

    /// <summary>
    /// Takes an equipment type, not a slot number; callers holding a slot go through SlotTypes
    /// first. Its numbering must match Wear, or a piece would be stored under one type and looked
    /// up under another.
    /// </summary>
    public GameItem? SlotItem(int equipType) => equipType switch
    {
        1 => arm,
        2 => chest,
        3 => head,
        4 => gloves,
        5 => shoes,
        6 => leg,
        7 => jewel,
        8 => medal,
        _ => null,
    };

    protected override void OnCreate()
    {
        instance = this;
        // Subscribed before the request below goes out, so the answer finds its handler.
        UnionInfo.OnOtherPlayerDetailUpdate += OnPlayerDetailUpdate;
        WhenDestroyed(() =>
        {
            UnionInfo.OnOtherPlayerDetailUpdate -= OnPlayerDetailUpdate;
            // Back to 0, so the next opening shows the player's own commander unless another is
            // chosen.
            selectedTavID = 0;
        });
        if (selectedTavID != 0)
            UnionInfo.SendGetOtherPlayerDetail(selectedTavID);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        fixedUserLevel = ADataAtlasManager.GetDataWithTypeById<Userlevel>($"{userInfo.userLevel}");
        // The marks are hidden first, because the loop further down only switches them on; a
        // refresh would otherwise keep old ones.
        for (var slot = 1; slot <= SlotTypes.Length; slot++)
            GetDataBind($"panel_addEqu_{slot}")?.SetActive(false);
        if (IsOther)
            return;
        // Emptied before the worn pieces are read again, so a piece taken off since then leaves
        // its slot empty.
        arm = chest = head = gloves = shoes = leg = jewel = medal = null;
        foreach (var item in PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Equiped))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { equipType: >= 1 and <= 8 } row)
                Wear(row.equipType, item);
        }

        // Must follow the loop over worn pieces: the null test on SlotItem tells an empty slot
        // only once those are in place.
        foreach (var item in PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Unequip))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { equipType: >= 1 and <= 8 } row
                && row.useLimitation <= userInfo.userLevel && SlotItem(row.equipType) is null)
                GetDataBind($"panel_addEqu_{Array.IndexOf(SlotTypes, row.equipType) + 1}")?.SetActive(true);
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_sendMail")
        {
            button.OnClick.Add(() =>
            {
                // Partner and name are read at the click, not at binding, so details that arrived
                // in between are used.
                AChatManager.currentPredictiveChatPartner = selectedTavID;
                AChatManager.currentPredictiveChatPartnerName = Other.playerName;
            });
            return;
        }

        if (Slot(element.key, "btn_heroEqu_") is { } slot)
        {
            var equipType = SlotTypes[slot - 1];
            // The type is fixed at binding, but the piece is looked up at the click and so follows
            // later refreshes.
            button.OnClick.Add(() => SetBtn(SlotItem(equipType), equipType));
        }
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "heroPic":
                AGameTools.GetHeroIcon(IsOther ? Other.playerIconID : userInfo.iconId, element.Image);
                break;
            case "heroName":
                element.SetText(IsOther ? Other.playerName : userInfo.userName);
                break;
            case "num_level":
                element.SetText(IsOther ? Other.playerLevel : userInfo.userLevel);
                break;
            case "num_tag_1":
                var honours = AGameTools.GetCompleteHonorCount();
                element.SetText(honours);
                // With no honours the whole tag is hidden through the parent node, not just its
                // number.
                if (honours == 0)
                    element.Node.Parent?.SetActive(false);
                break;
            case "num_tag_2":
                element.SetText(userInfo.leftSkillPoints);
                break;
            case "panel_tag_2" when !IsOther:
                element.SetActive(userInfo.leftSkillPoints > 0);
                break;
            case "progressBar_exp" or "num_progressBar_exp" or "progressBar_strength" or "num_progressBar_strength":
                ViewUserInfoLogic.ShowOwnFigure(element, fixedUserLevel);
                break;
            case "heroUid":
                element.SetText(userInfo.tavId);
                break;
            default:
                // Keys such as "equipIcon3" are recognised by prefix and number; other unknown
                // keys are ignored.
                if (Slot(element.key, "equipIcon") is { } slot)
                    ShowSlot(element, slot);
                break;
        }
    }

    /// <summary>
    /// "equipIcon3" with the prefix "equipIcon" gives 3; "equipIcon9", a bare prefix or a
    /// non-numeric ending gives null. The range keeps SlotTypes[slot - 1] within its eight entries.
    /// </summary>
    private static int? Slot(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), out var slot)
        && slot is >= 1 and <= 8 ? slot : null;

    private void OnPlayerDetailUpdate()
    {
        // The spinner goes first, then the view is filled anew with the details that have arrived.
        AUIManager.SetDialogActive(DialogNames.Spinner, active: false);
        RefreashThis();
    }

    private void Wear(int equipType, GameItem item)
    {
        // The inverse of SlotItem; a second piece of the same type replaces the first.
        switch (equipType)
        {
            case 1: arm = item; break;
            case 2: chest = item; break;
            case 3: head = item; break;
            case 4: gloves = item; break;
            case 5: shoes = item; break;
            case 6: leg = item; break;
            case 7: jewel = item; break;
            case 8: medal = item; break;
        }
    }

    private void ShowSlot(DataBind icon, int slot)
    {
        // Another player's slots count as empty, so their panel never shows the own commander's
        // pieces.
        var item = IsOther ? null : SlotItem(SlotTypes[slot - 1]);
        var row = item is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(item.id);
        icon.SetActive(row is not null);
        GetDataBind($"slot_kind_{slot}")?.SetActive(row is null);
        // Hidden before the early return, so an emptied slot does not keep the upgrade mark of its
        // former piece.
        GetDataBind($"panel_upgrade_{slot}")?.SetActive(false);
        if (row is null)
            return;
        icon.SetIcon(row.iconId);
        GetDataBind($"panel_upgrade_{slot}")?.SetActive(AGameTools.CanEquipUpgrade(row, (int)EquipmentOperationType.refit));
    }
}
