/*
 * Fills one list cell from a property row, translating the text ids and choosing the arrow from
 * the direction of the change.
 */
namespace Vorlund.Client.Troops;

/// <summary>Shows an <see cref="ArmyProperty"/>.</summary>
public sealed class ViewSoldierPropertyCellMapper : ListViewCell
{
    public Label propertyName => this["property_name"].Text;
    public Label propertyValue => this["property_value"].Text;
    public Label propertyExtraValue => this["property_changeup"].Text;
    public Label propertyDecreaseValue => this["property_changedown"].Text;
    public Node panelGreen => this["arrowgreen"].Node;
    public Node panelRed => this["arrowred"].Node;

    public override void FillData(object data, int cellIndex)
    {
        var row = (ArmyProperty)data;
        propertyName.Text = AGameTools.GetStringContentFormat(row.propertyName);
        propertyValue.Text = row.propertyType == ArmyProperty.TextId ? AGameTools.GetStringContentFormat(row.property) : row.property;
        // Both change labels get the same signed text, which is empty for an unchanged or
        // uncompared row.
        propertyExtraValue.Text = propertyDecreaseValue.Text = row.extraProperty;
        // Both arrows are set on each fill, so neither keeps its state from an earlier row.
        panelGreen.SetActive(row.extraPropertyType == ArmyProperty.Increase);
        panelRed.SetActive(row.extraPropertyType == ArmyProperty.Decrease);
    }
}
