/*
 * Shows a group's icon, name and total, with an arrow for its state. Content arrives through Show
 * and the open flag through ShowOpen, independently of each other, so each stores its part in a
 * field and ends in ShowArrow, which combines them.
 */
namespace Vorlund.Client.Troops;

/// <summary>The header of a group of troops. An empty group has nothing to open, and shows no arrow.</summary>
public sealed class ViewForceDetailSoldierMapper : ListViewCell
{
    private bool isOpen, isEmpty;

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
        isEmpty = group.soldiers.Count == 0;
        ShowArrow();
    }

    public void ShowOpen(bool isOpen)
    {
        this.isOpen = isOpen;
        ShowArrow();
    }

    private void ShowArrow()
    {
        // The two conditions exclude each other, so at most one arrow is visible.
        open.SetActive(isOpen && !isEmpty);
        close.SetActive(!isOpen && !isEmpty);
    }
}
