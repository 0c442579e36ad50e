/*
 * Sends two kinds of report as web requests whose outcome is only logged. SendOnStart reports a
 * launch to a configured address, and SendSeverMsg reports a login step to the game's HTTP server.
 * Both share AddDeviceInfo for the common parameters and SendReport for the request. The login
 * step may need a name lookup, so it goes through a background task and returns to the main thread
 * before SendStep gathers its data.
 */
using System.Net;

namespace Vorlund.Client.Boot;

// Reports that nobody waits for, and that are never sent again.
public partial class VersionUpdateManger
{
    private const string FirstStartKey = "firstStart";
    /// <summary>
    /// The default for a missing setting, so a fresh installation reads as not started.
    /// </summary>
    private const string NotStartedYet = "1";

    /// <summary>The launch report. Only the first after installation carries the time.</summary>
    public static void SendOnStart()
    {
        var address = AppConfig.GetValue("theircollect");
        if (address == "")
        {
            ADebug.Log("No launch report: the configuration has no address for it.");
            return;
        }

        ADebug.LogRoutineError("ChannelId : " + SDKMsg.Instance.ChannelId);
        OrderedDictionary<string, string> pairs = new() { ["m"] = "Api", ["c"] = "App", ["a"] = "index" };
        AddDeviceInfo(pairs, PluginKits.GetUUid());
        pairs["memory"] = PluginKits.GetTotalMemory();
        if (Settings.GetString(FirstStartKey, NotStartedYet) == NotStartedYet)
        {
            pairs["start"] = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            // The stored time differs from the marker, which makes later launches skip this block.
            // It is saved before the request goes out, so a failed report does not bring the time
            // back at the next launch.
            Settings.Set(FirstStartKey, pairs["start"]);
        }

        // Nothing is put between the two parts, so the configured address must already end where
        // the parameters can begin.
        SendReport(address + GameUtils.MergeHttpParam(pairs));
    }

    /// <summary>
    /// The login-step report, which only devices send. Without an address it names the recommended socket server's.
    /// </summary>
    public static void SendSeverMsg(LoginLog loginLog, string port = "", string ipAddress = "")
    {
        if (Platform.IsEditor)
        {
            return;
        }

        var accountId = ANetModulesDataAtlas.userInfo.tavId;
        // The id 1 is replaced by the stored login name; any other id is reported as a number.
        var account = accountId == 1 ? StoredCredentials.Name : $"{accountId}";
        // Put together before the background work starts, so the report shows the account and
        // address as they were at this step, however long the lookup takes.
        var step = $"loginLog:[{loginLog}], tavId:[{account}], ip:[{LoginController.Instance.IpAddress}]";
        var host = LoginServer.Instance.CurrentRecommendServer;
        MainThread.RunInBackground(async () =>
        {
            // Takes the first address the lookup returns. If the lookup throws, SendStep is not
            // reached and this step goes unreported.
            var address = ipAddress == "" ? (await Dns.GetHostAddressesAsync(host))[0].ToString() : ipAddress;
            MainThread.Post(() => SendStep($"{step}, ESBAddress:[{address}:{port}]."));
        });
    }

    private static void SendStep(string step)
    {
        OrderedDictionary<string, string> pairs = [];
        AddDeviceInfo(pairs, AGameTools.GetAdjustId());
        pairs["identifier"] = Platform.DeviceId;
        pairs["deviceModel"] = Platform.DeviceModel;
        pairs["deviceName"] = Environment.MachineName;
        pairs["systemMemorySize"] = PluginKits.GetTotalMemory();
        pairs["enter"] = step;
        var address = $"{AppConfig.GetValue(AppConfig.Key.HttpServer)}?logic=HttpClientToServer&{GameUtils.MergeHttpParam(pairs)}";
        EngineLog.Info("##################SendSeverMsg ##################" + address);
        SendReport(address);
    }

    /// <summary>
    /// The caller chooses the uuid: the launch report passes the one from PluginKits, the login
    /// step passes the Adjust id.
    /// </summary>
    private static void AddDeviceInfo(OrderedDictionary<string, string> pairs, string uuid)
    {
        pairs["uuid"] = uuid;
        pairs["appId"] = SDKMsg.Instance.AppId;
        pairs["channelId"] = SDKMsg.Instance.ChannelId;
        pairs["appVersion"] = PluginKits.GetApplicationVersion();
        pairs["osVersion"] = Platform.OperatingSystem;
        pairs["screenSize"] = PluginKits.ScreenSize;
        pairs["language"] = Platform.SystemLanguage;
    }

    private static void SendReport(string address) => AsyncWebHttp.DoUrl(address, _ => ADebug.Log("发送成功"), _ => ADebug.Log("读取出错"));
}
