#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An area of the world map where barracks are placed.</summary>
public sealed class Barracks : DataBase
{
    public string name;
    public int type;
    public int centerX;
    public int centerY;
    public int rangeX;
    public int rangeY;
    public int count;
    public List<string> needDistribution;
    public List<string> needProbavility;
}
