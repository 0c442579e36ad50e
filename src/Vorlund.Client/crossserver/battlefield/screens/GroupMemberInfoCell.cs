/*
 * Shows one row of a team's member list and remembers its member in m_member, which ShowDetail
 * hands to GroupMemberDetailView when the row is tapped.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A member of the player's team; tapping another member opens their card.</summary>
public sealed class GroupMemberInfoCell : Component
{
    public Label nameTxt = null!, postTxt = null!, serverTxt = null!, fightpowerTxt = null!;
    public Node selectTran = null!;
    public Button showBtn = null!;
    public GroupMemberInfo? m_member;

    public void SetCell(GroupMemberInfo? member)
    {
        if (member is null)
            return;
        m_member = member;
        nameTxt.Text = member.withSerName;
        postTxt.Text = member.memberPost;
        serverTxt.Text = member.memberServerName;
        fightpowerTxt.Text = member.memberFightPower.ToString(CultureInfo.InvariantCulture);
        selectTran.SetActive(member.isSelf);
    }

    public void ShowDetail()
    {
        // The pattern turns away both a row not yet filled and the player's own row.
        if (m_member is not { isSelf: false } member)
            return;
        // The card reads this static field as it starts, so it is set before the module opens.
        GroupMemberDetailView.member = member;
        DataBindView.DoModule(BattlefieldScreens.MemberInfo);
    }

    protected override void OnCreate() => AGameTools.AddListener(showBtn, ShowDetail);
}
