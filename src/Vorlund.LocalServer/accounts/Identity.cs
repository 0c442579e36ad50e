namespace Vorlund.LocalServer;

/// <summary>An outside sign-in that an account is bound to.</summary>
public sealed record SignIn(string Kind, string Id, string Name);

/// <summary>
/// Who stands behind a player. Each role is a player of its own; the first one holds the login, and the state of the whole account.
/// </summary>
public sealed class Identity
{
    /// <summary>0 for an account's first role.</summary>
    public long OwnerId { get; set; }

    public int ServerId { get; set; } = Realm.ServerId;

    /// <summary>The role that the next login enters; 0 for the first.</summary>
    public long CurrentRoleId { get; set; }

    public SignIn? SignIn { get; set; }
    public string Phone { get; set; } = "";
    public string TransferCode { get; set; } = "";

    /// <summary>The rewards and copies that the account has had, each of which comes only once.</summary>
    public HashSet<string> Received { get; set; } = [];

    /// <summary>Digests of the keys that were handed out in place of the password, which the realm does not know.</summary>
    public List<string> KeyDigests { get; set; } = [];
}
