/*
 * Supplies fixed string keys for one-time guides, and builds the keys of world map tips from a
 * shared prefix and an enum member. A key's text is what identifies a recorded lesson, so changing
 * a value, unlike renaming its constant, cuts the link to records already made under it.
 */
namespace Vorlund.Client.Guides;

/// <summary>The ids under which the one-time lessons and tips are recorded as seen.</summary>
public static class TriggerGuideType
{
    public const string sectionOpened = "triggerGuide_sectionOpened";
    public const string skillOpened = "triggerGuide_skillOpened";
    public const string treatmentFormation1 = "triggerGuide_treatmentFormation1";
    public const string treatmentFormation2 = "triggerGuide_treatmentFormation2";
    public const string wallDefence = "triggerGuide_wallDefence";
    /// <summary>
    /// The text is shorter than the constant's name suggests, so search for the value when tracing
    /// a record.
    /// </summary>
    public const string worldResourceField = "triggerGuide_resource";
    public const string baseLevelUpTo2 = "triggerGuide_baseLevelUpTo2";
    public const string baseLevelUpTo3 = "triggerGuide_baseLevelUpTo3";
    public const string buildingQueue = "triggerGuide_buildingQueue";
    public const string logisticsLevelUpTo4 = "triggerGuide_logisticsLevelUpTo4";
    public const string killEnemyLv2 = "triggerGuide_killEnemyLv2";
    public const string mainTask_NewMain_1_1_48 = "triggerGuide_mainTask_NewMain_1_1_48";
    public const string gotoPrebuilding = "triggerGuide_gotoPrebuilding";
    public const string mainTask_NewMain_1_1_36 = "triggerGuide_mainTask_NewMain_1_1_36";
    public const string mainTask_NewMain_1_1_38 = "triggerGuide_mainTask_NewMain_1_1_38";
    public const string level_3_monster_fail = "triggerGuide_level_3_monster_fail";
    public const string first_join_alliance = "triggerGuide_first_join_alliance";
    public const string collect_army = "triggerGuide_collect_army";
    public const string world_guide_tips = "triggerGuide_world_guide_tips";
    /// <summary>
    /// From here on the values lack the "triggerGuide_" prefix, so a match on that prefix misses
    /// them.
    /// </summary>
    public const string alliance_fortress = "alliance_fortress";
    public const string alliance_fortress_2 = "alliance_fortress_2";
    public const string mech_combine_teach = "mech_combine_teach";

    /// <summary>
    /// Joins prefix and member name without a separator: worldCrystal gives
    /// "triggerGuide_world_guide_tipsworldCrystal".
    /// </summary>
    public static string GetWorldGuideTipsId(WorldGuideTipsType type) => world_guide_tips + type;
}
