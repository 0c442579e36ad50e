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
    public Node expelAllFoot = null!;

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
        // With no one to expel, the foot goes with its one button, where its band stood empty.
        expelAllFoot.SetActive(members.Count > 0);
        // The heading counts the list that came, an empty one too: the last inactive member expelled, it read 1 over none.
        ShowTitle(members.Count);
        if (members.Count == 0)
            return;
        listViewInstance.Adapter = listViewInstance.Node.GetOrAddComponent<ViewUnionMemberClearListAdapter>();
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
