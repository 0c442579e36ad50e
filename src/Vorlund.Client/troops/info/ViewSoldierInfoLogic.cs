/*
 * Shows the unit held in the static selectedArmy, which Select sets together with the permission
 * to dismiss. Binding reads that selection element by element, while the property list's adapter
 * reads it separately, so it has to be set before the dialog binds. The chosen skill slot is kept
 * in skillIndex for the skill popup to read.
 */
namespace Vorlund.Client.Troops;

/// <summary>Describes one unit, and leads to its promotion and dismissal.</summary>
public sealed class ViewSoldierInfoLogic : UIViewDataBind
{
    public static ViewSoldierInfoLogic? instance;
    public static Army? selectedArmy;
    public static bool isShowFireBtn = true;
    public static int skillIndex;

    /// <summary>
    /// Counted afresh on each read, and 0 while no unit is selected.
    /// </summary>
    public int soldierCount => selectedArmy?.CountAtHome() ?? 0;

    /// <summary>Chooses the unit that the dialog will show.</summary>
    public static void Select(Army army, bool canDismiss) => (selectedArmy, isShowFireBtn) = (army, canDismiss);

    /// <summary>
    /// A unit without a training building is never busy.
    /// </summary>
    public static bool CheckIsBusy(Army army) => army.TrainingBuilding() is { } building && TroopRules.IsTrainingOrPromoting(building);

    public void RefreshDialogWithoutStartBegin() => RefreshDataBind();

    public void CloseThisDialog() => Close();

    protected override void StartBegin()
    {
        instance = this;
        SoldierSheet.LogBestStats();
    }

    protected override void StartEnd() => this["soldierProperty_list"].Inside<ListView>().Show<ViewSoldierPropertyItemsAdapter>();

    protected override void BindModule(DataBind element, Button button)
    {
        Bind(element);
        // The skill is looked up when the action runs, not while binding, so it follows the
        // selection of that moment.
        if (SoldierSheet.IsSkillButton(element))
            actionInModuleBegin += () => ViewSoldierSkillTipsLogic.Select(SoldierSheet.SkillOf(element, selectedArmy?.skill));
    }

    protected override void Bind(DataBind element)
    {
        if (selectedArmy is not { } army)
            return;

        switch (element.key)
        {
            case "soldier_num":
                element.SetText(soldierCount);
                break;
            case "btn_promoted":
                PromoteButton.Bind(element, army);
                break;
            case "btn_fired":
                element.SetActive(isShowFireBtn && soldierCount > 0);
                break;
            // For other units the guard fails and these keys fall through to the later cases.
            case "soldier_level" or "skills_tittle" when army.IsFortification():
                element.SetActive(false);
                break;
            case "soldier_skill1" or "soldier_skill2" or "soldier_skill3":
                ViewSldierSkillInfoLogic.BindName(element, army, index => skillIndex = index);
                break;
            // The three named skill keys must be matched before this broader test, as they open
            // the popup.
            case var _ when SoldierSheet.IsSkillButton(element):
                SoldierSheet.ShowSkill(element, army.skill);
                break;
            default:
                // A trailing "_L" is cut off, so "attack_L" binds the same value as "attack".
                SoldierSheet.Bind(element, element.key is [.. var key, '_', 'L'] ? key : element.key, army);
                break;
        }
    }
}
