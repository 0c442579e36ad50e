#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An item name in the game-master tools.</summary>
public sealed class AR_GM_Itemlist : DataBase
{
    public string name;
}
