using System.Text;

namespace Vorlund.Content;

/// <summary>The commander's two skill trees, their levels, the bonuses they give, and the templates that lay them out.</summary>
public sealed class SkillRows : IGenerator
{
    private const int Active = 0, Fighting = 5, Developing = 6;
    private const int Percent = 2;
    private const int CellSize = 240, RowHeight = 330, TreeTop = 160, Column = 320, LineWidth = 10;

    /// <summary>By place in a tree: its column and row, and the places that lead to it, any one of which will do.</summary>
    private static readonly (int Column, int Row, int[] After)[] Shape =
        [(0, 0, []), (-1, 1, [0]), (1, 1, [0]), (0, 2, [1, 2]), (0, 3, [3])];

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
            WriteTemplate(content, index + 1, tree);
        }

        foreach (var skill in Trees.SelectMany(tree => tree).DistinctBy(skill => skill.Buff))
            content.Row("Buff", new { id = skill.Buff, buffName = $"{skill.Id}_name", buffdatatype = Percent });
    }

    private static void WriteSkill(ContentWriter content, int tree, int place, Skill skill, Skill[] all)
    {
        var after = Shape[place].After;
        var name = content.Text($"{skill.Id}_name", skill.Name);
        var description = content.Text($"{skill.Id}_description", skill.Description);
        content.Row("Tech", new
        {
            id = skill.Id,
            techTreeID = $"{tree}",
            branchID = tree,
            name,
            description,
            precedingTechList = after.Length == 0 ? ["ture"] : after.Select(before => all[before].Id).ToArray(),
            maxPoints = skill.Levels,
            limitation = Array.Empty<string>(),
            iconId = skill.Icon,
            cdTime = skill.CdTime,
            lastTime = skill.LastTime,
            skillType = skill.Type,
            datatype = new[] { $"{Percent}" },
            alliancebuilding = "",
            power = skill.Power,
            number = place + 1,
            ranknumber = 0,
        });

        foreach (var level in Enumerable.Range(1, skill.Levels))
        {
            content.Row("Techupgrade", new
            {
                id = $"{skill.Id}_{level}",
                name,
                description,
                level,
                buffList = new[] { skill.Buff, Figures.Text(skill.Step * level) },
                researchCostList = Array.Empty<string>(),
                researchTime = 0,
                iconId = skill.Icon,
                techID = skill.Id,
                attackForce = 0,
            });
        }
    }

    /// <summary>A tree: a cell's place for each skill, and lines that light up once the skill above is learned to the top.</summary>
    private static void WriteTemplate(ContentWriter content, int tree, Skill[] skills)
    {
        var height = TreeTop * 2 + RowHeight * Shape.Max(place => place.Row);
        var xml = new StringBuilder($"<Node view=\"ViewTechOrSkillTreeLogic\" techOrSkill=\"2\" size=\"page {height}\">\n");
        foreach (var (place, (_, _, after)) in Shape.Index())
        {
            foreach (var before in after)
                xml.Append(Line(Position(Shape[before]), Position(Shape[place]), skills[before].Id));
        }

        foreach (var (place, skill) in skills.Index())
        {
            var (x, y) = Position(Shape[place]);
            xml.Append($"  <Node pos=\"{x} {y}\" size=\"{CellSize} {CellSize}\">"
                + $"<TechTreeVertex name=\"vertex_{skill.Id}\" techID=\"{skill.Id}\" dock=\"fill\"/></Node>\n");
        }

        content.File($"default/Game/Prefabs/UIView/heroInfo_skillTree{tree}.xml", xml.Append("</Node>\n").ToString());

        (int X, int Y) Position((int Column, int Row, int[] After) place) =>
            (place.Column * Column, height / 2 - TreeTop - place.Row * RowHeight);
    }

    private static string Line((int X, int Y) from, (int X, int Y) to, string lit)
    {
        var middle = (from.Y + to.Y) / 2;
        var line = Bar(from.X, (from.Y + middle) / 2, LineWidth, from.Y - middle) + Bar(to.X, (middle + to.Y) / 2, LineWidth, middle - to.Y);
        return from.X == to.X ? line : line + Bar((from.X + to.X) / 2, middle, Math.Abs(from.X - to.X) + LineWidth, LineWidth);

        string Bar(int x, int y, int width, int height) =>
            $"  <TreeLine pos=\"{x} {y}\" size=\"{width} {height}\" to=\"{lit}\"/>\n";
    }

    private sealed record Skill(
        string Id, string Name, string Description, string Buff, string Icon, int Type, double Step, int Levels = 3,
        int Power = 0, int LastTime = 0, int CdTime = 0);
}
