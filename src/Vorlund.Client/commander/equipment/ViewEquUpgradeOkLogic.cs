/*
 * Shows a piece before and after its upgrade, reading both from equipmentDecomposeMaterialList:
 * entry 0 is the old piece, entry 1 the new. StartBegin looks up their rows and fills the two
 * static property lists, which ViewEquUpgradeOkAdapter reads, before Bind draws the elements. On
 * leaving, HandOver passes the new piece to the lab and empties the shared list, so whichever of
 * the ok button and the destroy handler comes second finds nothing to do. The static helpers take
 * their piece as an argument and do not need an open dialog.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>A piece before and after its upgrade, with each property's old value and its change.</summary>
public sealed class ViewEquUpgradeOkLogic : UIViewDataBind
{
    public const string DialogName = "EquUpgradeOkView";

    public static ViewEquUpgradeOkLogic? instance;
    public static Equip? currentEquip;
    public static GameItem? currentEquipNetData;
    public static Equip? oldEquip;
    public static GameItem? oldEquipNetData;
    /// <summary>
    /// Filled in place and never replaced; entry n here is compared with entry n of oldEquipBuff.
    /// Both are emptied when the dialog is destroyed.
    /// </summary>
    public static readonly List<EquipmentBuff> currentEquipBuff = [];
    public static readonly List<EquipmentBuff> oldEquipBuff = [];

    /// <summary>
    /// Indexed by quality less one, so quality 1 takes the first colour and quality 5 the last;
    /// QualityColor guards the range.
    /// </summary>
    private static readonly Color[] QualityColors =
    [
        new(1, 1, 1), new(0.4392157f, 1, 0.47843137f), new(0.4392157f, 0.6784314f, 1), new(0.58431375f, 0.4392157f, 1),
        new(1, 0.76862746f, 0.4392157f),
    ];

    /// <summary>The name colour of a quality; other qualities keep the template's.</summary>
    public static Color? QualityColor(int quality) => quality is >= 1 and <= 5 ? QualityColors[quality - 1] : null;

    public static void FillBuffs(List<EquipmentBuff> buffs, Equip? equip)
    {
        // Cleared even when the piece is null, so a missing old piece leaves an empty list and not
        // the rows of an earlier one.
        buffs.Clear();
        // Chunk cuts the flat list into id and value; five entries give two pairs and a rest of
        // one, which the length test drops.
        foreach (var pair in (equip?.buffList ?? []).Chunk(2).Where(pair => pair.Length == 2))
            buffs.Add(new EquipmentBuff { id = pair[0], effect = pair[1] });
    }

    /// <summary>Makes the new piece the lab's target, once: the got-items list is emptied on the way.</summary>
    public static void HandOver(int newPieceIndex)
    {
        // The piece is taken out before the list is cleared. A second call finds no entry and
        // returns, which is what makes the handover happen once.
        if (equipmentDecomposeMaterialList.ElementAtOrDefault(newPieceIndex) is not { } piece)
            return;
        equipmentDecomposeMaterialList.Clear();
        ViewEquMakeMainLogic.SelectWorn(piece);
        ViewEquMakeMainLogic.RefreashDialog();
    }

    /// <summary>A listener of the forging button: forging goes on with the piece that the storage box chose.</summary>
    public static void OnForging()
    {
        // Stored first, so that an open forging dialog refreshes with the new choice; a closed one
        // just has it waiting.
        ViewForgingLogic.selectedEquipment = ViewStorageBoxEquipAdapter.selectedEquipment;
        if (AUIManager.IsDialogOpen(ViewForgingLogic.DialogName))
            ViewForgingLogic.RefreashDialog();
    }

    /// <summary>
    /// Either target may be null, which lets Bind draw the icon and the frame as separate elements
    /// with the same method.
    /// </summary>
    public static void ShowPiece(DataBind? icon, DataBind? frame, Equip? equip)
    {
        if (equip is null)
            return;
        icon?.SetIcon(equip.iconId);
        if (CommonItemRewardCell.QualityOf(equip) is { } quality)
            frame?.SetIcon(quality.bottom);
    }

    public static void ShowName(DataBind element, Equip? equip, bool writesText = true)
    {
        if (equip is null)
            return;
        if (writesText)
            element.SetText(AGameTools.EquipmentName(equip));
        // A quality outside 1 to 5 gives null, and the label keeps the colour it has.
        if (QualityColor(equip.equipQuality) is { } color)
            element.Text.Color = color;
    }

    public static void ShowPropertyList(DataBind element)
    {
        element.SetActive(true);
        element.Inside<ListView>().ShowAnew<ViewEquUpgradeOkAdapter>();
    }

    protected override void OnCreate()
    {
        WhenDestroyed(() =>
        {
            // These lists are static and outlive the dialog, so they are emptied with it.
            currentEquipBuff.Clear();
            oldEquipBuff.Clear();
            // Covers a dialog closed without the ok button. It needs a living lab and exactly two
            // entries, old and new, before entry 1 is handed over.
            if (ViewEquMakeMainLogic.instance.Live() is not null && equipmentDecomposeMaterialList.Count == 2)
                HandOver(1);
        });
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        // With fewer than two entries this is null, and so is currentEquip; the property list then
        // has no rows.
        currentEquipNetData = equipmentDecomposeMaterialList.ElementAtOrDefault(1);
        currentEquip = currentEquipNetData is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(currentEquipNetData.id);
        FillBuffs(currentEquipBuff, currentEquip);
        oldEquipNetData = equipmentDecomposeMaterialList.ElementAtOrDefault(0);
        oldEquip = oldEquipNetData is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(oldEquipNetData.id);
        FillBuffs(oldEquipBuff, oldEquip);
        // Points the details view's selection at the new piece, as the upgrade may have replaced
        // the one selected before.
        if (currentEquipNetData is not null)
            ViewEquDetailsLogic.selectedEquipDatabaseId = currentEquipNetData.databaseId;
    }

    /// <summary>The old piece's caption is a text of the template, which a fill leaves uncoloured: its colour is drawn here.</summary>
    protected override void StartEnd() => RefreshDataBind("equ_namebefore");

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_Forging")
            button.OnClick.Add(OnForging);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "equ_position":
                element.SetLocalized($"equ_position_{currentEquip?.equipType}");
                break;
            case "equ_iconbefore":
                ShowPiece(element, null, oldEquip);
                break;
            case "equ_iconafter":
                ShowPiece(element, null, currentEquip);
                break;
            case "equ_iconBgbefore":
                ShowPiece(null, element, oldEquip);
                break;
            case "equ_iconBgafter":
                ShowPiece(null, element, currentEquip);
                break;
            // Without an old piece no case matches, and the element stays as the template has it.
            case "equ_level_1" when oldEquip is not null:
                element.SetLocalized("Lv_tag", oldEquip.useLimitation);
                break;
            case "equ_level_2" when currentEquip is not null:
                element.SetLocalized("Lv_tag", currentEquip.useLimitation);
                break;
            case "equ_nameafter":
                ShowName(element, currentEquip);
                break;
            case "equ_namebefore":
                // The old name is the template's own caption; only its colour follows the old piece.
                ShowName(element, oldEquip, writesText: false);
                break;
            case "property_list":
                ShowPropertyList(element);
                break;
            case "btn_ok":
                element.OnClick(() =>
                {
                    // If closing already ran the destroy handler's handover, the call after it
                    // finds the list empty and returns.
                    AUIManager.CloseDialog(DialogName);
                    HandOver(1);
                });
                break;
        }
    }
}
