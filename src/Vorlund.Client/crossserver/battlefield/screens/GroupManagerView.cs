/*
 * Opens the screens of team management and sends the requests to leave or dissolve the team. The
 * lists of other teams and of applicants are first asked of the controller, and their screens open
 * from the callback registered for that operation. StartBegin decides once, from Leads, which
 * buttons show, while the red point is worked out anew on each RefreshManagerRedPoint. Callbacks
 * are taken off the controller again when the view is destroyed.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>Running the player's team: the leader edits it and answers applicants, a member may leave, and both see the other teams.</summary>
public sealed class GroupManagerView : UIViewDataBind
{
    public static GroupManagerView? Instance;

    public Dialog thisDialog = null!;
    public Button anotherGroupBtn = null!, applyListBtn = null!, noticeAlertBtn = null!, recruitAlertBtn = null!;
    public Button nameAlertBtn = null!, shortnameAlertBtn = null!, leaveGroupBtn = null!, breakGroupBtn = null!;
    public Node applyRedPoint = null!;
    public bool openList;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    private static bool Leads => Controller.myGroup is { IamLeader: true };

    /// <summary>
    /// Lit only for a leader with at least one applicant; a null list of appliers counts as none.
    /// </summary>
    public void RefreshManagerRedPoint() => applyRedPoint.Live()?.SetActive(Leads && Controller.appliers is { Count: > 0 });

    public void ShowOtherGroups()
    {
        Controller.SendGetGroupList();
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, ShowOtherView);
    }

    public void ShowApplyList()
    {
        // Marks that the leader tapped the button, so that ShowApplyListView opens the list for
        // this request and merely refreshes the red point on later answers.
        openList = true;
        Controller.SendGetApplyList();
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, ShowApplyListView);
    }

    /// <summary>
    /// The request and Close both sit in the dialog's callback, so the tap alone neither leaves the
    /// team nor closes this view.
    /// </summary>
    public void QuitTheGroup() => ACommonDialogUtils.Instance.ShowYesOrNoDialog(Controller.whether_quit_team, "ok", "cancel", () =>
    {
        Controller.QuitOrSmashTheGroup((int)GroupOperate.GROUP_UI_GROUP_EXIT);
        Close();
    });

    public void BreakTheGroup() => ACommonDialogUtils.Instance.ShowYesOrNoDialog(Controller.whether_dissolution_team, "ok", "cancel", () =>
    {
        Controller.QuitOrSmashTheGroup((int)GroupOperate.GROUP_UI_DISSOLVE);
        Close();
    });

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(anotherGroupBtn, ShowOtherGroups);
        AGameTools.AddListener(applyListBtn, ShowApplyList);
        AGameTools.AddListener(noticeAlertBtn, AlertDeclaration);
        AGameTools.AddListener(recruitAlertBtn, AlertRecurit);
        AGameTools.AddListener(nameAlertBtn, AlertGroupName);
        AGameTools.AddListener(shortnameAlertBtn, AlertGroupShortName);
        AGameTools.AddListener(leaveGroupBtn, QuitTheGroup);
        AGameTools.AddListener(breakGroupBtn, BreakTheGroup);
        // A leader gets the six editing buttons and no leave button; another member gets the leave
        // button and none of the six.
        var leads = Leads;
        foreach (var button in (Button[])[applyListBtn, noticeAlertBtn, recruitAlertBtn, nameAlertBtn, shortnameAlertBtn, breakGroupBtn])
            button.Node.SetActive(leads);
        leaveGroupBtn.Node.SetActive(!leads);
        RefreshManagerRedPoint();
        // The controller is reached through a static Instance, so a callback left registered there
        // would still point at this destroyed view.
        WhenDestroyed(() =>
        {
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, ShowApplyListView);
            Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, ShowOtherView);
        });
    }

    public void AlertDeclaration() => DoModule(BattlefieldScreens.EditDeclaration);

    public void AlertRecurit() => DoModule(BattlefieldScreens.EditRecruit);

    public void AlertGroupName() => EditName(GroupEditNameView.NameMode);

    public void AlertGroupShortName() => EditName(GroupEditNameView.ShortNameMode);

    private static void EditName(int mode)
    {
        // The editing screen is opened by name without arguments, so the mode travels in a static
        // field that must be set first.
        GroupEditNameView.editmode = mode;
        DoModule(BattlefieldScreens.EditName);
    }

    private void ShowOtherView()
    {
        DoModule(BattlefieldScreens.OtherTeams);
        // Unregisters itself after one use, so that a later team list does not open the screen
        // again without a tap.
        Controller.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, ShowOtherView);
    }

    private void ShowApplyListView()
    {
        if (openList)
        {
            DoModule(BattlefieldScreens.ApplyList);
            openList = false;
        }

        RefreshManagerRedPoint();
    }
}
