#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The name and description of a building function.</summary>
public sealed class Buildingcomponent : DataBase
{
    public string name;
    public string description;
}
