using System.IO.Compression;
using System.Text;
using System.Text.Json;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

// A report is shared as a file on the file service, which a line of alliance chat names; every reader fetches it once.
public sealed partial class ViewMailLogic
{
    public const int SharedBattle = 1, SharedScout = 2;

    /// <summary>No report comes near this; a file that inflates beyond it is refused.</summary>
    public const int MostSharedBytes = 1024 * 1024;

    private const string ReportFolder = "Report";
    private const string ShareSuffix = "ShareReport";

    /// <summary>Uploads the open battle or scout report, and names it in the alliance's chat once it is there.</summary>
    public static void ShareReport()
    {
        if (!reportsDict.TryGetValue(AChatManager.currentReportId, out var report)
            || report.reportType is not (REPORTTYPE_BATTLE_REPORT or REPORTTYPE_INVESTIGATION_REPORT))
        {
            return;
        }
        var isBattle = report.reportType == REPORTTYPE_BATTLE_REPORT;
        var payload = isBattle ? Encoding.UTF8.GetBytes(ChatJson.Write(report.fightReport)) : Encoding.UTF8.GetBytes(report.msgText);
        var shareId = $"{ANetModulesDataAtlas.userInfo.tavId}{Clock.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture)}{ShareSuffix}";
        var line = (isBattle ? MSG_HEAD_SHARE_BATTLE : MSG_HEAD_SHARE_ZC) + shareId + "_" + Caption(report);
        var form = new Dictionary<string, object> { ["file"] = SVZip.ConvertBytesZlib(payload, CompressionMode.Compress) };
        QVHttp.SendPostRequest(FileService + "/sendfile.php", upload =>
        {
            if (upload.error is not null)
            {
                ADebug.LogWarning("发送出错");
                return;
            }
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_CHATTEXT_SEND, stream =>
            {
                stream.WriteByte((byte)ChatChannelType.GUILD);
                stream.WriteByte(MSGSTYPE_NORMAL);
                stream.WriteString16(line);
                stream.WriteInt64(0);
            });
            MainThread.Post(AChatManager.AfterSendMessageEvent);
        }, form, shareId);
    }

    /// <summary>
    /// Opens the report that the tapped chat line shares, from the copy kept here or else from the file service. Only a file
    /// that opens is kept: one that came damaged is fetched again at the next tap.
    /// </summary>
    public static void GetReportFromServer(int kind)
    {
        if (ViewChatLogic.clickChatInfo?.msgText is not { Length: > 1 } text || ShareIdOf(text) is not { } shareId)
            return;
        if (ReadReportFile(shareId, out var kept) && OpenShared(kind, kept))
            return;
        QVHttp.SendGetRequest($"{FileService}/uploads/{shareId}", download =>
        {
            if (download.error is not null)
            {
                ADebug.LogWarning("读取出错");
                return;
            }
            if (OpenShared(kind, download.bytes))
                CreateReportFile(shareId, download.bytes);
        });
    }

    /// <summary>The id of a shared report: letters, digits and dashes only, so that it names no other file.</summary>
    public static string? ShareIdOf(string line)
    {
        var id = line[1..].Split('_')[0];
        return id.Length > 0 && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-') ? id : null;
    }

    public static bool ReadReportFile(string id, out byte[] bytes)
    {
        try
        {
            return AChatManager.ReadFile(id, out bytes, ReportFolder);
        }
        catch (InvalidDataException)
        {
            bytes = [];
            return false;
        }
    }

    public static void CreateReportFile(string id, byte[] bytes) => AChatManager.CreateFile(id, bytes, ReportFolder);

    /// <summary>
    /// Opens a shared file in its viewer, and says whether it did; one that does not inflate within bounds, or holds no report,
    /// opens nothing.
    /// </summary>
    public static bool OpenShared(int kind, byte[] file)
    {
        try
        {
            var text = Encoding.UTF8.GetString(SVZip.ConvertBytesZlib(file, CompressionMode.Decompress, MostSharedBytes));
            if (kind == SharedScout)
            {
                currentClickReportInChat = text;
                DoModule("p_OpenInvestigationReportMail");
            }
            else if (kind == SharedBattle)
            {
                var report = ChatJson.Read<FightReport>(text) ?? throw new JsonException("The shared file is empty.");
                report.isReward = true;
                currentClickFightReportInChat = report;
                DoModule("p_chatViewFight");
            }

            return true;
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            ADebug.LogWarning("A shared report cannot be read: {0}", error.Message);
            return false;
        }
    }

    private static string FileService => AppConfig.GetValue(AppConfig.Key.ResourcesVoiceServer);

    /// <summary>The sentence that a share says in chat, in the sharer's language.</summary>
    private static string Caption(ChatInfo.Chat report)
    {
        if (report.reportType == REPORTTYPE_INVESTIGATION_REPORT)
        {
            var spy = ViewInvestigationReportLogic.Parse(report.msgText);
            return AGameTools.GetStringContentFormat(spy.IsScoutedOther() ? "chat_system_scout" : "chat_system_scout_2", ReportNames.Target(spy));
        }
        var fight = report.fightReport;
        var isAttacker = fight.peopleSide == "ATTACK";
        var textId = fight.result switch
        {
            0 => isAttacker ? "chat_system_attack_fail" : "chat_system_attacked_win",
            1 => isAttacker ? "chat_system_attack_win" : "chat_system_attacked_fail",
            _ => isAttacker ? "chat_system_attack_failed" : "chat_system_attacked_failed",
        };
        return AGameTools.GetStringContentFormat(textId, ReportNames.Opponent(fight));
    }
}
