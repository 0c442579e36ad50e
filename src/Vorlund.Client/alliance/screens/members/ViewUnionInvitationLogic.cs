namespace Vorlund.Client.Alliances;

/// <summary>Players without an alliance whom the member may invite: a batch that the server suggests, or those found by name.</summary>
public sealed class ViewUnionInvitationLogic : UIViewDataBind
{
    public const int BatchSize = 10;

    public static ViewUnionInvitationLogic? instance;

    public DynamicListView listViewInstance = null!;
    public TextField searchName = null!;
    private bool isFirstRefresh = true;

    public static ViewUnionInvitationLogic? Instance => instance.Live();

    /// <summary>Invites the chosen player, and takes their row off the list once the tip has opened.</summary>
    public static void SendInvitation()
    {
        if (ANetModulesDataAtlas.selectedUser is not { } invited)
            return;
        UnionInfo.SendInviteMessage(invited.tavId);
        ACommonDialogUtils.Instance.ShowInternationalTip("invitation_msg_sent",
            onOpened: _ => RemoveRow(ANetModulesDataAtlas.selectedIndex, invited));
    }

    /// <summary>Readies the gold confirmation of an invitation, which names the player and shows its price.</summary>
    public static void AskPrice(string name)
    {
        AUILogic.cost = GameConfig.unionInvitationPrice;
        AUILogic.secondConfirmFormatStrings = [name];
    }

    /// <summary>Takes an invited player's row off the list that shows it.</summary>
    public static void RemoveRow(int row, BriefUserInfo invited)
    {
        var shown = Instance?.listViewInstance.Adapter is ViewUnionInvitationAdapter adapter ? adapter.Shown : null;
        if (shown is not null && row >= 0 && row < shown.Count && shown[row] == invited)
            shown.RemoveAt(row);
        UnionInfo.userBriefList.Remove(invited);
        UnionInfo.searchBriefList.Remove(invited);
        Instance?.listViewInstance.RefreshData();
    }

    protected override void StartBegin()
    {
        instance = this;
        UnionInfo.searchBriefList.Clear();
        UnionInfo.userBriefList.Clear();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "playerList":
                listViewInstance = element.Inside<DynamicListView>();
                listViewInstance.Adapter ??= listViewInstance.Node.AddComponent(new ViewUnionInvitationAdapter());
                break;
            case "name_input":
                searchName = element.TextField;
                break;
            case "gold_num":
                element.SetText($"{GameConfig.unionInvitationPrice}");
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_search")
            actionInModuleBegin += StartSearch;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnSearchUserBriefDataUpdate += OnSearchResultReceived;
        UnionInfo.OnUserBriefDataUpdate += OnUserBriefDataUpdate;
        UnionInfo.SendGetInviteUserListMessage(BatchSize);
    }

    protected override void OnDisable()
    {
        UnionInfo.OnSearchUserBriefDataUpdate -= OnSearchResultReceived;
        UnionInfo.OnUserBriefDataUpdate -= OnUserBriefDataUpdate;
        base.OnDisable();
    }

    private void StartSearch()
    {
        if (searchName.Text.Length == 0)
            return;
        listViewInstance.dynamicOpen = false;
        ((ViewUnionInvitationAdapter)listViewInstance.Adapter!).SetType(InvitationType.Search);
        ANetModulesDataAtlas.searchUserName = searchName.Text;
    }

    private void OnUserBriefDataUpdate()
    {
        if (!isFirstRefresh)
            return;
        isFirstRefresh = false;
        listViewInstance.RefreshData();
    }

    private void OnSearchResultReceived()
    {
        listViewInstance.RefreshData();
        AUIManager.SetDialogActive("SpinnerSun", active: false);
    }
}

/// <summary>Which players the invitation list shows.</summary>
public enum InvitationType
{
    Default = 0,
    Search = 1,
}

/// <summary>The suggested players, or those found; each pull asks for a fresh batch.</summary>
public sealed class ViewUnionInvitationAdapter : ListViewAdapter
{
    private InvitationType iType = InvitationType.Default;
    private bool receive;
    private List<BriefUserInfo> candidates = [];

    public void SetType(InvitationType type) => iType = type;

    /// <summary>The players that the list shows.</summary>
    public List<BriefUserInfo> Shown => candidates;

    public override void Initialize() => (listview as DynamicListView)?.OnLoadPostFunc = OnLoadPost;

    public override int GetCount()
    {
        candidates = iType == InvitationType.Search ? UnionInfo.searchBriefList : UnionInfo.userBriefList;
        return candidates.Count;
    }

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex < candidates.Count)
            item.Require<ViewUnionInvitationCell>().FillData(candidates[cellindex], cellindex);
    }

    public IEnumerator OnLoadPost()
    {
        UnionInfo.SendGetInviteUserListMessage(ViewUnionInvitationLogic.BatchSize);
        receive = false;
        while (!receive)
            yield return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUserBriefDataUpdate += OnUserBriefDataUpdate;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUserBriefDataUpdate -= OnUserBriefDataUpdate;
        (listview as DynamicListView)?.OnLoadPostFunc = null;
        base.OnDisable();
    }

    private void OnUserBriefDataUpdate() => receive = true;
}

/// <summary>A player who may be invited.</summary>
public sealed class ViewUnionInvitationCell : ListViewCell
{
    public BriefUserInfo selecetedUser = new();

    public override void FillData(object data, int cellIndex)
    {
        selecetedUser = (BriefUserInfo)data;
        this.cellIndex = cellIndex;
        if (selecetedUser.iconType == 0 && byte.TryParse(selecetedUser.iconId, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(this["player_head"].Image, head, 0);
        this["player_name"].SetText(selecetedUser.name);
        this["player_fight"].SetText($"{selecetedUser.fight}");
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_cell" or "btn_card")
            actionInModuleBegin += OnClickCell;
    }

    private void OnClickCell()
    {
        ANetModulesDataAtlas.selectedUser = selecetedUser;
        ANetModulesDataAtlas.selectedIndex = cellIndex;
        ANetModulesDataAtlas.secondConfirm = [selecetedUser.name];
        ViewUnionInvitationLogic.AskPrice(selecetedUser.name);
    }
}
