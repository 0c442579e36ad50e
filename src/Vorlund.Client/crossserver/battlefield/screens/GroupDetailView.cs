/*
 * Shows one team in full and lets the player join it or apply to it. The opener puts the team in
 * the static groupInfo before the dialog starts; start-up picks the button from it and fills the
 * panel, comparing with the player's own team. Both buttons send the same operation with the
 * team's id once JudgeJoinRight has agreed.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>Another team, to join at once or to apply to, as its condition says.</summary>
public sealed class GroupDetailView : UIViewDataBind
{
    public static GroupDetailView? instance;
    public static GroupInfo? groupInfo;

    public Dialog thisDialog = null!;
    public GroupInfoPanel groupInfoPanel = null!;
    public Button groupJoinBtn = null!, groupApplyBtn = null!;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public void Join()
    {
        // The right to join is judged before Close, so a refused player keeps the dialog open.
        if (groupInfo is not { } team || !BattlefieldScreens.JudgeJoinRight(team))
            return;
        Close();
        Controller.ApplayOrJoinAGroup((int)GroupOperate.GROUP_UI_GROUP_JION, team.groupId);
    }

    public void Apply()
    {
        if (groupInfo is not { } team)
            return;
        if (team.groupCapcity == team.groupMemberCount)
            BattlefieldScreens.Tip(Controller.interstellar_war_team_tips3);
        else if (BattlefieldScreens.JudgeJoinRight(team))
            Controller.ApplayOrJoinAGroup((int)GroupOperate.GROUP_UI_GROUP_JION, team.groupId);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(groupJoinBtn, Join);
        AGameTools.AddListener(groupApplyBtn, Apply);
        var browsing = GroupOthersView.Instance.Exists();
        // The pattern fails on a null team, which therefore shows neither button; otherwise
        // emptyRecurit picks exactly one, unless GroupOthersView is open and both stay hidden.
        groupJoinBtn.Node.SetActive(!browsing && groupInfo is { emptyRecurit: true });
        groupApplyBtn.Node.SetActive(!browsing && groupInfo is { emptyRecurit: false });
    }

    protected override void StartEnd()
    {
        groupInfoPanel.Initialized(groupInfo);
        groupInfoPanel.SetGrid(Controller.myGroup);
        groupInfoPanel.ShowHideTip(Controller.myGroup);
    }
}
