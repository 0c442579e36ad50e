/*
 * Draws the open tree on its template: a cell under each tech vertex, an icon with a click handler
 * on each skill vertex, and the connecting lines. OnCreate builds once, and
 * SoldierSkillTreeRefresh clears the cells and builds again after a change.
 */
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Troops;

/// <summary>The root of a soldier tree's template. It gives each vertex a cell, and lights the skills and lines.</summary>
public sealed class ViewSoldierSkillTreeLogic : Component
{
    private const string CellName = "SoldierSkillTreeVertex";
    private const int UnitsWithoutResearch = 3;

    public static ViewSoldierSkillTreeLogic? instance;
    public static Soldierstt? currentSelectedSoldierstt;

    private IEnumerable<TechTreeVertex> Vertices => GetComponentsInChildren<TechTreeVertex>(includeInactive: true);

    /// <summary>
    /// The first three unlocked entries do not count: 3 gives false, 4 gives true.
    /// </summary>
    public static bool IsResearchAnySoldierTech() => ViewSoldierSkillList.OpenTree.armyUnlockMapper.Count > UnitsWithoutResearch;

    /// <summary>
    /// One learned id is enough to light a line; an empty list gives false, which hides it.
    /// </summary>
    public static bool TryShowHighLightLineForSoldierSkill(IEnumerable<string> ids) => ids.Any(ViewSoldierSkillLearnLogic.IsLearned);

    public void SoldierSkillTreeRefresh()
    {
        // Clearing comes first, or each vertex would end up with a second cell.
        RemoveAllVertex();
        Build();
    }

    public void RemoveAllVertex()
    {
        foreach (var vertex in Vertices)
            vertex.Node.Find(CellName)?.DestroyNow();
    }

    protected override void OnCreate()
    {
        instance = this;
        Build();
    }

    /// <summary>
    /// The selection is static and would otherwise outlive this tree.
    /// </summary>
    protected override void OnDestroy() => currentSelectedSoldierstt = null;

    private static void ShowSkill(SoldierTreeSkillVertex vertex)
    {
        var (skill, image) = (GetRow<Skill>(vertex.soldierSkillID), vertex.Node.Require<Image>());
        AGameTools.SetImageSprite(image, skill.skillicon);
        // The icon stays grey until the unit that the skill is attached to is unlocked.
        image.Grey = !ViewSoldierSkillLearnLogic.IsUnlocked(vertex.attachedSoldierID);
        vertex.Node.Require<Button>().OnClick.Set(() => ViewSoldierSkillTipsLogic.Show(skill));
    }

    private void Build()
    {
        // The fixed name is what RemoveAllVertex searches for.
        foreach (var vertex in Vertices)
            AResource.Instantiate($"default/Game/Prefabs/UIView/{AGameConst.SOLDIER_SKILL_CELL}", vertex.Node)?.Name = CellName;
        foreach (var vertex in GetComponentsInChildren<SoldierTreeSkillVertex>(includeInactive: true))
            ShowSkill(vertex);
        foreach (var line in GetComponentsInChildren<SkillTreeLine>(includeInactive: true))
            line.Node.SetActive(TryShowHighLightLineForSoldierSkill(line.lineID));
    }
}
