using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The small requests about a building, and their replies. What they change arrives in pushes.</summary>
public static partial class BuildMsg
{
    private const int FreeMode = 0;
    private const int GoldMode = 1;

    private static int trainingCollectResult, AccResult, collectResult, unlockBaseLandResult;
    private static long trainingCollectDatabaseId, dateBaseID, getNum;

    public static void SendTrainingCollectMessage(long dataBaseId) =>
        ANetManager.SocketGameSend(INSTRUCTION_TRAINING_COLLECT, stream => WriteBuilding(stream, dataBaseId));

    public static void SendResourceCollectMessage(long dataBaseId)
    {
        if (ShowTest.OnMainScreen is { UseTestCode: true } test)
            RehearseCollecting(test);
        else
            ANetManager.SocketGameSend(INSTRUCTION_RESOURCE_COLLECT, stream => WriteBuilding(stream, dataBaseId));
    }

    /// <summary>Finishes the building's work at once, for nothing or for gold.</summary>
    public static void SendAccelerateMessage(long dataBaseId, bool isFree) =>
        ANetManager.SocketGameSend(INSTRUCTION_ACC_FREE_OR_GOLD, stream =>
        {
            WriteBuilding(stream, dataBaseId);
            stream.WriteInt32(isFree ? FreeMode : GoldMode);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TRAINING_COLLECT)]
    public static void TrainingCollectMessageRecieve(NetStream stream)
    {
        trainingCollectResult = stream.ReadByte();
        if (trainingCollectResult == 0)
            trainingCollectDatabaseId = stream.ReadInt64();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TRAINING_COLLECT)]
    public static void TrainingCollectMessageRecieveDoEvent()
    {
        if (trainingCollectResult == 0 && BuildingMgr.Instance.GetBuildingByDBID(trainingCollectDatabaseId) is { } building)
        {
            ShowTroopsLeaving(building);
            // The emptied building's record comes after this reply: a tap before it opens the ring, not a second collection.
            building.UIBuild.Live()?.SetNormalState();
        }
        BGuide.Instance.NetOperateDetect(trainingCollectResult, GuideStep.step01, NetOperateType.armyCollect);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RESOURCE_COLLECT)]
    public static void ResourceCollectMessageRecieve(NetStream stream)
    {
        ADebug.Log("ResourceCollect Message Recieve");
        collectResult = stream.ReadByte();
        if (collectResult == 0)
            (dateBaseID, getNum) = (stream.ReadInt64(), stream.ReadInt64());
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RESOURCE_COLLECT)]
    public static void ResourceCollectMessageRecieveEvent()
    {
        if (collectResult == 0 && BuildingMgr.Instance.GetBuildingByDBID(dateBaseID) is { } building)
            ShowProduceFlying(building, getNum);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACC_FREE_OR_GOLD)]
    public static void AccFreeOrGoldHandler(NetStream stream)
    {
        AccResult = stream.ReadByte();
        ADebug.Log("AccFreeOrGold has been responsed");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACC_FREE_OR_GOLD)]
    public static void AccFreeOrGoldHandlerDoEvent()
    {
        AUIManager.CloseDialog("secondConfirmation");
        if (AUIManager.IsDialogOpen("OrePurifierView")
            && ANetModulesDataAtlas.currentBuilding is { } purifier && purifier["gem"] is Gem { productedList: [var gemId, ..] })
        {
            ViewOrePurifierLogic.SendGemMessage(purifier.dataBaseId, gemId);
        }
        if (AccResult == 0)
        {
            AUIManager.CloseDialog("soldierProduct");
            AUIManager.CloseDialog("researchAccelerate");
            ViewFixLogic.Refreash();
        }
        BGuide.Instance.NetOperateDetect(AccResult, GuideStep.step01, NetOperateType.freeBuilding);
        BGuide.Instance.NetOperateDetect(AccResult, GuideStep.step01, NetOperateType.trainingacc);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UNLOCK_BASELAND)]
    public static void UnlockBaseLandHandler(NetStream stream)
    {
        ADebug.Log("Unlock Base Land Handler!");
        unlockBaseLandResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_UNLOCK_BASELAND)]
    public static void UnlockBaseLandHandlerDoEvent()
    {
        if (unlockBaseLandResult == 0)
        {
            ASoundManager.AddAudioSourceWithSoundId("unlock_building_area");
            AHostDataBuffer.baselandDic.GetValueOrDefault(UnlockArea.unlockBaseLandId)?.PlayUnlockEffect();
        }
        BGuide.Instance.NetOperateDetect(unlockBaseLandResult, GuideStep.step01, NetOperateType.unlockBaseland);
    }

    /// <summary>The reply is empty: the pushes before it tell what has moved.</summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BUILIDING_MOVE)]
    public static void RefreshAllBuilding(NetStream stream) { }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_BUILIDING_MOVE)]
    public static void RefreshAllBuildingEvent() => CityMapManager.instance.Live()?.RefreshAllBuilding();

    private static void WriteBuilding(NetStream stream, long dataBaseId)
    {
        stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
        stream.WriteInt64(dataBaseId);
    }
}
