namespace Vorlund.Client.CrossServer;

/// <summary>
/// The alliance's members and their answers to the leader's server of the merge; the leader invites them all to the server that
/// the merge dialog has chosen.
/// </summary>
public sealed class SeasonCombineAllianceMemberView : UIViewDataBind
{
    public static SeasonCombineAllianceMemberView? instance;

    public Dialog thisDialog = null!;
    public Node? m_seasonServerGrid;
    public Label m_serverTxt = null!;
    public Button m_inviteBtn = null!;
    public Node? emptyMark;

    private static SeasonCombineController Controller => SeasonCombineController.Instance;

    private static bool IamLeader => ANetModulesDataAtlas.userInfo.unionId != 0 && UnionInfo.UserUnion.IamLeader();

    public void RefreshList()
    {
        var name = Controller.allianceLeaderApplyServerName;
        m_serverTxt.Text = AGameTools.GetStringContentFormat(Controller.leaderInvite, name);
        m_serverTxt.Node.Parent?.SetActive(name.Length > 0);
        if (m_seasonServerGrid is not { } grid)
            return;
        var leader = IamLeader;
        m_inviteBtn.Node.SetActive(leader);
        var members = Controller.seasonMembers;
        emptyMark?.SetActive(members.Count == 0);
        GameUtility.SetList<SeasonCombineAllianceMemberCell>(members.Count, grid, grid.Children[0],
            (row, index) => row.SetData(members[index], leader));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        AGameTools.AddListener(m_inviteBtn, Invite);
    }

    protected override void StartEnd() => RefreshList();

    private static void Invite()
    {
        var server = ANetModulesDataAtlas.userInfo.condidateServerCombineId ?? "";
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(AGameTools.GetStringContentFormat(Controller.sureApply, server), "determine", "cancel",
            () => UnionInfo.SeasonServerAllianceMemberCombine(server));
    }
}

/// <summary>A member and the answer to the leader's server, as the one who looks sees it.</summary>
public sealed class SeasonCombineAllianceMemberCell : Component
{
    public Label m_nameTxt = null!, m_stateTxt = null!;

    public void SetData(SeasonMmberInfo member, bool seenByLeader)
    {
        m_nameTxt.Text = member.name;
        m_stateTxt.Text = member.GetState(seenByLeader);
    }
}
