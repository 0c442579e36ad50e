/*
 * Shows the member held in ANetModulesDataAtlas.selectedMember and offers the actions on them.
 * StartBegin makes the member the current chat partner and selected player, Bind writes the
 * details, and BindModule keeps the appointment and expulsion buttons. StartEnd then uses those
 * buttons, showing them only where rank and rights allow. While enabled, the screen waits for the
 * news of a successful expulsion, which refreshes the alliance view and closes this one. Disabling
 * it clears the chat partner again.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// One member: name, rank title, office, portrait, power, contribution and base, with the ways to their profile, a mail, an
/// appointment, expelling them and flying to their base. Appointing and expelling show only to a higher rank with the right.
/// </summary>
public sealed class ViewSingleMemberLogic : UIViewDataBind
{
    /// <summary>
    /// Codes for HasAuthority, which takes them as text. Each is used with the rank comparison in
    /// MayActOn, so holding the right alone is not enough.
    /// </summary>
    private const string ExpelRight = "10", AppointRight = "11";

    public static ViewSingleMemberLogic? instance;

    public Button? appointBtn, fireBtn, jumpBtn;
    public Image? coordinateImage;
    public Vector2 worldCoordinate;

    public static ViewSingleMemberLogic? Instance => instance.Live();

    /// <summary>
    /// With nobody selected an empty record stands in, so binding shows its default values and does
    /// not fail on null. The selection is read afresh on each use.
    /// </summary>
    private static UnionMemberInfo Member => ANetModulesDataAtlas.selectedMember ?? new UnionMemberInfo();

    /// <summary>
    /// Judged by the alliance being viewed, not by the member's record. It controls the base's
    /// coordinates and the jump as well as the right to appoint or expel.
    /// </summary>
    private static bool IsOwnAlliance => ANetModulesDataAtlas.userInfo.isJoinUnion
        && ANetModulesDataAtlas.selectedUnion.unionId == ANetModulesDataAtlas.userInfo.unionId;

    public static bool CanAppoint => MayActOn(AppointRight);

    public static bool CanFire => MayActOn(ExpelRight);

    /// <summary>
    /// A smaller rank number stands higher: rank 2 may act on rank 3 but not on another 2. Players
    /// therefore cannot act on themselves, and a missing record of their own gives false.
    /// </summary>
    private static bool MayActOn(string right) => IsOwnAlliance
        && UnionInfo.UserUnion.GetUserSelf() is { } self && self.HasAuthority(right) && self.rank < Member.rank;

    protected override void StartBegin()
    {
        instance = this;
        var member = Member;
        ChatWith(member);
        ANetModulesDataAtlas.selectedTavID = member.tavId;
        this["btn_memberInfo"].OnClick(ShowProfile);
    }

    protected override void Bind(DataBind element)
    {
        var member = Member;
        switch (element.key)
        {
            case "member_pic":
                AGameTools.GetHeadIcon(element.Image, member.iconID, member.iconType);
                break;
            case "member_name":
                element.SetText(member.name);
                break;
            case "title":
                element.SetText(member.officialName.ToI18NString());
                break;
            // The office is looked up as part of the case itself. A level without one matches no
            // case, and the text keeps what it had.
            case "name_militaryRank" when new MilitaryRank($"{member.miliLevel}").military is { } office:
                element.Text.setText(office.name.ToI18NString());
                break;
            case "member_fight":
                element.SetText($"{member.fight}");
                break;
            case "member_contribution":
                element.SetText($"{member.score}");
                break;
            // Another alliance's members keep where they live to themselves.
            case "member_coordinate" when IsOwnAlliance:
                // Kept in the field because Jump2WorldCoordinate uses it later. For another
                // alliance's member it is never filled, and the jump button gets no handler.
                worldCoordinate = MapTool.Position2Coordinate(member.coords);
                element.SetText(FormattableString.Invariant($"{(int)worldCoordinate.X},{(int)worldCoordinate.Y}"));
                break;
            // Reached only when the guard of the case above fails, so the guarded case has to stay
            // first.
            case "member_coordinate":
                element.SetText(AGameTools.GetStringContentFormat("unknown"));
                break;
            case "btn_Coordinate":
                jumpBtn = element.Button;
                coordinateImage = element.Node.FindDescendant("Image")?.GetComponent<Image>();
                if (IsOwnAlliance)
                    element.OnClick(Jump2WorldCoordinate);
                // Set for both outcomes, so the button is also visibly unavailable where no
                // handler was attached.
                jumpBtn.Interactable = IsOwnAlliance;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_appoint":
                appointBtn = button;
                break;
            case "Btn_expel":
                fireBtn = button;
                // The name is read when the action runs, and gives the confirmation the member
                // selected at that time.
                actionInModuleBegin += () => ANetModulesDataAtlas.secondConfirm = [Member.name];
                break;
            case "btn_sendMail":
                // Sets the partner again although StartBegin did so, because OnDisable clears it
                // and OnEnable does not restore it.
                actionInModuleBegin += () => ChatWith(Member);
                break;
        }
    }

    protected override void StartEnd()
    {
        // The buttons were only collected while binding; the rights are judged here. A layout
        // without one of them leaves its field null, and that step is skipped.
        appointBtn?.Node.SetActive(CanAppoint);
        fireBtn?.Node.SetActive(CanFire);
        jumpBtn?.Interactable = IsOwnAlliance;
        coordinateImage?.Node.SetActive(IsOwnAlliance);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnKickSuccessUpdate += OnKickMemberSucceed;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnKickSuccessUpdate -= OnKickMemberSucceed;
        // Both the id and the name are reset, so the member does not remain the chat partner after
        // this screen.
        AChatManager.currentPredictiveChatPartner = 0;
        AChatManager.currentPredictiveChatPartnerName = "";
        base.OnDisable();
    }

    private static void ChatWith(UnionMemberInfo member)
    {
        AChatManager.currentPredictiveChatPartner = member.tavId;
        AChatManager.currentPredictiveChatPartnerName = member.name;
    }

    /// <summary>Asks for the member's profile, which opens when it comes, in place of one already open.</summary>
    private static void ShowProfile()
    {
        // The request below takes no argument, so the player is put into the shared fields before
        // it is sent. An open profile is closed first to make room for the new one.
        var member = Member;
        AChatManager.currentPredictiveChatPartner = member.tavId;
        ANetModulesDataAtlas.selectedTavID = member.tavId;
        ANetModulesDataAtlas.comeFromUnion = true;
        if (AUIManager.IsDialogOpen("hero_info"))
            AUIManager.CloseDialog("hero_info");
        AGameTools.RequestUserInfo();
    }

    private void Jump2WorldCoordinate()
    {
        // Coordjump takes no argument either, so the target has to be stored before the call.
        ANetModulesDataAtlas.selectedCoordinate = worldCoordinate;
        ACustomExpression.Coordjump();
    }

    private static void OnKickMemberSucceed()
    {
        // The waiting spinner goes first, then the alliance view is refreshed if it is live. This
        // dialog closes only once the tip has opened.
        AUIManager.SetDialogActive("SpinnerSun", active: false);
        ViewMyUnionLogic.Instance?.RefreshDataBind();
        ACommonDialogUtils.Instance.ShowInternationalTip("union_kick_succeed", onOpened: _ =>
            AUIManager.CloseDialog("allianceMemberInfoView"));
    }
}
