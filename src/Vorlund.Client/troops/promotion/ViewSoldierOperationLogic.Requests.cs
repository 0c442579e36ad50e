/*
 * Sends the orders for the selected army and handles the replies. A DESERIALIZE handler reads the
 * reply, and for promotions and dismissals a DOEVNET handler then acts on the stored byte. Both
 * kinds share fireArmyResult, so a DOEVNET handler counts on its own reply having been read last.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Troops;

// Promoting, hurrying a promotion, and the reply to a dismissal.
public sealed partial class ViewSoldierOperationLogic
{
    private const int PayWithItems = 0;
    private const int PayWithGold = 1;

    /// <summary>
    /// Zero lets the DOEVNET handlers go on; with another value they leave the dialogs as they are.
    /// </summary>
    public static int fireArmyResult;

    /// <summary>
    /// Needs a selected army and the promoteNum that ShowOrder stored. The order of the writes is
    /// the message format.
    /// </summary>
    public static void SoldierUpgrade(PayMode mode) => ANetManager.SocketGameSend(INSTRUCTION_SOLDIER_UPGRADE, stream =>
    {
        stream.WriteString16(selectedArmy!.id);
        stream.WriteInt32(promoteNum);
        stream.WriteString16("");
        stream.WriteInt32((int)mode);
    });

    public static void SoldierUpgradeSpeedUpUseGold() => SendSpeedUp(PayWithGold, null);

    public static void SoldierUpgradeSpeedUpUseProp()
    {
        // The open item dialog supplies the number to use, so without it or a selected item
        // nothing is sent.
        if (ViewAccelerateWithPropsAdapter.selectedItem is not { } item
            || ViewAccelerateWithPropsLogic.instance.Live() is not { } view)
            return;

        SendSpeedUp(PayWithItems, stream =>
        {
            stream.WriteString16(item.id);
            stream.WriteInt32(view.useCount);
        });
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SOLDIER_UPGRADE)]
    public static void SoldierUpgradeHandler(NetStream stream)
    {
        ADebug.Log("SoldierUpgradeHandler!");
        fireArmyResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_SOLDIER_UPGRADE)]
    public static void SoldierUpgradeHandlerDoEvent()
    {
        if (fireArmyResult != 0)
            return;

        AUIManager.CloseDialog(DialogName);
        ViewSoldierProductLogicNew.instance.Live()?.CloseThisDialog();
        ViewSoldierInfoLogic.instance.Live()?.CloseThisDialog();
        ViewForceDetailLogic.instance.Live()?.CloseThisDialog();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_SOLDIER_UPGRADE_SPEED_UP)]
    public static void SoldierUpgradeSpeedUpHandler(NetStream stream)
    {
        ADebug.Log("SoldierUpgradeSpeedUpHandler has been responsed!");
        // Read to consume the byte; the value is dropped.
        stream.ReadByte();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_FIRE_ARMY)]
    public static void ArmyFireHandler(NetStream stream)
    {
        ADebug.Log("ArmyFire has been responsed!");
        fireArmyResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_FIRE_ARMY)]
    public static void ArmyFireHandlerDoEvent()
    {
        if (fireArmyResult != 0)
            return;

        ASoundManager.AddAudioSourceWithSoundId("create_queue_training");
        // Recounts first, and closes this dialog if the dismissal left no soldiers at home or in
        // promotion.
        RefreshDialog();
        ViewSoldierProductLogicNew.RefreshDialogWithoutStartBegin();
        ViewSoldierInfoLogic.instance.Live()?.RefreshDialogWithoutStartBegin();
        ViewSelectNumberLogic.CloseSelectNumberDialog();
        ViewTreatmentLogic.RefreshView();
    }

    /// <summary>
    /// Writes the part that both payments share. Items append their id and count after the army id;
    /// gold passes null and the message ends there.
    /// </summary>
    private static void SendSpeedUp(int payment, Action<NetStream>? writeItems) =>
        ANetManager.SocketGameSend(INSTRUCTION_SOLDIER_UPGRADE_SPEED_UP, stream =>
        {
            stream.WriteInt32(payment);
            stream.WriteString16(selectedArmy!.id);
            writeItems?.Invoke(stream);
        });
}
