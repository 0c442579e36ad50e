using System.Text.Json;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Chat;

// What the chat sends, whether or not the dialog is open.
public sealed partial class ViewChatLogic
{
    private const byte RecruitmentInput = 5;
    private const int InvitationTexts = 10;
    private const string PersianAppId = "1036";
    private const int FirstServerInstance = 12289;

    /// <summary>What a copy says where the system gives no access to a clipboard.</summary>
    private const string ClipboardUnavailable = "chat_clipboard_unavailable";

    /// <summary>The last answer to an abuse report.</summary>
    public static JsonElement? orderJson;

    /// <summary>Sends what is typed as a line of the current channel; a blank text sends nothing.</summary>
    public static void SendWorldChatMsg() => SendTyped(msgText, 0, () =>
    {
        ADebug.Log("World chat message has been send");
        msgText = "";
    });

    public static void ShareEquipToChat(byte channel, GameItem item) =>
        SendLine(channel, KeyboardInput, MSG_HEAD_SHARE_EQUIP + ChatJson.Write<object>(item), 0, () => MainThread.Post(AfterSendMessageEvent));

    /// <summary>Posts the alliance's call for members into world chat, in one of the ten invitation texts.</summary>
    public static void SendUnionAlliance()
    {
        var count = Enumerable.Range(0, InvitationTexts).Select(index => "alliance_invitation_msg_" + index).Count();
        var union = UnionInfo.UserUnion;
        var text = MSG_HEAD_UNION_INVITE + union.unionName + "|" + union.unionId.ToString(CultureInfo.InvariantCulture)
            + "|" + Dice.Range(0, count).ToString(CultureInfo.InvariantCulture);
        SendLine((byte)ChatChannelType.WORLD, RecruitmentInput, text, 0, () => MainThread.Post(AfterSendMessageEvent));
    }

    /// <summary>Asks for older lines; the fields go out in another order than they are given.</summary>
    public static void sendMoreChatMessage(int type, long msgId, long UnionId, int num) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_CHATMSG_UPDATE, stream =>
        {
            stream.WriteInt32(type);
            stream.WriteInt64(msgId);
            stream.WriteInt32(num);
            stream.WriteInt64(UnionId);
        });

    /// <summary>Puts the text on the clipboard, or tells the player that the system gives no access to one.</summary>
    public static void Copy(string text)
    {
        if (Platform.TrySetClipboard(text))
            return;
        EngineLog.Warning(AGameTools.GetStringContentFormat(ClipboardUnavailable));
        ViewHUDLogic.ShowTip(ClipboardUnavailable);
    }

    /// <summary>Reads text written as groups of six: two characters, then the high and the low byte of a UTF-16 unit in hex.</summary>
    public static string UnicodeToString(string text)
    {
        if (text.Length < 6)
            return "";
        var units = new char[text.Length / 6];
        for (var index = 0; index < units.Length; index++)
        {
            var group = text.AsSpan(index * 6 + 2, 4);
            units[index] = int.TryParse(group, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var unit) ? (char)unit : '\0';
        }
        return new string(units);
    }

    /// <summary>The address of the abuse report, or empty while none is configured.</summary>
    public static string getIllegalChatOrderUrl() => AppConfig.GetValue("illegalchat");

    /// <summary>
    /// Reports the tapped line as abusive. The report goes out in the background, and the answer, or its absence after the
    /// web request's ten seconds, shows as a tip.
    /// </summary>
    public static void createIllegalChatOrder()
    {
        var address = getIllegalChatOrderUrl();
        if (address.Length == 0)
        {
            EngineLog.Warning("server file illegalchat not config");
            return;
        }
        if (clickChatInfo is not { } line)
            return;
        var url = address + Uri.EscapeDataString(JsonSerializer.Serialize(Report(line)));
        ADebug.Log(string.Format(CultureInfo.InvariantCulture, "[{0}], createIllegalChatOrder = {1}", "IllegalChat", GameUtils.RedactUrl(url)));
        AsyncWebHttp.DoUrl(url, answer => ShowReportAnswer(answer.Text), _ => ShowReportFailed());
    }

    public static void sendIllegalChatMessage() { }

    public static void Destroy() { }

    /// <summary>Sends a line by instruction 60.</summary>
    internal static void SendLine(byte lineChannel, byte inputType, string text, long groupId, Action? onSent) =>
        ANetManager.SocketGameSend(INSTRUCTION_CHATTEXT_SEND, stream =>
        {
            stream.WriteByte(lineChannel);
            stream.WriteByte(inputType);
            stream.WriteString16(text);
            stream.WriteInt64(groupId);
        }, onSent);

    private static Dictionary<string, string> Report(ChatInfo.Chat line)
    {
        var user = ANetModulesDataAtlas.userInfo;
        return new Dictionary<string, string>
        {
            ["app_id"] = SDKMsg.Instance.IsPersiaChannel ? PersianAppId : SDKMsg.Instance.AppId,
            ["server_id"] = (ANetManager.GameServerInstanceID - FirstServerInstance).ToString(CultureInfo.InvariantCulture),
            ["uid"] = user.tavId.ToString(CultureInfo.InvariantCulture),
            ["name"] = user.userName,
            ["buid"] = line.speakerId.ToString(CultureInfo.InvariantCulture),
            ["bname"] = line.speakerName,
            ["chat_id"] = line.msgId.ToString(CultureInfo.InvariantCulture),
            ["content"] = line.msgText.Length > 0 ? line.msgText[1..] : "",
            ["time"] = AGameTools.ServerTime2HUDTime(line.time).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["come"] = NetHelper.advertisingId,
        };
    }

    private static void ShowReportAnswer(string text)
    {
        string status, message;
        try
        {
            var answer = JsonSerializer.Deserialize<JsonElement>(text);
            orderJson = answer;
            status = answer.GetProperty("status").ToString();
            message = answer.GetProperty("msg").ToString();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            ShowReportFailed();
            return;
        }
        ADebug.Log(status switch
        {
            "0" => "failCall msg : " + message,
            "1" => "successCall msg : " + message,
            _ => "state msg : " + status + "--" + message,
        });
        ACommonDialogUtils.Instance.ShowInternationalTip(message);
    }

    private static void ShowReportFailed() => ACommonDialogUtils.Instance.ShowInternationalTip("report_no_answer");
}
