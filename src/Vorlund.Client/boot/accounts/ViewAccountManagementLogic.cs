/*
 * Runs the account view from its opening to its end. StartBegin wires the buttons, draws the
 * binding state from ExternalAccount and requests the roles; when they arrive, the sign-in half of
 * the class stores them in currentFBInfo and calls RefreshView. Static code reaches the open view
 * through Instance, which can be null, so callers must allow for a reply that comes after closing.
 */
namespace Vorlund.Client.Boot;

/// <summary>Shows whether the account is bound to an outside sign-in, and lists its roles.</summary>
public sealed partial class ViewAccountManagementLogic : UIViewDataBind
{
    public static FaceBookInfomation currentFBInfo = new();
    public static bool AlwaysShowRoleList;

    private static ViewAccountManagementLogic? instance;

    public ListView playerList = null!;

    private bool isOpened;

    public static ViewAccountManagementLogic? Instance => instance.Live();

    /// <summary>
    /// The configured mail and Google kinds win over the rest. Apple is chosen only while an Apple
    /// account is bound, so an unbound player gets the Facebook variant.
    /// </summary>
    public static string GetStringByBindType(string mail, string google, string apple, string facebook) =>
        SDKConfig.Instance.BindTypeIsMail() ? mail
        : SDKConfig.Instance.BindTypeIsGoogle() ? google
        : ExternalAccount.IsAppleBinded() ? apple
        : facebook;

    protected override void StartBegin()
    {
        instance = this;
        ANetModulesDataAtlas.currentBuilding = null;
        // Roles from an earlier opening are dropped, so the list and GetFBID don't work with old
        // data until the reply is in.
        currentFBInfo = new();
        this["btn_apple"].SetActive(LoginController.blockLogin || AppConfig.GetValue(AppConfig.Key.OpenApple) != "");
        this["btn_apple"].OnClick(LoginApple);
        this["btn_login"].OnClick(LoginThirdAccount);
        this["btn_logout"].OnClick(() => ACommonDialogUtils.Confirm(
            GetStringByBindType("unbind_after", "unbind_GP_after", "unbind_apple_after", "unbind_facebook_after"),
                LogoutThirdAccount));
        Listen(VX3EventName.ExternalAccount, refreshBindInfo);
        // The event is static and outlives the view, so the handler is taken off again on
        // destruction; otherwise each opening would add another request per event.
        ANotifications.OnFriendOperationsUpdatedHandler += GetBindInfoOfMe;
        WhenDestroyed(() =>
        {
            ANotifications.OnFriendOperationsUpdatedHandler -= GetBindInfoOfMe;
            AUIManager.CloseDialog(ViewFacebookBindingLogic.DialogName);
            // The timers belong to GameTimerManager, not to the view, and would go on ticking
            // without this.
            currentFBInfo.roleInfos.ForEach(role => role.StopCountDown());
        });
        refreshBindInfo();
        GetBindInfoOfMe();
    }

    private void refreshBindInfo()
    {
        var bound = ExternalAccount.GetAccount();
        this["Panel_no"].SetActive(bound is null);
        this["Panel_have"].SetActive(bound is not null);
        // The role list depends on a binding, unless AlwaysShowRoleList forces it to appear.
        this["roles"].SetActive(bound is not null || AlwaysShowRoleList);
        this["bind_icon"].SetIcon(GetStringByBindType("fbtb3", "fbtb2", "appleicon", "fbtb"));
        this["have_fackbook"].SetLocalized("bound_facebook", bound?[2] ?? "");
        this["btnName_Logout"].SetLocalized(
            GetStringByBindType("entering_mail_tips3", "unbind_GP", "unbind_Apple", "unbind_facebook"));
        this["no_fackbook"].SetLocalized(
            GetStringByBindType("verify_mail", "GP_binding_tips3", "tips_no_fackbook", "tips_no_fackbook"));
        this["btn_login_text"].SetLocalized(GetStringByBindType("verify_mail", "GP_binding_tips2", "bind_facebook", "bind_facebook"));
    }

    private void InviteOnce()
    {
        // The invitation opens at most once per view, although the roles are reloaded many times,
        // and not while a Facebook binding exists or the dialog is already open.
        if (isOpened || ExternalAccount.IsFaceBookBinded() || AUIManager.IsDialogOpen(ViewFacebookBindingLogic.DialogName))
            return;

        isOpened = true;
        AGameTools.OpenFBDialog();
    }

    private void RefreshView()
    {
        // The countdowns start first because the cells read CoolTimeDownLong as they are filled;
        // in the other order a cooling role would at first look ready.
        currentFBInfo.roleInfos.ForEach(role => role.CountDowmn());
        playerList.Show<ViewAccountManagementListAdapter>();
    }
}
