/*
 * Derives every troop row from a unit's tier, range and branch, so that balance is changed by
 * formula and not row by row. Generate numbers the units in list order, with the drone appended
 * last, and WriteUnit writes each one's texts and row; the names of weapons and armours follow.
 * PowerOf is open to other code and finds a unit by its id in the same sequence, so the drone is
 * found too.
 */
namespace Vorlund.Content;

/// <summary>The rows and texts of every type of troop.</summary>
public sealed class ArmyRows : IGenerator
{
    /// <summary>
    /// Aircraft is compared with a branch's ArmyType, and SkyRow is the location kept for that
    /// branch alone.
    /// </summary>
    private const int Aircraft = 4, SkyRow = 4;
    /// <summary>
    /// Growth compounds from tier 1, which has a factor of 1. PowerOf gives 2 at tier 1, 2.9 at
    /// tier 2 and 4.2 at tier 3, and throws for an id that no unit has.
    /// </summary>
    private const double GainPerTier = 1.45;

    /// <summary>
    /// Text ids count these from 1, so their order is part of the content.
    /// </summary>
    private static readonly string[] Armours = ["Body armour", "Light plating", "Heavy plating", "Airframe"];

    public void Generate(ContentWriter content)
    {
        // Adding a unit to UnitKinds.All moves the drone's number up, since it always comes last.
        foreach (var (index, unit) in UnitKinds.All.Append(UnitKinds.Drone).Index())
        {
            WriteUnit(content, unit, index + 1);
        }

        foreach (var weapon in Enum.GetValues<Weapon>())
        {
            // The id uses the enum's numeric value, the same cast that fills weaponType, so the
            // two agree even if members are renumbered.
            content.Text($"Army_WeaponType_{(int)weapon}", weapon.ToString());
        }

        foreach (var (index, armour) in Armours.Index())
        {
            content.Text($"Army_armorType_{index + 1}", armour);
        }
    }

    /// <summary>The power of one soldier.</summary>
    public static double PowerOf(string armyId) =>
        Math.Round(2 * Math.Pow(GainPerTier, UnitKinds.All.Append(UnitKinds.Drone).First(unit => unit.Id == armyId).Tier - 1), 1);

    private static void WriteUnit(ContentWriter content, UnitKind unit, int number)
    {
        var branch = unit.Branch;
        var gain = Math.Pow(GainPerTier, unit.Tier - 1);
        // Fortifications count as trainable here; only the drone gets armycamp 1 and uitype 0.
        var isTrainable = unit != UnitKinds.Drone;
        var isFortification = branch.ArmyType == Branch.FortificationType;
        // Single throws if the branch names a building that is not in the list, or an id that
        // occurs twice, so a mistyped building stops the run.
        var building = BuildingKinds.All.Single(kind => kind.Id == branch.Building);
        var name = content.Text($"army_{unit.Id}_name", unit.Name);
        // Range trades toughness for attack: range 1 gives 1.05 times the hit points and 0.95
        // times the attack, range 4 gives 0.9 and 1.1. Ground units stand no further back than row
        // 3, whatever their range. Load grows by a fifth of the base per tier, not by gain,
        // reaching 1.8 times at tier 5. Oil enters the cost at tier 4 and alloy at tier 5.
        content.Row("Army", new
        {
            nId = number,
            id = unit.Id,
            armyName = name,
            battleName = name,
            armyDescription = content.Text($"army_{unit.Id}_description", unit.Description),
            armyType = branch.ArmyType,
            soldiersType = number,
            // The training list starts from the fortifications without stars.
            starLevel = isFortification ? 0 : unit.Tier,
            location = $"{(branch.ArmyType == Aircraft ? SkyRow : Math.Min(unit.Range, SkyRow - 1))}",
            attackRange = unit.Range,
            weaponType = (int)unit.Weapon,
            armorType = branch.Armour,
            fightingForce = PowerOf(unit.Id),
            hitPoints = Math.Round(branch.Combat.HitPoints * gain * (1.1 - 0.05 * unit.Range)),
            attack = Math.Round(branch.Combat.Attack * gain * (0.9 + 0.05 * unit.Range)),
            defense = Math.Round(branch.Combat.Defence * gain),
            speed = branch.Speed,
            attackRate = 90,
            evadeRate = 5,
            critRate = 5,
            weight = Math.Round(branch.Load * (0.8 + 0.2 * unit.Tier)),
            harvestSpeed = 1,
            riceCost = new[] { $"food:{Figures.Text(isFortification ? 0 : 0.1 * unit.Tier)}" },
            skill = SoldierTreeRows.SkillsOf(unit),
            trainTime = Math.Round(2 * gain),
            trainCostList = Figures.Costs(
                branch.Cost.Food * gain, branch.Cost.Metal * gain, oil: unit.Tier >= 4 ? 4 * gain : 0,
                alloy: unit.Tier >= 5 ? gain : 0),
            unlockLimitation = new[] { $"{branch.Building}:{unit.UnlockLevel}" },
            unlockDescription = content.Text($"army_{unit.Id}_unlock",
                $"Needs {building.Name} level {unit.UnlockLevel}{(isFortification ? "" : " and a point in the unit tree")}"),
            iconId = $"unit_{unit.Id}",
            bigIconId = $"unit_{unit.Id}",
            levelIconId = $"tier_{unit.Tier}",
            soldier_type_icon = branch.Icon,
            bottomcolor = $"quality_{unit.Tier}",
            bordercolor = $"quality_border_{unit.Tier}",
            showNum = number,
            sort = number,
            space = 1,
            sound = branch.Sound,
            damageRates = branch.DamageRates,
            armycamp = isTrainable ? 0 : 1,
            uitype = isTrainable ? 1 : 0,
        });
    }
}
