#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One advancement step of a mech.</summary>
public sealed class MechAdvancedAttribute : DataBase
{
    public string mechid;
    public int level;
    public int fragmentation;
    public int limitlevel;
    public double fightingForce;
    public double hitPoints;
    public double attack;
    public double defense;
    public int speed;
    public double attackRate;
    public double evadeRate;
    public double critRate;
    public double weight;
    public int attackRange;
    public List<string> skill;
    public string shardid;
    public int shardnum;
    public int maxlimitlevel;
    public double realfightingForce;
    public double skillValue;
    public int atkSkillNum;
}
