namespace Vorlund.Client.Troops;

/// <summary>Shows an <see cref="ArmyProperty"/>.</summary>
public sealed class ViewSoldierPropertyCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var row = (ArmyProperty)data;
        this["property_name"].SetLocalized(row.propertyName);
        this["property_value"].SetText(row.property);
        this["arrowgreen"].SetActive(row.extraProperty.Length > 0 && !row.IsDecrease);
        this["arrowred"].SetActive(row.IsDecrease);
        this[row.IsDecrease ? "property_changedown" : "property_changeup"].SetText(row.extraProperty);
    }
}
