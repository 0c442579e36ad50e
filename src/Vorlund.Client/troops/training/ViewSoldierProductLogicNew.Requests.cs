/*
 * Sends the orders to train and to cancel, and handles their replies. A reply is handled in two
 * steps: the DESERIALIZE method reads the stream into static fields, and the DOEVNET method acts
 * on them, so the first must run before the second. A result of 0 means success.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Troops;

// Starting and cancelling a batch. What they change arrives in pushes.
public sealed partial class ViewSoldierProductLogicNew
{
    public static int trainingResult, cancelTrainingResult;
    public static long trainingDatabaseId;

    public static void Training(PayMode mode) => instance.Live()?.SendTrainingMessage(mode);

    /// <summary>
    /// Works from currentBuilding and so needs no open training dialog, whereas Training does
    /// nothing without a live instance.
    /// </summary>
    public static void CancelTraining()
    {
        if (currentBuilding is { } busy)
            TroopRules.SendForBuilding(INSTRUCTION_CANCEL_TRAINING, busy.dataBaseId);
    }

    public static void PlayTrainingQueueSound()
    {
        ASoundManager.AddAudioSourceWithSoundId("create_queue_training");
        BuildingRules.PlayVoice("Voice_Training");
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TRAINING)]
    public static void ArmyTrainingHandler(NetStream stream)
    {
        ADebug.Log("[Army Training responsed]");
        trainingResult = stream.ReadByte();
        // The id is read only after a zero result; otherwise trainingDatabaseId keeps its earlier
        // value.
        if (trainingResult == 0)
            trainingDatabaseId = stream.ReadInt64();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TRAINING)]
    public static void ArmyTrainingHandlerDoEvent()
    {
        if (trainingResult == 0)
        {
            PlayTrainingQueueSound();
            AUIManager.CloseDialog(DialogName);
        }
        // The guide is told of failures too, so this call stays outside the success branch.
        BGuide.Instance.NetOperateDetect(trainingResult, GuideStep.step01, NetOperateType.training);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CANCEL_TRAINING)]
    public static void CancelTrainingHandler(NetStream stream)
    {
        ADebug.Log("[Cancel Training responsed]");
        cancelTrainingResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CANCEL_TRAINING)]
    public static void CancelTrainingHandlerDoEvent()
    {
        if (cancelTrainingResult != 0)
        {
            AGameTools.ShowTip("operation_failed");
            return;
        }
        AUIManager.TryCloseDialog("detailDialog");
        AUIManager.TryCloseDialog(DialogName);
    }

    private void SendTrainingMessage(PayMode mode)
    {
        if (selectedArmy is not { army: var army })
            return;

        // Stored before the reply is known, so the choice is remembered even when the order is
        // refused.
        ViewSoldierProductItemsAdapter.StorePreference(army.id);
        TroopRules.SendForBuilding(INSTRUCTION_TRAINING, building.dataBaseId, stream =>
        {
            stream.WriteString16(army.id);
            stream.WriteInt32(picker.Count);
            stream.WriteInt32((int)mode);
        });
    }
}
