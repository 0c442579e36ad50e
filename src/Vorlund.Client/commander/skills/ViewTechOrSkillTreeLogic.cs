using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The root of a research or skill tree's template. It puts a cell on every vertex, lights the lines of a skill tree, and says
/// whether a tech or skill may be raised.
/// </summary>
public sealed class ViewTechOrSkillTreeLogic : Component
{
    public const int TechTree = 1, SkillTree = 2;
    private const string TechCell = "default/Game/Prefabs/UIView/researchTechCell";
    private const string SkillCell = "default/Game/Prefabs/UIView/heroInfo_skillCell";
    private const float TechCellDrop = -22;

    public static ViewTechOrSkillTreeLogic? instance;
    public static Tech? currentSelectedTech;
    public static Tech? currentSelectedSkill;

    public int techOrSkill;

    public static bool TryShowHighLightLineForSkill(IEnumerable<string> ids) => ids.Any(IsSkillAtTop);

    /// <summary>Whether the centre is high enough, and the tech is a root or follows one that is researched.</summary>
    public static bool TryUpgradeForTech(string techId) =>
        ADataAtlasManager.GetDataWithTypeById<Tech>(techId) is { } tech && MeetsBuildings(tech)
        && (IsRoot(tech) || tech.precedingTechList.Any(techDic.ContainsKey));

    public static bool TryUpgradeForSkill(string skillId) =>
        ADataAtlasManager.GetDataWithTypeById<Tech>(skillId) is { } skill && MeetsBuildings(skill)
        && (IsRoot(skill) || skill.precedingTechList.Any(IsSkillAtTop));

    public static bool IsRoot(Tech tech) => tech.precedingTechList is ["ture", ..];

    /// <summary>A building that the player lacks does not stand in the way.</summary>
    public static bool MeetsBuildings(Tech tech) => (tech.limitation ?? []).All(condition =>
        condition.Split(':') is [var building, var level]
        && !(BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID(building)?.level < int.Parse(level, CultureInfo.InvariantCulture)));

    public static bool IsSkillAtTop(string skillId) =>
        roleSkillInfo.TryGetRoleSkillWithSkillID(skillId, out var learned)
        && ADataAtlasManager.GetDataWithTypeById<Tech>(skillId) is { } skill && learned.skillLevel >= skill.maxPoints;

    public void TechTreeRefresh()
    {
        RefreshAllVertex();
        if (techOrSkill == SkillTree)
            ShowLines();
    }

    public void RefreshAllVertex()
    {
        foreach (var cell in GetComponentsInChildren<ViewResearchTechCellLogic>(includeInactive: true))
            cell.RefreashDialog();
        foreach (var cell in GetComponentsInChildren<ViewHeroSkillCellLogic>(includeInactive: true))
            cell.RefreashDialog();
    }

    protected override void OnCreate()
    {
        instance = this;
        foreach (var vertex in GetComponentsInChildren<TechTreeVertex>(includeInactive: true))
        {
            var (path, name, drop) = techOrSkill switch
            {
                SkillTree => (SkillCell, "SkillTreeVertex", 0f),
                TechTree => (TechCell, "TechTreeVertex", TechCellDrop),
                _ => (null, "", 0f),
            };
            if (path is null)
                continue;
            var cell = AResource.Instantiate(path, vertex.Node);
            cell.Name = name;
            cell.LocalPosition = new Vector3(0, drop, 0);
        }

        if (techOrSkill == SkillTree)
            ShowLines();
    }

    private void ShowLines()
    {
        foreach (var line in GetComponentsInChildren<SkillTreeLine>(includeInactive: true))
            line.Node.SetActive(TryShowHighLightLineForSkill(line.lineID));
    }
}
