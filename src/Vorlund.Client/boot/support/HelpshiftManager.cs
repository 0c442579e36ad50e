/*
 * Builds the address of a support page anew for each call and hands it to the platform's browser;
 * when the platform reports that it could not open it, a tip appears.
 */
namespace Vorlund.Client.Boot;

/// <summary>Opens the support pages in the browser.</summary>
public static class HelpshiftManager
{
    public static void ShowConversation() => Open(WebHelperChatManager.CreateConversationReqParams());

    public static void ShowFAQs() => Open(WebHelperChatManager.CreateFAQReqParams());

    public static void userRepliedToConversation(string message) => ACommonDialogUtils.Instance.ShowTip(message);

    private static void Open(string address)
    {
        if (!Platform.OpenUrl(address))
            AGameTools.ShowTip("support_unavailable");
    }
}
