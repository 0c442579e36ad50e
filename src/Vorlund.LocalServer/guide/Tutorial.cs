namespace Vorlund.LocalServer;

/// <summary>The table "Guide": the steps of the tutorial.</summary>
public sealed record GuideRow(int Weak) : Row;

/// <summary>
/// Where an account stands in the tutorial. A beginner enters as new, which plays the opening and the lessons; every other
/// account has seen them all.
/// </summary>
public static class Tutorial
{
    public const string LastGuide = "FTUE_PHASE_0099";
    private const int Forced = 1;

    private static readonly string[] Lessons =
    [
        "baseLevelUpTo2", "baseLevelUpTo3", "buildingQueue", "collect_army", "first_join_alliance", "gotoPrebuilding", "killEnemyLv2",
        "level_3_monster_fail", "logisticsLevelUpTo4", "mainTask_NewMain_1_1_36", "mainTask_NewMain_1_1_38", "mainTask_NewMain_1_1_48",
        "resource", "sectionOpened", "skillOpened", "treatmentFormation1", "treatmentFormation2", "wallDefence",
    ];

    private static readonly string[] WorldTips =
    [
        "worldCrystal", "allianceLand", "allianceFortress", "allianceStorage", "allianceCrystal", "allianceResource", "attackLand",
        "attackFortress", "allianceLandDefense", "worldResource",
    ];

    /// <summary>Marks the tutorial as seen, with its lessons and tips, so that the next entry goes straight to the city.</summary>
    public static void Finish(Player player)
    {
        var seen = player.Profile().SeenGuides;
        var all = player.Realm.Tables.Get<GuideRow>().Where(row => row.Weak == Forced).Select(row => row.Id)
            .Append(LastGuide).Concat(["alliance_fortress", "alliance_fortress_2", "mech_combine_teach"])
            .Concat(Lessons.Select(lesson => $"triggerGuide_{lesson}"))
            .Concat(WorldTips.Select(tip => $"triggerGuide_world_guide_tips{tip}"));
        seen.AddRange(all.Where(id => !seen.Contains(id)).Distinct().ToList());
        player.State<EntryState>().IsNew = false;
    }

    [Seed(LoginOrder.Profile)]
    private static void Seed(Player player)
    {
        if (player.Kind == AccountKind.New && !player.Realm.NewAccountsSkipTutorial)
            player.State<EntryState>().IsNew = true;
        else
            Finish(player);
    }
}
