/*
 * Carries one mech level on top of the inherited figures; MechAdvancedAttribute declares a
 * realfightingForce of its own.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a mech.</summary>
public sealed class MechAttribute : FightingFigures
{
    public string mechid;
    public int mechtype;
    public int level;
    public int exp;
    public int limitlevel;
    public double realfightingForce;
}
