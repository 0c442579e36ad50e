/*
 * Draws one row of the construction menu from the values that the adapter passes to Show.
 * StartBegin must have run before, because it looks up the elements that Show writes to.
 */
namespace Vorlund.Client.City;

/// <summary>A kind of building in the construction menu.</summary>
public sealed class ViewBuildingCellMapper : ListViewCell
{
    private static readonly Color UnavailableCount = new(0.5f, 0.5f, 0.5f, 1);

    public Button selectedBtn = null!;
    public Image bg = null!, buildingIcon = null!, decorationBg = null!;
    public Label buildingName = null!, buildingDesc = null!, buildginNum = null!;
    public Node selected = null!;

    /// <summary>
    /// Null until the first Show. The adapter compares it with the selected kind to decide which
    /// rows are highlighted.
    /// </summary>
    public Building? Kind { get; private set; }

    public void Show(Building kind, int count, int maximum, bool isAvailable)
    {
        Kind = kind;
        buildingName.Text = kind.buildingName.ToI18NString();
        buildingDesc.Text = kind.buildSketch.ToI18NString();
        AGameTools.SetImageSprite(buildingIcon, kind.buildingIconID);
        // Greys the icon and both backgrounds together; the row can still be tapped, as its button
        // is left alone.
        buildingIcon.Grey = bg.Grey = decorationBg.Grey = !isAvailable;
        buildginNum.Text = AGameTools.NumTotalString("/", maximum, count);
        buildginNum.Color = isAvailable ? Theme.Color("text") : UnavailableCount;
    }

    protected override void StartBegin()
    {
        (selectedBtn, bg) = (this["btn_buildCell"].Button, this["btn_buildCell"].Image);
        (buildingIcon, decorationBg) = (this["build_icon"].Image, this["bg_decoration"].Image);
        (buildingName, buildingDesc, buildginNum) = (this["build_name"].Text, this["build_profile"].Text, this["build_num"].Text);
        selected = this["build_selected"].Node;
    }
}
