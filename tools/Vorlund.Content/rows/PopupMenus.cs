/*
 * Defines popup buttons as Entry records and lists them in Menus, where each use pairs a button
 * with the condition for showing it. Of turns one menu into "id:condition" strings for a
 * moduleList, and Generate writes the Module rows that those ids refer to. Two notations meet
 * here: the conditions in Menus are infix, while operations, If and Else are postfix strings built
 * by Call and Show. Steps holds rows without a label or icon, which other rows reach by id through
 * DoModule or a question. Static fields initialise from top to bottom, so an entry must stand
 * above whatever uses it.
 */
using static Vorlund.Content.Postfix;

namespace Vorlund.Content;

/// <summary>The buttons that the popup offers for each kind of world object, and their Module rows.</summary>
public sealed class PopupMenus : IGenerator
{
    /// <summary>
    /// An infix condition that holds for any object. In a moduleList it reads, for example,
    /// "atlas_explain:1&gt;0".
    /// </summary>
    private const string Always = "1>0";
    /// <summary>
    /// Infix conditions on the object's owner, joined with &amp;&amp; or negated where a menu needs
    /// more. They must not be passed as an Entry's If, which is postfix. Hostile has to stay a
    /// const, because the constant RivalsMine is interpolated from it.
    /// </summary>
    private const string Own = "OwnerState(0)", Allied = "OwnerState(1)", Hostile = "OwnerState(2)", Wild = "OwnerState(3)";
    private const string NotFriendly = "OwnerState(4)", Friendly = "OwnerState(5)", OfOthers = "OwnerState(6)";

    /// <summary>A gold mine's holder who may be fought: its guards, or a player of another alliance.</summary>
    private const string RivalsMine = $"{Hostile}&&!IsGoldHeldByAlly()";

    /// <summary>
    /// Comes out as "world_march,1,DoModule,()". Marching buttons share it, so the choice of troops
    /// is made in one place: the world_march step shows the troop selection if AtlasTroopsState
    /// holds, and otherwise runs world_marchFromHome, which tests BattleQueue in turn. It must stay
    /// above the entries that use it, or they would be built with null.
    /// </summary>
    private static readonly string March = Call("DoModule", "world_march");
    private static readonly string ClosePopup = Call("CloseDialog", "modulesDialogWorld");
    /// <summary>
    /// Closes the dialog that Ask opens, so the dialog's name must be the same in both. The steps
    /// that Ask names as the yes action begin with this.
    /// </summary>
    private static readonly string CloseQuestion = Call("CloseDialog", "generalTips_yesORno");

    /// <summary>
    /// Used by several menus, yet it yields one Module row, because Generate keeps one entry for
    /// each id.
    /// </summary>
    private static readonly Entry Explain = new("atlas_explain", "Details", "menu_details", Show("gatheringInfo"));
    private static readonly Entry Bookmark = new("atlas_CoordCollect", "Bookmark", "hud_bookmark", Show("CoordinateAddFavoritesView"));
    /// <summary>
    /// A command without arguments still carries its count: "0,ShowUserDetails,()".
    /// </summary>
    private static readonly Entry Profile =
        new("atlas_userdetails", "Profile", "hud_friends", Call("ShowUserDetails"));
    /// <summary>
    /// Other buttons run March too, but have ids of their own, since label, icon and If belong to
    /// the id. A change here leaves GoldMine_atlas_battle and union_battle as they are.
    /// </summary>
    private static readonly Entry Attack = new("atlas_battle", "Attack", "menu_attack", March);
    private static readonly Entry Scout = new("atlas_scout", "Scout", "menu_scout", Show("InvestigationView"));
    private static readonly Entry Recall = new("atlas_return", "Recall", "menu_recall", Call("ReturnHome"));
    /// <summary>
    /// The copy keeps the label, icon and operations of Recall and changes just the id, which gives
    /// it a Module row and a name text of its own. A change to Recall's operations therefore
    /// reaches this button as well.
    /// </summary>
    private static readonly Entry RecallOwn = Recall with { Id = "atlas_return_own" };
    private static readonly Entry Guard = new("atlas_garrison", "Garrison", "menu_defence", Show("garrisonView"));
    private static readonly Entry Rally = new("atlas_citymassatk", "Rally", "menu_rally", Show("AllianceAggregation_time"));
    /// <summary>
    /// In the base menu this and WarRally have opposite tests on IsTargetCityUnderWar, with the
    /// rest of their conditions equal, so one city offers one or the other. Change the two
    /// conditions together.
    /// </summary>
    private static readonly Entry DeclareWar = new("atlas_declarewar", "War", "menu_attack", Show("DeclareWarView"));
    private static readonly Entry Kingdom = new("npccity_kingdom", "Kingdom", "hud_alliance", Show("kingdomInfoView"));
    /// <summary>
    /// Opens the same view as Kingdom, but under its own id, so that a player's base can show
    /// another label and condition than a city does.
    /// </summary>
    private static readonly Entry Appoint = new("appointment", "Appoint", "hud_alliance", Show("kingdomInfoView"));
    private static readonly Entry WarRally = new("atlas_declarewarmass", "War rally", "menu_rally", Call("ShowDeclareWarAggregation"));
    /// <summary>
    /// If is the postfix form, "0,1,AtlasTroopsMoveState,()", of the test that the team menu makes
    /// in infix. The gold menu shows this button on Hostile alone, so there the test can fail and
    /// Else opens expeditionTroopDetail through the world_showTroops step.
    /// </summary>
    private static readonly Entry Troops = new("atlas_troopsdetails", "Troops", "menu_troops", Show("expeditionTroopView"))
    {
        If = Call("AtlasTroopsMoveState", "0"),
        Else = Call("DoModule", "world_showTroops"),
    };

    /// <summary>
    /// The button stays visible when the fortbuild test fails; pressing it then shows the
    /// fortress_limit tip. That is why the menus need no condition on the limit.
    /// </summary>
    private static readonly Entry Fortify = new("atlas_fortbuild", "Fortress", "menu_build", Show("fortification_require"))
    {
        If = Call("fortbuild"),
        Else = Call("ShowTips", "generalTips", "fortress_limit"),
    };

    private static readonly Entry Levels = new("fortress_detail", "Details", "menu_details", Show("worldObjectDetail"));
    /// <summary>
    /// The barracks menu shows this on Friendly alone, while the fortress menu also asks for
    /// BuildingState(7).
    /// </summary>
    private static readonly Entry Stationed = new("fortress_troops", "Troops", "menu_troops", Show("fortresstroops"));
    private static readonly Entry KeepStanding = new("removal_cancel", "Keep it", "menu_cancel", Call("ExecuteCancelDelete"));
    /// <summary>
    /// Differs from Attack by its If: the march starts after isCanUnionAttack has passed. No Else
    /// is given, so the row's operationElse is empty.
    /// </summary>
    private static readonly Entry Assault = new("union_battle", "Attack", "menu_attack", March) { If = Call("isCanUnionAttack") };
    /// <summary>
    /// Needs IsAllianceLand() on a free field, but shows on any Territory_Occupied object.
    /// </summary>
    private static readonly Entry Land = new("land_detail", "Land", "menu_details", Show("worldAllianceLandDetail"));
    private static readonly Entry Figures = new("alliance_figures", "Figures", "menu_upgrade", Show("allianceBuildingBuff"));

    /// <summary>
    /// By the id of a Worldbuilding row, or by the name of a family of rows. The tutorial relies on a free field's order.
    /// </summary>
    private static readonly Dictionary<string, (Entry Button, string When)[]> Menus = new()
    {
        ["free"] =
        [
            (new("atlas_movecity", "Relocate", "menu_move", Show("MoveCitySelectView")), Always),
            (new("atlas_occupybattle", "Camp", "menu_occupy", March), Always),
            (Fortify, Always),
            (new("Alliance_Building_Attack", "Claim", "hud_alliance", March) { If = Call("IsManorLandCanAttack") },
                "ManorLandBelong(0)&&UnionManorOwner(1)"),
            (Guard, "UnionManorOwner(0)"),
            (Land, "IsAllianceLand()"),
            (new("alliance_tag", "Mark", "hud_bookmark", Call("SetTarget")), "AuthorityMinLevel(3)"),
        ],
        ["base"] =
        [
            (Profile, Always),
            (new("switch2city", "Enter", "hud_city", Call("Switch2City")), Own),
            (new("atlas_citygain", "Boosts", "hud_buffs", Show("cityBuffView")), Own),
            (Guard, Allied), (Scout, Hostile), (Rally, $"{Hostile}&&IsInUnion()"), (Attack, Hostile),
            (new("atlas_stand", "Act for", "hud_location", Call("Stand")), "IsStaffTool()"),
            (DeclareWar, $"{Hostile}&&IsInUnion()&&!IsTargetCityUnderWar()"),
            (WarRally, $"{Hostile}&&IsInUnion()&&IsTargetCityUnderWar()"),
            (Appoint, "!OwnerState(0)&&IsKing()"),
        ],
        ["basemove"] = [(Profile, Always), (Recall, Own)],
        ["garrison"] = [(Profile, OfOthers), (Recall, Own), (Fortify, Own), (Guard, Allied), (Scout, Hostile), (Attack, Hostile)],
        ["Territory_Occupied"] = [(Land, Always), (Profile, OfOthers), (Guard, Friendly), (Scout, Hostile), (Assault, Hostile)],
        ["fortress"] =
        [
            (Levels, Always),
            (Stationed, $"{Friendly}&&BuildingState(7)"),
            (new("fortress_upgrade", "Upgrade", "menu_upgrade", Show("fortification_require")), $"{Own}&&BuildingState(7)"),
            (new("fortress_cancel", "Cancel", "menu_cancel", Ask("fortress_stopWork", "fortress_cancel_confirm")),
                $"{Own}&&BuildingState(0)"),
            (KeepStanding, $"{Own}&&BuildingState(4)"),
            (Scout, NotFriendly), (Attack, NotFriendly),
        ],
        ["barracks"] =
        [
            (Levels, Always), (Stationed, Friendly),
            (new("camp_discard", "Give up", "menu_remove", Ask("camp_giveUp", "fortress_discard_confirm")),
                $"{Own}&&IsCampInGiveupState()"),
            (KeepStanding, $"{Own}&&BuildingState(4)"),
            (Scout, NotFriendly), (Attack, NotFriendly),
        ],
        ["team"] =
        [
            (Troops, "AtlasTroopsMoveState(0)"),
            (new("atlas_troopsexpedite", "Speed up", "menu_speedup", Show("MarchAccPropView"), ClosePopup), "AtlasTroopsMoveState(0)"),
            (new("atlas_troopsrecall", "Recall", "menu_recall", Show("resPropsView"), ClosePopup), $"{Own}&&!IsTroopGoHome()"),
        ],
        ["field"] =
        [
            (Explain, Always),
            (new("atlas_occupation", "Gather", "menu_gather", March), Wild),
            (Bookmark, Wild), (Recall, Own), (Profile, OfOthers), (Scout, Hostile), (Attack, Hostile),
        ],
        ["gold"] =
        [
            (Explain, Always), (Troops, Hostile),
            (new("GoldMine_Occupy", "Occupy", "menu_occupy", March), Wild),
            (new("GoldMine_Gather", "Gather", "menu_gather", March), $"{Own}&&!IsGoldHasMyTroops()"),
            (Recall, "IsGoldHasMyTroops()"), (Scout, RivalsMine),
            (new("GoldMine_atlas_battle", "Attack", "menu_attack", March), RivalsMine),
        ],
        ["ruins"] =
        [
            (new("ruins_explain", "Details", "menu_details", Show("worldRuinInfo"), ClosePopup), Always),
            (new("explore", "Explore", "menu_occupy", Show("ruinsView"))
                { If = Call("GetMechLaboratoryState", "1"), Else = Show("ruinsSelectView") }, Always),
            (new("atlas_ruins", "Send troops", "menu_troops", March), "GetRuinsTroopsState(0)"),
            (new("atlas_withdraw", "Withdraw", "menu_recall", Call("ReturnHome")), "GetRuinsTroopsState(2)"),
        ],
        ["city"] =
        [
            (Explain, Always), (new("npccity_info", "City", "menu_overview", Show("npcCityInfoView")), Always),
            (Kingdom, "CityState(2,3,4)"), (Guard, Allied), (Scout, NotFriendly), (Rally, $"{NotFriendly}&&CityState(1,2)"),
            (new("p_NCityFunction", "Buildings", "menu_build", Show("allianceBuilding_view")), "IsAllianceMainCity()"),
        ],
        ["WorldCrystal"] =
        [
            (new("CityCrystal_detail", "Details", "menu_details", Show("worldCityCrystalDetail")), Always),
            (new("CityCrystal_Gather", "Gather", "menu_gather", March) { If = Call("isCanWorldCrystalCollect") },
                "WorldCrystalOwner(0)&&UnionResourceState(0)"),
            (RecallOwn, "UnionResourceState(1)"), (Scout, Hostile),
            (new("CityCrystal_attack", "Occupy", "menu_occupy", March) { If = Call("isCanWorldCrystalAttack") }, "WorldCrystalOwner(1)"),
        ],
        ["WorldRelic"] =
        [
            (new("WorldRelic_detail", "Details", "menu_details", Show("worldRelicDetail")), Always),
            (Guard, "WorldRelicOwner(0)"), (Scout, Hostile),
            (new("WorldRelic_attack", "Occupy", "menu_occupy", March) { If = Call("isCanWorldRelicAttack") }, "WorldRelicOwner(1)"),
        ],
        ["AllianceFortress"] =
        [
            (Explain, Always),
            (new("fortress_territory", "Fortress", "menu_overview", Show("allianceTerritoryDetail")), Always),
            (Figures, Always),
            (Guard, Allied), (Scout, Hostile), (Assault, Hostile),
        ],
        ["allianceMine"] =
        [
            (Explain, Always),
            (new("mine_detail", "Field", "menu_overview", Call("ShowAllianceFieldDetail")), "UnionBuildingOwner(0)"),
            (new("mine_gatherers", "Gatherers", "menu_troops", Show("allianceSuperMineGatherers")),
                "UnionBuildingOwner(0)&&IsSuperMine()"),
            (new("SuperMine_Gather", "Gather", "menu_gather", March) { If = Call("isCanUnionCollect") },
                $"{Allied}&&UnionResourceState(0)"),
            (RecallOwn, "UnionResourceState(1)"),
        ],
        ["AllianceDepot"] =
        [
            (Explain, Always),
            (new("depot_open", "Store", "hud_items", Call("UnionStorageControl", "1")), Allied),
            (new("depot_take", "Take out", "menu_recall", Call("UnionStorageControl", "0")), Allied),
            (new("depot_upgrade", "Upgrade", "menu_upgrade", Show("allianceStorehouse_upgrade")), "UnionBuildingOwner(0)"),
            (new("depot_members", "Members", "menu_troops", Show("allianceWareHouseDetail")), Always),
            (Figures, Always),
        ],
        ["allianceBuilding"] = [(Explain, Always)],
    };

    /// <summary>What dialogs, questions and other rows run.</summary>
    private static readonly Entry[] Steps =
    [
        Step("world_march",
            Show("getWarSelectTroopsView")) with { If = Call("AtlasTroopsState"), Else = Call("DoModule", "world_marchFromHome") },
        Step("world_marchFromHome", Show("getWarView2")) with { If = Call("BattleQueue"), Else = Call("ShowMarchingTroopsTips") },
        Step("world_scout", ClosePopup, Call("ConfirmScout")),
        Step("world_withdraw", Call("Withdraw")),
        Step("world_showTroops", Show("expeditionTroopDetail")),
        Step("monster_attack", March),
        Step("fortress_raise", Call("Fortupgrade")),
        Step("fortress_askDiscard", Ask("fortress_demolish", "fortress_discard_confirm")),
        Step("fortress_demolish", CloseQuestion, Call("ConfirmDiscardFortress")),
        Step("fortress_stopWork", CloseQuestion, ClosePopup, Call("CancelBuild")),
        Step("camp_giveUp", CloseQuestion, Call("ConfirmDiscardCamp")),
    ];

    /// <summary>The entries of a row's moduleList.</summary>
    public static IEnumerable<string> Of(string menu) => Menus[menu].Select(item => $"{item.Button.Id}:{item.When}");

    /// <summary>
    /// Writes Worldbuilding rows first, then one Module row for each button or step. The menus and
    /// the Module rows are joined by nothing but the id.
    /// </summary>
    public void Generate(ContentWriter content)
    {
        // These five menus get their Worldbuilding rows here; the other menus are available to
        // callers through Of. Each name must be a key of Menus, as the lookup in Of throws on an
        // unknown one.
        foreach (var id in (string[])["free", "basemove", "garrison", "Territory_Occupied", "team"])
            content.Row("Worldbuilding", new { id, moduleList = Of(id) });

        // The first entry with an id wins and later ones are dropped without an error.
        // atlas_explain, for example, stands in seven menus and is written once. Two entries that
        // differ in label, icon or operations must therefore have different ids.
        foreach (var entry in Menus.Values.SelectMany(menu => menu.Select(item => item.Button))
            .Concat(Steps).DistinctBy(entry => entry.Id))
        {
            // The condition for showing the button is not part of this row: conditions holds the
            // If that is tested when the row runs. An empty label writes no text, and an empty
            // Else becomes an empty list rather than a list with an empty operation.
            content.Row("Module", new
            {
                id = entry.Id,
                moduleName = entry.Label == "" ? "" : content.Text(entry.Id, entry.Label),
                iconID = entry.Icon,
                soundID = "click_UIbutton",
                conditions = entry.If,
                operationIf = entry.Operations,
                operationElse = entry.Else == "" ? [] : new[] { entry.Else },
            });
        }
    }

    /// <summary>
    /// Empty label and icon mark a row that is run by others and not offered as a button.
    /// Operations keep the order given here, so a step can close its question before it acts.
    /// </summary>
    private static Entry Step(string id, params string[] operations) => new(id, "", "", operations);

    /// <summary>
    /// The first argument must be the id of a row in Steps, which runs on yes. Ask("camp_giveUp",
    /// "fortress_discard_confirm") gives
    /// "generalTips_yesORno,camp_giveUp,fortress_discard_confirm,3,ShowYesOrNoView,()".
    /// </summary>
    private static string Ask(string yesModule, string question) =>
        Call("ShowYesOrNoView", "generalTips_yesORno", yesModule, question);

    /// <summary>
    /// Id is the key of the Module row, the id of the label's text and the name used in
    /// moduleLists. The condition for showing is kept outside the record so that one button can
    /// serve menus with different rules: Guard needs Allied on a base, but Friendly on
    /// Territory_Occupied.
    /// </summary>
    private sealed record Entry(string Id, string Label, string Icon, params string[] Operations)
    {
        /// <summary>A postfix condition on the operations. The popup shows its own refusals.</summary>
        public string If { get; init; } = "";

        /// <summary>
        /// One postfix operation for when If fails. To do more than one thing, or to test again,
        /// let it run a step through DoModule, as world_march does with world_marchFromHome.
        /// </summary>
        public string Else { get; init; } = "";
    }
}
