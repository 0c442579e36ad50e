/*
 * Builds the rows of the alliance's sciences and of the donations that feed them. Generate passes
 * each entry of Sciences to WriteScience, which writes one technology through TechTable and then
 * two rows for each of its levels. WriteDonations then turns the tuples of Donations into rows of
 * Allianceresearch. StageLevels ties the two halves together: a science's stage picks its opening
 * level there, and the array's length sets how many stages have donations.
 */
namespace Vorlund.Content;

/// <summary>
/// The alliance's sciences in five stages, each stage opening at a higher alliance level; their levels, the stars that
/// donations fill before a level can be researched, and the donations that members may make. One science of each stage
/// adds seats to the alliance, and those count toward its level-up.
/// </summary>
public sealed class AllianceScienceRows : IGenerator
{
    public const int Levels = 5;

    /// <summary>
    /// Tells how a science's step is meant: Percent goes with fractions such as 0.02, Number with
    /// whole amounts such as the 5 seats.
    /// </summary>
    private const int Percent = 2, Number = 1;
    private const int AllianceKind = 3;

    /// <summary>The alliance level at which each stage opens.</summary>
    private static readonly int[] StageLevels = [1, 3, 5, 8, 12];

    /// <summary>
    /// A science's place in this array gives its position and rank number, so an entry inserted in
    /// the middle shifts those after it. Each Stage must lie between 1 and the length of
    /// StageLevels.
    /// </summary>
    private static readonly Science[] Sciences =
    [
        new("Tech500", 1, "Open Ranks", "The alliance has room for more members.", "unionMembers", "hud_friends", 5, Number, true),
        new("Tech501", 1, "Shared Granaries", "Farms of every member grow more food.", "foodOutput", "item_boost_food", 0.02),
        new("Tech502", 1, "Helping Hands", "Each help from an ally saves more time.", "helpTime", "menu_help", 0.05),
        new("Tech505", 2, "Wider Halls", "The alliance has room for more members.", "unionMembers", "hud_friends", 5, Number, true),
        new("Tech506", 2, "Common Drills", "Members train troops faster.", "A_ReduProdTime", "menu_train", 0.02),
        new("Tech511", 3, "Guild Charters", "The alliance has room for more members.", "unionMembers", "hud_friends", 5, Number, true),
        new("Tech512", 3, "Convoy Roads", "Members' marches move faster.", "A_ImpMobi", "item_speedup_march", 0.02),
        new("Tech520", 4, "Banner Halls", "The alliance has room for more members.", "unionMembers", "hud_friends", 5, Number, true),
        new("Tech521", 4, "Steel Doctrine", "Members' troops attack harder.", "ATK_ADD", "item_attack", 0.01),
        new("Tech529", 5, "Grand Assembly", "The alliance has room for more members.", "unionMembers", "hud_friends", 5, Number, true),
        new("Tech530", 5, "Bastion Pact", "Members' troops defend better.", "DEF_ADD", "item_defence", 0.01),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, science) in Sciences.Index())
            WriteScience(content, science, index);
        WriteDonations(content);
        content.Text("Basic_AllianceTech_Name", "Basic");
        content.Text("Middle_AllianceTech_Name", "Intermediate");
        content.Text("Advanced_AllianceTech_Name", "Advanced");
        content.Text("Super_AllianceTech_Name", "Superior");
        content.Text("Final_AllianceTech_Name", "Final");
    }

    /// <summary>The donation rows of a stage: one in food, metal or oil for the upper button, and gold for the right.</summary>
    public static IEnumerable<(int Id, string Cost, int Exp, int Personal, int Alliance)> Donations()
    {
        for (var stage = 1; stage <= StageLevels.Length; stage++)
        {
            // Spacing the stages by ten keeps their ids apart: stage 1 has 11 to 14, stage 5 has
            // 51 to 54.
            var id = 10 * stage;
            // Costs and gains grow in step with the stage. At stage 3 this asks for 6000 food and
            // gives 30 experience, 15 personal and 30 alliance points, while the gold donation
            // asks for 15 and gives 120, 60 and 120.
            yield return (id + 1, $"food:{2000 * stage}:foodsmall", 10 * stage, 5 * stage, 10 * stage);
            yield return (id + 2, $"metal:{1500 * stage}:metalsmall", 10 * stage, 5 * stage, 10 * stage);
            yield return (id + 3, $"oil:{800 * stage}:oilsmall", 12 * stage, 6 * stage, 12 * stage);
            yield return (id + 4, $"goldcoin:{5 * stage}:item73", 40 * stage, 20 * stage, 40 * stage);
        }
    }

    private static void WriteScience(ContentWriter content, Science science, int index)
    {
        var name = content.Text($"{science.Id}_name", science.Name);
        var description = content.Text($"{science.Id}_description", science.Description);
        // Stages count from 1 and the array from 0, hence the subtraction: stage 4 reads the
        // fourth entry and gives "AllianceLevel:8". A stage without an entry would throw here.
        TechTable.Tech(
            content, science.Id, "alliance", science.Stage, name, description, [], Levels,
            [$"AllianceLevel:{StageLevels[science.Stage - 1]}"], science.Icon, AllianceKind, science.DataType, index + 1,
            rankNumber: index + 1);
        foreach (var level in Enumerable.Range(1, Levels))
        {
            TechTable.Level(content, science.Id, name, description, level, science.Buff, science.Step, science.Icon);
            // Experience grows faster than the level, research time in proportion to it; before
            // tidying, level 3 of a stage 2 science takes about 500 and exactly 5400. The star
            // count uses whole division, so stages 1 to 5 need 3, 4, 4, 5 and 5 stars at every
            // level.
            content.Row("Alliancetechlevel", new
            {
                id = $"{science.Id}_lv{level}",
                techid = science.Id,
                techName = name,
                techLevel = level,
                techExp = Figures.Tidy(60 * science.Stage * Math.Pow(level, 1.3)),
                restime = Figures.Tidy(900 * science.Stage * level),
                starnumber = 3 + science.Stage / 2,
                stage = science.Stage,
                aboutunion = science.CountsForLevel,
            });
        }
    }

    private static void WriteDonations(ContentWriter content)
    {
        foreach (var (id, cost, exp, personal, alliance) in Donations())
        {
            // The resource type is read from the start of the cost string, so the gold donation is
            // told apart only by its "goldcoin" prefix; renaming that in Donations must be matched
            // here.
            content.Row("Allianceresearch", new
            {
                id = $"{id}",
                name = $"{id}",
                resources = new[] { cost },
                persContr = personal,
                allianceContr = alliance,
                weightValue = 1,
                resType = cost.StartsWith("goldcoin", StringComparison.Ordinal) ? 1 : 0,
                roleLevel = 1,
                resExp = exp,
            });
        }
    }

    /// <summary>
    /// The defaults suit a percentage science that does not count toward the alliance's level; the
    /// seat sciences override both.
    /// </summary>
    private sealed record Science(
        string Id, int Stage, string Name, string Description, string Buff, string Icon, double Step, int DataType = Percent,
        bool CountsForLevel = false);
}
