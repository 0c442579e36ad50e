/*
 * Shows the applicants held by the controller and sends the leader's answer for each of them. The
 * dialog registers Fill as the callback of the applicant-list operation and also runs it once when
 * start-up ends, so it draws what is already there and draws again when the callback runs. Fill
 * shows the list through AppliersAdapter, which reads the controller's same collection, and each
 * GroupApplierCell keeps its applicant for the two buttons.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The players who ask to join the player's team, for its leader to accept or refuse.</summary>
public sealed class GroupApplyListView : UIViewDataBind
{
    public static GroupApplyListView? Instance;

    public Dialog thisDialog = null!;
    public ListView m_groupMemberListView = null!;
    public Node? emptyMark;

    public void Fill()
    {
        // A null list leaves the mark and the list as they are, while an empty one goes on and
        // lights the empty mark.
        if (BFCrossServerController.Instance.appliers is not { } appliers)
            return;
        emptyMark?.SetActive(appliers.Count == 0);
        m_groupMemberListView.Show<AppliersAdapter>();
    }

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        BFCrossServerController.Instance.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, Fill);
        // Must name the same operation and method as the registration above, or the controller
        // could still call Fill on a destroyed view.
        WhenDestroyed(() => BFCrossServerController.Instance.UnSetOperateCallback(GroupOperate.GROUP_UI_GROUP_APPLYIST, Fill));
    }

    protected override void StartEnd() => Fill();
}

/// <summary>The applicants in the order the server sent them.</summary>
public sealed class AppliersAdapter : ItemsAdapter<GroupApplierInfo>
{
    protected override IEnumerable<GroupApplierInfo> LoadItems() => BFCrossServerController.Instance.appliers ?? [];
}

/// <summary>An applicant, with the buttons to accept and refuse.</summary>
public sealed class GroupApplierCell : ListViewCell
{
    private const int Accept = 0, Refuse = 1;

    public Image? iconImg;
    public Label nameTxt = null!, fightTxt = null!, serverTxt = null!;
    public Button refuseBtn = null!, acceptBtn = null!;
    public GroupApplierInfo? m_info;

    public override void FillData(object data, int cellIndex) => SetCell((GroupApplierInfo)data);

    public void SetCell(GroupApplierInfo applicant)
    {
        m_info = applicant;
        nameTxt.Text = applicant.playerName;
        fightTxt.Text = applicant.fight.ToString(CultureInfo.InvariantCulture);
        serverTxt.Text = applicant.playerServer;
    }

    protected override void StartBegin()
    {
        // Both listeners read m_info when pressed, not when added, so a cell refilled with another
        // applicant answers for the one it shows now.
        AGameTools.AddListener(acceptBtn, () => Answer(Accept));
        AGameTools.AddListener(refuseBtn, () => Answer(Refuse));
    }

    private void Answer(int type)
    {
        if (m_info is not null)
            BFCrossServerController.Instance.AcceptOrRefuseJoin(type, m_info.playerId);
    }
}
