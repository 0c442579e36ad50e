/*
 * Carries the cost, time and buffs of one research level, while what holds for the research across
 * its levels sits in Tech.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a research.</summary>
public sealed class Techupgrade : DataBase
{
    public string name;
    public string description;
    public int level;
    public List<string> buffList;
    public List<string> researchCostList;
    public int researchTime;
    public string iconId;
    public string techID;
    public int attackForce;
}
