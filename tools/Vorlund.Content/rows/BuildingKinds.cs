/*
 * Defines the whole catalogue of city buildings as data, with effects given as functions of the
 * level. All joins five groups, and within them small factory methods build the kinds that share a
 * pattern, such as producers, trainers and towers, while one-off buildings are spelled out. The
 * effect helpers at the end supply the curves: Growing for amounts that speed up with level,
 * Percent for steady fractions. Other code finds a kind by its Id, as ArmyRows does for a branch's
 * building, so ids must stay unique.
 */
namespace Vorlund.Content;

/// <summary>Every kind of city building. The game reads effects by position, so their order matters.</summary>
public static class BuildingKinds
{
    /// <summary>
    /// Ids such as this one are looked up as text, so they must match wherever a building is named.
    /// </summary>
    public const string Centre = "CityCenter";
    /// <summary>
    /// The id differs from the name shown, which is "Wall"; a look-up by Id needs "Fence".
    /// </summary>
    public const string Wall = "Fence";
    public const string Radar = "Radar";
    /// <summary>
    /// The Command Centre level that allows the first two refineries. Changing it moves both, but
    /// not the third and fourth, which are set at 12 and 16 and should not fall below it.
    /// </summary>
    public const int OilLevel = 10;
    /// <summary>
    /// Plays the same part for the Alloy Plant, whose later entries are 18 and 22.
    /// </summary>
    public const int AlloyLevel = 15;

    /// <summary>
    /// Built once, when the class is first used, and shared from then on. The list runs group by
    /// group in the order given here, so moving a group changes the position of its buildings.
    /// </summary>
    public static IReadOnlyList<BuildingKind> All { get; } = [.. Civic(), .. Economy(), .. Military(), .. Defences(), .. Landmarks()];

    /// <summary>
    /// Straight-line effects are chosen to give round figures at level 1 and sensible ones at 30.
    /// Allied helps run from 5 to 34 and their seconds from 60 to 118; the exchange rate runs from
    /// 0.60 to 0.89 and the cool-down from 1800 to 350 seconds. That cool-down would reach zero at
    /// level 37, so a higher top level needs a new formula. The hospital saves 0.005 of losses per
    /// level, 0.15 at level 30.
    /// </summary>
    private static BuildingKind[] Civic() =>
    [
        new(Centre, "Command Centre", "The heart of your base.",
            "The heart of your base. No building can rise above its level, and each upgrade opens new buildings and land.")
        {
            // The centre draws no power and cannot be moved. Its effect is the level itself, which
            // is the limit that its description sets for other buildings.
            Scale = 2.5, IsMovable = false, UsesPower = false,
            Effects = [new("Building level limit", "The highest level that other buildings can reach.", "menu_upgrade",
                level => level)],
        },
        new("TechCenter", "Research Centre", "Researches new technology.",
            "Scientists here improve your economy and your army. Higher levels research faster and open further projects.")
        {
            Scale = 1.6, Component = "research", Sound = "select_science",
            Effects = [Percent("Research speed", "How much faster research finishes.", "menu_research", 0.01)],
        },
        new("Hospital", "Hospital", "Heals wounded troops.",
            "Takes in the wounded after a battle. Healing is much cheaper and faster than training new troops.")
        {
            Scale = 0.8, Component = "cure", Sound = "select_science",
            Effects =
            [
                Percent("Losses saved", "The share of fallen troops that return as wounded.", "menu_heal", 0.005),
                new("Beds", "How many wounded troops the hospital holds.", "menu_troops", Growing(2000)),
            ],
        },
        new("Embassy", "Embassy", "Brings help from your alliance.",
            "Your link to your allies. Each time a member helps, your construction or research gets shorter.")
        {
            AllowedAt = [2],
            Effects =
            [
                new("Alliance helps", "How often allies can help with one job.", "hud_alliance", level => 4 + level),
                new("Seconds per help", "The time that each help takes off a job.", "menu_speedup", level => 58 + 2 * level),
            ],
        },
        new("EquipLab", "Equipment Lab", "Forges commander equipment.",
            "Turns materials into weapons and armour for your commander. Higher levels waste less steel and work faster.")
        {
            Scale = 1.2, AllowedAt = [6], Component = "forging", Sound = "select_industry",
            Effects =
            [
                Percent("Steel saved", "How much less steel forging takes.", "res_silver", 0.005),
                Percent("Forging time saved", "How much sooner equipment is ready.", "menu_speedup", 0.01),
            ],
        },
        new("OrePurifier", "Ore Purifier", "Refines titanium into materials.",
            "Refines raw titanium into the materials that the Equipment Lab needs.")
        {
            AllowedAt = [6], Component = "gem", Sound = "select_industry",
            Effects = [Percent("Refining speed", "How much faster materials are refined.", "menu_speedup", 0.01)],
        },
        new("TradeCenter", "Trade Centre", "Exchanges one resource for another.",
            "Swaps what you have too much of for what you lack. Higher levels get better rates and move larger loads.")
        {
            AllowedAt = [5], Component = "deal",
            Effects =
            [
                new("Exchange rate", "The share of the value that you get back.", "menu_trade", level => 0.59 + 0.01 * level,
                    IsPercent: true),
                new("Cool-down in seconds", "The wait between two trades.", "menu_speedup", level => 1850 - 50 * level),
                new("Load per trade", "The most that one trade can move.", "hud_items", Growing(20000)),
            ],
        },
        new("LogisticsCenter", "Depot", "Protects resources from plunder.",
            "Keeps a part of your stock under lock. Attackers can only take what lies above these amounts.")
        {
            Scale = 0.9,
            Effects = [Protected("food", 20000), Protected("metal", 20000), Protected("oil", 5000), Protected("alloy", 1250)],
        },
    ];

    /// <summary>
    /// Each entry of an allowedAt list permits one more building: [1, 1, 2, 4, 7, 12] gives two
    /// farms at once and a sixth at Command Centre level 12. The farm's "with" copies the finished
    /// producer and replaces only its sound. The quarry passes its own icon, since the default
    /// would be titaniumbig. Both electricity buildings have UsesPower off, so they do not draw on
    /// what they supply. The reactor sets no AllowedAt and so keeps the default, a single one from
    /// level 1.
    /// </summary>
    private static BuildingKind[] Economy() =>
    [
        Producer("FoodFact", "Farm", "food", 1200, [1, 1, 2, 4, 7, 12],
            "Feeds your workers and your army.") with { Sound = "select_building" },
        Producer("Smelter", "Smelter", "metal", 1200, [1, 1, 3, 5, 8, 13], "Nearly every building and vehicle is made of it."),
        Producer("Refinery", "Refinery", "oil", 300, [OilLevel, OilLevel, 12, 16], "Advanced buildings and vehicles run on it."),
        Producer("TitaniumPlant", "Alloy Plant", "alloy", 75, [AlloyLevel, AlloyLevel, 18, 22],
            "Your best buildings and troops need it."),
        Producer("MithralPlant", "Mithral Mine", "mithral", 40, [BuildingKind.TopLevel], "It is the rarest metal known."),
        Producer("TitaniumFactory", "Titanium Quarry", "titanium", 60, [6], "The Ore Purifier refines it into materials.",
            "res_khorium"),
        new("PowerPlant", "Power Plant", "Supplies electricity.",
            "Supplies the electricity that your buildings draw. Spare power can be sent to the grid to boost production.")
        {
            Scale = 0.6, AllowedAt = [1, 1, 5, 8, 10, 15], Component = "electrical", UsesPower = false, Sound = "select_energy",
            Effects = [PowerOutput(60)],
        },
        new("NuclearReactor", "Nuclear Reactor", "Supplies a great deal of electricity.",
            "Supplies far more electricity than a Power Plant, for as long as it has fuel.")
        {
            Scale = 1.5, Component = "electrical", UsesPower = false, IsMovable = false, Sound = "select_energy",
            Effects = [PowerOutput(200)],
        },
    ];

    /// <summary>
    /// The four trainers open one after another, at Command Centre levels 1, 2, 3 and 5. An academy
    /// adds 20 troops per level, so four at level 30 add 2400 together. Rally members use
    /// whole-number division: levels 1 and 2 give 3, level 3 gives 4 and level 30 gives 13, so two
    /// upgrades in three leave the figure unchanged. March and rally sizes follow Growing, which
    /// keeps a rally at ten times a march when both buildings have the same level.
    /// </summary>
    private static BuildingKind[] Military() =>
    [
        Trainer("SoldiersCamp", "Barracks", "infantry", 1, "Infantry is cheap, quick to train and carries a good load."),
        Trainer("WarFact", "Vehicle Factory", "combat vehicles", 2, "Vehicles are fast and strike from behind the front line."),
        Trainer("TankFact", "Tank Factory", "tanks", 3, "Tanks hold the front line and shield the troops behind them."),
        Trainer("AirCom", "Air Base", "aircraft", 5, "Aircraft hit hard and fly fast, but carry little."),
        new("MilitarySchool", "Military Academy", "Lets you train more troops at once.",
            "Its instructors let every military building train larger batches. The effects of all academies add up.")
        {
            Scale = 0.7, AllowedAt = [2, 6, 11, 17], Sound = "select_military",
            Effects = [new("Training batch", "How many more troops fit in one batch.", "menu_train", level => 20 * level)],
        },
        new("CommandPost", "Command Post", "Lets you send larger marches.",
            "Officers plan your campaigns here. Each level lets more troops join a march.")
        {
            Scale = 1.2, AllowedAt = [2], Sound = "select_military",
            Effects = [new("March size", "The most troops that one march can hold.", "menu_troops", Growing(1000))],
        },
        new("WarLobby", "War Hall", "Rallies allies for a joint attack.",
            "Gathers the troops of your alliance into one army under your command.")
        {
            Scale = 1.3, AllowedAt = [7], Sound = "select_military",
            Effects =
            [
                new("Rally size", "The most troops that a rally can hold.", "menu_troops", Growing(10000)),
                new("Rally members", "How many allies can join a rally.", "hud_alliance", level => 3 + level / 3),
            ],
        },
        new(Radar, "Radar", "Warns of incoming marches.",
            "Watches the land around your base. Higher levels reveal more about the marches that are heading your way.")
        {
            IsMovable = false, Sound = "select_science",
            Effects = [new("Intelligence", "What the radar reveals about an incoming march.", "hud_search", level => level)],
        },
    ];

    /// <summary>
    /// The Defence Works shares the armytrain component with the trainers but is written out,
    /// because it has a batch size as well as a speed. Its batch runs from 50 at level 1 to 630 at
    /// level 30.
    /// </summary>
    private static BuildingKind[] Defences() =>
    [
        new(Wall, "Wall", "Shields your base.",
            "Holds your fortifications and keeps attackers out. If its defence burns down to nothing, your base is forced to move.")
        {
            // Space follows the Growing curve from 500, while defence climbs evenly from 5000 at
            // level 1 to 19500 at level 30. Space therefore outpaces defence at high levels.
            Scale = 1.4, Component = "wall", IsMovable = false, UsesPower = false, Sound = "select_military",
            Effects =
            [
                new("Fortification space", "How many fortifications the wall holds.", "menu_train", Growing(500)),
                new("Defence", "How much damage the wall can take.", "menu_defence", level => 4500 + 500 * level),
            ],
        },
        new("MilitaryFact", "Defence Works", "Builds fortifications for the wall.",
            "Builds mines, barriers and guns that fight for you whenever your base is attacked.")
        {
            AllowedAt = [4], Component = "armytrain", Sound = "select_industry",
            Effects =
            [
                new("Production batch", "How many fortifications fit in one batch.", "menu_train", level => 30 + 20 * level),
                Percent("Production speed", "How much faster fortifications are built.", "menu_speedup", 0.01),
            ],
        },
        Tower("GrandeCannon", "Heavy Cannon", 4, 1.3, "Its shells crack the thickest armour."),
        Tower("LaserTower", "Laser Tower", 8, 1, "Its beam tracks even the fastest aircraft."),
        Tower("TeslaCoil", "Arc Tower", 12, 0.8, "Its lightning leaps through ranks of infantry."),
    ];

    /// <summary>
    /// These have one level and no effects, so only their texts set them apart.
    /// </summary>
    private static BuildingKind[] Landmarks() =>
    [
        Landmark("WelfareCenter", "Supply Office", "Hands out daily gifts and event rewards."),
        Landmark("NewsService", "Broadcast Station", "Connects your account and brings news from other commanders."),
        Landmark("Billboard", "Notice Board", "Shows the latest announcements."),
        Landmark("Banner", "Parade Ground", "Flies your flag and musters all your troops."),
        Landmark("ArmsDealer", "Black Market", "Sells rare goods at changing prices, with no questions asked."),
        Landmark("Gundam", "Mech Hangar", "Houses, repairs and upgrades your mechs."),
    ];

    /// <summary>
    /// Both effects use the same curve and capacity starts ten times higher, so a building fills up
    /// after ten hours at any level: a level 1 farm makes 1200 an hour and holds 12000. Output
    /// comes first and capacity second, and that order has to stay.
    /// </summary>
    private static BuildingKind Producer(string id, string name, string resource, int output, int[] allowedAt, string use,
        string? icon = null) =>
        new(id, name, $"Produces {resource}.", $"Produces {resource}, even while you are away. {use}")
        {
            Scale = 0.5,
            AllowedAt = allowedAt,
            Component = "production",
            Sound = "select_industry",
            Effects =
            [
                new("Output per hour", $"How much {resource} it makes in an hour.", icon ?? $"{resource}big", Growing(output)),
                new("Capacity", "Production stops when this much is waiting to be collected.", "hud_items", Growing(output * 10)),
            ],
        };

    /// <summary>
    /// Takes a single level, not a list, so each of these buildings can stand only once. Speed
    /// gains 0.01 per level, up to 0.30 at level 30.
    /// </summary>
    private static BuildingKind Trainer(string id, string name, string troops, int allowedAt, string use) =>
        new(id, name, $"Trains {troops}.", $"Trains {troops}. {use} Higher levels open stronger types.")
        {
            Scale = 1.1,
            AllowedAt = [allowedAt],
            Component = "armytrain",
            Sound = "select_military",
            Effects = [Percent("Training speed", "How much faster troops are trained.", "menu_speedup", 0.01)],
        };

    /// <summary>
    /// Sturdiness multiplies hit points and defence but divides attack, so a tougher tower hits
    /// more weakly. At level 1, 1.3 gives 2600 hit points and about 154 attack, while 0.8 gives
    /// 1600 and 250. It must be above zero, because it is a divisor.
    /// </summary>
    private static BuildingKind Tower(string id, string name, int allowedAt, double sturdiness, string use) =>
        new(id, name, "Fires on attackers.", $"Fires on every army that attacks your base. {use}")
        {
            Scale = 0.9,
            AllowedAt = [allowedAt],
            Component = "defense",
            IsMovable = false,
            Sound = "select_energy",
            Effects =
            [
                new("Hit points", "How much damage it takes before it needs repair.", "menu_heal", Growing(2000 * sturdiness)),
                new("Attack", "The damage of each shot.", "menu_attack", Growing(200 / sturdiness)),
                new("Defence", "Lessens the damage that it takes.", "menu_defence", Growing(40 * sturdiness)),
            ],
        };

    /// <summary>
    /// The description serves as the menu line too, so it has to stay short enough for both uses.
    /// </summary>
    private static BuildingKind Landmark(string id, string name, string description) =>
        new(id, name, description, description) { MaxLevel = 1, IsMovable = false, UsesPower = false };

    /// <summary>
    /// The result is a fraction, not a number of percent: 0.01 per level gives 0.3 at level 30.
    /// IsPercent also makes TextAt skip the tidying that it applies to plain amounts.
    /// </summary>
    private static BuildingEffect Percent(string name, string help, string icon, double perLevel) =>
        new(name, help, icon, level => perLevel * level, IsPercent: true);

    /// <summary>
    /// The amounts keep the ratios of the producers' outputs, 20000 to 5000 to 1250 against 1200 to
    /// 300 to 75. At equal levels a depot thus shields nearly 17 hours of one producer's output.
    /// </summary>
    private static BuildingEffect Protected(string resource, int amount) =>
        new($"Protected {resource}", $"This much {resource} can never be plundered.", $"{resource}big", Growing(amount));

    /// <summary>
    /// Adding 1 to the level gives a new building twice the step: a Power Plant supplies 120 at
    /// level 1 and 1860 at level 30.
    /// </summary>
    private static BuildingEffect PowerOutput(int perLevel) =>
        new("Power output", "The electricity that it supplies.", "powerbig", level => perLevel * (level + 1));

    /// <summary>
    /// Level 1 gives exactly the first value, since 1 to any power is 1. Level 2 gives about 2.38
    /// times as much and level 30 about 70 times, so each level adds more than the one before.
    /// </summary>
    private static Func<int, double> Growing(double first) => level => first * Math.Pow(level, 1.25);
}
