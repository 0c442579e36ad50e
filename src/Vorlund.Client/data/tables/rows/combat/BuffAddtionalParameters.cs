/*
 * Holds the coefficients as doubles, so fractions are kept and an unassigned one reads as 0, not
 * null.
 */
namespace Vorlund.Client.Data;

/// <summary>How much unit buffs, and efficiencies against each unit kind, count towards army power.</summary>
public sealed class BuffAddtionalParameters : DataBase
{
    public double UnitFightAddtional;
    public double UnitDefenseAddtional;
    public double UnitHpAddtional;
    public double UnitCritAddtional;
    public double UnitMoreAttackAddtional;
    public double UnitLessAttackAddtional;
    /// <summary>
    /// The To and Be columns run over the same five unit kinds in the same order, so a further kind
    /// needs one column in each run.
    /// </summary>
    public double ToTankAttackEfficiency;
    public double ToChariotAttackEfficiency;
    public double ToSoliderAttackEfficiency;
    public double ToPlaneAttackEfficiency;
    public double ToMechaAttackEfficiency;
    public double BeTankAttackEfficiency;
    public double BeChariotAttackEfficiency;
    public double BeSoliderAttackEfficiency;
    public double BePlaneAttackEfficiency;
    public double BeMechaAttackEfficiency;
}
