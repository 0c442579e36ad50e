using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Shops;

/// <summary>The black market's offers, in the server's order; the list is the market's own, so it follows every answer.</summary>
public sealed class ViewBlackMarketAdapter : ListViewAdapter
{
    public static ViewBlackMarketAdapter? instance;

    public List<BlackMarketInnerInfo> itemList = [];

    public override void Initialize()
    {
        instance = this;
        itemList = blackMarketInfo.blackMarketItemList;
    }

    public override int GetCount() => itemList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex < itemList.Count)
            item.Require<ViewBlackMarketCellMapper>().Show(itemList[cellindex]);
    }
}
