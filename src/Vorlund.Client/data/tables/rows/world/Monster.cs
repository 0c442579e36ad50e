/*
 * Describes a world monster through its stats, troops, loot and icons, without any behaviour.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A world monster. physical is the stamina that attacking it costs.</summary>
public sealed class Monster : DataBase
{
    public string name;
    public int level;
    public int exp;
    public List<string> troops;
    public string droplist;
    public List<string> moduleList;
    public string animation;
    public int rank;
    public string icon;
    public int physical;
    /// <summary>
    /// A double, whereas Boss keeps reduDeathRate as an int, so do not assume that the two share a
    /// scale.
    /// </summary>
    public double reducedeath;
    public int monstertype;
    public int formation;
    public double power;
    public string formationTypeIconId;
    public string formationTypeColor;
    public int rewardtype;
    public List<string> contions;
}
