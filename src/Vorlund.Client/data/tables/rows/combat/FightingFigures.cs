#nullable disable

namespace Vorlund.Client.Data;

/// <summary>
/// The fighting figures that a troop kind, a mech's level and a mech's star each give: might, hit points, attack, defence,
/// speed, the three rates, load and range. A mech's whole figure is its level's plus its star's.
/// </summary>
public abstract class FightingFigures : DataBase
{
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
}
