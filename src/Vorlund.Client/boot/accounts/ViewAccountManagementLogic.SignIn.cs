/*
 * Carries a sign-in from the outside service to its effect on the game account. Each login path
 * ends in SignedIn, which remembers the identity and asks the account service for its roles; the
 * same request, made with the player's own short id, reloads the account's roles. The reply goes
 * to OnOwnRoles, which refreshes the open view, or to OnSignInRoles, which switches role, offers a
 * choice or binds the present role. Logging out unbinds on the server and then reloads the own
 * roles.
 */
namespace Vorlund.Client.Boot;

// Signing in outside the game, and what follows from the roles that the sign-in turns out to own.
public sealed partial class ViewAccountManagementLogic
{
    public enum BindType { BindThirdPalt, BindSelfQV }

    public enum AccountType { FacebookAccout, QVTavAccout, AppleAccout, GoogleAccout }

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    public static string GetFBInfoUrl(BindType type, string accountId) =>
        AccountWeb.Localized(
            AppConfig.Key.HttpFbInfoGet, "logic", "HttpPlayerAccountsNew", "type", (int)type, "fbIdOrTavId", accountId);

    public static string ChangeServerId(long uid, int nextServerId, int nextIndex) => GameUtils.MergeHttpParam(
        AppConfig.GetValue(AppConfig.Key.HttpChangeServer),
        "logic", "HttpChangeServer", "uid", uid, "nextServerId", nextServerId, "nextIndex", nextIndex);

    public static void GetBindInfoOfMe() => GetBindInfoFromWeb(BindType.BindSelfQV, AccountType.QVTavAccout, $"{User.shortID}");

    /// <summary>
    /// A blank reply or the text "null" counts as an answer with no roles, while one that can't be
    /// parsed ends in the failure tip. The account type alone decides which handler gets the roles.
    /// </summary>
    public static void GetBindInfoFromWeb(BindType bindType, AccountType accountType, string accountId) =>
        AccountWeb.Ask(GetFBInfoUrl(bindType, accountId), text =>
        {
            // An unreadable reply must not pass for "no roles", which would bind or start a new account.
            if ((text.Trim() is "" or "null" ? new() : JsonText.Read<FaceBookInfomation>(text)) is not { } reply)
                AccountWeb.ShowFailure();
            else if (accountType == AccountType.QVTavAccout)
                OnOwnRoles(reply);
            else
                OnSignInRoles(reply.roleInfos, accountType);
        });

    public static void LoginGoogleCallback(string uid, string email) => SignedIn(AccountType.FacebookAccout, uid, email);

    /// <summary>
    /// The identity is stored before the request goes out, because BindCurrentRole reads it from
    /// there once the reply has come.
    /// </summary>
    private static void SignedIn(AccountType type, string id, string name)
    {
        (ViewSwitchFBLogic.fbUserID, ViewSwitchFBLogic.fbUserName) = (id, name);
        GetBindInfoFromWeb(BindType.BindThirdPalt, type, id);
    }

    private static void LoginThirdAccount()
    {
        if (SDKConfig.Instance.BindTypeIsMail())
            DoModule("mailBindView");
        else if (!SDKConfig.Instance.BindTypeIsGoogle())
            LoginFb();
        else if (Platform.IsAndroid)
            PluginKits.LoginWithGoogle();
        else
            LoginGoogleCallback($"uid{User.tavId}", $"email{User.tavId}");
    }

    private static void LoginFb()
    {
        FacebookHelper.Instance.Logout();
        FacebookHelper.Instance.Login(succeeded =>
        {
            if (succeeded)
                FacebookHelper.Instance.requestMe(OnIdentity);
            else
                AGameTools.ShowTip("LoginFailed");
        });

        static void OnIdentity(string id, string name)
        {
            if (id == "" || name == "")
                AGameTools.ShowTip("get_facebook_account_failed");
            else
                SignedIn(AccountType.FacebookAccout, id, name);
        }
    }

    /// <summary>
    /// The prefix becomes part of the id in both the role request and the later binding, so an id
    /// of 7 is known to the server as apple_7.
    /// </summary>
    private static void LoginApple() => SignWithApppleManager.Instance.Login((succeeded, id, email) =>
    {
        if (succeeded)
            SignedIn(AccountType.AppleAccout, "apple_" + id, email);
        else
            AGameTools.ShowTip("LoginFailed");
    });

    /// <summary>
    /// With mail there is no outside session to end here, but the request that unbinds the role is
    /// sent in every case.
    /// </summary>
    private static void LogoutThirdAccount()
    {
        if (SDKConfig.Instance.BindTypeIsGoogle())
            PluginKits.LogoutWithGoogle();
        else if (!SDKConfig.Instance.BindTypeIsMail() && ExternalAccount.IsFaceBookBinded())
            FacebookHelper.Instance.Logout();
        SendLogoutRequest();
    }

    /// <summary>
    /// The bound id is read from currentFBInfo, so the own roles must have been loaded; otherwise
    /// it is empty. The reload afterwards brings the view up to date.
    /// </summary>
    private static void SendLogoutRequest() => AccountWeb.Ask(
        GameUtils.MergeHttpParam(AppConfig.GetValue(AppConfig.Key.HttpFbInfoGet),
            "logic", "HttpUntyingFB",
                "fb", currentFBInfo.GetFBID(), "uid", User.tavId, "instanceId", ANetManager.GameServerInstanceID),
        _ => GetBindInfoOfMe());

    /// <summary>
    /// The invitation comes before the check, so it doesn't depend on whose roles arrived. A list
    /// that starts with another short id is dropped and the old data stays; an empty list is
    /// accepted.
    /// </summary>
    private static void OnOwnRoles(FaceBookInfomation reply)
    {
        Instance?.InviteOnce();
        if (reply.roleInfos is [var first, ..] && first.shortID != User.shortID)
            return;

        currentFBInfo = reply;
        Instance?.RefreshView();
    }

    /// <summary>
    /// Nothing happens if the sign-in's first role is the one being played. If the present role is
    /// bound already, the player confirms a move to that first role, or to a new account when there
    /// is none. If it is unbound, existing roles are offered for a switch, and a sign-in without
    /// roles is bound to the present role.
    /// </summary>
    private static void OnSignInRoles(List<AcconutInfo> roles, AccountType type)
    {
        var (first, isBound) = (roles.FirstOrDefault(), currentFBInfo.GetFBID() != "");
        if (first?.shortID == User.shortID)
            return;

        if (isBound)
            ACommonDialogUtils.Confirm(first is null ? "new_acctips_yn" : "new_acctips_yn2", first is null
                ? AccountSwitch.ToNewAccount : () => AccountSwitch.ToRole(first));
        else if (first is not null)
            ViewAccountScheduleLogic.OpenDialog(FacebookHelper.Instance.Logout, () =>
                AccountSwitch.ToRole(first, keepsPreferences: true), roles);
        else
            BindCurrentRole(type);
    }

    private static void BindCurrentRole(AccountType type) => FacebookMsg.sendBindRequest(
        ANetManager.GameServerInstanceID, ExternalAccount.GetBindKey((int)type),
        ViewSwitchFBLogic.fbUserName, ViewSwitchFBLogic.fbUserID, StoredCredentials.Name, StoredCredentials.Password);
}
