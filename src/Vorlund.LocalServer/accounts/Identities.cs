using System.Security.Cryptography;
using System.Text;

namespace Vorlund.LocalServer;

/// <summary>Finds the roles and the owner of an account.</summary>
public static class Identities
{
    /// <summary>One for each device or transfer that an account may be remembered on at once.</summary>
    private const int MostKeys = 16;

    public static Player Owner(this Player player) => player.Realm.FindPlayer(player.State<Identity>().OwnerId) ?? player;

    public static Identity Identity(this Player player) => player.Owner().State<Identity>();

    public static int ServerId(this Player role) => role.State<Identity>().ServerId;

    public static Player CurrentRole(this Player player) =>
        player.Realm.FindPlayer(player.Identity().CurrentRoleId) ?? player.Owner();

    public static IEnumerable<Player> Roles(this Player player) => player.Realm.Players.Where(role => role.Owner() == player.Owner());

    public static string TransferCode(this Player player) =>
        player.Identity().TransferCode is { Length: > 0 } code
            ? code : player.Identity().TransferCode = RandomNumberGenerator.GetHexString(4);

    internal static Player? FindSignIn(this Realm realm, string id) =>
        realm.Players.FirstOrDefault(player => player.State<Identity>().SignIn?.Id == id);

    /// <summary>A new key to the account, which a login takes in place of the password. Only the latest few stay good.</summary>
    internal static string IssueKey(this Player player)
    {
        var key = RandomNumberGenerator.GetHexString(32);
        var digests = player.Identity().KeyDigests;
        digests.Add(Digest(key));
        digests.RemoveRange(0, Math.Max(0, digests.Count - MostKeys));
        return key;
    }

    internal static bool HasKey(this Player player, string key) => player.Identity().KeyDigests.Contains(Digest(key));

    private static string Digest(string key) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
}
