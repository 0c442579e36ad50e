using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>What the game asks of the social network. A failure arrives as false, as empty texts or as no list.</summary>
public interface IFacebook
{
    void init();
    void applicationPause(bool paused);
    void login(Action<bool>? callback);
    void logout();
    bool isLoggedIn();
    void requestMe(Action<string, string>? onIdAndName);
    void shareLink(SharedLink link, Action<bool>? callback);
    void logAppEvent(TrackedEvent tracked, float? valueToSum);
    void islikeGame(Action<bool>? callback);
    void appRequest(SocialRequest request, Action<List<string>?>? onRecipients);
    void inappFriends(Action<JsonArray?>? callback);
}
