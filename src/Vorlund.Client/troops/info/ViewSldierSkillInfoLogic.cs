namespace Vorlund.Client.Troops;

/// <summary>The popup behind a skill's name in the promotion dialog or the soldier info dialog.</summary>
public sealed class ViewSldierSkillInfoLogic : UIViewDataBind
{
    private const string TemplatePath = "default/Game/Prefabs/UIView/soldier_skillInfo";

    /// <summary>The promotion dialog lies above the info dialog when both are open.</summary>
    private static string? SkillId => ViewSoldierOperationLogic.instance.Exists()
        ? ViewSoldierOperationLogic.selectedArmy?.skill?.ElementAtOrDefault(ViewSoldierOperationLogic.skillIndex)
        : ViewSoldierInfoLogic.selectedArmy?.skill?.ElementAtOrDefault(ViewSoldierInfoLogic.skillIndex);

    /// <summary>Makes the element show a skill's name and open this popup, after <paramref name="setSkillIndex"/>.</summary>
    public static void BindName(DataBind button, Army? army, Action<int> setSkillIndex)
    {
        var skill = SoldierSheet.SkillOf(button, army?.skill);
        button.Node.Parent!.SetActive(skill is not null);
        button.Inside<Label>().Text = skill?.name.ToI18NString();
        button.OnClick(() =>
        {
            setSkillIndex(SoldierSheet.SlotOf(button));
            AUIManager.OpenDialog(TemplatePath);
        });
    }

    protected override void StartEnd()
    {
        if (ADataAtlasManager.GetDataWithTypeById<Skill>(SkillId) is not { } skill)
            return;

        this["soldierSkill_icon"].SetIcon(skill.skillicon);
        this["soldierSkill_name"].SetLocalized(skill.name);
        this["soldierSkill_info"].SetLocalized(skill.skilldesc);
    }
}
