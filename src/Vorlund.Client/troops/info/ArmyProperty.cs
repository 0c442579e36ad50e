/*
 * Builds the property rows that describe one unit, each with its difference from a second unit
 * when one is given. ListOf fixes the rows and their order; its local functions read a number from
 * both units, format the first unit's value, and pass the difference to With, which turns it into
 * a direction and a signed text.
 */
using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.Troops;

/// <summary>A row of a unit's property list, with its difference from another unit's, if any.</summary>
/// <param name="propertyName">A text id.</param>
/// <param name="extraProperty">The difference, with its sign.</param>
public sealed record ArmyProperty(
    string propertyName, string property, int propertyType = ArmyProperty.Plain, int extraPropertyType = ArmyProperty.NotCompared,
    string extraProperty = "")
{
    public const int Plain = 1, TextId = 2;
    /// <summary>
    /// Rows made by Row never keep NotCompared: without a previous unit the army is compared with
    /// itself, so the change is 0 and they become Unchanged. The two TextId rows skip With and do
    /// keep it.
    /// </summary>
    public const int NotCompared = 0, Increase = 1, Decrease = 2, Unchanged = 3;

    /// <param name="isForLearning">The learn dialog shows two of the rates more exactly.</param>
    public static List<ArmyProperty> ListOf(Army army, Army? previous = null, bool isForLearning = false)
    {
        return
        [
            Row("Army_fightingForce", unit => unit.fightingForce, OneDecimal),
            Row("Army_space", unit => unit.space, OneDecimal),
            new("Army_weaponType", $"Army_WeaponType_{army.weaponType}", TextId),
            new("Army_armorType", $"Army_armorType_{army.armorType}", TextId),
            Row("Army_attack", unit => unit.attack, Truncated),
            Row("Army_defense", unit => unit.defense, Truncated),
            Row("Army_hitPoints", unit => unit.hitPoints, Truncated),
            Row("Army_speed", unit => unit.speed, Truncated),
            Row("Army_attackRange", unit => unit.attackRange, Truncated),
            Row("Army_harvestSpeed", unit => unit.harvestSpeed, SoldierSheet.Plain),
            DamageRate("Army_damageType", 0),
            DamageRate("Army_unitType", 1),
            DamageRate("Army_attackType", 2),
            Row("Army_riceCost", unit => NumberOrZero.Float(unit.Upkeep()), _ => army.Upkeep()),
            Row("Army_weight", unit => unit.weight, SoldierSheet.Plain),
            Row("Army_critRate", unit => unit.critRate, isForLearning ? SoldierSheet.Plain : Truncated),
            Row("Army_attackRate", unit => unit.attackRate, previous is null ? Truncated : OneDecimal),
            Row("Army_evadeRate", unit => unit.evadeRate, Truncated),
        ];

        // A unit with a null rate list passes null to the conversion, so the row is still listed.
        ArmyProperty DamageRate(string name, int index) =>
            Row(name, unit => NumberOrZero.Float(unit.damageRates?.ElementAtOrDefault(index)), Percent, Percent);

        // The value and its change may be formatted differently: attacks of 10.9 and 10.2 show as
        // "10" with "+0.7". The upkeep row ignores the number it is given and prints the upkeep as
        // it stands, using the parsed number for the change alone.
        ArmyProperty Row(string name, Func<Army, double> read, Func<double, string> format, Func<double, string>? formatChange = null) =>
            new ArmyProperty(name, format(read(army))).With(read(army) - read(previous ?? army), formatChange ?? OneDecimal);
    }

    private ArmyProperty With(double change, Func<double, string> format)
    {
        var size = format(Math.Abs(change));
        // Comparing the formatted texts keeps a change too small to see from getting a direction:
        // with one decimal, 0.04 gives "0.0" and counts as Unchanged, while -2.5 gives "-2.5" and
        // Decrease.
        return size == format(0) ? this with { extraPropertyType = Unchanged }
            : change < 0 ? this with { extraPropertyType = Decrease, extraProperty = $"-{size}" }
            : this with { extraPropertyType = Increase, extraProperty = $"+{size}" };
    }

    private static string OneDecimal(double value) => value.ToString("f1", CultureInfo.InvariantCulture);

    private static string Truncated(double value) => $"{(long)value}";

    private static string Percent(double value) => FloatToPercentString((float)value);
}
