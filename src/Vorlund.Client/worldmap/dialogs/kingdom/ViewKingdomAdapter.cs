namespace Vorlund.Client.World;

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
