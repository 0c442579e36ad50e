/*
 * Turns the table of research branches into the rows, texts and layout templates of four trees.
 * For each branch Generate writes the title and hint, has WriteTech add each tech with its levels,
 * and then writes the template. A tech's place in its branch selects an entry of
 * TreeTemplates.Shape, and with it the techs before it, the research centre's level it asks for
 * and how steeply its costs rise. Reordering a branch therefore changes balance as well as layout.
 */
namespace Vorlund.Content;

/// <summary>The four research trees of the research centre, their levels, and the templates that lay each tree out.</summary>
public sealed class TechRows : IGenerator
{
    /// <summary>The Tech rows of research keep clear of the commander's skill trees, which have the ids 1 and 2.</summary>
    public const int FirstTree = 11;

    /// <summary>
    /// How a tech's step is to be read: Percent goes with fractions such as 0.03, Number with plain
    /// amounts such as 20 more troops in a batch.
    /// </summary>
    private const int Percent = 2, Number = 1;
    private const int ResearchKind = 1;
    private const int CellSize = 260, RowHeight = 360;

    /// <summary>The research centre's level that each row of a tree asks for.</summary>
    private static readonly int[] CentreLevels = [1, 2, 4, 6, 9];

    /// <summary>
    /// The order of the branches gives the trees their numbers, 1 to 4, which go into text keys,
    /// template names and ids. Each branch holds five techs, one for each place of the shared
    /// shape; a sixth would throw.
    /// </summary>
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
            content.File($"default/Game/Prefabs/UIView/researchTechTree{tree}.xml",
                TreeTemplates.Write(techOrSkill: 1, [.. branch.Techs.Select(tech => tech.Id)], CellSize, RowHeight));
        }
    }

    /// <summary>
    /// The last arm takes "def" and also any id not listed, so a new branch needs its own arm or it
    /// will be titled Defence.
    /// </summary>
    private static string Title(string branch) => branch switch
    {
        "res" => "Economy",
        "city" => "Development",
        "war" => "Military",
        _ => "Defence",
    };

    private static void WriteTech(ContentWriter content, int tree, int place, Tech tech, Branch branch)
    {
        // Places 0 to 4 lie in rows 0, 1, 1, 2 and 3, so they ask for centre levels 1, 2, 2, 4 and
        // 6. The two techs side by side in row 1 share both that demand and their costs.
        var row = TreeTemplates.Shape[place].Row;
        var name = content.Text($"{tech.Id}_name", tech.Name);
        var description = content.Text($"{tech.Id}_description", tech.Description);
        // Two numberings meet here: the tree id runs from 11 to 14, while the branch id stays 1 to
        // 4 like the template's name.
        TechTable.Tech(
            content, tech.Id, $"{FirstTree + tree - 1}", tree, name, description,
            TreeTemplates.Preceding(place, [.. branch.Techs.Select(other => other.Id)]), tech.Levels,
            [$"TechCenter:{CentreLevels[row]}"], tech.Icon, ResearchKind, tech.DataType, place + 1);

        foreach (var level in Enumerable.Range(1, tech.Levels))
        {
            // The weight is 1 for the first level of the top tech, which makes the base figures
            // below its exact cost before tidying. At row 1 and level 2 it is 2^1.6 * 2^1.4 = 2^3
            // = 8, so 7200 food, 5600 metal and a time of 4800.
            var weight = Math.Pow(row + 1, 1.6) * Math.Pow(level, 1.4);
            // Oil is asked for from row 2 on and alloy only in row 3; the techs above them pass 0.
            TechTable.Level(
                content, tech.Id, name, description, level, tech.Buff, tech.Step, tech.Icon,
                Figures.Costs(
                    food: 900 * weight, metal: 700 * weight, oil: row >= 2 ? 300 * weight : 0, alloy: row >= 3 ? 90 * weight : 0),
                Figures.Tidy(600 * weight), Figures.Tidy(40 * weight));
        }
    }

    /// <summary>
    /// The id serves only to choose the title; no row carries it.
    /// </summary>
    private sealed record Branch(string Id, Tech[] Techs);

    /// <summary>
    /// Step is the gain of one level, multiplied by the level in TechTable.Level: five levels of
    /// 0.03 end at 0.15, and five of 60 at 300. A tech with another number of levels, such as Field
    /// Command with 1, must say so.
    /// </summary>
    private sealed record Tech(
        string Id, string Name, string Description, string Buff, string Icon, double Step, int DataType = Percent, int Levels = 5);
}
