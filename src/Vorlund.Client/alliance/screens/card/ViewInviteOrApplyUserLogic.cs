namespace Vorlund.Client.Alliances;

/// <summary>
/// The card of one player from the alliance's applications or from the players it may invite: name, portrait, power and
/// office, with the ways to the profile, to a letter and, for a player without an alliance, to an invitation.
/// </summary>
public sealed class ViewInviteOrApplyUserLogic : UIViewDataBind
{
    public const string DialogName = "alliancePlayerInfoView";

    /// <summary>The modes in which the opening dialog leaves <see cref="ANetModulesDataAtlas.applyORinvition"/>.</summary>
    public const int Applicant = 1, Invitee = 2;

    public static ViewInviteOrApplyUserLogic? instance;

    public Label playerName = null!, playerFight = null!, playerMili = null!;
    public Image playerIcon = null!;

    public static ViewInviteOrApplyUserLogic? Instance => instance.Live();

    private const string NoOffice = "Not_available";

    private static int Mode => ANetModulesDataAtlas.applyORinvition;

    /// <summary>The shown player's account, name, portrait, power and office level; null in any other mode.</summary>
    private static (long Id, string Name, int IconType, string IconId, long Fight, int Office)? Shown => Mode switch
    {
        Applicant when ANetModulesDataAtlas.selectedApplier is { } applier =>
            (applier.tavId, applier.name, applier.iconType, applier.iconId, applier.fight, applier.miliLevel),
        Invitee when ANetModulesDataAtlas.selectedUser is { } user =>
            (user.tavId, user.name, user.iconType, user.iconId, user.fight, user.miliLevel),
        _ => null,
    };

    /// <summary>
    /// Invites the shown player; once the server has taken it and the tip that says so has opened, their row leaves the
    /// invitation list and the card closes.
    /// </summary>
    public void SendInvitation()
    {
        if (ANetModulesDataAtlas.selectedUser is not { } invited)
            return;
        var row = ANetModulesDataAtlas.selectedIndex;
        ViewUnionInvitationLogic.Invite(invited.tavId, () =>
        {
            ViewUnionInvitationLogic.RemoveRow(row, invited);
            AUIManager.CloseDialog(DialogName);
        });
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        var profile = this["btn_info"].Button;
        profile.OnClick.Set(() =>
        {
            if (Shown is { } player)
                ANetModulesDataAtlas.selectedTavID = player.Id;
            AGameTools.RequestUserInfo();
        });
    }

    protected override void Bind(DataBind element)
    {
        if (Shown is not { } player)
            return;
        switch (element.key)
        {
            case "player_name":
                playerName = element.Text;
                element.SetText(player.Name);
                break;
            case "player_pic":
                playerIcon = element.Image;
                if (player.IconType == 0 && ADataAtlasManager.GetDataWithTypeById<Heroicon>(player.IconId) is { } portrait)
                    element.SetIcon(portrait.heroIcon);
                break;
            case "player_fight":
                playerFight = element.Text;
                element.SetText($"{player.Fight}");
                break;
            case "name_militaryRank":
                playerMili = element.Text;
                // A player outside any alliance holds no office, and reads as the profile reads him.
                element.SetText((new MilitaryRank($"{player.Office}").military?.name ?? NoOffice).ToI18NString());
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_sendMail":
                actionInModuleBegin += () =>
                {
                    if (Shown is not { } player)
                        return;
                    AChatManager.currentPredictiveChatPartner = player.Id;
                    AChatManager.currentPredictiveChatPartnerName = player.Name;
                    ANetModulesDataAtlas.selectedTavID = player.Id;
                };
                break;
            case "btn_invitation":
                element.SetActive(Mode != Applicant && ANetModulesDataAtlas.selectedUser is { unionId: 0 });
                actionInModuleBegin += () => ViewUnionInvitationLogic.AskPrice(ANetModulesDataAtlas.selectedUser?.name ?? "");
                break;
        }
    }

    protected override void OnDisable()
    {
        AChatManager.currentPredictiveChatPartner = 0;
        AChatManager.currentPredictiveChatPartnerName = "";
        base.OnDisable();
    }
}
