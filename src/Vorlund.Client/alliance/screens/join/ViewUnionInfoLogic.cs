namespace Vorlund.Client.Alliances;

/// <summary>
/// The card of an alliance: its names, flag, leader, level, power, members, notice and join rule, with the ways to join it and
/// to write to its leader. It looks the alliance up by <see cref="searchUnionID"/>, and then its members.
/// </summary>
public sealed class ViewUnionInfoLogic : UIViewDataBind
{
    public static ViewUnionInfoLogic? instance;

    /// <summary>Set by the caller before the card opens.</summary>
    public static long searchUnionID;

    public Image myFlag = null!;
    public Node myFlagParticle = null!;
    private Button? contactLeader;
    private DataBind? applyJoin;

    /// <summary>Whether the member list that this card asked for has come.</summary>
    private bool hasMembers;

    public static ViewUnionInfoLogic? Instance => instance.Live();

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    private static UnionBriefInfo Shown => ANetModulesDataAtlas.selectedUnion;

    private static bool IsOwn => User.isJoinUnion && Shown.unionId == User.unionId;

    public void RefreshContactButton(Button? button) =>
        button?.Node.SetActive(!(IsOwn && UnionInfo.UserUnion.GetUserSelf()?.IsLeader == true));

    protected override void StartBegin()
    {
        instance = this;
        UnionInfo.OnSearchUnionByIdUpdate += OnSearchUnionResultReceived;
        UnionInfo.OnGetUnionMemberListSuccess += OnSearchResultReceived;
        UnionInfo.OnApplicationAnswered += ShowApplyJoin;
        WhenDestroyed(() =>
        {
            UnionInfo.OnApplicationAnswered -= ShowApplyJoin;
            UnionInfo.OnSearchUnionByIdUpdate -= OnSearchUnionResultReceived;
            UnionInfo.OnGetUnionMemberListSuccess -= OnSearchResultReceived;
        });
        UnionInfo.SendSearchUnionByIDMessage(searchUnionID);
        ANetModulesDataAtlas.selectedUnion = User.isJoinUnion && User.unionId == searchUnionID
            ? UnionInfo.UserUnion.ToUnionBriefInfo()
            : UnionBriefInfo.CreateDummy();
    }

    protected override void Bind(DataBind element)
    {
        var union = Shown;
        if (UnionBriefFigures.Bind(element, union))
            return;
        switch (element.key)
        {
            case "alliance_name":
                element.SetText($"[{union.shortName}]{union.name}");
                break;
            case "alliance_flag":
                myFlag = element.Image;
                element.SetIcon(union.icon);
                break;
            case "panel_flagEffect":
                myFlagParticle = element.Node;
                break;
            case "alliance_language":
                element.SetText(union.countryFlag);
                break;
            case "name_allianceMaster":
                element.SetText(union.commadName);
                break;
            case "text_message":
                // An alliance that has written nothing shows no empty box where its words would stand.
                var message = Message(union);
                element.Node.Require<RichLabel>().Text = message;
                element.Node.Parent?.SetActive(message.Length > 0);
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_applyJoin":
                applyJoin = element;
                ShowApplyJoin();
                break;
            case "btn_contactLeader":
                contactLeader = button;
                RefreshContactButton(button);
                actionInModuleBegin += ContactLeader;
                break;
        }
    }

    protected override void StartEnd()
    {
        if (Node.FindDescendant("TitleText")?.GetComponent<Label>() is { } title)
            title.Text = (IsOwn ? "checkMyAlliance" : "checkAllianceUnfo").ToI18NString();
    }

    /// <summary>The notice, and under it the join rule when there is one.</summary>
    public static string Message(UnionBriefInfo union) => union.recruitCondition.Length == 0
        ? union.unionNotice
        : $"{union.unionNotice}\n{"fortressLVThan".ToI18NString()}{union.recruitLimitLevel},"
            + $"{"fightThan".ToI18NString()}{union.recruitLimitFight.ToString("#,##0", CultureInfo.InvariantCulture)}";

    private void OnSearchUnionResultReceived()
    {
        if (UnionInfo.unionByIdResult is [var found, ..])
        {
            ANetModulesDataAtlas.selectedUnion = found;
            RefreshContactButton(contactLeader);
            ShowApplyJoin();
        }
        else
        {
            ADebug.Log("No alliance of that id.");
        }
        UnionInfo.SendGetUnionMemberList(Shown.unionId);
    }

    /// <summary>
    /// The way in reads as the alliance's row in the list does: Join where anyone joins, Apply where the officers read an
    /// application, and Applied, taking no second one, where the looked-up alliance holds the player's application.
    /// </summary>
    private void ShowApplyJoin()
    {
        if (applyJoin is null)
            return;
        var union = Shown;
        var applied = union.recruitCondition.Length > 0 && union.isApply;
        applyJoin.SetActive(!User.isJoinUnion);
        applyJoin.SetLocalized(union.recruitCondition.Length == 0 ? "alliance_join" : applied ? "alliance_applied" : "alliance_apply");
        applyJoin.Button.Interactable = !applied;
    }

    private void OnSearchResultReceived()
    {
        hasMembers = true;
        RefreshDataBind();
    }

    /// <summary>The leader of the member list that this card asked for: until it comes, the list is another alliance's.</summary>
    private void ContactLeader()
    {
        var leader = (hasMembers ? UnionInfo.searchedUnion.lookMemberInfoList.LastOrDefault(member => member.IsLeader) : null)
            ?? new UnionMemberInfo();
        ANetModulesDataAtlas.selectedTavID = leader.tavId;
        AChatManager.currentPredictiveChatPartner = leader.tavId;
        AChatManager.currentPredictiveChatPartnerName = leader.name;
    }
}
