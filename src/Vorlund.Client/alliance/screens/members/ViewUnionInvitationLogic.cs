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

    /// <summary>What follows the tip that the last invitation is sent, once the server has taken it.</summary>
    private static Action? afterInvitationSent;

    /// <summary>Invites the chosen player, and takes their row off the list once the tip that it is sent has opened.</summary>
    public static void SendInvitation()
    {
        if (ANetModulesDataAtlas.selectedUser is not { } invited)
            return;
        var row = ANetModulesDataAtlas.selectedIndex;
        Invite(invited.tavId, () => RemoveRow(row, invited));
    }

    /// <summary>
    /// Sends an invitation. The tip that it is sent, and what follows it, wait for the server to take it: one that the server
    /// turns down, as of a player who has just left an alliance or joined one, is told by the server's own tip, and the
    /// player's row stays.
    /// </summary>
    public static void Invite(long tavId, Action? afterSent = null)
    {
        afterInvitationSent = afterSent ?? (() => { });
        UnionInfo.SendInviteMessage(tavId);
    }

    /// <summary>The server has taken the invitation.</summary>
    public static void OnInvitationSent()
    {
        if (afterInvitationSent is not { } afterSent)
            return;
        afterInvitationSent = null;
        ACommonDialogUtils.Instance.ShowInternationalTip("invitation_msg_sent", onOpened: _ => afterSent());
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
        this["search_empty"].SetActive(UnionInfo.searchBriefList.Count == 0);
        AUIManager.SetDialogActive("SpinnerSun", active: false);
    }

    /// <summary>After a search that found nobody: clears the name and puts the cursor in it for the next search.</summary>
    public void SearchAgain()
    {
        searchName.Text = "";
        searchName.Focus();
    }
}
