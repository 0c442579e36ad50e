/*
 * Fills one team panel from a GroupInfo and lets a leader change its flags. Initialized stores the
 * team in groupInfo and writes flags, labels and notice from it. SetGrid and ShowHideTip then
 * compare the team they are given with that stored one by groupId, so Initialized has to run
 * before them. The flag buttons, wired in OnCreate, act on the stored team as well.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>One team: its flags, names, power, members, condition and notice, and below them its members when it is the player's.</summary>
public sealed class GroupInfoPanel : Component
{
    public Image groupFlagImg = null!, groupCountryFlagImg = null!;
    public Node flagAlertMark1 = null!, flagAlertMark2 = null!;
    public Label groupNameTxt = null!, groupLeaderNameTxt = null!, fightNumTxt = null!, countNumTxt = null!, noticeTxt = null!;
    public Button? chatBtn;
    public Button groupFlagBtn = null!, groupCountyFlagBtn = null!;
    public Button? noticeBtn;
    public Node? newNumTip;
    public Node memberVerticalGrid = null!;
    public Node memberHideTip = null!;
    public Template memberRow = null!;
    public Label? groupJoinConditionTxt;
    public GroupInfo? groupInfo;

    public void Initialized(GroupInfo? team)
    {
        // A null team returns before anything is written, so the panel and groupInfo keep their
        // earlier state.
        if (team is null)
            return;
        groupInfo = team;
        BattlefieldScreens.ShowTeamFlag(groupFlagImg, team.groupFlag);
        BattlefieldScreens.ShowCountryFlag(groupCountryFlagImg, team.groupContryFlag);
        flagAlertMark1.SetActive(team.IamLeader);
        flagAlertMark2.SetActive(team.IamLeader);
        BattlefieldScreens.SetText(groupNameTxt, team.groupFullName);
        BattlefieldScreens.SetText(groupLeaderNameTxt, team.groupLeader?.withSerName ?? "");
        BattlefieldScreens.SetText(fightNumTxt, team.groupFightPower.ToString(CultureInfo.InvariantCulture));
        BattlefieldScreens.SetText(countNumTxt, $"{team.groupMemberCount}/{team.groupCapcity}");
        // The condition is written only for a team whose emptyRecurit is false, and only where the
        // layout has this label, which is optional.
        if (!team.emptyRecurit && groupJoinConditionTxt is not null)
            BattlefieldScreens.SetText(groupJoinConditionTxt, AGameTools.GetStringContentFormat("join_team_tips", team.needBaseLv, team.needFightPower));
        BattlefieldScreens.SetText(noticeTxt, team.groupNotice);
        // The notice's frame goes with its text, where an empty notice left a bare box under the condition to join.
        noticeTxt.Node.Parent?.SetActive(noticeTxt.Node.Active);
    }

    /// <summary>Lists the members when the given team is the one shown.</summary>
    public void SetGrid(GroupInfo? team)
    {
        // Before a team is stored, groupInfo?.groupId is null, so a given team does not match and
        // the grid is hidden.
        var shown = team is not null && team.groupId == groupInfo?.groupId;
        memberVerticalGrid.SetActive(shown);
        if (!shown || groupInfo?.groupMembers is not { } members)
            return;
        GameUtility.SetList<GroupMemberInfoCell>(members.Count, memberVerticalGrid, memberRow, (row, index) =>
        {
            row.Node.SetActive(true);
            row.SetCell(members[index]);
        });
    }

    /// <summary>
    /// Negates the test in SetGrid: called with the same team, the two methods show either the
    /// member grid or this tip.
    /// </summary>
    public void ShowHideTip(GroupInfo? team) => memberHideTip.SetActive(team is null || team.groupId != groupInfo?.groupId);

    public void AlertGourpFlag()
    {
        if (groupInfo is not { IamLeader: true })
            return;
        // The way is static and tells the flag screen what it was opened for, so it is set before
        // the module opens.
        ViewUnionFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT;
        DataBindView.DoModule("alliance_flag");
    }

    public void AlertGourpCountryFlag()
    {
        if (groupInfo is not { IamLeader: true })
            return;
        ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT;
        DataBindView.DoModule("p_openCountryFlagView");
    }

    public void AlertNotice()
    {
    }

    protected override void OnCreate()
    {
        AGameTools.AddListener(groupFlagBtn, AlertGourpFlag);
        AGameTools.AddListener(groupCountyFlagBtn, AlertGourpCountryFlag);
        AGameTools.AddListener(noticeBtn, AlertNotice);
    }
}
