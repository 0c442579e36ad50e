namespace Vorlund.Client.Data;

/// <summary>The outside accounts linked to the game account. Each is three texts, of which the first is its kind.</summary>
public static class ExternalAccount
{
    public const string APPLE = "APPLE";
    public const string FACEBOOK = "FACEBOOK";
    public const string GOOGLE_PLAY = "GOOGLE_PLAY";
    public const string QV_ACCOUNT = "QV_ACCOUNT";

    public static readonly Dictionary<string, string[]> externalAccounts = [];

    public static void Clear() => externalAccounts.Clear();

    /// <summary>Replaces the linked accounts once the list is read whole: one cut off leaves them linked as they were.</summary>
    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.MODULE_EXTERNAL_ACCOUNTS)]
    public static void ReadExternalAccounts(NetStream stream)
    {
        var accounts = stream.ReadAll(entry => entry.ReadString16().Split('#'));
        Clear();
        foreach (var account in accounts.Where(Validate))
            externalAccounts[account[0].ToUpperInvariant()] = account;
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.MODULE_EXTERNAL_ACCOUNTS)]
    public static void ReadExternalAccountsEvent() => EventDispatcher.TriggerEvent(VX3EventName.ExternalAccount);

    public static bool Validate(string[]? account) => account is { Length: 3 };

    public static string GetBindKey(int kind) => kind switch
    {
        1 => QV_ACCOUNT,
        2 => APPLE,
        3 => GOOGLE_PLAY,
        _ => FACEBOOK,
    };

    public static bool IsBinded() => GetAccount() is not null;

    public static bool IsFaceBookBinded() => externalAccounts.ContainsKey(FACEBOOK);

    public static bool IsAppleBinded() => externalAccounts.ContainsKey(APPLE);

    public static string[]? GetAccount() => GetFaceBookAccount() ?? GetAppleAccount();

    public static string[]? GetFaceBookAccount() => externalAccounts.GetValueOrDefault(FACEBOOK);

    public static string[]? GetAppleAccount() => externalAccounts.GetValueOrDefault(APPLE);
}
