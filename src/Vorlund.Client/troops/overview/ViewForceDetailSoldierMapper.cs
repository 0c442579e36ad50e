namespace Vorlund.Client.Troops;

/// <summary>The header of a group of troops.</summary>
public sealed class ViewForceDetailSoldierMapper : ListViewCell
{
    public Image soldierIcon => this["class_icon"].Image;
    public Label soldierName => this["soldierInCity_text"].Text;
    public Label soldierCount => this["soldierInCity"].Text;
    public Node open => this["arrow_open"].Node;
    public Node close => this["arrow_close"].Node;

    public void Show(SoldierClassInfo group)
    {
        AGameTools.SetImageSprite(soldierIcon, group.iconId);
        SoldierHelper.SetI18NName(soldierName, group.soldierClassName);
        SoldierHelper.SetCount(soldierCount, group.soldierCount);
    }

    public void ShowOpen(bool isOpen)
    {
        open.SetActive(isOpen);
        close.SetActive(!isOpen);
    }
}
