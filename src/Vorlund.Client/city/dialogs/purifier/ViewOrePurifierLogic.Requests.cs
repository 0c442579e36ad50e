/*
 * Exchanges the purifier's messages with the server: add or collect a material, buy a slot, remove
 * a queued material. A reply is handled in two steps, where the DESERIALIZE handler stores its
 * bytes in static fields and the DOEVNET handler passes them to Confirm. Confirm redraws the
 * dialog if it is still open, so the new state shows only after a successful reply.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

public sealed partial class ViewOrePurifierLogic
{
    public static byte addGemResult, removeGemResult, buyGemGridResult;
    public static GemAction addGemAction;

    /// <summary>
    /// These values are written to and read from the stream as bytes, so they must keep their
    /// numbers.
    /// </summary>
    public enum GemAction : byte
    {
        Add = 0,
        Collect = 1,
    }

    public static void SendGemMessage(long dataBaseId, string itemId, GemAction action = GemAction.Collect) =>
        SendForBuilding(INSTRUCTION_ADD_GEM, dataBaseId, stream =>
        {
            stream.WriteByte((byte)action);
            stream.WriteString16(itemId);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ADD_GEM)]
    public static void AddOrGetGemHandler(NetStream stream)
    {
        ADebug.Log("AddOrGetGemHandler");
        // The result comes before the action in the stream, and swapping the two reads would mix
        // them up.
        addGemResult = stream.ReadByte();
        addGemAction = (GemAction)stream.ReadByte();
    }

    /// <summary>
    /// Collecting shares this reply with adding, but only adding plays a sound.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ADD_GEM)]
    public static void AddOrGetGemHandlerDoEvent() =>
        Confirm(addGemResult, addGemAction == GemAction.Add ? "create_queue_material" : null);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BUY_GEM_GRID)]
    public static void BuyGemGridHandler(NetStream stream)
    {
        ADebug.Log("BuyGemGridHandler");
        buyGemGridResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_BUY_GEM_GRID)]
    public static void BuyGemGridHandlerDoEvent() => Confirm(buyGemGridResult, "click_UIbutton_second");

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_REMOVE_GEM)]
    public static void RemoveGemHandler(NetStream stream)
    {
        ADebug.Log("RemoveGemHandler");
        removeGemResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_REMOVE_GEM)]
    public static void RemoveGemHandlerDoEvent() => Confirm(removeGemResult, sound: null);

    public void BuyGemGridMessage() => SendForBuilding(INSTRUCTION_BUY_GEM_GRID, currentBuildingInfo.dataBaseId);

    /// <summary>
    /// Slots count from 1 in the dialog and from 0 in the request: the button of slot 3 sends 2,
    /// the same index that DrawSlot uses in productingList.
    /// </summary>
    public void RemoveGemMessage() =>
        SendForBuilding(INSTRUCTION_REMOVE_GEM, currentBuildingInfo.dataBaseId, stream => stream.WriteInt32(removeGenIndex - 1));

    /// <summary>
    /// Zero means success. With another result, or with the dialog gone, nothing is redrawn and no
    /// sound plays.
    /// </summary>
    private static void Confirm(byte result, string? sound)
    {
        if (result != 0 || instance.Live() is not { } view)
            return;

        view.RefreshDialog();
        if (sound is not null)
            ASoundManager.AddAudioSourceWithSoundId(sound);
    }
}
