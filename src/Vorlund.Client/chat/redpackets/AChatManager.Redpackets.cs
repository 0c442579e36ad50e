using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

// A tap asks for the packet's details. If a share is to be had it is grabbed, and the details are asked for again and shown.
public sealed partial class AChatManager
{
    public static readonly Redpacket currentRedpacket = new();

    /// <summary>The player asked for the packet's record, not for a share.</summary>
    public static bool isLookRecord;
    public static long currentRPId;
    public static byte getRPInfoResult;

    public static void GetRedpacketInfoMsg(long id) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_REDPACKET_INFO, stream => stream.WriteInt64(id));

    /// <summary>For the red-packet line that was tapped last.</summary>
    public static void SendRobRedpacketMsg()
    {
        if (ChatJson.Read<EasyRedpacket>(ViewChatLogic.clickChatInfo?.msgText) is { } packet)
            GetRedpacketInfoMsg(packet.redpacketId);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_REDPACKET_INFO)]
    private static void GetRedpacketInfo(NetStream stream)
    {
        ADebug.Log("[GetRedpacketInfo responsed]");
        getRPInfoResult = stream.ReadByte();
        if (getRPInfoResult == 0)
            currentRedpacket.ReadFromNet(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_REDPACKET_INFO)]
    private static void ShowOrGrabRedpacket()
    {
        if (getRPInfoResult != 0)
            return;
        RedPacketLine.Learn(currentRedpacket, PlayerId);
        var (id, taken) = (currentRedpacket.id, currentRedpacket.gotRoles);
        if (isLookRecord)
            AUILogic.ShowViewInState(ViewRedPacketRecordLogic.DialogName);
        else if (taken.Count >= currentRedpacket.redpacketNum || taken.Exists(share => share.uid == PlayerId))
            AUILogic.ShowViewInState(ViewRedPacketLogic.DialogName);
        else
            ANetManager.SocketGameSend(INSTRUCTION_GRAB_REDPACKET, stream => stream.WriteInt64(id));
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GRAB_REDPACKET)]
    private static void RobRedpacket(NetStream stream)
    {
        const byte grabbed = 0, missed = 1;
        ADebug.Log("[RobRedpacket responsed]");
        var result = stream.ReadByte();
        if (result is not (grabbed or missed))
            return;
        var id = stream.ReadInt64();
        if (result == grabbed || stream.ReadByte() == 0)
            GetRedpacketInfoMsg(id);
    }
}
