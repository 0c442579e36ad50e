namespace Vorlund.Client.World;

/// <summary>
/// The kingdom of a neutral city's alliance, or of the player's own when a player's city is tapped: its king and the posts of
/// its officials and prisoners, four to a row. A king may appoint the tapped player, or dismiss holders in the own kingdom.
/// </summary>
public sealed class ViewKingdomLogic : UIViewDataBind
{
    public const string DialogName = "kingdomInfoView";
    private const string TimerType = "KingdomViewNPCTimer";
    private const string TimerId = nameof(ViewKingdomLogic);

    public static ViewKingdomLogic? instance;

    /// <summary>The one kingdom record, which every reply rewrites.</summary>
    public static readonly Kingdom kingdom = new();

    public WorldUnionCity? worldUnionCity;
    public WorldPlayerCity? worldPlayerCity;
    public Npccity? npccity;

    private string unionName = "", unionIcon = "";
    private ListViewPro listViewInstance = null!;

    public static ViewKingdomLogic? Instance => instance.Live();

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.OnKingdomInfoReceivedHandler += OnKingdomInfoReceived;
        WhenDestroyed(() =>
        {
            ANotifications.OnKingdomInfoReceivedHandler -= OnKingdomInfoReceived;
            GameTimerManager.Remove(TimerType, TimerId);
        });
        listViewInstance = this["official_list"].Inside<ListViewPro>();
        var user = ANetModulesDataAtlas.userInfo;
        switch (ANetModulesDataAtlas.currentWorldObject)
        {
            case WorldUnionCity city:
                worldUnionCity = city;
                if (city.unionId <= 0)
                    break;
                ViewKingdomMemberLogic.kingdomOperationType = (user.IsKing || user.IsMayor) && city.unionId == user.unionId
                    ? KingdomOperationType.Disappoint : KingdomOperationType.ReadOnly;
                UpdateUnionTimerEveryFrame(GameTimerManager.Add(TimerId, city.timer, TimerType));
                (unionName, unionIcon) = (city.unionName, city.unionIcon);
                Kingdom.Request(city.unionId, (byte)KingdomOperationType.ReadOnly, 0, "");
                break;
            case WorldPlayerCity city:
                worldPlayerCity = city;
                npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(
                    UnionUtility.GetMaxLevelNPCCityID(UnionInfo.UserUnion.occupiedCitys));
                ViewKingdomMemberLogic.kingdomOperationType = (user.IsKing || user.IsMayor) && !city.ownplayerInfo.IsSelf
                    ? KingdomOperationType.Appoint : KingdomOperationType.ReadOnly;
                (unionName, unionIcon) = (UnionInfo.UserUnion.unionName, UnionInfo.UserUnion.flagIcon);
                Kingdom.Request(user.unionId, (byte)KingdomOperationType.ReadOnly, 0, "");
                break;
        }
    }

    protected override void StartEnd()
    {
        if (worldPlayerCity is not null)
            this["protecttime"].Node.Parent?.SetActive(false);
        this["panel_king"].SetActive(false);
    }

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(TimerType, UpdateUnionTimerEveryFrame);

    /// <summary>The city's protection, whose line shows only while it lasts.</summary>
    private static bool UpdateUnionTimerEveryFrame(GameTimer timer)
    {
        var left = Math.Max(0, (long)timer.leftSeconds);
        Instance?.GetDataBind("protecttime")?.SetText(VLTime.SecondsAsFormattedString(left));
        Instance?.GetDataBind("protecttime")?.Node.Parent?.SetActive(left > 0 && Instance.worldPlayerCity is null);
        return false;
    }

    /// <summary>Builds the list on the first reply that succeeds; a refused one leaves the dialog empty.</summary>
    private void OnKingdomInfoReceived()
    {
        if (Kingdom.lastResult != 0 || listViewInstance.Adapter is not null)
            return;
        // The posts are those of the kingdom's seat; without a city of its own the alliance's list may not know one yet.
        if (worldUnionCity is not null)
            npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(kingdom.fixedNPCCityID)
                ?? ADataAtlasManager.GetDataWithTypeById<Npccity>(worldUnionCity.dataKey);
        npccity ??= ADataAtlasManager.GetDataWithTypeById<Npccity>(kingdom.fixedNPCCityID);
        if (npccity is null)
            return;
        // The card takes its room first, so that the list is measured in the room that is left to it.
        this["panel_king"].SetActive(true);
        var adapter = listViewInstance.Node.AddComponent(new ViewKingdomAdapter { npccity = npccity, logic = this });
        listViewInstance.Adapter = adapter;
        listViewInstance.OnItemExtendChange = (rows, index, isOpen) =>
        {
            rows[index].GetComponentInChildren<ViewKingdomTitleCell>()?.ShowOpen(isOpen);
            return true;
        };
        listViewInstance.Initialize();
        FillKing();
    }

    private void FillKing()
    {
        this["panel_king"].SetActive(true);
        KingdomUtility.GetKingdomKing(kingdom.officials, out var index);
        var king = index >= 0 ? kingdom.officials[index] : null;
        this["title"].SetText((king?.fixedID == "King" ? "State_details" : "City_details").ToI18NString());
        this["name_king"].SetText(king?.playerName ?? "kingdom_noKing".ToI18NString());
        this["alliance_king"].SetText(unionName);
        this["icon_nf"].SetIcon(unionIcon);
        if (king is not null)
            king.ShowHead(this["pic_king"].Image);
        this["kingButton"].Button.Interactable = king is not null && npccity?.post is { Count: > 0 };
        AGameTools.AddListener(this["kingButton"].Button, () =>
        {
            if (king is null || npccity?.post is not [var kingPost, ..])
                return;
            ViewKingdomMemberLogic.Open(king, kingPost, isSlave: false, isKing: true);
        });
    }

    /// <summary>A tap on a post: nothing for the tapped player's own, else the post in the member dialog.</summary>
    internal void OpenPost(KingdomMember? holder, string postId, bool isSlave)
    {
        if (worldPlayerCity is { } city && holder?.playerID == city.ownplayerInfo.tavId)
            return;
        ViewKingdomMemberLogic.Open(holder, postId, isSlave, isKing: false);
    }
}

/// <summary>Two groups, the offices and the prisoners' posts, four posts to a row.</summary>
public sealed class ViewKingdomAdapter : ListViewAdapter
{
    public const int PostsPerRow = 4;

    public Npccity npccity = null!;
    public ViewKingdomLogic logic = null!;

    /// <summary>The office posts, without the king's, which comes first.</summary>
    private List<string> Offices => npccity.post?.Skip(1).ToList() ?? [];

    private List<string> Prisons => npccity.lowpost ?? [];

    /// <summary>The rows of a group, one for every four posts that begin one.</summary>
    public static int RowsFor(int posts) => (posts + PostsPerRow - 1) / PostsPerRow;

    public override int GetCount() => 2;

    public override int GetChildCount(int mainIndex) => RowsFor((mainIndex == 0 ? Offices : Prisons).Count);

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) => mainIndex;

    public override void FillItemData(Node item, int cellindex)
    {
        var title = item.GetComponentInChildren<ViewKingdomTitleCell>()!;
        var kingdom = ViewKingdomLogic.kingdom;
        var isOffice = cellindex == 0;
        var posts = isOffice ? Offices : Prisons;
        var holders = isOffice ? kingdom.officials.Count(member => !member.isKing) : kingdom.slaves.Count;
        title["class_name"].SetText((isOffice ? "officeholder" : "prisoner").ToI18NString());
        title["class_num"].SetText(AGameTools.NumTotalString("/", posts.Count, holders));
        title["icon_official"].SetActive(isOffice);
        title["icon_slave"].SetActive(!isOffice);
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var posts = (mainIndex == 0 ? Offices : Prisons).Skip(cellIndex * PostsPerRow).Take(PostsPerRow).ToList();
        item.GetComponentInChildren<ViewKingdomPostRow>()!.Fill(logic, posts);
    }
}

/// <summary>The heading of a group of posts: its name, how many are held, and whether it is open.</summary>
public sealed class ViewKingdomTitleCell : UIViewDataBind
{
    public void ShowOpen(bool isOpen)
    {
        this["arrow_open"].SetActive(isOpen);
        this["arrow_close"].SetActive(!isOpen);
    }
}

/// <summary>Four posts of a group, each with its holder or an empty seat.</summary>
public abstract class ViewKingdomPostRow : UIViewDataBind
{
    /// <summary>The group's word in the keys of its posts: "panel_official1", "btn_slave2".</summary>
    protected abstract string Group { get; }

    public abstract bool IsSlave { get; }

    public void Fill(ViewKingdomLogic logic, List<string> posts)
    {
        var members = IsSlave ? ViewKingdomLogic.kingdom.slaves : ViewKingdomLogic.kingdom.officials;
        for (var n = 1; n <= ViewKingdomAdapter.PostsPerRow; n++)
        {
            var panel = this[$"panel_{Group}{n}"];
            panel.SetActive(n <= posts.Count);
            if (n > posts.Count)
                continue;
            var post = posts[n - 1];
            var holder = KingdomUtility.GetKingdomMemberByPost(members, post, out var index) ? members[index] : null;
            this[$"official_name{n}"].SetText(ADataAtlasManager.GetDataWithTypeById<Governmentpost>(post)?.name.ToI18NString() ?? post);
            this[$"panel_player{n}"].SetActive(holder is not null);
            this[$"panel_no{n}"].SetActive(holder is null);
            if (holder is not null)
            {
                this[$"player_name{n}"].SetText(holder.playerName);
                holder.ShowHead(this[$"player_icon{n}"].Image);
            }
            AGameTools.AddListener(this[$"btn_{Group}{n}"].Button, () => logic.OpenPost(holder, post, IsSlave));
        }
    }
}

/// <summary>Four office posts.</summary>
public sealed class ViewKingdomOfficialCell : ViewKingdomPostRow
{
    protected override string Group => "official";

    public override bool IsSlave => false;
}

/// <summary>Four prisoners' posts.</summary>
public sealed class ViewKingdomSlaveCell : ViewKingdomPostRow
{
    protected override string Group => "slave";

    public override bool IsSlave => true;
}
