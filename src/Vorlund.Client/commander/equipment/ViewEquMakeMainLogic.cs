/*
 * Runs the equipment lab dialog around two statics, the selected piece and the operation, which
 * outlive the view and must be set before Open. StartBegin takes a snapshot of materials and
 * forging state, Bind fills the elements from it, and StartEnd lays out the material slots.
 * RefreashDialog repeats that order on an open view. A successful make or refit reply clears
 * selectedEquip and calls it, so the bindings have to cope with a null piece. While shown, the
 * view listens for user info changes to redraw the cost, until OnLeave detaches it.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The equipment lab: makes a piece, or refits, advances or recasts the worn one, and collects what is finished. Its statics
/// are where the other equipment screens leave the piece and the operation before they open it.
/// </summary>
public sealed partial class ViewEquMakeMainLogic : UIViewDataBind, IBuildingDialog
{
    public const string DialogName = "EquMakeMainView";
    public const string Lab = "EquipLab";
    public const int MaterialSlots = 5;

    /// <summary>The lab's states of a make or a refit under way or done.</summary>
    public const int Making = (int)ForginState.making, Refitting = (int)ForginState.refitting;
    public const int MakeDone = (int)ForginState.makeDone, RefitDone = (int)ForginState.refitDone;

    /// <summary>The operations of the refit request.</summary>
    private const int NextLevel = 1, Advance = 2, Recast = 3;

    /// <summary>
    /// The two bounds meet without a gap: a useLimitation of 20 is still on the ladder, 21 is past
    /// it. The caption of btn_Choose turns on this.
    /// </summary>
    private const int FirstAdvancedLevel = 21, TopOfLadder = 20;

    public static ViewEquMakeMainLogic? instance;
    /// <summary>
    /// The owned piece, whose databaseId goes into the refit request; EquRefit sends nothing while
    /// it is null.
    /// </summary>
    public static GameItem? selectedEquipGamrItem;
    /// <summary>
    /// The table row of the piece on show. It becomes null once a make or refit succeeds, which
    /// locks the material slots and stops a second request.
    /// </summary>
    public static Equip? selectedEquip;
    public static readonly List<Equip> equipmentList = [];
    /// <summary>
    /// Shared by the make and refit replies: the deserializing handler writes it and the event
    /// handler then reads it. Zero means success.
    /// </summary>
    public static sbyte equipLevelUpResult;
    public static int equCollectResult;

    private static EquipmentOperationType _currentEquipmentOperation = make;

    /// <summary>
    /// The piece as it was before the change, remembered by a refit's property list and compared
    /// with the selected piece on a recast or advance. OnCreate resets it but RefreashDialog does
    /// not, so it survives a rebuild.
    /// </summary>
    public Equip? fixedEquip;
    /// <summary>
    /// Null when the city has no lab or the lab has no forging; the ready and completed panels of a
    /// make or refit then both stay hidden.
    /// </summary>
    public Forging? forgingComponent;
    public readonly Dictionary<long, GameItem> materialsMapper = [];
    /// <summary>
    /// Keeps a repeated StartBegin from attaching RefreashCost twice.
    /// </summary>
    private bool isSubscribed;

    public static EquipmentOperationType currentEquipmentOperation
    {
        get => _currentEquipmentOperation;
        set => _currentEquipmentOperation = value;
    }

    /// <summary>The piece that the finished dialogs and the slot list hand over: refit it, or recast or advance it at the top.</summary>
    public static void SelectWorn(GameItem item)
    {
        selectedEquipGamrItem = item;
        selectedEquip = ADataAtlasManager.GetDataWithTypeById<Equip>(item.id);
        // A piece without a next one is at the top, so it can be recast or advanced. A missing
        // table row counts as the same case, because its upgrade id reads as null.
        currentEquipmentOperation = string.IsNullOrEmpty(selectedEquip?.upgradeEquipID) ? RecastOrAdvance : refit;
    }

    /// <summary>The city's lab, whose level prices the work; a screen opened over the dialog may have let go of it.</summary>
    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByBuildingID(Lab);

    /// <summary>
    /// Takes no piece: EquipmentOperate, for one, sets the operation and selectedEquip first and
    /// opens the dialog last.
    /// </summary>
    public static void Open() => AGameTools.ShowDialog(DialogName);

    public static void RefreashDialog()
    {
        if (instance.Live() is not { } view)
            return;
        // OnLeave drops the subscription and its flag, so the StartBegin that follows attaches
        // exactly one again. The bindings run after StartBegin because they read the snapshot it
        // takes.
        view.OnLeave();
        view.StartBegin();
        view.RefreshDataBind();
        view.StartEnd();
    }

    public static void RefreashCost() => instance.Live()?.RefreshDataBind("num_SteelIngot_need");

    public bool TryGetItemWithItemId(string itemId, out GameItem? item)
    {
        // The dictionary is keyed by the pack's own key, not by item id, so this scans the values
        // and takes the first match. When nothing matches, item is null and the result false.
        item = materialsMapper.Values.FirstOrDefault(owned => owned.id == itemId);
        return item is not null;
    }

    public void goToItemMoreInfo(int slot)
    {
        // Slots count from 1 and the list from 0. A slot past the end of the list finds nothing
        // and opens no dialog.
        if (SlotMaterials().ElementAtOrDefault(slot - 1) is not { } entry)
            return;
        AUIManager.ShowMaterialMoreInfoDialog(entry.Split(':')[0], 1, Dialog.DefaultState, 0);
    }

    protected override void OnCreate()
    {
        instance = this;
        fixedEquip = null;
        // The event is static, so without this the handler would stay attached after the view is
        // gone.
        WhenDestroyed(OnLeave);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        AGameTools.SetCurrentBuilding(Lab);
        // Cleared first so that materials used up since the last time drop out. The clones don't
        // follow later changes in the pack, which is why a successful make or refit has to run
        // this again.
        materialsMapper.Clear();
        foreach (var (id, item) in PackMgr.Instance.GetData(AGameConst.ItemType.material))
            materialsMapper[id] = item.Clone();
        forgingComponent = ShownBuilding?["forging"] as Forging;
        if (!isSubscribed)
        {
            isSubscribed = true;
            ANotifications.OnUserInfoChangedHandler += RefreashCost;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_addSteelIngot")
            return;
        // The settings are written at the click, not at binding, so they replace whatever another
        // screen left there in between.
        button.OnClick.Add(() =>
        {
            propType = 8;
            recommendGoodsType = RecommendGoodsType.Silver;
            ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("silver"));
        });
    }

    protected override void Bind(DataBind element)
    {
        var operation = currentEquipmentOperation;
        var equip = selectedEquip;
        // A case guarded by a non-null piece falls to the default branch when there is none, and
        // the element keeps its earlier content.
        switch (element.key)
        {
            case "title":
                element.SetLocalized(operation switch
                {
                    make => "titel_EquiMake",
                    recast => "titel_EquipReset",
                    refit => "titel_EquiRefit",
                    _ => "titel_Equiplevelup",
                });
                break;
            case "equ_name_level" when equip is not null:
                element.SetText(AGameTools.EquipmentName(equip));
                break;
            case "equ_level_main" when equip is not null:
                element.SetLocalized("Lv_tag", equip.useLimitation);
                break;
            case "equ_name_left":
                element.SetText(operation == refit && equip is not null ? AGameTools.GetStringContentFormat("lv_s", [$"{equip.useLimitation}"]) : "");
                break;
            case "equ_name_right":
                // Only a refit has a next level to show. In the other operations, or when the next
                // row is missing, the text is emptied so that no old level remains.
                var next = operation == refit && equip is not null ? ADataAtlasManager.GetDataWithTypeById<Equip>(equip.upgradeEquipID) : null;
                element.SetText(next is null ? "" : AGameTools.GetStringContentFormat("lv_s", [$"{next.useLimitation}"]));
                break;
            case "arrow_bg":
                element.SetActive(operation == refit);
                break;
            case "icon_equip_upgrade" when equip is not null:
                element.SetIcon(equip.iconId);
                break;
            case "equ_iconBg_up_level" when equip is not null:
                if (CommonItemRewardCell.QualityOf(equip) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "Panel_Max_level":
                element.SetActive(equip is { equipQuality: 5 });
                break;
            case "panel_level_info" or "panel_level_equip":
                element.SetActive(equip is not null);
                break;
            case "panel_add_level" or "Panel_Material_level":
                element.SetActive(false);
                break;
            case "panel_level_ready":
                // Only the state of the same kind of work hides this panel: for a make, Refitting
                // leaves it visible while Making or MakeDone hides it. A null forgingComponent
                // fails the pattern and hides it as well.
                element.SetActive(operation switch
                {
                    make => forgingComponent is { FState: not (Making or MakeDone) },
                    refit => forgingComponent is { FState: not (Refitting or RefitDone) },
                    _ => true,
                });
                break;
            case "Panel_upgrade_completed":
                // Recast and advance show this panel together with the ready one, as they don't
                // depend on the forging state.
                element.SetActive(operation switch
                {
                    make => forgingComponent is { FState: MakeDone },
                    refit => forgingComponent is { FState: RefitDone },
                    _ => true,
                });
                break;
            case "leftinfo_list" when equip is not null:
                FillProperties(element, equip);
                break;
            case "num_SteelIngot_need" when equip is not null:
                ShowCost(element, equip);
                break;
            case "btn_make":
                BindMake(element, operation, equip);
                break;
            case "btn_refit":
                BindRefit(element, operation, equip);
                break;
            case "Btn_Recasting":
                BindChange(element, operation, equip, recast, Recast);
                break;
            case "btn_Btn_Advanced":
                BindChange(element, operation, equip, advance, Advance);
                break;
            case "btn_Choose":
                BindChooser(element, operation, equip);
                break;
            case "text_btn_Choose" when operation != make && equip is not null:
                // For refit or RecastOrAdvance, a useLimitation of 20 gives "Equiplevelup" and 21
                // gives "EquipReset". Once recast or advance itself is chosen, the caption asks
                // for a selection instead.
                element.SetLocalized(operation is refit or RecastOrAdvance
                    ? equip.useLimitation > TopOfLadder ? "EquipReset" : "Equiplevelup"
                    : "titel_EquipResetSelect");
                break;
            case "btn_Choose_Advance":
                BindAdvanceChooser(element, operation, equip);
                break;
            case "text_btn_Choose_Advance" when operation == RecastOrAdvance:
                element.SetLocalized("Equiplevelup");
                break;
            default:
                // The slot number is read from the key, so "btn_material3" opens the details of
                // slot 3. Keys without a number after the prefix are ignored.
                if (element.key.StartsWith("btn_material", StringComparison.Ordinal)
                    && int.TryParse(element.key.AsSpan("btn_material".Length), out var slot))
                    element.OnClick(() => goToItemMoreInfo(slot));
                break;
        }
    }

    protected override void StartEnd()
    {
        var materials = SlotMaterials();
        for (var slot = 1; slot <= MaterialSlots; slot++)
        {
            GetDataBind($"panel_level_add_material{slot}")?.SetActive(false);
            // With three materials, slots 1 to 3 are filled and 4 and 5 locked. This test also
            // keeps the index slot - 1 inside the list below.
            var isLocked = selectedEquip is null || materials.Count < slot;
            GetDataBind($"panel_level_locking{slot}")?.SetActive(isLocked);
            GetDataBind($"panel_level_material{slot}")?.SetActive(!isLocked);
            if (!isLocked)
                ShowMaterial(slot, materials[slot - 1]);
        }
    }

    private void FillProperties(DataBind element, Equip equip)
    {
        ViewForgingIntensifyAdapter.DataSource.Clear();
        var parts = equip.id.Split('_');
        Equip? maxEquip = null;
        // The comparison piece is found by rewriting the id: with a MaxRoleEquipLv of 60, "a_5_10"
        // becomes "a_20_60". Ids with fewer than three parts have nothing to replace and leave
        // maxEquip null, as does an id the table lacks.
        if (parts.Length > 2)
        {
            (parts[1], parts[2]) = ("20", $"{userInfo.MaxRoleEquipLv}");
            maxEquip = ADataAtlasManager.GetDataWithTypeById<Equip>(string.Join('_', parts));
        }

        switch (currentEquipmentOperation)
        {
            case make or RecastOrAdvance:
                // The list alternates buff id and value. Five entries give two pairs and the odd
                // last one is dropped; a null list gives no rows.
                var pairs = (equip.buffList ?? []).Chunk(2).Where(pair => pair.Length == 2).ToList();
                foreach (var pair in pairs)
                {
                    var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(pair[0]);
                    // A value becomes a percentage only when its buff has data type 0 and the text
                    // parses as a number. Otherwise, also for an unknown buff, the raw text is
                    // shown.
                    var shown = buff?.buffdatatype == 0 && float.TryParse(pair[1], CultureInfo.InvariantCulture, out var share)
                        ? Percent(share)
                        : pair[1];
                    ViewForgingIntensifyAdapter.DataSource.Add(new ViewForgingIntensifyData(BuffName(buff), shown));
                }

                if (maxEquip is not null)
                    AddLockedRows(maxEquip, pairs.Count);
                break;
            case refit:
                fixedEquip = equip;
                SetBuff(equip, ADataAtlasManager.GetDataWithTypeById<Equip>(equip.upgradeEquipID), maxEquip);
                break;
            default:
                // Recast and advance compare against the piece remembered by an earlier refit
                // view; without one, the list stays empty.
                if (fixedEquip is not null)
                    SetBuff(fixedEquip, equip, maxEquip);
                break;
        }

        element.Inside<ListView>().ShowAnew<ViewForgingIntensifyAdapter>();
    }

    /// <summary>
    /// Runs both on destruction and at the start of RefreashDialog, so it must stand being called
    /// repeatedly; the flag sees to that for the subscription.
    /// </summary>
    private void OnLeave()
    {
        if (isSubscribed)
        {
            isSubscribed = false;
            ANotifications.OnUserInfoChangedHandler -= RefreashCost;
        }

        if (ViewUserInfoLogic.instance.Live() is not null)
            ViewUserInfoLogic.RefreashThis();
    }
}
