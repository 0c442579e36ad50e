/*
 * Adds the shards, skills and level limits of one step to the inherited figures; realfightingForce
 * is a separate field from the inherited fightingForce, so setting one leaves the other unchanged.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One advancement step of a mech.</summary>
public sealed class MechAdvancedAttribute : FightingFigures
{
    public string mechid;
    public int level;
    public int fragmentation;
    public int limitlevel;
    public List<string> skill;
    public string shardid;
    public int shardnum;
    public int maxlimitlevel;
    public double realfightingForce;
    public double skillValue;
    public int atkSkillNum;
}
