/*
 * Describes a world boss as data only, with whole numbers throughout and droplist as a single
 * string beside the monster list.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A world boss.</summary>
public sealed class Boss : DataBase
{
    public string name;
    public int level;
    public List<string> monster;
    public string droplist;
    public List<string> moduleList;
    public string animation;
    public int rank;
    public string icon;
    public int fightingcapacity;
    public int physicalStrength;
    /// <summary>
    /// A string here but an int in Monster and WorldBossReward, so comparing them needs a
    /// conversion.
    /// </summary>
    public string rewardtype;
    public int reduDeathRate;
    public int refreshCd;
    public string killType;
    public int size;
    public string porecondition;
}
