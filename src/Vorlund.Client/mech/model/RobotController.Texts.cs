/*
 * Holds constants only, so that the screens name a text by a checked identifier instead of
 * repeating its string. Most values equal their constant's name, but mech_stage1, MAX, level2,
 * mech_tour_tips1 and mech_tour_go_tips4 differ, so a value must not be derived from its name.
 */
namespace Vorlund.Client.Mechs;

// The text ids that the mech screens share.
public sealed partial class RobotController
{
    public const string super_mech = "super_mech";
    public const string ok = "ok";
    public const string cancel = "cancel";
    public const string on_alert = "on_alert";
    public const string on_tour = "on_tour";
    public const string mech_stage = "mech_stage";
    /// <summary>
    /// A format pattern and not an id like its neighbours: filled with 3 it gives "+3". The
    /// placeholder must stay for the number to appear.
    /// </summary>
    public const string mech_stage1 = "+{0}";
    /// <summary>
    /// The value is in mixed case, unlike the name.
    /// </summary>
    public const string MAX = "Max";
    public const string level2 = "lv2";
    public const string mech_unlock_tips = "mech_unlock_tips";
    public const string repair_time = "repair_time";
    public const string mech_stage_lv_tips = "mech_stage_lv_tips";
    public const string mech_have_no_tips = "mech_have_no_tips";
    public const string mech_stage_tips3 = "mech_stage_tips3";
    public const string mech_stage_tips4 = "mech_stage_tips4";
    public const string mech_tour_tips3 = "mech_tour_tips3";
    /// <summary>
    /// The value names an "exp" text although the constant says "tour"; renaming either to match
    /// the other would change which id is looked up or break the callers.
    /// </summary>
    public const string mech_tour_tips1 = "mech_exp_tips1";
    public const string mech_exp_overflow_tips = "mech_exp_overflow_tips";
    public const string go_into_battle = "go_into_battle";
    public const string carry_down = "carry_down";
    public const string Mech_Change = "Mech_Change";
    public const string mech_guard_tips3 = "mech_guard_tips3";
    public const string service_time_tips = "service_time_tips";
    public const string mech_stage_base_tips1 = "mech_stage_base_tips1";
    public const string mech_stage_base_tips2 = "mech_stage_base_tips2";
    public const string mech_stage_base_tips3 = "mech_stage_base_tips3";
    public const string mech_no_select_tips1 = "mech_no_select_tips1";
    public const string mech_no_select_tips2 = "mech_no_select_tips2";
    public const string mech_no_select_tips3 = "mech_no_select_tips3";
    public const string mech_getWar_tips1 = "mech_getWar_tips1";
    public const string mech_getWar_tips2 = "mech_getWar_tips2";
    public const string mech_getWar_tips3 = "mech_getWar_tips3";
    public const string mech_getWar_tips4 = "mech_getWar_tips4";
    public const string mech_getWar_tips5 = "mech_getWar_tips5";
    public const string mech_getWar_tips6 = "mech_getWar_tips6";
    public const string mech_fight = "mech_fight";
    public const string mech_go_into_battle = "mech_go_into_battle";
    public const string expedition_goon = "expedition_goon";
    public const string mech_alter = "mech_alter";
    public const string mech_repair = "mech_repair";
    public const string energy3 = "energy3";
    public const string mech_tour_go_tips1 = "mech_tour_go_tips1";
    public const string mech_tour_go_tips2 = "mech_tour_go_tips2";
    public const string mech_tour_go_tips3 = "mech_tour_go_tips3";
    /// <summary>
    /// The first three of this group carry their own names, but this one points to "mech_put_into",
    /// so the numbering does not continue in the values.
    /// </summary>
    public const string mech_tour_go_tips4 = "mech_put_into";
    public const string Without_mech_experience = "Without_mech_experience";
    public const string mech_loss_1 = "mech_loss_1";
    public const string mech_loss_2 = "mech_loss_2";
}
