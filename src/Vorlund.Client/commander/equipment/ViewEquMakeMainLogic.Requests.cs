using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The lab's requests: make, refit and collect, and what their replies do.</summary>
public sealed partial class ViewEquMakeMainLogic
{
    /// <summary>How many makes the server has turned down, as for want of steel or of materials.</summary>
    public static int refusedMakes;

    public static void EquMake()
    {
        if (selectedEquip is not { } equip || FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQU_MAKE);
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(lab.dataBaseId);
            stream.WriteString16(equip.id);
        });
    }

    public static void EquRefit(int operationType, string selectedEquipment)
    {
        if (selectedEquip is null || selectedEquipGamrItem is not { } piece || FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQU_REFIT);
            stream.WriteInt32(operationType);
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(lab.dataBaseId);
            stream.WriteInt64(piece.databaseId);
            stream.WriteString16(selectedEquipment);
        });
    }

    public static void SendEquipCollectNew()
    {
        if (FindLab() is not { } lab)
            return;
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQU_COLLECT);
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(lab.dataBaseId);
        });
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQU_MAKE)]
    public static void EquMakeHandler(NetStream stream)
    {
        ADebug.Log("EquMakeHandler");
        equipLevelUpResult = (sbyte)stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQU_MAKE)]
    public static void EquMakeHandlerDoEvent()
    {
        if (equipLevelUpResult != 0)
            refusedMakes++;
        ForgetTargetOnSuccess();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQU_REFIT)]
    public static void EquRefitHandler(NetStream stream)
    {
        ADebug.Log("EquRefitHandler");
        equipLevelUpResult = (sbyte)stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQU_REFIT)]
    public static void EquRefitHandlerDoEvent() => ForgetTargetOnSuccess();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQU_COLLECT)]
    public static void EquipCollectHandler(NetStream stream)
    {
        ADebug.Log("EquipLevelUpOverHandler");
        equCollectResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQU_COLLECT)]
    public static void EquipCollectHandlerDoEvent()
    {
        if (equCollectResult != 0)
            return;
        AUIManager.CloseAllButMainScreen();
        switch (equipmentDecomposeMaterialList.Count)
        {
            case >= 2:
                AGameTools.ShowDialog("EquUpgradeOkView");
                break;
            case 1:
                AGameTools.ShowDialog("EquMakeOkView");
                break;
        }
    }

    /// <summary>The lab of the city, made the current building; without one, a tip says so.</summary>
    internal static BuildingInfo? FindLab()
    {
        if (AGameTools.SetCurrentBuilding(Lab) is { } lab)
            return lab;
        AGameTools.ShowTip("equip_no_lab");
        return null;
    }

    /// <summary>
    /// A piece that is under way is no longer the target; the open lab is rebuilt, so that it offers no second press and no
    /// longer counts the materials that the work took.
    /// </summary>
    private static void ForgetTargetOnSuccess()
    {
        if (equipLevelUpResult != 0 || instance.Live() is null)
            return;
        selectedEquip = null;
        RefreashDialog();
    }
}
