#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a city building. Costs are written "kind:amount"; the Building row names the parameters.</summary>
public sealed class Buildinglevel : DataBase
{
    public string buildingID;
    public string description;
    public List<string> buildCostList;
    public List<string> needBuildingIDList;
    public List<string> paramList;
    public int attackForce;
    public int power;
    public int time;
    public List<string> nextLevelTextList;
    public string armyID;
    public List<string> needitem;
    public double cityResBuff;
}
