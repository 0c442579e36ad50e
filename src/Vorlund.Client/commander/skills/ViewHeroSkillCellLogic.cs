/*
 * Draws one skill cell of a skill tree from the player's learned level. The cell finds its skill
 * through the TechTreeVertex on its parent node, so it has to be placed under a vertex, and takes
 * the level from roleSkillInfo. Bind then turns three facts, ready, at the top and active, into
 * the panels, icon and colour. ViewTechOrSkillTreeLogic asks its cells to read and draw again, and
 * a press leaves the skill in currentSelectedSkill for the learning dialog.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>A skill on its tree: its icon and level, and whether it is locked, learnable, at the top, or active.</summary>
public sealed class ViewHeroSkillCellLogic : UIViewDataBind
{
    private static readonly Color Ready = new(0, 1, 0, 1);
    private static readonly Color NotReady = new(1, 0.9372549f, 0.7764706f, 1);

    public static ViewHeroSkillCellLogic? instance;

    public string skillID = "";
    public Tech? skill;
    public int skillLevel = -1;

    /// <summary>Ready once a skill before it, or "ture" for a root, is learned to the top.</summary>
    public static bool IsReadyToLearn(Tech tech)
    {
        // One topped skill is enough, not all of them. A null or empty list never enters the loop,
        // so such a skill stays locked rather than counting as a root.
        foreach (var before in tech.precedingTechList ?? [])
        {
            if (before == "ture" || ViewTechOrSkillTreeLogic.IsSkillAtTop(before))
                return true;
        }

        return false;
    }

    /// <summary>
    /// An unlearned skill gives 0, which keeps -1 free in skillLevel to mean that no skill was
    /// read.
    /// </summary>
    public static int LevelOf(string id) => roleSkillInfo.TryGetRoleSkillWithSkillID(id, out var learned) ? learned.skillLevel : 0;

    public bool IsLearned() => skill is not null && roleSkillInfo.roleSkillDic.ContainsKey(skill.id);

    public bool IsMaxLevel() => skill is not null && skillLevel >= skill.maxPoints;

    public bool IsActiveSkill() => skill?.skillType == 0;

    public void RefreashDialog()
    {
        skillLevel = -1;
        ReadSkill();
        RefreshDataBind();
    }

    protected override void OnCreate()
    {
        instance = this;
        ReadSkill();
        base.OnCreate();
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The action reads the skill field when it runs, so it hands over whatever the last
        // ReadSkill found.
        if (element.key.StartsWith("btn_skllInfo", StringComparison.Ordinal))
            actionInModuleBegin += () => ViewTechOrSkillTreeLogic.currentSelectedSkill = skill;
    }

    protected override void Bind(DataBind element)
    {
        if (skill is null || skillLevel == -1)
            return;
        // Exactly one of the five state panels shows. A skill that is not ready shows panel_locked
        // whatever its level; a ready active skill at 3 of 3 points shows panel_maxlevel_sp, and
        // at 2 of 3 panel_special.
        var (ready, atTop, active) = (IsReadyToLearn(skill), IsMaxLevel(), IsActiveSkill());
        switch (element.key)
        {
            case "icon_skill":
                element.SetIcon(skill.iconId);
                element.Image.Grey = !ready;
                break;
            case "num_skillLevel":
                element.SetText(AGameTools.NumTotalString("/", skill.maxPoints, skillLevel));
                element.Text.Color = ready ? Ready : NotReady;
                break;
            case "panel_locked":
                element.SetActive(!ready);
                break;
            case "panel_normal":
                element.SetActive(ready && !atTop && !active);
                break;
            case "panel_special":
                element.SetActive(ready && !atTop && active);
                break;
            case "panel_maxlevel":
                element.SetActive(ready && atTop && !active);
                break;
            case "panel_maxlevel_sp":
                element.SetActive(ready && atTop && active);
                break;
            case "Panelopen":
                element.SetActive(IsLearned());
                break;
            case "panel_effect":
                element.SetActive(active);
                break;
        }
    }

    private void ReadSkill()
    {
        skillID = Node.Parent?.GetComponent<TechTreeVertex>()?.techID ?? "";
        skill = ADataAtlasManager.GetDataWithTypeById<Tech>(skillID);
        skillLevel = skill is null ? -1 : LevelOf(skill.id);
    }
}
