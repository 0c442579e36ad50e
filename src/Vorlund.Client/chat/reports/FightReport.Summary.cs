namespace Vorlund.Client.Chat;

public sealed partial class FightReport
{
    /// <summary>
    /// Writes the army summary of both sides from their units, the reader's own side first, when the report came without one. A
    /// line is the unit, its survivors, its losses, its wounded and its kills; a fortification's second and third values are
    /// the count before the battle and its survivors. A mech, which counts its energy and not its soldiers, has its own dialog.
    /// </summary>
    private void SummariseArmies()
    {
        var (own, other) = peopleSide == "ATTACK" ? (army1, army2) : (army2, army1);
        armyInfo1 ??= own?.Where(army => !IsMech(army)).Select(SummaryLine).ToList();
        armyInfo2 ??= other?.Where(army => !IsMech(army)).Select(SummaryLine).ToList();
    }

    /// <summary>Whether a unit of the troops is a mech, by the kind that leads its id.</summary>
    public static bool IsMech(Army army) => army.armyid.Split('_')[0] == "mech";

    private static string SummaryLine(Army army)
    {
        var isFortification = ADataAtlasManager.GetDataWithTypeById<Vorlund.Client.Data.Army>(army.armyid) is { } row
            && row.IsFortification();
        long[] values = isFortification
            ? [army.alive, army.alive + army.injured + army.dead, army.alive, army.kill]
            : [army.alive, army.dead, army.injured, army.kill];
        return string.Join('|', [army.armyid, .. values.Select(value => value.ToString(CultureInfo.InvariantCulture))]);
    }
}
