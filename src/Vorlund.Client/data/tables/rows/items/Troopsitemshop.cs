#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The owned and buyable items of the troop items dialog.</summary>
public sealed class Troopsitemshop : DataBase
{
    public List<string> normalList;
    public List<string> shopList;
}
