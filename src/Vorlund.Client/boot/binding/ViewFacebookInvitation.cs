namespace Vorlund.Client.Boot;

/// <summary>
/// The main screen's invitation to bind the account, with the reward for doing so. It is offered to a player of centre level 5
/// who has bound none, and once closed it is not offered again on this machine.
/// </summary>
public sealed class ViewFacebookInvitation : UIViewDataBind
{
    public const string DialogName = "facebook_Invitation";

    private const string DismissedKey = "socialInvitationDismissed";
    private const string RewardRow = "9999";

    public static ViewFacebookInvitation? Instance;

    /// <summary>Whether the player has closed the invitation once.</summary>
    public static bool IsDismissed => Settings.GetInt(DismissedKey) != 0;

    /// <summary>Closes the invitation for good, as the player did.</summary>
    public static void Dismiss()
    {
        Settings.Set(DismissedKey, 1);
        Settings.Save();
    }

    protected override void StartBegin()
    {
        Instance = this;
        WhenDestroyed(Dismiss);
    }

    protected override void StartEnd()
    {
        SetIfPresent("facebook_binding3", element => element.SetLocalized(ByBindType("verify_mail", "GP_binding_tips2", "facebook_binding3")));
        SetIfPresent("facebook_binding1", element => element.SetLocalized(ByBindType("verify_mail", "GP_binding_tips1", "facebook_binding1")));
        SetIfPresent("joinBtn", element =>
        {
            if (element.Node.FindDescendant("icon")?.GetComponent<Image>() is { } icon)
                AGameTools.SetImageSprite(icon, ByBindType("mailanniu", "googleanniu", "facebookanniu"));
            element.OnClick(() => CloseAnd(() => AGameTools.OpenFBDialog()));
        });
        BindingRewards.SetReward(this, RewardRow);
    }

    private void SetIfPresent(string key, Action<DataBind> set)
    {
        if (GetDataBind(key) is { } element)
            set(element);
    }

    private static string ByBindType(string mail, string google, string other) =>
        SDKConfig.Instance.BindTypeIsMail() ? mail : SDKConfig.Instance.BindTypeIsGoogle() ? google : other;
}
