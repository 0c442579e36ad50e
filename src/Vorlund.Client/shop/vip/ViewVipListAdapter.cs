namespace Vorlund.Client.Shops;

/// <summary>The pages of the VIP screen: page i compares level i + 1 with level i + 2.</summary>
public sealed class ViewVipListAdapter : ListViewAdapter
{
    public static ViewVipListAdapter? instance;

    public override void Initialize() => instance = this;

    public override int GetCount() => Math.Max(0, ViewVipLogic.LevelCount - 1);

    public override void FillItemData(Node item, int cellindex) => item.GetComponent<ViewVipListCellMapper>()?.FillData(cellindex, cellindex);
}

/// <summary>One page of the VIP screen: the privileges of two neighbouring levels.</summary>
public sealed class ViewVipListCellMapper : ListViewCell
{
    public ListView grid = null!;

    public override void FillData(object data, int cellIndex)
    {
        var page = (int)data;
        var (lower, higher) = (ViewVipLogic.Row(page + 1), ViewVipLogic.Row(page + 2));
        GetDataBind("page_left")?.SetLocalized("vip_level_short", page + 1);
        GetDataBind("page_right")?.SetLocalized("vip_level_short", page + 2);
        if (grid.Node.GetComponent<ViewVipListCellListAdapter>() is { } old)
            old.ClearAllCell();
        var adapter = grid.Node.GetOrAddComponent<ViewVipListCellListAdapter>();
        (adapter.PreVipLevelInfo, adapter.vipLevelInfo) = (lower, higher);
        grid.Show<ViewVipListCellListAdapter>();
    }
}
