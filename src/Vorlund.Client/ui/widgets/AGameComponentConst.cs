/*
 * Names the string ids of buttons and view elements, so that code can refer to them by constant
 * instead of repeating the text. It holds no logic: an id works only by being equal to the string
 * used elsewhere, so changing a value here without its counterpart breaks the match without a
 * compile error. Constant names are grouped by screen, but a value cannot be worked out from its
 * name, as some keep the group's prefix, some drop it and some start with "p_" or "x_". Being
 * constants, the values are compiled into the code that uses them, so other assemblies need a
 * rebuild after a change.
 */
namespace Vorlund.Client.UI;

/// <summary>The ids of module buttons and view elements, by screen.</summary>
public static class AGameComponentConst
{
    /// <summary>
    /// Stands apart from the other hero_info ids, which follow the HUD group, and differs from them
    /// in the capitals of its name.
    /// </summary>
    public const string Hero_Info_Main = "hero_info_main";
    /// <summary>
    /// Has the same value as HUD_openVipView2, so the two cannot be told apart at run time, nor
    /// both be case labels in one switch.
    /// </summary>
    public const string HUD_openVipView = "p_openVipView";
    public const string HUD_add_food = "add_food";
    public const string HUD_add_metal = "add_metal";
    public const string HUD_add_oil = "add_oil";
    public const string HUD_add_alloy = "add_alloy";
    /// <summary>
    /// The value has an "open" that the constant's name leaves out.
    /// </summary>
    public const string HUD_ChatMainView = "p_openChatMainView";
    /// <summary>
    /// Not to be confused with HUD_Task below: this one is "task", that one "HUD_Task", and the
    /// compiler accepts either in place of the other.
    /// </summary>
    public const string HUD_task = "task";
    public const string HUD_backpack = "backpack";
    public const string HUD_openMailView = "p_openMailView";
    /// <summary>
    /// The value starts like those of the Alliance group, though the constant is filed under the
    /// HUD; alliance_details below does the same.
    /// </summary>
    public const string HUD_alliance_join = "alliance_join";
    public const string HUD_switch2world = "switch2world";
    public const string HUD_switch2city = "switch2city";
    public const string HUD_Task = "HUD_Task";
    public const string HUD_show_skill = "show_skill";
    public const string HUD_open_HUD_more = "p_open_HUD_more";
    public const string HUD_normal_build_queue = "normal_build_queue";
    public const string HUD_special_build_queue = "special_build_queue";
    public const string HUD_openSmallMap = "p_openSmallMap";
    public const string HUD_search_coordinate = "search_coordinate";
    /// <summary>
    /// A second name for the value of HUD_openVipView; a change to one has to be made to the other
    /// if they are to stay equal.
    /// </summary>
    public const string HUD_openVipView2 = "p_openVipView";
    public const string HUD_openRechargeShop = "p_openRechargeShop";
    public const string HUD_res_props_view = "res_props_view";
    public const string HUD_prop_detail = "prop_detail";
    public const string HUD_useCode = "p_useCode";
    public const string HUD_pleaseHelpMe = "p_pleaseHelpMe";
    public const string HUD_alliance_details = "alliance_details";
    public const string HUD_SendMailBtn = "p_SendMailBtn";
    public const string HUD_openBuyPower = "p_openBuyPower";

    public const string Hero_info_achievement = "hero_info_achievement";
    public const string Hero_info_rankview = "hero_info_rankview";
    public const string Hero_info_skilltree = "hero_info_skilltree";
    public const string Hero_openGameSet = "p_openGameSet";
    public const string Hero_info_editname = "hero_info_editname";
    public const string Hero_changeHeroName = "p_changeHeroName";
    public const string Hero_info_detail = "hero_info_detail";
    /// <summary>
    /// Concerns equipment but is filed under Hero, while the ids of the load and unload buttons are
    /// in the Equip group.
    /// </summary>
    public const string Hero_openEquUnloadView = "p_openEquUnloadView";
    public const string Hero_openCountryFlagView = "p_openCountryFlagView";

    /// <summary>
    /// The values in this group start with "hero_" or "p_", not with the "HEROSKILL" of their
    /// names.
    /// </summary>
    public const string HEROSKILL_skillinfo_locked = "hero_skillinfo_locked";
    public const string HEROSKILL_skillinfo_normal = "hero_skillinfo_normal";
    /// <summary>
    /// This value is also the beginning of hero_skillinfo_maxlevelSp, so compare whole ids; a test
    /// by prefix would take one for the other.
    /// </summary>
    public const string HEROSKILL_skillinfo_maxlevel = "hero_skillinfo_maxlevel";
    public const string HEROSKILL_skillinfo_special = "hero_skillinfo_special";
    public const string HEROSKILL_skillinfo_maxlevelSp = "hero_skillinfo_maxlevelSp";
    /// <summary>
    /// This id and the next differ only in "gold" and "prop", which tell the two reset buttons
    /// apart.
    /// </summary>
    public const string HEROSKILL_ResetSkillPoint_gold_btnSNSC = "p_ResetSkillPoint_gold_btnSNSC";
    public const string HEROSKILL_ResetSkillPoint_prop_btnSNSC = "p_ResetSkillPoint_prop_btnSNSC";
    /// <summary>
    /// Also the beginning of hero_skillinfo_learnall, so a prefix test would match both.
    /// </summary>
    public const string HEROSKILL_skillinfo_learn = "hero_skillinfo_learn";
    public const string HEROSKILL_skillinfo_learnall = "hero_skillinfo_learnall";

    public const string Task_rewardDetail = "task_rewardDetail";
    public const string Task_goto_dest = "task_goto_dest";
    public const string Task_reward_main = "task_reward_main";
    public const string Task_base = "task_base";

    /// <summary>
    /// In this group each value is "p_" followed by the constant's name without "Mail_", capitals
    /// included, since string equality in C# respects case.
    /// </summary>
    public const string Mail_deleteMailBtn = "p_deleteMailBtn";
    public const string Mail_OpenAllianceInvitationMail = "p_OpenAllianceInvitationMail";
    public const string Mail_OpenInvestigationReportMail = "p_OpenInvestigationReportMail";
    public const string Mail_OpenFightReportMail = "p_OpenFightReportMail";
    public const string Mail_OpenMoveCityMail = "p_OpenMoveCityMail";
    public const string Mail_OpenSystemMail = "p_OpenSystemMail";
    public const string Mail_OpenEnemyMail = "p_OpenEnemyMail";
    public const string Mail_openmaillistview = "p_openmaillistview";
    public const string Mail_selectAllMail = "p_selectAllMail";
    public const string Mail_markRead = "p_markRead";
    public const string Mail_deleteAllMailConfirm = "p_deleteAllMailConfirm";
    public const string Mail_batchget = "p_batchget";

    /// <summary>
    /// Also the beginning of alliance_warreport, which is a separate id.
    /// </summary>
    public const string Alliance_war = "alliance_war";
    /// <summary>
    /// Carries an "x_" in front, as Alliance_task does, unlike the other alliance ids; the prefix
    /// is part of the value to match.
    /// </summary>
    public const string Alliance_city = "x_alliance_city";
    public const string Alliance_donate = "alliance_donate";
    public const string Alliance_task = "x_alliance_task";
    public const string Alliance_notice = "alliance_notice";
    public const string Alliance_help = "alliance_help";
    public const string Alliance_store = "alliance_store";
    public const string Alliance_member = "alliance_member";
    public const string Alliance_manage = "alliance_manage";
    public const string Alliance_changemanifesto = "alliance_changemanifesto";
    public const string Alliance_warreport = "alliance_warreport";
    /// <summary>
    /// The value lacks the group's name, and is a different id from Alliance_task.
    /// </summary>
    public const string Alliance_btn_task_nor_2 = "btn_task_nor_2";
    public const string Alliance_shoprecord = "alliance_shoprecord";

    public const string Train_soldier_skill_des = "soldier_skill_des";
    public const string Train_immediately_button = "train_immediately_button";
    /// <summary>
    /// The value begins with "training", as does the next, whereas Train_immediately_button keeps
    /// "train".
    /// </summary>
    public const string Train_button = "training_button";
    public const string Train_acc_gold = "training_acc_gold";

    public const string Building_detail_attr_des = "detail_attr_des";
    public const string Building_move = "building_move";
    public const string Building_more_info_button = "more_info_button";
    public const string Building_remove = "building_remove";
    /// <summary>
    /// The five cancel ids differ only in the work they name: upgrade, train, build, research or
    /// destroy.
    /// </summary>
    public const string Building_cancel_upgrade_button = "cancel_upgrade_button";
    public const string Building_cancel_train_button = "cancel_train_button";
    public const string Building_cancel_build_button = "cancel_build_button";
    public const string Building_cancel_research_button = "cancel_research_button";
    public const string Building_cancel_destroy_button = "cancel_destroy_button";

    public const string BlackMarket_bmv_buyDirect = "blackMarket_bmv_buyDirect";
    /// <summary>
    /// The spelling is part of the id, so correcting it here alone would break the match.
    /// </summary>
    public const string BlackMarket_RefreashBlackMarketItem = "p_RefreashBlackMarketItem";
    public const string BlackMarket_BuyBlackMarketItem = "p_BuyBlackMarketItem";
    public const string BlackMarket_open_giftV_SpSurprise = "p_open_giftV_SpSurprise";

    public const string Defense_repair_imm = "defense_repair_imm";
    /// <summary>
    /// This value begins both of its neighbours, so a prefix test would accept all three.
    /// </summary>
    public const string Defense_repair = "defense_repair";
    public const string Defense_repair_acc = "defense_repair_acc";

    public const string Formation_opensoldierOperationView = "p_opensoldierOperationView";
    public const string Formation_openForceFormationView = "p_openForceFormationView";
    public const string Formation_atlas_select_troops_front = "atlas_select_troops_front";
    /// <summary>
    /// Has no "p_", unlike the two ids that open the formation views.
    /// </summary>
    public const string Formation_saveFormationInfo = "saveFormationInfo";

    public const string Activity_openActivityInfoView = "p_openActivityInfoView";
    /// <summary>
    /// Starts with "task_" like the ids of the Task group, so the start of a value does not tell
    /// its screen.
    /// </summary>
    public const string Activity_task_pointReward = "task_pointReward";

    public const string Material_open_storagebox = "open_storagebox";
    /// <summary>
    /// The value keeps "material_", which sets it apart from training_acc_gold.
    /// </summary>
    public const string Material_acc_gold = "material_acc_gold";
    public const string Material_unlock = "material_unlock";
    public const string Material_cancel = "material_cancel";
    public const string Material_storagebox_detail_des = "storagebox_detail_des";
    public const string Material_add_synthesis_view = "add_synthesis_view";

    /// <summary>
    /// Drops only the leading "Equip_" of the name, so the value starts with "equipment".
    /// </summary>
    public const string Equip_equipment_addequipment = "equipment_addequipment";
    public const string Equip_unload_button = "equip_unload_button";
    public const string Equip_load_button = "equip_load_button";
    public const string Equip_openEquSuitDetailsView = "p_openEquSuitDetailsView";
    public const string Equip_openEquMakeView = "p_openEquMakeView";
    public const string Equip_detail = "equip_detail";
    public const string Equip_openEquAnalysisView = "p_openEquAnalysisView";

    public const string Turntable_startTurntable = "p_startTurntable";

    /// <summary>
    /// Here "hud" is in lower case within the value, though the constant's group is written in
    /// capitals.
    /// </summary>
    public const string HUDSkill_openhudSkillInfoView = "p_openhudSkillInfoView";
    public const string HUDSkill_useSkill = "p_useSkill";
}
