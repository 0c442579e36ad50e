/*
 * Lists the attributes open to a skin, with the first and last value of each, by adding a cell per
 * matching row. UpdateUI only adds cells and clears none, so it is meant to run once per dialog,
 * as Create does.
 */
namespace Vorlund.Client.City;

/// <summary>Every property that a skin can roll, from its lowest grade to its highest.</summary>
public sealed class BaseSkinPropPreviewView : UIViewDataBind
{
    public const string DialogName = "BaseSkin_property";

    public Node container = null!;
    public Template cell = null!;

    public static void Create(string skinId) =>
        AGameTools.ShowDialog(DialogName).Node.Require<BaseSkinPropPreviewView>().UpdateUI(skinId);

    public void UpdateUI(string skinId)
    {
        // Rows with an empty skinId are shared by all skins and are listed beside the skin's own.
        var rows = ADataAtlasManager.GetRows<SkinAttributeData>().Where(row => row.skinId == skinId || row.skinId == "").ToList();
        foreach (var row in rows)
        {
            var shown = cell.Instantiate(container).Require<BaseSkinPropPreviewCell>();
            // The count check protects the first and last lookups below; a list with one value
            // shows it at both ends.
            if (ADataAtlasManager.GetDataWithTypeById<Buff>(row.buffid) is not { } buff || row.value.Count == 0)
                continue;
            shown.nameText.Text = buff.buffName.ToI18NString();
            shown.valueText.Text = AGameTools.GetStringContentFormat("arabic_conver",
                BaseSkinPropertyCell.Figure(buff, row.value[0]), BaseSkinPropertyCell.Figure(buff, row.value[^1]));
        }
    }
}

/// <summary>A property of the preview, with the range of its values.</summary>
public sealed class BaseSkinPropPreviewCell : Component
{
    public Label nameText = null!, valueText = null!;
}
