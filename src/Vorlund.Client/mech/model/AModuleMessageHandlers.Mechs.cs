/*
 * Hands the stream of a pushed mech data message to the mech controller to read.
 */
namespace Vorlund.Client.Net;

public static partial class AModuleMessageHandlers
{
    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_ROLE_MECHA_DATA)]
    private static void RobotListDataAlertHandler(NetStream stream) => RobotController.GetInstance().RobotMainReadFromNet(stream);
}
