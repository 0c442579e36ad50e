using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// Being thrown out, the account's bindings, and the link test.
public static partial class AModuleMessageHandlers
{
    private const int LinkTestOpening = 0;
    private const int LinkTestClosing = 1;

    private static readonly DateTime LinkTestEpoch = new(2018, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static long LinkTestStamp => (long)(Clock.UtcNow - LinkTestEpoch).TotalMilliseconds;

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_KICK_ROLE)]
    public static void KickOutHandler(NetStream stream) => ADebug.Log("KickOutHandler");

    [Net(MOUDLE, DOEVNET, NTC_DTCD_KICK_ROLE)]
    public static void KickOutEvent() =>
        ACommonDialogUtils.Instance.ShowYesDialog(
            "server_kick_out", () => Global.instance.GoBackLogin(), isCloseOnFocusOutside: false);

    [Net(MOUDLE, DESERIALIZE, MODULE_VERIFICATION)]
    public static void VerticationHandler(NetStream stream) =>
        stream.ReadEach<Verification>(binding => ANetModulesDataAtlas.vertifications[binding.bindType] = binding);

    [Net(MOUDLE, DOEVNET, MODULE_VERIFICATION)]
    public static void VerticationEvent()
    {
        ViewCertificationLogic.Instance?.RefreshView();
        ViewOfficialAccountsLogic.instance.Live()?.RefreshView();
        ViewHUDLogic.Instance?.RefreshMoreUnread();
        ANotifications.OnPhoneBindResultReceived();
    }

    /// <summary>Two attribution texts that the client has no use for.</summary>
    [Net(MOUDLE, DESERIALIZE, MODULE_KOCHAVA)]
    public static void KochavaHandler(NetStream stream) => _ = (stream.ReadString16(), stream.ReadString16());

    [Net(MOUDLE, DESERIALIZE, MODULE_FACEBOOK_SHARE)]
    public static void FacebookShareResponse(NetStream stream) => FacebookHelper.Instance.GetFaceShareDetail(stream);

    [Net(MOUDLE, DESERIALIZE, COMMUNICATION_TEST)]
    public static void CTestHandler(NetStream stream)
    {
        var testTime = stream.ReadInt64();
        ANetManager.SocketGameSendWithNoWaitingUI(
            COMMUNICATION_LINKSTART, request => WriteLinkTest(request, testTime, LinkTestStamp, LinkTestOpening));
    }

    [Net(INSTRUCTION, DESERIALIZE, COMMUNICATION_LINKSTART)]
    public static void LinkStartHandler(NetStream stream)
    {
        if (stream.ReadByte() != 0)
            return;

        var (dateVal1, dateVal2) = (stream.ReadInt64(), LinkTestStamp);
        ANetManager.SocketGameSendWithNoWaitingUI(
            COMMUNICATION_LINKSTART,
            request => WriteLinkTest(request, dateVal1, dateVal2, LinkTestClosing),
            () => ADebug.Log("Link_Start!!!!!!!"));
    }

    private static void WriteLinkTest(NetStream request, long serverTime, long clientTime, int step)
    {
        request.WriteInt64(serverTime);
        request.WriteInt64(clientTime);
        request.WriteInt32(step);
    }
}
