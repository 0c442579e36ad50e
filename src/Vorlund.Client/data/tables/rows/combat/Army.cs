/*
 * Adds what is particular to a troop kind to the figures inherited from FightingFigures, so
 * attack, hit points, speed and range are read from the base class and not declared here. The mech
 * rows share that base, so a change to it reaches Army, MechAttribute and MechAdvancedAttribute
 * alike.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A troop kind: soldier, vehicle, mech or monster. weight is the load that one unit carries.</summary>
public sealed class Army : FightingFigures
{
    public string armyName;
    public string battleName;
    public string armyDescription;
    public int armyType;
    public int soldiersType;
    public int unitType;
    public int bioType;
    public int starLevel;
    public string location;
    public List<string> attackType;
    public int weaponType;
    public int armorType;
    public int damageType;
    public double harvestSpeed;
    public List<string> riceCost;
    public List<string> skill;
    /// <summary>
    /// A double, so a fraction of a time unit is kept, unlike the whole-number time of Equip.
    /// </summary>
    public double trainTime;
    public List<string> trainCostList;
    public List<string> unlockLimitation;
    public string unlockDescription;
    public string iconId;
    public int showNum;
    public string bottomcolor;
    public string bordercolor;
    public int space;
    public int sort;
    public double numberPar;
    public string sound;
    public List<string> damageRates;
    public int armycamp;
    public List<string> randomWeight;
    public string abbreviation;
    public List<string> alliancescore;
    public string soldier_type_icon;
    public string bigIconId;
    public string levelIconId;
    public int uitype;
}
