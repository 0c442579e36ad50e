#nullable disable

namespace Vorlund.Client.Data;

/// <summary>How camps and alliance cities are placed on the world map.</summary>
public sealed class Placeobjectconfig : DataBase
{
    public string name;
    public int nType;
    public int rangeX;
    public int rangeY;
    public int needCount;
    public List<string> needDistribution;
    public List<string> needProbavility;
}
