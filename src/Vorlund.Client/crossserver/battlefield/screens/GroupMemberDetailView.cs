/*
 * Shows the member held in the static member field, which has to be set before the view opens, as
 * GroupMemberInfoCell.ShowDetail does. StartBegin fills the card and decides whether the two
 * leader actions show; each action closes the card and then passes the member's id to the
 * controller.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A member's card; the leader may hand the team over to them or remove them, but not from the team's chat.</summary>
public sealed class GroupMemberDetailView : UIViewDataBind
{
    public static GroupMemberDetailView? instance;
    public static GroupMemberInfo? member;
    public static bool isChat;

    public Dialog thisDialog = null!;
    public Image iconImg = null!;
    public Label nameTxt = null!, postTxt = null!, serverTxt = null!, fightpowerTxt = null!;
    public Button demiseBtn = null!, kickoutBtn = null!;

    public void Demise()
    {
        // Closing first is no loss to the request below, because member is static and not part of
        // the view.
        Close();
        if (member is not null)
            BFCrossServerController.Instance.DemiseLeaderShip(member.memberId);
    }

    public void KickOut()
    {
        Close();
        if (member is not null)
            BFCrossServerController.Instance.KickOutTheMember(member.memberId);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(demiseBtn, Demise);
        AGameTools.AddListener(kickoutBtn, KickOut);
        // A missing member or a member without a group also hides both buttons.
        var mayAct = !isChat && member?.group is { IamLeader: true };
        demiseBtn.Node.SetActive(mayAct);
        kickoutBtn.Node.SetActive(mayAct);
        // Reset on closing, since the static flag would otherwise hide the buttons on the next
        // card too.
        WhenDestroyed(() => isChat = false);
        if (member is null)
            return;
        nameTxt.Text = member.memberName;
        postTxt.Text = member.memberPost;
        serverTxt.Text = member.memberServerName;
        fightpowerTxt.Text = member.memberFightPower.ToString(CultureInfo.InvariantCulture);
        AGameTools.GetHeadIcon(iconImg, member.memberIconId, member.memberIconType, member.memberIcon);
    }
}
