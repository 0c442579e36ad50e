/*
 * Builds each building's ring menu from shared buttons and those of its own kind. Entries puts
 * them in order, Of turns them into "id:condition" strings for the moduleList, and Generate writes
 * a Module row for each distinct id. Speeding up with gold and cancelling take two stages: the
 * ring button opens a confirmation that names a row in Confirmed, and that row does the work.
 * Conditions are infix, operations postfix.
 */
using static Vorlund.Content.Postfix;

namespace Vorlund.Content;

/// <summary>The ring menu of each building kind, and the Module rows of its buttons. The tutorial relies on their order.</summary>
public sealed class RingMenus : IGenerator
{
    /// <summary>
    /// A plain number rather than a comparison, as the value itself decides how the button looks.
    /// </summary>
    private const string Always = "1";
    /// <summary>
    /// These tests are also added together: a sum is above 0 as soon as one of its states applies,
    /// which makes + serve as "or".
    /// </summary>
    private const string Idle = "GetBuildingState(0)";
    private const string Researching = "GetBuildingState(1)";
    private const string Training = "GetBuildingState(2)";
    private const string Upgrading = "GetBuildingState(3)";
    private const string Removing = "GetBuildingState(5)";
    private const string Healing = "GetBuildingState(6)";
    private const string Forging = "GetBuildingState(8)";
    private const string Constructing = "GetBuildingState(9)";
    private const string LevellingUp = "GetBuildingState(10)";

    private static readonly Entry Upgrade = new("build_upgrade", "Upgrade", "menu_upgrade", Idle, Show("levelUpDialog"));
    private static readonly Entry Details = new("build_detail", "Details", "menu_details", Always, Show("detailDialog"));

    /// <summary>What the confirmations' buttons run.</summary>
    private static readonly Entry[] Confirmed =
    [
        new("p_finish_with_gold", "", "", "", Call("ImmediatelyAccGold")),
        new("p_boost_with_gold", "", "", "", Call("AccGold"), Call("CloseDialog", "secondConfirmation")),
        .. new[] { "upgrade", "build", "remove", "research" }.Select(work =>
            new Entry($"p_cancel_{work}", "", "", "", Call("Cancel", work), Call("CloseDialog", "secondConfirmation_normal"))),
    ];

    /// <summary>The entries of a Building row's moduleList.</summary>
    public static IEnumerable<string> Of(BuildingKind kind) => Entries(kind).Select(entry => $"{entry.Id}:{entry.When}");

    /// <summary>
    /// Confirmed is added because its rows stand in no ring menu and would otherwise not be
    /// written.
    /// </summary>
    public void Generate(ContentWriter content)
    {
        // Entries that share an id may differ in When, which is not written here, but must agree
        // on label, icon and operations, since the first one wins. acc_with_props, for example,
        // comes with another condition for upgrading than for training.
        foreach (var entry in BuildingKinds.All.SelectMany(Entries).Concat(Confirmed).DistinctBy(entry => entry.Id))
        {
            content.Row("Module", new
            {
                id = entry.Id,
                moduleName = entry.Label == "" ? "" : content.Text($"ring_{entry.Id}", entry.Label),
                iconID = entry.Icon,
                operationIf = entry.Operations,
            });
        }
    }

    /// <summary>
    /// The first matching arm decides. A kind with a single level gets its functions alone, without
    /// Upgrade, building work or Details. The radar puts its functions before the building work,
    /// and other kinds put them after it.
    /// </summary>
    private static Entry[] Entries(BuildingKind kind) => kind switch
    {
        { MaxLevel: 1 } => Functions(kind),
        { Id: BuildingKinds.Radar } => [Upgrade, .. Functions(kind), .. BuildingWork(), Details],
        _ => [Upgrade, .. BuildingWork(), .. Functions(kind), Details],
    };

    /// <summary>
    /// One item button covers the three kinds of work through a summed condition. Gold and cancel
    /// need a button for each, because their ids and confirmations name the work.
    /// </summary>
    private static Entry[] BuildingWork() =>
    [
        WithItems($"{Upgrading}+{Constructing}+{Removing}"),
        WithGold("upgrade", Upgrading), WithGold("construct", Constructing), WithGold("dismantle", Removing),
        Cancel("upgrade", Upgrading), Cancel("build", Constructing), Cancel("remove", Removing),
    ];

    /// <summary>
    /// Kinds without an arm get no buttons of their own; with a single level as well, their menu is
    /// empty. TechCenter and the trainers add a second acc_with_props to the one from BuildingWork,
    /// each with its own condition.
    /// </summary>
    private static Entry[] Functions(BuildingKind kind) => kind.Id switch
    {
        BuildingKinds.Centre =>
        [
            new("city_buffs", "Boosts", "hud_buffs", Always, Show("cityBuffView")),
            new("city_overview", "Overview", "menu_overview", Always, Call("GetCityResouceInfo")),
            new("city_skin", "Skins", "hud_city", Idle, Show("BaseSkinView")),
        ],
        "FoodFact" => Producer("food"),
        "Smelter" => Producer("metal"),
        "Refinery" => Producer("oil"),
        "TitaniumPlant" => Producer("alloy"),
        "MithralPlant" or "TitaniumFactory" => [new("res_gather", "Collect", "menu_gather", Idle, Call("ResGather"))],
        "SoldiersCamp" or "WarFact" or "TankFact" or "AirCom" =>
            [.. Trainer(), new("soldier_skill", "Unit tree", "menu_skills", Idle, Show("soldieerSkill_view"))],
        "MilitaryFact" => Trainer(),
        "CommandPost" => [new("p_openForceFormationView", "Presets", "menu_troops", Idle, Show("ForceFormationList"))],
        "TechCenter" =>
        [
            new("research_free", "Research", "menu_research", Idle, Show("collageView", "free")),
            new("research_busy", "Research", "menu_research", Researching, Show("collageView", "busy")),
            WithItems(Researching), WithGold("research", Researching), Cancel("research", Researching),
        ],
        "Hospital" =>
            [new("hospital", "Heal", "menu_heal", Idle, Show("TreatmentView")), WithItems(Healing), WithGold("treatment", Healing)],
        "EquipLab" =>
            [new("equip_lab", "Equipment", "menu_build", Always, Show("EquSelectView")),
                new("equip_forge", "Forge", "menu_forge", $"{Idle}+{Forging}+{LevellingUp}", Show("forgingView")),
                WithItems(Forging), WithGold("forging", Forging)],
        "OrePurifier" => [new("ore_refine", "Refine", "menu_refine", Idle, Show("OrePurifierView"))],
        "TradeCenter" => [new("trade", "Trade", "menu_trade", Idle, Show("business_res"))],
        "WarLobby" => [new("war_rallies", "Rallies", "menu_rally", Always, Show("AllianceWarView"))],
        "PowerPlant" => [PowerConsole()],
        "NuclearReactor" =>
        [
            new("nuclear_repair", "Repair", "menu_repair", "IsNuclearReactorDamage()", Show("levelUpDialog")),
            new("nuclear_fuel", "Fuel", "menu_fuel", Idle, Show("useWithNuclearFuel")),
            PowerConsole(),
        ],
        BuildingKinds.Radar => [new("radar_open", "Incoming", "menu_scout", Always, Show("radar_view"))],
        BuildingKinds.Wall =>
        [
            new("wall_defence", "Defence", "menu_defence", Always, Show("cityDefenseView")),
            new("p_open_formationSelect", "Formation", "menu_troops", Idle, Show("getWar_FormationSelect")),
        ],
        "GrandeCannon" or "LaserTower" or "TeslaCoil" =>
            [new("defense_repair", "Repair", "menu_repair", Idle, Show("defenseFixView"))],
        "WelfareCenter" =>
        [
            new("welfare_wheel", "Lucky wheel", "item_chest", Always, Show("luckyTurntableView")),
            new("welfare_signIn", "Monthly gifts", "item_gift", Always, Show("monthSignView")),
            new("welfare_weekSignIn", "Weekly gifts", "cz_7tian", Always, Show("signInView")),
        ],
        "Billboard" => [new("notice_board", "Notices", "menu_details", Always, Show("gameNoticeView"))],
        "Banner" => [new("troop_overview", "Troops", "menu_troops", Always, Show("ForceInfoView"))],
        "ArmsDealer" => [new("black_market", "Black market", "hud_shop", Always, Call("GetBlackMarketItemList"))],
        "Gundam" =>
        [
            new("robots", "Mechs", "menu_mech", Always, Show("mechMainView")),
            new("robot_guard", "Guard", "menu_defence", Always, Show("mechGuardView")),
        ],
        _ => [],
    };

    /// <summary>
    /// Shared by PowerPlant and NuclearReactor, which so refer to the same Module row.
    /// </summary>
    private static Entry PowerConsole() => new("power_console", "Power grid", "menu_power", Idle, Show("powerConsoleView"));

    /// <summary>
    /// The resource name is built into ids, icons and the item: "food" gives food_acc_gold, the
    /// icon foodbig and the item food_produce_add. The item button needs both an idle building and
    /// that item in stock.
    /// </summary>
    private static Entry[] Producer(string resource) =>
    [
        new($"{resource}_acc_gold", "Boost", "menu_speedup_gold", Idle,
            Call("ShowSecondConfirmView", "secondConfirmation", "p_boost_with_gold", "ring_boost_confirm")),
        new($"{resource}_acc_prop", "Use boost", $"item_boost_{resource}", $"{Idle}>0&&HaveItem('{resource}_produce_add')",
            Call("UseItemToCurrentBuild", $"{resource}_produce_add", "1", "0")),
        new($"res_gather_{resource}", "Collect", $"{resource}big", Idle, Call("ResGather")),
    ];

    /// <summary>
    /// Two buttons with the same label and view, so that Train is offered both when idle and while
    /// training, but has its own id for each state.
    /// </summary>
    private static Entry[] Trainer() =>
    [
        new("training_free", "Train", "menu_train", Idle, Show("soldierProduct")),
        new("training_busy", "Train", "menu_train", Training, Show("soldierProduct")),
        WithItems(Training), WithGold("train", Training),
    ];

    /// <summary>
    /// The id is fixed whatever the condition, so all uses share one Module row.
    /// </summary>
    private static Entry WithItems(string when) =>
        new("acc_with_props", "Speed up", "menu_speedup", when, Show("AcceWithPropsDialog"));

    /// <summary>
    /// WithGold("train", Training) makes acc_gold_train, which asks the question
    /// acc_gold_confirm_train and leads to p_finish_with_gold. That row is the same for all work,
    /// so just the question tells them apart.
    /// </summary>
    private static Entry WithGold(string work, string when) => new($"acc_gold_{work}", "Finish now", "menu_speedup_gold", when,
        Call("ShowSecondConfirmView", "secondConfirmation", "p_finish_with_gold", $"acc_gold_confirm_{work}"));

    /// <summary>
    /// The work must be one of the names listed in Confirmed, or the confirmation would point to a
    /// p_cancel_ row that is not written. "build" leads to p_cancel_build, which runs
    /// "build,1,Cancel,()" and then closes the dialog.
    /// </summary>
    private static Entry Cancel(string work, string when) => new($"cancel_{work}", "Cancel", "menu_cancel", when,
        Call("ShowNormalSecondConfirmView", "secondConfirmation_normal", $"p_cancel_{work}", "ring_cancel_confirm"));

    /// <param name="When">An infix condition: 0 hides the button, and 2 greys it.</param>
    private sealed record Entry(string Id, string Label, string Icon, string When, params string[] Operations);
}
