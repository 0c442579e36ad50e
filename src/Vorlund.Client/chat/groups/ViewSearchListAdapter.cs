using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>
/// The search list of the member picker: under one title the members already in the group, ticked for good and foldable,
/// and under another the players that the last search found, each of whom can be ticked. It stacks its rows itself from the
/// top; a new search rebuilds only the found ones, and withdraws what was ticked among the ones before.
/// </summary>
public sealed class ViewSearchListAdapter : ManualLayout
{
    public static ViewSearchListAdapter? Instance;
    public static readonly List<long> unAllianceMembers = [];
    public static readonly List<BriefUserInfo> searchResults = [];
    public static readonly List<Node> searchGo = [], alreadyGo = [];

    /// <summary>Every id ticked or unticked among the current results, repeats kept.</summary>
    public static readonly List<long> newAddMembersId = [];
    public static byte recieveResult;

    /// <summary>The templates of the title and of a row, by their paths joined by ",".</summary>
    public string cellname = "";

    public long currentGroupId;
    public Node? alreadyTitle, unInviteTitle;
    public float titleHigh, cellHigh;
    public bool IsAlreadyClose;

    private readonly List<Template?> templates = [];

    private Node Parent => Node.Parent!;

    public static void OpenOrCloseAlreadyIn() => Instance.Live()?.ToggleAlreadyIn();

    public void Initialize()
    {
        Instance = this;
        if (cellname.Length > 0 && templates.Count == 0)
            templates.AddRange(cellname.Split(',').Select(path => AResource.Load<Template>(path)));
        unAllianceMembers.Clear();
        newAddMembersId.Clear();
        searchResults.Clear();
        searchGo.Clear();
        alreadyGo.Clear();
        ViewAddMemberLogic.Init(clearNew: false);
        currentGroupId = AChatManager.currentGroupId;
        Node.DestroyChildren();
        (alreadyTitle, unInviteTitle) = (null, null);
        DealTempAndNewMembersList();
        FillAlreadyCell();
        ShowEmpty();
    }

    /// <summary>
    /// Withdraws what was ticked among the last results, and takes the group's members again. The confirm button follows, for
    /// with no pick left it would make a group of the player alone.
    /// </summary>
    public static void DealTempAndNewMembersList()
    {
        foreach (var id in newAddMembersId)
        {
            ViewAddMemberLogic.NewGroupMembersId.Remove(id);
            ViewAddMemberLogic.tempGroupMembersId.Remove(id);
        }
        newAddMembersId.Clear();
        ViewAddMemberLogic.SetAddButton();
        if (AChatManager.currentGroupId != 0 && chatGroup.groupsInfo.TryGetValue(AChatManager.currentGroupId, out var group))
            unAllianceMembers.AddRange(group.groupMembers.Keys);
    }

    /// <summary>The members already in the group, ticked for good, under their title.</summary>
    public void FillAlreadyCell()
    {
        if (unAllianceMembers.Count == 0 || chatGroup.groupsInfo.GetValueOrDefault(currentGroupId) is not { } group)
            return;
        alreadyTitle = Title(TitleType.alreadyIn, 0);
        foreach (var (index, id) in unAllianceMembers.Index())
        {
            var row = Row(alreadyTitle, index);
            alreadyGo.Add(row);
            var cell = row.Require<ViewAddMemberCellMapper>();
            var member = group.groupMembers.GetValueOrDefault(id);
            cell.name?.Text = member?.memberName ?? "";
            if (member is not null)
                AGameTools.GetHeadIcon(cell.icon, member.iconId, 0);
            if (cell.toggle is { } toggle)
            {
                toggle.SetWithoutNotify(true);
                toggle.OnValueChanged.Set(isOn =>
                {
                    if (!isOn)
                        toggle.SetWithoutNotify(true);
                });
            }
        }
        RecalculateSize();
    }

    /// <summary>The players found, without the group's members and the player, each with a toggle that picks them.</summary>
    public void DealSearchList()
    {
        var player = ANetModulesDataAtlas.userInfo.tavId;
        var members = chatGroup.groupsInfo.GetValueOrDefault(AChatManager.currentGroupId)?.groupMembers;
        searchResults.RemoveAll(user => user.tavId == player || AChatManager.currentGroupId != 0 && members?.ContainsKey(user.tavId) == true);
        FillUninviteCell();
    }

    public void FillUninviteCell()
    {
        var offset = alreadyTitle is null ? 0 : titleHigh + (IsAlreadyClose ? 0 : cellHigh * unAllianceMembers.Count);
        unInviteTitle = Title(TitleType.unInvite, offset);
        foreach (var (index, user) in searchResults.Index())
        {
            var row = Row(unInviteTitle, index);
            searchGo.Add(row);
            var cell = row.Require<ViewAddMemberCellMapper>();
            if (user.iconType == 0 && byte.TryParse(user.iconId, CultureInfo.InvariantCulture, out var head))
                AGameTools.GetHeadIcon(cell.icon, head, 0);
            cell.name?.Text = user.name;
            if (cell.toggle is not { } toggle)
                continue;
            toggle.SetWithoutNotify(false);
            var id = user.tavId;
            toggle.OnValueChanged.Set(isOn =>
            {
                ViewAddMemberLogic.tempGroupMembersId.Remove(id);
                ViewAddMemberLogic.NewGroupMembersId.Remove(id);
                if (isOn)
                {
                    ViewAddMemberLogic.tempGroupMembersId.Add(id);
                    ViewAddMemberLogic.NewGroupMembersId.Add(id);
                }
                newAddMembersId.Add(id);
                ViewAddMemberLogic.SetAddButton();
            });
        }
        RecalculateSize();
    }

    /// <summary>Stacks the two parts from the top, and makes the list at least as tall as its window.</summary>
    public void RecalculateSize()
    {
        var height = alreadyTitle is null ? 0 : titleHigh + (IsAlreadyClose ? 0 : cellHigh * unAllianceMembers.Count);
        if (unInviteTitle.Live() is { } results)
        {
            Place(results, height, titleHigh);
            height += titleHigh + cellHigh * searchResults.Count;
        }
        Node.SetAnchor(new Vector2(0.5f, 1));
        Node.Pivot = new Vector2(0.5f, 1);
        Node.Height = Math.Max(height, Parent.Height);
        Node.AnchoredPosition = new Vector2(Node.AnchoredPosition.X, 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    /// <summary>The next step shows while the list has neither part.</summary>
    private void ShowEmpty() =>
        ViewAddMemberLogic.instance.Live()?.GetDataBind("search_empty")?.SetActive(alreadyTitle is null && unInviteTitle is null);

    private void ToggleAlreadyIn()
    {
        if (alreadyTitle.Live() is not { } title)
            return;
        IsAlreadyClose = !IsAlreadyClose;
        alreadyGo.ForEach(row => row.Live()?.SetActive(!IsAlreadyClose));
        title.GetComponent<ViewAddMemberCellTitleMapper>()?.ShowOpen(!IsAlreadyClose);
        RecalculateSize();
    }

    private Node Title(TitleType kind, float offset)
    {
        var title = Make(0, Node);
        titleHigh = title.Height;
        Place(title, offset, titleHigh);
        title.Require<ViewAddMemberCellTitleMapper>().Show(kind);
        return title;
    }

    private Node Row(Node title, int index)
    {
        var row = Make(1, title);
        cellHigh = row.Height;
        Place(row, titleHigh + cellHigh * index, cellHigh);
        return row;
    }

    private Node Make(int kind, Node parent)
    {
        var node = (kind < templates.Count ? templates[kind] : null)?.Instantiate(parent) ?? new Node("row", parent);
        node.SetScale(1);
        node.Width = Node.Width;
        return node;
    }

    private static void Place(Node node, float offset, float height)
    {
        node.SetAnchor(new Vector2(0.5f, 1));
        node.Pivot = new Vector2(0.5f, 1);
        node.Height = height;
        node.AnchoredPosition = new Vector2(0, -offset);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GROUPMEMBERS_SEARCH)]
    public static void RecieveSearchResult(NetStream stream)
    {
        ADebug.Log("[SearchResult responsed]");
        recieveResult = stream.ReadByte();
        if (recieveResult != 0)
            return;
        searchGo.Clear();
        stream.ReadRecords(searchResults);
        unAllianceMembers.Clear();
        searchGo.Clear();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GROUPMEMBERS_SEARCH)]
    public static void RecieveSearchResultEvent()
    {
        if (recieveResult != 0 || Instance.Live() is not { } list)
            return;
        list.unInviteTitle.Live()?.Destroy();
        list.unInviteTitle = null;
        DealTempAndNewMembersList();
        list.DealSearchList();
        list.ShowEmpty();
    }
}

/// <summary>The kinds of title of the search list.</summary>
public enum TitleType
{
    alreadyIn,
    unInvite,
}

/// <summary>The title of a part of the search list, with the arrow of a part that folds.</summary>
public sealed class ViewAddMemberCellTitleMapper : ListViewCell
{
    public TitleType titleType;
    public Node? alreadyInTitle, unInviteTitle, openTag, closeTag;

    public void Show(TitleType kind)
    {
        titleType = kind;
        GetComponentInChildren<Button>()?.Interactable = kind == TitleType.alreadyIn;
        alreadyInTitle?.SetActive(kind == TitleType.alreadyIn);
        unInviteTitle?.SetActive(kind == TitleType.unInvite);
        ShowOpen(true);
    }

    public void ShowOpen(bool isOpen)
    {
        openTag?.SetActive(isOpen);
        closeTag?.SetActive(!isOpen);
    }
}
