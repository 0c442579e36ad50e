namespace Vorlund.LocalServer;

public sealed partial record MechAttributeRow(string Mechid, int Level, long Exp, double HitPoints) : Row;

public sealed partial record MechAdvancedAttributeRow(
    string Mechid, int Level, int Limitlevel, double HitPoints, string Shardid, int Shardnum, int Maxlimitlevel) : Row;

public sealed partial record MechAttributeRow
{
    /// <summary>The load that a mech of this level carries on a march.</summary>
    public double Weight { get; init; }

    /// <summary>The pace at which a mech of this level marches, in the soldiers' measure.</summary>
    public double Speed { get; init; }
}

public sealed partial record MechAdvancedAttributeRow
{
    /// <summary>The load that this star adds.</summary>
    public double Weight { get; init; }

    /// <summary>The pace that this star adds.</summary>
    public double Speed { get; init; }

    /// <summary>The skills of this star, each as "skill:level:parameter…" with a parameter for each of the skill's buffs.</summary>
    public List<string> Skill { get; init; } = [];
}

/// <summary>A mech's skill, by the buffs that its parameters feed.</summary>
public sealed record MechSkillRow(List<string> BuffID) : Row;

public sealed partial record ItemRow
{
    public string EffectAfterUse { get; init; } = "0";
}

/// <summary>The cost and the seconds of one hit point.</summary>
public sealed record MechRepairRow(string[] Consume, double Time) : Row;
