/*
 * Fills the alliance management menu from UnionInfo.UserUnion and decides which entries the player
 * sees. Bind writes the header texts, while BindModule queues actions that put the player's choice
 * into the shared fields of ANetModulesDataAtlas. StartEnd then draws the flag and shows or hides
 * the entries by rank and rights. While the menu is enabled it follows three UnionInfo events: a
 * new header refreshes the number of applicants, a changed member list may redraw the entries, and
 * leaving the alliance closes the menu. OnLeft depends on dismissORquit, which the quit and
 * dismiss buttons set earlier.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The management menu: settings, applications, invitations, the alliance's own card, mail to all, the level-up, the clearing
/// of inactive members, leaving and dissolving. Each entry shows only to the ranks and rights that may use it.
/// </summary>
public sealed class ViewManageUnionLogic : UIViewDataBind
{
    /// <summary>
    /// Values for dismissORquit. OnLeft compares it with Quit only, so a value other than 1 gets
    /// the dissolution tip.
    /// </summary>
    private const int Quit = 1, Dismiss = 2;
    /// <summary>
    /// A smaller number is a higher rank, so ranks up to and including 3 see the invitation entry.
    /// </summary>
    private const int LowestRankForInvitations = 3;

    public static ViewManageUnionLogic? instance;

    public Image myFlag = null!;
    public Node myFlagParticle = null!;
    public Node redTag = null!;

    /// <summary>The rank whose entries the menu shows.</summary>
    private int shownRank;

    public static ViewManageUnionLogic? Instance => instance.Live();

    private static UnionInfo Union => UnionInfo.UserUnion;

    /// <summary>
    /// A player without a member record of their own counts as the lowest rank, so a missing record
    /// does not open the officers' entries.
    /// </summary>
    private static int MyRank => Union.GetUserSelf()?.rank ?? UnionMemberInfo.LowestRank;

    /// <summary>Only a leader who is alone may dissolve the alliance. The leader is told by name.</summary>
    public static bool OnCheckDismissUnion() =>
        Union.GetLeader(UnionMemberInfo.LeaderRank).FirstOrDefault()?.name == ANetModulesDataAtlas.userInfo.userName
        && Union.memberList.Count < 2;

    public static void OnDismissUnion()
    {
        // The exit message takes no argument that tells dissolving from quitting; the tip shown
        // afterwards relies on dismissORquit instead.
        ANetModulesDataAtlas.generalTip = [Union.unionName];
        UnionInfo.SendExitUnionMessage();
    }

    public void RefreshFlag(string flagId)
    {
        UnionFlag.Show(myFlag, myFlagParticle, flagId);
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        // UnionFlag.Bind fills the two flag fields by reference and returns true for an element it
        // has taken, which then skips the switch. RefreshFlag uses those fields, so it must run
        // after binding.
        if (UnionFlag.Bind(element, ref myFlag, ref myFlagParticle))
            return;
        switch (element.key)
        {
            case "manage_name":
                element.SetText($"[{Union.shortName}] {Union.unionName}");
                break;
            case "manage_rank":
                // A rank title that is null or empty gives way to the translated general one.
                element.SetText(Union.GetRankName(MyRank) is { Length: > 0 } title ? title : "general_member".ToI18NString());
                break;
            case "apply_num":
                element.SetText($"{Union.applyInfoList.Count}");
                // The parent is switched along with the number, so nothing around it stays visible
                // at zero applicants.
                element.Node.Parent?.SetActive(Union.applyInfoList.Count > 0);
                break;
            case "clear_tag":
                redTag = element.Node;
                element.SetActive(UnionInfo.redTagFlag);
                break;
            case "btn_clear":
                element.OnClick(() => ACustomExpression.ShowView("alliance_clearMainView"));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_apply":
                // Set when the queued action runs, not while binding. This button writes 1 and the
                // invitation button writes 2 to the same field, so the last one pressed decides.
                actionInModuleBegin += () => ANetModulesDataAtlas.applyORinvition = 1;
                break;
            case "Btn_allianceInvite":
                actionInModuleBegin += () =>
                {
                    ANetModulesDataAtlas.selectedUnion = Union.ToUnionBriefInfo();
                    ANetModulesDataAtlas.applyORinvition = 2;
                };
                break;
            case "btn_myAlliance":
                actionInModuleBegin += () =>
                {
                    // The brief is built at the press, so it holds the alliance's values of that
                    // moment. The search id is pointed at the player's own alliance too.
                    ANetModulesDataAtlas.selectedUnion = Union.ToUnionBriefInfo();
                    ViewUnionInfoLogic.searchUnionID = Union.unionId;
                };
                break;
            case "btn_quit":
                actionInModuleBegin += () =>
                {
                    ANetModulesDataAtlas.dismissORquit = Quit;
                    ANetModulesDataAtlas.secondConfirm = [Union.unionName];
                };
                break;
            case "dismiss":
                actionInModuleBegin += () => ANetModulesDataAtlas.dismissORquit = Dismiss;
                break;
        }
    }

    protected override void StartEnd()
    {
        RefreshFlag(Union.flagIcon);
        ShowEntriesOfRank();
    }

    /// <summary>
    /// Shows each entry that the player's rank and rights allow, and hides the others: on opening, and again when an officer
    /// raises or lowers him while the menu is open.
    /// </summary>
    private void ShowEntriesOfRank()
    {
        // Remembered before drawing, because OnMembersChanged compares against it to see whether
        // the entries are out of date.
        shownRank = MyRank;
        var self = Union.GetUserSelf();
        // Rank 3, for example, fails the test for btn_clear (3 <= 2) but passes those for
        // btn_allianceSet, btn_apply and Btn_allianceInvite. The mail and level-up entries ignore
        // the rank number and ask for a right; without a member record the comparison with true
        // fails and both stay hidden.
        foreach (var (key, shown) in (ReadOnlySpan<(string, bool)>)[
                     ("btn_quit", shownRank != UnionMemberInfo.LeaderRank),
                     ("dismiss", shownRank == UnionMemberInfo.LeaderRank),
                     ("btn_clear", shownRank <= 2),
                     ("btn_allianceSet", shownRank <= 3),
                     ("btn_apply", shownRank <= 4),
                     ("Btn_allianceInvite", shownRank <= LowestRankForInvitations),
                     ("Btn_allianceAllMail", self?.HasAuthority("15") == true),
                     ("btn_upgrade", self?.HasAuthority("1") == true),
                 ])
            Entry(this[key]).SetActive(shown);
    }

    private void OnMembersChanged()
    {
        // Nothing can be refreshed before the elements are bound, and most member updates leave
        // the player's rank alone, so an equal rank ends here without a redraw.
        if (dataBindsDic.Count == 0 || MyRank == shownRank)
            return;
        RefreshDataBind("manage_rank");
        ShowEntriesOfRank();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnExitUnionFunc += OnLeft;
        UnionInfo.OnUserUnionInfoDataUpdate += RefreshApplications;
        UnionInfo.OnUnionMemberDataUpdate += OnMembersChanged;
        // Catches up with changes that came while OnDisable had the handlers removed. With no
        // bound elements there is nothing to update yet.
        if (dataBindsDic.Count > 0)
        {
            RefreshApplications();
            OnMembersChanged();
        }
    }

    protected override void OnDisable()
    {
        // The events are static and would go on calling a disabled menu, so each handler added in
        // OnEnable is taken off here.
        UnionInfo.OnExitUnionFunc -= OnLeft;
        UnionInfo.OnUserUnionInfoDataUpdate -= RefreshApplications;
        UnionInfo.OnUnionMemberDataUpdate -= OnMembersChanged;
        base.OnDisable();
    }

    /// <summary>
    /// Switches the element's parent where it has one, so that the whole entry disappears and not
    /// just its button.
    /// </summary>
    private static Node Entry(DataBind element) => element.Node.Parent ?? element.Node;

    private void RefreshApplications() => RefreshDataBind("apply_num");

    private static void OnLeft()
    {
        AUIManager.SetDialogActive("SpinnerSun", active: false);
        var tip = ANetModulesDataAtlas.dismissORquit == Quit ? "alliance_quit_success" : "alliance_dissolution_success";
        // Both dialogs are closed from the tip's callback, so they stay until the tip has opened.
        ACommonDialogUtils.Instance.ShowInternationalTip(tip, onOpened: _ =>
        {
            AUIManager.CloseDialog("allianceManageView");
            AUIManager.CloseDialog("allianceView");
        });
    }
}
