/*
 * Sends errors to the web server in two ways. GetLogSwitch asks the server and, on the answer "1",
 * hooks CaptureLogThread to the engine log; entries of level Error or above then go to the main
 * thread, where ReportOnce sends each message text once. OnParseModuleErrorAction sends the
 * exception it is given directly, whatever the switch says.
 */
namespace Vorlund.Client.Net;

// Error reports to the web server.
public sealed partial class NetHelper
{
    /// <summary>The log texts that have been reported in this run. Main thread only.</summary>
    private static readonly HashSet<string> appearConditions = [];

    /// <summary>Asks the server whether it wants to hear of every error that is logged.</summary>
    public static void GetLogSwitch()
    {
        var address = GameUtils.MergeHttpParam(
            AppConfig.GetValue(AppConfig.Key.HttpServer),
            "logic", "HttpLogIsOpen",
            "appId", SDKMsg.Instance.AppId,
            "channelId", SDKMsg.Instance.ChannelId,
            "serviceId", ANetManager.GameServerInstanceID,
            "appVersion", PluginKits.GetApplicationVersion(),
            "resVersion", VersionUpdateManger.localResVersion,
            "platform", Platform.Kind,
            "adjustId", AGameTools.GetAdjustId(),
            "tavId", ANetModulesDataAtlas.userInfo.tavId);
        ADebug.Log("{0} GetLogSwitch request = {1}", nameof(NetHelper), address);
        AsyncWebHttp.DoUrl(address, result =>
        {
            if (result.Text == "1")
            {
                // Removing first keeps one subscription if the switch is asked for again, so an
                // entry is not handled twice.
                EngineLog.Written -= CaptureLogThread;
                EngineLog.Written += CaptureLogThread;
            }
        });
    }

    private static void CaptureLogThread(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            // The set of reported texts has no lock, so the check is moved to the main thread.
            MainThread.Post(() => ReportOnce(entry));
        }
    }

    private static void ReportOnce(LogEntry entry)
    {
        // Add returns false for a known text, so a repeated error is sent once. The message alone
        // is the key: the same text with another stack is not sent.
        if (appearConditions.Add(entry.Message))
        {
            AGameTools.SendClinetErrorToServer(
                $"cId[{SDKMsg.Instance.ChannelId}], appVer[{PluginKits.GetApplicationVersion()}], "
                + $"resVer[{VersionUpdateManger.localResVersion}], tavId[{ANetModulesDataAtlas.userInfo.tavId}], "
                + $"condition[{entry.Message}], stack[{entry.StackTrace}]");
        }
    }

    /// <summary>
    /// Does not consult appearConditions, so the same failure is sent at each call.
    /// </summary>
    private static void OnParseModuleErrorAction(Exception error)
    {
        ADebug.LogError("stack: " + error.StackTrace);
        AGameTools.SendClinetErrorToServer(
            $"type: game,tavId: {ANetModulesDataAtlas.userInfo.tavId}, error: {error.Message},stack: {error.StackTrace},"
            + $"instanceId:{ANetManager.GameServerInstanceID},code version:{SDKMsg.Instance.CodeVersion},"
            + $"local res version:{VersionUpdateManger.localResVersion}");
    }
}
