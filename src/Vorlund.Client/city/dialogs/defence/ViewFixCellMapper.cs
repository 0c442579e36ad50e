/*
 * Fills a row from a boxed pair of text id and number, so the list must supply exactly that tuple
 * type.
 */
namespace Vorlund.Client.City;

/// <summary>One combat figure of a tower.</summary>
public sealed class ViewFixCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var (name, value) = ((string, double))data;
        this["txt_attributes"].SetLocalized(name);
        this["attribute_info"].SetText(value.ToString("G15", CultureInfo.InvariantCulture));
    }
}
