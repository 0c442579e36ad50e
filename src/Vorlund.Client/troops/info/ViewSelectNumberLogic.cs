/*
 * Lets the player pick a number of soldiers and sends that dismissal to the server. StartBegin
 * copies the unit and its count from a dialog that is already open, the picker's callback keeps
 * fireCount up to date, and ArmyFire reads both through the static instance.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>Asks how many soldiers of one unit to dismiss, healthy or wounded.</summary>
public sealed class ViewSelectNumberLogic : UIViewDataBind
{
    private const string DialogName = "selectNumber";

    public static ViewSelectNumberLogic? instance;

    public Army? armyId;
    public int armyNum, fireCount;

    private static bool IsForWounded => AUIManager.IsDialogOpen(ViewTreatmentLogic.DialogName);

    public static void ArmyFire()
    {
        if (instance.Live() is not { armyId: { } army } view)
            return;

        // The order and widths of these writes are the message layout: city, unit, count, then
        // state as one byte.
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_FIRE_ARMY, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
            stream.WriteString16(army.id);
            stream.WriteInt32(view.fireCount);
            // The state is decided when the message is sent, by whether the treatment dialog is
            // open at that moment.
            stream.WriteByte((byte)(IsForWounded ? ArmyState.injured : ArmyState.defend));
        });
    }

    public static void CloseSelectNumberDialog() => AUIManager.CloseDialog(DialogName);

    protected override void StartBegin()
    {
        instance = this;
        // The order matters when several dialogs are open: treatment comes first, then promotion,
        // then soldier info. If none matches, armyId stays null and ArmyFire sends nothing.
        if (IsForWounded && ViewTreatmentLogic.instance.Live() is { } hospital)
            (armyId, armyNum) = (hospital.selectArmy, hospital.selectArmyCount);
        else if (ViewSoldierOperationLogic.instance.Live() is { } promotion)
            (armyId, armyNum) = (ViewSoldierOperationLogic.selectedArmy, promotion.soldierCount);
        else if (ViewSoldierInfoLogic.instance.Live() is { } info)
            (armyId, armyNum) = (ViewSoldierInfoLogic.selectedArmy, info.soldierCount);

        new CountPicker(this["selectNum_slider"], this["select_num"], this["btn_reduce"], this["btn_add"], count => fireCount = count)
        {
            Minimum = 1,
            LeastTyped = 0,
        }.Reset(armyNum, armyNum);
    }

    protected override void Bind(DataBind element)
    {
        if (armyId is not null)
            SoldierSheet.Bind(element, element.key == "title" ? "soldier_name" : element.key, armyId);
    }
}
