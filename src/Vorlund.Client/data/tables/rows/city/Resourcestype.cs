#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A resource kind. An amount is multiplied by weight before its gold price is looked up.</summary>
public sealed class Resourcestype : DataBase
{
    public int resourceType;
    public string name;
    public string description;
    public string iconId;
    public int weight;
    public string newiconId;
}
