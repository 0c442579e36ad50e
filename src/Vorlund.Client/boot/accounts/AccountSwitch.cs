namespace Vorlund.Client.Boot;

/// <summary>The ways of leaving the game for another account or role.</summary>
internal static class AccountSwitch
{
    /// <summary>Makes these the current and the remembered credentials.</summary>
    public static void Adopt(Credentials credentials)
    {
        (ViewLoginLogic.accountText, ViewLoginLogic.passwordText) = credentials;
        StoredCredentials.Store(credentials);
    }

    /// <summary>A role that comes without credentials is reached with the present ones.</summary>
    public static void ToRole(AcconutInfo? role, bool keepsPreferences = false)
    {
        if (role is { account.Length: > 0, password.Length: > 0 })
            Adopt(new Credentials(role.account, role.password));
        if (!keepsPreferences)
            ViewSoldierProductItemsAdapter.ClearProductPlayerPrefs();
        Global.instance.GoBackLogin();
    }

    public static void ToNewAccount()
    {
        (ViewLoginLogic.accountText, ViewLoginLogic.passwordText) = ("", "");
        StoredCredentials.Forget();
        Global.instance.isNeedbind = true;
        ToRole(null);
    }

    /// <summary>Waits for the answer, or the next login could still lead to the old server.</summary>
    public static void ToServer(long shortId, int serverId, int serverIndex, AcconutInfo? role = null) =>
        AccountWeb.Ask(ViewAccountManagementLogic.ChangeServerId(shortId, serverId, serverIndex), _ => ToRole(role), attempts: 1);
}
