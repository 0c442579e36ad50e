/*
 * Turns a fixed list of tasks into rows of the AllianceMilitaryTask table, one row for each entry,
 * and registers each task's wording as a text. The rows and texts are only collected in the
 * ContentWriter here; they reach the output folder when its tables are written.
 */
namespace Vorlund.Content;

/// <summary>
/// The tasks that raise a member's office: daily tasks of the alliance's life, and tasks that the leader issues for all.
/// </summary>
public sealed class AllianceOfficeTaskRows : IGenerator
{
    /// <summary>
    /// The order of the entries sets the order in the row's sort field. Name keeps its {0}
    /// unfilled, and Most goes into the row separately as maxSchedule.
    /// </summary>
    private static readonly (string Id, string Name, string Icon, int Most, bool Issued, int AllianceLevel, int Exp, string Reward, string Jump, string Guide)[] Tasks =
    [
        ("office_donate", "Donate to the alliance's sciences {0} times", "menu_research", 5, false, 1, 60, "item:add_food_10K:1",
            "allianceScience_store,default,2,ShowView,()", ""),
        ("office_help", "Help allies {0} times", "menu_help", 10, false, 1, 50, "item:general_acc_5M:2",
            "allianceHelpView,default,2,ShowView,()", ""),
        ("office_store", "Buy {0} good from the alliance's store", "hud_shop", 1, false, 1, 40, "item:add_metal_10K:1",
            "alliance_store,default,2,ShowView,()", ""),
        ("office_gather", "Gather {0} food on the world map", "item_gather", 50_000, true, 3, 150, "item:add_gold_10:2",
            "0,Switch2World,()", "2"),
        ("office_train", "Train {0} troops", "menu_train", 300, true, 6, 150, "item:general_acc_1H:2",
            "SoldiersCamp,0,2,TaskGuideTrainingAny,()", "1"),
    ];

    public void Generate(ContentWriter content)
    {
        // Index counts from zero, so sort runs from 1 for office_donate to 5 for office_train.
        foreach (var (index, (id, name, icon, most, issued, allianceLevel, exp, reward, jump, guide)) in Tasks.Index())
        {
            // The description reuses the text id of the name, so one wording serves both. Issued
            // fills two opposite flags, which makes a task either daily or released by the leader.
            content.Row("AllianceMilitaryTask", new
            {
                id,
                taskname = content.Text($"{id}_name", name),
                taskdesc = $"{id}_name",
                taskicon = icon,
                sort = index + 1,
                conditionType = "",
                maxSchedule = most,
                leaderRelease = issued,
                daily = !issued,
                allianceKey = 0,
                reward = new[] { $"resource:militaryexp:{exp}", reward },
                allianceLevel = $"{allianceLevel}",
                cityCenterlevel = "",
                jumpto = jump,
                weights = "",
                guideId = guide,
            });
        }
    }
}
