/*
 * Holds the fixed table of troop types as immutable records. Each UnitKind points to a Branch,
 * which carries the figures shared by the whole building, while the kind itself adds tier, range,
 * weapon and texts. The five branches are static fields that All and Drone read while the class
 * initialises. Static initialisers run from top to bottom, so a branch has to stand above the
 * lists that use it, or they would pick up null. UnlockLevel is worked out from the tier on each
 * read, not stored.
 */
namespace Vorlund.Content;

/// <summary>The troops of one military building, with the figures of their first tier.</summary>
public sealed record Branch(int ArmyType, string Building, string Icon, string Sound)
{
    /// <summary>
    /// The ArmyType given to the Fortifications branch below. Being a constant, it lets other code
    /// recognise that branch without repeating the number.
    /// </summary>
    public const int FortificationType = 5;

    /// <summary>
    /// Combat and Cost are required, so a branch that omits either does not compile. Speed, Load
    /// and Armour fall back to 0 and DamageRates to three neutral rates.
    /// </summary>
    public required (double Attack, double Defence, double HitPoints) Combat { get; init; }

    public required (double Food, double Metal) Cost { get; init; }

    /// <summary>
    /// Stays 0 for Fortifications, which sets neither Speed nor Load.
    /// </summary>
    public int Speed { get; init; }

    public double Load { get; init; }

    public int Armour { get; init; }

    /// <summary>Its damage against infantry, armour and aircraft.</summary>
    public string[] DamageRates { get; init; } = ["1", "1", "1"];
}

/// <summary>
/// Only the first number is written out and the rest count on from it, so Energy is 4. Inserting or
/// reordering a member renumbers those after it. No member has the value 0, which is what an unset
/// Weapon would hold.
/// </summary>
public enum Weapon
{
    Bullets = 1,
    Shells,
    Missiles,
    Energy,
}

/// <summary>A type of troop. On the ground, its range also gives the row of a line-up that it prefers.</summary>
public sealed record UnitKind(string Id, Branch Branch, int Tier, int Range, Weapon Weapon, string Name, string Description)
{
    /// <summary>
    /// One entry for each tier from 1 to 6, in rising order. A seventh tier needs a seventh entry.
    /// </summary>
    private static readonly int[] UnlockLevels = [1, 4, 8, 13, 19, 26];

    /// <summary>
    /// Tiers count from 1 and the array from 0, hence the subtraction: tier 4 reads index 3 and
    /// gives level 13. A tier below 1 or above 6 throws an IndexOutOfRangeException here, not when
    /// the record is created.
    /// </summary>
    public int UnlockLevel => UnlockLevels[Tier - 1];
}

/// <summary>Every type of troop that a player can train.</summary>
public static class UnitKinds
{
    /// <summary>
    /// The damage rates of this branch mean 0.8 against armour and 1.2 against aircraft. In each
    /// branch the three rates add up to 3, so a strength against one target is paid for by a
    /// weakness against another.
    /// </summary>
    private static readonly Branch Infantry = new(1, "SoldiersCamp", "bubing", "unit_infantry")
    {
        Combat = (10, 8, 40),
        Cost = (40, 10),
        Speed = 8,
        Load = 12,
        Armour = 1,
        DamageRates = ["1", "0.8", "1.2"],
    };

    private static readonly Branch Vehicles = new(2, "WarFact", "zhanche", "unit_vehicle")
    {
        Combat = (14, 6, 34),
        Cost = (30, 30),
        Speed = 12,
        Load = 10,
        Armour = 2,
        DamageRates = ["1.2", "0.8", "1"],
    };

    private static readonly Branch Tanks = new(3, "TankFact", "tanke", "unit_tank")
    {
        Combat = (9, 14, 56),
        Cost = (20, 50),
        Speed = 7,
        Load = 8,
        Armour = 3,
        DamageRates = ["1", "1.2", "0.8"],
    };

    private static readonly Branch Aircraft = new(4, "AirCom", "feiji", "unit_aircraft")
    {
        Combat = (17, 5, 30),
        Cost = (35, 45),
        Speed = 16,
        Load = 5,
        Armour = 4,
        DamageRates = ["0.8", "1.2", "1"],
    };

    /// <summary>
    /// Leaves out DamageRates, so it hits the three kinds of target equally at the default rate of
    /// 1.
    /// </summary>
    private static readonly Branch Fortifications = new(Branch.FortificationType, "MilitaryFact", "chengfang", "select_industry")
    {
        Combat = (12, 10, 30),
        Cost = (10, 35),
        Armour = 3,
    };

    /// <summary>
    /// Grouped by branch, with tiers rising from 1 without a gap: six for each of the first four
    /// branches, and four for Fortifications. Ranges run from 1 to 4. Drone is kept out of this
    /// list, so code that walks it to set up training does not meet the drone. Its branch is a copy
    /// of Aircraft made with other Speed and Load values, which leaves Aircraft itself unchanged.
    /// </summary>
    public static IReadOnlyList<UnitKind> All { get; } =
    [
        new("rifleman", Infantry, 1, 1, Weapon.Bullets, "Rifleman", "The backbone of every army: cheap, steady and quick to train."),
        new("gunner", Infantry, 2, 2, Weapon.Bullets, "Machine Gunner", "Pins the enemy down under a stream of fire."),
        new("bazooka", Infantry, 3, 3, Weapon.Missiles, "Rocket Trooper",
            "Carries a launcher that troubles tanks and aircraft alike."),
        new("sniper", Infantry, 4, 4, Weapon.Bullets, "Sniper", "Picks off targets from far behind the line."),
        new("rocketFlight", Infantry, 5, 2, Weapon.Bullets, "Jet Trooper", "Leaps over the front line on a pair of rockets."),
        new("exoTrooper", Infantry, 6, 1, Weapon.Energy, "Exo Trooper", "Wears powered armour and carries a plasma rifle."),
        new("scoutCar", Vehicles, 1, 2, Weapon.Bullets, "Scout Car", "A fast, light car with a mounted gun."),
        new("armouredCar", Vehicles, 2, 2, Weapon.Bullets, "Armoured Car", "Six wheels, a steel hull and a quick-firing turret."),
        new("flakTruck", Vehicles, 3, 3, Weapon.Shells, "Flak Truck", "Fills the sky with shrapnel from its twin guns."),
        new("rocketTruck", Vehicles, 4, 4, Weapon.Missiles, "Rocket Truck", "Blankets a whole field with one salvo."),
        new("missileCarrier", Vehicles, 5, 4, Weapon.Missiles, "Missile Carrier", "Launches one huge missile from a safe distance."),
        new("beamCarrier", Vehicles, 6, 3, Weapon.Energy, "Beam Carrier", "Focuses a reactor's output into a cutting ray."),
        new("lightTank", Tanks, 1, 1, Weapon.Shells, "Light Tank", "A nimble tank that shields the troops behind it."),
        new("battleTank", Tanks, 2, 1, Weapon.Shells, "Battle Tank", "A sound balance of gun, armour and speed."),
        new("siegeTank", Tanks, 3, 3, Weapon.Shells, "Siege Tank", "Lobs heavy shells over the front line."),
        new("heavyTank", Tanks, 4, 1, Weapon.Shells, "Heavy Tank", "Twin guns behind a wall of steel."),
        new("railTank", Tanks, 5, 2, Weapon.Energy, "Rail Tank", "Its magnetic gun drives a slug through any armour."),
        new("fortressTank", Tanks, 6, 1, Weapon.Missiles, "Fortress Tank",
            "A rolling stronghold that bristles with guns and missiles."),
        new("helicopter", Aircraft, 1, 2, Weapon.Bullets, "Light Helicopter", "Darts in, fires and is gone again."),
        new("gunship", Aircraft, 2, 2, Weapon.Missiles, "Gunship", "An armoured helicopter that hunts tanks."),
        new("fighter", Aircraft, 3, 3, Weapon.Missiles, "Fighter", "A fast jet that rules the sky."),
        new("bomber", Aircraft, 4, 4, Weapon.Shells, "Bomber", "Carries a heavy load deep behind the enemy line."),
        new("stealthWing", Aircraft, 5, 3, Weapon.Energy, "Stealth Wing", "Strikes before any radar has seen it."),
        new("kirov", Aircraft, 6, 4, Weapon.Shells, "War Airship", "A vast armoured airship with a hold full of bombs."),
        new("landMine", Fortifications, 1, 1, Weapon.Shells, "Land Mine", "Lies hidden before the wall until someone steps on it."),
        new("tankTrap", Fortifications, 2, 1, Weapon.Shells, "Tank Trap", "Steel spikes that tear off tracks and wheels."),
        new("bunker", Fortifications, 3, 2, Weapon.Bullets, "Bunker", "A concrete nest with a heavy machine gun."),
        new("missileBattery", Fortifications, 4, 4, Weapon.Missiles, "Missile Battery",
            "Brings down aircraft before they reach the wall."),
    ];

    /// <summary>Flies scouting missions, and is never trained.</summary>
    public static UnitKind Drone { get; } =
        new("UAV_00", Aircraft with { Speed = 60, Load = 0 }, 1, 1, Weapon.Bullets, "Scout Drone",
            "Spies on a target and reports back.");
}
