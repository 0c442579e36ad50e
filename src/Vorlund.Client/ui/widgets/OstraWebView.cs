namespace Vorlund.Client.UI;

/// <summary>Shows a web page in the <see cref="WebPanel"/> below it, and tells its opener when the page is ready.</summary>
public sealed class OstraWebView : Component
{
    /// <summary>The message by which a page says that it has finished its own loading.</summary>
    public const string PATH_LOAD_COMPLETE = "load-complete";

    /// <summary>The rectangle that the page covers. Without one, it is <see cref="frameSize"/> in fractions of the screen.</summary>
    public Node? renderTransform;
    public Rect frameSize = new(0, 0, 1, 1);
    public Label? debugText;

    private Action? onLoadCompleteFunc;

    public string loadUrl { get; private set; } = "";

    public bool loadComplete { get; private set; }

    private WebPanel uniWeb => GetComponentInChildren<WebPanel>(includeInactive: true)!;

    public void Start(string address, Action? onLoadComplete = null)
    {
        (loadUrl, onLoadCompleteFunc, loadComplete) = (address, onLoadComplete, false);
        PlaceView();
        Report($"start load page {GameUtils.RedactUrl(address)}");
        uniWeb.Load(address, OnPageFinished, OnMessage);
    }

    public void ReLoad() => Start(loadUrl, onLoadCompleteFunc);

    /// <summary>Opens the page in the system's browser, for the button that the dialog around the view offers.</summary>
    public void OpenInBrowser() => uniWeb.OpenInBrowser();

    private void OnPageFinished()
    {
        PlaceView();
        Report($"finish load page {GameUtils.RedactUrl(loadUrl)}");
    }

    private void OnMessage(string path)
    {
        if (path != PATH_LOAD_COMPLETE)
            return;
        loadComplete = true;
        onLoadCompleteFunc?.Invoke();
        Report("finish load js");
    }

    private void PlaceView()
    {
        var view = uniWeb.Node;
        var frame = new Rect(frameSize.Min * Screen.Size - Screen.Center, frameSize.Size * Screen.Size);
        if (renderTransform == view.Parent)
            view.Stretch();
        else
            (view.Size, view.Position) = (renderTransform?.Size ?? frame.Size, (renderTransform?.WorldRect ?? frame).Center.WithZ());
    }

    private void Report(string status)
    {
        ADebug.Log(status);
        debugText?.Text = status;
    }
}
