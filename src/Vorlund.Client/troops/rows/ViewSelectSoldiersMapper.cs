/*
 * Fills one cell from an army; a type already in the line-up shows a notice for its name and hides
 * its count, but its button still works, so it can be moved to another row.
 */
namespace Vorlund.Client.Troops;

/// <summary>A cell of the soldier picker.</summary>
public sealed class ViewSelectSoldiersMapper : ListViewCell
{
    public void Show(RoleArmy army, bool isPlaced, Action onChosen)
    {
        this["soldier_icon"].SetIcon(army.M_Army.iconId);
        this["nameBg"].SetIcon(army.M_Army.bottomcolor);
        AGameTools.SetSoldierBadge(army.M_Army, this["soldier_level1"].Image);
        this["soldier_select"].SetActive(isPlaced);
        this["soldier_name"].SetLocalized(isPlaced ? "already_battle" : army.M_Army.armyName);
        this["soldier_num"].SetText(army.count);
        this["soldier_num"].SetActive(!isPlaced);
        this["btn_select"].OnClick(onChosen);
    }
}
