/*
 * Puts the alliance's checks and actions behind static commands: those returning bool answer a
 * condition, and the void ones send a request or hand over to the view that owns the action.
 * Hardly anything is passed in; the member, applicant, alliance or text acted on is taken from
 * ANetModulesDataAtlas or from a view at the moment of the call, so the choice must be made before
 * the command runs. No command waits for an answer: several only raise a shared spinner around the
 * send. Ranks count downwards, 1 being the leader, so a smaller number means a higher rank.
 */
namespace Vorlund.Client.Expr;

// The alliance's rights, membership and texts. Each command reads what the dialog of its button has chosen.
public static partial class ACustomExpression
{
    private const string Spinner = "SpinnerSun";

    /// <summary>
    /// Read anew at each use instead of being kept in a field, so a replaced userInfo is seen at
    /// once.
    /// </summary>
    private static UserInfo Player => ANetModulesDataAtlas.userInfo;

    /// <summary>
    /// Null outside an alliance, which is tested first so that GetUserSelf is asked only of a
    /// member. The checks built on this value turn null into false.
    /// </summary>
    private static UnionMemberInfo? OwnMember => IsInUnion() ? UnionInfo.UserUnion.GetUserSelf() : null;

    [Command(CheckCount = false)]
    public static bool AllianceJoin() => Player.isJoinUnion;

    [Command(CheckCount = false)]
    public static bool FirstJion() => Player.isVirgin;

    /// <summary>
    /// Comparing with true folds a missing member into false, so a player without an alliance holds
    /// no right.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool HasAuthority(string authorityID) => OwnMember?.HasAuthority(authorityID) == true;

    /// <summary>Whether the player's rank is that one or higher: the leader's is 1.</summary>
    [Command]
    public static bool AuthorityMinLevel(string level) =>
        OwnMember is { } self && int.Parse(level, CultureInfo.InvariantCulture) >= self.rank;

    [Command(CheckCount = false)]
    public static bool Authority() => true;

    /// <summary>
    /// With no member selected the left side is null, which equals no id, so the answer is false.
    /// </summary>
    [Command]
    public static bool IsClickedMemberMe() => ANetModulesDataAtlas.selectedMember?.tavId == Player.tavId;

    /// <summary>In the ranking, whether the chosen player is the player; elsewhere whether the tapped object is the player's.</summary>
    [Command]
    public static bool IsClickedPlayerMe() => AUIManager.IsDialogOpen("heroInfo_rankListView")
        ? ANetModulesDataAtlas.selectedTavID == Player.tavId
        : ANetModulesDataAtlas.currentWorldObject?.GetBelong() == WorldObjectBelong.Self;

    /// <summary>Whether the flag chooser is open for the alliance, and not for a cross-server team.</summary>
    [Command]
    public static bool AboutUnion() => ViewUnionFlagLogic.IsUnionOperate;

    /// <summary>
    /// An equal level passes too: level 3 asked of an alliance at 3 gives true.
    /// </summary>
    [Command]
    public static bool IsNPCCityLevelGT(int level) => UnionInfo.UserUnion.NPCCityLevel >= level;

    [Command]
    public static bool IsRecruitOpen() => UnionInfo.UserUnion.isOpenRecruit();

    [Command]
    public static bool HaveApply() => UnionInfo.UserUnion.applyInfoList.Count > 0;

    /// <summary>
    /// Looks at the same unionNameType that SendAllianceText sends, so it tells which kind of text
    /// the pending change concerns.
    /// </summary>
    [Command]
    public static bool IsAllianceName() => ANetModulesDataAtlas.unionNameType == UnionInfo.NameText;

    [Command]
    public static bool NameOrAbb() => IsAllianceName();

    /// <summary>Whether one more member may take that rank at the alliance's level. The lowest rank has no limit.</summary>
    [Command]
    public static bool PostLimit(string rank)
    {
        var wanted = int.Parse(rank, CultureInfo.InvariantCulture);
        // Leaves before the lookup, so the lowest rank needs no entry in the alliance's data.
        if (wanted == UnionMemberInfo.LowestRank)
            return true;
        // Each entry reads "rank:count", so for rank 2 the entry "2:5" gives a limit of 5. The
        // pattern wants exactly two parts; a missing alliance level, a rank without an entry or an
        // entry of another shape gives 0.
        var limit = ADataAtlasManager.GetDataWithTypeById<Alliance>($"{UnionInfo.UserUnion.level}")?.members
            .Select(entry => entry.Split(':'))
            .FirstOrDefault(parts => parts[0] == $"{wanted}") is [_, var count]
            ? int.Parse(count, CultureInfo.InvariantCulture)
            : 0;
        // With a limit of 5, four holders give true and five give false. A limit of 0 with no
        // holders gives false, so a rank the data does not list stays closed while it is empty.
        return UnionInfo.UserUnion.GetLeader(wanted).Count != limit;
    }

    [Command]
    public static bool DismissExamine() => ViewManageUnionLogic.OnCheckDismissUnion();

    /// <summary>
    /// A balance equal to the amount passes: 100 against "100" is true. The amount must be a whole
    /// number that fits an int; the "!" only quiets the compiler, and int.Parse throws on null.
    /// </summary>
    [Command]
    public static bool IsMoneyGT([AsString] string? amount) => Player.money >= int.Parse(amount!, CultureInfo.InvariantCulture);

    [Command(CheckCount = false)]
    public static bool IsUnionDonationInCD() => OwnMember?.donationState == 1;

    /// <summary>
    /// Without a live search view an empty text is sent.
    /// </summary>
    [Command]
    public static void AllianceSearch() =>
        UnionInfo.SendSearchUnionMessage(ViewSearchJoinUnionLogic.Instance.Live()?.searchName.Text ?? "");

    [Command]
    public static void FoundConfirm() => ViewCreateUnionLogic.Instance.Live()?.OnClickCreateUnion();

    /// <summary>From the recommendations, the answer to them joins at once; anywhere else the alliance may ask to apply.</summary>
    [Command]
    public static void Applyjoin()
    {
        // Taken once before the branch, so both requests carry the same alliance and the writing
        // callback does not look at the selection again.
        var unionId = ANetModulesDataAtlas.selectedUnion.unionId;
        if (ViewUnionRecommendLogic.Instance is not null)
            ANetManager.SocketGameSend(ANetCode.INSTRUCTION_JOIN_RECOMMEND_ALLIANCE, stream => stream.WriteInt64(unionId));
        else
            UnionInfo.SendJoinUnionMessage(unionId);
    }

    [Command]
    public static void AllianceQuit()
    {
        UnionInfo.SendExitUnionMessage();
        ShowSpinner();
    }

    [Command]
    public static void AllianceDismiss() => ViewManageUnionLogic.OnDismissUnion();

    [Command]
    public static void ApplyListConsent() => AnswerApplication(accept: true);

    [Command]
    public static void ApplyListRefuse() => AnswerApplication(accept: false);

    [Command]
    public static void Usersearch()
    {
        ShowSpinner();
        UnionInfo.SendInviteSearchUserListMessage(ANetModulesDataAtlas.searchUserName);
    }

    [Command]
    public static void InviteAlone()
    {
        if (ViewInviteOrApplyUserLogic.Instance is { } card)
            card.SendInvitation();
        else
            ViewUnionInvitationLogic.SendInvitation();
    }

    /// <summary>A rank below the lowest is sent as the lowest.</summary>
    [Command]
    public static void ChangePost(string rank)
    {
        AskMembersAgain();
        // The rank is passed on as parsed; this method sets no bound of its own.
        UnionInfo.SendAppointMessage(int.Parse(rank, CultureInfo.InvariantCulture), SelectedMemberId);
        ShowSpinner();
    }

    /// <summary>
    /// Handing over the leadership is an ordinary appointment, the same message as ChangePost
    /// sends, with the leader's rank for the selected member.
    /// </summary>
    [Command]
    public static void DemiseChampions()
    {
        AskMembersAgain();
        UnionInfo.SendAppointMessage(UnionMemberInfo.LeaderRank, SelectedMemberId);
    }

    [Command]
    public static void ExpelConfirm()
    {
        AskMembersAgain();
        UnionInfo.SendKickMemberMessage(SelectedMemberId);
        ShowSpinner();
    }

    [Command]
    public static void ExpelAllConfirm()
    {
        AskMembersAgain();
        UnionInfo.SendClearAllInactiveMemberOfUnion();
        ShowSpinner();
    }

    [Command]
    public static void ConfirmModifyUnionAppellation() =>
        UnionInfo.SendModfiyUnionMemberTitleMessage(ANetModulesDataAtlas.unionTitleDic);

    [Command]
    public static void ExecuteChangeUnionName() => SendAllianceText();

    [Command]
    public static void SaveUnionDeclaration() => SendAllianceText();

    [Command]
    public static void ExecuteSendAllianceGroupMail() => ViewUnionNoticeLogic.SendUnionNotice();

    [Command]
    public static void ChangeFlagConfirm()
    {
        UnionInfo.SendModifyFlagMessage(ANetModulesDataAtlas.selectedFlagName);
        ShowSpinner();
    }

    [Command]
    public static void ConfirmChangeRecruit()
    {
        // The new settings exist only in the view's fields, so once it is gone nothing is sent and
        // no spinner appears.
        if (ViewEditRecruitLogic.Instance.Live() is not { } recruit)
            return;
        UnionInfo.SendModifyRecruitMessage(recruit.isOpen, recruit.minLevel, recruit.minFight);
        ShowSpinner();
    }

    [Command]
    public static void UpgradeUnionConfirm() => UnionInfo.SendLevelUpMessage();

    [Command(CheckCount = false)]
    public static void SetTarget() => ShowView("world_alliancesignnameview");

    [Command(CheckCount = false)]
    public static void UnsetTarget() => UnionInfo.UpdateTarget(ANetModulesDataAtlas.unionTarget, add: false, "fffffff");

    /// <summary>
    /// Marks still held in the atlas do not count once the player is outside an alliance.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool IsHaveTarget() => IsInUnion() && ANetModulesDataAtlas.marks.Count > 0;

    [Command]
    public static void Helpalone()
    {
        if (ANetModulesDataAtlas.selectedHelper is { } help)
            UnionInfo.SendUnionHelperOtherMessage(help.id);
    }

    [Command]
    public static void ShopBuy() => ViewUnionStoreLogic.ShopBuy();

    [Command]
    public static bool HaveUnionItemPermisson() => ViewUnionStoreLogic.HaveUnionItemPermisson();

    [Command]
    public static bool HaveUnionLevel() => ViewUnionStoreLogic.HaveUnionLevel();

    [Command]
    public static void ExecuteDonate() => ViewUnionScienceDonationLogic.ExecuteDonate();

    [Command]
    public static void ExecuteresearchAllianceTech() => ViewUpgradeUnionScienceLogic.ExecuteresearchAllianceTech();

    [Command(CheckCount = false)]
    public static void alliancetechCDtimeclear() => UnionInfo.SendClearDonationCDRequest();

    /// <summary>
    /// 0 when nobody is selected. The callers pass it on as it is, so a member must be chosen
    /// before an appointment or an expulsion.
    /// </summary>
    private static long SelectedMemberId => ANetModulesDataAtlas.selectedMember?.tavId ?? 0;

    /// <summary>
    /// Shared by consent and refusal, which differ only in the flag; without a chosen applicant
    /// nothing is sent.
    /// </summary>
    private static void AnswerApplication(bool accept)
    {
        if (ANetModulesDataAtlas.selectedApplier is { } applier)
            UnionInfo.SendVerifyJoinMessage(applier.tavId, accept);
    }

    /// <summary>
    /// Serves both the name and the declaration command: unionNameType alone tells the request
    /// which text to change, so it must be set together with newUnionName.
    /// </summary>
    private static void SendAllianceText() =>
        UnionInfo.SendModifyNameMessage(ANetModulesDataAtlas.unionNameType, ANetModulesDataAtlas.newUnionName);

    /// <summary>
    /// Callers raise this static flag before they send, so it is already set whenever the answer
    /// arrives.
    /// </summary>
    private static void AskMembersAgain() => ViewUnionMembersLogic.needRefresh = true;

    private static void ShowSpinner() => AUIManager.SetDialogActive(Spinner, active: true);
}
