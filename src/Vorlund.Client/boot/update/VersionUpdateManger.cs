using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>The update screen, the versions of the game's resources, and the reports of how far each start gets.</summary>
public sealed partial class VersionUpdateManger : Component
{
    public static int innerResVesion = 1;
    public static int localResVersion = 1;
    public static int netResVersion = 1;
    public static int serverCount = 1;
    public static int retryCount;

    private static int selectConfigIndex;
    private static bool isVersionInitialized;

    private static string VersionFile => AppConfig.UpdatePath + "version.json";

    /// <summary>Finds out which resources the client holds. Downloads that are older than the packaged ones are thrown away.</summary>
    public static void InitalizeVersion()
    {
        if (isVersionInitialized)
            return;

        isVersionInitialized = true;
        innerResVesion = LoadInnerResVersion();
        localResVersion = GetLocalResVersion();
        if (localResVersion < innerResVesion)
        {
            localResVersion = innerResVesion;
            Directory.Delete(AppConfig.UpdatePath, recursive: true);
            Directory.CreateDirectory(AppConfig.UpdatePath);
            ADebug.Log("InitalizeVersion Delete");
        }

        ADebug.Log("InitalizeVersion");
    }

    public static int LoadInnerResVersion() =>
        int.TryParse(TextReadUtils.LoadText("VersionCheck/ResVersion", ".txt"), CultureInfo.InvariantCulture, out var version)
            ? version
            : 1;

    /// <summary>The version of the last completed update; without a readable record of one, the packaged version.</summary>
    public static int GetLocalResVersion() =>
        JsonText.Read<VersionDataInfo>(ReadFile(VersionFile))?.ResourceVersion ?? LoadInnerResVersion();

    public static bool IsNeedUpdate(JsonNode? loginReply) =>
        VersionDataInfo.Of(loginReply) is var record && (record.HasNewProgram || WantsResources(record));

    /// <summary>An update can replace scripts and server addresses, so nobody on the way may be able to alter it.</summary>
    public static bool IsTrusted(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback));

    public static void InitConfig()
    {
        var config = ReadConfig("config");
        (serverCount, retryCount) = Number("serverCount") is { } servers && Number("retryCount") is { } retries
            ? (servers, retries)
            : (1, 0);
        ADebug.Log("serverCount:{0}retryCount:{1}", serverCount, retryCount);

        int? Number(string key) =>
            int.TryParse(config.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>
    /// Moves on to the next list of update addresses. They are only logged: the check itself asks the login's address.
    /// </summary>
    public static void SwitchConfig()
    {
        if (selectConfigIndex >= serverCount)
            selectConfigIndex = 0;
        var list = ReadConfig($"update_{selectConfigIndex}");
        ADebug.Log("SwitchConfig selectConfigIndex:{0} updateUrl:{1} ourCollectServer:{2} errorurl:{3}", selectConfigIndex++,
            list.GetValueOrDefault("updateurl"), list.GetValueOrDefault("ourcollect"), list.GetValueOrDefault("errorurl"));
    }

    /// <summary>The pairs of a text of "key=value" lines; none at all when a line is no pair.</summary>
    public static Dictionary<string, string> Analyze(string text)
    {
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .Select(line => line.Split('=', StringSplitOptions.TrimEntries))
            .ToList();
        return lines.Exists(parts => parts.Length < 2)
            ? []
            : lines.DistinctBy(parts => parts[0]).ToDictionary(parts => parts[0], parts => parts[1]);
    }

    /// <summary>Empty when the file is missing or cannot be read.</summary>
    public static string ReadFile(string path)
    {
        var text = "";
        if (File.Exists(path))
            EngineLog.Guard(() => text = File.ReadAllText(path, Encoding.UTF8));
        return text;
    }

    private static Dictionary<string, string> ReadConfig(string name) => Analyze(
        ReadFile($"{AppConfig.UpdatePath}{name}.txt") is { Length: > 0 } downloaded
            ? downloaded
            : TextReadUtils.LoadText($"default/VersionCheck/{name}", ".txt"));

    private static bool WantsResources(VersionDataInfo record)
    {
        if (!record.HasNewResources || IsTrusted(AppConfig.GetValue(LoginController.AddressKey)))
            return record.HasNewResources;

        ADebug.LogWarning("An update was offered over an unprotected connection, and is ignored.");
        return false;
    }
}
