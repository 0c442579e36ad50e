/*
 * Draws one unit of a soldier tree from two table rows that share an id: Soldierstt for its place
 * in the tree, Army for its stars and pictures. The id comes from the TechTreeVertex on the parent
 * node, so the cell must lie directly under one. ViewSoldierSkillLearnLogic answers whether the
 * unit is learned or open. The shared currentSelectedSoldierstt is set by a tap and read by
 * ShowLock to find the unit that an unlock has just opened.
 */
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Troops;

/// <summary>A unit in a soldier tree. It shows the unit of the vertex that it lies in.</summary>
public sealed class ViewSoldierSkillCellLogic : UIViewDataBind
{
    private const int SpecialStars = -1;

    private Soldierstt soldierstt = null!;
    private Army army = null!;

    private bool IsLearned => ViewSoldierSkillLearnLogic.IsLearned(army.id);

    protected override void StartBegin()
    {
        var soldierttID = Node.Parent!.Require<TechTreeVertex>().techID;
        (soldierstt, army) = (GetRow<Soldierstt>(soldierttID), GetRow<Army>(soldierttID));
    }

    protected override void BindModule(DataBind element, Button button) =>
        actionInModuleBegin += () => ViewSoldierSkillTreeLogic.currentSelectedSoldierstt = soldierstt;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "cell_icon":
                ShowPicture(element, army.iconId);
                break;
            case "soldier_levelBg" when army.starLevel == SpecialStars:
                element.SetActive(true);
                ShowPicture(element, AGameConst.ARMY_SPECIAL_LEVEL_BG);
                break;
            case "soldier_level1" or "soldier_level2" or "soldier_level3":
                element.SetActive(army.starLevel != SpecialStars);
                // Slots numbered below starLevel get the first picture: with 2 stars, slots 0 and
                // 1 do and slot 2 does not.
                ShowPicture(element, army.starLevel > SoldierSheet.SlotOf(element) ? "soldierLVgold" : "soldierLVyin");
                break;
            case "panel_unlock":
                ShowLock(element);
                break;
            case "panel_ready":
                element.SetActive(!IsLearned && ViewSoldierSkillLearnLogic.IsPrebuildingAndPresoldierSatisfy(army.id));
                break;
            default:
                SoldierSheet.Bind(element, element.key, army);
                break;
        }
    }

    private void ShowPicture(DataBind element, string iconId)
    {
        element.SetIcon(iconId);
        element.Image.Grey = !IsLearned;
    }

    // The first unit that an unlock has opened the way to shows its padlock falling off.
    private void ShowLock(DataBind padlock)
    {
        var isOpen = ViewSoldierSkillLearnLogic.IsPrebuildingAndPresoldierSatisfy(army.id);
        // After an unlock the selected row is still the unit just learned, so an open unit that
        // names it as precedingTech is the one to animate.
        var isJustOpened = isOpen && ViewSoldierSkillTreeLogic.currentSelectedSoldierstt?.id == soldierstt.precedingTech;
        // An open unit normally has no padlock, but the animation needs it visible.
        padlock.SetActive(isJustOpened || !isOpen);
        if (!isJustOpened)
            return;

        GetComponent<Animator>()?.Play("unlock");
        // Clearing the selection keeps the animation from playing again at the next binding.
        ViewSoldierSkillTreeLogic.currentSelectedSoldierstt = null;
    }
}
