namespace Vorlund.Client.CrossServer;

/// <summary>The battlefield's sign-up: its phase, the level it asks for, the countdown and the sign-up itself.</summary>
public sealed class GroupApplyView : UIViewDataBind
{
    /// <summary>The base level from which a player may sign up.</summary>
    public const int SignUpLevel = 14;

    public static GroupApplyView? instance;

    public Dialog? thisDialog;
    public Button tipBtn = null!, applyBtn = null!, rankBtn = null!, joinBtn = null!;
    public Node panelStart = null!, panelOver = null!, panelJoin = null!, redPoint = null!;
    public Label timerJoinText = null!, timerText = null!, applyTimeTxt = null!, conditionText = null!, nextTime = null!, nameTxt = null!;
    public string timeLeftStr = "";
    public ActivityDetailInfo? actInfo;
    public int bfApplyState;

    private CrossServerState shownPhase;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>
    /// The level that the sign-up asks for. Only a record of the sign-up phase carries it: a game started in the battle or after
    /// it has none, and names the level that the sign-up here is held to, where it read "level 0".
    /// </summary>
    private static int SignUpLevelShown => Controller.baseLvLimit > 0 ? Controller.baseLvLimit : SignUpLevel;

    private static bool OnCrossServerWorld => (int)ANetModulesDataAtlas.isCrossServerWar == 1;

    public void SignUp()
    {
        if (BFCrossServerController.MyBaseLv > SignUpLevel - 1)
            Controller.JoinTheActivity();
        else
            BattlefieldScreens.Tip(Controller.interstellar_war_tips2);
    }

    /// <summary>Opens the cross-server entry's activity centre on its first activity.</summary>
    public void OpenCrossActivities()
    {
        ViewMainActivityCenterLogic.DelectComponent();
        ViewMainActivityCenterLogic.myType = ActivityEntry.CrossServer;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            if (ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.CrossServer) is [var first, ..])
            {
                ViewMainActivityCenterLogic.Select(first);
                ViewMainActivityCenterLogic.GetActivityDetailInfo(first.id, needSummaryList: false);
            }
        });
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Node.GetComponent<Dialog>();
        Controller.CrossServerApplyCall += RefreshApplyTime;
        Controller.CrossServerApplyEndCall += EndApplyCall;
        WhenDestroyed(() =>
        {
            Controller.CrossServerApplyCall -= RefreshApplyTime;
            Controller.CrossServerApplyEndCall -= EndApplyCall;
        });
        AGameTools.AddListener(applyBtn, SignUp);
        AGameTools.AddListener(joinBtn, OpenCrossActivities);
        AGameTools.AddListener(rankBtn, GroupRankView.OpenView);
        var activities = ANetModulesDataAtlas.activityInfo;
        actInfo = activities.activityDetailInfoMapper.GetValueOrDefault(activities.curActivityTypeStr) as CrossSuperRebelsActivityInfo;
        bfApplyState = (int)Controller.bFApplyState;
        nameTxt.Text = Controller.activityName.ToI18NString();
        conditionText.Text = AGameTools.GetStringContentFormat("registration_tips1", SignUpLevelShown);
        panelJoin.SetActive(OnCrossServerWorld);
        ShowPhase();
        Controller.ShowCountdownNow(RefreshApplyTime);
    }

    /// <summary>Shows what the phase offers: the sign-up and its countdown before the battle, the next war's after it.</summary>
    private void ShowPhase()
    {
        shownPhase = Controller.crossServerState;
        var signing = shownPhase == CrossServerState.Before;
        redPoint.SetActive(BFCrossServerController.MyBaseLv >= SignUpLevel && signing && bfApplyState == 0);

        // Signing up is open only in its own phase: the server turns it down in the battle and after it.
        applyBtn.Node.SetActive(signing);
        panelStart.SetActive(signing);
        panelOver.SetActive(shownPhase == CrossServerState.After);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title":
                element.SetText(actInfo is null ? "" : AGameTools.GetStringContentFormat(actInfo.name));
                break;
            case "txt_residuetime_test":
                element.SetText(Controller.crossServerState switch
                {
                    CrossServerState.Before => "registration_countdown".ToI18NString(),
                    CrossServerState.After => "next_countdown".ToI18NString(),
                    _ => OnCrossServerWorld ? "end_countdown".ToI18NString() : "",
                });
                break;
        }
    }

    private void RefreshApplyTime(GameTimer timer)
    {
        // Each new phase starts its own countdown: a screen left open from the last phase shows the new one's panel with it.
        if (shownPhase != Controller.crossServerState)
        {
            ShowPhase();
            RefreshDataBind("txt_residuetime_test");
        }

        timeLeftStr = BattlefieldScreens.Countdown(timer);
        foreach (var label in (Label[])[applyTimeTxt, nextTime, timerJoinText, timerText])
            label.Text = timeLeftStr;
    }

    private void EndApplyCall() => GroupContainerLogic.instance.Live()?.Refresh();
}
