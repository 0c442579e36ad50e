/*
 * Answers the client's request for the announcement board with a fixed list of notices, built anew
 * on each call. The first notice carries the realm's name, and the last ends with whatever
 * SampleCodes yields from the realm's players. With no matching player, that last notice is just
 * its two sentences.
 */
namespace Vorlund.LocalServer;

/// <summary>The notices of the announcement board.</summary>
internal static class Announcements
{
    [Web("HttpAnnouncement")]
    private static object List(WebCall call) => new
    {
        version = "1",
        textNews = new[]
        {
            new
            {
                tittle = $"Welcome to {Realm.ServerName}",
                content = "This realm runs on your own computer. It is saved after everything you do, "
                    + "and your builders and troops carry on while you are away.",
            },
            new
            {
                tittle = "Protect your account",
                content = "Bind a mail address at the Broadcast Station, or verify a phone number under More, and collect a reward.\n\n"
                    + "This realm sends no mail and no text messages. It shows your code in the game instead.",
            },
            new
            {
                tittle = "A gift for new commanders",
                content = "Open Settings under More, choose \"Redeem a gift code\" and enter WELCOME2VORLUND for gold, "
                    + "speed-ups and food. Each commander can redeem it once.",
            },
            new
            {
                tittle = "Try another commander",
                content = "A transfer code takes you to another account. Enter one in the account screen of the Broadcast Station."
                    + string.Concat(SampleCodes(call.Realm)),
            },
        },
    };

    /// <summary>
    /// Matches the login name, not the commander's name, so a player under another login adds
    /// nothing. Each piece starts with its own blank line because the caller joins the pieces
    /// without a separator.
    /// </summary>
    private static IEnumerable<string> SampleCodes(Realm realm) =>
        realm.Players.Where(player => player.Login is "new" or "veteran")
            .Select(player => $"\n\n{player.Name}: {player.TransferCode()}");
}
