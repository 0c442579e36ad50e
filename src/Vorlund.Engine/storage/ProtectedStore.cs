namespace Vorlund.Engine;

/// <summary>Credentials and tokens, in a file that only its owner can read.</summary>
public static class ProtectedStore
{
    private static CredentialsFile Store => Scene.Current.Service<CredentialsFile>();

    public static string Get(string key, string fallback = "") => Store[key] ?? fallback;

    /// <summary>Stores a value at once; null removes it.</summary>
    public static void Set(string key, string? value)
    {
        Store[key] = value;
        Store.Save();
    }

    public static void Remove(string key) => Set(key, null);

    private sealed class CredentialsFile() : KeyValueFile("credentials.json", ownerOnly: true);
}
