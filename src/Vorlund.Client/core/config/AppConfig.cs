using System.Text;

namespace Vorlund.Client.Core;

/// <summary>
/// Server addresses and developer switches, read once from lines of "key=value": first the developer's debug.txt
/// in the data folder, then the server file, whose values override.
/// </summary>
public sealed partial class AppConfig
{
    private const string Extension = ".txt";

    private static AppConfig? _instance;
    private static string? updatePath;

    private readonly Dictionary<string, string> _configDict = [];

    private AppConfig()
    {
    }

    public static AppConfig Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new AppConfig();
                _instance.init();
            }
            return _instance;
        }
    }

    /// <summary>The folder of downloaded updates, with a trailing slash. Its files take precedence over the packaged ones.</summary>
    public static string UpdatePath => updatePath ??= Directory.CreateDirectory(Platform.DataFolder + "/Update/").FullName;

    public static string GetValue(string strKey, string defalutVal = "") =>
        Instance._configDict.GetValueOrDefault(strKey, defalutVal);

    public static int GetIntValue(string strKey, int defalutVal = 0) =>
        int.TryParse(GetValue(strKey), CultureInfo.InvariantCulture, out int value) ? value : defalutVal;

    public static bool GetBoolValue(string strKey, bool defalutVal = false) =>
        bool.TryParse(GetValue(strKey), out bool value) ? value : defalutVal;

    /// <summary>Changes a value for this run only. An empty key or value is ignored.</summary>
    public static void SetValue(string strKey, string newVal)
    {
        if (!string.IsNullOrEmpty(strKey) && !string.IsNullOrEmpty(newVal))
            Instance._configDict[strKey] = newVal;
    }

    public void init()
    {
        _configDict.Clear();
        coverDict(TextReadUtils.LoadBytesForceDir("../debug", Extension));
        string serverFile = GetBoolValue(Key.UseChina) ? "config/server_cn" : "config/server";
        coverDict(TextReadUtils.LoadBytesForceDir(serverFile, Extension));
    }

    public void coverDict(byte[]? file) => ReadPairs(file, _configDict);

    /// <summary>Enters a file's pairs. Comments ("//" at the very start) and lines that are no pair are skipped.</summary>
    public static void ReadPairs(byte[]? file, IDictionary<string, string> pairs)
    {
        foreach (string rawLine in Encoding.UTF8.GetString(file ?? []).Split('\r', '\n'))
        {
            string line = string.Concat(rawLine.SkipWhile(character => character < ' '));
            if (!line.StartsWith("//", StringComparison.Ordinal)
                && line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
            {
                pairs[key.Trim()] = value.Trim();
            }
        }
    }
}
