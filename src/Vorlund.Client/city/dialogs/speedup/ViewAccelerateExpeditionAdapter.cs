namespace Vorlund.Client.City;

/// <summary>The speed-up items for a march or a rally that the player owns or can buy.</summary>
public sealed class ViewAccelerateExpeditionAdapter : ListViewAdapter
{
    private const string MarchKind = "272", RallyKind = "316";
    private const string NotForSale = "0";

    /// <summary>The march to speed up. The opener sets it.</summary>
    public static WorldExpeditionTroop? worldExpeditionTroop;

    public List<Item> itemList = [];

    public override void Initialize()
    {
        var kind = worldExpeditionTroop is { isJiJie: true } ? RallyKind : MarchKind;
        itemList =
        [
            .. ADataAtlasManager.GetRows<Item>()
                .Where(item => item.buffList == kind && (item.goldPrice != NotForSale || PackMgr.Instance.GetItemCount(item.id) > 0)),
        ];
    }

    public override int GetCount() => itemList.Count;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewResPropsCellMapper>().Show(itemList[cellindex]);
}
