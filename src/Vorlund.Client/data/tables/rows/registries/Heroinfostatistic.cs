#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A statistic line of the commander profile.</summary>
public sealed class Heroinfostatistic : DataBase
{
    public string statisticName;
    public string type;
    public int vlType;
    public int symbol;
}
