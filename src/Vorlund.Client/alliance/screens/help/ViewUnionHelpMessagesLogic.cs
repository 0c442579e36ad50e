namespace Vorlund.Client.Alliances;

/// <summary>
/// The help requests that the player can still help with, their own first and without a button. The list looks again every
/// few seconds and on each change, except while an answer to helping all is awaited.
/// </summary>
public sealed class ViewUnionHelpMessagesLogic : UIViewDataBind
{
    private const float RefreshSeconds = 3;

    public static ViewUnionHelpMessagesLogic? instance;
    public static bool needRefresh, forceRefresh, lockRefresh;

    public ListView listViewInstance = null!;
    public List<UnionHelperInfo> helperInfoList = [];
    private Node notification = null!;
    private Node helpallButton = null!;

    public static ViewUnionHelpMessagesLogic? Instance => instance.Live();

    private static bool HasOthers(List<UnionHelperInfo> requests) => requests.Exists(request => !request.IsOwn);

    /// <summary>Rebuilds the list when it is due, or when it must be.</summary>
    public void OnHelpListUpdate()
    {
        if (!forceRefresh && !(needRefresh && !lockRefresh))
            return;
        needRefresh = forceRefresh = false;
        var listed = UnionInfo.UserUnion.GetUnionHelperList();
        notification.SetActive(listed.Count == 0);
        listViewInstance.Node.Parent?.SetActive(listed.Count > 0);
        ShowHelpAll(HasOthers(listed));
        if (listed.Count == 0)
            return;
        if (listViewInstance.Adapter is ViewUnionHelpMessagesAdapter adapter && listViewInstance.preLastCount >= 0)
        {
            ChangeRows(listed);
            helperInfoList = listed;
            adapter.Initialize();
            listViewInstance.JustRecalculateSize();
        }
        else
        {
            helperInfoList = listed;
            listViewInstance.Show<ViewUnionHelpMessagesAdapter>();
        }
    }

    /// <summary>
    /// Takes away the rows of the requests that are no longer listed and adds rows for those newly listed, and leaves the rest
    /// where they are: the list kept being made anew every few seconds, which brought it back to its top under the player's
    /// finger, so that no request below the first screen could be reached.
    /// </summary>
    private void ChangeRows(List<UnionHelperInfo> listed)
    {
        var listedIds = listed.Select(request => request.id).ToHashSet();
        var rows = listViewInstance.Node;
        for (var index = rows.ChildCount - 1; index >= 0; index--)
        {
            if (rows.Children[index].GetComponent<ViewUnionHelpMessageCell>() is not { } row || !listedIds.Contains(row.unionHelperInfo.id))
                listViewInstance.RemoveAtIndex(index, needRecalculate: false);
        }
        var shownIds = helperInfoList.Select(request => request.id).ToHashSet();
        foreach (var request in listed.Where(request => !shownIds.Contains(request.id)))
            listViewInstance.AddNewItem(request, needRecalculate: false);
    }

    public void OnHelpRequestReceived()
    {
        forceRefresh = true;
        lockRefresh = false;
        OnHelpListUpdate();
    }

    protected override void StartBegin()
    {
        instance = this;
        helperInfoList = UnionInfo.UserUnion.GetUnionHelperList();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "help_list":
                listViewInstance = element.Inside<ListView>();
                if (listViewInstance.Adapter is null)
                    listViewInstance.Show<ViewUnionHelpMessagesAdapter>();
                break;
            case "panel_text":
                notification = element.Node;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_helpAll")
            return;
        helpallButton = element.Node;
        actionInModuleBegin += () => lockRefresh = true;
    }

    protected override void StartEnd()
    {
        notification.SetActive(helperInfoList.Count == 0);
        ShowHelpAll(HasOthers(helperInfoList));
    }

    /// <summary>The help-all button stands alone in the footer's band, which goes with it rather than stay as an empty strip.</summary>
    private void ShowHelpAll(bool shown)
    {
        helpallButton.SetActive(shown);
        helpallButton.Parent?.SetActive(shown);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnHelpInfoDataUpdate += OnHelpUpdate;
        UnionInfo.OnHelpRequestReceived += OnHelpRequestReceived;
        UnionInfo.OnHelpRequestRefused += OnHelpRequestReceived;
        StartRoutine(RefreshDaemon());
    }

    protected override void OnDisable()
    {
        UnionInfo.OnHelpInfoDataUpdate -= OnHelpUpdate;
        UnionInfo.OnHelpRequestReceived -= OnHelpRequestReceived;
        UnionInfo.OnHelpRequestRefused -= OnHelpRequestReceived;
        base.OnDisable();
    }

    private void OnHelpUpdate() => OnHelpListUpdate();

    private IEnumerator RefreshDaemon()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            needRefresh = true;
            OnHelpListUpdate();
        }
    }
}
