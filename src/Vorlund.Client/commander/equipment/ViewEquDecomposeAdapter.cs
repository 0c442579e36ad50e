/*
 * Lists the materials that a breakdown gave, one cell to each entry of
 * equipmentDecomposeMaterialList. Initialize has to run before the list asks for its count, since
 * until then the adapter holds an empty list. The cell mapper collects its parts by key in Bind,
 * and FillItemData writes into them.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The materials gained, as the server's list of received items gives them.</summary>
public sealed class ViewEquDecomposeAdapter : ListViewAdapter
{
    public List<GameItem> decomposeMaterialList = [];

    public override void Initialize() => decomposeMaterialList = equipmentDecomposeMaterialList;

    public override int GetCount() => decomposeMaterialList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponent<ViewEquDecomposeCellMapper>();
        // The two images are required and end the fill when missing; the labels below are optional
        // and are skipped when null.
        if (cell?.bg is not { } bg || cell.icon is not { } icon)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        var gained = decomposeMaterialList[cellindex];
        // The entry carries only an id and a count; name, icon and quality come from the table
        // row, so an id without a row is not drawn.
        if (ADataAtlasManager.GetDataWithTypeById<Item>(gained.id) is not { } row)
            return;
        if (CommonItemRewardCell.QualityOf(row) is { } quality)
            AGameTools.SetImageSprite(bg, quality.bottom);
        AGameTools.SetImageSprite(icon, row.iconId);
        cell.levelAndName?.Text = AGameTools.GetStringContentFormat(row.itemName);
        cell.count?.Text = $"{gained.count}";
    }
}

/// <summary>One gained material.</summary>
public sealed class ViewEquDecomposeCellMapper : ListViewCell
{
    public Image? bg;
    public Image? icon;
    public Label? levelAndName;
    public Label? count;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "cell_bg": bg = element.Image; break;
            case "cell_icon": icon = element.Image; break;
            case "cell_levelAndName": levelAndName = element.Text; break;
            case "cell_num": count = element.Text; break;
        }
    }
}
