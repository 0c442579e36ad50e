/*
 * Lists the backpack's speed-up items for the building of the open speed-up dialog, in the order
 * of their ranknumber. GetBuildingAccProps keeps the items for any job and those of the kind that
 * KindFor finds. The dialog also calls it directly, to learn whether there is nothing to offer.
 * The static selectedItem carries the chosen item from a cell to the dialog's use request.
 */
namespace Vorlund.Client.City;

/// <summary>The speed-up items of the backpack that fit what a building is doing.</summary>
public sealed class ViewAccelerateWithPropsAdapter : ListViewAdapter
{
    // The values of Item.buffList.
    private const string AnyJob = "267", Construction = "268", Research = "269", Training = "270", Healing = "271", Forging = "313";

    /// <summary>The item of the next use.</summary>
    public static GameItem? selectedItem;

    public List<MultiProps> itemList = [];

    public static List<MultiProps> GetBuildingAccProps(BuildingInfo building)
    {
        var ownKind = KindFor(building);
        return
        [
            .. from item in PackMgr.Instance.GetData(AGameConst.ItemType.props).Values
               let row = ADataAtlasManager.GetDataWithTypeById<Item>(item.id)
               where row is not null && (row.buffList == AnyJob || row.buffList == ownKind)
               orderby row.ranknumber
               select new MultiProps(row, item),
        ];
    }

    /// <summary>
    /// The list is empty when the dialog is closed or its building is no longer found.
    /// </summary>
    public override void Initialize() =>
        itemList = ViewAccelerateWithPropsLogic.instance.Live()?.Building is { } building ? GetBuildingAccProps(building) : [];

    public override int GetCount() => itemList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewAccelerateWithPropsCellMapper>().UpdateUI(itemList[cellindex]);

    /// <summary>
    /// The choice is static and would otherwise outlive the list.
    /// </summary>
    protected override void OnDestroy() => selectedItem = null;

    /// <summary>
    /// The construction states are tested first, so a Hospital under upgrade takes construction
    /// items, not healing ones. For an unlisted id both tests on buffList are the same, and only
    /// items for any job remain.
    /// </summary>
    private static string KindFor(BuildingInfo building) => building.buildingID switch
    {
        _ when BuildingTools.IsInLevelUpState(building) || BuildingTools.IsInCreateState(building)
            || BuildingTools.IsInDestroyState(building) =>
            Construction,
        "Hospital" => Healing,
        "MilitaryFact" or "AirCom" or "TankFact" or "WarFact" or "SoldiersCamp" => Training,
        "TechCenter" => Research,
        "EquipLab" => Forging,
        _ => AnyJob,
    };
}
