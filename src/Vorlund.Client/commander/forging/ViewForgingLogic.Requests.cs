/*
 * Writes the forge's requests to the game socket and handles the replies in two steps. A
 * DESERIALIZE handler stores the reply's byte in a static field, and the DOEVNET handler of the
 * same instruction then reads that field, so the two must run in that order. Zero counts as
 * success; any other value leaves the view as it is. The requests act on selectedEquipment, the
 * lab, or both, and send nothing when one they need is missing.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The forge's requests: level a piece up, finish the level-up with gold, collect it, refine it, replace a property or take
/// it apart; and what their replies do.
/// </summary>
public sealed partial class ViewForgingLogic
{
    public static void EquipLevelup()
    {
        // The piece is held in a local, so the message still names it after the callback has
        // cleared selectedEquipment.
        if (selectedEquipment is not { } piece || ViewEquMakeMainLogic.FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream => WriteLabAndPiece(stream, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE, lab, piece), () =>
        {
            ADebug.Log("Equip LevelUp message has been send");
            // With no choice left, StartEnd finds that null differs from upgradeEquip.databaseID
            // and hides the decompose button, while upgradeEquip keeps the piece on show.
            selectedEquipment = null;
            // A refused level-up refreshes nothing: the forge must not offer to take apart a piece that is no longer chosen.
            instance.Live()?.StartEnd();
        });
    }

    /// <summary>
    /// Sends nothing while no piece is chosen, as after a level-up request; the overload lets a
    /// caller name the lab's piece instead.
    /// </summary>
    public static void EquipLevelupOver() => EquipLevelupOver(selectedEquipment);

    /// <summary>Collects the finished level-up of the piece in the lab.</summary>
    public static void EquipLevelupOver(GameItem? piece)
    {
        if (piece is null || ViewEquMakeMainLogic.FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream => WriteLabAndPiece(stream, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE_OVER, lab, piece));
    }

    public static void EquipLevelupAccWithGold()
    {
        // The lab alone identifies the level-up to finish, so this works without a chosen piece.
        if (ViewEquMakeMainLogic.FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQUIP_UPGRADE_ACC_GOLD);
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(lab.dataBaseId);
        });
    }

    public static void EquipRefine() => SendForPiece(ANetCode.INSTRUCTION_EQUIPMENT_REFINE);

    public static void EquipPropertyReplace() => SendForPiece(ANetCode.INSTRUCTION_EQUIPMENT_REPLACE);

    public static void EquipDecompose() => SendForPiece(ANetCode.INSTRUCTION_EQUIPMENT_DECOMPOSE);

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE)]
    public static void EquipLevelUpHandler(NetStream stream)
    {
        ADebug.Log("EquipLevelUpHandler");
        equipLevelUpResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE)]
    public static void EquipLevelUpHandlerDoEvent()
    {
        // The refresh runs StartBegin again, which takes the piece from the lab's state, since the
        // choice was cleared on sending.
        if (equipLevelUpResult == 0)
            RefreashDialog();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE_OVER)]
    public static void EquipLevelUpOverHandler(NetStream stream)
    {
        ADebug.Log("EquipLevelUpOverHandler");
        equipLevelUpOverResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_UPGRADE_OVER)]
    public static void EquipLevelUpOverHandlerDoEvent()
    {
        if (equipLevelUpOverResult != 0)
            return;
        var lab = BuildingMgr.Instance.GetBuildingByBuildingID(Lab);
        // Closing comes before the result is shown, because it would otherwise close the result
        // dialog too.
        AUIManager.CloseAllButMainScreen();
        // The reply's byte says just that the collection went through; whether the level-up
        // succeeded is read from the lab's forging state. Any other state, or no lab, shows
        // nothing.
        switch ((lab?["forging"] as Forging)?.FState)
        {
            case UpgradeSuccess:
                AGameTools.ShowDialog(ViewEquUpgradeOkLogic.DialogName);
                break;
            case UpgradeFailed:
                AGameTools.ShowTip("equipmentUpgradeFailed");
                break;
        }
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_REFINE)]
    public static void EquipRefineHandler(NetStream stream)
    {
        ADebug.Log("EquipRefineHandler");
        equipRefineResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_REFINE)]
    public static void EquipRefineHandlerDoEvent()
    {
        if (equipRefineResult != 0)
            return;
        // The used materials are dropped, but the list gets its MaterialSlots empty entries back,
        // as InitializeSelectedMaterialList leaves it. The level-up lists are not touched.
        selectedMaterialForRefineList.Clear();
        for (var slot = 0; slot < MaterialSlots; slot++)
            selectedMaterialForRefineList.Add(null);
        RefreashDialog();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_REPLACE)]
    public static void EquipPropertyReplaceHandler(NetStream stream)
    {
        ADebug.Log("EquipPropertyReplaceHandler");
        equipPropertyReplaceResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_REPLACE)]
    public static void EquipPropertyReplaceHandlerDoEvent()
    {
        if (equipPropertyReplaceResult == 0)
            RefreashDialog();
    }

    /// <summary>
    /// Sends the instruction and the piece's database id, without city or lab.
    /// </summary>
    private static void SendForPiece(int instruction)
    {
        if (selectedEquipment is not { } piece)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(instruction);
            stream.WriteInt64(piece.databaseId);
        });
    }

    /// <summary>
    /// The order and widths of these writes are the message's layout, shared by starting and
    /// collecting a level-up; changing them here changes both.
    /// </summary>
    private static void WriteLabAndPiece(NetStream stream, int instruction, BuildingInfo lab, GameItem piece)
    {
        stream.WriteInt32(instruction);
        stream.WriteInt32(currentCityId);
        stream.WriteInt64(lab.dataBaseId);
        stream.WriteInt64(piece.databaseId);
    }
}
