/*
 * Gathers a city's identity, monsters, rewards and map data in one row, with no logic.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A neutral city.</summary>
public sealed class Npccity : DataBase
{
    public int level;
    public string name;
    public int type;
    public string cityname;
    public List<string> litemonster;
    public List<string> citymonster;
    public List<string> reward;
    public List<string> hurtreward;
    public List<string> Architecture;
    public string buildingmodelID;
    public string worldbuildingid;
    public string viewrange;
    public string buildingicon;
    public int techpoint;
    public List<string> resbuff;
    public List<string> alliancebuildingposition;
    /// <summary>
    /// A single string, where Remain has the two ints centerX and centerY, so code written for one
    /// cannot read the other directly.
    /// </summary>
    public string coordinate;
    public List<string> post;
    public List<string> lowpost;
    public List<string> allianceres;
}
