/*
 * Turns one Resourcesplunder record into three labels whenever the list hands this cell a row.
 */
namespace Vorlund.Client.Player;

/// <summary>The plunder limit of one band of levels.</summary>
public sealed class CityPlunderInfoCell : ListViewCell
{
    public Label text1 = null!, text2 = null!, text3 = null!;
    public Node titlebg1 = null!;

    public override void FillData(object data, int cellIndex)
    {
        var band = (Resourcesplunder)data;
        text1.Text = AGameTools.GetStringContentFormat("resources_plunder_7", band.level);
        text2.Text = AGameTools.GetStringContentFormat("resources_plunder_8", band.maxlevel);
        text3.Text = AGameTools.ToResourceString(band.limitnum);
        // Rows 0, 2, 4 show the background and odd rows hide it, which stripes the list.
        titlebg1.SetActive(cellIndex % 2 == 0);
    }
}
