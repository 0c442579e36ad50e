using System.Text.Json.Nodes;

namespace Vorlund.Client.UI;

// The pages that the game's own web server serves, which the desktop shows itself: they say what to show as JSON, and
// answer through the same messages, scripts and events as a page in a phone's web view.
public sealed partial class WebPanel
{
    public const string ScriptResetCheck = "resetRecaptcha()";
    public const string ScriptSucceeded = "0";
    public const string ScriptFailed = "-1";

    /// <summary>The part that shows a check; hidden for other pages.</summary>
    public Node? checkPanel;
    public Label? checkQuestion;
    public Node? checkChoices;
    public Template? checkChoice;

    /// <summary>The page began to load, with its address.</summary>
    public event Action<string>? PageStarted;

    /// <summary>The page has loaded, with its address.</summary>
    public event Action<string>? PageFinished;

    /// <summary>The page could not be loaded: a status code and what went wrong.</summary>
    public event Action<int, string>? PageError;

    /// <summary>A message of the page: its path, and its arguments by name.</summary>
    public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;

    private JsonObject? check;
    private AsyncWebHttp? loading;

    /// <summary>Whether the game's own web server serves the page, which the desktop then loads and shows.</summary>
    public static bool IsOwnPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var page) && Uri.TryCreate(AppConfig.GetValue(AppConfig.Key.HttpServer), UriKind.Absolute, out var own)
        && page.Scheme == own.Scheme && page.Host == own.Host && page.Port == own.Port;

    /// <summary>Runs a function of the page, and answers with a result code and what the function returned.</summary>
    public void EvaluateJavaScript(string script, Action<string, string> onResult)
    {
        if (script != ScriptResetCheck || check is null)
        {
            onResult(ScriptFailed, "unknown function");
            return;
        }

        LoadOwnPage(address);
        onResult(ScriptSucceeded, "");
    }

    /// <summary>Forgets what the last page showed, so that the next load asks the server again.</summary>
    public void CleanCache()
    {
        check = null;
        checkChoices?.DestroyChildren();
    }

    private void LoadOwnPage(string url)
    {
        loading.Live()?.Abort(call: false);
        PageStarted?.Invoke(url);
        loading = AsyncWebHttp.DoUrl(url, reply => ShowOwnPage(url, reply.Text),
            reply => PageError?.Invoke(reply.status, reply.error ?? ""));
    }

    private void ShowOwnPage(string url, string text)
    {
        PageFinished?.Invoke(url);
        (finishing, var done) = (null, finishing);
        done?.Invoke();
        check = (JsonNode.Parse(text) as JsonObject)?["check"] as JsonObject;
        checkPanel?.SetActive(check is not null);
        if (check is null || checkQuestion == null || checkChoices == null || checkChoice == null)
            return;
        checkQuestion.Text = check.TextAt("question") ?? "";
        checkChoices.DestroyChildren();
        foreach (var (index, sprite) in (check["choices"] as JsonArray ?? []).Select(choice => $"{choice}").Index())
        {
            var button = checkChoice.Instantiate(checkChoices);
            AGameTools.SetImageSprite(button.GetComponentsInChildren<Image>().LastOrDefault(), sprite);
            button.Require<Button>().OnClick.Add(() => Answer(index));
        }

        Send(OstraWebView.PATH_LOAD_COMPLETE, new Dictionary<string, string>());
    }

    private void Answer(int choice)
    {
        if (check?.TextAt("answer") is not { } answerPage)
            return;
        var url = GameUtils.MergeHttpParam(answerPage, "challenge", check.TextAt("challenge") ?? "", "choice", $"{choice}");
        AsyncWebHttp.DoUrl(url, reply =>
        {
            var answer = JsonNode.Parse(reply.Text) as JsonObject;
            Send(answer?.TextAt("path") ?? "", (answer?["arguments"] as JsonObject ?? [])
                .ToDictionary(pair => pair.Key, pair => $"{pair.Value}"));
        }, reply => PageError?.Invoke(reply.status, reply.error ?? ""));
    }

    private void Send(string path, IReadOnlyDictionary<string, string> arguments)
    {
        legacyMessage?.Invoke(path);
        MessageReceived?.Invoke(path, arguments);
    }
}
