namespace Vorlund.Client.Chat;

public sealed partial class AChatManager
{
    /// <summary>The voice cell that was tapped last; it may be gone by the time its clip plays.</summary>
    public static ViewChatVoiceMapper? currentVoiceCell;
}
