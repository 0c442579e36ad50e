namespace Vorlund.Client.Net;

/// <summary>Downloads files one at a time, in the order in which they were asked for.</summary>
public sealed class HttpDownloadManager : OstraSingleton<HttpDownloadManager>
{
    private readonly Queue<DownLoadInfo> waiting = [];
    private DownLoadInfo? running;

    public bool isDownloading => running is not null;

    /// <summary>A second request for the same address and file is dropped, with its callbacks.</summary>
    public void DownLoadEnqueue(DownLoadInfo info)
    {
        if (!waiting.Append(running).Any(queued => queued?.url == info.url && queued.file == info.file))
            waiting.Enqueue(info);
    }

    /// <summary>A download that is running goes on, and still reaches its callback.</summary>
    public void ClearDownloadQueue()
    {
        waiting.Clear();
        running = null;
    }

    protected override void OnLateUpdate()
    {
        if (!isDownloading && waiting.TryDequeue(out var next))
            Start(next);
    }

    /// <summary>
    /// Starts one download. Apart from the late pass, for the variables that the callback captures are allocated as the method
    /// that declares them starts, and most frames start nothing.
    /// </summary>
    private void Start(DownLoadInfo next)
    {
        ADebug.LogRoutineError("Start Down: {0}", GameUtils.RedactUrl(next.url));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(next.file))!);
        HttpHelper.LoadFileAsync(
            next.url, next.file, next.pointbreak, next.progressHandler, (sender, end) =>
                MainThread.Post(() => Finish(next, sender, end)));
        running = next;
    }

    private void Finish(DownLoadInfo info, object sender, HttpDownloadFileCompletedEventArgs end)
    {
        if (ReferenceEquals(running, info))
            running = null;
        if (end.Error is { } error)
            ADebug.LogError("{0}", error.Message);
        info.compHandler?.Invoke(sender, end);
    }
}
