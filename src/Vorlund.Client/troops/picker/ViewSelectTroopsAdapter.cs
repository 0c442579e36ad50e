namespace Vorlund.Client.Troops;

/// <summary>The player's troops on the map, then the marches, then a cell for a new march from the city.</summary>
public sealed class ViewSelectTroopsAdapter : ListViewAdapter
{
    private List<WorldTroop> amryList = [];

    public override void Initialize() => amryList =
    [
        .. WorldTroop.GetMyStaticTroopsByType(WorldTroop.GarrisonInfoType.All) ?? [],
        .. WorldExpeditionTroop.myExpeditionTroopList.Select(march => march.CovertToWorldTroop()),
    ];

    public override int GetCount() => amryList.Count + 1;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewSelectTroopsMapper>().Show(amryList.ElementAtOrDefault(cellindex));
}
