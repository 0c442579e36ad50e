namespace Vorlund.Client.City;

/// <summary>The heading of a section of the queue overview.</summary>
public sealed class ViewCoreListCellTitleLogic : ListViewCell
{
    public override void FillData(object data, int cellIndex) => SetData((AdapterCellData)data);

    public void SetData(AdapterCellData row)
    {
        this["class_icon"].SetIcon(row.tileParams.Icon);
        this["class_name"].SetLocalized(row.tileParams.Text);
    }
}
