/*
 * Drives the update screen from OnUpdate, which follows the network and redraws the progress. The
 * first network state seen starts CheckVersion; its reply goes to Examine, which offers a new
 * program, starts the chain of resource files, or completes at once. The chain reports back
 * through OnComplete and OnFailed, which choose the final panel and tell the outside through the
 * static actions. OnCreate has to load the configuration and connect these callbacks before the
 * first check. Losing the network aborts the run, and its return to the local network begins a new
 * one.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Client.Boot;

// The update screen: follows the network, offers a new program, or runs the chain of resource files.
public sealed partial class VersionUpdateManger
{
    private const int NoNetwork = 0;
    private const int MobileData = 1;
    private const int LocalNetwork = 2;
    /// <summary>
    /// Differs from the three states above, so the first frame counts as a change and starts the
    /// check.
    /// </summary>
    private const int NetworkUnseen = 4;
    private const float MaxProgressStep = 0.1f;

    /// <summary>Runs when an update has ended, with whether a restart is needed and whether resources have changed.</summary>
    public static Action<bool, bool>? CompleteAction;

    /// <summary>Takes the place of the retry panel under <see cref="onErrorForceEnter"/>.</summary>
    public static Action? FailedAction;

    public Node loadingRoot = null!, loadingUI = null!, updateUI = null!, reTryUI = null!;
    public Node wifiPauseUI = null!, noConnectUI = null!, needRestartTipUI = null!;
    public Image process = null!;
    public Label statusMessage = null!, totalPercent = null!, updateMessage = null!;
    public bool onErrorForceEnter;

    private readonly UpdateChain chain = new();
    private bool startVersion, pause, restartForce, needRewriteVersionFile, needReStart;
    /// <summary>
    /// The record as received, held back until its files are in place.
    /// </summary>
    private string tempJson = "", programLink = "";
    private int netState = NetworkUnseen;
    /// <summary>
    /// The last value drawn, which GetProgress raises by at most MaxProgressStep per call. In
    /// DownLoad with a chain progress of 0.375 the target is 0.9 + 1.375 * 0.1 / 5 = 0.9275.
    /// </summary>
    private float drawProgress;
    private AsyncWebHttp? cWebHttp;

    public static VersionUpdateManger? Instance { get; private set; }

    public bool IsComplete => chain.state == WorkState.Complete;
    public bool IsFailed => chain.state == WorkState.Failed;

    public void CheckVersion()
    {
        (startVersion, pause, drawProgress) = (true, false, 0);
        ShowPanel(loadingUI);
        chain.InitState();
        // A login reply that is already at hand is examined directly and saves the request.
        if (LoginFirst.LoginResponseText != "")
        {
            Examine(LoginFirst.LoginResponseText);
            return;
        }

        LoginManager.GetUserNameAndPsd();
        cWebHttp = AsyncWebHttp.DoUrl(LoginController.Instance.GetMergeUrl(), reply => Examine(reply.Text), _ => OnCheckFailed());
    }

    public void RetryHttp()
    {
        SwitchConfig();
        CheckVersion();
    }

    /// <summary>The player's own retry, after which every failure is shown at once.</summary>
    public void Retry()
    {
        // The count is also handed to the chain, so the files of this run get no second download
        // either.
        retryCount = 0;
        RetryHttp();
    }

    public void Abort()
    {
        // Stops the redrawing, while OnUpdate goes on watching the network, which is what can
        // start the check again.
        pause = true;
        chain.InitState();
        cWebHttp.Live()?.Abort(call: false);
    }

    public string GetStatusMessage() => chain.message;

    public void OpenSetting() => PluginKits.OpenSetting();

    public void Quit() => PluginKits.FinishApp();

    /// <summary>A new program is fetched in the browser. The client never runs what it has downloaded.</summary>
    public void GetNewProgram()
    {
        Platform.OpenUrl(programLink);
        Quit();
    }

    /// <summary>Runs towards nine tenths at once, and fills the last tenth by stage and file.</summary>
    public float GetProgress() => chain.state switch
    {
        < WorkState.DownLoad => 0,
        WorkState.Complete => 1,
        var stage => drawProgress = Math.Min(
            drawProgress + MaxProgressStep, Math.Min(1, 0.9f + (chain.GetProgress() + (int)stage) * 0.1f / (int)WorkState.MaxState)),
    };

    protected override void OnCreate()
    {
        Instance = this;
        InitalizeVersion();
        // Sets serverCount, which SwitchConfig needs to wrap its index.
        InitConfig();
        SwitchConfig();
        chain.OnComplete = OnComplete;
        chain.OnFailed = OnFailed;
    }

    protected override void OnUpdate()
    {
        // Once a restart is required, the network no longer matters and the panel stays as
        // OnComplete left it.
        if (restartForce)
            return;

        FollowNetwork(Platform.Reachability);
        if (!pause)
            ShowProgress();
    }

    protected override void OnDestroy() => Abort();

    [GeneratedRegex("<a>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex Link();

    private void FollowNetwork(int network)
    {
        if (network == netState)
            return;

        var before = netState;
        netState = network;
        // Starting on mobile data (4 to 1) goes straight to the check, but changing to it later (2
        // to 1 or 0 to 1) aborts and shows the pause panel.
        if (network == NoNetwork || (network == MobileData && before != NetworkUnseen))
        {
            Abort();
            ShowPanel(network == NoNetwork ? noConnectUI : wifiPauseUI);
        }
        else if (network == LocalNetwork && before == NoNetwork)
        {
            RetryHttp();
        }
        else if (!startVersion)
        {
            CheckVersion();
        }
    }

    /// <summary>
    /// Shows one panel and hides the others; null hides them all.
    /// </summary>
    private void ShowPanel(Node? shown)
    {
        foreach (var panel in new[] { loadingUI, updateUI, reTryUI, wifiPauseUI, noConnectUI, needRestartTipUI })
            panel.SetActive(panel == shown);
    }

    private void ShowProgress()
    {
        statusMessage.Text = needReStart ? $"{GetStatusMessage()}\n{UpdateChain.Text("restart")}" : GetStatusMessage();
        process.FillAmount = GetProgress();
        totalPercent.Text = AGameTools.FloatToPercentString(process.FillAmount);
    }

    private void OnCheckFailed()
    {
        // The count is shared by all checks: starting from 2, the check is made three times before
        // it fails. What is left of it becomes the retry count of each file.
        if (retryCount < 1)
        {
            chain.FailedState();
            return;
        }

        retryCount--;
        RetryHttp();
    }

    private void Examine(string replyText)
    {
        if (JsonText.Parse(replyText) is not { } reply)
        {
            OnCheckFailed();
            return;
        }

        ShowPanel(null);
        loadingRoot.SetActive(true);
        tempJson = reply[VersionDataInfo.ReplyMember]?.ToJsonString() ?? "";
        var record = VersionDataInfo.Of(reply);
        netResVersion = record.ResourceVersion ?? netResVersion;
        // A new program takes precedence, and resources are not fetched alongside it.
        needRewriteVersionFile = !record.HasNewProgram && WantsResources(record);
        // Only the last file's flag decides. The index is valid because wanted resources imply at
        // least one entry.
        needReStart = needRewriteVersionFile && record.resFileInfoArr[^1].needRestart;
        if (record.HasNewProgram)
            OfferProgram(record.apkFileInfo!);
        else if (needRewriteVersionFile)
            chain.Start(record.resFileInfoArr, retryCount);
        else
            chain.CompleteState();
    }

    private void OfferProgram(VersionFileInfo program)
    {
        var link = Link().Match(program.msg);
        // A link inside the message wins. Otherwise a forced update uses the program's own
        // address, and an optional one gets no link.
        programLink = link.Success ? link.Groups[1].Value : program.forceUpdate ? program.Folder + program.fileName : "";
        ShowPanel(updateUI);
        // The first link is cut out of the shown text. An empty message leaves the label as it is.
        if (program.msg != "")
            updateMessage.Text = Link().Replace(program.msg, "", 1);
        loadingRoot.SetActive(false);
    }

    private void OnComplete()
    {
        ADebug.Log("OnComplete 0");
        if (needRewriteVersionFile)
        {
            // Written only after all files are unpacked, so an update that broke off is offered
            // again at the next check.
            File.WriteAllText(VersionFile, tempJson);
            localResVersion = netResVersion;
        }

        restartForce = needReStart;
        // Drawn here once more because OnUpdate stops when restartForce is set, and the bar would
        // otherwise stay short of full.
        ShowProgress();
        ShowPanel(needReStart ? needRestartTipUI : null);
        CompleteAction?.Invoke(needReStart, needRewriteVersionFile);
    }

    private void OnFailed()
    {
        ADebug.Log("OnFailed 0");
        if (onErrorForceEnter)
            FailedAction?.Invoke();
        else
            ShowPanel(reTryUI);
    }
}
