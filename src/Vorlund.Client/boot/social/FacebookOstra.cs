/*
 * Carries out the IFacebook operations on an ISocialNetwork and turns its results into the simple
 * values that callers expect. Results pass through Logged, which writes the outcome to the log;
 * queries and requests go on through Reply, which parses only a successful one. A failure
 * therefore reaches the callback as false, empty texts or null.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>The social network through its own kit.</summary>
public sealed class FacebookOstra(ISocialNetwork network) : IFacebook
{
    private static readonly string[] Permissions = ["public_profile", "email", "user_friends", "user_likes"];

    /// <summary>
    /// Activation is handed over as the callback of the initialization, so it cannot run ahead of
    /// it. Later calls only activate.
    /// </summary>
    public void init()
    {
        if (network.IsInitialized)
            network.ActivateApp();
        else
            network.Initialize(network.ActivateApp);
    }

    public void applicationPause(bool paused)
    {
        // Each return from a pause activates the app again, or starts the initialization if that
        // is not yet done.
        if (!paused)
            init();
    }

    public void login(Action<bool>? callback) =>
        network.LogIn(Permissions, result => callback?.Invoke(Logged(result, nameof(login))));

    public void logout() => network.LogOut();

    public bool isLoggedIn() => network.IsLoggedIn;

    public void requestMe(Action<string, string>? onIdAndName) => network.Get("/me", result =>
    {
        var me = Reply(result, nameof(requestMe));
        // Without a usable reply the session is ended, and the callback still runs, with two empty
        // texts.
        if (me is null)
            logout();
        onIdAndName?.Invoke(me.TextAt("id") ?? "", me.TextAt("name") ?? "");
    });

    public void shareLink(SharedLink link, Action<bool>? callback) =>
        network.Share(link, result => callback?.Invoke(Logged(result, nameof(shareLink))));

    public void logAppEvent(TrackedEvent tracked, float? valueToSum) => network.LogAppEvent(tracked, valueToSum);

    /// <summary>
    /// Liked means that an entry of "data" has the id FacebookHelper.AppID. A failed query or a
    /// missing array gives false.
    /// </summary>
    public void islikeGame(Action<bool>? callback) => network.Get("/me/likes", result => callback?.Invoke(
        Reply(result, nameof(islikeGame))?["data"] is JsonArray pages
            && pages.Any(page => page.TextAt("id") == FacebookHelper.AppID)));

    /// <summary>
    /// A failure or a missing "to" gives null, whereas an empty "to" gives an empty list.
    /// </summary>
    public void appRequest(SocialRequest request, Action<List<string>?>? onRecipients) => network.Request(request, result =>
        onRecipients?.Invoke((Reply(result, nameof(appRequest))?["to"] as JsonArray)?.Select(id => $"{id}").ToList()));

    public void inappFriends(Action<JsonArray?>? callback) => network.Get(
        "/me/friends?fields=name,id,picture.width(170).height(170)",
        result => callback?.Invoke(Reply(result, nameof(inappFriends))?["data"] as JsonArray));

    private static JsonObject? Reply(SocialResult result, string operation) =>
        Logged(result, operation) ? JsonText.Parse(result.RawReply) : null;

    /// <summary>The reply itself stays out of the log: it may hold an access token.</summary>
    private static bool Logged(SocialResult result, string operation)
    {
        ADebug.Log("{0} {1} result = {2}", nameof(FacebookOstra), operation, result.Error ?? $"{result.Succeeded}");
        return result.Succeeded;
    }
}
