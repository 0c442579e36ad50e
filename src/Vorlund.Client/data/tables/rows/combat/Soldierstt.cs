/*
 * Places a node by tree and branch number; precedingTech is a single string, so it is read
 * differently from the list in Tech.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A node of the soldier skill tree.</summary>
public sealed class Soldierstt : DataBase
{
    public int techTreeID;
    public int branchID;
    public string branchname;
    public string armyName;
    public string armydes;
    public string precedingTech;
    public int maxPoints;
    public List<string> limitation;
    public string iconId;
    public List<string> skillID;
}
