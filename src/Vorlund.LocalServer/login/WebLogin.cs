/*
 * Answers the client's web login with the account's credentials, a session token and the state of
 * the server. LogIn finds the login or registers a guest, checks the password or key, and stores a
 * new token on the account's current role, against which IsTokenOf compares. DescribeServer adds
 * the server entry, taking its open or maintenance state from the realm's Maintenance record.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Vorlund.LocalServer;

/// <summary>The realm lets nobody in between these two moments, in seconds since 1970.</summary>
public sealed class Maintenance
{
    /// <summary>
    /// Inclusive, while the end is exclusive: with 100 and 200, maintenance shows from 100 to 199
    /// and the server is open again at 200. Both left at zero mean no maintenance.
    /// </summary>
    public long StartsAt { get; set; }

    public long EndsAt { get; set; }
}

/// <summary>The combined web login: checks the password, makes a guest account for a first start, and hands out the token.</summary>
internal static class WebLogin
{
    private const string Accepted = "1";
    private const string Refused = "2";
    private const string ServerOpen = "1";
    private const string ServerInMaintenance = "2";
    /// <summary>
    /// Counts hex digits, not bytes: 32 digits carry 16 random bytes.
    /// </summary>
    private const int SecretLength = 32;

    /// <summary>
    /// A player without a token matches nothing, not even an empty string.
    /// </summary>
    public static bool IsTokenOf(Player player, string token) => player.Token is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(player.Token), Encoding.UTF8.GetBytes(token));

    [Web("HttpOneServer", ConfigKey = "mergeServerLogin")]
    private static object LogIn(WebCall call)
    {
        var (login, password) = (call["uname"], call["password"]);
        // An empty login is a first start. The guest made here then passes the same check as any
        // other account.
        if (login == "")
        {
            (login, password) = ($"guest{call.Realm.NextId()}", NewSecret());
            call.Realm.Register(login, password);
        }

        // The password field may hold the password or a key from an earlier login. An unknown
        // login and a wrong password get the same answer.
        if (call.Realm.FindLogin(login) is not { } owner || !(owner.HasPassword(password) || owner.HasKey(password)))
        {
            return new { status = Refused, msg = "login_wrong_password" };
        }

        // The client remembers what this field holds: a key that the realm can check, and never the password itself.
        var remembered = owner.HasKey(password) ? password : owner.IssueKey();

        var player = owner.CurrentRole();
        // Replaces the role's former token, which IsTokenOf then no longer accepts.
        player.Token = NewSecret();
        return new
        {
            status = Accepted,
            content = new
            {
                uname = login,
                password = remembered,
                uid = Text(player.Id),
                token = player.Token,
                reg_date = DateTimeOffset.FromUnixTimeSeconds(player.CreatedAt)
                    .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                ip = IPAddress.Loopback.ToString(),
            },
            socket_redirect = "0",
            server_list = DescribeServer(player),
            version_check = call.Realm.State<PublishedUpdate>().Describe(call.Url),
        };
    }

    private static object DescribeServer(Player player)
    {
        var realm = player.Realm;
        var maintenance = realm.State<Maintenance>();
        // The realm counts in seconds, but the reply's times are in milliseconds: 5 becomes
        // "5000".
        return new
        {
            state = realm.Now >= maintenance.StartsAt && realm.Now < maintenance.EndsAt ? ServerInMaintenance : ServerOpen,
            serverId = Text(player.ServerId()),
            serverIndex = Text(player.ServerId()),
            serverName = player.ServerName(),
            isCrossServer = player.OnCrossServer() ? "true" : "false",
            need_fb = "0",
            nowTime = Text(realm.Now * TimeSpan.MillisecondsPerSecond),
            startTime = Text(maintenance.StartsAt * TimeSpan.MillisecondsPerSecond),
            endTime = Text(maintenance.EndsAt * TimeSpan.MillisecondsPerSecond),
            time_zone = "0",
            sound = VoiceDownloads.Version,
        };
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
