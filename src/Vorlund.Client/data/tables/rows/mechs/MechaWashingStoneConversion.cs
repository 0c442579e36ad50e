#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An attribute of a washing stone.</summary>
public sealed class MechaWashingStoneConversion : DataBase
{
    public string buffid;
    public int type;
    public List<string> value;
    public int level;
}
