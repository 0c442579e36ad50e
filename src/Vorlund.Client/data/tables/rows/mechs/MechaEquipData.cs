/*
 * Carries one equipment row as plain public fields with no checks of its own, so a reader has to
 * handle a null list or an unexpected level itself.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A piece of mech equipment at one enhancement level.</summary>
public sealed class MechaEquipData : DataBase
{
    public string name;
    public string beizhuname;
    public int part;
    public int level;
    public int quality;
    public string icon;
    /// <summary>
    /// Stored apart from level, so changing one leaves the other as it was.
    /// </summary>
    public int enhancedlevel;
    public int maxLevel;
    public double fightingForce;
    public List<string> attributes;
    public List<string> consumption;
    public string rearid;
    public string initialid;
    public List<string> material;
    public int attributesNum;
    public List<string> forgingConsumption;
    public string subscript;
    public List<string> washConsumption;
    public int holenum;
    public List<string> gemtype;
}
