/*
 * Lets a player whose sign-in already owns roles keep the present game or take those roles over.
 * OpenDialog stores the roles, opens the dialog and wires its buttons: one closes it and runs
 * onKeep, the other asks for confirmation with onTakeOver as the action. StartEnd words the dialog
 * by the kind of sign-in and shows the list.
 */
namespace Vorlund.Client.Boot;

/// <summary>The sign-in already owns roles: the player keeps the present game, or takes those over.</summary>
public sealed class ViewAccountScheduleLogic : UIViewDataBind
{
    public static List<AcconutInfo> roleInfos = [];

    public ListView playerList = null!;

    public static void OpenDialog(Action onKeep, Action onTakeOver, List<AcconutInfo> roles)
    {
        // Set before Open, so the roles are in place whenever StartEnd shows the list.
        roleInfos = roles;
        var view = AUIManager.Open<ViewAccountScheduleLogic>("accounttips_gameSchedule");
        view["btn_new_gameSchedule"].OnClick(() => view.CloseAnd(onKeep));
        view["btn_old_gameSchedule"].OnClick(() =>
            ACommonDialogUtils.Confirm("tips_gameSchedule", onTakeOver, FacebookHelper.Instance.LogOut));
    }

    protected override void StartEnd()
    {
        var isSocial = !SDKConfig.Instance.BindTypeIsMail() && !SDKConfig.Instance.BindTypeIsGoogle();
        this["title_gameSchedule"].SetLocalized(isSocial ? "title_gameSchedule" : "AccountSchedule_text1");
        this["tips_gameSchedule"].SetLocalized(isSocial ? "new_acctips_yn2" : "tips_toggle_roles");
        playerList.Show<ViewAccountScheduleListAdapter>();
        // Runs however the dialog goes away, so keeping the present game ends the Facebook session
        // too.
        WhenDestroyed(FacebookHelper.Instance.LogOut);
    }
}
