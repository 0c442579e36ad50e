/*
 * Answers the IFacebook operations with fixed successes, without any network; FacebookHelper picks
 * it when the TestFacebook switch is on. Callbacks run before the call returns. The one piece of
 * state is isLogined, which login sets, logout clears and the other answers ignore.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>Made-up answers for developers, who ask for them with the switch "TestFacebook".</summary>
public sealed class FacebookTest : IFacebook
{
    private bool isLogined;

    public void init() { }

    public void applicationPause(bool paused) { }

    public void login(Action<bool>? callback)
    {
        isLogined = true;
        callback?.Invoke(true);
    }

    public void logout() => isLogined = false;

    public bool isLoggedIn() => isLogined;

    /// <summary>
    /// Both texts are built from tavId, so players differ: 42 gives "10000042" and "tester42".
    /// </summary>
    public void requestMe(Action<string, string>? onIdAndName) =>
        onIdAndName?.Invoke($"100000{ANetModulesDataAtlas.userInfo.tavId}", $"tester{ANetModulesDataAtlas.userInfo.tavId}");

    public void shareLink(SharedLink link, Action<bool>? callback) => callback?.Invoke(true);

    public void logAppEvent(TrackedEvent tracked, float? valueToSum) =>
        ADebug.Log("{0} logAppEvent logEvent = {1}", nameof(FacebookTest), tracked.Name);

    public void islikeGame(Action<bool>? callback) => callback?.Invoke(true);

    public void appRequest(SocialRequest request, Action<List<string>?>? onRecipients) =>
        onRecipients?.Invoke(["1733333333333334", "1733333333333335", "1733333333333336"]);

    public void inappFriends(Action<JsonArray?>? callback) => callback?.Invoke([Friend(0), Friend(1)]);

    /// <summary>
    /// Nests the picture address under "picture" and "data". Friend(1) is called "name1" and has an
    /// id ending in 1.
    /// </summary>
    private static JsonObject Friend(int index) => new()
    {
        ["id"] = $"170000000000000{index}",
        ["name"] = $"name{index}",
        ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = "https://example.org/friend.png" } },
    };
}
