/*
 * Carries one piece of equipment, with separate material lists for upgrading, resetting and fusing
 * beside equipMaterial.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A piece of commander equipment.</summary>
public sealed class Equip : DataBase
{
    public string equipName;
    public string beizhuname;
    public int equipType;
    public int equipQuality;
    public int useLimitation;
    public List<string> buffList;
    public List<string> equipMaterial;
    public List<string> upgradeMaterial;
    public List<string> resetMaterial;
    public List<string> cost;
    public int time;
    /// <summary>
    /// A single id, whereas advancedEquipID and resetEquipID are lists, so an upgrade names one
    /// result and those two may name several.
    /// </summary>
    public string upgradeEquipID;
    public List<string> advancedEquipID;
    public List<string> resetEquipID;
    public List<string> fuseMaterial;
    public int fuseNumber;
    public int power;
    public string iconId;
    public int number;
}
