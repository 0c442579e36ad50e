/*
 * Reads the hit points and then the formation, and asks the player to move the city when no points
 * are left. Confirming sends the current city's id. The reply's byte passes from one handler to
 * the other through ModuleParams.result.
 */
namespace Vorlund.Client.Data;

/// <summary>The city wall and the formation that defends it. When it has fallen, the city must move.</summary>
public sealed class Wall : Defense
{
    public string formation = "";

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_RANDOM_MOVE_CITY)]
    public static void RandomMoveCityHandler(NetStream stream) => ModuleParams.result = stream.ReadByte();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_RANDOM_MOVE_CITY)]
    public static void RandomMoveCityHandler()
    {
        if (ModuleParams.result == 0)
            Tweens.After(1, () => ASceneManager.Instance.Switch2WorldFull());
    }

    public override void read(NetStream stream)
    {
        // Sets value, which the check below needs, and consumes the fields that precede the
        // formation.
        base.read(stream);
        formation = stream.ReadString16();
        if (value < 1)
            AGameTools.ShowSeconConfirm("RandomMoveCity".ToI18NString(), RequestMove);
    }

    private static void RequestMove() =>
        ANetManager.SocketGameSend(
            ANetCode.INSTRUCTION_RANDOM_MOVE_CITY, request => request.WriteInt32(ANetModulesDataAtlas.currentCityId));
}
