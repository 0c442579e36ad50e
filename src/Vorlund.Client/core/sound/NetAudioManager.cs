using System.Text.Json;

namespace Vorlund.Client.Core;

/// <summary>
/// Downloads the voice bundles of the server's audio version, keeps them between runs and checks them against their manifest.
/// </summary>
public static class NetAudioManager
{
    public const string AUDIOS_KEY = "audioKey";
    public const string AUDIOS_MD5 = "SoundsBundlesMD5";
    public const string AUDIOS_PATH = "Audio/";

    public static readonly IReadOnlyList<string> soundName =
    [
        "Voice_Training", "Voice_TankFactory", "Voice_SpeedUpgrade", "Voice_Robo", "Voice_Rebel", "Voice_ChariotFactory",
        "Voice_BuildingFinish", "Voice_Building", "Voice_Barracks", "Voice_Attacking", "Voice_Airport",
    ];

    /// <summary>The digests by file name.</summary>
    private static Dictionary<string, string>? md5Json;

    private static string Folder => Path.Join(FileOperateHelper.StorageFolder, AUDIOS_PATH);

    private static string ManifestFile => Folder + AUDIOS_MD5;

    /// <summary>Throws away the voices of any other version, and fetches those that are missing.</summary>
    public static void NetAudioInit(string audioVersion)
    {
        if (Settings.GetString(AUDIOS_KEY) != audioVersion && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Settings.Set(AUDIOS_KEY, audioVersion);
        Settings.Save();
        DownloadAudioMD5(audioVersion);
    }

    public static void DownloadAudioMD5(string audioVersion)
    {
        string baseAddress = string.Format(AppConfig.GetValue(AppConfig.Key.ResourcesAduioServer), "Android", "all");
        if (baseAddress == "")
            return;

        if (File.Exists(ManifestFile) && ReadManifest())
        {
            DownloadVoices();
            return;
        }
        Download(baseAddress + AUDIOS_MD5, ManifestFile, () =>
        {
            if (ReadManifest())
                DownloadVoices();
        });

        void DownloadVoices()
        {
            foreach (string name in soundName)
                DownloadAudio(baseAddress, FileName(name, audioVersion));
        }
    }

    /// <summary>Fetches a bundle unless it is there, and deletes it again if the manifest knows another digest.</summary>
    public static void DownloadAudio(string baseAddress, string fileName)
    {
        if (baseAddress == "" || PathOf(fileName) is not { } file || File.Exists(file))
            return;

        Download(baseAddress + Uri.EscapeDataString(fileName), file, () =>
        {
            if (md5Json?.GetValueOrDefault(fileName) is { } digest && GameUtils.CalcFileMD5(file) != digest)
                File.Delete(file);
        });
    }

    internal static string FileName(string bundleName, string? audioVersion) => bundleName.ToLowerInvariant() + audioVersion;

    /// <summary>Null for a name that would lead elsewhere: the version in it comes from the server.</summary>
    internal static string? PathOf(string fileName) => SafeFile.IsPlainName(fileName) ? Folder + fileName : null;

    private static bool ReadManifest()
    {
        try
        {
            md5Json = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(ManifestFile));
            return true;
        }
        catch (JsonException failure)
        {
            ADebug.LogError(failure.Message);
            md5Json = null;
            File.Delete(ManifestFile);
            return false;
        }
    }

    private static void Download(string address, string file, Action onStored) =>
        HttpDownloadManager.Instance.DownLoadEnqueue(new DownLoadInfo(address, file, (_, end) =>
        {
            if (end.Error is null)
                onStored();
        }));
}
