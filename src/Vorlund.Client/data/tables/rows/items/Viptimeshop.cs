#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The owned and buyable items that give VIP time.</summary>
public sealed class Viptimeshop : DataBase
{
    public List<string> normalList;
    public List<string> shopList;
}
