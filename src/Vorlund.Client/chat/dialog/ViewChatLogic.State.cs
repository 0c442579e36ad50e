namespace Vorlund.Client.Chat;

/// <summary>What the chat dialog shares with the chat push and the main screen, whether or not it is open.</summary>
public sealed partial class ViewChatLogic
{
    public static int worldChatUnread;
    public static int unionChatUnread;

    /// <summary>The line that was tapped last.</summary>
    public static ChatInfo.Chat? clickChatInfo;
}
