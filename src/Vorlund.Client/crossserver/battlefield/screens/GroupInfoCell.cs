/*
 * Draws one team in a list and handles its three buttons. FillData casts the row's data and hides
 * the join and apply buttons when the list sits inside GroupOthersView; otherwise SetCell shows
 * the one that fits the team. Apply and Join run their checks here and send the same operation,
 * while the detail button asks for the team's details and opens GroupDetailView from a callback.
 * All handlers work on m_group, the team last given to the cell.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A team in a list: flags, names, power and members, and the buttons to apply, join or look closer.</summary>
public sealed class GroupInfoCell : ListViewCell
{
    public Image m_iconImg = null!, m_flagImg = null!;
    public Label m_nameTxt = null!, m_leaderNameTxt = null!, m_fightTxt = null!, m_memberNumTxt = null!, m_typeTxt = null!;
    public Button m_applyBtn = null!, m_joinBtn = null!, m_detailBtn = null!;
    public Image? backgroundImg, typeBackGroundImg;
    public GroupInfo? m_group;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public override void FillData(object data, int cellIndex) => SetCell((GroupInfo)data, listView.Node.GetComponentInParent<GroupOthersView>() is not null);

    public void SetCell(GroupInfo? team, bool hideButtons)
    {
        m_group = team;
        // m_group is already cleared by now, so the handlers do nothing for a null team, though
        // the labels keep their last text.
        if (team is null)
            return;
        BattlefieldScreens.ShowTeamFlag(m_iconImg, team.groupFlag);
        typeBackGroundImg?.Node.SetActive(team.groupType == 1);
        BattlefieldScreens.ShowCountryFlag(m_flagImg, team.groupContryFlag);
        m_nameTxt.Text = team.groupFullName;
        m_leaderNameTxt.Text = team.groupLeader?.withSerName ?? "";
        m_fightTxt.Text = team.groupFightPower.ToString(CultureInfo.InvariantCulture);
        m_memberNumTxt.Text = $"{team.groupMemberCount}/{team.groupCapcity}";
        m_typeTxt.Text = team.groupTypeStr;
        // emptyRecurit splits the two buttons: a team without a condition can be joined, one with
        // a condition is applied to, and never are both shown.
        m_applyBtn.Node.SetActive(!hideButtons && !team.emptyRecurit);
        m_joinBtn.Node.SetActive(!hideButtons && team.emptyRecurit);
    }

    public void Apply()
    {
        if (m_group is not { } team)
            return;
        // Fullness is tested first, so a full team gives its own tip before the player's right to
        // join is judged.
        if (team.full)
            BattlefieldScreens.Tip(Controller.interstellar_war_team_tips3);
        else if (BattlefieldScreens.JudgeJoinRight(team))
            Controller.ApplayOrJoinAGroup((int)GroupOperate.GROUP_UI_GROUP_JION, team.groupId);
    }

    public void Join()
    {
        if (m_group is not { } team)
            return;
        if (team.full)
        {
            BattlefieldScreens.Tip(Controller.interstellar_war_team_tips1);
            return;
        }

        if (!BattlefieldScreens.JudgeJoinRight(team))
            return;
        // Without a condition the player passes at once. Otherwise both bounds are inclusive and
        // both must hold: for level 12 and power 50000, a player with exactly these is sent on,
        // while level 11 gets the tip whatever the power.
        if (team.emptyRecurit
            || (BFCrossServerController.MyBaseLv >= team.needBaseLv && ANetModulesDataAtlas.userInfo.fightingForce >= team.needFightPower))
            Controller.ApplayOrJoinAGroup((int)GroupOperate.GROUP_UI_GROUP_JION, team.groupId);
        else
            BattlefieldScreens.Tip(Controller.interstellar_war_team_tips5);
    }

    public void GetGroupDetail()
    {
        if (m_group is null)
            return;
        Controller.GetGroupDetailInfo(m_group.groupId);
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_DETAIL, GroupDetail);
    }

    protected override void StartBegin()
    {
        AGameTools.AddListener(m_applyBtn, Apply);
        AGameTools.AddListener(m_joinBtn, Join);
        AGameTools.AddListener(m_detailBtn, GetGroupDetail);
    }

    private void GroupDetail()
    {
        // GroupDetailView reads this static while it starts, so it has to be set before the module
        // opens.
        GroupDetailView.groupInfo = m_group;
        DoModule(BattlefieldScreens.ViewTeam);
    }
}
