namespace Vorlund.Client.UI;

/// <summary>The desktop's web view: it shows a page's address, and offers to open it in the system's browser.</summary>
public sealed class WebPanel : Component
{
    public Label addressLabel = null!;

    /// <summary>The address and its heading, which a page without one does not show.</summary>
    public Node addressPanel = null!;

    private string address = "";

    /// <summary>No page runs here that could say when it is ready, so the panel says so itself, a moment later.</summary>
    public void Load(string url, Action onFinished, Action<string> onMessage)
    {
        address = IsAPage(url) ? url : "";
        addressLabel.Text = GameUtils.RedactUrl(address);
        addressPanel.SetActive(address != "");
        CancelCall();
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
