namespace Vorlund.Client.Alliances;

/// <summary>The five rank groups of the member list, with their members and the seats of each.</summary>
public sealed class ViewUnionMembersAdapter : ListViewAdapter
{
    public static readonly string[] rankIcons = ["zsl", "wxsj", "sj2", "sj", "zj"];
    public static readonly List<UnionMemberInfo>[] rankCounts = [.. Enumerable.Range(0, ViewUnionMembersLogic.Groups).Select(_ => new List<UnionMemberInfo>())];
    public static readonly List<string> rankCountLimit = [];
    public static Alliance? alliance;

    /// <summary>The group of the ordinary members, and the templates of the rows.</summary>
    private const int OrdinaryGroup = 4, PairTemplate = 0, HeaderTemplate = 1, SingleTemplate = 2;

    private static readonly string[] ScienceOfSeats = ["Tech500", "Tech505", "Tech511", "Tech520", "Tech529"];
    private const int SeatsPerScienceLevel = 5;

    /// <summary>So named, it lets go of the open one as it closes, and reads null until the next one opens.</summary>
    private static ViewUnionMembersAdapter? instance;

    public static ViewUnionMembersAdapter? Instance => instance.Live();

    public static int GroupOf(int rank) => rank is >= UnionMemberInfo.LeaderRank and < UnionMemberInfo.LowestRank ? rank - 1 : 4;

    /// <summary>Sorts the members into their groups, in the order in which they came.</summary>
    public static void Group(IEnumerable<UnionMemberInfo> members, int level)
    {
        foreach (var group in rankCounts)
            group.Clear();
        foreach (var member in members)
            rankCounts[GroupOf(member.rank)].Add(member);
        alliance = ADataAtlasManager.GetDataWithTypeById<Alliance>($"{level}");
    }

    /// <summary>The seats that the alliance's sciences add.</summary>
    public static int GetUnionScienceNumber() =>
        UnionInfo.UserUnion.scienceList.Where(science => ScienceOfSeats.Contains(science.id)).Sum(science => science.level)
        * SeatsPerScienceLevel;

    public static void InitializeMembers()
    {
        rankCountLimit.Clear();
        foreach (var entry in alliance?.members ?? [])
            rankCountLimit.Add(entry.Split(':') is [_, var count] ? count : "0");
        var officers = rankCounts.Take(4).Sum(group => group.Count);
        var isOwn = ANetModulesDataAtlas.selectedUnion.unionId == UnionInfo.UserUnion.unionId;
        var ordinary = isOwn
            ? UnionInfo.UserUnion.maxSize - officers
            : Math.Max(GetUnionScienceNumber() + (alliance?.num ?? 0) - officers, rankCounts[4].Count);
        rankCountLimit.Add($"{ordinary}");
    }

    public override void Initialize() => instance = this;

    public override int GetCount()
    {
        InitializeMembers();
        return ViewUnionMembersLogic.Groups;
    }

    /// <summary>Officers stand two to a row; the ordinary members one to a row, below a header row.</summary>
    public override int GetChildCount(int mainIndex) =>
        mainIndex < OrdinaryGroup ? (rankCounts[mainIndex].Count + 1) / 2 : rankCounts[mainIndex].Count + 1;

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) =>
        mainIndex < OrdinaryGroup ? PairTemplate : minorIndex == 0 ? HeaderTemplate : SingleTemplate;

    public override void FillItemData(Node item, int cellindex) =>
        item.GetComponentInChildren<ViewUnionMembersTitleMapper>()?.Show(cellindex);

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var members = rankCounts[mainIndex];
        if (mainIndex < OrdinaryGroup)
            item.Require<ViewUnionMembersMapperPlus>().Show(members[2 * cellIndex], members.ElementAtOrDefault(2 * cellIndex + 1));
        else if (cellIndex > 0)
            item.Require<ViewUnionMembersMapper>().Show(members[cellIndex - 1]);
    }
}

/// <summary>The title of a rank group: its picture, the alliance's title of the rank, and its members against its seats.</summary>
public sealed class ViewUnionMembersTitleMapper : ListViewCell
{
    private int group;

    public void Show(int shownGroup)
    {
        group = shownGroup;
        AGameTools.SetImageSprite(this["class_icon"].Image, ViewUnionMembersAdapter.rankIcons[group]);
        this["class_name"].SetText(UnionInfo.searchedUnion.rankTitles[group] ?? "");
        var limit = ViewUnionMembersAdapter.rankCountLimit.ElementAtOrDefault(group) ?? "0";
        this["class_num"].SetText(AGameTools.NumTotalString("/", limit, ViewUnionMembersAdapter.rankCounts[group].Count));
        ShowOpen(ViewUnionMembersLogic.Instance?.triggerArray[group] == true);
    }

    public void ShowOpen(bool isOpen)
    {
        this["arrow_open"].SetActive(isOpen);
        this["arrow_close"].SetActive(!isOpen);
    }
}

/// <summary>Two officers of a rank side by side, each with a button that opens their panel.</summary>
public sealed class ViewUnionMembersMapperPlus : ListViewCell
{
    private static readonly string[] Sides = ["left", "right"];

    public UnionMemberInfo unionMemberInfo = new();

    private static bool IsOwn => ANetModulesDataAtlas.selectedUnion.unionId == ANetModulesDataAtlas.userInfo.unionId;

    public void Show(UnionMemberInfo left, UnionMemberInfo? right)
    {
        this["Panelright"].SetActive(right is not null);
        ShowSide(Sides[0], left);
        if (right is not null)
            ShowSide(Sides[1], right);
    }

    private static void Select(UnionMemberInfo member)
    {
        ANetModulesDataAtlas.selectedMember = member;
        ANetModulesDataAtlas.selectedTavID = member.tavId;
    }

    private void ShowSide(string side, UnionMemberInfo member)
    {
        unionMemberInfo = member;
        this[$"heroname{side}"].SetText(member.name);
        this[$"fightnum{side}"].SetText($"{member.fight}");
        this[$"text_donatenum{side}"].SetText($"{member.score}");
        AGameTools.GetHeadIcon(this[$"panel_nan1{side}"].Image, member.iconID, member.iconType, member.iconName);
        var isOnline = IsOwn && member.isOnline;
        this[$"state_online{side}"].SetActive(isOnline);
        this[$"state_offline{side}"].SetActive(!isOnline);
        this[$"state_offline{side}"].SetText(IsOwn ? VLTime.ServerTime2OfflineTime(member.lastExitTime) : "");
        var open = this[$"btn_heroinfo{side}"].Button;
        open.OnClick.Set(() =>
        {
            Select(member);
            if (member.tavId != ANetModulesDataAtlas.userInfo.tavId)
                ACustomExpression.ShowView("allianceMemberInfoView");
        });
    }
}

/// <summary>A member of the list: name, power, contribution and whether they are in the game.</summary>
public sealed class ViewUnionMembersMapper : ListViewCell
{
    private const string Hidden = "------";

    public UnionMemberInfo unionMemberInfo = new();

    private static bool IsOwn => ANetModulesDataAtlas.selectedUnion.unionId == ANetModulesDataAtlas.userInfo.unionId;

    public void Show(UnionMemberInfo member)
    {
        unionMemberInfo = member;
        var isMe = member.tavId == ANetModulesDataAtlas.userInfo.tavId;
        this["member_name"].SetText(member.name);
        this["member_fight"].SetText($"{member.fight}");
        this["member_contribution"].SetText($"{member.score}");
        this["panel_isme"].SetActive(isMe);
        AGameTools.GetHeadIcon(this["member_head"].Image, member.iconID, member.iconType, member.iconName);
        this["isselect"].SetActive(false);
        var isOnline = IsOwn && member.isOnline;
        this["state_online"].SetActive(isOnline);
        this["state_offline"].SetActive(!isOnline);
        this["state_offline"].SetText(IsOwn ? VLTime.ServerTime2OfflineTime(member.lastExitTime) : Hidden);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_cell")
            actionInModuleBegin += Select;
    }

    /// <summary>Chooses the member and marks the row; the button's row then opens the member's panel, unless it is the player.</summary>
    private void Select()
    {
        ANetModulesDataAtlas.selectedMember = unionMemberInfo;
        ANetModulesDataAtlas.selectedTavID = unionMemberInfo.tavId;
        foreach (var sibling in Node.Parent?.GetComponentsInChildren<ViewUnionMembersMapper>() ?? [])
            sibling["isselect"].SetActive(sibling == this);
    }
}
