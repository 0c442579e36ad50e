/*
 * Fills one portrait cell from its Heroicon row, and passes taps to
 * ViewChangeHeadListAdapter.Choose, which moves the mark and updates the price.
 */
namespace Vorlund.Client.Player;

/// <summary>One portrait of the chooser.</summary>
public sealed class ViewChangeHeadCellMapper : ListViewCell
{
    public byte id;

    public Image icon => this["hero_pic"].Image;

    public Node select => this["select"].Node;

    public override void FillData(object data, int cellIndex)
    {
        var row = (Heroicon)data;
        // The row's id must be a number from 0 to 255; anything else throws here.
        id = byte.Parse(row.id, CultureInfo.InvariantCulture);
        // Set before the net image is requested, so that a reused cell does not keep the portrait
        // it showed before.
        AGameTools.SetImageSprite(icon, "hero_jianying");
        NetFileManager.UseNetImage(icon as MyImage, row.heroPic);
        ViewChangeHeadListAdapter.ShowMark(this);
        if (id == ANetModulesDataAtlas.userInfo.iconId)
            ViewChangeHeadLogic.instance.Live()?.refreshSelect(this);
        this["heroPicSelect"].OnClick(() => ViewChangeHeadListAdapter.Choose(this));
    }
}
