namespace Vorlund.Client.Alliances;

/// <summary>
/// The members of the player's alliance or another's, in five groups by rank that open and close. Tapping an officer opens
/// their panel; tapping an ordinary member marks them.
/// </summary>
public sealed class ViewUnionMembersLogic : UIViewDataBind
{
    public const int Groups = 5;

    public static ViewUnionMembersLogic? instance;

    /// <summary>Set by the commands that change ranks or members; the next header of the alliance rebuilds the list once.</summary>
    public static bool needRefresh;

    /// <summary>Which groups are open; kept across rebuilds while the list is open.</summary>
    public readonly bool[] triggerArray = new bool[Groups];

    public static ViewUnionMembersLogic? Instance => instance.Live();

    public ListViewPro listViewInstance => this["member_list"].Inside<ListViewPro>();

    private static bool IsOwn => ANetModulesDataAtlas.userInfo.isJoinUnion
        && ANetModulesDataAtlas.selectedUnion.unionId == ANetModulesDataAtlas.userInfo.unionId;

    /// <summary>Rebuilds the groups from the members that the last reply or push gave.</summary>
    public void OnSearchResultReceived()
    {
        ViewUnionMembersAdapter.Group(UnionInfo.searchedUnion.lookMemberInfoList, UnionInfo.searchedUnion.level);
        var list = listViewInstance;
        list.Adapter = list.Node.GetOrAddComponent<ViewUnionMembersAdapter>();
        list.Initialize(() =>
        {
            for (var group = 0; group < Groups; group++)
            {
                if (triggerArray[group])
                    list.SwitchMinorGroup(group, isOn: true);
            }
            RefreshTitles();
            list.RecalculateSizeAndGoBegin();
        });
    }

    public void refreshMemberList()
    {
        if (!ANetModulesDataAtlas.userInfo.isJoinUnion || !IsOwn)
            return;
        CopyOwnMembers();
        OnSearchResultReceived();
    }

    public void OnUnionInfoUpdate()
    {
        if (!needRefresh || !IsOwn)
            return;
        needRefresh = false;
        CopyOwnMembers();
        ViewUnionMembersAdapter.Group(UnionInfo.searchedUnion.lookMemberInfoList, UnionInfo.searchedUnion.level);
        listViewInstance.RefreshMinorCells();
        RefreshTitles();
    }

    protected override void StartBegin()
    {
        instance = this;
        listViewInstance.OnItemExtendChange = (headers, group, isOpen) =>
        {
            triggerArray[group] = isOpen;
            headers[group].GetComponentInChildren<ViewUnionMembersTitleMapper>()?.ShowOpen(isOpen);
            return true;
        };
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "btn_addition")
            return;
        element.SetActive(IsOwn);
        element.OnClick(() => ACustomExpression.ShowView(ViewAllianceAdditionLogic.DialogName));
    }

    protected override void StartEnd()
    {
        UnionInfo.OnGetUnionMemberListSuccess += OnSearchResultReceived;
        WhenDestroyed(() => UnionInfo.OnGetUnionMemberListSuccess -= OnSearchResultReceived);
        UnionInfo.SendGetUnionMemberList(ANetModulesDataAtlas.selectedUnion.unionId);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUserUnionInfoDataUpdate += OnUnionInfoUpdate;
        UnionInfo.OnUnionMemberDataUpdate += refreshMemberList;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUserUnionInfoDataUpdate -= OnUnionInfoUpdate;
        UnionInfo.OnUnionMemberDataUpdate -= refreshMemberList;
        base.OnDisable();
    }

    private static void CopyOwnMembers()
    {
        var listed = UnionInfo.searchedUnion.lookMemberInfoList;
        listed.Clear();
        listed.AddRange(UnionInfo.UserUnion.memberList);
        UnionInfo.searchedUnion.level = UnionInfo.UserUnion.level;
    }

    private void RefreshTitles()
    {
        if (listViewInstance is not { Adapter: { } adapter } list)
            return;
        foreach (var (group, header) in list.itemMainList.Index())
            adapter.FillItemData(header, group);
    }
}
