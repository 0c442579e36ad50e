/*
 * Lists the backpack items of the fuel type by rank and lets the player use them. The use button
 * stores the item and a count of 1 in static fields before calling AccelerationProp, and
 * ViewUseNuclearFuelLogic.UseAccProps reads those fields when it sends the request.
 */
namespace Vorlund.Client.City;

/// <summary>The fuel items of the backpack.</summary>
public sealed class ViewUseNuclearAdapter : ItemsAdapter<MultiProps>
{
    private const int FuelType = 22;

    /// <summary>The item of the next use, and how many of it.</summary>
    public static GameItem? selectedItem;
    public static int useCount;

    /// <summary>
    /// The query runs anew on each enumeration, so it reflects the backpack at that moment. Items
    /// without a table row fail the type test and drop out.
    /// </summary>
    private static IEnumerable<MultiProps> Fuel =>
        from item in PackMgr.Instance.GetData(AGameConst.ItemType.props).Values
        let row = ADataAtlasManager.GetDataWithTypeById<Item>(item.id)
        where row?.itemType == FuelType
        orderby row.ranknumber
        select new MultiProps(row, item);

    public static bool IsContainValidAccProps() => Fuel.Any();

    public override void FillItemData(Node item, int cellindex)
    {
        var (cell, fuel) = (item.Require<ViewAccelerateWithPropsCellMapper>(), Items[cellindex]);
        cell.ShowItem(fuel);
        cell["btn_usemore"].OnClick(() => ViewSelectAccelerateLogic.Open(fuel));
        cell["btn_use"].OnClick(() =>
        {
            (selectedItem, useCount) = (fuel.gameItem, 1);
            ACustomExpression.AccelerationProp();
        });
    }

    protected override IEnumerable<MultiProps> LoadItems() => Fuel;
}
