/*
 * Binds a list cell to an AFlag and leaves marking and choosing to ViewCountryFlagAdapter.
 */
namespace Vorlund.Client.Player;

/// <summary>One flag of the chooser.</summary>
public sealed class ViewCountryFlagCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var flag = (AFlag)data;
        this["flagicon"].Image.Sprite = ViewCountryFlagLogic.GetFlag(flag.id);
        this["name"].SetLocalized(flag.namedesc);
        // Needed on every fill, as it also clears the mark left by the flag shown before.
        ViewCountryFlagAdapter.ShowMark(flag.id, this["select"].Node);
        this["btn_cell"].OnClick(() => ViewCountryFlagAdapter.Choose(flag.id, this["select"].Node));
    }
}
