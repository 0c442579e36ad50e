#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An offer of the mech exchange shop.</summary>
public sealed class ExchangeShopData : DataBase
{
    public string itemid;
    public List<string> itemneed;
    public int sort;
    public int type;
}
