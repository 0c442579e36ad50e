using System.Security.Cryptography;

namespace Vorlund.LocalServer;

/// <summary>How an account started out.</summary>
public enum AccountKind
{
    /// <summary>A beginner: the sample account "new", and every guest or registered account.</summary>
    New,

    /// <summary>The sample account "veteran", for which every feature seeds something to look at.</summary>
    Veteran,

    /// <summary>Run by the computer; nobody can log in to it.</summary>
    Neighbour,
}

/// <summary>The saved side of a <see cref="Player"/>.</summary>
internal sealed class Account
{
    private const int HashIterations = 10_000;
    private const int SaltSize = 16;

    public required long Id { get; init; }

    public required string Login { get; init; }

    public required string Name { get; set; }

    public required AccountKind Kind { get; init; }

    public required long CreatedAt { get; init; }

    public byte[] Salt { get; set; } = [];

    /// <summary>Empty while the account has no password, and then no password fits.</summary>
    public byte[] PasswordHash { get; set; } = [];

    public Dictionary<string, object> States { get; init; } = [];

    public void SetPassword(string password)
    {
        Salt = RandomNumberGenerator.GetBytes(SaltSize);
        PasswordHash = Hash(password);
    }

    public bool HasPassword(string password) => CryptographicOperations.FixedTimeEquals(PasswordHash, Hash(password));

    private byte[] Hash(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Salt, HashIterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
