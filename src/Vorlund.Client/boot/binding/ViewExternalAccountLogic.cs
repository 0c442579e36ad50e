/*
 * Shows the player's name, level and portrait beside the state of the outside account.
 * UpdateButtons reads that state afresh at each call, so it can be run again through Instance
 * after a change. While the dialog lives it also listens for a bound game account, and
 * OfferBoundAccount asks whether to switch to it.
 */
namespace Vorlund.Client.Boot;

/// <summary>The commander, the bound sign-in, and whether the account is safe.</summary>
public sealed class ViewExternalAccountLogic : UIViewDataBind
{
    private static ViewExternalAccountLogic? instance;

    public static ViewExternalAccountLogic? Instance => instance.Live();

    public void UpdateButtons()
    {
        // Null means nothing is bound and turns all three texts to their unbound wording.
        // Otherwise the third entry is the name shown, so the account must have at least three.
        var bound = ExternalAccount.GetFaceBookAccount();
        if (bound is null)
            this["name_fackbook"].SetLocalized("null2");
        else
            this["name_fackbook"].SetText(bound[2]);
        this["text_status"].SetLocalized(bound is null ? "zhanghaobuanquan" : "zhanghaoanquan");
        this["text_bindaccount"].SetLocalized(bound is null ? "bangdingzhanghao" : "already_bind");
    }

    protected override void StartEnd()
    {
        instance = this;
        var user = ANetModulesDataAtlas.userInfo;
        this["heroname"].SetText(user.userName);
        this["num_castlelevel"].SetText($"{user.baseLevel}");
        AGameTools.GetHeadIcon(this["hero_icon"].Image, user.iconId, user.iconType, user.iconName);
        UpdateButtons();
        ANotifications.OnBindedAccountReceivedEvent += OfferBoundAccount;
        // The event is static: a handler left on it would outlive the dialog, and the next opening
        // would add a second and ask twice.
        WhenDestroyed(() => ANotifications.OnBindedAccountReceivedEvent -= OfferBoundAccount);
    }

    private static void OfferBoundAccount(string name, string password)
    {
        // An empty name or password means there is no game account to offer, so the sign-in is
        // dropped.
        if (name == "" || password == "")
        {
            AGameTools.ShowTip("fb_account_not_binded_game_account");
            FacebookHelper.Instance.LogOut();
            return;
        }

        ACommonDialogUtils.Instance.ShowYesOrNoDialog("confirm_switch_to_binded_game_account", "yes", "no", () =>
        {
            // Must come before FinishApp, which ends the program that holds the new credentials.
            StoredCredentials.Store(new Credentials(name, password));
            PluginKits.FinishApp();
        });
    }
}
