/*
 * Runs the player's team screen on data held by the controller. StartBegin wires the buttons and
 * registers callbacks and countdown events, then StartEnd fills the screen through Initialized and
 * asks for the history. Later answers come back through those callbacks: RefreshMyGroup refills
 * the screen, Extensions updates the history and RedPointRefresh the two red points. The static
 * groupInfo is this screen's reference to Controller.myGroup and is taken again on each refill.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The player's team: its panel and members, its history, the countdown, and the ways to the rankings, management and battlefields.</summary>
public sealed class GroupView : UIViewDataBind
{
    public static GroupView? Instance;
    public static GroupInfo? groupInfo;

    public Dialog? thisDialog;
    public Button rankbtn = null!;
    public GroupInfoPanel groupInfoPanel = null!;
    public GroupRecordCell cell = null!;
    public Button delicateBtn = null!;
    public GroupRecordListPanel recordPanel = null!;
    public Button cancelApplyBtn = null!, groupManagerBtn = null!, selectBattleBtn = null!;
    public Node managePoint = null!, fieldPoint = null!;
    public Label applyTimeTxt = null!, countdownCaption = null!;
    public string timeLeftStr = "";

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public void Initialized()
    {
        InitBase();
        groupInfoPanel.SetGrid(Controller.myGroup);
        groupInfoPanel.ShowHideTip(Controller.myGroup);
    }

    public void SelectBattleField()
    {
        Controller.SendGetFieldList();
        // The battlefield list opens from ShowFieldView when this operation is answered, not from
        // the tap itself.
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, ShowFieldView);
    }

    /// <summary>Unfolds the whole history in place of its latest entry.</summary>
    public void Extens()
    {
        recordPanel.extensionPanel.SetActive(true);
        recordPanel.delicatePanel.SetActive(false);
        // Fills the list on unfolding, because Extensions leaves it alone while it is folded.
        recordPanel.SetGrid();
    }

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Node.GetComponent<Dialog>();
        AGameTools.AddListener(rankbtn, GroupRankView.OpenView);
        AGameTools.AddListener(cancelApplyBtn, Controller.CancelJoinTheActivity);
        AGameTools.AddListener(groupManagerBtn, () => DoModule(BattlefieldScreens.ManageTeam));
        AGameTools.AddListener(selectBattleBtn, SelectBattleField);
        AGameTools.AddListener(delicateBtn, Extens);
        Controller.SetOperateCallback(GroupOperate.NOMATTER, RefreshMyGroup);
        Controller.CrossServerApplyCall += RefreshApplyTime;
        Controller.CrossServerApplyEndCall += EndApplyCall;
        Controller.GetChatPage(1);
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_LIFE_CYCLE_RECORD, Extensions);
        // Takes back what StartBegin registered as well as the callbacks added later by
        // SelectBattleField and ShowApplyList, so the shared controller no longer calls into a
        // destroyed view.
        WhenDestroyed(() =>
        {
            Controller.Clear();
            Controller.UnSetOperateCallback(GroupOperate.NOMATTER, RefreshMyGroup);
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, ShowFieldView);
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_LIFE_CYCLE_RECORD, Extensions);
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, RedPointRefresh);
            Controller.CrossServerApplyCall -= RefreshApplyTime;
            Controller.CrossServerApplyEndCall -= EndApplyCall;
        });
    }

    protected override void StartEnd()
    {
        Initialized();
        Controller.GetGroupRecords(1);
        countdownCaption.Text = BattlefieldScreens.CountdownCaption(Controller.crossServerState);
        // Hands over the same handler that the countdown event uses, so the opening text and later
        // ones are written alike.
        Controller.ShowCountdownNow(RefreshApplyTime);
    }

    private void InitBase()
    {
        groupInfo = Controller.myGroup;
        groupInfoPanel.Initialized(groupInfo);
        cell.SetCell(groupInfo?.latestRecord, true);
        TeamChatLogic.SetWorldAndUnionChatUnread();
        // The applicants are requested only for a leader, who alone can see the red point they
        // light.
        if (groupInfo is { IamLeader: true })
            ShowApplyList();
        RedPointRefresh();
    }

    private void ShowApplyList()
    {
        Controller.SendGetApplyList();
        // InitBase runs again on each refill, so the callback is removed before it is added and
        // stays registered once.
        Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, RedPointRefresh);
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, RedPointRefresh);
    }

    private void RedPointRefresh()
    {
        var leads = groupInfo is { IamLeader: true };
        // While appliers is null the manage point keeps its state; once there is a list, a leader
        // with one applicant lights it and an empty list puts it out.
        if (Controller.appliers is { } appliers)
            managePoint.SetActive(leads && appliers.Count > 0);
        // Lit for a leader for as long as IamField is false.
        fieldPoint.SetActive(leads && !Controller.IamField);
    }

    private void ShowFieldView()
    {
        DoModule(BattlefieldScreens.FieldList);
        RedPointRefresh();
    }

    private void Extensions()
    {
        // A folded list needs no refill, but the single cell for the latest entry is updated in
        // both states.
        if (recordPanel.extensionPanel.Active)
            recordPanel.SetGrid();
        if (Controller.myGroup?.latestRecord is { } latest)
            cell.SetCell(latest, true);
    }

    private void RefreshMyGroup()
    {
        groupInfo = Controller.myGroup;
        // Without a team there is nothing to fill here, so GroupContainerLogic is refreshed
        // instead.
        if (groupInfo is not null)
            Initialized();
        else
            GroupContainerLogic.instance.Live()?.Refresh();
    }

    private void RefreshApplyTime(GameTimer timer)
    {
        timeLeftStr = BattlefieldScreens.Countdown(timer);
        applyTimeTxt.Text = timeLeftStr;
        // The caption follows crossServerState, so it is read again on each tick in case the state
        // has changed since the last.
        countdownCaption.Text = BattlefieldScreens.CountdownCaption(Controller.crossServerState);
    }

    private void EndApplyCall()
    {
    }
}
