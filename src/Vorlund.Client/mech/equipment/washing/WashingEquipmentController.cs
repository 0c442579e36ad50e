namespace Vorlund.Client.Mechs;

/// <summary>The answer to a refit of a piece of mech equipment, which the server may send; only its result is kept.</summary>
public static class WashingEquipmentController
{
    /// <summary>The result of the last answer; 0 is success.</summary>
    public static byte resultOperate;

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_ROBOT_EQUIP_WASH)]
    public static void ReadWashResult(NetStream stream)
    {
        resultOperate = stream.ReadByte();
        ADebug.Log($"[WashOperate ]  {resultOperate}");
    }
}
