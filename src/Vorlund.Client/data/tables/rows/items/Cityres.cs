#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The owned and buyable items that give one resource.</summary>
public sealed class Cityres : DataBase
{
    public List<string> normalList;
    public List<string> shopList;
}
