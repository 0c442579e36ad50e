namespace Vorlund.Client.Boot;

/// <summary>The account that the next start logs in with. It lives in protected storage, and is never logged.</summary>
public static class StoredCredentials
{
    private const string NameKey = "name";
    private const string PasswordKey = "password";

    public static bool Exist => Name != "";

    public static string Name => ProtectedStore.Get(NameKey);

    public static string Password => ProtectedStore.Get(PasswordKey);

    public static void Store(Credentials credentials)
    {
        ProtectedStore.Set(NameKey, credentials.Name);
        ProtectedStore.Set(PasswordKey, credentials.Password);
    }

    public static void Forget()
    {
        ProtectedStore.Remove(NameKey);
        ProtectedStore.Remove(PasswordKey);
    }

    public static void StoreCurrent() => Store(new Credentials(ViewLoginLogic.accountText, ViewLoginLogic.passwordText));
}
