namespace Vorlund.Client.Troops;

/// <summary>The header of a group of troops.</summary>
public sealed class ViewForceDetailSoldierMapper : ListViewCell
{
    public void Show(SoldierClassInfo group)
    {
        this["class_icon"].SetIcon(group.iconId);
        this["soldierInCity_text"].SetLocalized(group.soldierClassName);
        this["soldierInCity"].SetText(group.soldierCount);
    }

    public void ShowOpen(bool isOpen)
    {
        this["arrow_open"].SetActive(isOpen);
        this["arrow_close"].SetActive(!isOpen);
    }
}
