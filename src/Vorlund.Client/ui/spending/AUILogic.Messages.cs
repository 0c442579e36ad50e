/*
 * Sends the request to speed up a job for gold, and takes in the replies to it and to the removal
 * of a building. A removal reply passes through two handlers that share static fields: the
 * DESERIALIZE one stores the result bytes, and the DOEVNET one acts on them, so it relies on the
 * first having run.
 */
namespace Vorlund.Client.UI;

public static partial class AUILogic
{
    public static int repairResult, failReason, accGoldResult;

    public static void SendAccGoldMessage(long dateBaseID, int accType, int ID) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_ACCGOLD_PRODUCTION, stream =>
        {
            // The stream carries no field names, so the order and width of these writes are the
            // message format.
            stream.WriteInt32(0);
            stream.WriteInt64(dateBaseID);
            stream.WriteInt32(accType);
            stream.WriteInt32(ID);
        });

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_ACCGOLD_PRODUCTION)]
    public static void RecieveAccGoldMessage(NetStream stream)
    {
        accGoldResult = stream.ReadByte();
        if (accGoldResult == 0)
            ADebug.Log("[AccGold responsed]");
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_BUILDING_REMOVE)]
    public static void RecieveRemoveBuildingMessage(NetStream stream)
    {
        repairResult = stream.ReadByte();
        // Read only after a failure; after a success failReason keeps its earlier value, so test
        // repairResult first.
        if (repairResult != 0)
            failReason = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_BUILDING_REMOVE)]
    public static void RecieveRemoveBuildingMessageEvent()
    {
        if (repairResult == 0)
        {
            AUIManager.CloseDialog("detailDialog");
            ADebug.Log("Building Remove responsed");
        }
        else if (failReason == ExtraQueue.NoFreeQueue)
        {
            ExtraQueue.Offer();
        }
    }
}
