namespace Vorlund.Client.UI;

/// <summary>
/// The desktop's web view. A page of the game's own web server is loaded and shown here; any other page shows its address,
/// and is offered to the system's browser.
/// </summary>
public sealed partial class WebPanel : Component
{
    public Label addressLabel = null!;

    /// <summary>The address and its heading, which a page without one does not show.</summary>
    public Node addressPanel = null!;

    private string address = "";
    private Action<string>? legacyMessage;

    /// <summary>What the opener runs once the page of the game's own web server has loaded.</summary>
    private Action? finishing;

    /// <summary>
    /// Loads a page. A page that this panel cannot run could not say when it is ready, so the panel says so itself, a moment
    /// later.
    /// </summary>
    public void Load(string url, Action onFinished, Action<string> onMessage)
    {
        address = IsAPage(url) ? url : "";
        legacyMessage = onMessage;
        CancelCall();
        checkPanel?.SetActive(false);
        if (address != "" && IsOwnPage(address))
        {
            addressPanel.SetActive(false);
            finishing = onFinished;
            LoadOwnPage(address);
            return;
        }

        addressLabel.Text = GameUtils.RedactUrl(address);
        addressPanel.SetActive(address != "");
        CallLater(Finish, 0);

        void Finish()
        {
            onFinished();
            onMessage(OstraWebView.PATH_LOAD_COMPLETE);
        }
    }

    /// <summary>An address of the web with a host. One that the configuration leaves without a host leads nowhere.</summary>
    public static bool IsAPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host != "";

    public void OpenInBrowser()
    {
        if (address == "" || !Platform.OpenUrl(address))
            ACommonDialogUtils.Instance.ShowInternationalTip("web_cannot_open");
    }
}
