/*
 * Builds the commander's two skill trees from one table of ten skills. Generate takes each tree in
 * turn: WriteSkill turns a skill into a Tech row and its Techupgrade rows, then TreeTemplates lays
 * out the whole tree. A skill's place in its array decides what precedes it and where it is drawn,
 * so the order of entries matters. A last pass writes the Buff rows whose ids the levels name.
 */
namespace Vorlund.Content;

/// <summary>The commander's two skill trees, their levels, the bonuses they give, and the templates that lay them out.</summary>
public sealed class SkillRows : IGenerator
{
    private const int Active = 0, Fighting = 5, Developing = 6;
    private const int Percent = 2;
    private const int CellSize = 240, RowHeight = 330;

    /// <summary>
    /// Each tree fills the five places of TreeTemplates.Shape; a sixth skill would index past its
    /// end and throw. Moving an entry changes what leads to it: Warlord, at place 4, follows
    /// Quartermaster at place 3.
    /// </summary>
    private static readonly Skill[][] Trees =
    [
        [
            new("skill_assault", "Assault Doctrine", "Your troops attack harder.", "ATK_ADD", "item_attack", Fighting, 0.02),
            new("skill_fortify", "Hold the Line", "Your troops defend better.", "DEF_ADD", "item_defence", Fighting, 0.02),
            new("skill_pathfinder", "Pathfinder", "Your marches move faster.", "A_ImpMobi", "item_speedup_march", Fighting, 0.03),
            new("skill_quartermaster", "Quartermaster", "Your marches carry more.", "marchLoad", "menu_gather", Fighting, 0.05),
            new("skill_warlord", "Warlord", "Your marches carry more troops.", "TROOPS_LIMIT", "item_marchSize", Fighting, 0.03),
        ],
        [
            new("skill_harvest", "Bumper Harvest", "Farms grow more food.", "foodOutput", "item_boost_food", Developing, 0.03),
            new("skill_foreman", "Foreman", "Buildings go up faster.", "buildSpeed", "item_speedup_build", Developing, 0.02),
            new("Tech171", "Gold Rush", "For half an hour, your troops gather twice as fast.", "RESOURCE_COLLECTION", "item_gather",
                Active, 1, Levels: 1, Power: 40, LastTime: 1800, CdTime: 14_400),
            new("skill_boot_camp", "Boot Camp", "For a quarter of an hour, troops train half as fast again.", "A_ReduProdTime", "menu_train",
                Active, 0.5, Levels: 1, Power: 80, LastTime: 900, CdTime: 7200),
            new("skill_smelting", "Blast Furnaces", "Smelters produce more metal.", "metalOutput", "item_boost_metal", Developing, 0.03),
        ],
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, tree) in Trees.Index())
        {
            foreach (var (place, skill) in tree.Index())
                WriteSkill(content, index + 1, place, skill, tree);
            content.File($"default/Game/Prefabs/UIView/heroInfo_skillTree{index + 1}.xml",
                TreeTemplates.Write(techOrSkill: 2, [.. tree.Select(skill => skill.Id)], CellSize, RowHeight));
        }

        // The buff is the row's id, so one that several skills share is written once, named after
        // the first of them in the table.
        foreach (var skill in Trees.SelectMany(tree => tree).DistinctBy(skill => skill.Buff))
            content.Row("Buff", new { id = skill.Buff, buffName = $"{skill.Id}_name", buffdatatype = Percent });
    }

    private static void WriteSkill(ContentWriter content, int tree, int place, Skill skill, Skill[] all)
    {
        var name = content.Text($"{skill.Id}_name", skill.Name);
        var description = content.Text($"{skill.Id}_description", skill.Description);
        TechTable.Tech(
            content, skill.Id, $"{tree}", tree, name, description,
            TreeTemplates.Preceding(place, [.. all.Select(other => other.Id)]), skill.Levels, [], skill.Icon, skill.Type, Percent,
            place + 1, cdTime: skill.CdTime, lastTime: skill.LastTime, power: skill.Power);

        // Levels count from 1: skill_assault_1 to skill_assault_3 give 0.02, 0.04 and 0.06. Costs,
        // time and attack force keep their defaults, an empty list and zeros.
        foreach (var level in Enumerable.Range(1, skill.Levels))
            TechTable.Level(content, skill.Id, name, description, level, skill.Buff, skill.Step, skill.Icon);
    }

    /// <summary>
    /// Times are in seconds: Gold Rush's LastTime of 1800 is the half hour in its description, and
    /// its CdTime of 14,400 is four hours.
    /// </summary>
    private sealed record Skill(
        string Id, string Name, string Description, string Buff, string Icon, int Type, double Step, int Levels = 3,
        int Power = 0, int LastTime = 0, int CdTime = 0);
}
