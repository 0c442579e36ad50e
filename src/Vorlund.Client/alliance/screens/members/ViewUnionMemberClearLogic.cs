using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>The members whom the server counts as inactive, to be expelled one by one or all at once.</summary>
public sealed class ViewUnionMemberClearLogic : UIViewDataBind
{
    public static ViewUnionMemberClearLogic? instance;

    public Label infoTitle = null!;
    public Node inactiveMemPanel = null!, noInactiveMemPanel = null!;
    public Button clearAllMem = null!;

    public static ViewUnionMemberClearLogic? Instance => instance.Live();

    private AListView listViewInstance => inactiveMemPanel.GetComponentInChildren<AListView>()!;

    /// <summary>Replaces the stored list whether or not the dialog is open.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_NOT_ACTIVE_MEMBER)]
    public static void InactiveMemberHandler(NetStream stream)
    {
        List<UnionMemberInfo> members = [];
        stream.ReadRecords(members);
        ViewUnionMemberClearListAdapter.inactiveMemList.Clear();
        ViewUnionMemberClearListAdapter.inactiveMemList.AddRange(members);
        Instance?.listDataReceive();
        AUIManager.SetDialogActive("SpinnerSun", active: false);
    }

    public void listDataReceive()
    {
        var members = ViewUnionMemberClearListAdapter.inactiveMemList;
        noInactiveMemPanel.SetActive(members.Count == 0);
        inactiveMemPanel.SetActive(members.Count > 0);
        clearAllMem.Node.SetActive(members.Count > 0);
        if (members.Count == 0)
            return;
        listViewInstance.Adapter = listViewInstance.Node.GetOrAddComponent<ViewUnionMemberClearListAdapter>();
        ShowTitle(members.Count);
    }

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        UnionInfo.SendGetUnionInactiveMemberList();
        ShowTitle(UnionInfo.UserUnion.inactiveMemCount);
        UnionInfo.redTagFlag = false;
        ViewManageUnionLogic.Instance?.redTag.SetActive(false);
        ViewMyUnionLogic.Instance?.RefreshDataBind("btn_mamage_num");
    }

    private void ShowTitle(int count) => infoTitle.Text = AGameTools.GetStringContentFormat("Info_Inactive_Member", $"{count}");
}

/// <summary>The inactive members of the last list that the server sent.</summary>
public sealed class ViewUnionMemberClearListAdapter : ListViewAdapter
{
    public static readonly List<UnionMemberInfo> inactiveMemList = [];

    public static ViewUnionMemberClearListAdapter? Instance { get; private set; }

    public override void Initialize() => Instance = this;

    public override int GetCount() => inactiveMemList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewUnionMemberClearCellMapper>().Show(inactiveMemList[cellindex]);
}

/// <summary>An inactive member: how long they have been away, and what they gave.</summary>
public sealed class ViewUnionMemberClearCellMapper : ListViewCell
{
    public UnionMemberInfo unionMemberInfo = new();
    public Label memName = null!, memFight = null!, unionCNum = null!, memExitTime = null!;
    public Image memIcon = null!;

    public void Show(UnionMemberInfo member)
    {
        unionMemberInfo = member;
        memName.Text = member.name;
        memFight.Text = $"{member.fight}";
        if (member.iconType == 0)
            AGameTools.GetHeadIcon(memIcon, member.iconID, 0);
        unionCNum.Text = $"{member.score}";
        memExitTime.Live()?.Text = VLTime.ServerTime2OfflineTime(member.lastExitTime);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "button_info" or "button_clear")
            actionInModuleBegin += () =>
            {
                ANetModulesDataAtlas.selectedMember = unionMemberInfo;
                ANetModulesDataAtlas.selectedTavID = unionMemberInfo.tavId;
                ANetModulesDataAtlas.secondConfirm = [unionMemberInfo.name];
            };
    }
}
