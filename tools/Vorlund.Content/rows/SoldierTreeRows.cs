/*
 * Gives units their skills and lays out one soldier tree for each army type other than
 * fortifications. Generate first writes a Skill row for each trait, then groups the units by army
 * type and hands each group to WriteTree, which adds the Soldierstt rows and the tree's template.
 * Rows, templates and callers of SkillsOf all refer to the traits by id, and RangeTrait makes the
 * choice between the two range traits for all of them.
 */
namespace Vorlund.Content;

/// <summary>The units' skills, and the rows and templates of the four soldier trees, which all have one shape.</summary>
public sealed class SoldierTreeRows : IGenerator
{
    /// <summary>By tier: the branch, and the tier that comes before. The kit's SoldierTree draws the same.</summary>
    private static readonly (int Branch, int After)[] Shape = [(0, 0), (2, 1), (1, 1), (3, 1), (1, 3), (3, 4)];

    /// <summary>By army type.</summary>
    private static readonly Trait[] BranchTraits =
    [
        new("skill_haulers", "Haulers", "item_gather", "Infantry carry a greater load than any other troops of their tier."),
        new("skill_raiders", "Raiders", "menu_speedup", "Vehicles are the fastest troops on the ground, and hit hard for their cost."),
        new("skill_armour", "Heavy Armour", "item_defence", "Tanks have the best defence and the most hit points of their tier."),
        new("skill_airStrike", "Air Strike", "item_attack", "Aircraft outrun everything and have the highest attack of their tier."),
    ];

    private static readonly Trait FrontLine = new("skill_frontLine", "Front Line", "menu_defence",
        "Fights at close range, with extra hit points to stand it.");

    private static readonly Trait LongReach = new("skill_longReach", "Long Reach", "menu_scout",
        "Fires from the rear rows, and trades hit points for a stronger attack.");

    /// <summary>
    /// Army types count from 1 and BranchTraits from 0, so type 1 gets Haulers. A type outside 1 to
    /// 4 finds no trait and gives an empty array instead of throwing.
    /// </summary>
    public static string[] SkillsOf(UnitKind unit) => BranchTraits.ElementAtOrDefault(unit.Branch.ArmyType - 1) is { } trait
        ? [trait.Id, RangeTrait(unit).Id]
        : [];

    public void Generate(ContentWriter content)
    {
        foreach (var (id, name, icon, description) in BranchTraits.Append(FrontLine).Append(LongReach))
        {
            content.Row("Skill", new
            {
                id,
                name = content.Text($"{id}_name", name),
                skilldesc = content.Text($"{id}_description", description),
                skillicon = icon,
            });
        }

        // GroupBy keeps the units in the order of UnitKinds.All, and WriteTree relies on that
        // order to match them with Shape.
        foreach (var tree in UnitKinds.All.GroupBy(unit => unit.Branch.ArmyType).Where(tree => tree.Key != Branch.FortificationType))
        {
            WriteTree(content, tree.Key, [.. tree]);
        }
    }

    /// <summary>
    /// The bound is exclusive: a range of 2 is still Front Line, 3 is Long Reach.
    /// </summary>
    private static Trait RangeTrait(UnitKind unit) => unit.Range > 2 ? LongReach : FrontLine;

    private static void WriteTree(ContentWriter content, int tree, UnitKind[] units)
    {
        // Zip pairs units with Shape by position and stops at the shorter, so a seventh unit would
        // get no row. After counts from 1, with 0 for the root: the sixth entry, (3, 4), follows
        // units[3], the fourth unit.
        foreach (var (unit, (branch, after)) in units.Zip(Shape))
        {
            content.Row("Soldierstt", new
            {
                id = unit.Id,
                techTreeID = tree,
                branchID = branch,
                armyName = $"army_{unit.Id}_name",
                armydes = $"army_{unit.Id}_description",
                precedingTech = after == 0 ? "ture" : units[after - 1].Id,
                maxPoints = 1,
                limitation = new[] { $"{unit.Branch.Building}:{unit.UnlockLevel}" },
                iconId = $"unit_{unit.Id}",
                skillID = SkillsOf(unit),
            });
        }

        // The attributes are numbered by Tier, not by position, so tiers must be unique within a
        // tree, or the XML would repeat an attribute.
        var places = units.Select(unit => $"unit{unit.Tier}=\"{unit.Id}\" skill{unit.Tier}=\"{RangeTrait(unit).Id}\"");
        content.File($"default/Game/Prefabs/UIView/soldierSkill_tree{tree}.xml", $"<SoldierTree {string.Join(' ', places)}/>");
    }

    private sealed record Trait(string Id, string Name, string Icon, string Description);
}
