#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An offer of the alliance shop.</summary>
public sealed class Allianceshop : DataBase
{
    public string itemName;
    public int persContr;
    public int allianceContr;
    public int num;
    public int allianceLv;
    public int militaryLv;
    public int sort;
}
