namespace Vorlund.Client.Boot;

/// <summary>The stages of an update. Each is gone through for all files before the next begins.</summary>
public enum WorkState { Failed = -2, Init = 0, DownLoad, ValidMD5, Decompress, Complete, MaxState }

/// <summary>One archive of an update.</summary>
internal sealed class VersionInfo(VersionFileInfo file, int retries)
{
    public readonly string fileName = file.fileName;
    public readonly string sourceUrl = file.Folder + file.fileName;
    public readonly string md5 = file.md5;

    /// <summary>Null when the name would leave the update folder.</summary>
    public readonly string? localPath = SafePath.Below(AppConfig.UpdatePath, file.fileName);

    public int retryCount = retries;

    public bool IsAcceptable => localPath is not null && VersionUpdateManger.IsTrusted(sourceUrl);
}
