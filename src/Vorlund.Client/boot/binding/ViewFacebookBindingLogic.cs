/*
 * Invites the player to bind the account, with icon and texts chosen by the kind of binding and
 * the rewards taken from one fixed row. Its button closes the dialog and then brings up account
 * management.
 */
namespace Vorlund.Client.Boot;

/// <summary>Invites the player to bind the account, and shows the reward for it.</summary>
public sealed class ViewFacebookBindingLogic : UIViewDataBind
{
    public const string DialogName = "facebook_binding";

    private const string RewardRow = "9999";

    protected override void StartEnd()
    {
        this["bind_icon"].SetIcon(GetStringByBindType("mailanniu", "googleanniu", "facebookanniu"));
        this["facebook_binding3"].SetLocalized(GetStringByBindType("verify_mail", "GP_binding_tips2", "facebook_binding3"));
        this["facebook_binding1"].SetLocalized(GetStringByBindType("verify_mail", "GP_binding_tips1", "facebook_binding1"));
        this["Button"].OnClick(() => CloseAnd(ShowManagement));
        BindingRewards.SetReward(this, RewardRow);
    }

    /// <summary>
    /// The shared chooser takes four texts; the last two are the same here, so this dialog does not
    /// tell those kinds apart.
    /// </summary>
    private static string GetStringByBindType(string mail, string google, string other) =>
        ViewAccountManagementLogic.GetStringByBindType(mail, google, other, other);

    private static void ShowManagement()
    {
        // If account management is already open, closing this dialog is enough and no second one
        // is opened.
        if (ViewAccountManagementLogic.Instance is null)
            DoModule("p_openAccountManagementView");
    }
}
