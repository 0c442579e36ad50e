using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CHAT)]
    public static void ChatMsgsHandler(NetStream stream)
    {
        var push = AChatManager.netChatInfo;
        push.isError = false;
        try
        {
            ChatPush.Read(push, stream);
        }
        catch (Exception error)
        {
            ADebug.Log("{0}", error);
            push.isError = true;
        }
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CHAT)]
    public static void ChatMsgsEvent()
    {
        if (AChatManager.netChatInfo.isError)
            return;
        try
        {
            ChatPush.Deliver(AChatManager.netChatInfo);
            ANotifications.OnChatChange();
            ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
        }
        catch (Exception error)
        {
            ADebug.Log("{0}", error.Message);
        }
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_REDPACKET_ROLE_RP)]
    public static void RedPacketInfoHandler(NetStream stream)
    {
        ADebug.Log("RedPacketInfoHandler");
        ANetModulesDataAtlas.userRedpacket.ReadFromNet(stream);
    }

    /// <summary>The history names the packets taken and those sent that are all gone, which their chat lines show.</summary>
    [Net(MOUDLE, DOEVNET, NTC_DTCD_REDPACKET_ROLE_RP)]
    public static void RedPacketInfoEvent() => RedPacketLine.RedrawLines();
}
