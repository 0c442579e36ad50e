/*
 * Passes a skill, its level and its text arguments to the tips view through static fields, which
 * the view reads once in StartEnd. Select must therefore run before the view opens, as Show
 * ensures.
 */
namespace Vorlund.Client.Troops;

/// <summary>Explains a skill of a unit or a mech.</summary>
public sealed class ViewSoldierSkillTipsLogic : UIViewDataBind
{
    public static Skill? selectedSkill;
    public static int skillLv;

    /// <summary>For the placeholders of the description.</summary>
    public static object[]? parameters;

    public static void Select(Skill? skill, int level = 0, object[]? arguments = null) =>
        (selectedSkill, skillLv, parameters) = (skill, level, arguments);

    public static void Show(Skill? skill, int level = 0, object[]? arguments = null)
    {
        Select(skill, level, arguments);
        AUILogic.ShowViewInState("SoldierSkill_Tips");
    }

    protected override void StartEnd()
    {
        // Without a selected skill the template's own content stays.
        if (selectedSkill is not { } skill)
            return;

        this["skill_icon"].SetIcon(skill.skillicon);
        this["skill_name"].SetLocalized(skill.name);
        this["skill_info"].SetLocalized(skill.skilldesc, parameters ?? []);
        // Level 0, the default of Select and Show, hides the level label.
        this["skill_level"].SetActive(skillLv > 0);
        this["skill_level"].SetLocalized("lv5", skillLv);
    }
}
