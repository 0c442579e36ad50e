/*
 * Runs an update in stages over one list of archives: Work handles one file of the current stage,
 * and NextData goes on to the next file or, after the last, to the next stage. Slow steps run in
 * the background through OnWorker and return to the main thread with NextData or a failure
 * handler. The list object itself marks the run: InitState replaces it, and worker results that
 * belong to an older list are dropped. The owner sets the two callbacks before Start and can read
 * state, message and GetProgress at any moment.
 */
namespace Vorlund.Client.Boot;

/// <summary>Downloads all archives of an update, then checks all digests, and only then unpacks them.</summary>
internal sealed class UpdateChain
{
    public Action? OnComplete;
    public Action? OnFailed;

    private List<VersionInfo> files = [];
    private AsyncWebHttp? download;
    private int curFileIndex;
    private float curDownProgress;

    public WorkState state { get; private set; }
    public string message { get; private set; } = "";

    private int totalFile => files.Count;

    private VersionInfo Current => files[curFileIndex];

    public static string Text(string key, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, VersionLocalize.Instance?.GetLocalizeString(key) ?? key, arguments);

    /// <summary>
    /// The share of the current stage alone, which starts again at 0 with the next. With the second
    /// of four files half downloaded it is (1 + 0.5) / 4 = 0.375.
    /// </summary>
    public float GetProgress() => (curFileIndex + (state == WorkState.DownLoad ? curDownProgress : 0)) / Math.Max(1, totalFile);

    public void Start(IEnumerable<VersionFileInfo> entries, int retries)
    {
        files = [.. entries.Select(entry => new VersionInfo(entry, retries))];
        // One unacceptable entry refuses the whole update before anything is downloaded. The list
        // must hold at least one entry, because Work reads the first at once.
        if (files.Find(file => !file.IsAcceptable) is { } refused)
        {
            ADebug.LogWarning("The update file {0} is refused: its name or its source is unsafe.", refused.fileName);
            FailedState();
            return;
        }

        Work(WorkState.DownLoad, 0);
    }

    /// <summary>Discards the files. Whatever is still under way for them is ignored when it ends.</summary>
    public void InitState()
    {
        download.Live()?.Abort(call: false);
        (files, state, message) = ([], WorkState.Init, Text("getInfo"));
    }

    public void CompleteState()
    {
        (state, message) = (WorkState.Complete, Text("complete"));
        // Posted, not called directly, so the callback runs later on the main thread, and not at
        // all if InitState has replaced the list by then.
        PostUnlessDiscarded(files, () => OnComplete?.Invoke());
    }

    public void FailedState()
    {
        (state, message) = (WorkState.Failed, Text("updateError"));
        OnFailed?.Invoke();
    }

    private void Work(WorkState stage, int index)
    {
        (state, curFileIndex) = (stage, index);
        ADebug.Log("Update: {0} {1}", stage, Current.fileName);
        if (stage == WorkState.DownLoad)
            DoDown(Current);
        else if (stage == WorkState.ValidMD5)
            DoValidMD5(Current);
        else
            DoDecompress(Current);
    }

    private void NextData()
    {
        if (curFileIndex + 1 < totalFile)
            Work(state, curFileIndex + 1);
        else
            NextState();
    }

    /// <summary>
    /// Adding 1 relies on the order of WorkState, where DownLoad, ValidMD5, Decompress and Complete
    /// follow each other without gaps.
    /// </summary>
    private void NextState()
    {
        if (state == WorkState.Decompress)
            CompleteState();
        else
            Work(state + 1, 0);
    }

    private void DoDown(VersionInfo file)
    {
        curDownProgress = 0;
        Announce("beginDown");
        download = AsyncWebHttp.DoUrl(file.sourceUrl, result =>
            OnWorker(() => Store(file, result.bytes ?? []), FailedState), OnFailure, OnProgress);

        void OnFailure(WebHttpParam result)
        {
            message = Text("downError", file.fileName, result.error);
            ReDownLoad();
        }

        void OnProgress(WebHttpParam result)
        {
            // Keeps a negative progress value from pulling the bar below the files already done.
            curDownProgress = Math.Max(0, result.progress);
            message = Text("downing",
                file.fileName, FormattableString.Invariant($"{curDownProgress * 100:F2}"), curFileIndex + 1, totalFile);
        }
    }

    private static bool Store(VersionInfo file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file.localPath)!);
        File.WriteAllBytes(file.localPath!, bytes);
        return true;
    }

    /// <summary>
    /// Serves failed downloads and failed digests alike. With a count of 2 a file is fetched up to
    /// three times. After a failed digest the stage falls back to DownLoad, so the files behind
    /// this one are fetched again too, and checking restarts at the first.
    /// </summary>
    private void ReDownLoad()
    {
        if (Current.retryCount-- < 1)
            FailedState();
        else
            Work(WorkState.DownLoad, curFileIndex);
    }

    private void DoValidMD5(VersionInfo file)
    {
        Announce("valid");
        // An entry without a digest counts as failed, and the comparison is case-sensitive.
        OnWorker(() => file.md5 != "" && GameUtils.CalcFileMD5(file.localPath!) == file.md5, ReDownLoad);
    }

    private void DoDecompress(VersionInfo file)
    {
        Announce("decompress");
        OnWorker(Unpack, FailedState);

        bool Unpack()
        {
            var isWhole = GameUtils.ExtractZip(file.localPath!, AppConfig.UpdatePath);
            // The archive is removed even when ExtractZip returns false. That result ends the
            // update without another try.
            File.Delete(file.localPath!);
            return isWhole;
        }
    }

    private void Announce(string key) => message = Text(key, Current.fileName, curFileIndex + 1, totalFile);

    private void OnWorker(Func<bool> work, Action onFailure)
    {
        // Taken before the work starts, so the result can later be matched against the list that
        // is current then.
        var owner = files;
        MainThread.RunInBackground(() =>
        {
            // Stays false unless the work runs to its end and returns true, so an interrupted step
            // takes the failure path.
            var succeeded = false;
            EngineLog.Guard(() => succeeded = work());
            PostUnlessDiscarded(owner, succeeded ? NextData : onFailure);
        });
    }

    private void PostUnlessDiscarded(List<VersionInfo> owner, Action action) => MainThread.Post(() =>
    {
        if (owner == files)
            action();
    });
}
