namespace Vorlund.LocalServer;

public sealed partial record MechAttributeRow(string Mechid, int Level, long Exp, double HitPoints) : Row;

public sealed partial record MechAdvancedAttributeRow(
    string Mechid, int Level, int Limitlevel, double HitPoints, string Shardid, int Shardnum, int Maxlimitlevel) : Row;

public sealed partial record MechAttributeRow
{
    /// <summary>The load that a mech of this level carries on a march.</summary>
    public double Weight { get; init; }
}

public sealed partial record MechAdvancedAttributeRow
{
    /// <summary>The load that this star adds.</summary>
    public double Weight { get; init; }
}

public sealed partial record ItemRow
{
    public string EffectAfterUse { get; init; } = "0";
}

/// <summary>The cost and the seconds of one hit point.</summary>
public sealed record MechRepairRow(string[] Consume, double Time) : Row;
