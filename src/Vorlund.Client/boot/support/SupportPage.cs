namespace Vorlund.Client.Boot;

/// <summary>A support page in a dialog of the game.</summary>
public abstract class SupportPage : UIViewDataBind
{
    public OstraWebView webView = null!;

    protected abstract string Address { get; }

    protected override void OnStart() => webView.Start(Address);

    /// <summary>The footer's button.</summary>
    public void OpenInBrowser() => webView.OpenInBrowser();
}

/// <summary>The frequently asked questions.</summary>
public sealed class WebHelperFAQ : SupportPage
{
    protected override string Address => WebHelperChatManager.CreateFAQReqParams();
}

/// <summary>The conversation with the support staff.</summary>
public sealed class WebHelperChat : SupportPage
{
    protected override string Address => WebHelperChatManager.CreateConversationReqParams();
}
