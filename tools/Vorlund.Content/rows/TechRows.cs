using System.Text;

namespace Vorlund.Content;

/// <summary>The four research trees of the research centre, their levels, and the templates that lay each tree out.</summary>
public sealed class TechRows : IGenerator
{
    /// <summary>The Tech rows of research keep clear of the commander's skill trees, which have the ids 1 and 2.</summary>
    public const int FirstTree = 11;

    private const int Percent = 2, Number = 1;
    private const int ResearchKind = 1;
    private const int CellWidth = 260, RowHeight = 360, TreeTop = 170, Column = 320, LineWidth = 10;

    /// <summary>By place in a tree: its column and row, and the places that lead to it, any one of which will do.</summary>
    private static readonly (int Column, int Row, int[] After)[] Shape =
        [(0, 0, []), (-1, 1, [0]), (1, 1, [0]), (0, 2, [1, 2]), (0, 3, [3])];

    /// <summary>The research centre's level that each row of a tree asks for.</summary>
    private static readonly int[] CentreLevels = [1, 2, 4, 6, 9];

    private static readonly Branch[] Branches =
    [
        new("res", [
            new("tech_farming", "Hydroponics", "Farms grow more food.", "foodOutput", "item_boost_food", 0.03),
            new("tech_mining", "Deep Drilling", "Smelters produce more metal.", "metalOutput", "item_boost_metal", 0.03),
            new("tech_refining", "Cracking Towers", "Refineries produce more oil.", "oilOutput", "item_boost_oil", 0.03),
            new("tech_alloys", "Alloy Casting", "Alloy plants produce more alloy.", "alloyOutput", "item_boost_alloy", 0.03),
            new("tech_surveying", "Field Surveys", "Troops gather resources faster.", "RESOURCE_COLLECTION", "item_gather", 0.04),
        ]),
        new("city", [
            new("tech_prefab", "Prefab Modules", "Buildings go up faster.", "buildSpeed", "item_speedup_build", 0.03),
            new("tech_grants", "Research Grants", "Research finishes faster.", "C_ImpResSpeed", "item_speedup_research", 0.03),
            new("tech_labs", "Night Shifts", "More of a research's last minutes may be skipped for nothing.",
                "freeResearchSeconds", "icon_smallclock", 60, Number),
            new("tech_mithral", "Mithral Seams", "Mithral plants produce more mithral.", "mithralOutput", "item_boost_mithral", 0.03),
            new("tech_rations", "Ration Packs", "Troops eat less food.", "lessUpkeep", "item_upkeep", 0.02),
        ]),
        new("war", [
            new("tech_piercing", "Armour Piercing", "Troops attack harder.", "ATK_ADD", "item_attack", 0.02),
            new("tech_drill", "Drill Sergeants", "Troops train faster.", "A_ReduProdTime", "menu_train", 0.03),
            new("tech_engines", "Turbo Engines", "Marches move faster.", "A_ImpMobi", "item_speedup_march", 0.03),
            new("tech_mobilising", "Mass Mobilisation", "More troops train in one batch.", "B_AddSProdLimit", "menu_troops", 20, Number),
            new("tech_command", "Field Command", "One more march may be under way.", "marchSlots", "menu_rally", 1, Number, 1),
        ]),
        new("def", [
            new("tech_plating", "Composite Plating", "Troops defend better.", "DEF_ADD", "item_defence", 0.02),
            new("tech_medicine", "Field Medicine", "Wounded troops heal faster.", "C_ReduSoldCureTime", "item_speedup_cure", 0.03),
            new("tech_wards", "Ward Blocks", "The hospital works faster.", "B_ReduHospTime", "menu_heal", 0.03),
            new("tech_triage", "Triage", "Healing costs fewer resources.", "B_ReduRepaRes", "menu_repair", 0.03),
            new("tech_battalions", "Battalion Command", "Marches carry more troops.", "TROOPS_LIMIT", "item_marchSize", 0.02),
        ]),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, branch) in Branches.Index())
        {
            var tree = index + 1;
            content.Text($"scienceTitle_{tree}", $"{Title(branch.Id)} Research");
            content.Text($"researchTechView_bottomtext_{tree}",
                "Research one technology at a time. Each opens once any technology above it is researched.");
            foreach (var (place, tech) in branch.Techs.Index())
                WriteTech(content, tree, place, tech, branch);
            WriteTemplate(content, tree, branch);
        }
    }

    private static string Title(string branch) => branch switch
    {
        "res" => "Economy",
        "city" => "Development",
        "war" => "Military",
        _ => "Defence",
    };

    private static void WriteTech(ContentWriter content, int tree, int place, Tech tech, Branch branch)
    {
        var (_, row, after) = Shape[place];
        var name = content.Text($"{tech.Id}_name", tech.Name);
        var description = content.Text($"{tech.Id}_description", tech.Description);
        content.Row("Tech", new
        {
            id = tech.Id,
            techTreeID = $"{FirstTree + tree - 1}",
            branchID = tree,
            name,
            description,
            precedingTechList = after.Length == 0 ? ["ture"] : after.Select(before => branch.Techs[before].Id).ToArray(),
            maxPoints = tech.Levels,
            limitation = new[] { $"TechCenter:{CentreLevels[row]}" },
            iconId = tech.Icon,
            cdTime = 0,
            lastTime = 0,
            skillType = ResearchKind,
            datatype = new[] { $"{tech.DataType}" },
            alliancebuilding = "",
            power = 0,
            number = place + 1,
            ranknumber = 0,
        });

        foreach (var level in Enumerable.Range(1, tech.Levels))
        {
            var weight = Math.Pow(row + 1, 1.6) * Math.Pow(level, 1.4);
            content.Row("Techupgrade", new
            {
                id = $"{tech.Id}_{level}",
                name,
                description,
                level,
                buffList = new[] { tech.Buff, Figures.Text(tech.Step * level) },
                researchCostList = Figures.Costs(
                    food: 900 * weight, metal: 700 * weight, oil: row >= 2 ? 300 * weight : 0, alloy: row >= 3 ? 90 * weight : 0),
                researchTime = Figures.Tidy(600 * weight),
                iconId = tech.Icon,
                techID = tech.Id,
                attackForce = Figures.Tidy(40 * weight),
            });
        }
    }

    /// <summary>A tree: a cell's place for each tech, and the lines from each to those that it opens.</summary>
    private static void WriteTemplate(ContentWriter content, int tree, Branch branch)
    {
        var height = TreeTop * 2 + RowHeight * Shape.Max(place => place.Row);
        var xml = new StringBuilder($"<Node view=\"ViewTechOrSkillTreeLogic\" techOrSkill=\"1\" size=\"page {height}\">\n");
        foreach (var (place, (column, row, after)) in Shape.Index())
        {
            foreach (var before in after)
                xml.Append(Line(Position(Shape[before]), Position(Shape[place])));
        }

        foreach (var (place, tech) in branch.Techs.Index())
        {
            var (x, y) = Position(Shape[place]);
            xml.Append($"  <Node pos=\"{x} {y}\" size=\"{CellWidth} {CellWidth}\">"
                + $"<TechTreeVertex name=\"vertex_{tech.Id}\" techID=\"{tech.Id}\" dock=\"fill\"/></Node>\n");
        }

        content.File($"default/Game/Prefabs/UIView/researchTechTree{tree}.xml", xml.Append("</Node>\n").ToString());

        (int X, int Y) Position((int Column, int Row, int[] After) place) =>
            (place.Column * Column, height / 2 - TreeTop - place.Row * RowHeight);
    }

    /// <summary>A line with a bend: down from the upper cell, across, and down into the lower one.</summary>
    private static string Line((int X, int Y) from, (int X, int Y) to)
    {
        var middle = (from.Y + to.Y) / 2;
        var line = Bar(from.X, (from.Y + middle) / 2, LineWidth, from.Y - middle) + Bar(to.X, (middle + to.Y) / 2, LineWidth, middle - to.Y);
        return from.X == to.X ? line : line + Bar((from.X + to.X) / 2, middle, Math.Abs(from.X - to.X) + LineWidth, LineWidth);

        static string Bar(int x, int y, int width, int height) =>
            $"  <Shape pos=\"{x} {y}\" size=\"{width} {height}\" fill=\"line\"/>\n";
    }

    private sealed record Branch(string Id, Tech[] Techs);

    private sealed record Tech(
        string Id, string Name, string Description, string Buff, string Icon, double Step, int DataType = Percent, int Levels = 5);
}
