/*
 * Gives the popup's code typed access to its elements: each property passes a name to the popup's
 * indexer and takes the Node, Text or Image of what it finds. Nothing is kept here, so the lookup
 * is made again at each read. The popup makes its one UINode at the first use of uiNode and keeps
 * it, and the timer handlers reach it through Instance. Property names and element names often
 * differ, so a property can be renamed freely, while a string must stay in step with the name of
 * its element.
 */
namespace Vorlund.Client.World;

public sealed partial class ViewWorldObjectLogic
{
    /// <summary>The popup's elements, panel by panel.</summary>
    public sealed class UINode(ViewWorldObjectLogic popup)
    {
        // Every kind
        public Node otherPanel => popup["Panel_other"].Node;
        public Label otherCoordinate => popup["Panel_other_Coordinate"].Text;
        public Label heroNameText => popup["heroName"].Text;
        public Label unionText => popup["guildName"].Text;
        public Image unionIcon => popup["guildIcon"].Image;
        public Node tagPanel => popup["Panel_tag"].Node;
        public Image tagIcon => popup["image_tag"].Image;
        public Node addedButton => popup["Panel_addedbtn"].Node;

        // Resource field
        public Node resourcePointPanel => popup["Panel_ResPoint"].Node;
        public Label resourceName => popup["ResPoint_name"].Text;
        public Image resourceIcon => popup["ResPoint_icon"].Image;
        /// <summary>
        /// Holds an amount, not a time: ticks of ModuleCollection write what is left to collect as
        /// a bare number and stop writing once nothing is left.
        /// </summary>
        public Label resourceCount => popup["ResPoint_number"].Text;
        public Label resourceCoordinate => popup["ResPoint_Coordinate"].Text;

        // March
        public Node myTroopPanel => popup["Panel_myTroops"].Node;
        /// <summary>
        /// Ticks of ModuleExpedition write the time left here when the march's leader is the
        /// player, so any other text lasts only until the next such tick.
        /// </summary>
        public Label myTroopCoordinate => popup["myTroops_coordinate"].Text;
        public Node otherTroopPanel => popup["Panel_otherTroops"].Node;
        public Label otherTroopTitle => popup["otherTroops_title"].Text;
        /// <summary>
        /// Takes the time left of the tapped march in the remaining cases, including a march that
        /// has no leader.
        /// </summary>
        public Label otherTroopTime => popup["otherTroops_time"].Text;

        // Neutral city
        public Node cityPanel => popup["Panel_city"].Node;
        public Label cityName => popup["cityname"].Text;
        public Label cityState => popup["citystate"].Text;
        public Label cityCoordinate => popup["Panel_city_Coordinate"].Text;
        public Node btn_REShelpPanel => popup["btn_REShelp"].Node;
        public Node btn_SCOREhelpPanel => popup["btn_SCOREhelp"].Node;
        public Label scoreHelp_value => popup["btn_SCOREhelp_value"].Text;
        public Node rankingList => popup["ranking_list"].Node;
        public Node rankingTips1 => popup["Siege_ranking_tips"].Node;
        public Node rankingTips2 => popup["Siege_ranking_tips2"].Node;
        /// <summary>
        /// Easily mixed up: the element cityinfo1 is this title, while the property cityInfo1 reads
        /// cityinfotime1.
        /// </summary>
        public Label cityInfo1Title => popup["cityinfo1"].Text;
        /// <summary>
        /// Ticks of three timer types write here: ModuleMianZhan, ModuleNPCGiveUp and
        /// ModuleNPCTimer. For an open city the text is the timer's whole length, not what is left
        /// of it.
        /// </summary>
        public Label cityInfo1 => popup["cityinfotime1"].Text;
        public Label cityInfo2 => popup["cityinfonum2"].Text;
        public Label cityInfo3 => popup["cityinfonum3"].Text;
        /// <summary>
        /// Follows ModuleNPCHuiFu alone, so it can count down beside cityInfo1 without either
        /// overwriting the other.
        /// </summary>
        public Label cityInfo4 => popup["cityinfotime4"].Text;

        // Fortress and camp
        public Node barrackPanel => popup["Panel_barracks"].Node;
        public Label barracksName => popup["barracksname"].Text;
        public Label barrackState => popup["barracksstate"].Text;
        /// <summary>
        /// Written by ticks of ModuleCampHuiFu for a WorldBaseGarrison whose id the timer carries.
        /// </summary>
        public Label barrackInfo1 => popup["barracksinfotime1"].Text;
        public Label barrackInfo2 => popup["barracksinfonum2"].Text;
        public Label barrackCoordinate => popup["Panel_barracks_Coordinate"].Text;

        // Defence
        public Label defenseHP => popup["defenseinfotime1"].Text;
        /// <summary>
        /// Shows a time, for a WorldUnionBaseBuilding, whereas defenseHP above takes the amount
        /// left in an alliance's resource field.
        /// </summary>
        public Label defenseTroopRebirth => popup["defenseinfotime4"].Text;

        // Player's city
        public Node playerCityPanel => popup["Panel_mycity"].Node;
        public Label playerCityName => popup["myname"].Text;
        public Label playerCityFight => popup["myfightnum"].Text;
        public Label playerCityCoordinate => popup["Panel_mycity_Coordinate"].Text;
        public Node playerCityAlliancePanel => popup["panel_alliance"].Node;
        public Node playerCityNoAlliancePanel => popup["panel_noalliance"].Node;
        public Label playerCityUnionName => popup["text_allianceName"].Text;
        public Label playerCityUnionShortName => popup["text_allianceSX"].Text;
        public Label playerCityOfficialName => popup["myofficial"].Text;
        public Image playerCityUnionFlag => popup["image_allianceflag"].Image;
        public Node underWarPanel => popup["Panel_xz"].Node;
        public Label underWarTimer => popup["time_xz"].Text;

        // Alliance fortress
        public Node panelFortress => popup["panel_fortress"].Node;
        public Image flagFortress => popup["flag_fortress"].Image;
        public Label fortressname => popup["fortress_name"].Text;
        public Label fortressHP => popup["fortress_hp"].Text;
        public Label fortressStatus => popup["fortress_status"].Text;
        /// <summary>
        /// Each matching tick writes the time here and then calls ShowAllianceFortress, so whatever
        /// that method might write to this label would win.
        /// </summary>
        public Label fortressTimer => popup["fortress_timer"].Text;
        public Label fortressMember => popup["fortress_member"].Text;
        public Label fortressCoordinate => popup["fortress_coordinate"].Text;

        // Alliance warehouse
        public Node panelDepot => popup["panel_depot"].Node;
        public Image guildIconDepot => popup["guildIcon_depot"].Image;
        public Label guildNameDepot => popup["guildName_depot"].Text;
        public Label heroNameDepot => popup["heroName_depot"].Text;
        public Label panelDepotCoordinate => popup["panel_depot_coordinate"].Text;

        // Alliance field
        public Node panelSuperRes => popup["panel_superRes"].Node;
        public Image guildIconSuperRes => popup["guildIcon_superRes"].Image;
        public Label guildNameSuperRes => popup["guildName_superRes"].Text;
        public Label heroNameSuperRes => popup["heroName_superRes"].Text;
        /// <summary>
        /// The capitals differ from the panel's own name, panel_superRes. Copy such names exactly;
        /// they cannot be worked out from a neighbour's.
        /// </summary>
        public Label panelSuperResCoordinate => popup["Panel_superRes_Coordinate"].Text;

        // Land
        public Node panelTerritory => popup["panel_territory"].Node;
        public Image flagTerritory => popup["flag_territory"].Image;
        public Label territoryName => popup["territory_name"].Text;
        public Label stateOccupationText => popup["state_occupation_text"].Text;
        /// <summary>
        /// Counts down with UnionStrongHoldOccupyTimer. When that timer ends, the popup closes, so
        /// no final text is written here.
        /// </summary>
        public Label stateOccupationTimer => popup["state_occupation_time"].Text;
        public Label territoryMember => popup["territory_member"].Text;
        public Label panelTerritoryCoordinate => popup["panel_territory_coordinate"].Text;
        public Node panelArrow => popup["panel_arrow"].Node;

        // Alliance crystal
        public Node panelCrystal => popup["panel_crystal"].Node;
        public Image flagCrystal => popup["flag_crystal"].Image;
        public Label crystalName => popup["crystal_name"].Text;
        public Label crystalCapacityText => popup["state_capacity"].Text;
        public Node crystalResetPanel => popup["crystal_reset_panel"].Node;
        /// <summary>
        /// The time is written here before ShowAllianceCrystal is called for the same crystal, at
        /// each matching tick.
        /// </summary>
        public Label stateResetTime => popup["state_reset_time"].Text;
        public Label panelCrystalCoordinate => popup["panel_crystal_coordinate"].Text;

        // World crystal
        public Node panelCrystalWorld => popup["panel_crystal_world"].Node;
        public Image flagCrystalworld => popup["flag_crystalworld"].Image;
        public Label crystalNameworld => popup["crystal_nameworld"].Text;
        public Label worldcrystalCapacityValue => popup["worldcrystal_capacity_value"].Text;
        public Node worldcrystalResetPanel => popup["worldcrystal_reset_panel"].Node;
        /// <summary>
        /// Ticks set both the text and the colour, so a colour given from elsewhere lasts only
        /// until the next matching tick.
        /// </summary>
        public Label worldcrystalResetTime => popup["worldcrystal_reset_time"].Text;
        public Label worldcrystalStatusText => popup["worldcrystal_status_text"].Text;
        /// <summary>
        /// The time is written in brackets, unlike the one in worldcrystalResetTime.
        /// </summary>
        public Label worldcrystalStatusTime => popup["worldcrystal_status_time"].Text;
        public Label panelCrystalworldCoordinate => popup["panel_crystalworld_coordinate"].Text;

        // Gold mine
        public Node panelWorldGold => popup["Panel_gold"].Node;
        public Label worldGoldName => popup["goldminename"].Text;
        public Label worldGoldCoord => popup["Panel_gold_Coordinate"].Text;
        public Label worldGoldReserves => popup["goldminetime1"].Text;
        public Label worlgGoldCollectSpeed => popup["goldminenum2"].Text;
        /// <summary>
        /// Each matching tick also switches on this label's parent, so hiding that parent holds
        /// only until the next one.
        /// </summary>
        public Label worldGoldDisapearCountdown => popup["goldminenum3"].Text;
        /// <summary>
        /// Takes a whole localized phrase with the time left inserted, not a bare time, and only
        /// while the mine is in its occupying state and the timer carries the id of the leading
        /// troop.
        /// </summary>
        public Label worldGoldOccupyState => popup["txt_goldminestate1"].Text;
        public Label worldGoldOcccupyName => popup["txt_goldminestate2"].Text;

        // Relic
        public Node PanelWorldRelic => popup["panel_relic"].Node;
        public Image worldRelicFlag => popup["flag_relic"].Image;
        public Label worldRelicName => popup["relic_name"].Text;
        public Label worldRelicStatusText => popup["relic_status_text"].Text;
        /// <summary>
        /// Shared by two timers: WorldRuinProtectedTimer writes the bare time, WorldRuinOccupyTimer
        /// writes it in brackets. If both ran for the same relic, each would overwrite the other.
        /// </summary>
        public Label worldRelicStatusTime => popup["relic_status_time"].Text;
        public Label worldRelicEffectValue => popup["relic_effect_text"].Text;
        public Label worldRelicUScoresValue => popup["relic_uscore_text"].Text;
        public Label worldRelicCoordinate => popup["relic_coordinate"].Text;
    }
}
