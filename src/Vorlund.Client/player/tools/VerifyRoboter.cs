namespace Vorlund.Client.Player;

/// <summary>
/// Runs a person check in the web view below it: watches the page load and the answer for their time-outs, and turns the
/// page's messages into a result and a response token for its owner.
/// </summary>
public sealed class VerifyRoboter : Component
{
    public const string PATH_LOAD_COMPLETE = "load-complete";
    public const string PATH_ACCOUNT_VERIFY = "account-verify";
    public const string KEY_STATUS = "status";
    public const string KEY_RESPONSE = "responseToken";

    /// <summary>The results that the page reports; it may send other numbers, which pass on as they are.</summary>
    public enum VerifyResult
    {
        ERROR = -2,
        EXPIRED = -1,
        SUCCESS = 0,
    }

    /// <summary>The page's address, or the key of the configuration that holds it.</summary>
    public string verifyUrl = "";
    public float loadTimeOut = 20;
    public float verifyTimeOut = 20;
    public Label? debugText;

    public float loadTimeAt, verifyTimeAt;
    public bool loadComplete, error, expired;
    public Action? onLoadCompleteFunc;
    public Action<VerifyResult, string>? onResultFunc;

    private WebPanel? webView;

    public float LoadTimeOut { get => loadTimeOut; set => loadTimeOut = value; }

    /// <summary>The address to load: the field itself, or the configuration's value under that key.</summary>
    public string Address => WebPanel.IsAPage(verifyUrl) ? verifyUrl : AppConfig.GetValue(verifyUrl);

    /// <summary>A decimal status as a result; anything else is an error.</summary>
    public static VerifyResult String2VerifyResult(string? text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
            return (VerifyResult)code;
        ADebug.LogWarning("The check page sent the status \"{0}\", which is no number.", text ?? "");
        return VerifyResult.ERROR;
    }

    public void Start(string url, Action<VerifyResult, string>? onResult, Action? onLoadComplete)
    {
        (verifyUrl, onResultFunc, onLoadCompleteFunc) = (url, onResult, onLoadComplete);
        (loadTimeAt, verifyTimeAt, loadComplete, error, expired) = (0, 0, false, false, false);
        if (FindView() is not { } webView)
            return;
        webView.CleanCache();
        webView.Load(Address, () => { }, _ => { });
    }

    public void ReLoad() => Start(verifyUrl, onResultFunc, onLoadCompleteFunc);

    public void ResetValid() => FindView()?.EvaluateJavaScript(WebPanel.ScriptResetCheck, (code, data) =>
    {
        if (code == WebPanel.ScriptSucceeded)
        {
            DebugMessage("exec resetRecaptcha() success");
            return;
        }

        DebugMessage($"exec resetRecaptcha() error {data}");
        DoResult(VerifyResult.ERROR, "");
    });

    public void DoResult(VerifyResult result, string token) => onResultFunc?.Invoke(result, token);

    /// <summary>Never given the token.</summary>
    public void DebugMessage(string text)
    {
        debugText?.Text = text;
        ADebug.Log(text);
    }

    /// <summary>The web view among the children, once it has been built, listened to from then on.</summary>
    private WebPanel? FindView()
    {
        if (webView is not null || GetComponentInChildren<WebPanel>(includeInactive: true) is not { } found)
            return webView;
        webView = found;
        webView.PageStarted += OnPageStarted;
        webView.PageFinished += OnPageFinished;
        webView.PageError += OnPageError;
        webView.MessageReceived += OnMessage;
        return webView;
    }

    protected override void OnDestroy()
    {
        if (webView is null)
            return;
        webView.PageStarted -= OnPageStarted;
        webView.PageFinished -= OnPageFinished;
        webView.PageError -= OnPageError;
        webView.MessageReceived -= OnMessage;
    }

    protected override void OnUpdate() => CheckLoadTimeOut(Clock.DeltaTime);

    /// <summary>Counts the time of loading, then of answering, and reports each time-out once.</summary>
    public void CheckLoadTimeOut(float elapsed)
    {
        if (!loadComplete)
        {
            loadTimeAt += elapsed;
            if (error)
                return;
            if (loadTimeOut > 0 && loadTimeAt > loadTimeOut)
            {
                error = true;
                DoResult(VerifyResult.ERROR, "");
            }

            return;
        }

        if (expired)
            return;
        verifyTimeAt += elapsed;
        if (verifyTimeOut > 0 && verifyTimeAt > verifyTimeOut)
        {
            expired = true;
            DoResult(VerifyResult.EXPIRED, "");
        }
    }

    private void OnPageStarted(string url) => DebugMessage($"start load page {GameUtils.RedactUrl(url)}");

    private void OnPageFinished(string url) => DebugMessage($"finish load page {GameUtils.RedactUrl(url)}");

    private void OnPageError(int code, string message)
    {
        DoResult(VerifyResult.ERROR, "");
        DebugMessage($"page error {code} {message}");
    }

    private void OnMessage(string path, IReadOnlyDictionary<string, string> arguments)
    {
        if (path == PATH_LOAD_COMPLETE)
        {
            loadComplete = true;
            onLoadCompleteFunc?.Invoke();
            DebugMessage("finish load js");
        }

        if (expired || path != PATH_ACCOUNT_VERIFY)
            return;
        var status = arguments.GetValueOrDefault(KEY_STATUS, "");
        var result = String2VerifyResult(status);
        if (result == VerifyResult.EXPIRED)
            expired = true;
        else if (result == VerifyResult.ERROR)
            error = true;
        DoResult(result, arguments.GetValueOrDefault(KEY_RESPONSE, ""));
        DebugMessage($"account verify status {status}");
    }
}
