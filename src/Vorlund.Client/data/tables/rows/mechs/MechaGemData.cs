/*
 * Describes a gem level through data alone: baseid and nextid are plain strings, and nothing here
 * resolves or checks them.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A mech gem at one level.</summary>
public sealed class MechaGemData : DataBase
{
    public string baseid;
    public string nextid;
    public string name;
    public int type;
    public int level;
    public int maxLevel;
    public int quality;
    public string icon;
    public string littleIcon;
    public double fightingForce;
    public List<string> attributes;
    /// <summary>
    /// Kept as a number separate from upgradeNeed; neither is derived from the other.
    /// </summary>
    public int beforNeed;
    public int upgradeNeed;
    public List<string> jumptoicon;
    public List<string> jumptodes;
    public List<string> jumpto;
    public List<string> consume;
    public string beizhuname;
    public List<string> parttpye;
    public string namecolor;
}
