#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A building slot of the city: what may stand there, and how it is unlocked.</summary>
public sealed class Basebuildingslot : DataBase
{
    public List<string> buildLimitation;
    public string unlockCondition;
    public int unlockPrice;
    public List<string> unlockOperation;
    public string initBuilding;
    public int initBuildingLevel;
    public List<string> pathList;
    public int position;
}
