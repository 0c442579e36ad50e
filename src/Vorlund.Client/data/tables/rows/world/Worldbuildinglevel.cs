/*
 * Holds the costs, needs, strength and assets of one building level, without computing any of
 * them.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a world-map building.</summary>
public sealed class Worldbuildinglevel : DataBase
{
    public string buildingID;
    public List<string> buildCostList;
    public List<string> needBuildingIDList;
    /// <summary>
    /// Strings with no names attached; Worldbuilding.paramNameList is a separate list, and nothing
    /// here matches their lengths.
    /// </summary>
    public List<string> paramList;
    public int attackForce;
    public int power;
    public int time;
    public string buildingIconID;
    public string buildingmodelID;
    public string buildingAudioID;
    public int freetime;
    public int type;
    public int urbandefense;
    public int monsterCD;
    public List<string> monster;
}
