/*
 * Sets up the lab's buttons for the current operation and leads from a worn piece to its target.
 * The Bind methods decide whether a button shows, is live, or is grey with a tip. Choose stores
 * the worn piece in fixedEquip, switches the operation and fills equipmentList before the chooser
 * dialog opens; the row picked there becomes selectedEquip, after which BindChange can send the
 * change.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The buttons of each operation: make, refit, recast and advance, each live only where the piece allows it, and the choosers
/// of the piece that a recast or an advance leads to.
/// </summary>
public sealed partial class ViewEquMakeMainLogic
{
    private static void BindMake(DataBind element, EquipmentOperationType operation, Equip? equip)
    {
        element.SetActive(operation == make);
        if (operation != make)
            return;
        element.OnClick(EquMake);
        if (equip is null)
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: false);
        else
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
    }

    private void BindRefit(DataBind element, EquipmentOperationType operation, Equip? equip)
    {
        element.SetActive(operation == refit);
        if (operation != refit)
            return;
        if (equip is null)
        {
            ShowNothingToDo(element);
            return;
        }

        // Once a target has been picked, fixedEquip is the worn piece, so the check prefers it
        // over equip.
        if (AGameTools.CanEquipUpgrade(fixedEquip ?? equip, (int)refit))
        {
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
            element.OnClick(() => EquRefit(NextLevel, ""));
            return;
        }

        // Grey but still open to taps, so that a tap can explain itself; the tip comes only when
        // the piece is at the user's own level.
        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: true);
        element.OnClick(() =>
        {
            if (equip.useLimitation == userInfo.userLevel)
                AGameTools.ShowTip("equip_level_tips");
        });
    }

    /// <summary>
    /// Serves more than one operation: shownIn is the one under which the button appears, and code
    /// is what EquRefit receives.
    /// </summary>
    private void BindChange(DataBind element, EquipmentOperationType operation, Equip? equip, EquipmentOperationType shownIn, int code)
    {
        element.SetActive(operation == shownIn);
        if (operation != shownIn)
            return;
        if (equip is null)
        {
            ShowNothingToDo(element);
            return;
        }

        if (AGameTools.CanEquipUpgrade(fixedEquip ?? equip, (int)shownIn))
        {
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
            // The check above looks at the worn piece, while the id passed on is that of equip,
            // the piece to change into.
            element.OnClick(() => EquRefit(code, equip.id));
        }
        else
        {
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: false);
            element.OnClick(() => { });
        }
    }

    /// <summary>With no piece to work on, as once the chosen one has gone into the lab, the button is grey and takes no tap.</summary>
    private static void ShowNothingToDo(DataBind element)
    {
        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: false);
        element.OnClick(() => { });
    }

    private void BindChooser(DataBind element, EquipmentOperationType operation, Equip? equip)
    {
        // A piece at TopOfLadder hides the button only once the user has reached
        // FirstAdvancedLevel; before that it stays, grey and with a tip.
        if (operation == make || equip is null || (equip.useLimitation == TopOfLadder && userInfo.userLevel >= FirstAdvancedLevel))
        {
            element.SetActive(false);
            return;
        }

        element.SetActive(true);
        if (equip.useLimitation >= FirstAdvancedLevel)
        {
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
            element.OnClick(() => Choose(recast));
            return;
        }

        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: true);
        // Pieces below TopOfLadder get the first tip, and those from TopOfLadder up to just under
        // FirstAdvancedLevel get the second.
        element.OnClick(() => AGameTools.ShowTip(equip.useLimitation <= TopOfLadder - 1 ? "equip_advanced_stage" : "equip_level_tips"));
    }

    private void BindAdvanceChooser(DataBind element, EquipmentOperationType operation, Equip? equip)
    {
        if (operation != RecastOrAdvance || equip is null)
        {
            element.SetActive(false);
            GetDataBind("info_advanced")?.SetActive(false);
            return;
        }

        // At or below TopOfLadder neither element is switched here, so both keep the state they
        // had.
        if (userInfo.userLevel > TopOfLadder)
        {
            element.SetActive(true);
            GetDataBind("info_advanced")?.SetActive(true);
        }

        var top = userInfo.MaxRoleEquipLv;
        // With top at 60 and the user at level 50, a piece of 50 is grey with the level tip, one
        // of 60 is grey with the advanced tip, and one of 40 opens the chooser. A piece above top
        // is grey and gives no tip.
        if (equip.useLimitation == userInfo.userLevel || equip.useLimitation >= top)
        {
            AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: true);
            element.OnClick(() =>
            {
                if (equip.useLimitation < top)
                    AGameTools.ShowTip("equip_level_tips");
                else if (equip.useLimitation == top)
                    AGameTools.ShowTip("equipment_Advanced");
            });
            return;
        }

        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
        element.OnClick(() => Choose(advance));
    }

    /// <summary>Lists the pieces that the worn one can be recast or advanced into, to take one as the target.</summary>
    private void Choose(EquipmentOperationType operation)
    {
        // Only in this state is selectedEquip sure to be the worn piece. Later it may already be a
        // picked target, so fixedEquip is kept when the player chooses again.
        if (currentEquipmentOperation == RecastOrAdvance)
            fixedEquip = selectedEquip;
        currentEquipmentOperation = operation;
        var worn = fixedEquip ?? selectedEquip;
        var ids = operation == recast ? worn?.resetEquipID : worn?.advancedEquipID;
        // The operation and the list must both be ready before the dialog opens, since its adapter
        // reads them to build the rows. Ids without a table row are left out, and a missing id
        // list gives an empty chooser.
        equipmentList.Clear();
        foreach (var id in ids ?? [])
        {
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } row)
                equipmentList.Add(row);
        }

        AGameTools.ShowDialog(ViewEquMakeListLogic.DialogName);
    }
}
