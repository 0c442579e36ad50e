using System.IO.Compression;

namespace Vorlund.Client.Core;

// What the client tells its servers about what the player does and what goes wrong.
public static partial class AGameTools
{
    /// <summary>Sent by name.</summary>
    public enum EventRecordType
    {
        open_view,
        reach_guide_point,
        complete_guide,
        show_maintask_guide,
        click_maintask_bar,
        click_question,
        game_start,
        building_upgrade_auto_jump,
        building_detail,
        building_more_detail,
    }

    /// <summary>Queues a record for the game server. Without a connection it is dropped.</summary>
    public static void SendEventRecord(EventRecordType recordType, string? args = "") =>
        ANetManager.SocketGameSendWithNoWaitingUI(ANetCode.INSTRUCTION_LOG, stream =>
        {
            stream.WriteString16(recordType.ToString());
            stream.WriteString16(args);
        }, () => ADebug.Log("Log has benn send"));

    public static void SendClinetErrorToServer(string message) => AsyncWebHttp.DoUrlPost(
        AppConfig.GetValue(AppConfig.Key.HttpServer), "logic=HttpClientError&clientError=" + Uri.EscapeDataString(message));

    /// <summary>Reports an exception with who the player is.</summary>
    public static void ReportException(string prefix, Exception error) => SendClinetErrorToServer(
        $"tavId: {ANetModulesDataAtlas.userInfo.tavId}, error: {prefix}{error.Message},"
        + $"stack: {error.StackTrace},instanceId:{ANetManager.GameServerInstanceID}");

    /// <summary>Logs and reports a message with who and where the player is. Safe on any thread.</summary>
    public static void SendLogToServer(string message)
    {
        string report = $"[ESB-TEST] tavId[{ANetModulesDataAtlas.userInfo.tavId}], "
            + $"ipAddress[{LoginController.Instance.IpAddress}], time[{Clock.LocalNow:HH:mm:ss.fff}], "
            + $"server[{ANetManager.GameServerInstanceID}], message[{message}]";
        MainThread.Post(() =>
        {
            EngineLog.Error(report);
            SendClinetErrorToServer(report);
        });
    }

    /// <summary>In megabytes.</summary>
    public static string GetTotalMemory() => $"{Platform.MemoryMegabytes}";

    public static string GetAdjustId() => AdjustManager.GetAdId();

    /// <summary>Whether the program's version sorts at or after that one, as a text.</summary>
    public static bool GreatThanAppVersion(string version) => string.CompareOrdinal(PluginKits.GetApplicationVersion(), version) >= 0;

    /// <summary>Skips a length, and inflates the rest of the stream.</summary>
    public static NetStream GetUnGZipStream(NetStream stream)
    {
        stream.ReadInt32();
        return new NetStream(SVZip.ConvertBytesGZip(stream.ReadToEnd(), CompressionMode.Decompress));
    }
}
