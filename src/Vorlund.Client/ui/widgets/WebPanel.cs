namespace Vorlund.Client.UI;

/// <summary>The desktop's web view: it shows a page's address, and offers to open it in the system's browser.</summary>
public sealed class WebPanel : Component
{
    public Label addressLabel = null!;

    private string address = "";

    /// <summary>No page runs here that could say when it is ready, so the panel says so itself, a moment later.</summary>
    public void Load(string url, Action onFinished, Action<string> onMessage)
    {
        address = url;
        addressLabel.Text = GameUtils.RedactUrl(url);
        CancelCall();
        CallLater(Finish, 0);

        void Finish()
        {
            onFinished();
            onMessage(OstraWebView.PATH_LOAD_COMPLETE);
        }
    }

    public void OpenInBrowser()
    {
        if (!Platform.OpenUrl(address))
            ACommonDialogUtils.Instance.ShowInternationalTip("web_cannot_open");
    }
}
