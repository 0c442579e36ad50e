using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Chat;

/// <summary>
/// Picks the people of a new chat group, or those to add to the open one: from the alliance's members, or by a search for
/// a name. The confirm button's row then makes the group or adds them.
/// </summary>
public sealed class ViewAddMemberLogic : UIViewDataBind
{
    public static ViewAddMemberLogic? instance;

    /// <summary>Everybody who will be in the group.</summary>
    public static readonly List<long> tempGroupMembersId = [];

    /// <summary>Only those picked here.</summary>
    public static readonly List<long> NewGroupMembersId = [];

    /// <summary>Starts from the open group's members, or from the player alone, with the picks that are kept.</summary>
    public static void Init(bool clearNew)
    {
        tempGroupMembersId.Clear();
        if (clearNew)
            NewGroupMembersId.Clear();
        if (currentGroupId != 0 && chatGroup.groupsInfo.TryGetValue(currentGroupId, out var group))
            tempGroupMembersId.AddRange(group.groupMembers.Keys);
        else
            tempGroupMembersId.Add(ANetModulesDataAtlas.userInfo.tavId);
        tempGroupMembersId.AddRange(NewGroupMembersId.Except(tempGroupMembersId));
        SetAddButton();
    }

    public static void SetAddButton()
    {
        if (instance.Live()?.GetDataBind("btn_ok")?.Node.GetComponent<Button>() is { } ok)
            AGameTools.MakeButtonGrayOrNormal(ok, NewGroupMembersId.Count == 0, canClick: false);
    }

    /// <summary>Picks or unpicks a player.</summary>
    public static void Pick(long id, bool isPicked)
    {
        tempGroupMembersId.Remove(id);
        NewGroupMembersId.Remove(id);
        if (isPicked)
        {
            tempGroupMembersId.Add(id);
            NewGroupMembersId.Add(id);
        }
        SetAddButton();
    }

    public static void SendSearchMessage() => ANetManager.SocketGameSend(INSTRUCTION_GROUPMEMBERS_SEARCH,
        stream => stream.WriteString16(instance.Live()?.GetDataBind("search_input")?.TextField.Text ?? ""));

    public static void refreshTitle() { }

    protected override void StartBegin()
    {
        instance = this;
        var group = currentGroupId == 0 ? null : chatGroup.groupsInfo.GetValueOrDefault(currentGroupId);
        if (group is null || group.groupMembers.Count < 3)
            GetDataBind("btn_rename")?.SetActive(false);
        GetDataBind("btn_quit")?.SetActive(group is not null);
        if (group is not null)
            GetDataBind("btn_ok_text")?.SetStringID("chat_members_add");
        WhenDestroyed(() =>
        {
            if (instance == this)
                instance = null;
        });
    }

    protected override void StartEnd()
    {
        var hasAlliance = ANetModulesDataAtlas.userInfo.isJoinUnion;
        Dialog.AddOpened(_ =>
        {
            GetDataBind("toggle_search")?.Toggle.SetWithoutNotify(!hasAlliance);
            GetDataBind("toggle_alliance")?.Toggle.SetWithoutNotify(hasAlliance);
            ShowTab(hasAlliance);
        });
        this["toggle_alliance"].Toggle.WhenSwitchedOn(() => ShowTab(isAlliance: true));
        this["toggle_search"].Toggle.WhenSwitchedOn(() => ShowTab(isAlliance: false));
        Init(clearNew: true);
        ShowTab(hasAlliance);
    }

    private void ShowTab(bool isAlliance)
    {
        this["panel_alliance"].SetActive(isAlliance);
        this["panel_search"].SetActive(!isAlliance);
        if (isAlliance)
            ShowMembers(this["alliance_list"].Inside<ListView>());
        GetDataBind("alliance_empty")?.SetActive(isAlliance && !ANetModulesDataAtlas.userInfo.isJoinUnion);
    }

    /// <summary>
    /// Loads the alliance's members when the tab first shows, which starts the picks afresh; coming back to the tab redraws
    /// them with the picks made meanwhile on either tab.
    /// </summary>
    private static void ShowMembers(ListView list)
    {
        if (list.Adapter is ViewAllianceMemberAdapter && list.preLastCount >= 0)
            list.RefreshData();
        else
            list.Show<ViewAllianceMemberAdapter>();
    }
}
