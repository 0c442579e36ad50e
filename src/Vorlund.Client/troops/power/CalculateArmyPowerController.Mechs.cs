/*
 * Rates a mech by multiplying its baseRealFightForce by one plus its offence and defence terms.
 * CalculateRobotTypeNum puts the mech into temprobot, and the helpers read it from there, so the
 * public ones need that call first and two calculations must not overlap. Attribute types become
 * buff ids through the MechaBuffAttribute table, and a type without an id counts as zero.
 */
namespace Vorlund.Client.Troops;

// The power of a mech, from its own attributes, equipment and skills.
public sealed partial class CalculateArmyPowerController
{
    private const double FollowUpEfficiency = 0.79;
    private const double SkillEfficiency = 0.65;
    private const double CritEfficiency = 5;

    /// <summary>A skill entry is its id, its level and then its values.</summary>
    private const int FirstSkillValue = 2;

    private Robot temprobot = null!;

    /// <summary>The ids of the MechaBuffAttribute rows.</summary>
    public enum MechAttributeType
    {
        RepeatChance = 2,
        RepeatCount = 3,
        FollowUpChance = 4,
        FollowUpDamage = 5,
        CritRate = 7,
        CritDamage = 8,
        SkillDamage = 9,
        ToMechs = 15,
        ToTanks = 16,
        ToSoldiers = 17,
        ToVehicles = 18,
        ToPlanes = 19,
        MoreDamage = 20,
        FromMechs = 21,
        FromTanks = 22,
        FromSoldiers = 23,
        FromVehicles = 24,
        FromPlanes = 25,
        LessDamage = 26,
    }

    public double CalculateRobotTypeNum(Robot mech)
    {
        temprobot = mech;
        var weights = ADataAtlasManager.GetDataWithTypeById<BuffAddtionalParameters>("1") ?? new BuffAddtionalParameters();
        var repeats = RepeatEfficiency();
        // Chance times efficiency times damage: a chance of 0.2 with 0.5 extra damage gives 0.2 *
        // 0.79 * 1.5 = 0.237.
        var followUp = WithSkills(MechAttributeType.FollowUpChance) * FollowUpEfficiency
            * (Total(MechAttributeType.FollowUpDamage) + 1 + GetaSkillAttrValueByType(MechAttributeType.FollowUpDamage));
        // Extra hits count even when the attack terms are small. With followUp 0.2 and repeats
        // 0.1, attack terms of 0.5 give 1.3 * 0.5 = 0.65, but terms of 0.1 give only 0.13, so the
        // bare 0.3 is taken.
        var offence = Math.Max((float)((followUp + (repeats + 1)) * AttackTerms(weights)), (float)(followUp + repeats));
        // A mech without any bonus keeps its base power, as both terms are then zero.
        return mech.baseRealFightForce * ((double)DefenceTerms(weights) + (offence + 1));
    }

    public double GetaAttrTotalValueByType(MechAttributeType type) =>
        BuffOf(type) is { } buffId ? temprobot.GetValueByBuffId(buffId) : 0;

    /// <summary>
    /// Sums over the first atkSkillNum entries of the current star; a mech without a star attribute
    /// gets zero.
    /// </summary>
    public double GetaSkillAttrValueByType(MechAttributeType type) =>
        BuffOf(type) is { } buffId && temprobot.CurrStarAttribute is { } star
            ? star.skill.Take(star.atkSkillNum).Sum(entry => GenerateSkillAttrValue(entry, buffId))
            : 0;

    /// <summary>The entry's value at the place where the mech's skills last list the buff.</summary>
    public double GenerateSkillAttrValue(string entry, string buffId)
    {
        // Each owned skill yields the buff's last position, or -1 if it lacks it, and the last
        // skill that has it decides: 1, -1, 0 gives 0.
        var place = temprobot.RobotSkills.Select(owned => owned.skill.buffID.LastIndexOf(buffId))
            .LastOrDefault(index => index >= 0, -1);
        // At place 1 the entry "12:3:0.1:0.25" yields its fourth part, 0.25.
        return place < 0 ? 0 : NumberOrZero.Double(entry.Split(':').ElementAtOrDefault(FirstSkillValue + place));
    }

    private float RepeatEfficiency()
    {
        // The row id is the whole part of the repeat count plus one, so 2.7 looks up row 3.
        var row = ADataAtlasManager.GetDataWithTypeById<MechaDiudiu>($"{(int)WithSkills(MechAttributeType.RepeatCount) + 1}");
        if (row?.efficiencies is not { Count: > 0 } efficiencies)
            return 0;

        // The chance becomes a whole percentage, capped by the list's length. In a long enough
        // list 0.25 gives step 25, which reads index 24; the Math.Max below keeps step 0 from
        // reading index -1. The entries are percentages, so 40 becomes 0.4.
        var step = Math.Min(efficiencies.Count - 1, (int)Math.Round(WithSkills(MechAttributeType.RepeatChance) * 100));
        return (float)NumberOrZero.Double(efficiencies[Math.Max(0, step - 1)]) / 100;
    }

    private float AttackTerms(BuffAddtionalParameters weights)
    {
        // Equipment counts relative to the mech's base: 50 on a base of 200 enters as 0.25 before
        // its weight.
        var attack = Ratio(temprobot.equipAttack, temprobot.baseAttack) * weights.UnitFightAddtional;
        var crit = Ratio(WithSkills(MechAttributeType.CritRate), temprobot.baseCritRate) * weights.UnitCritAddtional
            * (Total(MechAttributeType.CritDamage) + 1) * CritEfficiency;
        var moreDamage = weights.UnitMoreAttackAddtional * (Total(MechAttributeType.MoreDamage)
            + Total(MechAttributeType.ToTanks) * weights.ToTankAttackEfficiency
            + Total(MechAttributeType.ToSoldiers) * weights.ToSoliderAttackEfficiency
            + Total(MechAttributeType.ToVehicles) * weights.ToChariotAttackEfficiency
            + Total(MechAttributeType.ToPlanes) * weights.ToPlaneAttackEfficiency
            + Total(MechAttributeType.ToMechs) * weights.ToMechaAttackEfficiency);
        var skill = (Total(MechAttributeType.SkillDamage) + (temprobot.CurrStarAttribute?.skillValue ?? 0)) * SkillEfficiency;
        // Each term is narrowed to float before adding, so dropping the casts can shift the last
        // digits.
        return (float)attack + (float)crit + (float)moreDamage + (float)skill;
    }

    private float DefenceTerms(BuffAddtionalParameters weights)
    {
        var defence = Ratio(temprobot.equipDenfense, temprobot.baseDenfense) * weights.UnitDefenseAddtional;
        var hitPoints = Ratio(temprobot.equipHp, temprobot.baseHp) * weights.UnitHpAddtional;
        var lessDamage = (float)(weights.UnitLessAttackAddtional * (Total(MechAttributeType.LessDamage)
            + Total(MechAttributeType.FromTanks) * weights.BeTankAttackEfficiency
            + Total(MechAttributeType.FromSoldiers) * weights.BeSoliderAttackEfficiency
            + Total(MechAttributeType.FromVehicles) * weights.BeChariotAttackEfficiency
            + Total(MechAttributeType.FromPlanes) * weights.BePlaneAttackEfficiency
            + Total(MechAttributeType.FromMechs) * weights.BeMechaAttackEfficiency));
        // Reduced damage raises the result by division: 0.4 with a reduction of 0.2 becomes 0.4 /
        // 0.8 = 0.5. From 1 upwards the divisor is 1, which avoids a zero or negative one.
        return ((float)defence + (float)hitPoints) / (lessDamage < 1 ? 1 - lessDamage : 1);
    }

    private double Total(MechAttributeType type) => GetaAttrTotalValueByType(type);

    private double WithSkills(MechAttributeType type) => Total(type) + GetaSkillAttrValueByType(type);

    private static string? BuffOf(MechAttributeType type) =>
        ADataAtlasManager.GetDataWithTypeById<MechaBuffAttribute>($"{(int)type}")?.buffid;

    /// <summary>
    /// A base of zero gives no bonus, where the division would give infinity or NaN.
    /// </summary>
    private static double Ratio(double part, double whole) => whole == 0 ? 0 : part / whole;
}
