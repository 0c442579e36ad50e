#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A ruins entrance on the world map.</summary>
public sealed class Ruinsposition : DataBase
{
    public string name;
    public List<string> modulelist;
}
