/*
 * Offers a player without a team the open teams, founding one, the battlefields and cancelling the
 * sign-up. StartBegin wires the buttons and subscribes to the controller's countdown events and
 * operation callbacks; StartEnd then fills the list and starts the countdown text. Joining a team
 * or the end of the countdown is passed on to GroupContainerLogic, which decides whether another
 * screen takes this one's place. The two adapters feed team lists straight from the controller,
 * not from this view's own copy.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A signed-up player without a team: the open teams to join or apply to, founding one, and the way back.</summary>
public sealed class GroupChooseView : UIViewDataBind
{
    public static GroupChooseView? instance;

    public Dialog? thisDialog;
    public Button cancelApplyBtn = null!, createGroupBtn = null!, selectBattleBtn = null!, rankBtn = null!;
    public ListView m_groupSimpleListView = null!;
    public List<GroupInfo>? canApplingGroups;
    public Label applyTimeTxt = null!, countdownCaption = null!;
    public GameTimer? timer;
    public string timeLeftStr = "";

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public void FillList()
    {
        canApplingGroups = Controller.canApplingGroups;
        if (canApplingGroups is not { Count: > 0 })
            return;
        m_groupSimpleListView.Show<OpenTeamsAdapter>();
    }

    /// <summary>
    /// The press only sends the request; the battlefield dialog opens from ShowFieldView, when the
    /// callback of GROUP_UI_CHOOSE_SERVER runs.
    /// </summary>
    public void ShowFieldList()
    {
        Controller.SendGetFieldList();
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, ShowFieldView);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Node.GetComponent<Dialog>();
        AGameTools.AddListener(cancelApplyBtn, Controller.CancelJoinTheActivity);
        AGameTools.AddListener(createGroupBtn, () => DoModule(BattlefieldScreens.FoundTeam));
        AGameTools.AddListener(selectBattleBtn, ShowFieldList);
        AGameTools.AddListener(rankBtn, GroupRankView.OpenView);
        Controller.CrossServerApplyCall += RefreshApplyTime;
        Controller.CrossServerApplyEndCall += EndApplyCall;
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, FillList);
        Controller.SetOperateCallback(GroupOperate.NOMATTER, JoinedGroup);
        // The controller is shared and holds these handlers by reference, so each one is taken off
        // with the view.
        WhenDestroyed(() =>
        {
            Controller.CrossServerApplyCall -= RefreshApplyTime;
            Controller.CrossServerApplyEndCall -= EndApplyCall;
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, FillList);
            Controller.UnSetOperateCallback(GroupOperate.NOMATTER, JoinedGroup);
            // This callback is set by ShowFieldList rather than in StartBegin, but it has to go
            // with the others, or it could open a dialog after the screen is gone.
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, ShowFieldView);
        });
    }

    protected override void StartEnd()
    {
        // The teams already held are shown first; the request after it brings a newer list, which
        // is drawn through the GROUP_UI_GROUP_LIST callback set in StartBegin.
        FillList();
        Controller.SendGetGroupList();
        countdownCaption.Text = BattlefieldScreens.CountdownCaption(Controller.crossServerState);
        Controller.ShowCountdownNow(RefreshApplyTime);
    }

    private static void ShowFieldView() => DoModule(BattlefieldScreens.FieldList);

    private void JoinedGroup()
    {
        if (thisDialog.Exists())
            AUIManager.CloseDialog(thisDialog);
        // Refresh swaps the screen only when the controller's TemplateName differs from the one
        // shown, so calling it without a change does nothing.
        GroupContainerLogic.instance.Live()?.Refresh();
    }

    private void RefreshApplyTime(GameTimer tick)
    {
        timer = tick;
        timeLeftStr = BattlefieldScreens.Countdown(tick);
        applyTimeTxt.Live()?.Text = timeLeftStr;
        // The caption is worked out anew on each call because the phase can change while the
        // screen stays open.
        countdownCaption.Live()?.Text = BattlefieldScreens.CountdownCaption(Controller.crossServerState);
    }

    private void EndApplyCall() => GroupContainerLogic.instance.Live()?.Refresh();
}

/// <summary>The teams open to join, in the controller's order.</summary>
public sealed class OpenTeamsAdapter : ItemsAdapter<GroupInfo>
{
    protected override IEnumerable<GroupInfo> LoadItems() => BFCrossServerController.Instance.canApplingGroups ?? [];
}

/// <summary>The other teams, which can only be looked at.</summary>
public sealed class OtherTeamsAdapter : ItemsAdapter<GroupInfo>
{
    /// <summary>
    /// A null list from the controller becomes an empty one, so the list view can enumerate it
    /// without a check.
    /// </summary>
    protected override IEnumerable<GroupInfo> LoadItems() => BFCrossServerController.Instance.otherGroups ?? [];
}
