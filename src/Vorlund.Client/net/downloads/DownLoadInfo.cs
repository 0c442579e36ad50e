namespace Vorlund.Client.Net;

/// <summary>One file to fetch. Its progress is reported on a worker thread, its completion on the main thread.</summary>
public sealed record DownLoadInfo(
    string url,
    string file,
    HttpDownloadFileCompletedEventHandler? compHandler = null,
    HttpDownloadProgressChangedEventHandler? progressHandler = null,
    bool pointbreak = false);
