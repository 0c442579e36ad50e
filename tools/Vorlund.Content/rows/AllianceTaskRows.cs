/*
 * Builds the rows for two sets of alliance tasks from fixed tables. For each entry of Tasks,
 * Generate first writes one reward row per threshold and then the task row that lists those
 * rewards' ids. The ally tasks follow, with their rewards held in the row itself, and a few loose
 * texts come last. Tasks carry their own ids, while ally tasks are numbered by position, so
 * reordering is harmless to the ids of the former but not of the latter.
 */
namespace Vorlund.Content;

/// <summary>
/// The alliance's tasks of the day, each with three reward boxes along its bar, and the ally tasks that its leader completes
/// for one reward each.
/// </summary>
public sealed class AllianceTaskRows : IGenerator
{
    /// <summary>The task kinds: 0 reminds by notification, 1 plain, 5 a resource gathered, 7 troops trained.</summary>
    public static readonly (string Id, string Name, string Description, int Type, int Stars, int[] Thresholds, string Icon, string Go)[] Tasks =
    [
        ("allianceTask_gather", "Full Granaries", "Gather {0} on the world map together.", 5, 2, [100_000, 300_000, 600_000],
            "item_gather", "TaskGuideWorldResource()"),
        ("allianceTask_train", "Common Muster", "Train {0} together.", 7, 3, [500, 2000, 5000], "menu_train",
            "TaskGuideTrainingAny('SoldiersCamp', '0')"),
        ("allianceTask_donate", "Shared Learning", "Donate to the alliance's sciences together.", 1, 1, [20, 60, 120],
            "menu_research", "ShowView('allianceScience_store')"),
        ("allianceTask_help", "Many Hands", "Help allies with their building and research.", 0, 2, [30, 80, 150], "menu_help",
            "ShowView('allianceHelpView')"),
    ];

    /// <summary>
    /// Condition is the number that the description's {0} stands for, such as 5 members. An entry's
    /// position becomes its id and part of its text ids, so inserting one in the middle renumbers
    /// those after it.
    /// </summary>
    private static readonly (string Name, string Description, int Condition, string[] Rewards, string Icon, string Go, bool Repeats)[] AllyTasks =
    [
        ("Gather the Ranks", "Have {0} members in the alliance.", 5, ["item:add_gold_10:3"], "hud_friends",
            "ShowView('allianceInviteView')", false),
        ("Raise the Banner", "Bring the alliance to level {0}.", 6, ["item:add_gold_10:5", "item:general_acc_1H:2"], "menu_upgrade",
            "ShowView('allianceUpgradeView')", false),
        ("Fill the Store", "Stock the alliance's store {0} times.", 3, ["item:add_food_10K:3", "resource:food:20000"], "hud_shop",
            "ShowView('alliance_store')", true),
    ];

    /// <summary>
    /// Indexed by box, not by task: every task's first box holds the first set, and so on. A task
    /// with a fourth threshold would need a fourth set, or Generate fails with an index out of
    /// range.
    /// </summary>
    private static readonly string[][] BoxRewards =
    [
        ["item:add_food_10K:2", "item:general_acc_5M:2"],
        ["item:general_acc_1H:2", "item:add_metal_10K:2"],
        ["item:add_gold_10:2", "item:shield_8H:1"],
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (id, name, description, type, stars, thresholds, icon, go)) in Tasks.Index())
        {
            // Ids count boxes from 1, as in allianceTask_gather_box1 to allianceTask_gather_box3.
            // The array fixes them once, because they are walked below and then used in five
            // columns of the task's row.
            var rewards = Enumerable.Range(1, thresholds.Length).Select(box => $"{id}_box{box}").ToArray();
            // Here box counts from 0, to match BoxRewards, although the id in reward already ends
            // in the one-based number.
            foreach (var (box, reward) in rewards.Index())
                content.Row("Alliancetaskreward", new { id = reward, taskreward = BoxRewards[box] });
            // Thresholds and reward ids are parallel lists: for allianceTask_train, 500 goes with
            // box1, 2000 with box2 and 5000 with box3. All the numbered reward columns get the
            // same ids as taskreward, so a change to one alone would make them differ.
            content.Row("Alliancetask", new
            {
                id,
                taskname = content.Text($"{id}_name", name),
                taskdesc = content.Text($"{id}_desc", description),
                star = stars,
                level = Array.Empty<string>(),
                randomtype = 0,
                tasktype = type,
                othertype = Array.Empty<string>(),
                readytime = Array.Empty<string>(),
                lasttime = Array.Empty<string>(),
                taskcondition = thresholds.Select(threshold => $"{threshold}").ToArray(),
                taskreward = rewards,
                taskreward_1 = rewards,
                taskreward_2 = rewards,
                taskreward_3 = rewards,
                taskreward_4 = rewards,
                taskicon = icon,
                alliancetaskhelp = "",
                umpToUI = go,
                remindCount = 1,
                recordShowType = 1,
                remindContent = "",
                sort = index + 1,
            });
        }
        foreach (var (index, (name, description, condition, rewards, icon, go, repeats)) in AllyTasks.Index())
        {
            var id = $"{index + 1}";
            // Only "Fill the Store" has Repeats set and becomes a normal_task; the others become a
            // once_task.
            content.Row("UnionLeaderTask", new
            {
                id,
                type = repeats ? "normal_task" : "once_task",
                name = content.Text($"allyTask_{id}_name", name),
                desc = content.Text($"allyTask_{id}_desc", description),
                level = Array.Empty<string>(),
                conditionType = "",
                condition,
                rewards,
                sort = index + 1,
                icon,
                umpToUI = go,
            });
        }
        // These ids are fixed and do not come from AllyTasks, whose own texts use the allyTask_
        // prefix, so adding ally tasks cannot collide with them.
        content.Text("UnionTask_10_name", "First Box");
        content.Text("UnionTask_11_name", "Second Box");
        content.Text("UnionTask_12_name", "Third Box");
        content.Text("all", "troops of any kind");
    }
}
