namespace Vorlund.Client.Shops;

/// <summary>The pages of the VIP screen: page i compares level i + 1 with level i + 2.</summary>
public sealed class ViewVipListAdapter : ListViewAdapter
{
    public static ViewVipListAdapter? instance;

    public override void Initialize() => instance = this;

    public override int GetCount() => Math.Max(0, ViewVipLogic.LevelCount - 1);

    public override void FillItemData(Node item, int cellindex) => item.GetComponent<ViewVipListCellMapper>()?.FillData(cellindex, cellindex);
}

/// <summary>
/// One page of the VIP screen: the privileges of two neighbouring levels. Only the page in view lists its privileges at once;
/// the screen lists the others a page to a frame (<see cref="ViewVipLogic"/>), for each page's rows take as long to make and
/// lay out as the rest of the screen.
/// </summary>
public sealed class ViewVipListCellMapper : ListViewCell
{
    public ListView grid = null!;

    private Viplevel? lower, higher;

    /// <summary>The page that this cell shows, or -1 before it is filled.</summary>
    public int Page { get; private set; } = -1;

    /// <summary>Whether its privileges are listed, or wait to be.</summary>
    public bool IsListed { get; private set; }

    public override void FillData(object data, int cellIndex)
    {
        Page = (int)data;
        (lower, higher) = (ViewVipLogic.Row(Page + 1), ViewVipLogic.Row(Page + 2));
        GetDataBind("page_left")?.SetLocalized("vip_level_short", Page + 1);
        GetDataBind("page_right")?.SetLocalized("vip_level_short", Page + 2);
        if (grid.Node.GetComponent<ViewVipListCellListAdapter>() is { } old)
            old.ClearAllCell();
        IsListed = false;
        if (ViewVipLogic.IsPageInView(Page))
            List();
    }

    /// <summary>Lists the privileges of its two levels, unless they are listed already.</summary>
    public void List()
    {
        if (IsListed || Page < 0)
            return;
        IsListed = true;
        var adapter = grid.Node.GetOrAddComponent<ViewVipListCellListAdapter>();
        (adapter.PreVipLevelInfo, adapter.vipLevelInfo) = (lower, higher);
        grid.Show<ViewVipListCellListAdapter>();
    }
}
