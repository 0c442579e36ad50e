#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The prizes of the lucky wheel for a band of building levels.</summary>
public sealed class Turntable : DataBase
{
    public List<string> buildingLevel;
    public int resetNumber;
    public int weight;
    public List<string> itemList;
}
