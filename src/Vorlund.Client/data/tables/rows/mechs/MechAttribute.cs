#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a mech.</summary>
public sealed class MechAttribute : DataBase
{
    public string mechid;
    public int mechtype;
    public int level;
    public int exp;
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
    public double realfightingForce;
}
