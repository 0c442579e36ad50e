namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance list: recommended alliances, which grow as the player pulls past the end, or those found by name; a card and a
/// way in for each, the way to found one, and the countdown after leaving one.
/// </summary>
public sealed class ViewSearchJoinUnionLogic : UIViewDataBind
{
    private const float SuggestionDelay = 0.4f;
    private const string SuggestionView = "allianceJoinView";
    public const int PageSize = 20;

    public static ViewSearchJoinUnionLogic? instance;

    /// <summary>Cleared by a caller that opens the list on purpose, so that no join suggestion follows.</summary>
    public static bool ShowAllianceJoinView = true;

    public TextField searchName = null!;
    public DynamicListView listViewInstance = null!;

    private bool isFirstRefresh = true;

    public static ViewSearchJoinUnionLogic? Instance => instance.Live();

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionCD, UpdateCDEveryFrame);

    /// <summary>Writes the time left before the player may enter an alliance again.</summary>
    public static bool UpdateCDEveryFrame(GameTimer timer)
    {
        Instance?["cdtime"].SetText(VLTime.SecondsAsFormattedString((long)timer.leftSeconds));
        return false;
    }

    protected override void StartBegin()
    {
        instance = this;
        if (ShowAllianceJoinView)
            Tweens.After(SuggestionDelay, SuggestJoining, this);
        ShowAllianceJoinView = true;
        searchName = this["InputField_search"].TextField;
        listViewInstance = this["allianceList"].Inside<DynamicListView>();
        ANetModulesDataAtlas.currentBuilding = null;
        UnionInfo.recommendUnionList.Clear();
        UnionInfo.searchUnionResult.Clear();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "panel_cd":
                element.SetActive(User.unionCD is not null);
                break;
            case "allianceList":
                if (listViewInstance.Adapter is null)
                    listViewInstance.Adapter = listViewInstance.Node.AddComponent(new ViewSearchJoinUnionAdapter());
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_found":
                element.SetActive(!User.isJoinUnion);
                break;
            case "btn_search":
                actionInModuleBegin += StartSearch;
                break;
        }
    }

    protected override void StartEnd() => ShowMembership();

    /// <summary>The title and the way to found an alliance, by whether the player is in one.</summary>
    private void ShowMembership()
    {
        if (User.isJoinUnion)
            Node.FindDescendant("TitleText")?.Live()?.GetComponent<Label>()?.Text = "otherAlliance".ToI18NString();
        this["panel_found"].SetActive(!User.isJoinUnion);
        this["btn_found"].SetActive(!User.isJoinUnion);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnEnterUnionFunc += OnEnterUnionSucceed;
        UnionInfo.OnSearchUnionListDataUpdate += OnSearchResultReceived;
        UnionInfo.OnUnionListDataUpdate += OnUnionListDataUpdate;
        UnionInfo.OnUnionDataUpdate += OnApplied;
        UnionInfo.OnApplicationAnswered += OnApplied;
        ANotifications.OnUserInfoChangedHandler += OnUserInfoChangedHandler;
        UnionInfo.SendGetUnionListMessage(PageSize);
    }

    protected override void OnDisable()
    {
        UnionInfo.OnEnterUnionFunc -= OnEnterUnionSucceed;
        UnionInfo.OnSearchUnionListDataUpdate -= OnSearchResultReceived;
        UnionInfo.OnUnionListDataUpdate -= OnUnionListDataUpdate;
        UnionInfo.OnUnionDataUpdate -= OnApplied;
        UnionInfo.OnApplicationAnswered -= OnApplied;
        ANotifications.OnUserInfoChangedHandler -= OnUserInfoChangedHandler;
        base.OnDisable();
    }

    private static void SuggestJoining()
    {
        if (!AUIManager.IsDialogOpen("chat_mainView") && !User.isJoinUnion
            && ADataAtlasManager.GetDataWithTypeById<View>(SuggestionView) is not null)
            AUILogic.ShowViewInState(SuggestionView);
    }

    private void StartSearch()
    {
        if (searchName.Text.Length == 0)
            return;
        listViewInstance.dynamicOpen = false;
        ((ViewSearchJoinUnionAdapter)listViewInstance.Adapter!).SetType(UnionSearchType.Search);
        ANetModulesDataAtlas.searchUnionName = searchName.Text;
    }

    /// <summary>
    /// An application accepted while the list is open takes the player into an alliance: the list goes on as a member's, without
    /// her own alliance, whose row would still offer to apply to it.
    /// </summary>
    private void OnEnterUnionSucceed()
    {
        UnionInfo.AddBuildingHelperIcon();
        UnionInfo.recommendUnionList.RemoveAll(union => union.unionId == User.unionId);
        UnionInfo.searchUnionResult.RemoveAll(union => union.unionId == User.unionId);
        listViewInstance?.RefreshData();
        ShowMembership();
    }

    /// <summary>
    /// The alliance applied to comes back with the player among its applicants, and its row shows it; once the officers have
    /// answered, the row offers the way in again.
    /// </summary>
    private void OnApplied() => listViewInstance?.RefreshData();

    private void OnSearchResultReceived()
    {
        listViewInstance.RefreshData();
        this["search_empty"].SetActive(UnionInfo.searchUnionResult.Count == 0);
    }

    /// <summary>Leaves a search that found nothing for the recommended alliances again.</summary>
    public void ShowRecommended()
    {
        ((ViewSearchJoinUnionAdapter)listViewInstance.Adapter!).SetType(UnionSearchType.Default);
        listViewInstance.LeaveSearch(searchName, this["search_empty"].Node);
    }

    private void OnUnionListDataUpdate()
    {
        if (!isFirstRefresh)
            return;
        isFirstRefresh = false;
        listViewInstance.RefreshData();
    }

    /// <summary>
    /// Shows or hides the countdown with the player's record. The list fills the room that the countdown leaves as it ends, its
    /// first rows at its top, where they stood lower by half the countdown's height, in the middle of the longer list.
    /// </summary>
    private void OnUserInfoChangedHandler()
    {
        var countdown = this["panel_cd"].Node;
        var wasShown = countdown.Active;
        RefreshDataBind("panel_cd");
        if (countdown.Active == wasShown)
            return;
        Layout.Flush();
        listViewInstance.JustRecalculateSize();
    }
}

/// <summary>Where the rows of the alliance list come from.</summary>
public enum UnionSearchType
{
    Default = 0,
    Search = 1,
}
